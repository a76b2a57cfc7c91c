namespace Blockyard.Content.Art;

/// <summary>
/// Gold armour on two 64 x 32 pictures in the standard humanoid layout: layer 1 for the helmet,
/// chestplate with sleeves and boots, layer 2 for the leggings. Bare pixels are clear (cutout).
/// </summary>
public static class GoldArmorSkin
{
    private static readonly ColorRamp Gold = new("#9c6c12", "#c8921e", "#e2b52c", "#f6d64a", "#fff2a0");

    public static RgbaImage Layer1()
    {
        var painter = new SkinPainter(new PixelCanvas(64, 32));
        painter.Box(SkinRegions.Head, new Vec3(8, 8, 8), (face, x, y) => face switch
        {
            BoxFace.Bottom => Rgb.Clear,
            // Open at the face: a visor rim across the top and cheek guards at the sides.
            BoxFace.Front => y < 2 || ((x < 1 || x > 6) && y < 6) ? Plate(x, y, 701) : Rgb.Clear,
            _ => y < 6 || face == BoxFace.Top ? Plate(x, y, 702) : Rgb.Clear,
        });
        painter.Box(SkinRegions.Body, new Vec3(8, 12, 4), (face, x, y) => face is BoxFace.Top or BoxFace.Bottom ? Rgb.Clear
            : y < 10 ? (y == 9 ? Gold.Pick(0.2f) : Plate(x, y, 703)) : Rgb.Clear);
        painter.Box(SkinRegions.RightArm, new Vec3(4, 12, 4), (face, x, y) => face == BoxFace.Bottom ? Rgb.Clear
            : y < 5 ? (y == 4 ? Gold.Pick(0.2f) : Plate(x, y, 704)) : Rgb.Clear);
        painter.Box(SkinRegions.RightLeg, new Vec3(4, 12, 4), (face, x, y) => face == BoxFace.Top ? Rgb.Clear
            : y >= 8 ? (y == 8 ? Gold.Lightest : Plate(x, y, 705)) : Rgb.Clear);
        return painter.Canvas.Image;
    }

    public static RgbaImage Layer2()
    {
        var painter = new SkinPainter(new PixelCanvas(64, 32));
        painter.Box(SkinRegions.Body, new Vec3(8, 12, 4), (face, x, y) => face is BoxFace.Top or BoxFace.Bottom ? Rgb.Clear
            : y >= 8 ? (y == 8 ? Gold.Pick(0.2f) : Plate(x, y, 711)) : Rgb.Clear);
        painter.Box(SkinRegions.RightLeg, new Vec3(4, 12, 4), (face, x, y) => face is BoxFace.Top or BoxFace.Bottom ? Rgb.Clear
            : y < 9 ? Plate(x, y, 712) : Rgb.Clear);
        return painter.Canvas.Image;
    }

    /// <summary>Polished plate: light along the top edge, a few scratches.</summary>
    private static Rgba32 Plate(int x, int y, int seed)
    {
        var n = Noise.Value(x, y, seed);
        if (y == 0)
            return Gold.Lightest;
        return n > 0.92f ? Gold.Pick(0.1f) : Gold.Pick(0.45f + n * 0.45f);
    }
}
