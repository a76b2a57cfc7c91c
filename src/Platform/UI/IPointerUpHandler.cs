namespace Blockyard.Platform;

/// <summary>Told when a mouse button that went down on this object comes up, wherever the pointer is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
