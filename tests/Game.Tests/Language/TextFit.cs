using Blockyard.Platform.Desktop;

namespace Blockyard.Game.Tests.Language;

/// <summary>
/// Whether a label's words fit its rectangle as the game draws them: measured and broken into lines
/// by the game's own font and line breaking (loaded without a window), a line as tall as the desktop
/// draws it. A label that does not wrap must fit its width; one that wraps must fit its lines in its height.
/// </summary>
internal static class TextFit
{
    // The desktop draws a line 1.2 font sizes tall.
    private const float LineHeight = 1.2f;

    // Half a canvas unit of slack for rounding.
    private const float Slack = 0.5f;

    private static readonly Lazy<GameFont> Font = new(() => GameFont.ForMeasuring(Path.Combine(AppContext.BaseDirectory, "Fonts")));

    [ThreadStatic]
    private static TextLayout? _layout;

    /// <summary>Null when the words fit; otherwise what overflows, for the failure message.</summary>
    public static string? Problem(string words, float fontSize, bool wrap, Vec2 box)
    {
        if (words.Length == 0)
            return null;
        var layout = _layout ??= new TextLayout();
        layout.Layout(words, Font.Value, fontSize, wrap ? box.X : 0f);
        var widest = 0f;
        foreach (var line in layout.Lines)
            widest = MathF.Max(widest, line.Width);
        var height = layout.Count * fontSize * LineHeight;
        if (widest > box.X + Slack)
            return $"{widest:0} wide in a box {box.X:0} wide";
        if (wrap && layout.Count > 1 && height > box.Y + Slack)
            return $"{layout.Count} lines, {height:0} tall in a box {box.Y:0} tall";
        return null;
    }

    /// <summary>The width of the words on one line, as the game measures them.</summary>
    public static float Width(string words, float fontSize) => Font.Value.MeasureWidth(words, fontSize);
}
