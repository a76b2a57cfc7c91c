namespace Blockyard.Platform;

/// <summary>
/// What a PNG may be before <see cref="PngDecoder"/> spends memory on its pixels: a file size cap, and
/// either a list of exact sizes (the skin: 64 x 64 or 64 x 32) or a largest side. There is always a
/// size rule, so a tiny file claiming a huge image is refused from its header alone.
/// </summary>
public sealed class PngLimits
{
    private readonly (int Width, int Height)[] _exactSizes;

    private PngLimits(long maxFileBytes, int maxSide, (int Width, int Height)[] exactSizes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxFileBytes);
        MaxFileBytes = maxFileBytes;
        MaxSide = maxSide;
        _exactSizes = exactSizes;
    }

    public long MaxFileBytes { get; }

    /// <summary>The largest width or height allowed, or 0 when only <see cref="ExactSizes"/> count.</summary>
    public int MaxSide { get; }

    /// <summary>The sizes allowed, or empty when <see cref="MaxSide"/> rules.</summary>
    public IReadOnlyList<(int Width, int Height)> ExactSizes => _exactSizes;

    /// <summary>Only these exact sizes are accepted.</summary>
    public static PngLimits ExactSize(long maxFileBytes, params (int Width, int Height)[] sizes)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        if (sizes.Length == 0)
        {
            throw new ArgumentException("at least one size is needed", nameof(sizes));
        }

        foreach (var (width, height) in sizes)
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width, nameof(sizes));
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height, nameof(sizes));
        }

        return new PngLimits(maxFileBytes, 0, [.. sizes]);
    }

    /// <summary>Any size whose sides are both at most <paramref name="maxSide"/>.</summary>
    public static PngLimits UpToSide(long maxFileBytes, int maxSide)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxSide);
        return new PngLimits(maxFileBytes, maxSide, []);
    }

    public bool Allows(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return false;
        }

        return _exactSizes.Length == 0
            ? width <= MaxSide && height <= MaxSide
            : Array.IndexOf(_exactSizes, (width, height)) >= 0;
    }

    /// <summary>The allowed sizes in words: "64 x 64 or 64 x 32", "at most 4096 x 4096".</summary>
    public string DescribeSizes()
    {
        if (_exactSizes.Length == 0)
        {
            return $"at most {MaxSide} x {MaxSide}";
        }

        var names = Array.ConvertAll(_exactSizes, s => $"{s.Width} x {s.Height}");
        return names.Length == 1
            ? names[0]
            : $"{string.Join(", ", names[..^1])} or {names[^1]}";
    }
}
