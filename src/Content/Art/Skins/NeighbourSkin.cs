/*
 * Paints a whole character skin in code, without a parsed picture sheet. Paint makes one canvas
 * and covers the head, body, arms and legs box by box; for each pixel the painter calls back with
 * the face and x, y, and the helpers answer with a colour. Those coordinates are local to a face,
 * so patterns such as the shirt check restart on each one. The boxes go to separate skin regions,
 * and the cap is coloured straight onto the head instead of the hat layer.
 */
namespace Blockyard.Content.Art;

/// <summary>
/// The neighbour who talks the player through the first battles, 64 x 64 on the standard layout: grey
/// hair and beard under a flat blue cap, a red checked work shirt, blue jeans and brown boots.
/// </summary>
public static class NeighbourSkin
{
    private static readonly Rgba32 Skin = Rgb.Hex("#dba07a");
    private static readonly Rgba32 SkinShade = Rgb.Hex("#bf8360");
    private static readonly Rgba32 Hair = Rgb.Hex("#9a9a96");
    private static readonly Rgba32 HairLight = Rgb.Hex("#c4c4bf");
    private static readonly Rgba32 Eye = Rgb.Hex("#2d2a26");
    private static readonly Rgba32 EyeWhite = Rgb.Hex("#f2f2ee");
    private static readonly Rgba32 Nose = Rgb.Hex("#c98664");
    private static readonly Rgba32 Cap = Rgb.Hex("#2f4f8a");
    private static readonly Rgba32 CapShade = Rgb.Hex("#243d6b");
    private static readonly Rgba32 CheckRed = Rgb.Hex("#a8322c");
    private static readonly Rgba32 CheckDark = Rgb.Hex("#6e1f1c");
    private static readonly Rgba32 CheckLight = Rgb.Hex("#c4564b");
    private static readonly ColorRamp Denim = new("#2c4a78", "#34568a", "#3c6198", "#466ca6");
    private static readonly Rgba32 Boot = Rgb.Hex("#4a3120");
    private static readonly Rgba32 BootSole = Rgb.Hex("#2a1c12");

    public static RgbaImage Paint()
    {
        var painter = new SkinPainter(new PixelCanvas(64, 64));
        PaintHead(painter);
        // The body is 12 rows high, so rows 10 and 11 form the waist of the jeans, in one flat
        // shade.
        painter.Box(SkinRegions.Body, new Vec3(8, 12, 4), (face, x, y) => face == BoxFace.Bottom || y >= 10 ? Denim.Pick(0.4f) : Check(x, y));
        PaintArm(painter, SkinRegions.RightArm);
        PaintArm(painter, SkinRegions.LeftArm);
        PaintLeg(painter, SkinRegions.RightLeg, 3);
        PaintLeg(painter, SkinRegions.LeftLeg, 4);
        return painter.Canvas.Image;
    }

    private static void PaintHead(SkinPainter painter)
    {
        var head = new Vec3(8, 8, 8);
        // Sides and back share the last case: rows 0 and 1 are cap, 2 to 5 hair, 6 and 7 beard. On
        // top, x + y < 3 shades six pixels in one corner.
        painter.Box(SkinRegions.Head, head, (face, x, y) => face switch
        {
            BoxFace.Top => x + y < 3 ? CapShade : Cap,
            BoxFace.Bottom => Hair,
            BoxFace.Front => Face(x, y),
            _ => y < 2 ? Cap : y < 6 ? (Noise.Value(x, y, 301) < 0.35f ? HairLight : Hair) : Beard(x, y),
        });
    }

    // Cap band, brows, eyes, nose and a full grey beard from the cheeks down.
    private static Rgba32 Face(int x, int y) => y switch
    {
        0 => Cap,
        1 => CapShade,
        2 => x is 1 or 2 or 5 or 6 ? Hair : Skin,
        3 => x is 1 or 6 ? EyeWhite : x is 2 or 5 ? Eye : Skin,
        4 => x is 3 or 4 ? Nose : Skin,
        _ => Beard(x, y),
    };

    /// <summary>
    /// Face sends rows 5 to 7 here, the other sides only 6 and 7, so the mouth at row 5 shows on
    /// the front alone.
    /// </summary>
    private static Rgba32 Beard(int x, int y)
    {
        if (y == 5 && x is 3 or 4)
            return SkinShade;
        return Noise.Value(x, y, 302) < 0.4f ? HairLight : Hair;
    }

    // A red check: darker stripes every fourth row and column, lighter where none cross.
    private static Rgba32 Check(int x, int y)
    {
        // For example, (4, 8) lies on both stripes and is darkest, (4, 5) on one and is red, (5,
        // 5) on neither and is light.
        var row = y % 4 == 0;
        var column = x % 4 == 0;
        return row && column ? CheckDark : row || column ? CheckRed : CheckLight;
    }

    /// <summary>
    /// The sleeve covers rows 0 to 8, leaving a bare forearm and a shaded hand edge at row 11. With
    /// no seed, both arms come out alike.
    /// </summary>
    private static void PaintArm(SkinPainter painter, Vector2 arm)
    {
        var size = new Vec3(4, 12, 4);
        painter.Box(arm, size, (face, x, y) => face switch
        {
            BoxFace.Bottom => SkinShade,
            _ => y < 9 ? Check(x, y) : y == 11 ? SkinShade : Skin,
        });
    }

    /// <summary>
    /// The seed shifts the noise, 313 for the right leg and 314 for the left, so the denim mottling
    /// is drawn separately for each.
    /// </summary>
    private static void PaintLeg(SkinPainter painter, Vector2 leg, int seed)
    {
        var size = new Vec3(4, 12, 4);
        painter.Box(leg, size, (face, x, y) => face switch
        {
            BoxFace.Bottom => BootSole,
            _ => y >= 10 ? (y == 11 ? BootSole : Boot) : Denim.Pick(0.3f + Noise.Value(x, y, 310 + seed) * 0.5f),
        });
    }
}
