namespace Blockyard.Content.Art;

/// <summary>The four colours of a bevelled interface box: outline, lit rim, shaded rim and face.</summary>
public readonly record struct BevelStyle(Rgba32 Outline, Rgba32 Light, Rgba32 Shadow, Rgba32 Face)
{
    public static BevelStyle Of(string outline, string light, string shadow, string face) =>
        new(Rgb.Hex(outline), Rgb.Hex(light), Rgb.Hex(shadow), Rgb.Hex(face));

    /// <summary>The same box pressed in: the lit and shaded rims swap.</summary>
    public BevelStyle Inverted => this with { Light = Shadow, Shadow = Light };
}
