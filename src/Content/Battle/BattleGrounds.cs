using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The world around the lawn, so the field sits in a landscape instead of floating in the sky: ground
/// blocks out to the horizon, the street where the monsters come in at low x (<see cref="BattleStreet"/>),
/// a stone strip under the lane cars, the fence, the yard path and the cottage on the house side at high
/// x, trees behind the field (low z, far from the camera) and a few in front of it by the camera, hedges
/// along both long sides; in the nether, netherrack, soul soil, crimson fungi, a lava channel, a portal
/// and a brick keep. All of
/// it is static blocks the desktop merges into chunks. The walkable ground keeps its colliders: the
/// monsters' entry, a margin round the lawn, and hedges and the fence that keep the player on the field.
/// </summary>
internal static class BattleGrounds
{
    public const float Top = BattleLawn.CellHeight + BlockModels.CellTop;
    public const float FenceX = 27.6f;
    public const float Margin = 3f;

    /// <summary>The front wall of the player's house (overworld) or keep (nether), a couple of blocks past the fence.</summary>
    public const float HouseFront = 29.5f;

    // How far the ground runs from the lawn: to the fog at the back, past the screen's edges at the sides,
    // and a little behind the camera.
    private const float MinX = -28f;
    private const float MaxX = 42f;
    private const float Beyond = 14f;
    private const float BehindCamera = 8f;
    private const float HedgeFrom = -12f;
    private const float NearHedge = 7f - Margin - 0.5f;
    private const float HouseWidth = 8f;

    // The ground blocks of the yard path, from the fence's gate to the house's door.
    private const float YardX = 28f;

    /// <summary>Lava creeps: a pixel of flow every this many seconds.</summary>
    public const float LavaFrameTime = 0.3f;

    public static void Build(Engine engine, LevelData level)
    {
        var lanes = BattleLawn.Lanes(level);
        var near = 7f;
        var far = 7f + 2f * lanes;
        var pile = new BlockPile();
        var tufts = new GrassTufts();
        Ground(pile, tufts, level.IsNether, near, far);
        if (level.IsNether)
            NetherScenery(pile, near, far);
        else
        {
            OverworldScenery(pile, near, far);
            engine.Add(SceneryEffects.ChimneySmoke(SceneryModels.CottageChimney(pile, HouseFoot(near, far), HouseDepth(near, far), HouseWalls)));
        }
        engine.Add(pile.Build("Scenery"));
        engine.Add(tufts.Build("Tufts"));
        if (level.IsNether)
            engine.Add(new GameObject("FlowingLava")).AddComponent<FlowingSurface>(f => (f.Look, f.FrameTime) = (FlowingLook.Lava, LavaFrameTime));
        Walkable(engine, level.IsNether, near, far);
    }

    private static void Ground(BlockPile pile, GrassTufts tufts, bool nether, float near, float far)
    {
        for (var x = MinX; x <= MaxX; x += 2f)
        {
            // Block centres on even z, the same grid as the lawn's cells.
            for (var z = near - 1f - Beyond; z <= far + 1f + BehindCamera; z += 2f)
            {
                var inLanes = z > near && z < far;
                if (inLanes && x >= 8f && x <= 24f)
                    continue;
                var look = GroundLook(nether, x, z, inLanes, near, far);
                pile.Ground(look, x, z, Top);
                if (look == SceneryLooks.Meadow)
                    Tufts(tufts, x, z);
            }
        }
    }

    private static Material GroundLook(bool nether, float x, float z, bool inLanes, float near, float far)
    {
        var speck = Speck(x, z);
        if (BattleStreet.Look(nether, x) is { } street)
            return street;
        if (nether && LavaChannel(near).Contains(x, z))
            return FlowingLook.Lava.Material;
        if (!nether && x == YardX && MathF.Abs(z - (GateZ(far) - 1f)) < 1.5f)
            return BlockLooks.Material(BlockKind.Dirt);
        if (inLanes && x > 24f && x < FenceX)
            return BlockLooks.Material(nether ? BlockKind.Obsidian : BlockKind.Cobblestone);
        if (!nether)
            return SceneryLooks.Meadow;
        return BlockLooks.Material(speck < 0.025f ? BlockKind.Magma : speck < 0.12f ? BlockKind.SoulSand : BlockKind.Netherrack);
    }

    // About one meadow block in three grows a tuft or two of grass, now and then a flower.
    private static void Tufts(GrassTufts tufts, float x, float z)
    {
        for (var i = 0; i < 2; i++)
        {
            var chance = Noise.Value((int)x, (int)z * 7 + i, 61);
            if (chance >= 0.34f)
                continue;
            var offset = new Vec3(Noise.Value((int)x, (int)z + i, 63) - 0.5f, 0f, Noise.Value((int)z, (int)x + i, 65) - 0.5f) * 1.4f;
            tufts.Add(new Vec3(x, Top, z) + offset, chance / 0.34f);
        }
    }

