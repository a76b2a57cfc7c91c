namespace Blockyard.Platform.Tests.Storage;

public sealed class PngDecoderTests : IDisposable
{
    private static readonly PngLimits SkinLimits = PngLimits.ExactSize(262144, (64, 64), (64, 32));

    private readonly StorageTempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // Every pixel a different colour, alpha included, so a swapped channel or a flipped row shows.
    private static RgbaImage Pattern(int width, int height)
    {
        var image = new RgbaImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                image.SetPixel(x, y, new Rgba32((byte)(x * 4), (byte)(y * 8), (byte)(255 - x - y), (byte)(x % 2 == 0 ? 255 : 128 + y)));
            }
        }

        return image;
    }

    private static void AssertSamePixels(RgbaImage expected, RgbaImage actual)
    {
        Assert.Equal(expected.Width, actual.Width);
        Assert.Equal(expected.Height, actual.Height);
        for (var y = 0; y < expected.Height; y++)
        {
            for (var x = 0; x < expected.Width; x++)
            {
                Assert.Equal(expected.GetPixel(x, y), actual.GetPixel(x, y));
            }
        }
    }

    [Fact]
    public void GoodSkinDecodesToItsColours()
    {
        var source = Pattern(64, 32);
        var png = TestPng.Encode(source);

        var fromMemory = PngDecoder.Decode(png, SkinLimits);
        Assert.True(fromMemory.IsOk, fromMemory.Problem);
        Assert.Null(fromMemory.Problem);
        AssertSamePixels(source, fromMemory.Image);
        Assert.Equal(new Rgba32(0, 0, 255, 255), fromMemory.Image.GetPixel(0, 0));
        Assert.Equal(new Rgba32(252, 248, 161, 159), fromMemory.Image.GetPixel(63, 31));

        var path = _folder.Combine("steve.png");
        File.WriteAllBytes(path, png);
        var fromFile = PngDecoder.DecodeFile(path, SkinLimits);
        Assert.True(fromFile.IsOk, fromFile.Problem);
        AssertSamePixels(source, fromFile.Image);
    }

    public static TheoryData<string, byte[], string> RefusedFiles()
    {
        var good = TestPng.Encode(Pattern(64, 32));
        var notIhdrFirst = (byte[])good.Clone();
        "IDAT"u8.CopyTo(notIhdrFirst.AsSpan(12));
        return new()
        {
            { "empty", [], "not a PNG file" },
            { "text", "just some text, not an image"u8.ToArray(), "not a PNG file" },
            { "a JPEG", [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0, 1, 1, 0, 0, 1, 0, 1, 0, 0], "not a PNG file" },
            { "signature only", good[..8], "PNG data is damaged" },
            { "cut inside the header", good[..20], "PNG data is damaged" },
            { "cut inside the pixels", good[..(good.Length / 2)], "PNG data is damaged" },
            { "first chunk not IHDR", notIhdrFirst, "PNG data is damaged" },
            { "huge header", TestPng.HeaderOnly(100000, 100000), "image is 100000 x 100000, expected 64 x 64 or 64 x 32" },
            { "sides beyond int", TestPng.HeaderOnly(uint.MaxValue, 64), "image is 4294967295 x 64, expected 64 x 64 or 64 x 32" },
            { "zero sides", TestPng.HeaderOnly(0, 0), "image is 0 x 0, expected 64 x 64 or 64 x 32" },
            { "good PNG of another size", TestPng.Encode(Pattern(32, 32)), "image is 32 x 32, expected 64 x 64 or 64 x 32" },
        };
    }

    [Theory]
    [MemberData(nameof(RefusedFiles))]
    public void BadFilesAreRefusedWithAReason(string kind, byte[] data, string problem)
    {
        var fromMemory = PngDecoder.Decode(data, SkinLimits);
        Assert.False(fromMemory.IsOk, kind);
        Assert.Null(fromMemory.Image);
        Assert.Equal(problem, fromMemory.Problem);

        var path = _folder.Combine("input.png");
        File.WriteAllBytes(path, data);
        Assert.Equal(problem, PngDecoder.DecodeFile(path, SkinLimits).Problem);
    }

    [Fact]
    public void FileOverTheSizeCapIsRefusedBeforeReading()
    {
        var data = new byte[300000];
        TestPng.Encode(Pattern(64, 64)).CopyTo(data, 0);
        var path = _folder.Combine("big.png");
        File.WriteAllBytes(path, data);

        Assert.Equal("file too large (300000 bytes, limit 262144)", PngDecoder.DecodeFile(path, SkinLimits).Problem);
        Assert.Equal("file too large (300000 bytes, limit 262144)", PngDecoder.Decode(data, SkinLimits).Problem);
        Assert.Equal("file not found", PngDecoder.DecodeFile(_folder.Combine("missing.png"), SkinLimits).Problem);
    }

    [Fact]
    public void LargestSideLimitAcceptsUpToItAndNamesItWhenRefusing()
    {
        var limits = PngLimits.UpToSide(1 << 20, 48);
        Assert.Equal("image is 49 x 10, expected at most 48 x 48", PngDecoder.Decode(TestPng.HeaderOnly(49, 10), limits).Problem);

        var source = Pattern(48, 20);
        var decoded = PngDecoder.Decode(TestPng.Encode(source), limits);
        Assert.True(decoded.IsOk, decoded.Problem);
        AssertSamePixels(source, decoded.Image);
    }

    [Fact]
    public void ImagePixelAccessChecksBounds()
    {
        var image = new RgbaImage(3, 2);
        image.SetPixel(2, 1, new Rgba32(1, 2, 3, 4));
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, image.Pixels[20..24]);
        Assert.Throws<ArgumentOutOfRangeException>(() => image.GetPixel(3, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => image.GetPixel(0, -1));
        Assert.Throws<ArgumentException>(() => new RgbaImage(3, 2, new byte[23]));
    }
}
