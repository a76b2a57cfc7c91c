namespace Blockyard.Platform;

/// <summary>Told when the pointer comes over this object or an object below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
