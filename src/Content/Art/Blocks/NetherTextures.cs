/*
 * Paints each block picture by turning seeded noise into ramp shades, one pixel at a time, on a
 * new 16-pixel canvas. Soul sand and obsidian then get details set over that ground. All but magma
 * and nether brick finish with a bevel, which comes last so that it also covers those details. The
 * seeds are constants, so repeated calls paint the same pixels, and the methods share only the
 * ramps and the face mask, so they can run in any order.
 */
namespace Blockyard.Content.Art;

/// <summary>The nether's 16 x 16 block pictures: soul sand, soul soil, magma, nether brick, netherrack and obsidian.</summary>
public static class NetherTextures
{
    public const int Size = 16;

    /// <summary>
    /// Shades must run from dark to light, because Pick maps 0 to the first and values near 1 to
    /// the last. With five shades each covers 0.2 of the range; with four, 0.25.
    /// </summary>
    private static readonly ColorRamp SoulSandRamp = new("#3e2a1e", "#4a3325", "#553c2c", "#614634", "#6d503d");
    private static readonly ColorRamp SoulSoilRamp = new("#35271f", "#403027", "#4b392e", "#564236", "#624d40");
    private static readonly ColorRamp MagmaRamp = new("#2e0c06", "#43140a", "#5a1d0c", "#6e2710");
    private static readonly ColorRamp GlowRamp = new("#c2410c", "#e8661a", "#ff9a2e", "#ffc75a");
    private static readonly ColorRamp BrickRamp = new("#3f1419", "#4a191f", "#552026", "#61272e");
    private static readonly ColorRamp RackRamp = new("#5e1f1f", "#6f2727", "#803030", "#913a3a", "#a14545");
    private static readonly ColorRamp ObsidianRamp = new("#0d0a14", "#140f21", "#1b152c", "#241c3a");

    // A wailing face pressed into the sand: eyes and an open mouth, darker than the grains.
    private static readonly string[] SoulFace =
    [
        ".x..x.",
        ".x..x.",
        "......",
        "..xx..",
        ".xxxx.",
        "..xx..",
    ];

