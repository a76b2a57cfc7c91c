namespace Blockyard.Content.Art;

/// <summary>
/// Tinted copies of the block looks that scenery needs beyond the plain blocks: the duller grass around
/// the lawn, a hedge's leaves, the hub farm's tilled soil, a lamp's glow, and the nether's
/// crimson trees and portal glow. Made once and shared, so every block of one look lands in the same
/// merged chunk.
/// </summary>
public static class SceneryLooks
{
    private static readonly Lazy<Material> MeadowLook = new(() => Tinted(BlockKind.Grass, "Meadow", new Color(0.7f, 0.8f, 0.55f)));
    // A hedge stands on the grass: swaying, its foot would slide over the ground.
    private static readonly Lazy<Material> HedgeLook = new(() => Tinted(BlockKind.Leaves, "Hedge", new Color(0.8f, 0.95f, 0.8f), sways: false));
    private static readonly Lazy<Material> CrimsonStemLook = new(() => Tinted(BlockKind.Log, "CrimsonStem", new Color(0.95f, 0.45f, 0.55f)));
    private static readonly Lazy<Material> CrimsonCapLook = new(() => Tinted(BlockKind.Leaves, "CrimsonCap", new Color(2.1f, 0.42f, 0.38f)));
    private static readonly Lazy<Material> FarmlandLook = new(() => new Material("Scenery/Farmland")
    {
        MainTexture = new Texture("Scenery/Farmland", Strip(TerrainTextures.FarmlandTop(), TerrainTextures.Dirt())),
    });
    private static readonly Lazy<Material> LanternLook = new(() => new Material("Scenery/Lantern")
    {
        EmissionEnabled = true,
        EmissionColor = new Color(0.9f, 0.6f, 0.25f),
    });
    private static readonly Lazy<Material> PortalLook = new(() => new Material("Scenery/Portal")
    {
        EmissionEnabled = true,
        EmissionColor = new Color(0.45f, 0.1f, 0.75f),
    });

    /// <summary>The duller grass beyond the lawn, so the field stands out from the ground around it.</summary>
    public static Material Meadow => MeadowLook.Value;

    /// <summary>A hedge's leaves, a touch paler than a tree's.</summary>
    public static Material Hedge => HedgeLook.Value;

    /// <summary>Tilled soil: furrowed on top, plain dirt on the sides; it keeps its furrows in line, so it does not vary by place.</summary>
    public static Material Farmland => FarmlandLook.Value;

    public static Material CrimsonStem => CrimsonStemLook.Value;

    public static Material CrimsonCap => CrimsonCapLook.Value;

    /// <summary>An untextured look that glows warm: a street lamp's lantern.</summary>
    public static Material Lantern => LanternLook.Value;

    /// <summary>An untextured look that glows violet: the inside of a portal frame.</summary>
    public static Material Portal => PortalLook.Value;

    // A block strip of a top picture over sides and bottom of another.
    private static RgbaImage Strip(RgbaImage top, RgbaImage rest)
    {
        var canvas = new PixelCanvas(BlockLooks.Size * 3, BlockLooks.Size);
        var whole = new RectInt(0, 0, BlockLooks.Size, BlockLooks.Size);
        canvas.Copy(top, whole, (int)BlockFace.Top * BlockLooks.Size, 0);
        canvas.Copy(rest, whole, (int)BlockFace.Side * BlockLooks.Size, 0);
        canvas.Copy(rest, whole, (int)BlockFace.Bottom * BlockLooks.Size, 0);
        return canvas.Image;
    }

    private static Material Tinted(BlockKind kind, string name, Color tint, bool sways = true)
    {
        var look = BlockLooks.Material(kind).Copy();
        look.Name = $"Scenery/{name}";
        look.Color = tint;
        look.Sways &= sways;
        return look;
    }
}
