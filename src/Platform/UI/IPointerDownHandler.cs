namespace Blockyard.Platform;

/// <summary>Told when a mouse button goes down over this object (the nearest such handler above what was hit).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