    public static RgbaImage SoulSand()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(0, 0, Size, Size, (x, y) => SoulSandRamp.Pick(Noise.Grain(x, y, Size, 61, white: 0.6f)));
        var hollow = Rgb.Hex("#24170f");
        var rim = Rgb.Hex("#76594a");
        StampFace(canvas, 1, 1, hollow, rim);
        StampFace(canvas, 9, 8, hollow, rim);
        StampFace(canvas, 12, 0, hollow, rim, partial: true);
        BlockBevel.Apply(canvas, light: 1.05f, shadow: 0.85f);
        return canvas.Image;
    }

    public static RgbaImage SoulSoil()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(0, 0, Size, Size, (x, y) =>
        {
            // Lumpy: broad swells with dark pits between them and a few pale grains.
            var swell = Noise.Smooth(x, y, 4, Size, 71);
            var grain = Noise.Value(x, y, 72);
            // Tested before the blend, so about 7 in 100 pixels turn pale whatever the swell
            // beneath them.
            if (grain > 0.93f)
                return Rgb.Hex("#7a6657");
            return SoulSoilRamp.Pick(swell * 0.75f + grain * 0.25f);
        });
        BlockBevel.Apply(canvas, light: 1.05f, shadow: 0.85f);
        return canvas.Image;
    }

    public static RgbaImage Magma()
    {
        var cells = new TileCells(Size, 5, 81);
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(0, 0, Size, Size, (x, y) =>
        {
            // The gap chooses the band. Below 0.7 the pick is 0.5 or more, the two brightest of
            // four glow shades; from there up to 1.4 it stays under 0.45, the two darkest.
            var (index, distance, gap, _) = cells.At(x, y);
            // Glowing seams, hottest where the plates meet; most of each plate is cooled crust.
            if (gap < 0.7f)
                return GlowRamp.Pick(0.5f + Noise.Value(x, y, 82) * 0.5f);
            if (gap < 1.4f)
                return GlowRamp.Pick(Noise.Value(x, y, 83) * 0.45f);
            // Cooled crust, darker toward the middle of each plate.
            return MagmaRamp.Pick(0.85f - distance * 0.08f + Noise.Value(index, 0, 84) * 0.2f + Noise.Value(x, y, 85) * 0.15f);
        });
        return canvas.Image;
    }

    public static RgbaImage NetherBrick()
    {
        var mortar = Rgb.Hex("#1e0a0c");
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(0, 0, Size, Size, (x, y) =>
        {
            var row = y / 4;
            var yIn = y % 4;
            // Odd rows shift by half a brick and wrap at the tile's edge. In row 1, x = 12 to 15
            // gives 0 to 3 and x = 0 to 2 gives 4 to 6, so the brick cut by the edge keeps one
            // column and one base shade.
            var shifted = (x + (row % 2 == 0 ? 0 : 4)) % Size;
            var column = shifted / 8;
            var xIn = shifted % 8;
            if (yIn == 3 || xIn == 7)
                return mortar;
            var brick = Noise.Value(column, row, 91) * 0.5f + 0.3f;
            var shade = BrickRamp.Pick(brick + Noise.Value(x, y, 92) * 0.25f - 0.1f);
            if (yIn == 0)
                return Rgb.Shade(shade, 1.18f);
            return yIn == 2 ? Rgb.Shade(shade, 0.88f) : shade;
        });
        return canvas.Image;
    }

    public static RgbaImage Netherrack()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(0, 0, Size, Size, (x, y) =>
        {
            var clump = Noise.Smooth(x, y, 4, Size, 101) * 0.6f + Noise.Value(x, y, 102) * 0.4f;
            var shade = RackRamp.Pick(clump);
            // A separate seed places the dark pits, about one pixel in ten, independently of the
            // clumps.
            return Noise.Value(x, y, 103) > 0.9f ? Rgb.Shade(RackRamp.Darkest, 0.8f) : shade;
        });
        BlockBevel.Apply(canvas, light: 1.05f, shadow: 0.85f);
        return canvas.Image;
    }

    public static RgbaImage Obsidian()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(0, 0, Size, Size, (x, y) => ObsidianRamp.Pick(Noise.Smooth(x, y, 4, Size, 111) * 0.7f + Noise.Value(x, y, 112) * 0.3f));
        // Glassy streaks catching a violet light.
        var streak = Rgb.Hex("#3b2c5e");
        var shine = Rgb.Hex("#5b4790");
        for (var i = 0; i < 6; i++)
        {
            var x = (int)(Noise.Value(i, 0, 113) * Size);
            var y = (int)(Noise.Value(i, 1, 113) * Size);
            var length = 2 + (int)(Noise.Value(i, 2, 113) * 3);
            // Each streak drops a row every two pixels and wraps: from (14, 15) with length 4 it
            // covers (14, 15), (15, 15), (0, 0) and (1, 0).
            for (var k = 0; k < length; k++)
                canvas.Set((x + k) % Size, (y + k / 2) % Size, k == 0 ? shine : streak);
        }
        BlockBevel.Apply(canvas, light: 1.15f, shadow: 0.8f);
        return canvas.Image;
    }

    /// <summary>
    /// Stamps the mask with its top-left corner at (left, top), wrapping at the edges: with left =
    /// 12 the right eye, mask column 4, lands on x = 0.
    /// </summary>
    private static void StampFace(PixelCanvas canvas, int left, int top, Rgba32 hollow, Rgba32 rim, bool partial = false)
    {
        for (var j = 0; j < SoulFace.Length; j++)
        {
            // Rows 0 to 2 hold just the eyes and a blank row, so a partial face has no mouth.
            if (partial && j > 2)
                return;
            for (var i = 0; i < SoulFace[j].Length; i++)
            {
                if (SoulFace[j][i] != 'x')
                    continue;
                var x = (left + i) % Size;
                var y = (top + j) % Size;
                canvas.Set(x, y, hollow);
                // The lip above each hollow catches the light.
                if (j == 0 || SoulFace[j - 1][i] != 'x')
                    canvas.Set(x, (y + Size - 1) % Size, rim);
            }
        }
    }
}
