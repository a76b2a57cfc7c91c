namespace Blockyard.Game.Tests.Language;

/// <summary>
/// Whether a text fits a label's box at the label's font size, as the engine's text measurer sees it:
/// a wrapped label breaks its lines between words and between any two Chinese characters, and needs
/// room for every line; a label that does not wrap needs room for its widest line.
/// </summary>
internal static class TextFit
{
    /// <summary>A line's height in font sizes, as the renderer lays lines out.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>Why <paramref name="text"/> does not fit <paramref name="label"/>'s box; null when it fits.</summary>
    public static string? Problem(ITextMeasurer measurer, Text label, string text)
    {
        var box = label.RectTransform.Rect;
        if (!label.Wrap)
        {
            var width = measurer.MeasureWidth(text, label.FontSize);
            return width <= box.Width ? null : $"\"{text}\" is {width:0} wide in a box {box.Width:0} wide";
        }
        var lines = Lines(measurer, text, label.FontSize, box.Width);
        return lines * label.FontSize * LineHeight <= box.Height ? null : $"\"{text}\" takes {lines} lines in a box {box.Width:0} x {box.Height:0} at {label.FontSize}";
    }

    /// <summary>The lines a text breaks into at a width.</summary>
    public static int Lines(ITextMeasurer measurer, string text, float fontSize, float width)
    {
        var lines = 0;
        foreach (var paragraph in text.Split('\n'))
        {
            lines++;
            var start = 0;
            var breakAt = -1;
            for (var i = 0; i < paragraph.Length; i++)
            {
                var c = paragraph[i];
                if (i > start && (IsWide(c) || IsWide(paragraph[i - 1])) && !IsNoLineStart(c) && c != ' ')
                    breakAt = i;
                if (c != ' ' && i > start && measurer.MeasureWidth(paragraph.AsSpan(start, i - start + 1), fontSize) > width)
                {
                    start = breakAt > start ? breakAt : i;
                    while (start < i && paragraph[start] == ' ')
                        start++;
                    breakAt = -1;
                    lines++;
                }
                if (c == ' ')
                    breakAt = i + 1;
            }
        }
        return lines;
    }

    private static bool IsWide(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    private static bool IsNoLineStart(char c) => c is '，' or '。' or '、' or '；' or '：' or '！' or '？' or '）' or '…' or ',' or '.' or '!' or '?' or ';' or ':' or ')';
}
