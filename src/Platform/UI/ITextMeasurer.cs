namespace Blockyard.Platform;

/// <summary>
/// Measures text the way the host's font draws it. The desktop host installs one backed by its font;
/// headless runs use <see cref="EstimatedTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The width of the widest line of <paramref name="text"/> (lines end at '\n') at a font size, in the font size's units.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);
}
