/*
 * Holds a colour as four floats and derives new ones by blending, tinting, scaling or converting
 * from hue or bytes; no channel is clamped, so results above 1 survive as brightening.
 */
namespace Blockyard.Platform;

/// <summary>A colour with red, green, blue and alpha; components above 1 brighten (a hurt flash, a glow).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 0.92f, 0.016f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color a, Color b, float t)
    {
        // Keeps the blend between its two ends: a t of 1.5 gives b exactly as far as rounding
        // allows, not a colour beyond it.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>A colour from hue, saturation and value, each 0..1; a value above 1 makes a glow.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        // Hue wraps by whole turns, so 1.25 and -0.75 both act as 0.25; the scale to 6 gives one
        // unit per sector.
        var h = (hue - MathF.Floor(hue)) * 6f;
        var s = Math.Clamp(saturation, 0f, 1f);
        // A tiny negative hue can round up to h = 6, which the remainder brings back to sector 0.
        // Hue 0.5 at full saturation and value 1 gives sector 3, f = 0, hence (0, 1, 1).
        var sector = (int)h % 6;
        var f = h - MathF.Floor(h);
        var p = value * (1f - s);
        var q = value * (1f - s * f);
        var t = value * (1f - s * (1f - f));
        return sector switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }

    /// <summary>A colour from 0..255 bytes, as pixel art writes them.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha is scaled too, so use WithAlpha afterwards to brighten without changing opacity.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);
}
