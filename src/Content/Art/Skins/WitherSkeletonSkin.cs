namespace Blockyard.Content.Art;

/// <summary>
/// The wither skeleton, on the standard layout with thin limbs (2 x 12 x 2): charcoal bones, a skull with
/// deep sockets and teeth, and a rib cage across the body.
/// </summary>
public static class WitherSkeletonSkin
{
    private static readonly ColorRamp Bone = new("#1c1c1c", "#262626", "#2f2f2f", "#3a3a3a", "#474747");
    private static readonly Rgba32 Gap = Rgb.Hex("#0c0c0c");

    public static RgbaImage Paint()
    {
        var faces = PixelArt.ParseSheet(MonsterFaceArt.Name, MonsterFaceArt.Text);
        var painter = new SkinPainter(new PixelCanvas(64, 64));
        var head = new Vec3(8, 8, 8);
        painter.Box(SkinRegions.Head, head, (face, x, y) => Bone.Pick((face == BoxFace.Bottom ? 0.1f : 0.35f) + Noise.Value(x, y, 341 + (int)face) * 0.55f));
        painter.Picture(SkinRegions.Head, head, BoxFace.Front, faces.Sized("wither_skeleton", 8, 8));
        painter.Box(SkinRegions.Body, new Vec3(8, 12, 4), (face, x, y) => RibCage(face, x, y));
        var limb = new Vec3(2, 12, 2);
        foreach (var uv in new[] { SkinRegions.RightArm, SkinRegions.LeftArm, SkinRegions.RightLeg, SkinRegions.LeftLeg })
        {
            painter.Box(uv, limb, (face, x, y) =>
                // Joints: a lighter knob at elbow and knee height.
                y == 5 || y == 6 ? Bone.Lightest : Bone.Pick(0.25f + Noise.Value(x, y, 351 + (int)uv.X) * 0.5f));
        }
        return painter.Canvas.Image;
    }

    private static Rgba32 RibCage(BoxFace face, int x, int y)
    {
        if (face is BoxFace.Top or BoxFace.Bottom)
            return Bone.Pick(0.4f);
        // The spine runs down the back; ribs are every other row of the upper two thirds; the pelvis is the bottom band.
        if (y >= 10)
            return Bone.Pick(0.55f + Noise.Value(x, y, 361) * 0.3f);
        var spine = face == BoxFace.Back ? x is 3 or 4 : face == BoxFace.Front && x is 3 or 4 && y < 9;
        if (spine)
            return Bone.Pick(0.7f);
        if (y < 8 && y % 2 == 0)
            return Bone.Pick(0.5f + Noise.Value(x, y, 362) * 0.45f);
        return Gap;
    }
}
