namespace Blockyard.Platform;

/// <summary>
/// A collider's shape placed in the world: an oriented box (center, three unit axes, half extents) or a
/// capsule (the segment A-B swept by a radius; a sphere when A equals B), with its world bounds.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vec3 Center;
    public Vec3 AxisX;
    public Vec3 AxisY;
    public Vec3 AxisZ;
    public Vec3 HalfExtents;
    public Vec3 SegmentA;
    public Vec3 SegmentB;
    public float Radius;
    public Bounds Bounds;

    public static WorldShape Box(Vec3 center, Quaternion rotation, Vec3 halfExtents)
    {
        var axisX = Vec3.Transform(Vec3.UnitX, rotation);
        var axisY = Vec3.Transform(Vec3.UnitY, rotation);
        var axisZ = Vec3.Transform(Vec3.UnitZ, rotation);
        var reach = Vec3.Abs(axisX) * halfExtents.X + Vec3.Abs(axisY) * halfExtents.Y + Vec3.Abs(axisZ) * halfExtents.Z;
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = axisX,
            AxisY = axisY,
            AxisZ = axisZ,
            HalfExtents = halfExtents,
            SegmentA = center,
            SegmentB = center,
            Bounds = new Bounds(center - reach, center + reach),
        };
    }

    public static WorldShape Capsule(Vec3 a, Vec3 b, float radius)
    {
        var r = new Vec3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Capsule,
            Center = (a + b) * 0.5f,
            AxisX = Vec3.UnitX,
            AxisY = Vec3.UnitY,
            AxisZ = Vec3.UnitZ,
            SegmentA = a,
            SegmentB = b,
            Radius = radius,
            Bounds = new Bounds(Vec3.Min(a, b) - r, Vec3.Max(a, b) + r),
        };
    }

    /// <summary>A world point in the box's own frame (origin at its center).</summary>
    public readonly Vec3 ToLocal(Vec3 point)
    {
        var d = point - Center;
        return new Vec3(Vec3.Dot(d, AxisX), Vec3.Dot(d, AxisY), Vec3.Dot(d, AxisZ));
    }

    public readonly Vec3 DirectionToLocal(Vec3 direction) =>
        new(Vec3.Dot(direction, AxisX), Vec3.Dot(direction, AxisY), Vec3.Dot(direction, AxisZ));

    public readonly Vec3 FromLocal(Vec3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vec3 Axis(int index) => index switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };

    /// <summary>The point of the shape farthest along a direction; the middle of a face or edge when several tie.</summary>
    public readonly Vec3 Support(Vec3 direction)
    {
        const float tie = 1e-4f;
        if (Kind == ShapeKind.Box)
        {
            var local = DirectionToLocal(direction);
            return FromLocal(new Vec3(
                SupportAxis(local.X, HalfExtents.X, tie),
                SupportAxis(local.Y, HalfExtents.Y, tie),
                SupportAxis(local.Z, HalfExtents.Z, tie)));
        }
        var alongA = Vec3.Dot(SegmentA, direction);
        var alongB = Vec3.Dot(SegmentB, direction);
        var end = MathF.Abs(alongA - alongB) <= tie ? Center : alongA > alongB ? SegmentA : SegmentB;
        return end + direction * Radius;
    }

    /// <summary>The point of the shape nearest to a world point (the point itself when inside).</summary>
    public readonly Vec3 ClosestPoint(Vec3 point)
    {
        if (Kind == ShapeKind.Box)
            return FromLocal(Vec3.Clamp(ToLocal(point), -HalfExtents, HalfExtents));
        var onSegment = ClosestPoints.OnSegment(point, SegmentA, SegmentB);
        var offset = point - onSegment;
        var distanceSquared = offset.LengthSquared();
        if (distanceSquared <= Radius * Radius)
            return point;
        return onSegment + offset * (Radius / MathF.Sqrt(distanceSquared));
    }

    private static float SupportAxis(float along, float half, float tie) =>
        along > tie ? half : along < -tie ? -half : 0f;
}
