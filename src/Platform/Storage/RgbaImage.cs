namespace Blockyard.Platform;

/// <summary>
/// An RGBA8 image in memory: four bytes per pixel (R, G, B, A), rows from top to bottom. Textures,
/// icons and the player's skin are held in this form before the host uploads them.
/// </summary>
public sealed class RgbaImage
{
    /// <summary>A transparent black image.</summary>
    public RgbaImage(int width, int height)
        : this(width, height, new byte[CheckedByteCount(width, height)])
    {
    }

    /// <summary>Wraps <paramref name="pixels"/> (not copied), which must hold width x height x 4 bytes.</summary>
    public RgbaImage(int width, int height, byte[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        var count = CheckedByteCount(width, height);
        if (pixels.Length != count)
        {
            throw new ArgumentException($"a {width} x {height} image needs {count} bytes, got {pixels.Length}", nameof(pixels));
        }

        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public Rgba32 GetPixel(int x, int y)
    {
        var i = OffsetOf(x, y);
        return new Rgba32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Rgba32 colour)
    {
        var i = OffsetOf(x, y);
        Pixels[i] = colour.R;
        Pixels[i + 1] = colour.G;
        Pixels[i + 2] = colour.B;
        Pixels[i + 3] = colour.A;
    }

    private int OffsetOf(int x, int y)
    {
        // Checked here rather than left to the array: a wrong x would otherwise read the next row.
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, Width);
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, Height);
        return ((y * Width) + x) * 4;
    }

    private static int CheckedByteCount(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        var count = (long)width * height * 4;
        if (count > Array.MaxLength)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"a {width} x {height} image is too large");
        }

        return (int)count;
    }
}
