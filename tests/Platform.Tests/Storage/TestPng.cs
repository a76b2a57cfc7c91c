using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Blockyard.Platform.Tests.Storage;

/// <summary>
/// A tiny PNG writer for test fixtures: 8-bit RGBA, no filtering, one IDAT chunk, real CRCs. Plus
/// a header-only file whose IHDR claims any size, for the checks made before decoding.
/// </summary>
internal static class TestPng
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(RgbaImage image)
    {
        var rowBytes = image.Width * 4;
        var scanlines = new byte[image.Height * (rowBytes + 1)];
        for (var y = 0; y < image.Height; y++)
        {
            Array.Copy(image.Pixels, y * rowBytes, scanlines, y * (rowBytes + 1) + 1, rowBytes);
        }

        return WithScanlines((uint)image.Width, (uint)image.Height, scanlines);
    }

    /// <summary>
    /// A PNG whose header claims the given size and whose image data is <paramref name="scanlines"/>
    /// compressed as they are, however many bytes that is: a well-formed file or a crafted one.
    /// </summary>
    public static byte[] WithScanlines(uint width, uint height, byte[] scanlines, bool interlaced = false)
    {
        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            zlib.Write(scanlines);
        }

        using var png = new MemoryStream();
        png.Write(Signature);
        var header = Header(width, height);
        header[12] = interlaced ? (byte)1 : (byte)0;
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", compressed.ToArray());
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>Signature and an IHDR chunk claiming the given size, with a made-up CRC and no pixels.</summary>
    public static byte[] HeaderOnly(uint width, uint height)
    {
        using var png = new MemoryStream();
        png.Write(Signature);
        var length = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(length, 13);
        png.Write(length);
        png.Write("IHDR"u8);
        png.Write(Header(width, height));
        png.Write([0xDE, 0xAD, 0xBE, 0xEF]);
        return png.ToArray();
    }

    private static byte[] Header(uint width, uint height)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        return header;
    }

    private static void WriteChunk(Stream png, string type, byte[] data)
    {
        var typeAndData = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, typeAndData);
        data.CopyTo(typeAndData, 4);

        var word = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)data.Length);
        png.Write(word);
        png.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typeAndData));
        png.Write(word);
    }

    private static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
