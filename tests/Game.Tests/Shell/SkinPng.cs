using Blockyard.Platform.Tests.Storage;

namespace Blockyard.Game.Tests.Shell;

/// <summary>Skin files for the tests: a real 8-bit RGBA PNG, or just a header claiming any size.</summary>
internal static class SkinPng
{
    /// <summary>A skin whose texel (x, y) is (x * 4, y * 4, 200, 255), so a test can tell pixels apart.</summary>
    public static byte[] Gradient(int width, int height)
    {
        var image = new RgbaImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                image.SetPixel(x, y, new Rgba32((byte)(x * 4), (byte)(y * 4), 200, 255));
        }
        return TestPng.Encode(image);
    }

    public static byte[] HeaderOnly(uint width, uint height) => TestPng.HeaderOnly(width, height);

    /// <summary>A legal header over <paramref name="pixelBytes"/> of zeros: a small file that inflates far beyond its size.</summary>
    public static byte[] Inflating(uint width, uint height, int pixelBytes) => TestPng.WithScanlines(width, height, new byte[pixelBytes]);
}
