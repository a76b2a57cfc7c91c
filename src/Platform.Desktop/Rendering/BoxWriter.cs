namespace Blockyard.Platform.Desktop;

/// <summary>
/// Writes boxes and flat quads as vertices. A face's texture rectangle goes on as seen from outside the
/// box, upright: for the four sides the rectangle's top edge is the face's top (+y) and its left edge is
/// on the viewer's left; the top face is seen from above with the front (+z) edge at the rectangle's
/// bottom, the bottom face from below with the front edge at the rectangle's top. So a model looking
/// along +z shows its front rectangle with the rectangle's left on the model's right (+x), as a skin has it.
/// </summary>
internal static class BoxWriter
{
    public const int VerticesPerBox = 24;

    // The unit cube's corners are numbered by bits: 1 = +x, 2 = +y, 4 = +z. Each face lists its corners
    // top-left, top-right, bottom-right, bottom-left as seen from outside, in BoxFace order.
    private static ReadOnlySpan<byte> FaceCorners =>
    [
        3, 7, 5, 1, // Right
        6, 2, 0, 4, // Left
        3, 2, 6, 7, // Top
        5, 4, 0, 1, // Bottom
        7, 6, 4, 5, // Front
        2, 3, 1, 0, // Back
    ];

    /// <summary>
    /// One box: the unit cube through <paramref name="world"/>. Faces whose rectangle is empty, or all
    /// faces when there is no texture (<paramref name="texelSize"/> zero), take <paramref name="faceTint"/>.
    /// </summary>
    public static void Box(Span<BoxVertex> into, in Matrix4x4 world, ReadOnlySpan<UvRect> faces, Vec2 texelSize,
        Vector4 tint, Vector4 faceTint, Vec3 emission, VertexFlags flags)
    {
        var centre = world.Translation;
        var ax = new Vec3(world.M11, world.M12, world.M13);
        var ay = new Vec3(world.M21, world.M22, world.M23);
        var az = new Vec3(world.M31, world.M32, world.M33);
        Span<Vec3> corners = stackalloc Vec3[8];
        for (var i = 0; i < 8; i++)
        {
            corners[i] = centre + ax * ((i & 1) != 0 ? 0.5f : -0.5f) + ay * ((i & 2) != 0 ? 0.5f : -0.5f)
                + az * ((i & 4) != 0 ? 0.5f : -0.5f);
        }

        var det = Vec3.Dot(ax, Vec3.Cross(ay, az));
        var side = det < 0f ? -1f : 1f;
        var nx = SafeNormal(Vec3.Cross(ay, az) * side, Vec3.UnitX);
        var ny = SafeNormal(Vec3.Cross(az, ax) * side, Vec3.UnitY);
        var nz = SafeNormal(Vec3.Cross(ax, ay) * side, Vec3.UnitZ);
        var textured = texelSize != Vec2.Zero;
        var corner = FaceCorners;

        for (var f = 0; f < 6; f++)
        {
            var normal = f switch { 0 => nx, 1 => -nx, 2 => ny, 3 => -ny, 4 => nz, _ => -nz };
            var rect = f < faces.Length ? faces[f] : UvRect.None;
            var hasTexture = textured && !rect.IsNone;
            var faceFlags = hasTexture ? flags : flags | VertexFlags.Untextured;
            var colour = hasTexture ? tint : tint * faceTint;
            var emissionAndFlags = new Vector4(emission, (float)faceFlags);
            var u0 = rect.X * texelSize.X;
            var v0 = rect.Y * texelSize.Y;
            var u1 = (rect.X + rect.Width) * texelSize.X;
            var v1 = (rect.Y + rect.Height) * texelSize.Y;
            var k = f * 4;
            var face = into.Slice(f * 4, 4);
            // A mirrored box turns its faces inside out; listing the corners the other way round keeps them front-facing.
            if (det >= 0f)
            {
                face[0] = Vertex(corners[corner[k]], new Vec2(u0, v0), normal, colour, emissionAndFlags);
                face[1] = Vertex(corners[corner[k + 1]], new Vec2(u1, v0), normal, colour, emissionAndFlags);
                face[2] = Vertex(corners[corner[k + 2]], new Vec2(u1, v1), normal, colour, emissionAndFlags);
                face[3] = Vertex(corners[corner[k + 3]], new Vec2(u0, v1), normal, colour, emissionAndFlags);
            }
            else
            {
                face[0] = Vertex(corners[corner[k]], new Vec2(u0, v0), normal, colour, emissionAndFlags);
                face[1] = Vertex(corners[corner[k + 3]], new Vec2(u0, v1), normal, colour, emissionAndFlags);
                face[2] = Vertex(corners[corner[k + 2]], new Vec2(u1, v1), normal, colour, emissionAndFlags);
                face[3] = Vertex(corners[corner[k + 1]], new Vec2(u1, v0), normal, colour, emissionAndFlags);
            }
        }
    }

    /// <summary>A flat quad with its corners given top-left, top-right, bottom-right, bottom-left as seen from its front.</summary>
    public static void Quad(Span<BoxVertex> into, Vec3 topLeft, Vec3 topRight, Vec3 bottomRight, Vec3 bottomLeft,
        Vector4 uv, Vector4 tint, Vec3 emission, VertexFlags flags)
    {
        var normal = SafeNormal(Vec3.Cross(topRight - topLeft, bottomLeft - topLeft), Vec3.UnitY);
        var emissionAndFlags = new Vector4(emission, (float)flags);
        into[0] = Vertex(topLeft, new Vec2(uv.X, uv.Y), normal, tint, emissionAndFlags);
        into[1] = Vertex(topRight, new Vec2(uv.Z, uv.Y), normal, tint, emissionAndFlags);
        into[2] = Vertex(bottomRight, new Vec2(uv.Z, uv.W), normal, tint, emissionAndFlags);
        into[3] = Vertex(bottomLeft, new Vec2(uv.X, uv.W), normal, tint, emissionAndFlags);
    }

    private static BoxVertex Vertex(Vec3 position, Vec2 uv, Vec3 normal, Vector4 tint, Vector4 emission) => new()
    {
        Position = position,
        Uv = uv,
        Normal = normal,
        Tint = tint,
        Emission = emission,
    };

    private static Vec3 SafeNormal(Vec3 v, Vec3 fallback)
    {
        var length = v.Length();
        return length > 1e-12f ? v / length : fallback;
    }
}
