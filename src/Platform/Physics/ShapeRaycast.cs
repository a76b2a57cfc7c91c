/*
 * Finds where a ray first enters a box or a capsule, with the surface normal there. Cast picks the
 * test by the shape's kind. A box is tested in its own frame, where three Slab calls narrow one
 * shared near/far interval. A capsule turns away rays that start inside it, then its side and end
 * spheres compete through a shared distance that each overwrites only when strictly nearer. The
 * ray's direction must have length 1, since CastSphere leaves its length out of the equation.
 */
namespace Blockyard.Platform;

/// <summary>
/// Exact ray tests against the world shapes. A ray that starts inside a shape does not hit it, so a
/// camera inside a trigger volume still finds what lies beyond.
/// </summary>
internal static class ShapeRaycast
{
    private const float Parallel = 1e-12f;

    public static bool Cast(in WorldShape shape, in Ray ray, out float distance, out Vec3 normal) =>
        shape.Kind == ShapeKind.Box
            ? CastBox(shape, ray.Origin, ray.Direction, out distance, out normal)
            : CastCapsule(shape, ray.Origin, ray.Direction, out distance, out normal);

    /// <summary>Slabs in the box's frame: the ray enters where it has crossed into all three.</summary>
    private static bool CastBox(in WorldShape box, Vec3 origin, Vec3 direction, out float distance, out Vec3 normal)
    {
        // The box's axes are perpendicular unit vectors, so distances measured in its frame also
        // hold in the world.
        var o = box.ToLocal(origin);
        var d = box.DirectionToLocal(direction);
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        var nearAxis = -1;
        var nearSign = 0f;
        distance = 0f;
        normal = Vec3.Zero;
        if (!Slab(o.X, d.X, box.HalfExtents.X, 0, ref near, ref far, ref nearAxis, ref nearSign) ||
            !Slab(o.Y, d.Y, box.HalfExtents.Y, 1, ref near, ref far, ref nearAxis, ref nearSign) ||
            !Slab(o.Z, d.Z, box.HalfExtents.Z, 2, ref near, ref far, ref nearAxis, ref nearSign))
            return false;
        // A negative near means the ray crossed its last entry face before it started, so it
        // starts inside; the axis stays -1 if no slab was crossed.
        if (nearAxis < 0 || near < 0f)
            return false;
        distance = near;
        normal = box.Axis(nearAxis) * nearSign;
        return true;
    }

    private static bool Slab(float origin, float direction, float half, int axis, ref float near, ref float far, ref int nearAxis, ref float nearSign)
    {
        // A ray parallel to the faces never crosses them: it stays between them or misses, and
        // dividing by its direction would blow up.
        if (MathF.Abs(direction) <= Parallel)
            return MathF.Abs(origin) <= half;
        var inverse = 1f / direction;
        var enter = (-half - origin) * inverse;
        var leave = (half - origin) * inverse;
        if (enter > leave)
            (enter, leave) = (leave, enter);
        // Half 1, origin -3 and direction 1 give enter 2, leave 4 and sign -1, a normal facing
        // back along the ray. On a tie the earlier axis keeps the normal.
        if (enter > near)
        {
            near = enter;
            nearAxis = axis;
            nearSign = direction > 0f ? -1f : 1f;
        }
        if (leave < far)
            far = leave;
        return near <= far && far >= 0f;
    }

    /// <summary>The capsule is a cylinder side and two end spheres; the ray enters at the first of them it meets.</summary>
    private static bool CastCapsule(in WorldShape capsule, Vec3 origin, Vec3 direction, out float distance, out Vec3 normal)
    {
        var a = capsule.SegmentA;
        var b = capsule.SegmentB;
        var radius = capsule.Radius;
        distance = float.PositiveInfinity;
        normal = Vec3.Zero;
        // Without this, a ray starting in the middle of a long capsule would hit an end sphere
        // from within.
        if (Vec3.DistanceSquared(origin, ClosestPoints.OnSegment(origin, a, b)) < radius * radius)
            return false;

        var axis = b - a;
        var length = axis.Length();
        if (length > 1e-6f)
            CastSide(origin, direction, a, axis / length, length, radius, ref distance, ref normal);
        CastSphere(origin, direction, a, radius, ref distance, ref normal);
        CastSphere(origin, direction, b, radius, ref distance, ref normal);
        return distance < float.PositiveInfinity;
    }

    private static void CastSide(Vec3 origin, Vec3 direction, Vec3 a, Vec3 axis, float length, float radius, ref float distance, ref Vec3 normal)
    {
        var m = origin - a;
        var mAlong = Vec3.Dot(m, axis);
        var dAlong = Vec3.Dot(direction, axis);
        var mAcross = m - axis * mAlong;
        var dAcross = direction - axis * dAlong;
        // Only motion across the axis can reach the side; a ray running along it can enter only
        // through an end sphere.
        var qa = dAcross.LengthSquared();
        if (qa <= Parallel)
            return;
        var qb = Vec3.Dot(mAcross, dAcross);
        var qc = mAcross.LengthSquared() - radius * radius;
        var discriminant = qb * qb - qa * qc;
        if (discriminant < 0f)
            return;
        var t = (-qb - MathF.Sqrt(discriminant)) / qa;
        if (t < 0f || t >= distance)
            return;
        // The equation describes an endless cylinder, so hits past either end are left to the
        // spheres.
        var along = mAlong + t * dAlong;
        if (along < 0f || along > length)
            return;
        distance = t;
        normal = Vec3.Normalize(mAcross + dAcross * t);
    }

    private static void CastSphere(Vec3 origin, Vec3 direction, Vec3 center, float radius, ref float distance, ref Vec3 normal)
    {
        var m = origin - center;
        var b = Vec3.Dot(m, direction);
        var c = m.LengthSquared() - radius * radius;
        if (c > 0f && b > 0f)
            return;
        // With radius 1 and the center 5 ahead, b is -5, c is 24 and the discriminant 1, so the
        // ray enters at 4.
        var discriminant = b * b - c;
        if (discriminant < 0f)
            return;
        var t = MathF.Max(-b - MathF.Sqrt(discriminant), 0f);
        if (t >= distance)
            return;
        distance = t;
        var offset = m + direction * t;
        normal = offset.LengthSquared() > Parallel ? Vec3.Normalize(offset) : -direction;
    }
}
