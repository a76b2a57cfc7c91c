namespace Blockyard.Game;

/// <summary>Moves a window with the pointer: press, drag and release all put it under the pointer.</summary>
public sealed class WindowDrag : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public GameObject? inventory;
    public float Distance;

    public void OnPointerDown(PointerEventData eventData) => Move(eventData.Position);

    public void OnDrag(PointerEventData eventData) => Move(eventData.Position);

    public void OnPointerUp(PointerEventData eventData) => Move(eventData.Position);

    private void Move(Vec2 pointer)
    {
        if (inventory?.GetComponent<RectTransform>() is { } rect && !inventory.IsDestroyed)
            PointerPlace.Follow(rect, pointer, new Vec2(0f, Distance));
    }
}
