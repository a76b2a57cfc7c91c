namespace Blockyard.Content.Art;

/// <summary>The TNT block: red paper with a pale label on the sides and the fuse on top.</summary>
public static class TntTextures
{
    public const int Size = 16;

    private static readonly ColorRamp PaperRamp = new("#8e1c15", "#a8241b", "#bf2e22", "#d1392b");

    // Block letters, 3 pixels wide, on the label band.
    private static readonly string[] Label =
    [
        "xxx.x..x.xxx",
        ".x..xx.x..x.",
        ".x..x.xx..x.",
        ".x..x..x..x.",
    ];

    public static RgbaImage Side()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(0, 0, Size, Size, (x, y) =>
        {
            // Vertical paper wraps: every 4th column a darker fold.
            var fold = x % 4 == 3 ? 0.1f : 0.55f;
            return PaperRamp.Pick(fold + Noise.Value(x, y, 151) * 0.4f);
        });
        var band = Rgb.Hex("#e9e3d6");
        var bandShadow = Rgb.Hex("#c9c1b2");
        canvas.Fill(0, 5, Size, 6, band);
        canvas.Fill(0, 10, Size, 1, bandShadow);
        var ink = Rgb.Hex("#1c1a1a");
        for (var j = 0; j < Label.Length; j++)
        {
            for (var i = 0; i < Label[j].Length; i++)
            {
                if (Label[j][i] == 'x')
                    canvas.Set(2 + i, 6 + j, ink);
            }
        }
        BlockBevel.Apply(canvas, light: 1.05f, shadow: 0.8f);
        return canvas.Image;
    }

    public static RgbaImage Top() => Cap(withFuse: true);

    public static RgbaImage Bottom() => Cap(withFuse: false);

    private static RgbaImage Cap(bool withFuse)
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(0, 0, Size, Size, (x, y) => PaperRamp.Pick(0.4f + Noise.Value(x, y, 152) * 0.5f));
        // The ends of the sticks: four pale discs in a square.
        var stick = Rgb.Hex("#d9cdb4");
        var stickDark = Rgb.Hex("#a8987a");
        foreach (var (cx, cy) in new[] { (4, 4), (11, 4), (4, 11), (11, 11) })
        {
            canvas.Fill(cx - 2, cy - 1, 4, 2, stick);
            canvas.Fill(cx - 1, cy - 2, 2, 4, stick);
            canvas.Set(cx, cy, stickDark);
        }
        if (withFuse)
        {
            canvas.Fill(7, 7, 2, 2, Rgb.Hex("#2b2b2b"));
            canvas.Set(8, 7, Rgb.Hex("#5a5a5a"));
        }
        BlockBevel.Apply(canvas, light: 1.05f, shadow: 0.8f);
        return canvas.Image;
    }
}
