/*
 * Takes six inward-facing planes from a world-to-clip matrix and tests bounding spheres against
 * them. Planes are normalised on construction, so a dot product with a point is its signed
 * distance in world units; a box is tested through the sphere round it.
 */
namespace Blockyard.Platform.Desktop;

/// <summary>The six planes of a camera's view, to skip boxes that cannot be seen.</summary>
internal readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    private Frustum(Vector4 left, Vector4 right, Vector4 bottom, Vector4 top, Vector4 near, Vector4 far)
    {
        _left = Normalised(left);
        _right = Normalised(right);
        _bottom = Normalised(bottom);
        _top = Normalised(top);
        _near = Normalised(near);
        _far = Normalised(far);
    }

    /// <summary>The planes of a world-to-clip matrix in row-vector form (clip = point * matrix).</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        // Inside means -w <= x <= w, and likewise for y and z, so each sum or difference is zero
        // on its plane and positive inside.
        return new Frustum(w + x, w - x, w + y, w - y, w + z, w - z);
    }

    /// <summary>
    /// Conservative: a sphere outside near a corner can still pass.
    /// </summary>
    public bool SeesSphere(Vec3 centre, float radius)
    {
        var p = new Vector4(centre, 1f);
        return Vector4.Dot(_left, p) >= -radius && Vector4.Dot(_right, p) >= -radius
            && Vector4.Dot(_bottom, p) >= -radius && Vector4.Dot(_top, p) >= -radius
            && Vector4.Dot(_near, p) >= -radius && Vector4.Dot(_far, p) >= -radius;
    }

    public bool SeesBox(Vec3 min, Vec3 max)
    {
        var centre = (min + max) * 0.5f;
        return SeesSphere(centre, (max - min).Length() * 0.5f);
    }

    /// <summary>
    /// Dividing the offset too keeps the plane in place; a zero normal is left undivided.
    /// </summary>
    private static Vector4 Normalised(Vector4 plane)
    {
        var length = new Vec3(plane.X, plane.Y, plane.Z).Length();
        return length > 0f ? plane / length : plane;
    }
}
