namespace Blockyard.Platform;

/// <summary>
/// A capsule standing along one of the object's axes (0 = x, 1 = y, 2 = z): a cylinder with a half
/// ball on each end, <see cref="Height"/> long from tip to tip.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkShapeChanged();
        }
    }

    /// <summary>From tip to tip; a height below twice the radius makes a ball.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            MarkShapeChanged();
        }
    }

    /// <summary>The axis the capsule stands along: 0 = x, 1 = y, 2 = z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            if ((uint)value > 2)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule's direction is 0 (x), 1 (y) or 2 (z).");
            _direction = value;
            MarkShapeChanged();
        }
    }

    internal override void ComputeShape(out WorldShape shape)
    {
        var transform = Transform;
        var scale = Vec3.Abs(transform.LossyScale);
        var along = AxisOf(scale, _direction);
        var across = MathF.Max(AxisOf(scale, (_direction + 1) % 3), AxisOf(scale, (_direction + 2) % 3));
        var radius = MathF.Abs(_radius) * across;
        var halfSegment = MathF.Max(MathF.Abs(_height) * along * 0.5f - radius, 0f);
        var localAxis = _direction switch
        {
            0 => Vec3.UnitX,
            1 => Vec3.UnitY,
            _ => Vec3.UnitZ,
        };
        var axis = Vec3.Transform(localAxis, transform.Rotation) * halfSegment;
        var center = transform.TransformPoint(Center);
        shape = WorldShape.Capsule(center - axis, center + axis, radius);
    }
}
