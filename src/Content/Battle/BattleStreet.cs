using Blockyard.Content.Art;

namespace Blockyard.Content;

/// <summary>
/// The street the monsters come in by, on the low-x side of the lawn: a paved road running past the lawn
/// from the top of the view to the bottom and a sidewalk between it and the lawn, with a low wall and a
/// street lamp where each of the lawn's hedges meets the sidewalk. In the nether the road is nether brick
/// beside a soul-soil walk, the walls are brick and the lamps magma. Nothing here has a collider: the
/// grounds' own walls and slabs keep to where they were.
/// </summary>
internal static class BattleStreet
{
    /// <summary>Where the street ends and the lawn's own ground begins.</summary>
    public const float LawnEdge = 7f;

    private const float SidewalkFrom = 3f;
    private const float RoadFrom = -5f;

    /// <summary>The street's look for a ground block centred at x, or null where the block is not part of it.</summary>
    public static Material? Look(bool nether, float x)
    {
        if (x > LawnEdge || x < RoadFrom)
            return null;
        if (x > SidewalkFrom)
            return BlockLooks.Material(nether ? BlockKind.SoulSoil : BlockKind.Stone);
        return BlockLooks.Material(nether ? BlockKind.NetherBrick : BlockKind.Cobblestone);
    }

    /// <summary>A low wall over the sidewalk on each line of the lawn's hedges, with a lamp at its street end.</summary>
    public static void Build(BlockPile pile, bool nether, float nearLine, float farLine, float ground)
    {
        var wall = BlockLooks.Material(nether ? BlockKind.NetherBrick : BlockKind.Cobblestone);
        foreach (var z in new[] { nearLine, farLine })
        {
            pile.Fill(wall, new Vec3(SidewalkFrom, ground, z - 0.5f), new Vec3(LawnEdge, ground + 1f, z + 0.5f));
            SceneryModels.StreetLamp(pile, new Vec3(SidewalkFrom + 0.5f, ground + 1f, z), nether);
        }
    }
}
