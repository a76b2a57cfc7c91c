namespace Blockyard.Content.Art;

/// <summary>
/// The stranger of the nether, 64 x 64 on the standard layout: a charcoal hooded cloak over a deep
/// red tunic, a face lost in the hood's shadow but for two blank white eyes.
/// </summary>
public static class StrangerSkin
{
    private static readonly ColorRamp Cloak = new("#1b1a20", "#222129", "#2a2833", "#33303d");
    private static readonly Rgba32 Shadow = Rgb.Hex("#0d0c10");
    private static readonly Rgba32 Eye = Rgb.Hex("#ffffff");
    private static readonly Rgba32 Tunic = Rgb.Hex("#5a1414");
    private static readonly Rgba32 TunicDark = Rgb.Hex("#3e0d0d");
    private static readonly Rgba32 Hand = Rgb.Hex("#6b5a52");

    public static RgbaImage Paint()
    {
        var painter = new SkinPainter(new PixelCanvas(64, 64));
        painter.Box(SkinRegions.Head, new Vec3(8, 8, 8), (face, x, y) => face == BoxFace.Front ? Face(x, y) : Folds(x, y, 401));
        painter.Box(SkinRegions.Body, new Vec3(8, 12, 4), (face, x, y) =>
            face == BoxFace.Front && x is >= 2 and <= 5 ? (y % 3 == 0 ? TunicDark : Tunic) : Folds(x, y, 402));
        foreach (var arm in new[] { SkinRegions.RightArm, SkinRegions.LeftArm })
            painter.Box(arm, new Vec3(4, 12, 4), (face, x, y) => y >= 10 || face == BoxFace.Bottom ? Hand : Folds(x, y, 403));
        foreach (var leg in new[] { SkinRegions.RightLeg, SkinRegions.LeftLeg })
            painter.Box(leg, new Vec3(4, 12, 4), (_, x, y) => Folds(x, y, 404));
        return painter.Canvas.Image;
    }

    // The hood's rim round a dark face and the two white eyes.
    private static Rgba32 Face(int x, int y) => y switch
    {
        0 or 1 => Folds(x, y, 405),
        _ when x is 0 or 7 => Folds(x, y, 406),
        3 when x is 2 or 5 => Eye,
        _ => Shadow,
    };

    private static Rgba32 Folds(int x, int y, int seed) => Cloak.Pick(0.2f + Noise.Value(x, y, seed) * 0.6f);
}
