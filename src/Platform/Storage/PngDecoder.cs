using System.Buffers.Binary;
using System.IO.Compression;
using StbImageSharp;

namespace Blockyard.Platform;

/// <summary>
/// Decodes PNG files that come from outside the game (the player's skin) into <see cref="RgbaImage"/>.
/// Everything the file claims is checked before pixel memory is taken: its size, the PNG signature,
/// the image size in the header, and how much its compressed image data inflates to, which may be no
/// more than that image size needs (a 64 x 64 picture needs 16 KB; a hostile file could otherwise
/// inflate to hundreds of megabytes inside the decoder). Every refusal is a result with a reason,
/// never an exception.
/// </summary>
public static class PngDecoder
{
    private const int SignatureLength = 8;
    private const int HeaderDataLength = 13;

    // A chunk's length and type before its data, its CRC after.
    private const int ChunkFraming = 12;

    // Signature, the IHDR chunk's length and type, its 13 data bytes and its CRC.
    private const int MinimumLength = SignatureLength + ChunkFraming + HeaderDataLength;

    // The seven passes of an interlaced picture: first column and row, then the steps between them.
    private static readonly (int X, int Y, int StepX, int StepY)[] InterlacePasses =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private static ReadOnlySpan<byte> HeaderType => "IHDR"u8;

    private static ReadOnlySpan<byte> DataType => "IDAT"u8;

    private static ReadOnlySpan<byte> EndType => "IEND"u8;

