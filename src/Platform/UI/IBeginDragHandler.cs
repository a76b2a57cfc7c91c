namespace Blockyard.Platform;

/// <summary>Told once when the pointer moves with a button held after going down on this object.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
