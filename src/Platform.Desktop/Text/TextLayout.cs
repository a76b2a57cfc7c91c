namespace Blockyard.Platform.Desktop;

/// <summary>
/// Breaks a text into lines: at '\n', and at a wrap width between words or between any two Chinese
/// characters (never before closing punctuation such as '，' or '。'). A word longer than the width is
/// broken where it overflows. Spaces at a break hang past the edge and are not counted.
/// </summary>
internal sealed class TextLayout
{
    private TextLine[] _lines = new TextLine[16];

    public int Count { get; private set; }

    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, Count);

    /// <summary>Lays out <paramref name="text"/> at <paramref name="fontSize"/> pixels; a wrap width of 0 or less never wraps.</summary>
    public void Layout(ReadOnlySpan<char> text, GameFont font, float fontSize, float wrapWidth)
    {
        Count = 0;
        var wrap = wrapWidth > 0f;
        var lineStart = 0;
        var width = 0f;
        var breakAt = -1;
        var breakEnd = 0;
        var breakWidth = 0f;
        // The line's width up to its last character that is not a space: a break at a space ends there.
        var trimmedWidth = 0f;
        var previous = '\n';

        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                Add(lineStart, i, width);
                lineStart = i + 1;
                width = 0f;
                trimmedWidth = 0f;
                breakAt = -1;
                previous = c;
                continue;
            }
            var at = i;
            var advance = c == '\r' ? 0f : font.Advance(font.GlyphOf(CodepointAt(text, ref i)), fontSize);

            if (at > lineStart && (IsWide(c) || IsWide(previous)) && !IsNoLineStart(c) && c != ' ')
            {
                breakAt = at;
                breakEnd = at;
                breakWidth = width;
            }
            if (wrap && c != ' ' && width + advance > wrapWidth && at > lineStart)
            {
                if (breakAt > lineStart)
                {
                    Add(lineStart, breakEnd, breakWidth);
                    lineStart = SkipSpaces(text, breakAt, at);
                    width = Measure(text[lineStart..at], font, fontSize);
                }
                else
                {
                    Add(lineStart, at, width);
                    lineStart = at;
                    width = 0f;
                }
                // The new line holds no trailing spaces: the last break came after any space before it.
                trimmedWidth = width;
                breakAt = -1;
            }
            if (c == ' ')
            {
                breakAt = i + 1;
                breakEnd = TrimSpaces(text, lineStart, at);
                breakWidth = trimmedWidth;
            }
            width += advance;
            if (c != ' ')
                trimmedWidth = width;
            previous = c;
        }
        Add(lineStart, text.Length, width);
    }

    /// <summary>The code point at <paramref name="i"/>, stepping past the low half of a surrogate pair.</summary>
    public static int CodepointAt(ReadOnlySpan<char> text, ref int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            return char.ConvertToUtf32(c, text[++i]);
        return c;
    }

    private static float Measure(ReadOnlySpan<char> text, GameFont font, float fontSize)
    {
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '\r')
                width += font.Advance(font.GlyphOf(CodepointAt(text, ref i)), fontSize);
        }
        return width;
    }

    private static int SkipSpaces(ReadOnlySpan<char> text, int from, int limit)
    {
        while (from < limit && text[from] == ' ')
            from++;
        return from;
    }

    private static int TrimSpaces(ReadOnlySpan<char> text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ')
            end--;
        return end;
    }

    private static bool IsWide(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    private static bool IsNoLineStart(char c) => c is '，' or '。' or '、' or '；' or '：' or '！' or '？' or '）' or '」' or '』'
        or '》' or '〉' or '】' or '…' or '”' or '’' or ',' or '.' or '!' or '?' or ';' or ':' or ')';

    private void Add(int start, int end, float width)
    {
        if (Count == _lines.Length)
            Array.Resize(ref _lines, Count * 2);
        _lines[Count++] = new TextLine(start, end, width);
    }
}
