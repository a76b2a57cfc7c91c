namespace Blockyard.Platform;

/// <summary>A box, turned with its object and scaled by the object's scale. Our meshes collide as boxes too.</summary>
public sealed class BoxCollider : Collider
{
    private Vec3 _size = Vec3.One;

    /// <summary>Edge lengths in the object's own frame.</summary>
    public Vec3 Size
    {
        get => _size;
        set
        {
            _size = value;
            MarkShapeChanged();
        }
    }

    internal override void ComputeShape(out WorldShape shape)
    {
        var transform = Transform;
        var half = Vec3.Abs(_size * transform.LossyScale) * 0.5f;
        shape = WorldShape.Box(transform.TransformPoint(Center), transform.Rotation, half);
    }
}
