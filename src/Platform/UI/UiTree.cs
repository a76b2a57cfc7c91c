using System.Runtime.InteropServices;

namespace Blockyard.Platform;

/// <summary>
/// The running canvases and, after each pass, their graphics in drawing order (back to front) with
/// their places on their canvases. A pass also runs the layout groups and tells the controls whether
/// their canvas groups let them work.
/// </summary>
internal sealed class UiTree
{
    private readonly UiSystem _ui;
    private readonly List<Canvas> _canvases = [];
    private readonly List<CanvasFrame> _frames = [];
    private readonly List<UiNode> _nodes = [];

    public UiTree(UiSystem ui) => _ui = ui;

    /// <summary>The canvases of the last pass, back to front.</summary>
    public List<CanvasFrame> Frames => _frames;

    /// <summary>The graphics of the last pass, back to front; each canvas's lie between its frame's first and end node.</summary>
    public List<UiNode> Nodes => _nodes;

    public void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    public void Rebuild(Camera? camera)
    {
        // Objects may have moved between parents or changed scale since the last pass.
        _ui.Invalidate();
        CollectFrames(camera);
        _nodes.Clear();
        var frames = CollectionsMarshal.AsSpan(_frames);
        for (var i = 0; i < frames.Length; i++)
        {
            ref var frame = ref frames[i];
            frame.FirstNode = _nodes.Count;
            VisitCanvas(frame.Canvas, i);
            frame.EndNode = _nodes.Count;
        }
    }

    /// <summary>The topmost graphic under a screen point that takes the pointer, from the last pass.</summary>
    public Graphic? Raycast(Vec2 screenPoint, Camera? camera)
    {
        var frames = CollectionsMarshal.AsSpan(_frames);
        for (var i = 0; i < frames.Length; i++)
        {
            ref var frame = ref frames[i];
            frame.HasPointer = frame.Canvas.PointerEvents
                && _ui.TryCanvasPoint(frame.InWorld, frame.PlaneToWorld, screenPoint, camera, out frame.Pointer);
        }
        var nodes = CollectionsMarshal.AsSpan(_nodes);
        for (var i = nodes.Length - 1; i >= 0; i--)
        {
            ref readonly var node = ref nodes[i];
            if (!node.BlocksRaycasts || !node.Graphic.RaycastTarget)
                continue;
            ref readonly var frame = ref frames[node.Frame];
            if (frame.HasPointer && node.CanvasRect.Contains(frame.Pointer))
                return node.Graphic;
        }
        return null;
    }

    private void CollectFrames(Camera? camera)
    {
        _frames.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled)
                continue;
            var frame = new CanvasFrame { Canvas = canvas, InWorld = canvas.IsWorldSpace, Registration = i, PlaneToWorld = Matrix4x4.Identity };
            if (frame.InWorld)
            {
                frame.PlaneToWorld = canvas.PlaneToWorld(camera);
                frame.CameraDistance = camera == null ? 0f : Vec3.Distance(camera.Transform.Position, frame.PlaneToWorld.Translation);
            }
            _frames.Add(frame);
        }
        SortFrames(CollectionsMarshal.AsSpan(_frames));
    }

    // Insertion sort: a handful of canvases, and equal ones keep their order.
    private static void SortFrames(Span<CanvasFrame> frames)
    {
        for (var i = 1; i < frames.Length; i++)
        {
            var item = frames[i];
            var j = i - 1;
            while (j >= 0 && CanvasFrame.DrawOrder(frames[j], item) > 0)
            {
                frames[j + 1] = frames[j];
                j--;
            }
            frames[j + 1] = item;
        }
    }

    private void VisitCanvas(Canvas canvas, int frame)
    {
        var root = canvas.Transform;
        var parts = ElementParts.Of(root.GameObject);
        VisitParts(root, parts, canvas.RootPlacement(parts.Rect), InheritedState.Root, frame);
    }

    private void VisitChild(Transform child, RectPlacement parentPlacement, InheritedState inherited, int frame)
    {
        var obj = child.GameObject;
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
            return;
        var parts = ElementParts.Of(obj);
        if (parts.Canvas != null)
            return; // draws as a canvas of its own
        var placement = parts.Rect?.PlaceIn(parentPlacement) ?? parentPlacement;
        VisitParts(child, parts, placement, inherited, frame);
    }

    private void VisitParts(Transform t, in ElementParts parts, RectPlacement placement, InheritedState inherited, int frame)
    {
        inherited = inherited.Through(parts.Group);
        if (parts.Rect != null)
            parts.Layout?.Apply(parts.Rect);
        parts.Selectable?.Refresh(inherited.Interactable);
        if (parts.Graphic != null && parts.Rect != null)
            _nodes.Add(new UiNode(parts.Graphic, frame, placement, parts.Rect.Rect.Size, inherited.Alpha, inherited.BlocksRaycasts));
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            VisitChild(children[i], placement, inherited, frame);
    }
}
