namespace Blockyard.Content.Art;

/// <summary>The colours of a walking-dead skin: its flesh, shirt, trousers and shoes, and which face it wears.</summary>
public sealed record ZombieLook(ColorRamp Flesh, ColorRamp Shirt, ColorRamp Trousers, Rgba32 Shoes, string Face)
{
    /// <summary>
    /// The zombie: grey sage flesh, a teal shirt and blue trousers. The flesh keeps well away from the
    /// lawn's yellow-green, or its head and arms, seen from the battle camera above, melt into the grass.
    /// </summary>
    public static ZombieLook Zombie { get; } = new(
        new ColorRamp("#3b5a4c", "#4c6f5e", "#5d8470", "#6e967f"),
        new ColorRamp("#1f5e5e", "#277373", "#2f8a8a", "#3a9a9a"),
        new ColorRamp("#2a2e66", "#333878", "#3b418a", "#464c9a"),
        Rgb.Hex("#3a3a3a"),
        "zombie");

    /// <summary>The blood zombie: raw red flesh, a soot-black shirt, dark trousers and yellow eyes.</summary>
    public static ZombieLook Blood { get; } = new(
        new ColorRamp("#6a1e1a", "#8c2c26", "#a83a32", "#bc4a40"),
        new ColorRamp("#1a1518", "#231c20", "#2c2428", "#372d32"),
        new ColorRamp("#2a1212", "#361818", "#421e1e", "#4e2424"),
        Rgb.Hex("#1e1a18"),
        "blood_zombie");
}
