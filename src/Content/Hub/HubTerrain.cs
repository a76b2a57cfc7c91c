using Blockyard.Content.Art;

namespace Blockyard.Content;

/// <summary>
/// The hub's ground: three grass terraces, each two blocks above the last so only the stone stairs
/// (one block a step) lead up; a dirt path up the middle with a branch to every spot, a pond on
/// the first terrace and stone walls round the edge. Every piece is static; the colliders on
/// layer 9 are named after the ground the footsteps sound of.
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

    /// <summary>The pond, on the first terrace: the walker cannot wade in.</summary>
    public static readonly (float MinX, float MaxX, float MinZ, float MaxZ) Pond = (8f, 16f, -24f, -16f);

    // The size of the blocks the ground is laid in.
    private const float Block = 2f;

    public static GameObject Build(HubSpotText[] spots)
    {
        var terrain = new GameObject("Terrain");
        Terrace(terrain, "TerraceA", EdgeAB, NearZ, TopA, pond: true);
        Terrace(terrain, "TerraceB", EdgeBC, EdgeAB, TopB, pond: false);
        Terrace(terrain, "TerraceC", FarZ, EdgeBC, TopC, pond: false);
        Stairs(terrain, EdgeAB, TopA);
        Stairs(terrain, EdgeBC, TopB);
        Paths(terrain, spots);
        Walls(terrain);
        PondWater(terrain);
        return terrain;
    }

    // A top layer of grass blocks on a dirt body; a raised terrace's front shows its blocks' grassy sides.
    private static void Terrace(GameObject terrain, string name, float minZ, float maxZ, float top, bool pond)
    {
        HubKit.Ground(terrain, "Grass_Block", new Vec3(MinX, Bottom, minZ), new Vec3(MaxX, top, maxZ));
        var inPond = (Vec3 c) => pond && c.X > Pond.MinX && c.X < Pond.MaxX && c.Z > Pond.MinZ && c.Z < Pond.MaxZ;
        HubKit.Blocks(terrain, name, BlockKind.Grass, new Vec3(MinX, top - Block, minZ), new Vec3(MaxX, top, maxZ), Block, inPond);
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

    // Sand basin, water just below the grass, and an invisible bank that keeps the walker out.
    private static void PondWater(GameObject terrain)
    {
        HubKit.Blocks(terrain, "PondBed", BlockKind.Sand, new Vec3(Pond.MinX, TopA - 2.9f, Pond.MinZ), new Vec3(Pond.MaxX, TopA - 0.9f, Pond.MaxZ), Block);
        var water = HubKit.Block(terrain, "Water", new Vec3(Pond.MinX, TopA - 0.9f, Pond.MinZ), new Vec3(Pond.MaxX, TopA - 0.15f, Pond.MaxZ), HubKit.Water);
        water.GetComponent<MeshRenderer>()!.SharedMaterial!.Transparent = true;
        var bank = HubKit.Child(terrain, "PondBank", new Vec3((Pond.MinX + Pond.MaxX) * 0.5f, TopA + 1f, (Pond.MinZ + Pond.MaxZ) * 0.5f));
        bank.AddComponent<BoxCollider>(b => b.Size = new Vec3(Pond.MaxX - Pond.MinX, 2f, Pond.MaxZ - Pond.MinZ));
    }
}
