namespace Blockyard.Dev;

/// <summary>
/// A few pixel-art strokes for the demo's procedural textures: flat fills with a little seeded noise so
/// blocks and clothes do not look like plastic.
/// </summary>
internal sealed class DemoPainter
{
    private readonly RgbaImage _image;
    private uint _noise;

    public DemoPainter(RgbaImage image, uint seed)
    {
        _image = image;
        _noise = seed | 1u;
    }

    public RgbaImage Image => _image;

    /// <summary>Fills a rectangle with a colour, each pixel nudged brighter or darker by up to <paramref name="jitter"/>.</summary>
    public void Fill(int x, int y, int width, int height, Rgba32 colour, int jitter = 0)
    {
        for (var py = y; py < y + height; py++)
        {
            for (var px = x; px < x + width; px++)
                Pixel(px, py, Nudge(colour, jitter));
        }
    }

    public void Pixel(int x, int y, Rgba32 colour)
    {
        if (x >= 0 && y >= 0 && x < _image.Width && y < _image.Height)
            _image.SetPixel(x, y, colour);
    }

    /// <summary>A pixel-art colour from a hex triple like 0x5DA130.</summary>
    public static Rgba32 Hex(uint rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    private Rgba32 Nudge(Rgba32 c, int jitter)
    {
        if (jitter == 0)
            return c;
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        var d = (int)(_noise % (uint)(jitter * 2 + 1)) - jitter;
        return new Rgba32(Clamp(c.R + d), Clamp(c.G + d), Clamp(c.B + d), c.A);
    }

    private static byte Clamp(int value) => (byte)Math.Clamp(value, 0, 255);
}
