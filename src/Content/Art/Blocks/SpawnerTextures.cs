namespace Blockyard.Content.Art;

/// <summary>The monster spawner: a cage of dark iron bars, open between them, the same on every face.</summary>
public static class SpawnerTextures
{
    public const int Size = 16;

    private static readonly ColorRamp Iron = new("#1d2228", "#272e36", "#323b45", "#3e4955");

    public static RgbaImage Cage()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(0, 0, Size, Size, (x, y) =>
        {
            var frame = x is 0 or Size - 1 || y is 0 or Size - 1;
            var bar = x % 5 == 0 || y % 5 == 0;
            if (!frame && !bar)
                return Rgb.Clear;
            // The frame is heavier than the bars; rivets where bars cross the frame catch the light.
            var rivet = frame && bar;
            return rivet ? Iron.Lightest : Iron.Pick((frame ? 0.2f : 0.45f) + Noise.Value(x, y, 171) * 0.4f);
        });
        return canvas.Image;
    }
}
