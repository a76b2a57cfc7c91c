using Blockyard.Content.Art;

namespace Blockyard.Content;

/// <summary>
/// The neighbour's house by the path on the first terrace: the cottage of the battle grounds at a
/// smaller size, its door toward the path with a short path of its own, a window toward the camera
/// and a smoking chimney on the slope toward the path.
/// </summary>
internal static class HubHouse
{
    /// <summary>Where the house's blocks stand, its stone footing included.</summary>
    public static readonly GroundArea Footprint = new(6.25f, 12.75f, -5.75f, -0.25f);

    /// <summary>The short path from the middle path to the door, along x.</summary>
    public static readonly GroundArea DoorPath = new(1f, Footprint.MinX, -4f, -2f);

    private const float WallHeight = 3f;

    // The roof's eaves and ridge reach this far past the footing.
    private const float RoofOverhang = 0.35f;

    /// <summary>All of the house, from its footing to the top of its chimney, eaves included: the hub camera keeps above it.</summary>
    public static Bounds Box => new(
        new Vec3(Footprint.MinX - RoofOverhang, HubTerrain.TopA, Footprint.MinZ - RoofOverhang),
        new Vec3(Footprint.MaxX + RoofOverhang, SceneryModels.CottageChimneyTop(HubTerrain.TopA, WallHeight), Footprint.MaxZ + RoofOverhang));

    public static void Build(GameObject scenery, BlockPile pile)
    {
        var top = HubTerrain.TopA;
        var foot = new Vec3(Footprint.Centre.X, top, Footprint.Centre.Y);
        var size = Footprint.Size - new Vec2(0.5f);
        SceneryModels.Cottage(pile, foot, size.X, size.Y, WallHeight);
        SceneryModels.WindowFacingZ(pile, new Vec3(foot.X, top + 2.7f, Footprint.MaxZ - 0.21f), 1f);
        var smoke = SceneryEffects.ChimneySmoke(SceneryModels.CottageChimney(pile, foot, size.Y, WallHeight));
        smoke.Transform.SetParent(scenery.Transform, worldPositionStays: true);
        HubKit.Path(scenery, "DoorPath", BlockKind.Grass, DoorPath.MinX, DoorPath.MaxX, DoorPath.MinZ, DoorPath.MaxZ, top);
        var walls = HubKit.Child(scenery, "NeighbourHouse", new Vec3(foot.X, top + 2f, foot.Z));
        walls.AddComponent<BoxCollider>(b => b.Size = new Vec3(Footprint.Size.X, 4f, Footprint.Size.Y));
    }
}
