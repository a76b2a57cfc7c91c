namespace Blockyard.Content.Art;

/// <summary>
/// The player's built-in skin, 64 x 64 on the standard layout: a friendly gardener in a straw hat, a
/// green shirt with rolled sleeves and brown dungarees with straps, and dark boots. Classic and slim
/// arms share it (the slim arm uses the first three columns of each arm face).
/// </summary>
public static class GardenerSkin
{
    private static readonly Rgba32 Skin = Rgb.Hex("#e2a77e");
    private static readonly Rgba32 SkinShade = Rgb.Hex("#c98b63");
    private static readonly Rgba32 Hair = Rgb.Hex("#4a2f17");
    private static readonly Rgba32 HairLight = Rgb.Hex("#6b4624");
    private static readonly ColorRamp Shirt = new("#3a7d2d", "#449032", "#4c9a3b", "#56a843");
    private static readonly ColorRamp Cloth = new("#4e3420", "#5b3d24", "#67462a", "#735031");
    private static readonly Rgba32 Button = Rgb.Hex("#e8c84a");
    private static readonly Rgba32 Boot = Rgb.Hex("#33261b");
    private static readonly Rgba32 BootSole = Rgb.Hex("#1f1710");
    private static readonly Rgba32 Straw = Rgb.Hex("#e8c86a");
    private static readonly Rgba32 StrawShade = Rgb.Hex("#c9a248");
    private static readonly Rgba32 Ribbon = Rgb.Hex("#b8322c");

    public static RgbaImage Paint()
    {
        var art = PixelArt.ParseSheet(GardenerSkinArt.Name, GardenerSkinArt.Text);
        var painter = new SkinPainter(new PixelCanvas(64, 64));
        PaintHead(painter, art);
        PaintBody(painter);
        PaintArm(painter, SkinRegions.RightArm, SkinRegions.RightSleeve, 1);
        PaintArm(painter, SkinRegions.LeftArm, SkinRegions.LeftSleeve, 2);
        PaintLeg(painter, SkinRegions.RightLeg, 3);
        PaintLeg(painter, SkinRegions.LeftLeg, 4);
        return painter.Canvas.Image;
    }

    private static void PaintHead(SkinPainter painter, PixelSheet art)
    {
        var head = new Vec3(8, 8, 8);
        painter.Box(SkinRegions.Head, head, (face, x, y) => face switch
        {
            BoxFace.Top or BoxFace.Back => Noise.Value(x, y, 201) < 0.3f ? HairLight : Hair,
            BoxFace.Bottom => SkinShade,
            _ => SideOfHead(face, x, y),
        });
        painter.Picture(SkinRegions.Head, head, BoxFace.Front, art.Sized("face", 8, 8));
        // The hat layer: a straw crown and a band with a red ribbon, clear below it.
        painter.Picture(SkinRegions.Hat, head, BoxFace.Top, art.Sized("hat_top", 8, 8));
        painter.Sides(SkinRegions.Hat, head, (x, y) => y switch
        {
            0 => x % 3 == 0 ? StrawShade : Straw,
            1 => Ribbon,
            2 => StrawShade,
            _ => Rgb.Clear,
        });
    }

    /// <summary>Hair down to the ears, lower toward the back (the left edge of the right face, the right edge of the left).</summary>
    private static Rgba32 SideOfHead(BoxFace face, int x, int y)
    {
        var towardTheBack = face == BoxFace.Right ? x <= 2 : x >= 5;
        if (y < 2 || (y < 5 && towardTheBack))
            return y == 1 && !towardTheBack ? HairLight : Hair;
        return y == 7 ? SkinShade : Skin;
    }

    private static void PaintBody(SkinPainter painter)
    {
        var size = new Vec3(8, 12, 4);
        painter.Box(SkinRegions.Body, size, (face, x, y) =>
        {
            var shirt = Shirt.Pick(0.45f + Noise.Value(x, y, 211) * 0.4f);
            var cloth = Cloth.Pick(0.35f + Noise.Value(x, y, 212) * 0.5f);
            return face switch
            {
                BoxFace.Top => shirt,
                BoxFace.Bottom => cloth,
                BoxFace.Front => FrontOfBody(x, y, shirt, cloth),
                BoxFace.Back => (x is 1 or 6 && y < 6) || y >= 6 ? cloth : shirt,
                _ => y >= 8 ? cloth : shirt,
            };
        });
    }

    /// <summary>The dungarees' bib with its two straps and buttons over the shirt.</summary>
    private static Rgba32 FrontOfBody(int x, int y, Rgba32 shirt, Rgba32 cloth)
    {
        if (y == 4 && x is 1 or 6)
            return Button;
        if (x is 1 or 6 && y < 4)
            return cloth;
        if (y >= 4 && x is >= 1 and <= 6)
            return y == 4 ? Rgb.Shade(cloth, 1.15f) : cloth;
        if (y >= 8)
            return cloth;
        if (y == 0 && x is 3 or 4)
            return Rgb.Shade(shirt, 0.8f);
        return shirt;
    }

    private static void PaintArm(SkinPainter painter, Vector2 arm, Vector2 sleeve, int seed)
    {
        var size = new Vec3(4, 12, 4);
        painter.Box(arm, size, (face, x, y) => face switch
        {
            BoxFace.Top => Shirt.Pick(0.6f),
            BoxFace.Bottom => SkinShade,
            _ => y < 4 ? Shirt.Pick(0.4f + Noise.Value(x, y, 220 + seed) * 0.45f) : y == 11 ? SkinShade : Skin,
        });
        // The rolled cuff stands out from the arm on the outer layer.
        painter.Sides(sleeve, size, (x, y) => y == 4 ? Shirt.Lightest : Rgb.Clear);
    }

    private static void PaintLeg(SkinPainter painter, Vector2 leg, int seed)
    {
        var size = new Vec3(4, 12, 4);
        painter.Box(leg, size, (face, x, y) => face switch
        {
            BoxFace.Top => Cloth.Pick(0.5f),
            BoxFace.Bottom => BootSole,
            _ => y >= 9 ? (y == 11 ? BootSole : Boot) : Cloth.Pick(0.35f + Noise.Value(x, y, 230 + seed) * 0.5f),
        });
    }
}
