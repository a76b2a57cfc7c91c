namespace Blockyard.Platform;

/// <summary>
/// The pointer as a handler sees it. The engine keeps one of these per mouse button and one for hover
/// and fills it in before each call: read it during the call, do not keep it.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int button) => Button = button;

    /// <summary>Screen pixels, origin at the bottom-left corner, y up.</summary>
    public Vec2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the last frame, in pixels.</summary>
    public Vec2 Delta { get; internal set; }

    /// <summary>0 primary, 1 secondary, 2 middle.</summary>
    public int Button { get; }

    /// <summary>Where the button went down.</summary>
    public Vec2 PressPosition { get; internal set; }

    /// <summary>The object the pointer is over: the interface element hit, or the 3D object; null over nothing.</summary>
    public GameObject? HoverTarget { get; internal set; }

    /// <summary>The object that took the button going down (the one that gets the matching up); null while not pressed.</summary>
    public GameObject? PressTarget { get; internal set; }

    /// <summary>The object that takes the drag of this press; null when nothing below the press handles dragging.</summary>
    public GameObject? DragTarget { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>
    /// A down handler may clear this so the drag starts with the first movement instead of after
    /// <see cref="UiSystem.DragThreshold"/> pixels (a slider follows the pointer at once).
    /// </summary>
    public bool UseDragThreshold { get; set; } = true;

    internal bool IsPressed { get; set; }

    internal void EndPress()
    {
        PressTarget = null;
        DragTarget = null;
        IsDragging = false;
        IsPressed = false;
        UseDragThreshold = true;
    }
}
