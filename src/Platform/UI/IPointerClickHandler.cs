namespace Blockyard.Platform;

/// <summary>Told when a mouse button goes down and comes up over this same object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
