using System.Globalization;

namespace Blockyard.Game;

/// <summary>
/// Decimal texts of small numbers, made once: amounts and values are shown every frame, and a new
/// string per label per frame is garbage the frame does not need.
/// </summary>
public static class NumberText
{
    private const int Cached = 1024;
    private static readonly string?[] Texts = new string?[Cached];

    public static string Of(int value)
    {
        if (value < 0 || value >= Cached)
            return value.ToString(CultureInfo.InvariantCulture);
        return Texts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
