namespace Blockyard.Platform;

/// <summary>Told each frame the pointer moves while a drag that began on this object goes on.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
