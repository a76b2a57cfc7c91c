namespace Blockyard.Platform;

/// <summary>Something an interface draws on its rectangle: an <see cref="Image"/> or a <see cref="Text"/> label.</summary>
public abstract class Graphic : Component
{
    private protected Graphic(bool raycastTarget) => RaycastTarget = raycastTarget;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this element (a fully transparent one too) and stops there.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The tint of the button this element shows the state of; white otherwise.</summary>
    public Color Tint { get; internal set; } = Color.White;

    public RectTransform RectTransform => RectTransform.EnsureOn(GameObject);

    protected internal override void OnCreate() => RectTransform.EnsureOn(GameObject);

    internal override void ResetAfterCopy() => Tint = Color.White;
}
