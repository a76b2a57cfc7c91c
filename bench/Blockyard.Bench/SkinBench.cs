using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;

namespace Blockyard.Bench;

/// <summary>
/// What a skin file costs to read: a good 64 x 64 skin, and a 64 x 64 header over 200 MB of zeros
/// (about 200 KB on disk, inside the size cap) that the reader must refuse before inflating it. Prints
/// time, managed bytes and the process's peak memory for each, and for contrast what handing the
/// crafted file straight to the image decoder would cost.
/// </summary>
public static class SkinBench
{
    private const int InflatedBytes = 200 << 20;

    public static int Run(string[] args)
    {
        var limits = PngLimits.ExactSize(256 * 1024, (64, 64), (64, 32));
        var good = Png(64, 64, 64 * (1 + (64 * 4)));
        var crafted = Png(64, 64, InflatedBytes);
        Console.WriteLine($"skin bench: good skin {good.Length / 1024.0:F1} KB, crafted skin {crafted.Length / 1024.0:F1} KB inflating to {InflatedBytes >> 20} MB");
        Report("good skin through the reader", () => PngDecoder.Decode(good, limits).ToString());
        Report("crafted skin through the reader", () => PngDecoder.Decode(crafted, limits).ToString());
        if (args.Contains("--unchecked"))
        {
            Report("crafted skin straight to the image decoder", () =>
            {
                var image = StbImageSharp.ImageResult.FromMemory(crafted, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
                return $"decoded {image.Width} x {image.Height}";
            });
        }
        return 0;
    }

    private static void Report(string what, Func<string> decode)
    {
        GC.Collect();
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var peakBefore = process.PeakWorkingSet64;
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var clock = Stopwatch.StartNew();
        var outcome = decode();
        var ms = clock.Elapsed.TotalMilliseconds;
        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        process.Refresh();
        var peakGrowth = Math.Max(0, process.PeakWorkingSet64 - peakBefore);
        Console.WriteLine($"  {what}: {ms:F1} ms, {allocated / 1024.0:F0} KB managed, peak memory +{peakGrowth / 1048576.0:F1} MB ({outcome})");
    }

    // An 8-bit RGBA PNG of the given size whose image data is that many zero bytes, compressed a
    // little at a time so making it does not raise the process's peak memory.
    private static byte[] Png(int width, int height, int zeroBytes)
    {
        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var zeros = new byte[64 * 1024];
            for (var left = zeroBytes; left > 0; left -= zeros.Length)
                zlib.Write(zeros, 0, Math.Min(left, zeros.Length));
        }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR"u8, header);
        Chunk(png, "IDAT"u8, compressed.ToArray());
        Chunk(png, "IEND"u8, []);
        return png.ToArray();
    }

    // The reader does not check chunk CRCs, so the bench leaves them zero.
    private static void Chunk(Stream png, ReadOnlySpan<byte> type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        png.Write(type);
        png.Write(data);
        png.Write([0, 0, 0, 0]);
    }
}
