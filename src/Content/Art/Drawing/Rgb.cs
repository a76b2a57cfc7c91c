/*
 * Parses hex text into 8-bit pixels and mixes, shades and layers them. Hex is TryHex with a
 * FormatException in place of false. The sums run in float and come back to bytes through Clamp.
 * Alpha is straight, not premultiplied: Over weighs each colour channel by its coverage and
 * divides by the combined alpha.
 */
namespace Blockyard.Content.Art;

/// <summary>Small colour sums for pixel art: hex parsing, mixing and shading of 8-bit pixels.</summary>
public static class Rgb
{
    public static readonly Rgba32 Clear = new(0, 0, 0, 0);

    /// <summary>"#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba32 Hex(string text)
    {
        if (!TryHex(text, out var colour))
            throw new FormatException($"'{text}' is not a colour: write #rgb, #rrggbb or #rrggbbaa.");
        return colour;
    }

    public static bool TryHex(string text, out Rgba32 colour)
    {
        // Set first so that a failing return hands back Clear, never a half-read colour.
        colour = Clear;
        if (text.Length < 4 || text[0] != '#')
            return false;
        var digits = text.AsSpan(1);
        if (digits.Length == 3)
        {
            if (!TryNibble(digits[0], out var r) || !TryNibble(digits[1], out var g) || !TryNibble(digits[2], out var b))
                return false;
            // A short digit counts twice, and d * 16 + d is d * 17: "8" gives 136, the same as
            // "88".
            colour = new Rgba32((byte)(r * 17), (byte)(g * 17), (byte)(b * 17), 255);
            return true;
        }
        if (digits.Length is not (6 or 8))
            return false;
        Span<byte> bytes = stackalloc byte[4];
        // Six digits run the loop three times and leave this opaque alpha; eight run it a fourth
        // time and replace it.
        bytes[3] = 255;
        for (var i = 0; i < digits.Length / 2; i++)
        {
            if (!TryNibble(digits[i * 2], out var high) || !TryNibble(digits[i * 2 + 1], out var low))
                return false;
            bytes[i] = (byte)(high * 16 + low);
        }
        colour = new Rgba32(bytes[0], bytes[1], bytes[2], bytes[3]);
        return true;
    }

    /// <summary>From a to b by t (0..1), alpha included.</summary>
    public static Rgba32 Mix(Rgba32 a, Rgba32 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba32(Lerp(a.R, b.R, t), Lerp(a.G, b.G, t), Lerp(a.B, b.B, t), Lerp(a.A, b.A, t));
    }

    /// <summary>Brighter (k above 1) or darker (k below 1), alpha kept.</summary>
    public static Rgba32 Shade(Rgba32 c, float k) => new(Clamp(c.R * k), Clamp(c.G * k), Clamp(c.B * k), c.A);

    public static Rgba32 WithAlpha(Rgba32 c, byte alpha) => c with { A = alpha };

    /// <summary>Source over destination, as paint goes on a canvas.</summary>
    public static Rgba32 Over(Rgba32 source, Rgba32 destination)
    {
        // These two returns also keep the division below valid: past them sa is above 0, so a is
        // too. White at alpha 128 over opaque black gives sa 0.502, a 1 and grey 128.
        if (source.A == 255 || destination.A == 0)
            return source;
        if (source.A == 0)
            return destination;
        var sa = source.A / 255f;
        var da = destination.A / 255f * (1f - sa);
        var a = sa + da;
        return new Rgba32(
            Clamp((source.R * sa + destination.R * da) / a),
            Clamp((source.G * sa + destination.G * da) / a),
            Clamp((source.B * sa + destination.B * da) / a),
            Clamp(a * 255f));
    }

    public static Color ToColor(Rgba32 c) => Color.FromBytes(c.R, c.G, c.B, c.A);

    private static byte Lerp(byte a, byte b, float t) => Clamp(a + (b - a) * t);

    /// <summary>
    /// Rounds before limiting, with halves going to the even number: 2.5 gives 2, and 300 gives
    /// 255.
    /// </summary>
    private static byte Clamp(float v) => (byte)Math.Clamp((int)MathF.Round(v), 0, 255);

    private static bool TryNibble(char c, out int value)
    {
        value = c switch
        {
            >= '0' and <= '9' => c - '0',
            >= 'a' and <= 'f' => c - 'a' + 10,
            >= 'A' and <= 'F' => c - 'A' + 10,
            _ => -1,
        };
        return value >= 0;
    }
}
