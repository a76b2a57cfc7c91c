namespace Blockyard.Platform;

/// <summary>
/// The root of an interface: every element is an object below a canvas, with a <see cref="RectTransform"/>.
/// A screen canvas is laid out in the 1920 x 1080 reference space and scaled to the screen (see
/// <see cref="UiSystem.ScaleFactor"/>); it always covers the whole screen. A world canvas lies in its
/// object's local XY plane: its rectangle is its own RectTransform's size around the pivot, and canvas
/// units become world units through the object's transform (0.01 makes 100 units one metre). Its face
/// looks toward -z, so a camera looking along +z at it reads it the right way round.
/// A canvas below another canvas starts a canvas of its own, with its own sorting order.
/// </summary>
public sealed class Canvas : Component
{
    private CanvasMode _mode;

    public CanvasMode Mode
    {
        get => _mode;
        set
        {
            if (_mode == value)
                return;
            _mode = value;
            if (IsActiveAndEnabled)
                Engine.Ui.Invalidate();
        }
    }

    /// <summary>Higher orders draw on top and take the pointer first; screen canvases are always above world canvases.</summary>
    public int SortingOrder { get; set; }

    /// <summary>A world canvas that turns to face the camera (health bars, name tags): it takes the camera's rotation.</summary>
    public bool FaceCamera { get; set; }

    /// <summary>False: the canvas's elements neither receive the pointer nor keep it from what lies below.</summary>
    public bool PointerEvents { get; set; } = true;

    public bool IsWorldSpace => _mode == CanvasMode.WorldSpace;

    protected internal override void OnCreate() => RectTransform.EnsureOn(GameObject);

    protected internal override void OnEnable() => Engine.Ui.AddCanvas(this);

    protected internal override void OnDisable() => Engine.Ui.RemoveCanvas(this);

    /// <summary>The running canvas on an object, if it has one.</summary>
    internal static Canvas? On(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas canvas && canvas.IsActiveAndEnabled)
                return canvas;
        }
        return null;
    }

    /// <summary>The canvas's own rectangle: the whole screen in canvas units, or the world canvas's size around its pivot.</summary>
    internal UiRect RootRect(RectTransform? own)
    {
        if (!IsWorldSpace)
            return UiRect.FromMinSize(Vec2.Zero, Engine.Ui.CanvasSize);
        return own == null ? default : UiRect.FromMinSize(-own.Pivot * own.SizeDelta, own.SizeDelta);
    }

    /// <summary>Where the canvas's own rectangle lies in canvas coordinates (the object's own scale is in its world matrix).</summary>
    internal RectPlacement RootPlacement(RectTransform? own) =>
        IsWorldSpace ? new RectPlacement(RootRect(own).Min, Vec2.One) : RectPlacement.Identity;

    /// <summary>From the canvas plane to the world: the object's transform, or turned to the camera when it faces it.</summary>
    internal Matrix4x4 PlaneToWorld(Camera? camera)
    {
        if (!FaceCamera || camera == null)
            return Transform.World;
        return Matrix4x4.CreateScale(Transform.LossyScale)
            * Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation)
            * Matrix4x4.CreateTranslation(Transform.Position);
    }
}
