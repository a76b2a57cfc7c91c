namespace Blockyard.Platform;

/// <summary>
/// A fixed-advance guess at text widths, good enough for layout without a font: Chinese, Japanese,
/// Korean and full-width characters take a whole font size, everything else half of one.
/// </summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var widest = 0f;
        var line = 0f;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                continue;
            }
            if (c != '\r')
                line += Advance(c);
        }
        return MathF.Max(widest, line) * fontSize;
    }

    /// <summary>A character's advance in font sizes; each half of a surrogate pair counts half, so the pair counts one.</summary>
    private static float Advance(char c)
    {
        if (char.IsSurrogate(c))
            return 0.5f;
        return IsFullWidth(c) ? 1f : 0.5f;
    }

    private static bool IsFullWidth(char c) =>
        c is >= '\u1100' and <= '\u115F'
            or >= '\u2E80' and <= '\uA4CF'
            or >= '\uAC00' and <= '\uD7A3'
            or >= '\uF900' and <= '\uFAFF'
            or >= '\uFE30' and <= '\uFE4F'
            or >= '\uFF00' and <= '\uFF60'
            or >= '\uFFE0' and <= '\uFFE6';
}
