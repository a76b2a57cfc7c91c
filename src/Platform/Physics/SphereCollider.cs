namespace Blockyard.Platform;

/// <summary>A ball. Under a stretched scale it grows with the largest axis, so it stays a ball.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkShapeChanged();
        }
    }

    internal override void ComputeShape(out WorldShape shape)
    {
        var transform = Transform;
        var scale = Vec3.Abs(transform.LossyScale);
        var radius = MathF.Abs(_radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        var center = transform.TransformPoint(Center);
        shape = WorldShape.Capsule(center, center, radius);
    }
}
