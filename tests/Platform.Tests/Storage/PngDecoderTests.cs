/*
 * Checks that PngDecoder accepts only pictures within the given PngLimits and answers anything
 * else with a RefusalReason and a fixed message instead of an exception. TestPng builds the
 * inputs, either real pictures from Pattern or files with chosen headers and scanline bytes, and
 * results are compared pixel by pixel or by their message. Many cases go through both Decode, for
 * bytes in memory, and DecodeFile, for a path, as the two must agree. The files live in a
 * temporary folder that Dispose removes after each test.
 */
namespace Blockyard.Platform.Tests.Storage;

public sealed class PngDecoderTests : IDisposable
{
    /// <summary>
    /// Allows files of up to 262144 bytes (256 KB) whose picture is exactly 64 x 64 or 64 x 32.
    /// </summary>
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
                // Green wraps in tall pictures: row 32 gives 256, which the cast turns into 0 as
                // in row 0. Blue still differs by 32 between those rows, so the colours stay
                // distinct.
                image.SetPixel(x, y, new Rgba32((byte)(x * 4), (byte)(y * 8), (byte)(255 - x - y), (byte)(x % 2 == 0 ? 255 : 128 + y)));
            }
        }

        return image;
    }

    private static void AssertSamePixels(RgbaImage expected, RgbaImage actual)
    {
        // Sizes go first, since the loops use the expected size to read the actual image.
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
        // Passing Problem as the message makes a failing test say why the picture was refused.
        Assert.True(fromMemory.IsOk, fromMemory.Problem);
        Assert.Null(fromMemory.Problem);
        AssertSamePixels(source, fromMemory.Image);
        Assert.Equal(new Rgba32(0, 0, 255, 255), fromMemory.Image.GetPixel(0, 0));
        // Worked out from Pattern at x = 63, y = 31: 63 * 4 = 252, 31 * 8 = 248, 255 - 63 - 31 =
        // 161, and for an odd x the alpha is 128 + 31 = 159.
        Assert.Equal(new Rgba32(252, 248, 161, 159), fromMemory.Image.GetPixel(63, 31));

        var path = _folder.Combine("steve.png");
        File.WriteAllBytes(path, png);
        var fromFile = PngDecoder.DecodeFile(path, SkinLimits);
        Assert.True(fromFile.IsOk, fromFile.Problem);
        AssertSamePixels(source, fromFile.Image);
    }

    public static TheoryData<string, byte[], RefusalReason, string> RefusedFiles()
    {
        var good = TestPng.Encode(Pattern(64, 32));
        // Cloned because the good bytes are also sliced for other cases. The first chunk's type
        // name starts at byte 12, after the 8-byte signature and the 4-byte chunk length.
        var notIhdrFirst = (byte[])good.Clone();
        "IDAT"u8.CopyTo(notIhdrFirst.AsSpan(12));
        // A 64 x 32 picture needs 32 rows of 257 bytes, one filter byte and 64 pixels of 4 bytes,
        // which makes 8224; one byte less or more is damage. The header-only files have no pixels
        // at all, yet the answer is WrongSize, so the size is checked before pixel data is looked
        // for. The side of 4294967295 must be reported as it is and not as a negative int.
        return new()
        {
            { "empty", [], RefusalReason.NotPng, "not a PNG file" },
            { "text", "just some text, not an image"u8.ToArray(), RefusalReason.NotPng, "not a PNG file" },
            { "a JPEG", [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0, 1, 1, 0, 0, 1, 0, 1, 0, 0], RefusalReason.NotPng, "not a PNG file" },
            { "signature only", good[..8], RefusalReason.Damaged, "PNG data is damaged" },
            { "cut inside the header", good[..20], RefusalReason.Damaged, "PNG data is damaged" },
            { "cut inside the pixels", good[..(good.Length / 2)], RefusalReason.Damaged, "PNG data is damaged" },
            { "first chunk not IHDR", notIhdrFirst, RefusalReason.Damaged, "PNG data is damaged" },
            { "one byte of pixels short", TestPng.WithScanlines(64, 32, new byte[(32 * 257) - 1]), RefusalReason.Damaged, "PNG data is damaged" },
            { "one byte of pixels over", TestPng.WithScanlines(64, 32, new byte[(32 * 257) + 1]), RefusalReason.Damaged, "PNG data is damaged (its pixels inflate beyond the 8224 bytes a 64 x 32 image needs)" },
            { "huge header", TestPng.HeaderOnly(100000, 100000), RefusalReason.WrongSize, "image is 100000 x 100000, expected 64 x 64 or 64 x 32" },
            { "sides beyond int", TestPng.HeaderOnly(uint.MaxValue, 64), RefusalReason.WrongSize, "image is 4294967295 x 64, expected 64 x 64 or 64 x 32" },
            { "zero sides", TestPng.HeaderOnly(0, 0), RefusalReason.WrongSize, "image is 0 x 0, expected 64 x 64 or 64 x 32" },
            { "good PNG of another size", TestPng.Encode(Pattern(32, 32)), RefusalReason.WrongSize, "image is 32 x 32, expected 64 x 64 or 64 x 32" },
        };
    }

    [Theory]
    [MemberData(nameof(RefusedFiles))]
    public void BadFilesAreRefusedWithAReason(string kind, byte[] data, RefusalReason reason, string problem)
    {
        var fromMemory = PngDecoder.Decode(data, SkinLimits);
        Assert.False(fromMemory.IsOk, kind);
        // A refused picture gives no partly decoded image.
        Assert.Null(fromMemory.Image);
        Assert.Equal(reason, fromMemory.Reason);
        Assert.Equal(problem, fromMemory.Problem);

        var path = _folder.Combine("input.png");
        File.WriteAllBytes(path, data);
        Assert.Equal(problem, PngDecoder.DecodeFile(path, SkinLimits).Problem);
    }

    [Fact]
    public void SmallFileWhosePixelsInflateToMegabytesIsRefusedFromItsHeaderAndACappedInflate()
    {
        // A legal 64 x 64 header over 20 MB of zeros: about 20 KB on disk, well inside the file cap.
        var bomb = TestPng.WithScanlines(64, 64, new byte[20 << 20]);
        // The upper bound is far below the 262144-byte file cap, so the refusal further down
        // cannot come from the file's length.
        Assert.InRange(bomb.Length, 1, 64 * 1024);
        var path = _folder.Combine("steve.png");
        File.WriteAllBytes(path, bomb);

        var decoded = PngDecoder.DecodeFile(path, SkinLimits);

        Assert.False(decoded.IsOk);
        Assert.Equal(RefusalReason.Damaged, decoded.Reason);
        // The limit in the message is the need of a plain 64 x 64 picture: 64 rows * (1 + 64 * 4)
        // = 16448 bytes.
        Assert.Equal("PNG data is damaged (its pixels inflate beyond the 16448 bytes a 64 x 64 image needs)", decoded.Problem);
    }

    [Fact]
    public void InterlacedPictureMayInflateToItsSevenPassesExactly()
    {
        // Adam7 passes of 64 x 64 RGBA: 8, 8, 16, 16, 32, 32 and 64 rows, each with a filter byte.
        var interlaced = TestPng.WithScanlines(64, 64, new byte[(8 * 33) + (8 * 33) + (8 * 65) + (16 * 65) + (16 * 129) + (32 * 129) + (32 * 257)], interlaced: true);
        // The seven passes add up to 16504 bytes, 56 more than the 16448 of the same picture
        // without interlacing. A limit that ignored the interlace flag would refuse this good
        // file.
        Assert.True(PngDecoder.Decode(interlaced, SkinLimits).IsOk);
        var overByOne = TestPng.WithScanlines(64, 64, new byte[(8 * 33) + (8 * 33) + (8 * 65) + (16 * 65) + (16 * 129) + (32 * 129) + (32 * 257) + 1], interlaced: true);
        Assert.Equal(RefusalReason.Damaged, PngDecoder.Decode(overByOne, SkinLimits).Reason);
    }

    [Fact]
    public void FileOverTheSizeCapIsRefusedBeforeReading()
    {
        // The array starts with a valid 64 x 64 picture and is padded with zeros past the cap, so
        // only its length can be the reason for refusal.
        var data = new byte[300000];
        TestPng.Encode(Pattern(64, 64)).CopyTo(data, 0);
        var path = _folder.Combine("big.png");
        File.WriteAllBytes(path, data);

        Assert.Equal("file too large (300000 bytes, limit 262144)", PngDecoder.DecodeFile(path, SkinLimits).Problem);
        Assert.Equal("file too large (300000 bytes, limit 262144)", PngDecoder.Decode(data, SkinLimits).Problem);
        // A missing file is an ordinary refusal with a message, so the caller needs no exception
        // handling for it.
        Assert.Equal("file not found", PngDecoder.DecodeFile(_folder.Combine("missing.png"), SkinLimits).Problem);
    }

    [Fact]
    public void LargestSideLimitAcceptsUpToItAndNamesItWhenRefusing()
    {
        var limits = PngLimits.UpToSide(1 << 20, 48);
        // One side over the limit is enough, and the header alone decides it.
        Assert.Equal("image is 49 x 10, expected at most 48 x 48", PngDecoder.Decode(TestPng.HeaderOnly(49, 10), limits).Problem);

        // A width of exactly 48 is still allowed, and the sides need not be equal.
        var source = Pattern(48, 20);
        var decoded = PngDecoder.Decode(TestPng.Encode(source), limits);
        Assert.True(decoded.IsOk, decoded.Problem);
        AssertSamePixels(source, decoded.Image);
    }

    [Fact]
    public async Task OnlyARegularFileIsOpenedAndALinkCountsAsWhatItPointsAt()
    {
        if (OperatingSystem.IsWindows())
        {
            // Pipes, sockets and devices do not sit in Windows folders; the check is for Unix.
            return;
        }

        var good = _folder.Combine("good.png");
        File.WriteAllBytes(good, TestPng.Encode(Pattern(64, 64)));
        var pipe = _folder.Combine("pipe.png");
        SpecialFiles.NamedPipe(pipe);
        // The socket stays open until the test ends, so its file is in place for all cases.
        using var socket = SpecialFiles.BoundSocket(_folder.Combine("socket.png"));
        Directory.CreateDirectory(_folder.Combine("folder.png"));
        File.CreateSymbolicLink(_folder.Combine("link-to-pipe.png"), pipe);
        File.CreateSymbolicLink(_folder.Combine("link-to-good.png"), good);
        File.CreateSymbolicLink(_folder.Combine("dangling.png"), _folder.Combine("nothing.png"));

        // Links are judged by their target: the one to the pipe is refused like the pipe, the one
        // to the good picture decodes, and the dangling one counts as a missing file.
        var cases = new (string Name, RefusalReason Reason)[]
        {
            ("pipe.png", RefusalReason.NotAFile),
            ("socket.png", RefusalReason.NotAFile),
            ("folder.png", RefusalReason.NotAFile),
            ("link-to-pipe.png", RefusalReason.NotAFile),
            ("/dev/null", RefusalReason.NotAFile),
            ("/dev/zero", RefusalReason.NotAFile),
            ("dangling.png", RefusalReason.Missing),
            ("link-to-good.png", RefusalReason.None),
        };
        // The two /dev names are rooted, and Path.Combine drops the folder in front of a rooted
        // part, so they reach the real devices.
        foreach (var (name, reason) in cases)
        {
            // Opening the pipe would wait for a writer that never comes: a hang times the wait out.
            var decoded = await Task.Run(() => PngDecoder.DecodeFile(_folder.Combine(name), SkinLimits)).WaitAsync(TimeSpan.FromSeconds(30));
            // Uses True with a message so that a failure names the case.
            Assert.True(reason == decoded.Reason, $"{name}: {decoded.Reason}, expected {reason}");
        }

        Assert.Equal("not a regular file (a pipe, device or socket)", PngDecoder.DecodeFile(pipe, SkinLimits).Problem);
        Assert.Equal("a folder, not a file", PngDecoder.DecodeFile(_folder.Combine("folder.png"), SkinLimits).Problem);
    }

    [Fact]
    public void ImagePixelAccessChecksBounds()
    {
        var image = new RgbaImage(3, 2);
        image.SetPixel(2, 1, new Rgba32(1, 2, 3, 4));
        // Pixels are stored row by row with 4 bytes each: (2, 1) in a 3-wide image starts at (1 *
        // 3 + 2) * 4 = 20, in the order red, green, blue, alpha.
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, image.Pixels[20..24]);
        Assert.Throws<ArgumentOutOfRangeException>(() => image.GetPixel(3, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => image.GetPixel(0, -1));
        // A 3 x 2 image needs exactly 24 bytes, so 23 are refused.
        Assert.Throws<ArgumentException>(() => new RgbaImage(3, 2, new byte[23]));
    }
}
