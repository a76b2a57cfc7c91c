namespace Blockyard.Platform;

/// <summary>
/// How far two world shapes overlap, and along which direction they part fastest. The depth is
/// positive for an overlap (the length of the shortest push that separates them) and zero or negative
/// for a gap. Box pairs use the separating axes; a capsule against a box uses the exact segment-to-box
/// distance, and the separating axes of its core segment once that segment touches the box.
/// </summary>
internal static class ShapeContact
{
    private const float Tiny = 1e-12f;

    // An edge-to-edge axis wins over a face axis only when it is clearly shallower, so boxes lying flat
    // on each other always part along a face normal.
    private const float EdgeBias = 1e-4f;

    /// <summary>The signed depth; <paramref name="normal"/> points from <paramref name="b"/> toward <paramref name="a"/>.</summary>
    public static float Depth(in WorldShape a, in WorldShape b, out Vec3 normal)
    {
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
            return BoxBox(a, b, out normal);
        if (a.Kind == ShapeKind.Capsule && b.Kind == ShapeKind.Capsule)
            return CapsuleCapsule(a, b, out normal);
        if (a.Kind == ShapeKind.Capsule)
            return CapsuleBox(a, b, out normal);
        var depth = CapsuleBox(b, a, out var reversed);
        normal = -reversed;
        return depth;
    }

    /// <summary>A point in the contact: where <paramref name="a"/> reaches deepest into <paramref name="b"/>, halfway through the overlap.</summary>
    public static Vec3 Point(in WorldShape a, in WorldShape b, Vec3 normal, float depth) =>
        b.ClosestPoint(a.Support(-normal)) + normal * (MathF.Max(depth, 0f) * 0.5f);

    private static float BoxBox(in WorldShape a, in WorldShape b, out Vec3 normal)
    {
        var between = a.Center - b.Center;
        var best = float.PositiveInfinity;
        var bestAxis = Vec3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            TryAxis(a, b, a.Axis(i), between, 0f, ref best, ref bestAxis);
            TryAxis(a, b, b.Axis(i), between, 0f, ref best, ref bestAxis);
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vec3.Cross(a.Axis(i), b.Axis(j));
                var lengthSquared = axis.LengthSquared();
                if (lengthSquared > 1e-6f)
                    TryAxis(a, b, axis / MathF.Sqrt(lengthSquared), between, EdgeBias, ref best, ref bestAxis);
            }
        }
        normal = Vec3.Dot(between, bestAxis) >= 0f ? bestAxis : -bestAxis;
        return best;
    }

    private static void TryAxis(in WorldShape a, in WorldShape b, Vec3 axis, Vec3 between, float bias, ref float best, ref Vec3 bestAxis)
    {
        var overlap = BoxReach(a, axis) + BoxReach(b, axis) - MathF.Abs(Vec3.Dot(between, axis));
        if (overlap < best - bias)
        {
            best = overlap;
            bestAxis = axis;
        }
    }

    private static float BoxReach(in WorldShape box, Vec3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vec3.Dot(box.AxisX, axis)) +
        box.HalfExtents.Y * MathF.Abs(Vec3.Dot(box.AxisY, axis)) +
        box.HalfExtents.Z * MathF.Abs(Vec3.Dot(box.AxisZ, axis));

    private static float CapsuleCapsule(in WorldShape a, in WorldShape b, out Vec3 normal)
    {
        var distanceSquared = ClosestPoints.SegmentSegment(a.SegmentA, a.SegmentB, b.SegmentA, b.SegmentB, out var onA, out var onB);
        var distance = MathF.Sqrt(distanceSquared);
        normal = distance > 1e-6f ? (onA - onB) / distance : CoreCrossingNormal(a, b);
        return a.Radius + b.Radius - distance;
    }

    // The core segments cross or coincide: part them across both segments, toward A's side.
    private static Vec3 CoreCrossingNormal(in WorldShape a, in WorldShape b)
    {
        var across = Vec3.Cross(a.SegmentB - a.SegmentA, b.SegmentB - b.SegmentA);
        if (across.LengthSquared() <= 1e-10f)
            across = Vec3.Cross(a.SegmentB - a.SegmentA, Vec3.UnitY);
        if (across.LengthSquared() <= 1e-10f)
            across = Vec3.Cross(a.SegmentB - a.SegmentA, Vec3.UnitX);
        if (across.LengthSquared() <= 1e-10f)
            return Vec3.UnitY;
        across = Vec3.Normalize(across);
        return Vec3.Dot(a.Center - b.Center, across) >= 0f ? across : -across;
    }

    /// <summary>The normal points from the box toward the capsule.</summary>
    private static float CapsuleBox(in WorldShape capsule, in WorldShape box, out Vec3 normal)
    {
        var distanceSquared = ClosestPoints.SegmentBox(capsule.SegmentA, capsule.SegmentB, box, out var onSegment, out var onBox);
        if (distanceSquared > Tiny)
        {
            var distance = MathF.Sqrt(distanceSquared);
            normal = (onSegment - onBox) / distance;
            return capsule.Radius - distance;
        }
        return capsule.Radius + CoreSegmentDepth(capsule, box, out normal);
    }

    /// <summary>The core segment touches the box: the shallowest of the box faces and the segment-edge axes.</summary>
    private static float CoreSegmentDepth(in WorldShape capsule, in WorldShape box, out Vec3 normal)
    {
        var between = capsule.Center - box.Center;
        var segment = capsule.SegmentB - capsule.SegmentA;
        var halfSegment = segment * 0.5f;
        var best = float.PositiveInfinity;
        var bestAxis = Vec3.UnitY;
        for (var i = 0; i < 3; i++)
            TrySegmentAxis(box, box.Axis(i), halfSegment, between, 0f, ref best, ref bestAxis);
        if (segment.LengthSquared() > 1e-10f)
        {
            for (var i = 0; i < 3; i++)
            {
                var axis = Vec3.Cross(segment, box.Axis(i));
                var lengthSquared = axis.LengthSquared();
                if (lengthSquared > 1e-6f * segment.LengthSquared())
                    TrySegmentAxis(box, axis / MathF.Sqrt(lengthSquared), halfSegment, between, EdgeBias, ref best, ref bestAxis);
            }
        }
        normal = Vec3.Dot(between, bestAxis) >= 0f ? bestAxis : -bestAxis;
        return best;
    }

    private static void TrySegmentAxis(in WorldShape box, Vec3 axis, Vec3 halfSegment, Vec3 between, float bias, ref float best, ref Vec3 bestAxis)
    {
        var overlap = BoxReach(box, axis) + MathF.Abs(Vec3.Dot(halfSegment, axis)) - MathF.Abs(Vec3.Dot(between, axis));
        if (overlap < best - bias)
        {
            best = overlap;
            bestAxis = axis;
        }
    }
}
