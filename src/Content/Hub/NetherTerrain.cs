using Blockyard.Content.Art;

namespace Blockyard.Content;

/// <summary>
/// The nether hub's ground: a lower netherrack field by the portal and a nether-brick fortress floor
/// two blocks above it, reached by brick stairs; soul-sand paths up the middle and to every spot,
/// lava lakes the walker cannot step into, and netherrack walls round the edge. The ground colliders
/// are named for their footsteps: rock and brick sound as "Stone", soul sand as "Dirt_Path".
/// </summary>
internal static class NetherTerrain
{
    public const float TopA = 0f;
    public const float TopB = 2f;
    public const float MinX = -16f;
    public const float MaxX = 16f;
    public const float NearZ = 20f;
    public const float EdgeAB = -26f;
    public const float FarZ = -72f;
    public const float Bottom = -3f;

    /// <summary>The lava lakes, each with the height of the ground round it; banks keep the walker out.</summary>
    public static readonly (float MinX, float MaxX, float MinZ, float MaxZ, float Top)[] Lava =
    [
        (9f, 16f, -18f, -8f, TopA),
        (-16f, -9f, -58f, -36f, TopB),
    ];

    private const float Block = 2f;

    public static GameObject Build(HubSpotText[] spots)
    {
        var terrain = new GameObject("Terrain");
        Floor(terrain, "FieldA", EdgeAB, NearZ, TopA, BlockKind.Netherrack);
        Floor(terrain, "FortressB", FarZ, EdgeAB, TopB, BlockKind.NetherBrick);
        Stairs(terrain);
        Paths(terrain, spots);
        Walls(terrain);
        var pile = new BlockPile();
        foreach (var lake in Lava)
            LavaLake(terrain, pile, lake);
        pile.Build("LavaLakes").Transform.SetParent(terrain.Transform, worldPositionStays: false);
        terrain.AddComponent<FlowingSurface>(f => (f.Look, f.FrameTime) = (FlowingLook.Lava, BattleGrounds.LavaFrameTime));
        return terrain;
    }

    private static bool InLava(Vec3 c) =>
        Array.Exists(Lava, l => c.X > l.MinX && c.X < l.MaxX && c.Z > l.MinZ && c.Z < l.MaxZ && c.Y > l.Top - Block - 0.01f);

    private static void Floor(GameObject terrain, string name, float minZ, float maxZ, float top, BlockKind kind)
    {
        HubKit.Ground(terrain, "Stone", new Vec3(MinX, Bottom, minZ), new Vec3(MaxX, top, maxZ));
        HubKit.Blocks(terrain, name, kind, new Vec3(MinX, top - Block, minZ), new Vec3(MaxX, top, maxZ), Block, InLava);
        var body = HubKit.Child(terrain, name + "Body", new Vec3(0f, (top - Block + Bottom) * 0.5f, (minZ + maxZ) * 0.5f));
        HubKit.Static(body, HubKit.Box(Vec3.Zero, new Vec3(MaxX - MinX, top - Block - Bottom, maxZ - minZ), new Color(0.35f, 0.12f, 0.1f)));
    }

    // One block up from the field, one more onto the fortress floor.
    private static void Stairs(GameObject terrain)
    {
        var min = new Vec3(-1.5f, Bottom, EdgeAB);
        var max = new Vec3(1.5f, TopA + 1f, EdgeAB + 2f);
        HubKit.Ground(terrain, "Stone", min, max);
        HubKit.Blocks(terrain, "Stairs", BlockKind.NetherBrick, min with { Y = TopA }, max, 1f);
    }

    // Soul sand paths up the middle, over both floors, and a branch to every spot.
    private static void Paths(GameObject terrain, HubSpotText[] spots)
    {
        HubKit.Path(terrain, "SoulPath", BlockKind.SoulSand, -1f, 1f, EdgeAB + 2f, NearZ - 4f, TopA);
        HubKit.Path(terrain, "SoulPath", BlockKind.SoulSand, -1f, 1f, FarZ + 3f, EdgeAB, TopB);
        HubKit.SpotBranches(terrain, "SoulPath", BlockKind.SoulSand, spots);
    }

    // Netherrack walls two blocks above the floor beside them; the near edge is one course, so it does not fill the view.
    private static void Walls(GameObject terrain)
    {
        foreach (var (minZ, maxZ, top) in new[] { (EdgeAB, NearZ, TopA), (FarZ, EdgeAB, TopB) })
        {
            Wall(terrain, new Vec3(MinX - 1f, Bottom, minZ), new Vec3(MinX, top + 2f, maxZ), top, BlockKind.Netherrack);
            Wall(terrain, new Vec3(MaxX, Bottom, minZ), new Vec3(MaxX + 1f, top + 2f, maxZ), top, BlockKind.Netherrack);
        }
        Wall(terrain, new Vec3(MinX - 1f, Bottom, FarZ - 1f), new Vec3(MaxX + 1f, TopB + 3f, FarZ), TopB, BlockKind.NetherBrick);
        HubKit.Ground(terrain, "Stone", new Vec3(MinX - 1f, Bottom, NearZ), new Vec3(MaxX + 1f, TopA + 2f, NearZ + 1f));
        HubKit.Blocks(terrain, "NearWall", BlockKind.NetherBrick, new Vec3(MinX - 1f, TopA, NearZ), new Vec3(MaxX + 1f, TopA + 1f, NearZ + 1f), 1f);
        HubKit.Blocks(terrain, "NearField", BlockKind.Netherrack, new Vec3(MinX - 2f, TopA - Block, NearZ + 1f), new Vec3(MaxX + 2f, TopA, NearZ + 13f), Block);
        // Beyond the side walls the netherrack runs on, a little lower, so the view never ends in the void.
        foreach (var (from, to) in new[] { (MinX - 25f, MinX - 1f), (MaxX + 1f, MaxX + 25f) })
            HubKit.Blocks(terrain, "OuterField", BlockKind.Netherrack, new Vec3(from, TopA - 4f, FarZ - 8f), new Vec3(to, TopA - 1f, NearZ + 13f), 3f);
    }

    private static void Wall(GameObject terrain, Vec3 min, Vec3 max, float ground, BlockKind kind)
    {
        HubKit.Ground(terrain, "Stone", min, max);
        HubKit.Blocks(terrain, "Wall", kind, min with { Y = ground }, max, 1f);
    }

    // Flowing lava a little below the floor, with an invisible bank the walker cannot cross.
    private static void LavaLake(GameObject terrain, BlockPile pile, (float MinX, float MaxX, float MinZ, float MaxZ, float Top) lake)
    {
        var (minX, maxX, minZ, maxZ, top) = lake;
        HubKit.Blocks(terrain, "LavaBed", BlockKind.Netherrack, new Vec3(minX, top - 3.9f, minZ), new Vec3(maxX, top - 1.9f, maxZ), Block);
        pile.Fill(FlowingLook.Lava.Material, new Vec3(minX, top - 1.9f, minZ), new Vec3(maxX, top - 0.35f, maxZ), Block);
        var bank = HubKit.Child(terrain, "LavaBank", new Vec3((minX + maxX) * 0.5f, top + 1f, (minZ + maxZ) * 0.5f));
        bank.AddComponent<BoxCollider>(b => b.Size = new Vec3(maxX - minX, 2f, maxZ - minZ));
    }
}
