namespace Blockyard.Content.Art;

/// <summary>
/// The spider's own 64 x 32 layout: the neck (6 x 6 x 6) at (0, 0), the head (8 x 8 x 8) at (32, 4),
/// the body (10 x 8 x 12) at (0, 12) and one leg (16 x 2 x 2) at (18, 0) that all eight legs share.
/// Dark bristly hide, a lighter stripe down the body and red eyes.
/// </summary>
public static class SpiderSkin
{
    public static readonly Vector2 Neck = new(0, 0);
    public static readonly Vector2 Head = new(32, 4);
    public static readonly Vector2 Body = new(0, 12);
    public static readonly Vector2 Leg = new(18, 0);
    public static readonly Vec3 NeckSize = new(6, 6, 6);
    public static readonly Vec3 HeadSize = new(8, 8, 8);
    public static readonly Vec3 BodySize = new(10, 8, 12);
    public static readonly Vec3 LegSize = new(16, 2, 2);

    private static readonly ColorRamp Hide = new("#211b17", "#2c2520", "#3b322c", "#4a3f37", "#5a4d43");

    public static RgbaImage Paint()
    {
        var faces = PixelArt.ParseSheet(MonsterFaceArt.Name, MonsterFaceArt.Text);
        var painter = new SkinPainter(new PixelCanvas(64, 32));
        painter.Box(Neck, NeckSize, (face, x, y) => Hide.Pick(0.3f + Noise.Value(x, y, 421 + (int)face) * 0.5f));
        painter.Box(Head, HeadSize, (face, x, y) => Hide.Pick(0.3f + Noise.Value(x, y, 431 + (int)face) * 0.55f));
        painter.Picture(Head, HeadSize, BoxFace.Front, faces.Sized("spider", 8, 8));
        painter.Box(Body, BodySize, (face, x, y) =>
        {
            var n = Noise.Value(x, y, 441 + (int)face);
            // A pale stripe down the middle of the back, and bristles: single light hairs.
            if (face == BoxFace.Top && x is 4 or 5 && y % 3 != 2)
                return Hide.Pick(0.9f);
            return n > 0.9f ? Hide.Lightest : Hide.Pick(0.15f + n * 0.6f);
        });
        painter.Box(Leg, LegSize, (face, x, y) => x % 5 == 4 && face != BoxFace.Right && face != BoxFace.Left ? Hide.Lightest : Hide.Pick(0.2f + Noise.Value(x, y, 451) * 0.5f));
        return painter.Canvas.Image;
    }
}
