namespace Blockyard.Platform;

/// <summary>
/// The interface: canvases, their layout, the pointer and what the host draws.
/// Screen canvases are laid out in the 1920 x 1080 reference space and drawn at
/// <see cref="ScaleFactor"/> = min(width / 1920, height / 1080) screen pixels per canvas unit, so the
/// whole reference area always shows; the canvas covers the whole screen (<see cref="CanvasSize"/>),
/// the reference area sits centred in it, and the spare room on the longer side goes to the elements
/// anchored to the edges.
/// Each frame, right after input is sampled, the layouts run and the pointer is handled: the topmost
/// element under it that takes the pointer (screen canvases above world canvases, higher sorting orders
/// above lower, later siblings above earlier) receives the events; over no element, the 3D object that
/// <see cref="PickObject"/> finds along the main camera's ray receives them.
/// </summary>
public sealed class UiSystem
{
    public static readonly Vec2 ReferenceResolution = new(1920f, 1080f);

    private readonly UiTree _tree;
    private readonly PointerRouter _pointer;
    private int _epoch;
    private Vec2 _screenSeen = new(-1f, -1f);
    private float _scaleFactor = 1f;
    private Vec2 _canvasSize = ReferenceResolution;

    internal UiSystem(Engine engine)
    {
        Engine = engine;
        _tree = new UiTree(this);
        _pointer = new PointerRouter(this);
    }

    internal Engine Engine { get; }

    /// <summary>How text widths are found for layout; the desktop host puts in one backed by its font.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new EstimatedTextMeasurer();

    /// <summary>The 3D object along a ray from the camera, for the pointer when no interface element is under it.</summary>
    internal Func<Ray, GameObject?>? PickObject { get; set; }

    /// <summary>How far, in pixels, the pointer moves with a button held before a drag begins.</summary>
    public float DragThreshold { get; set; } = 5f;

    /// <summary>Screen pixels per canvas unit on screen canvases.</summary>
    public float ScaleFactor
    {
        get
        {
            RefreshScreen();
            return _scaleFactor;
        }
    }

    /// <summary>The size of every screen canvas in canvas units: the screen divided by the scale factor.</summary>
    public Vec2 CanvasSize
    {
        get
        {
            RefreshScreen();
            return _canvasSize;
        }
    }

    /// <summary>Whether an interface element took the pointer in this frame's pointer pass.</summary>
    public bool IsPointerOverUi => _pointer.IsOverUi;

    /// <summary>What the pointer is over since this frame's pointer pass: an interface element, a 3D object, or nothing.</summary>
    public GameObject? Hovered => _pointer.Hovered;

    /// <summary>Grows whenever any rectangle may have changed; rectangles keep their computed value while it stands.</summary>
    internal int Epoch
    {
        get
        {
            RefreshScreen();
            return _epoch;
        }
    }

    /// <summary>Runs the layout groups in a branch now (after adding cards or slots, before reading their places).</summary>
    public void RebuildLayout(RectTransform root) => ApplyLayouts(root.Transform);

    /// <summary>
    /// Fills <paramref name="items"/> (cleared first) with every visible image and label, back to front:
    /// world canvases first (farther ones first within a sorting order), then screen canvases, each by
    /// sorting order and within a canvas in hierarchy order. Layouts run first. Reusing the list costs nothing per frame.
    /// </summary>
    public void CollectDrawList(List<UiDrawItem> items)
    {
        items.Clear();
        _tree.Rebuild(Engine.MainCamera);
        UiDrawList.Collect(_tree, ScaleFactor, items);
    }

    /// <summary>
    /// A screen point (pixels, origin bottom-left) in a rectangle's own coordinates: origin at its
    /// bottom-left corner, its own unscaled units. On a world canvas the point is where the main camera's
    /// ray meets the canvas plane. False when the rectangle is on no canvas or the point misses the plane.
    /// </summary>
    public bool ScreenPointToRectPoint(RectTransform rect, Vec2 screenPoint, out Vec2 point)
    {
        point = default;
        if (!rect.TryGetPlacement(out var placement, out var canvas))
            return false;
        var camera = canvas.IsWorldSpace ? Engine.MainCamera : null;
        var plane = canvas.IsWorldSpace ? canvas.PlaneToWorld(camera) : Matrix4x4.Identity;
        return TryCanvasPoint(canvas.IsWorldSpace, plane, screenPoint, camera, out var canvasPoint)
            && placement.TryUnmap(canvasPoint, out point);
    }

