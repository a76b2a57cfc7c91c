namespace Blockyard.Content.Art;

/// <summary>
/// The colours of a piglin-shaped skin: its flesh, its clothes and the face it wears, and for the
/// zombified pig the rot: green patches and bare bone showing through the flesh.
/// </summary>
public sealed record PiglinLook(ColorRamp Skin, ColorRamp Clothes, string Face, bool Rotten = false)
{
    private static readonly Rgba32 Rot = Rgb.Hex("#6a9050");
    private static readonly Rgba32 BareBone = Rgb.Hex("#e8e4d4");

    public static PiglinLook Piglin { get; } = new(
        new ColorRamp("#c87a78", "#d98c8a", "#e49a97", "#eba3a0"),
        new ColorRamp("#4a2e1a", "#5a3a22", "#6a452a", "#7a5232"),
        "piglin");

    /// <summary>The brute: darker, scarred flesh and a black jerkin.</summary>
    public static PiglinLook Brute { get; } = new(
        new ColorRamp("#a8605e", "#b87270", "#c8807c", "#d08a86"),
        new ColorRamp("#141414", "#1e1e1e", "#2a2a2a", "#363636"),
        "brute");

    /// <summary>The zombified pig: pale rotting flesh and rags.</summary>
    public static PiglinLook ZombiePig { get; } = new(
        new ColorRamp("#b87a76", "#c88a86", "#d8988e", "#e0a49c"),
        new ColorRamp("#3a3226", "#4a4030", "#5a4e3a", "#6a5c46"),
        "zombie_pig",
        Rotten: true);

    /// <summary>The flesh colour at a pixel: as painted, or for a rotten look patched with rot and bone.</summary>
    public Rgba32 Flesh(Rgba32 painted, int x, int y, int seed)
    {
        if (!Rotten)
            return painted;
        var n = Noise.Value(x / 2, y / 2, seed);
        return n > 0.88f ? BareBone : n > 0.66f ? Rot : painted;
    }
}
