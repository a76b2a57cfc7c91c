namespace Blockyard.Content.Art;

/// <summary>
/// A material's few shades from dark to light. Blocks pick a shade per pixel from noise, which keeps
/// every texture to a small, consistent palette instead of a smear of colours.
/// </summary>
public sealed class ColorRamp
{
    private readonly Rgba32[] _shades;

    public ColorRamp(params string[] hexShades)
    {
        if (hexShades.Length == 0)
            throw new ArgumentException("A ramp needs at least one shade.", nameof(hexShades));
        _shades = new Rgba32[hexShades.Length];
        for (var i = 0; i < hexShades.Length; i++)
            _shades[i] = Rgb.Hex(hexShades[i]);
    }

    public int Count => _shades.Length;

    public Rgba32 this[int index] => _shades[Math.Clamp(index, 0, _shades.Length - 1)];

    public Rgba32 Darkest => _shades[0];

    public Rgba32 Lightest => _shades[^1];

    /// <summary>The shade for t in 0..1 (0 darkest).</summary>
    public Rgba32 Pick(float t) => this[(int)MathF.Floor(Math.Clamp(t, 0f, 0.9999f) * _shades.Length)];
}
