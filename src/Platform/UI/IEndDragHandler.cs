namespace Blockyard.Platform;

/// <summary>Told once when the button of a drag that began on this object comes up.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
