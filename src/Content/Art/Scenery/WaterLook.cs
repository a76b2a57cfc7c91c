namespace Blockyard.Content.Art;

/// <summary>
/// Moving water as a block look: one block strip (top, side and bottom the same) whose ripples are drawn
/// once into a ring of frames, each the last shifted one pixel along x. <see cref="FlowingWater"/> copies
/// the frame of the moment into the shared texture, which the desktop uploads in place, so the merged
/// chunks that show it stay as they are and the water flows for the cost of a small upload.
/// </summary>
public static class WaterLook
{
    public const int Size = 16;

    /// <summary>One frame for every pixel of shift: after the last the ripples are back where they began.</summary>
    public const int FrameCount = Size;

    private static readonly ColorRamp Blues = new("#1f3f9a", "#2447a8", "#2b52b6", "#3360c2", "#3f70cc", "#5a88d8");
    private static readonly Rgba32 Glint = Rgb.Hex("#9cc0f0");

    private static readonly Lazy<byte[][]> Ring = new(MakeFrames);
    private static readonly Lazy<Texture> Sheet = new(() => new Texture("Scenery/Water", new RgbaImage(Size * 3, Size, (byte[])Ring.Value[0].Clone())));
    private static readonly Lazy<Material> Look = new(() => new Material("Scenery/Water") { MainTexture = Sheet.Value });

    /// <summary>The frames' pixels, in the texture's own layout.</summary>
    public static IReadOnlyList<byte[]> Frames => Ring.Value;

    public static Texture Texture => Sheet.Value;

    public static Material Material => Look.Value;

    /// <summary>The strip of frame <paramref name="shift"/>: the ripple picture moved that many pixels along x.</summary>
    public static RgbaImage Strip(int shift)
    {
        var canvas = new PixelCanvas(Size * 3, Size);
        for (var face = 0; face < 3; face++)
            canvas.Fill(face * Size, 0, Size, Size, (x, y) => Ripple((x + Size - shift % Size) % Size, y));
        return canvas.Image;
    }

    // Deep water with short light crests across the flow, each row's crests set off a little from the
    // last, and a bright glint on some; it tiles every 16 pixels.
    private static Rgba32 Ripple(int x, int y)
    {
        var depth = Noise.Smooth(x, y, 8, Size, 301);
        var offset = (int)(Noise.Value(0, y / 2, 302) * 8f);
        var crest = (x + offset) % 8;
        if (crest < 2 && Noise.Value(x / 8, y, 303) < 0.7f)
            return crest == 0 && Noise.Value(x, y, 304) < 0.3f ? Glint : Blues.Pick(0.75f + depth * 0.25f);
        return Blues.Pick(depth * 0.6f);
    }

    private static byte[][] MakeFrames()
    {
        var frames = new byte[FrameCount][];
        for (var i = 0; i < FrameCount; i++)
            frames[i] = Strip(i).Pixels;
        return frames;
    }
}
