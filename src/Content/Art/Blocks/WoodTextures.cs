namespace Blockyard.Content.Art;

/// <summary>16 x 16 pictures of wood and foliage: log bark and rings, planks and leaves.</summary>
public static class WoodTextures
{
    public const int Size = 16;

    private static readonly ColorRamp BarkRamp = new("#3a2814", "#47321b", "#553d22", "#63482a");
    private static readonly ColorRamp RingRamp = new("#8f6c3f", "#a27c4b", "#b38c58", "#c29b66");
    private static readonly ColorRamp PlankRamp = new("#8c6538", "#9b7242", "#a97e4c", "#b68a57");
    private static readonly ColorRamp LeafRamp = new("#2a5f1b", "#347024", "#3f812c", "#4c9335", "#5ba540");

    public static RgbaImage LogSide()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(0, 0, Size, Size, (x, y) =>
        {
            // Bark runs in vertical ridges: noise stretched along y, with deep cracks in a few columns.
            var ridge = Noise.Smooth(x * 4, y, 8, Size * 4, 121) * 0.55f + Noise.Value(x, y / 3, 122) * 0.45f;
            var crack = Noise.Value(x, 0, 123) < 0.2f && Noise.Value(x, y / 4, 124) < 0.7f;
            return crack ? Rgb.Shade(BarkRamp.Darkest, 0.85f) : BarkRamp.Pick(ridge);
        });
        BlockBevel.Apply(canvas, light: 1.04f, shadow: 0.88f);
        return canvas.Image;
    }

    public static RgbaImage LogTop()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(0, 0, Size, Size, (x, y) =>
        {
            var dx = x - 7.5f;
            var dy = y - 7.5f;
            var square = Math.Max(Math.Abs(dx), Math.Abs(dy));
            if (square > 6.6f)
                return BarkRamp.Pick(Noise.Value(x, y, 125));
            // Rings: a mix of round and square, so they look grown and not drawn with a compass.
            var radius = MathF.Sqrt(dx * dx + dy * dy) * 0.6f + square * 0.4f;
            var ring = (int)((radius + Noise.Value(x, y, 126) * 0.5f) / 1.7f) % 2;
            return RingRamp.Pick(ring == 0 ? 0.72f + Noise.Value(x, y, 127) * 0.28f : 0.05f + Noise.Value(x, y, 127) * 0.25f);
        });
        BlockBevel.Apply(canvas, light: 1.04f, shadow: 0.88f);
        return canvas.Image;
    }

    public static RgbaImage Planks()
    {
        var seam = Rgb.Hex("#5f4324");
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(0, 0, Size, Size, (x, y) =>
        {
            var plank = y / 4;
            var yIn = y % 4;
            if (yIn == 3)
                return seam;
            // Each board ends somewhere else, as boards laid by hand do.
            var end = (int)(Noise.Value(plank, 0, 131) * Size);
            if (x == end)
                return seam;
            var board = x < end ? 0 : 1;
            var tone = Noise.Value(plank, board, 132) * 0.35f + 0.3f;
            var grain = Noise.Smooth(x, y * 4, 4, Size, 133) * 0.3f;
            var shade = PlankRamp.Pick(tone + grain);
            return yIn == 0 ? Rgb.Shade(shade, 1.08f) : shade;
        });
        return canvas.Image;
    }

    public static RgbaImage Leaves()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(0, 0, Size, Size, (x, y) =>
        {
            var leaf = Noise.Smooth(x, y, 4, Size, 141) * 0.5f + Noise.Value(x, y, 142) * 0.5f;
            // Small gaps between the leaves: the sky shows through a leaf block.
            if (Noise.Value(x, y, 143) < 0.09f)
                return Rgb.Clear;
            return LeafRamp.Pick(leaf);
        });
        return canvas.Image;
    }
}
