namespace Blockyard.Platform;

/// <summary>
/// A collision shape on an object. It takes part in the physics while it is active and enabled: ray
/// casts and overlap queries find it, and it meets the colliders of physics bodies. It belongs to the
/// nearest <see cref="PhysicsBody"/> on its object or a parent; with none it is a static solid (or a
/// static trigger volume when <see cref="IsTrigger"/> is set).
/// </summary>
public abstract class Collider : Component
{
    private Vec3 _center;

    // The world's running state, kept on the collider so the per-step work needs no lookups.
    internal int Id;
    internal int WorldIndex = -1;
    internal bool ShapeDirty = true;
    internal Matrix4x4 SyncedMatrix;
    internal int SyncedVersion;

    // The object's transform, kept when the collider joins so a sync reaches it without a trip through the object.
    internal Transform? Watched;
    internal WorldShape Shape;
    internal PhysicsBody? Body;
    internal Collider? NextInBody;
    internal GridSlot Slot;
    internal int SlotIndex;
    internal CellRange Cells;
    internal int QueryStamp;

    // The layer whose grid the collider is filed in (while Slot is not None).
    internal int FiledLayer;
    internal int PairCount;

    private protected Collider()
    {
    }

    /// <summary>A trigger volume reports what enters and leaves it and stops nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's offset from the object's origin, in the object's own (scaled, rotated) frame.</summary>
    public Vec3 Center
    {
        get => _center;
        set
        {
            _center = value;
            MarkShapeChanged();
        }
    }

    /// <summary>The world box around the shape where the object stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            ComputeShape(out var shape);
            return shape.Bounds;
        }
    }

    /// <summary>The nearest physics body on this object or a parent.</summary>
    public PhysicsBody? AttachedBody => GameObject.GetComponentInParent<PhysicsBody>();

    /// <summary>The point of the shape nearest to a world point (the point itself when inside).</summary>
    public Vec3 ClosestPoint(Vec3 point)
    {
        ComputeShape(out var shape);
        return shape.ClosestPoint(point);
    }

    /// <summary>A size or offset changed: the next query sees it, without waiting for the next frame.</summary>
    private protected void MarkShapeChanged()
    {
        ShapeDirty = true;
        if (WorldIndex >= 0)
            GameObject.Engine?.Physics.MarkChanged();
    }

    /// <summary>The shape in world space, from the object's position, rotation and scale.</summary>
    internal abstract void ComputeShape(out WorldShape shape);

    /// <summary>The object moved to another layer.</summary>
    internal void OnLayerChanged(int oldLayer)
    {
        if (WorldIndex >= 0)
            Engine.Physics.Relayer(this, oldLayer);
    }

    protected internal sealed override void OnEnable() => Engine.Physics.Register(this);

    protected internal sealed override void OnDisable() => Engine.Physics.Unregister(this);

    internal override void ResetAfterCopy()
    {
        Id = 0;
        WorldIndex = -1;
        ShapeDirty = true;
        Watched = null;
        Body = null;
        NextInBody = null;
        Slot = GridSlot.None;
        SlotIndex = 0;
        QueryStamp = 0;
        PairCount = 0;
    }

    private protected static float AxisOf(Vec3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