    // Behind the field is low z, away from the camera; in front of it, by the camera, high z.
    private static void OverworldScenery(BlockPile pile, float near, float far)
    {
        SceneryModels.FenceAlongZ(pile, FenceX, near - 2f, far - 4f, Top);
        SceneryModels.FenceAlongZ(pile, FenceX, far - 2f, far + 2f, Top);
        SceneryModels.Cottage(pile, HouseFoot(near, far), HouseWidth, HouseDepth(near, far), HouseWalls);
        foreach (var (x, z, trunk) in new[]
        {
            (-16f, far + 1f, 4), (-9f, near - 7f, 5), (-7f, near - 4f, 4), (9f, near - 9f, 5), (13f, near - 6f, 4),
            (20f, near - 10f, 5), (27f, near - 6f, 4), (33f, near - 4f, 5), (41f, far + 3f, 4), (-20f, near - 3f, 5),
            (-14f, near - 9f, 6), (17f, near - 13f, 5), (-12f, near - 12f, 6), (31f, near - 12f, 5),
        })
        {
            SceneryModels.Tree(pile, new Vec3(x, Top, z), trunk);
        }
        SceneryModels.HedgeAlongX(pile, BattleStreet.LawnEdge, FenceX, NearHedge, Top);
        SceneryModels.HedgeAlongX(pile, BattleStreet.LawnEdge, FenceX, FarHedge(far), Top);
        BattleStreet.Build(pile, nether: false, NearHedge, FarHedge(far), Top);
        foreach (var (x, z, width) in new[] { (-18f, far + 6f, 3), (36f, far + 5f, 2), (-20f, near - 6f, 2), (40f, near - 2f, 3) })
            SceneryModels.Bush(pile, new Vec3(x, Top, z), width);
    }

    private const float HouseWalls = 4f;

    private static Vec3 HouseFoot(float near, float far) => new(HouseFront + HouseWidth * 0.5f, Top, (far + near) * 0.5f);

    private static float HouseDepth(float near, float far) => far - 5f;

    private static void NetherScenery(BlockPile pile, float near, float far)
    {
        SceneryModels.BrickWallAlongZ(pile, FenceX + 0.4f, near - 2f, far - 4f, Top, 2);
        SceneryModels.BrickWallAlongZ(pile, FenceX + 0.4f, far - 2f, far + 2f, Top, 2);
        SceneryModels.BrickKeep(pile, HouseFoot(near, far), HouseWidth, HouseDepth(near, far), 6f);
        SceneryModels.Portal(pile, new Vec3(-9f, Top, near - 7f));
        foreach (var (x, z, stem) in new[]
        {
            (-16f, far + 1f, 3), (-14f, near - 5f, 4), (-9f, near - 4f, 3), (11f, near - 9f, 4), (19f, near - 9f, 3),
            (26f, near - 8f, 4), (41f, far + 3f, 3), (8f, near - 12f, 5), (-7f, near - 11f, 4), (30f, near - 12f, 5),
        })
        {
            SceneryModels.CrimsonFungus(pile, new Vec3(x, Top, z), stem);
        }
        SceneryModels.HedgeAlongX(pile, BattleStreet.LawnEdge, FenceX, NearHedge, Top, BlockLooks.Material(BlockKind.NetherBrick));
        SceneryModels.HedgeAlongX(pile, BattleStreet.LawnEdge, FenceX, FarHedge(far), Top, SceneryLooks.CrimsonCap);
        BattleStreet.Build(pile, nether: true, NearHedge, FarHedge(far), Top);
    }

    // The lawn's own cells are the battle ground; round them lies a margin the player may walk on, closed
    // by the hedges in front and behind and the fence on the house side.
    private static void Walkable(Engine engine, bool nether, float near, float far)
    {
        var middle = (near + far) * 0.5f;
        var depth = far - near;
        var root = new GameObject("Grounds");
        // The monsters' entry keeps its name for the footsteps on it.
        Slab(root, "OnGrass", new Vec3(-12f, Top - 1f, middle - depth * 0.5f - 2f), new Vec3(7f, Top, middle + depth * 0.5f + 2f));
        var surface = nether ? "OnStone" : "OnGrass";
        Slab(root, surface, new Vec3(HedgeFrom, Top - 1f, near - Margin), new Vec3(FenceX, Top, near));
        Slab(root, surface, new Vec3(HedgeFrom, Top - 1f, far), new Vec3(FenceX, Top, far + Margin));
        Slab(root, surface, new Vec3(25f, Top - 1f, near), new Vec3(FenceX, Top, far));
        Wall(root, "FrontHedge", new Vec3(HedgeFrom, Top, NearHedge - 0.5f), new Vec3(FenceX, Top + 2f, NearHedge + 0.5f));
        Wall(root, "BackHedge", new Vec3(HedgeFrom, Top, FarHedge(far) - 0.5f), new Vec3(FenceX, Top + 2f, FarHedge(far) + 0.5f));
        Wall(root, "Fence", new Vec3(FenceX - 0.2f, Top, near - Margin), new Vec3(FenceX + 0.2f, Top + 2f, far + Margin));
        engine.Add(root);
    }

    private static float FarHedge(float far) => far + Margin + 0.5f;

    // Where the yard path meets the fence: the gap the fence leaves between its two stretches. The path
    // runs from there to the door, a block nearer the lawn's middle.
    private static float GateZ(float far) => far - 3f;

    // A channel of flowing lava behind the near hedge, between the trees, in the nether only.
    private static GroundArea LavaChannel(float near) => new(9f, 23f, near - 6.5f, near - 4.5f);

    private static void Slab(GameObject root, string name, Vec3 min, Vec3 max)
    {
        var slab = BattleKit.Child(root, name, (min + max) * 0.5f);
        slab.Layer = Layers.Walkable;
        slab.AddComponent<BoxCollider>(b => b.Size = max - min);
    }

    private static void Wall(GameObject root, string name, Vec3 min, Vec3 max)
    {
        var wall = BattleKit.Child(root, name, (min + max) * 0.5f);
        wall.AddComponent<BoxCollider>(b => b.Size = max - min);
    }

    // A steady pseudo-random number in [0, 1) for a ground block, so the same level always looks the same.
    private static float Speck(float x, float z)
    {
        var h = (uint)((int)x * 73856093 ^ (int)z * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xffff) / 65536f;
    }
}
