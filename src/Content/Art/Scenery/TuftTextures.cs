namespace Blockyard.Content.Art;

/// <summary>
/// The pictures of the small plants that stand on the grass, side by side in one 16-pixel-high strip:
/// tall grass, short grass, a red poppy, a yellow dandelion and a blue cornflower. Everything round the
/// plant is clear, so the cut-out draws only the plant; then the farm's crops: young wheat, ripe wheat
/// and a carrot's leaves.
/// </summary>
public static class TuftTextures
{
    public const int Size = 16;
    public const int Count = 8;
    public const int TallGrass = 0;
    public const int ShortGrass = 1;
    public const int FirstFlower = 2;
    public const int Flowers = 3;
    public const int YoungWheat = 5;
    public const int RipeWheat = 6;
    public const int Carrots = 7;

    private static readonly ColorRamp Blades = new("#33691e", "#3f7a25", "#4a8a2b", "#569832", "#62a638", "#70b642");
    private static readonly Rgba32 Stem = Rgb.Hex("#3d7a22");
    private static readonly Rgba32[][] Petals =
    [
        [Rgb.Hex("#c42a1e"), Rgb.Hex("#e0402c"), Rgb.Hex("#2a1a12")],
        [Rgb.Hex("#e8c21e"), Rgb.Hex("#f7dc43"), Rgb.Hex("#d19b12")],
        [Rgb.Hex("#3f5fd0"), Rgb.Hex("#6d8cf0"), Rgb.Hex("#e8e0ff")],
    ];

    private static readonly ColorRamp Straw = new("#8a6a1c", "#a9862a", "#c9a43a", "#dcbc52", "#ecd472");
    private static readonly ColorRamp Shoots = new("#2f6a1c", "#3f8426", "#52a032", "#6cb845");
    private static readonly Rgba32 Root = Rgb.Hex("#e07a1c");

    private static readonly Lazy<Texture> Sheet = new(() => new Texture("Scenery/Tufts", Strip()));

    public static Texture Texture => Sheet.Value;

    /// <summary>Where a picture sits on the strip.</summary>
    public static UvRect Picture(int index) => new(index * Size, 0, Size, Size);

    public static RgbaImage Strip()
    {
        var canvas = new PixelCanvas(Size * Count, Size);
        Grass(canvas, 0, blades: 13, tallest: 15, seed: 41);
        Grass(canvas, Size, blades: 10, tallest: 9, seed: 43);
        for (var i = 0; i < Petals.Length; i++)
            Flower(canvas, (FirstFlower + i) * Size, Petals[i], seed: 47 + i);
        Wheat(canvas, YoungWheat * Size, Shoots, tallest: 9, headed: false, seed: 51);
        Wheat(canvas, RipeWheat * Size, Straw, tallest: 14, headed: true, seed: 53);
        Carrot(canvas, Carrots * Size, seed: 55);
        return canvas.Image;
    }

    // Upright stalks in a row, evenly spread; ripe ones carry a darker, thicker ear at the top.
    private static void Wheat(PixelCanvas canvas, int left, ColorRamp ramp, int tallest, bool headed, int seed)
    {
        for (var stalk = 0; stalk < 6; stalk++)
        {
            var x = left + 1 + stalk * 2 + (Noise.Value(stalk, 0, seed) < 0.5f ? 0 : 1);
            var height = tallest - (int)(Noise.Value(stalk, 1, seed) * 3f);
            for (var h = 0; h < height; h++)
                canvas.Set(x, Size - 1 - h, ramp.Pick(0.15f + 0.6f * h / height));
            if (!headed)
                continue;
            for (var h = height - 4; h < height; h++)
            {
                canvas.Set(x, Size - 1 - h, ramp.Pick(0.85f));
                canvas.Set(x + 1, Size - 1 - h, ramp.Pick(0.35f));
            }
        }
    }

    // A bunch of feathery leaves over the orange top of the root.
    private static void Carrot(PixelCanvas canvas, int left, int seed)
    {
        for (var leaf = 0; leaf < 5; leaf++)
        {
            var lean = (leaf - 2) * 1.2f + (Noise.Value(leaf, 0, seed) - 0.5f);
            var height = 6 + (int)(Noise.Value(leaf, 1, seed) * 4f);
            for (var h = 0; h < height; h++)
            {
                var x = left + 7 + (int)MathF.Round(lean * h / height);
                canvas.Set(x, Size - 2 - h, Shoots.Pick(0.2f + 0.8f * h / height));
                if (h > height / 2)
                    canvas.Set(x + 1, Size - 2 - h, Shoots.Pick(0.9f));
            }
        }
        canvas.Fill(left + 6, Size - 2, 4, 2, Root);
    }

    // Blades rise from the foot of the picture, leaning a little, darker at the root.
    private static void Grass(PixelCanvas canvas, int left, int blades, int tallest, int seed)
    {
        for (var b = 0; b < blades; b++)
        {
            var foot = 2 + (int)(Noise.Value(b, 0, seed) * (Size - 4));
            var height = tallest / 2 + (int)(Noise.Value(b, 1, seed) * (tallest / 2 + 1));
            var lean = (Noise.Value(b, 2, seed) - 0.5f) * 5f;
            for (var h = 0; h < height; h++)
            {
                var t = h / (float)Math.Max(1, height - 1);
                var x = Math.Clamp(foot + (int)MathF.Round(lean * t * t), 0, Size - 1);
                var shade = Blades.Pick(0.1f + 0.9f * t);
                canvas.Set(left + x, Size - 1 - h, shade);
                // Blades are two pixels thick at the root, so a tuft still reads from the high battle camera.
                if (t < 0.6f && x + 1 < Size)
                    canvas.Set(left + x + 1, Size - 1 - h, Rgb.Shade(shade, 0.9f));
            }
        }
    }

    // A stem with two leaves and a round head of petals round a centre.
    private static void Flower(PixelCanvas canvas, int left, Rgba32[] petals, int seed)
    {
        var x = left + 7 + (int)(Noise.Value(0, 0, seed) * 2f);
        for (var y = 6; y < Size; y++)
            canvas.Set(x, y, Stem);
        canvas.Set(x - 1, 11, Blades[3]);
        canvas.Set(x - 2, 10, Blades[4]);
        canvas.Set(x + 1, 12, Blades[3]);
        canvas.Set(x + 2, 11, Blades[4]);
        canvas.Fill(x - 2, 2, 5, 4, petals[0]);
        canvas.Fill(x - 1, 1, 3, 6, petals[0]);
        canvas.Fill(x - 1, 2, 2, 2, petals[1]);
        canvas.Set(x + 2, 2, Rgb.Clear);
        canvas.Set(x - 2, 5, Rgb.Clear);
        canvas.Fill(x, 3, 1, 2, petals[2]);
    }
}
