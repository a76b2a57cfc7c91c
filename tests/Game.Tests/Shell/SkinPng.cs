using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Blockyard.Game.Tests.Shell;

/// <summary>Skin files for the tests: a real 8-bit RGBA PNG, or just a header claiming any size.</summary>
internal static class SkinPng
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>A skin whose texel (x, y) is (x * 4, y * 4, 200, 255), so a test can tell pixels apart.</summary>
    public static byte[] Gradient(int width, int height)
    {
        using var scanlines = new MemoryStream();
        using (var zlib = new ZLibStream(scanlines, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                zlib.WriteByte(0);
                for (var x = 0; x < width; x++)
                    zlib.Write([(byte)(x * 4), (byte)(y * 4), 200, 255]);
            }
        }
        using var png = new MemoryStream();
        png.Write(Signature);
        Chunk(png, "IHDR", Header((uint)width, (uint)height));
        Chunk(png, "IDAT", scanlines.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    public static byte[] HeaderOnly(uint width, uint height)
    {
        using var png = new MemoryStream();
        png.Write(Signature);
        Chunk(png, "IHDR", Header(width, height));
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

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var body = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, body);
        data.CopyTo(body, 4);
        var word = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)data.Length);
        png.Write(word);
        png.Write(body);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(body));
        png.Write(word);
    }

    private static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
