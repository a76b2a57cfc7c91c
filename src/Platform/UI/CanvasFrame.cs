namespace Blockyard.Platform;

/// <summary>A canvas as one interface pass saw it: its place in the drawing order, its plane, and its graphics.</summary>
internal struct CanvasFrame
{
    public Canvas Canvas;
    public bool InWorld;
    public Matrix4x4 PlaneToWorld;
    public float CameraDistance;
    public int Registration;
    public int FirstNode;
    public int EndNode;
    public bool HasPointer;
    public Vec2 Pointer;

    /// <summary>Back to front: world canvases, then screen canvases; by sorting order; far world canvases first; then the older canvas.</summary>
    public static int DrawOrder(in CanvasFrame a, in CanvasFrame b)
    {
        if (a.InWorld != b.InWorld)
            return a.InWorld ? -1 : 1;
        var bySorting = a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
        if (bySorting != 0)
            return bySorting;
        if (a.InWorld && a.CameraDistance != b.CameraDistance)
            return b.CameraDistance.CompareTo(a.CameraDistance);
        return a.Registration.CompareTo(b.Registration);
    }
}
