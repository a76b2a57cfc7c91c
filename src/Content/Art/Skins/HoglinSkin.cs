namespace Blockyard.Content.Art;

/// <summary>
/// The hoglin's own 128 x 64 layout: the body (14 x 10 x 18) at (0, 0), the head (12 x 8 x 12) at
/// (0, 28), one leg (5 x 10 x 5) at (64, 0) that all four share, a tusk (1 x 4 x 1) at (64, 16) and the
/// bristly mane (2 x 4 x 14) at (64, 24). Coarse brown hide, darker hooves, pale tusks.
/// </summary>
public static class HoglinSkin
{
    public static readonly Vector2 Body = new(0, 0);
    public static readonly Vector2 Head = new(0, 28);
    public static readonly Vector2 Leg = new(64, 0);
    public static readonly Vector2 Tusk = new(64, 16);
    public static readonly Vector2 Mane = new(64, 24);
    public static readonly Vec3 BodySize = new(14, 10, 18);
    public static readonly Vec3 HeadSize = new(12, 8, 12);
    public static readonly Vec3 LegSize = new(5, 10, 5);
    public static readonly Vec3 TuskSize = new(1, 4, 1);
    public static readonly Vec3 ManeSize = new(2, 4, 14);

    private static readonly ColorRamp Hide = new("#5a3826", "#6e4630", "#84563c", "#9a6a4e", "#aa7a5a");
    private static readonly ColorRamp Bristle = new("#c8a070", "#dab684", "#e8c898");
    private static readonly Rgba32 Hoof = Rgb.Hex("#2e2018");
    private static readonly Rgba32 Ivory = Rgb.Hex("#ece4cc");

    public static RgbaImage Paint()
    {
        var faces = PixelArt.ParseSheet(MonsterFaceArt.Name, MonsterFaceArt.Text);
        var painter = new SkinPainter(new PixelCanvas(128, 64));
        painter.Box(Body, BodySize, (face, x, y) => Hide.Pick((face == BoxFace.Bottom ? 0.05f : 0.3f) + Noise.Value(x, y, 461 + (int)face) * 0.6f));
        painter.Box(Head, HeadSize, (face, x, y) => Hide.Pick((face == BoxFace.Bottom ? 0.1f : 0.35f) + Noise.Value(x, y, 471 + (int)face) * 0.55f));
        painter.Picture(Head, HeadSize, BoxFace.Front, faces.Sized("hoglin", 12, 8));
        painter.Box(Leg, LegSize, (face, x, y) => face == BoxFace.Bottom || y >= 8 ? Hoof : Hide.Pick(0.2f + Noise.Value(x, y, 481) * 0.5f));
        painter.Box(Tusk, TuskSize, Ivory);
        painter.Box(Mane, ManeSize, (face, x, y) => Bristle.Pick(Noise.Value(x, y, 491 + (int)face)));
        return painter.Canvas.Image;
    }
}
