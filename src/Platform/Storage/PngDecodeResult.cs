using System.Diagnostics.CodeAnalysis;

namespace Blockyard.Platform;

/// <summary>What <see cref="PngDecoder"/> gives back: the image, or why there is none.</summary>
public sealed class PngDecodeResult
{
    private PngDecodeResult(RgbaImage? image, RefusalReason reason, string? problem)
    {
        Image = image;
        Reason = reason;
        Problem = problem;
    }

    [MemberNotNullWhen(true, nameof(Image))]
    [MemberNotNullWhen(false, nameof(Problem))]
    public bool IsOk => Image is not null;

    public RgbaImage? Image { get; }

    /// <summary>Why the file was refused, for the player's words; <see cref="RefusalReason.None"/> when decoded.</summary>
    public RefusalReason Reason { get; }

    /// <summary>A short reason for the player, e.g. "not a PNG file" or "PNG data is damaged".</summary>
    public string? Problem { get; }

    public override string ToString() => IsOk ? $"PNG {Image.Width} x {Image.Height}" : Problem;

    internal static PngDecodeResult Ok(RgbaImage image) => new(image, RefusalReason.None, null);

    internal static PngDecodeResult Refused(RefusalReason reason, string problem) => new(null, reason, problem);
}
