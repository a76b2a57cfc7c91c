/*
 * Chained calls fill one fixed array from Clear onwards, and Text then shows the filled part.
 */
using System.Globalization;

namespace Blockyard.Platform.Desktop;

/// <summary>A reusable line of text for overlays that change every frame, built without making strings.</summary>
internal sealed class CharBuffer
{
    private readonly char[] _chars = new char[256];

    public int Length { get; private set; }

    /// <summary>
    /// A view of the shared array, not a copy, so use it before the next Clear and Append overwrite
    /// it.
    /// </summary>
    public ReadOnlySpan<char> Text => _chars.AsSpan(0, Length);

    public CharBuffer Clear()
    {
        Length = 0;
        return this;
    }

    public CharBuffer Append(ReadOnlySpan<char> text)
    {
        // Text that overflows is cut: with 250 characters held, 10 more add only 6.
        var count = Math.Min(text.Length, _chars.Length - Length);
        text[..count].CopyTo(_chars.AsSpan(Length));
        Length += count;
        return this;
    }

    public CharBuffer Append(int value)
    {
        // A number that does not fit whole is left out, never cut to a wrong value.
        if (value.TryFormat(_chars.AsSpan(Length), out var written, default, CultureInfo.InvariantCulture))
            Length += written;
        return this;
    }

    public CharBuffer Append(double value, int decimals)
    {
        // Any other count, even a negative one, gives three decimals.
        var format = decimals switch { 0 => "F0", 1 => "F1", 2 => "F2", _ => "F3" };
        if (value.TryFormat(_chars.AsSpan(Length), out var written, format, CultureInfo.InvariantCulture))
            Length += written;
        return this;
    }
}
