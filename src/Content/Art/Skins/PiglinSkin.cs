namespace Blockyard.Content.Art;

/// <summary>
/// The piglin's own layout on a 64 x 64 picture: a wide head (10 x 8 x 8) at (0, 0), its snout
/// (4 x 3 x 1) at <see cref="Snout"/>, the ears (1 x 5 x 4) at <see cref="RightEar"/> and
/// <see cref="LeftEar"/>; body, arms and legs on the standard regions. Pink skin, a leather
/// jerkin with gold studs, a loincloth and gold bands on the arms; the other piglin kinds change the
/// colours and the face (<see cref="PiglinLook"/>).
/// </summary>
public static class PiglinSkin
{
    public static readonly Vector2 Snout = new(38, 0);
    public static readonly Vector2 RightEar = new(50, 0);
    public static readonly Vector2 LeftEar = new(50, 10);
    public static readonly Vec3 Head = new(10, 8, 8);
    public static readonly Vec3 SnoutSize = new(4, 3, 1);
    public static readonly Vec3 EarSize = new(1, 5, 4);

    private static readonly Rgba32 Gold = Rgb.Hex("#f2c230");
    private static readonly Rgba32 GoldDark = Rgb.Hex("#b88a1a");

    public static RgbaImage Paint() => Paint(PiglinLook.Piglin);

    public static RgbaImage Paint(PiglinLook look)
    {
        var pink = look.Skin;
        var leather = look.Clothes;
        var faces = PixelArt.ParseSheet(MonsterFaceArt.Name, MonsterFaceArt.Text);
        var painter = new SkinPainter(new PixelCanvas(64, 64));
        painter.Box(SkinRegions.Head, Head, (face, x, y) => look.Flesh(pink.Pick((face == BoxFace.Bottom ? 0.1f : 0.4f) + Noise.Value(x, y, 371 + (int)face) * 0.55f), x, y, 375 + (int)face));
        painter.Picture(SkinRegions.Head, Head, BoxFace.Front, faces.Sized(look.Face, 10, 8));
        painter.Box(Snout, SnoutSize, pink.Pick(0.9f));
        painter.Picture(Snout, SnoutSize, BoxFace.Front, faces.Sized("piglin_snout", 4, 3));
        painter.Box(RightEar, EarSize, (_, x, y) => pink.Pick(y == 0 ? 0.3f : 0.55f + Noise.Value(x, y, 381) * 0.4f));
        painter.Box(LeftEar, EarSize, (_, x, y) => pink.Pick(y == 0 ? 0.3f : 0.55f + Noise.Value(x, y, 382) * 0.4f));
        painter.Box(SkinRegions.Body, new Vec3(8, 12, 4), (face, x, y) =>
        {
            if (face is BoxFace.Top)
                return pink.Pick(0.5f);
            if (y >= 9 || face == BoxFace.Bottom)
                return leather.Pick(0.15f + Noise.Value(x, y, 391) * 0.3f);
            // The jerkin leaves the chest bare in a V at the front, studded with gold along its edge.
            if (face == BoxFace.Front && Math.Abs(x - 3.5f) < 3.5f - y * 0.6f)
                return pink.Pick(0.6f);
            if (face == BoxFace.Front && (x + y) % 4 == 0)
                return Gold;
            return leather.Pick(0.4f + Noise.Value(x, y, 392) * 0.5f);
        });
        foreach (var arm in new[] { SkinRegions.RightArm, SkinRegions.LeftArm })
        {
            painter.Box(arm, new Vec3(4, 12, 4), (face, x, y) =>
                face == BoxFace.Bottom ? pink.Pick(0.1f)
                : y is 4 or 5 && face != BoxFace.Top ? (y == 4 ? Gold : GoldDark)
                : look.Flesh(pink.Pick(0.35f + Noise.Value(x, y, 401 + (int)arm.X) * 0.55f), x, y, 405 + (int)face + (int)arm.X));
        }
        foreach (var leg in new[] { SkinRegions.RightLeg, SkinRegions.LeftLeg })
        {
            painter.Box(leg, new Vec3(4, 12, 4), (face, x, y) =>
                face == BoxFace.Bottom || y >= 10 ? leather.Pick(0.05f)
                : y < 4 ? leather.Pick(0.3f + Noise.Value(x, y, 411) * 0.4f)
                : look.Flesh(pink.Pick(0.3f + Noise.Value(x, y, 412 + (int)leg.X) * 0.55f), x, y, 415 + (int)face + (int)leg.X));
        }
        return painter.Canvas.Image;
    }
}
