namespace Blockyard.Platform.Desktop;

/// <summary>
/// Breaks the repeat of a field of natural blocks in merged scenery: by a hash of where each block stands
/// its top picture is turned a quarter, half or three quarters, its sides are mirrored or not, and its
/// tint is nudged a little lighter or darker, warmer or cooler. Done once when a chunk is built.
/// </summary>
internal static class SceneryVariation
{
    private const int TopFace = (int)BoxFace.Top;
    private const float Brightness = 0.045f;
    private const float Warmth = 0.02f;

    /// <summary>Varies boxes written by the box writer: 24 vertices each, six faces in box-face order.</summary>
    public static void Apply(Span<BoxVertex> boxes)
    {
        for (var b = 0; b + BoxWriter.VerticesPerBox <= boxes.Length; b += BoxWriter.VerticesPerBox)
        {
            var box = boxes.Slice(b, BoxWriter.VerticesPerBox);
            var hash = Hash(Centre(box));
            var turns = (int)(hash & 3);
            var mirror = (hash & 4) != 0;
            var light = 1f + Brightness * (((hash >> 8) & 0xff) / 127.5f - 1f);
            var warm = Warmth * (((hash >> 16) & 0xff) / 127.5f - 1f);
            var tint = new Vector4(light + warm, light, light - warm, 1f);
            for (var f = 0; f < 6; f++)
            {
                var face = box.Slice(f * 4, 4);
                if (f == TopFace)
                    Turn(face, IsSquare(face) ? turns : turns & 2);
                else if (mirror && f != (int)BoxFace.Bottom)
                    Mirror(face);
                for (var i = 0; i < 4; i++)
                    face[i].Tint *= tint;
            }
        }
    }

    // The picture turns while the corners stay: each corner takes the texture point of the next one round.
    private static void Turn(Span<BoxVertex> face, int turns)
    {
        if (turns == 0)
            return;
        Span<Vec2> uv = stackalloc Vec2[4];
        for (var i = 0; i < 4; i++)
            uv[i] = face[i].Uv;
        for (var i = 0; i < 4; i++)
            face[i].Uv = uv[(i + turns) & 3];
    }

    // A quarter turn would stretch the picture of a long face: that one only turns by halves.
    private static bool IsSquare(ReadOnlySpan<BoxVertex> face) =>
        MathF.Abs(Vec3.Distance(face[0].Position, face[1].Position) - Vec3.Distance(face[0].Position, face[3].Position)) < 1e-3f;

    // Corners come top-left, top-right, bottom-right, bottom-left: swapping left and right mirrors the picture.
    private static void Mirror(Span<BoxVertex> face)
    {
        (face[0].Uv, face[1].Uv) = (face[1].Uv, face[0].Uv);
        (face[2].Uv, face[3].Uv) = (face[3].Uv, face[2].Uv);
    }

    private static Vec3 Centre(ReadOnlySpan<BoxVertex> box)
    {
        var sum = Vec3.Zero;
        foreach (ref readonly var v in box)
            sum += v.Position;
        return sum / box.Length;
    }

    private static uint Hash(Vec3 p)
    {
        var h = (uint)MathF.Round(p.X * 4f) * 73856093u ^ (uint)MathF.Round(p.Y * 4f) * 19349663u ^ (uint)MathF.Round(p.Z * 4f) * 83492791u;
        h ^= h >> 13;
        h *= 0x5bd1e995u;
        h ^= h >> 15;
        return h;
    }
}
