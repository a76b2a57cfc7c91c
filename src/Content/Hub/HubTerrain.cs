using Blockyard.Content.Art;

namespace Blockyard.Content;

/// <summary>
/// The hub's ground: three grass terraces, each two blocks above the last so only the stone stairs
/// (one block a step) lead up; a dirt path up the middle with a branch to every spot, the stream,
/// the pond and the farm on the first terrace (<see cref="HubWater"/>, <see cref="HubFarm"/>) and stone
/// walls round the edge. Every piece is static; the colliders on layer 9 are named after the ground the
/// footsteps sound of.
/// </summary>
internal static class HubTerrain
{
    public const float TopA = 0f;
    public const float TopB = 2f;
    public const float TopC = 4f;
    public const float MinX = -16f;
    public const float MaxX = 16f;
    public const float NearZ = 8f;
    public const float EdgeAB = -28f;
    public const float EdgeBC = -56f;
    public const float FarZ = -86f;
    public const float Bottom = -3f;

    // The size of the blocks the ground is laid in.
    private const float Block = 2f;

    public static GameObject Build(HubSpotText[] spots)
    {
        var terrain = new GameObject("Terrain");
        Terrace(terrain, "TerraceA", EdgeAB, NearZ, TopA, dug: true);
        Terrace(terrain, "TerraceB", EdgeBC, EdgeAB, TopB, dug: false);
        Terrace(terrain, "TerraceC", FarZ, EdgeBC, TopC, dug: false);
        Stairs(terrain, EdgeAB, TopA);
        Stairs(terrain, EdgeBC, TopB);
        Paths(terrain, spots);
        Walls(terrain);
        var pile = new BlockPile();
        var crops = new GrassTufts();
        HubWater.Build(terrain, pile);
        HubFarm.Build(terrain, pile, crops);
        pile.Build("WaterAndFarm").Transform.SetParent(terrain.Transform, worldPositionStays: false);
        crops.Build("Crops").Transform.SetParent(terrain.Transform, worldPositionStays: false);
        return terrain;
    }

    // A top layer of grass blocks on a dirt body; a raised terrace's front shows its blocks' grassy sides.
    // On the dug terrace the water and the farm take the place of some of the grass.
    private static void Terrace(GameObject terrain, string name, float minZ, float maxZ, float top, bool dug)
    {
        HubKit.Ground(terrain, "Grass_Block", new Vec3(MinX, Bottom, minZ), new Vec3(MaxX, top, maxZ));
        var dugOut = (Vec3 c) => dug && (HubWater.Covers(c) || HubFarm.Covers(c));
        HubKit.Blocks(terrain, name, BlockKind.Grass, new Vec3(MinX, top - Block, minZ), new Vec3(MaxX, top, maxZ), Block, dugOut);
        var body = HubKit.Child(terrain, name + "Body", new Vec3(0f, (top - Block + Bottom) * 0.5f, (minZ + maxZ) * 0.5f));
        HubKit.Static(body, HubKit.Box(Vec3.Zero, new Vec3(MaxX - MinX, top - Block - Bottom, maxZ - minZ), HubKit.Dirt));
    }

    // One block up from the lower terrace, one more onto the upper one.
    private static void Stairs(GameObject terrain, float edge, float lowTop)
    {
        var min = new Vec3(-1.5f, Bottom, edge);
        var max = new Vec3(1.5f, lowTop + 1f, edge + 2f);
        HubKit.Ground(terrain, "Stone", min, max);
        HubKit.Blocks(terrain, "Stairs", BlockKind.Cobblestone, min with { Y = lowTop }, max, 1f);
    }

    // The middle path up the three terraces and a branch to every spot.
    private static void Paths(GameObject terrain, HubSpotText[] spots)
    {
        HubKit.Path(terrain, "Path", BlockKind.Grass, -1f, 1f, -26f, 7f, TopA);
        HubKit.Path(terrain, "Path", BlockKind.Grass, -1f, 1f, EdgeBC + 2f, EdgeAB, TopB);
        HubKit.Path(terrain, "Path", BlockKind.Grass, -1f, 1f, FarZ + 3f, EdgeBC, TopC);
        HubKit.SpotBranches(terrain, "Path", BlockKind.Grass, spots);
    }

    // Stone walls two blocks above the ground beside them: too high to climb.
    private static void Walls(GameObject terrain)
    {
        foreach (var (minZ, maxZ, top) in new[] { (EdgeAB, NearZ, TopA), (EdgeBC, EdgeAB, TopB), (FarZ, EdgeBC, TopC) })
        {
            Wall(terrain, new Vec3(MinX - 1f, Bottom, minZ), new Vec3(MinX, top + 2f, maxZ), top);
            Wall(terrain, new Vec3(MaxX, Bottom, minZ), new Vec3(MaxX + 1f, top + 2f, maxZ), top);
        }
        Wall(terrain, new Vec3(MinX - 1f, Bottom, FarZ - 1f), new Vec3(MaxX + 1f, TopC + 2f, FarZ), TopC);
        NearEdge(terrain);
    }

    // The edge nearest the camera would fill the bottom of the view as a wall: it shows as one course of
    // stone with the meadow running on beyond it, and keeps the walker in just as high.
    private static void NearEdge(GameObject terrain)
    {
        HubKit.Ground(terrain, "Stone", new Vec3(MinX - 1f, Bottom, NearZ), new Vec3(MaxX + 1f, TopA + 2f, NearZ + 1f));
        HubKit.Blocks(terrain, "Wall", BlockKind.Cobblestone, new Vec3(MinX - 1f, TopA, NearZ), new Vec3(MaxX + 1f, TopA + 1f, NearZ + 1f), 1f);
        HubKit.Blocks(terrain, "Meadow", BlockKind.Grass, new Vec3(MinX - 2f, TopA - Block, NearZ + 1f), new Vec3(MaxX + 2f, TopA, NearZ + 13f), Block);
    }

    // Solid to its foot; only the courses above the ground beside it are laid in cobblestone.
    private static void Wall(GameObject terrain, Vec3 min, Vec3 max, float ground)
    {
        HubKit.Ground(terrain, "Stone", min, max);
        HubKit.Blocks(terrain, "Wall", BlockKind.Cobblestone, min with { Y = ground }, max, 1f);
    }
}
