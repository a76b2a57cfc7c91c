using System.Diagnostics.CodeAnalysis;

namespace Blockyard.Platform;

/// <summary>What <see cref="PngDecoder"/> gives back: the image, or why there is none.</summary>
public sealed class PngDecodeResult
{
    private PngDecodeResult(RgbaImage? image, string? problem)
    {
        Image = image;
        Problem = problem;
    }

    [MemberNotNullWhen(true, nameof(Image))]
    [MemberNotNullWhen(false, nameof(Problem))]
    public bool IsOk => Image is not null;

    public RgbaImage? Image { get; }

    /// <summary>A short reason for the player, e.g. "not a PNG file" or "PNG data is damaged".</summary>
    public string? Problem { get; }

    public override string ToString() => IsOk ? $"PNG {Image.Width} x {Image.Height}" : Problem;

    internal static PngDecodeResult Ok(RgbaImage image) => new(image, null);

    internal static PngDecodeResult Refused(string problem) => new(null, problem);
}
