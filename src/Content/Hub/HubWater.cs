using Blockyard.Content.Art;

namespace Blockyard.Content;

/// <summary>
/// The first terrace's water: a stream that rises under the west wall, runs across the terrace and
/// falls into the pond, and the plank bridge that carries the path over it. Both show the moving
/// water look; invisible banks keep the walker out of the water but leave the bridge open.
/// </summary>
internal static class HubWater
{
    public static readonly GroundArea Pond = new(8f, 16f, -24f, -16f);

    /// <summary>The stream, two blocks wide; its last block reaches the pond's near edge.</summary>
    public static readonly GroundArea Stream = new(HubTerrain.MinX, 10f, -16f, -14f);

    /// <summary>The bridge's deck: the path's width and a little, a block longer than the stream is wide.</summary>
    public static readonly GroundArea Bridge = new(-1.5f, 1.5f, Stream.MinZ - 0.5f, Stream.MaxZ + 0.5f);

    private const float Surface = HubTerrain.TopA - 0.2f;
    private const float RailX = 1.35f;

    /// <summary>Whether a ground block centred at <paramref name="c"/> gives way to the water.</summary>
    public static bool Covers(Vec3 c) => Pond.Contains(c.X, c.Z) || Stream.Contains(c.X, c.Z);

    public static void Build(GameObject terrain, BlockPile pile)
    {
        var top = HubTerrain.TopA;
        pile.Fill(BlockKind.Sand, new Vec3(Pond.MinX, top - 2.9f, Pond.MinZ), new Vec3(Pond.MaxX, top - 0.9f, Pond.MaxZ), 2f);
        pile.Fill(FlowingLook.Water.Material, new Vec3(Pond.MinX, top - 0.9f, Pond.MinZ), new Vec3(Pond.MaxX, Surface, Pond.MaxZ), 2f);
        pile.Fill(BlockKind.Sand, new Vec3(Stream.MinX, top - 2f, Stream.MinZ), new Vec3(Stream.MaxX, top - 1f, Stream.MaxZ), 2f);
        pile.Fill(FlowingLook.Water.Material, new Vec3(Stream.MinX, top - 1f, Stream.MinZ), new Vec3(Stream.MaxX, Surface, Stream.MaxZ), 2f);
        Bank(terrain, Pond);
        Bank(terrain, Stream with { MaxX = Bridge.MinX });
        Bank(terrain, Stream with { MinX = Bridge.MaxX });
        BridgeOver(terrain, pile);
        terrain.AddComponent<FlowingSurface>(f => f.Look = FlowingLook.Water);
    }

    // A plank deck a hair above the path on two log beams, with a post at each corner and a rail along each side.
    private static void BridgeOver(GameObject terrain, BlockPile pile)
    {
        var top = HubTerrain.TopA;
        var planks = BlockLooks.Material(BlockKind.Planks);
        var log = BlockLooks.Material(BlockKind.Log);
        pile.Fill(planks, new Vec3(Bridge.MinX, top - 0.14f, Bridge.MinZ), new Vec3(Bridge.MaxX, top + 0.06f, Bridge.MaxZ));
        foreach (var side in new[] { -1f, 1f })
        {
            pile.Add(log, new Vec3(side * 1.05f, top - 0.3f, Bridge.Centre.Y), new Vec3(0.3f, 0.3f, Bridge.Size.Y));
            foreach (var z in new[] { Bridge.MinZ + 0.15f, Bridge.MaxZ - 0.15f })
                pile.Add(log, new Vec3(side * RailX, top + 0.5f, z), new Vec3(0.3f, 1f, 0.3f));
            pile.Add(planks, new Vec3(side * RailX, top + 0.85f, Bridge.Centre.Y), new Vec3(0.16f, 0.16f, Bridge.Size.Y - 0.3f));
            pile.Add(planks, new Vec3(side * RailX, top + 0.45f, Bridge.Centre.Y), new Vec3(0.12f, 0.12f, Bridge.Size.Y - 0.3f));
            // Wide enough for the walk planner's half-unit look to meet it.
            var rail = HubKit.Child(terrain, "BridgeRail", new Vec3(side * RailX, top + 0.6f, Bridge.Centre.Y));
            rail.AddComponent<BoxCollider>(b => b.Size = new Vec3(0.6f, 1.2f, Bridge.Size.Y));
        }
    }

    private static void Bank(GameObject terrain, GroundArea water)
    {
        var bank = HubKit.Child(terrain, "WaterBank", new Vec3(water.Centre.X, HubTerrain.TopA + 1f, water.Centre.Y));
        bank.AddComponent<BoxCollider>(b => b.Size = new Vec3(water.Size.X, 2f, water.Size.Y));
    }
}
