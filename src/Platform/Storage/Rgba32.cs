namespace Blockyard.Platform;

/// <summary>One RGBA8 pixel, in the byte order of <see cref="RgbaImage.Pixels"/>.</summary>
public readonly record struct Rgba32(byte R, byte G, byte B, byte A)
{
    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}
