namespace Blockyard.Platform;

/// <summary>Closest points between a point, segments and an oriented box: the exact measures the contacts are built on.</summary>
internal static class ClosestPoints
{
    private const float Tiny = 1e-12f;

    public static Vec3 OnSegment(Vec3 point, Vec3 a, Vec3 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared <= Tiny)
            return a;
        var t = Math.Clamp(Vec3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The closest points of segments P (p1-q1) and Q (p2-q2); returns their squared distance.</summary>
    public static float SegmentSegment(Vec3 p1, Vec3 q1, Vec3 p2, Vec3 q2, out Vec3 onFirst, out Vec3 onSecond)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vec3.Dot(d1, d1);
        var e = Vec3.Dot(d2, d2);
        var f = Vec3.Dot(d2, r);
        float s, t;
        if (a <= Tiny && e <= Tiny)
        {
            s = 0f;
            t = 0f;
        }
        else if (a <= Tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vec3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vec3.Dot(d1, d2);
                var denominator = a * e - b * b;
                s = denominator > Tiny ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        onFirst = p1 + d1 * s;
        onSecond = p2 + d2 * t;
        return Vec3.DistanceSquared(onFirst, onSecond);
    }

    /// <summary>
    /// The closest points of segment A-B and a box; returns their squared distance. In the box's frame
    /// the squared distance along the segment is a convex quadratic between the points where the segment
    /// crosses a face plane, so minimising each piece exactly gives the exact answer.
    /// </summary>
    public static float SegmentBox(Vec3 a, Vec3 b, in WorldShape box, out Vec3 onSegment, out Vec3 onBox)
    {
        var start = box.ToLocal(a);
        var along = box.ToLocal(b) - start;
        var half = box.HalfExtents;

        Span<float> breaks = stackalloc float[8];
        var count = 0;
        breaks[count++] = 0f;
        breaks[count++] = 1f;
        AddFaceCrossings(start.X, along.X, half.X, breaks, ref count);
        AddFaceCrossings(start.Y, along.Y, half.Y, breaks, ref count);
        AddFaceCrossings(start.Z, along.Z, half.Z, breaks, ref count);
        SortAscending(breaks[..count]);

        var bestT = 0f;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i + 1 < count; i++)
        {
            var t = MinimiseOnPiece(start, along, half, breaks[i], breaks[i + 1]);
            var distance = OutsideDistanceSquared(start + along * t, half);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                bestT = t;
            }
        }

        var local = start + along * bestT;
        onSegment = a + (b - a) * bestT;
        onBox = box.FromLocal(Vec3.Clamp(local, -half, half));
        return bestDistance;
    }

    private static void AddFaceCrossings(float start, float along, float half, Span<float> breaks, ref int count)
    {
        if (MathF.Abs(along) <= Tiny)
            return;
        AddBreak((half - start) / along, breaks, ref count);
        AddBreak((-half - start) / along, breaks, ref count);
    }

    private static void AddBreak(float t, Span<float> breaks, ref int count)
    {
        if (t > 0f && t < 1f)
            breaks[count++] = t;
    }

    private static void SortAscending(Span<float> values)
    {
        for (var i = 1; i < values.Length; i++)
        {
            var value = values[i];
            var j = i - 1;
            while (j >= 0 && values[j] > value)
            {
                values[j + 1] = values[j];
                j--;
            }
            values[j + 1] = value;
        }
    }

    /// <summary>The t in [from, to] nearest the box, where the same faces are outside the whole way.</summary>
    private static float MinimiseOnPiece(Vec3 start, Vec3 along, Vec3 half, float from, float to)
    {
        var middle = start + along * ((from + to) * 0.5f);
        var quadratic = 0f;
        var linear = 0f;
        AddOutsideTerm(start.X, along.X, half.X, middle.X, ref quadratic, ref linear);
        AddOutsideTerm(start.Y, along.Y, half.Y, middle.Y, ref quadratic, ref linear);
        AddOutsideTerm(start.Z, along.Z, half.Z, middle.Z, ref quadratic, ref linear);
        if (quadratic <= Tiny)
            return from;
        return Math.Clamp(-linear / (2f * quadratic), from, to);
    }

    // Outside a face the axis adds (start - face + t * along)^2 to the squared distance.
    private static void AddOutsideTerm(float start, float along, float half, float middle, ref float quadratic, ref float linear)
    {
        float face;
        if (middle > half)
            face = half;
        else if (middle < -half)
            face = -half;
        else
            return;
        quadratic += along * along;
        linear += 2f * along * (start - face);
    }

    private static float OutsideDistanceSquared(Vec3 local, Vec3 half)
    {
        var outside = Vec3.Max(Vec3.Abs(local) - half, Vec3.Zero);
        return outside.LengthSquared();
    }
}