    public static PngDecodeResult DecodeFile(string path, PngLimits limits)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(limits);
        var data = LimitedFileReader.Read(path, limits.MaxFileBytes, out var reason, out var problem);
        return data is null ? PngDecodeResult.Refused(reason, problem) : Decode(data, limits);
    }

    public static PngDecodeResult Decode(ReadOnlySpan<byte> data, PngLimits limits)
    {
        ArgumentNullException.ThrowIfNull(limits);
        if (data.Length > limits.MaxFileBytes)
        {
            return PngDecodeResult.Refused(RefusalReason.TooLarge, $"file too large ({data.Length} bytes, limit {limits.MaxFileBytes})");
        }

        if (data.Length < SignatureLength || !data[..SignatureLength].SequenceEqual(Signature))
        {
            return PngDecodeResult.Refused(RefusalReason.NotPng, "not a PNG file");
        }

        if (data.Length < MinimumLength
            || BinaryPrimitives.ReadUInt32BigEndian(data[SignatureLength..]) != HeaderDataLength
            || !data.Slice(SignatureLength + 4, 4).SequenceEqual(HeaderType))
        {
            return Damaged();
        }

        // Sides are unsigned in the file; anything above int.MaxValue is refused like any other bad size.
        var header = data.Slice(SignatureLength + 8, HeaderDataLength);
        var width = BinaryPrimitives.ReadUInt32BigEndian(header);
        var height = BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
        if (width > int.MaxValue || height > int.MaxValue || !limits.Allows((int)width, (int)height))
        {
            return PngDecodeResult.Refused(RefusalReason.WrongSize, $"image is {width} x {height}, expected {limits.DescribeSizes()}");
        }

        if ((long)width * height * 4 > Array.MaxLength)
        {
            return PngDecodeResult.Refused(RefusalReason.WrongSize, $"image is {width} x {height}, too large to hold in memory");
        }

        var needed = ScanlineBytes((int)width, (int)height, header);
        if (needed < 0)
        {
            return Damaged();
        }

        var inflated = InflatedLength(data, needed);
        if (inflated != needed)
        {
            return inflated > needed
                ? Damaged($"PNG data is damaged (its pixels inflate beyond the {needed} bytes a {width} x {height} image needs)")
                : Damaged();
        }

        ImageResult decoded;
        try
        {
            decoded = ImageResult.FromMemory(data.ToArray(), ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception)
        {
            // The decoder reports bad data with plain exceptions, and a hostile file could trip anything
            // inside it; none of that may take the game down, and the player only needs to know the file
            // is bad.
            return Damaged();
        }

        if (decoded is null
            || decoded.Width != (int)width
            || decoded.Height != (int)height
            || decoded.Data is null
            || decoded.Data.Length != (long)width * height * 4)
        {
            return Damaged();
        }

        return PngDecodeResult.Ok(new RgbaImage((int)width, (int)height, decoded.Data));
    }

    private static PngDecodeResult Damaged(string problem = "PNG data is damaged") => PngDecodeResult.Refused(RefusalReason.Damaged, problem);

    /// <summary>
    /// How many bytes the picture's inflated image data holds: a filter byte and the packed pixels of
    /// every row, pass by pass when interlaced. -1 for a bit depth, colour type or method the format
    /// does not have.
    /// </summary>
    private static long ScanlineBytes(int width, int height, ReadOnlySpan<byte> header)
    {
        var bitDepth = header[8];
        var colourType = header[9];
        if (header[10] != 0 || header[11] != 0 || header[12] > 1)
        {
            return -1;
        }

        var (samples, depthAllowed) = colourType switch
        {
            0 => (1, bitDepth is 1 or 2 or 4 or 8 or 16),
            2 => (3, bitDepth is 8 or 16),
            3 => (1, bitDepth is 1 or 2 or 4 or 8),
            4 => (2, bitDepth is 8 or 16),
            6 => (4, bitDepth is 8 or 16),
            _ => (0, false),
        };
        if (!depthAllowed)
        {
            return -1;
        }

        var bitsPerPixel = samples * bitDepth;
        if (header[12] == 0)
        {
            return PassBytes(width, height, bitsPerPixel);
        }

        long total = 0;
        foreach (var (x, y, stepX, stepY) in InterlacePasses)
        {
            total += PassBytes(PassSide(width, x, stepX), PassSide(height, y, stepY), bitsPerPixel);
        }

        return total;
    }

    private static int PassSide(int side, int first, int step) => side > first ? (side - first + step - 1) / step : 0;

    private static long PassBytes(int width, int height, int bitsPerPixel) =>
        width == 0 || height == 0 ? 0 : height * (1 + ((long)width * bitsPerPixel + 7) / 8);

    /// <summary>
    /// Inflates the image data chunks into a small scratch buffer, counting, and stops one buffer past
    /// <paramref name="needed"/>: the count, or -1 when the chunks or the compressed stream are broken.
    /// </summary>
    private static long InflatedLength(ReadOnlySpan<byte> data, long needed)
    {
        var compressed = ImageData(data);
        if (compressed is null)
        {
            return -1;
        }

        try
        {
            using var zlib = new ZLibStream(new MemoryStream(compressed, writable: false), CompressionMode.Decompress);
            Span<byte> scratch = stackalloc byte[4096];
            long total = 0;
            int read;
            while (total <= needed && (read = zlib.Read(scratch)) > 0)
            {
                total += read;
            }

            return total;
        }
        catch (InvalidDataException)
        {
            return -1;
        }
    }

    // The IDAT chunks' data joined (never more than the file itself), or null when a chunk runs past
    // the end of the file or the file ends before its IEND.
    private static byte[]? ImageData(ReadOnlySpan<byte> data)
    {
        using var joined = new MemoryStream();
        var offset = SignatureLength;
        while (data.Length - offset >= ChunkFraming)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(data[offset..]);
            if (length > data.Length - offset - ChunkFraming)
            {
                return null;
            }

            var type = data.Slice(offset + 4, 4);
            if (type.SequenceEqual(EndType))
            {
                return joined.ToArray();
            }

            if (type.SequenceEqual(DataType))
            {
                joined.Write(data.Slice(offset + 8, (int)length));
            }

            offset += ChunkFraming + (int)length;
        }

        return null;
    }
}
