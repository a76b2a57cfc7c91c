namespace Blockyard.Game;

/// <summary>Puts an interface element's pivot under the pointer, in its parent's rectangle.</summary>
public static class PointerPlace
{
    /// <summary>False when the element has no parent rectangle on a canvas (it is then left where it is).</summary>
    public static bool Follow(RectTransform rect, Vec2 pointer, Vec2 offset = default)
    {
        var parent = rect.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (parent == null || !rect.Engine.Ui.ScreenPointToRectPoint(parent, pointer, out var point))
            return false;
        rect.AnchorMin = Vec2.Zero;
        rect.AnchorMax = Vec2.Zero;
        rect.AnchoredPosition = point + offset;
        return true;
    }
}