    /// <summary>An element's rectangle in screen pixels (origin bottom-left); false when it is not on a screen canvas.</summary>
    public bool TryGetScreenRect(RectTransform rect, out UiRect screenRect)
    {
        screenRect = default;
        if (!rect.TryGetPlacement(out var placement, out var canvas) || canvas.IsWorldSpace)
            return false;
        screenRect = placement.OnCanvas(rect.Rect.Size).Scaled(ScaleFactor);
        return true;
    }

    internal void DispatchPointer()
    {
        var camera = Engine.MainCamera;
        _tree.Rebuild(camera);
        var input = Engine.Input;
        var pointer = input.PointerPosition;
        var hovered = _tree.Raycast(pointer, camera)?.GameObject;
        var overUi = hovered != null;
        if (!overUi)
            hovered = PickInWorld(pointer, camera);
        _pointer.Dispatch(hovered, overUi, input);
    }

    internal void AddCanvas(Canvas canvas)
    {
        _tree.Add(canvas);
        Invalidate();
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        _tree.Remove(canvas);
        Invalidate();
    }

    internal void Invalidate() => _epoch = _epoch == int.MaxValue ? 0 : _epoch + 1;

    /// <summary>A screen point on a canvas: divided by the scale factor on screen, where the camera's ray meets the plane in the world.</summary>
    internal bool TryCanvasPoint(bool inWorld, Matrix4x4 planeToWorld, Vec2 screenPoint, Camera? camera, out Vec2 canvasPoint)
    {
        if (!inWorld)
        {
            canvasPoint = screenPoint / ScaleFactor;
            return true;
        }
        if (camera == null)
        {
            canvasPoint = default;
            return false;
        }
        return MeetPlane(planeToWorld, camera.ScreenPointToRay(screenPoint), out canvasPoint);
    }

    private static bool MeetPlane(Matrix4x4 planeToWorld, Ray ray, out Vec2 point)
    {
        point = default;
        if (!Matrix4x4.Invert(planeToWorld, out var worldToPlane))
            return false;
        var origin = Vec3.Transform(ray.Origin, worldToPlane);
        var direction = Vec3.TransformNormal(ray.Direction, worldToPlane);
        if (MathF.Abs(direction.Z) < 1e-9f)
            return false;
        var distance = -origin.Z / direction.Z;
        if (distance < 0f)
            return false;
        point = new Vec2(origin.X + direction.X * distance, origin.Y + direction.Y * distance);
        return true;
    }

    private GameObject? PickInWorld(Vec2 pointer, Camera? camera)
    {
        if (camera == null || PickObject == null)
            return null;
        var picked = PickObject(camera.ScreenPointToRay(pointer));
        return picked is { IsDestroyed: false, ActiveInHierarchy: true } ? picked : null;
    }

    private void RefreshScreen()
    {
        var screen = Engine.Display.ScreenSize;
        if (screen == _screenSeen)
            return;
        _screenSeen = screen;
        Invalidate();
        if (!(screen.X > 0f && screen.Y > 0f))
        {
            // A minimised window reports no size: keep the reference space rather than divide by zero.
            _scaleFactor = 1f;
            _canvasSize = ReferenceResolution;
            return;
        }
        var byWidth = screen.X / ReferenceResolution.X;
        var byHeight = screen.Y / ReferenceResolution.Y;
        // The side that decides the scale keeps its reference length exactly, so edge anchors land on whole units.
        _scaleFactor = MathF.Min(byWidth, byHeight);
        _canvasSize = byWidth <= byHeight
            ? new Vec2(ReferenceResolution.X, screen.Y / _scaleFactor)
            : new Vec2(screen.X / _scaleFactor, ReferenceResolution.Y);
    }

    private static void ApplyLayouts(Transform t)
    {
        var obj = t.GameObject;
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
            return;
        var parts = ElementParts.Of(obj);
        if (parts.Rect != null)
            parts.Layout?.Apply(parts.Rect);
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            ApplyLayouts(children[i]);
    }
}
