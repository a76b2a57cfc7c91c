namespace Blockyard.Platform;

/// <summary>
/// Corner shading of block faces: each corner of a face looks at three places one layer out from the face
/// (beside each of the two edges that leave it, and across the corner) and is darker
/// the more of them are solid. Two solid sides close the corner whatever lies across it. Worked out once
/// when scenery is merged, it costs nothing while drawing.
/// </summary>
public static class BlockOcclusion
{
    /// <summary>The level of an open corner: nothing solid around it.</summary>
    public const int Open = 3;

    // How bright a corner is at each level, from closed (0) to open (3).
    private static ReadOnlySpan<float> Brightness => [0.52f, 0.68f, 0.84f, 1f];

    /// <summary>How far out, and how far along each edge, a corner looks: half a block, less on a thin face.</summary>
    public const float Reach = 0.5f;

    public static int Level(bool side1, bool side2, bool across) =>
        side1 && side2 ? 0 : Open - (side1 ? 1 : 0) - (side2 ? 1 : 0) - (across ? 1 : 0);

    public static float Light(int level) => Brightness[Math.Clamp(level, 0, Open)];

    /// <summary>
    /// The levels of a quad's four corners, given in order round the face, with its outward normal.
    /// The places a corner looks at lie along the two edges that leave it, so any box face works.
    /// </summary>
    public static void Face(SolidBoxes solids, ReadOnlySpan<Vec3> corners, Vec3 normal, Span<int> levels)
    {
        var edgeA = corners[1] - corners[0];
        var edgeB = corners[3] - corners[0];
        var reach = Math.Min(Reach, 0.5f * MathF.Min(edgeA.Length(), edgeB.Length()));
        var centre = (corners[0] + corners[1] + corners[2] + corners[3]) * 0.25f;
        var alongA = Unit(edgeA);
        var alongB = Unit(edgeB);
        for (var i = 0; i < 4; i++)
        {
            var corner = corners[i];
            var outward = corner - centre;
            var a = alongA * (Vec3.Dot(outward, alongA) < 0f ? -reach : reach);
            var b = alongB * (Vec3.Dot(outward, alongB) < 0f ? -reach : reach);
            var above = corner + normal * reach;
            // A side is looked at beside the face's edge, not on the corner's line, where two blocks would only touch.
            levels[i] = Level(solids.Contains(above + a - b), solids.Contains(above + b - a), solids.Contains(above + a + b));
        }
    }

    private static Vec3 Unit(Vec3 v)
    {
        var length = v.Length();
        return length > 1e-9f ? v / length : Vec3.Zero;
    }
}
