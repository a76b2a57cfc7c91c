using Blockyard.Content.Art;

namespace Blockyard.Content;

/// <summary>
/// The neighbour's small farm on the first terrace, against the west wall by the stream: rows of tilled
/// soil running toward the camera, a water channel down the middle, wheat and carrots standing in the
/// rows, and a plank fence round it. One collider over the whole plot keeps the walker out of the crops.
/// </summary>
internal static class HubFarm
{
    public static readonly GroundArea Plot = new(HubTerrain.MinX, -6f, -14f, -8f);

    // The tilled part: the plot less a block of grass on the three open sides, where the fence stands.
    private static readonly GroundArea Field = Plot with { MaxX = Plot.MaxX - 1f, MinZ = Plot.MinZ + 1f, MaxZ = Plot.MaxZ - 1f };

    private const float ChannelX = -11.5f;
    private const float SoilTop = HubTerrain.TopA - 0.0625f;

    /// <summary>Whether a ground block centred at <paramref name="c"/> gives way to the farm.</summary>
    public static bool Covers(Vec3 c) => Plot.Contains(c.X, c.Z);

    public static void Build(GameObject terrain, BlockPile pile, GrassTufts crops)
    {
        var top = HubTerrain.TopA;
        pile.Fill(BlockKind.Dirt, new Vec3(Plot.MinX, top - 2f, Plot.MinZ), new Vec3(Plot.MaxX, top - 1f, Plot.MaxZ), 2f);
        for (var x = Plot.MinX + 0.5f; x < Plot.MaxX; x += 1f)
        {
            for (var z = Plot.MinZ + 0.5f; z < Plot.MaxZ; z += 1f)
                Cell(pile, crops, x, z);
        }
        var fence = new[]
        {
            new Vec3(Plot.MinX, top, Plot.MaxZ - 0.5f), new Vec3(Plot.MaxX - 0.5f, top, Plot.MaxZ - 0.5f),
            new Vec3(Plot.MaxX - 0.5f, top, Plot.MinZ + 0.5f), new Vec3(Plot.MinX, top, Plot.MinZ + 0.5f),
        };
        for (var i = 0; i < fence.Length - 1; i++)
            SceneryModels.Fence(pile, fence[i], fence[i + 1]);
        var keepOut = HubKit.Child(terrain, "FarmFence", new Vec3(Plot.Centre.X, top + 0.75f, Plot.Centre.Y));
        keepOut.AddComponent<BoxCollider>(b => b.Size = new Vec3(Plot.Size.X, 1.5f, Plot.Size.Y));
    }

    // One block of the plot: grass under the fence, water in the channel, otherwise tilled soil with a crop.
    private static void Cell(BlockPile pile, GrassTufts crops, float x, float z)
    {
        var top = HubTerrain.TopA;
        if (!Field.Contains(x, z))
        {
            pile.Add(BlockKind.Grass, new Vec3(x, top - 0.5f, z), Vec3.One);
            return;
        }
        if (MathF.Abs(x - ChannelX) < 0.1f)
        {
            pile.Add(FlowingLook.Water.Material, new Vec3(x, top - 0.625f, z), new Vec3(1f, 0.75f, 1f));
            return;
        }
        pile.Add(SceneryLooks.Farmland, new Vec3(x, SoilTop - 0.5f, z), Vec3.One);
        // Each row grows one crop; the rows nearest the channel ripen first.
        var picture = MathF.Abs(x - ChannelX) < 2.5f ? TuftTextures.RipeWheat
            : x < ChannelX ? TuftTextures.Carrots
            : Noise.Value((int)(z * 2f), (int)(x * 2f), 81) < 0.3f ? TuftTextures.RipeWheat : TuftTextures.YoungWheat;
        crops.Add(new Vec3(x, SoilTop, z), picture, 0.85f, Noise.Value((int)(x * 2f), (int)(z * 2f), 83) * 20f);
    }
}
