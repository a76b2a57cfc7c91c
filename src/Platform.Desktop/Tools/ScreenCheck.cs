using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// Whether a captured screen shows anything: a picture in which one colour covers almost every pixel
/// (a blank, a clear colour, a window that drew nothing) does not.
/// </summary>
internal readonly record struct ScreenCheck(int Width, int Height, int Colours, float DominantShare)
{
    /// <summary>Share of the pixels one colour may cover before the picture counts as blank.</summary>
    public const float MaxDominantShare = 0.995f;

    public bool ShowsSomething => Width > 0 && Height > 0 && Colours > 1 && DominantShare < MaxDominantShare;

    public static unsafe ScreenCheck Of(Raylib_cs.Image image)
    {
        if (image.Width <= 0 || image.Height <= 0)
            return new ScreenCheck(0, 0, 0, 1f);
        var pixels = Raylib.LoadImageColors(image);
        try
        {
            return Of(new ReadOnlySpan<uint>(pixels, image.Width * image.Height), image.Width, image.Height);
        }
        finally
        {
            Raylib.UnloadImageColors(pixels);
        }
    }

    public static ScreenCheck Of(ReadOnlySpan<uint> rgba, int width, int height)
    {
        var counts = new Dictionary<uint, int>();
        var dominant = 0;
        foreach (var pixel in rgba)
        {
            counts.TryGetValue(pixel, out var n);
            counts[pixel] = ++n;
            dominant = Math.Max(dominant, n);
        }
        return new ScreenCheck(width, height, counts.Count, rgba.Length == 0 ? 1f : dominant / (float)rgba.Length);
    }
}
