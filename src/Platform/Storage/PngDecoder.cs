using System.Buffers.Binary;
using StbImageSharp;

namespace Blockyard.Platform;

/// <summary>
/// Decodes PNG files that come from outside the game (the player's skin) into <see cref="RgbaImage"/>.
/// Everything the file claims is checked before pixel memory is taken: its size, the PNG signature
/// and the image size in the header. Every refusal is a result with a reason, never an exception.
/// </summary>
public static class PngDecoder
{
    private const int SignatureLength = 8;
    private const int HeaderDataLength = 13;

    // Signature, the IHDR chunk's length and type, its 13 data bytes and its CRC.
    private const int MinimumLength = SignatureLength + 8 + HeaderDataLength + 4;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private static ReadOnlySpan<byte> HeaderType => "IHDR"u8;

    public static PngDecodeResult DecodeFile(string path, PngLimits limits)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(limits);
        var data = LimitedFileReader.Read(path, limits.MaxFileBytes, out var problem);
        return data is null ? PngDecodeResult.Refused(problem) : Decode(data, limits);
    }

    public static PngDecodeResult Decode(ReadOnlySpan<byte> data, PngLimits limits)
    {
        ArgumentNullException.ThrowIfNull(limits);
        if (data.Length > limits.MaxFileBytes)
        {
            return PngDecodeResult.Refused($"file too large ({data.Length} bytes, limit {limits.MaxFileBytes})");
        }

        if (data.Length < SignatureLength || !data[..SignatureLength].SequenceEqual(Signature))
        {
            return PngDecodeResult.Refused("not a PNG file");
        }

        if (data.Length < MinimumLength
            || BinaryPrimitives.ReadUInt32BigEndian(data[SignatureLength..]) != HeaderDataLength
            || !data.Slice(SignatureLength + 4, 4).SequenceEqual(HeaderType))
        {
            return PngDecodeResult.Refused("PNG data is damaged");
        }

        // Sides are unsigned in the file; anything above int.MaxValue is refused like any other bad size.
        var width = BinaryPrimitives.ReadUInt32BigEndian(data[(SignatureLength + 8)..]);
        var height = BinaryPrimitives.ReadUInt32BigEndian(data[(SignatureLength + 12)..]);
        if (width > int.MaxValue || height > int.MaxValue || !limits.Allows((int)width, (int)height))
        {
            return PngDecodeResult.Refused($"image is {width} x {height}, expected {limits.DescribeSizes()}");
        }

        if ((long)width * height * 4 > Array.MaxLength)
        {
            return PngDecodeResult.Refused($"image is {width} x {height}, too large to hold in memory");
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
            return PngDecodeResult.Refused("PNG data is damaged");
        }

        if (decoded is null
            || decoded.Width != (int)width
            || decoded.Height != (int)height
            || decoded.Data is null
            || decoded.Data.Length != (long)width * height * 4)
        {
            return PngDecodeResult.Refused("PNG data is damaged");
        }

        return PngDecodeResult.Ok(new RgbaImage((int)width, (int)height, decoded.Data));
    }
}
