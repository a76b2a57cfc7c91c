namespace Blockyard.Platform;

/// <summary>One graphic found by an interface pass, with where it lies on its canvas and what it inherits from above.</summary>
internal readonly record struct UiNode(Graphic Graphic, int Frame, RectPlacement Placement, Vec2 Size, float Alpha, bool BlocksRaycasts)
{
    public UiRect CanvasRect => Placement.OnCanvas(Size);
}
