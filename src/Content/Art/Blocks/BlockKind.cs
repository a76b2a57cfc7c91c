namespace Blockyard.Content.Art;

/// <summary>The blocks we draw: lawn cells, hub terrain and the player's TNT.</summary>
public enum BlockKind
{
    Grass,
    Dirt,
    Stone,
    Cobblestone,
    Sand,
    SoulSand,
    SoulSoil,
    Magma,
    NetherBrick,
    Netherrack,
    Obsidian,
    Log,
    Planks,
    Leaves,
    Tnt,
}
