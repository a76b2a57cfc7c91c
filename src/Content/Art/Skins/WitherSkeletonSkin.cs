namespace Blockyard.Content.Art;

/// <summary>
/// The wither skeleton, on the standard layout with thin limbs (2 x 12 x 2): charcoal bones, a skull with
/// deep sockets and teeth, and a rib cage across the body.
/// </summary>
public static class WitherSkeletonSkin
{
    private static readonly ColorRamp Charcoal = new("#1c1c1c", "#262626", "#2f2f2f", "#3a3a3a", "#474747");
    private static readonly Rgba32 CharcoalGap = Rgb.Hex("#0c0c0c");

    public static RgbaImage Paint() => Paint(Charcoal, CharcoalGap, "wither_skeleton");

    /// <summary>A skeleton of these bones, the gaps between them and the named face: the skeleton's are pale.</summary>
    public static RgbaImage Paint(ColorRamp bone, Rgba32 gap, string skull)
    {
        var faces = PixelArt.ParseSheet(MonsterFaceArt.Name, MonsterFaceArt.Text);
        var painter = new SkinPainter(new PixelCanvas(64, 64));
        var head = new Vec3(8, 8, 8);
        painter.Box(SkinRegions.Head, head, (face, x, y) => bone.Pick((face == BoxFace.Bottom ? 0.1f : 0.35f) + Noise.Value(x, y, 341 + (int)face) * 0.55f));
        painter.Picture(SkinRegions.Head, head, BoxFace.Front, faces.Sized(skull, 8, 8));
        painter.Box(SkinRegions.Body, new Vec3(8, 12, 4), (face, x, y) => RibCage(bone, gap, face, x, y));
        var limb = new Vec3(2, 12, 2);
        foreach (var uv in new[] { SkinRegions.RightArm, SkinRegions.LeftArm, SkinRegions.RightLeg, SkinRegions.LeftLeg })
        {
            painter.Box(uv, limb, (face, x, y) =>
                // Joints: a lighter knob at elbow and knee height.
                y == 5 || y == 6 ? bone.Lightest : bone.Pick(0.25f + Noise.Value(x, y, 351 + (int)uv.X) * 0.5f));
        }
        return painter.Canvas.Image;
    }

    private static Rgba32 RibCage(ColorRamp bone, Rgba32 gap, BoxFace face, int x, int y)
    {
        if (face is BoxFace.Top or BoxFace.Bottom)
            return bone.Pick(0.4f);
        // The spine runs down the back; ribs are every other row of the upper two thirds; the pelvis is the bottom band.
        if (y >= 10)
            return bone.Pick(0.55f + Noise.Value(x, y, 361) * 0.3f);
        var spine = face == BoxFace.Back ? x is 3 or 4 : face == BoxFace.Front && x is 3 or 4 && y < 9;
        if (spine)
            return bone.Pick(0.7f);
        if (y < 8 && y % 2 == 0)
            return bone.Pick(0.5f + Noise.Value(x, y, 362) * 0.45f);
        return gap;
    }
}
