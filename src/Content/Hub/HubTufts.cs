using Blockyard.Content.Art;

namespace Blockyard.Content;

/// <summary>
/// Tall grass and a few flowers on the hub's terraces, by a steady hash of each grass block, kept off
/// the paths, the water, the farm, the neighbour's house, the stairs and the ground round the level
/// spots, the lectern, the portal and the start.
/// </summary>
internal static class HubTufts
{
    private const float Block = 2f;
    private const float Share = 0.4f;

    public static GameObject Build(HubSpotFile layout)
    {
        var tufts = new GrassTufts();
        foreach (var (minZ, maxZ, top) in new[]
        {
            (HubTerrain.EdgeAB, HubTerrain.NearZ, HubTerrain.TopA),
            (HubTerrain.EdgeBC, HubTerrain.EdgeAB, HubTerrain.TopB),
            (HubTerrain.FarZ, HubTerrain.EdgeBC, HubTerrain.TopC),
        })
        {
            for (var x = HubTerrain.MinX + Block * 0.5f; x < HubTerrain.MaxX; x += Block)
            {
                for (var z = minZ + Block * 0.5f; z < maxZ; z += Block)
                {
                    if (!Open(layout, x, z, minZ, maxZ))
                        continue;
                    var chance = Noise.Value((int)x + 40, (int)z + 200, 71);
                    if (chance >= Share)
                        continue;
                    var offset = new Vec3(Noise.Value((int)x, (int)z, 73) - 0.5f, 0f, Noise.Value((int)z, (int)x, 75) - 0.5f) * 1.2f;
                    tufts.Add(new Vec3(x, top, z) + offset, chance / Share);
                }
            }
        }
        return tufts.Build("Tufts");
    }

    // Where a tuft may grow: grass that nothing walks over or stands on.
    private static bool Open(HubSpotFile layout, float x, float z, float minZ, float maxZ)
    {
        if (MathF.Abs(x) < 3f || MathF.Abs(x) > HubTerrain.MaxX - 1.5f || z < minZ + 1.5f || z > maxZ - 1.5f)
            return false;
        if (HubWater.Pond.Contains(x, z, 1f) || HubWater.Stream.Contains(x, z, 1f) || HubFarm.Plot.Contains(x, z, 1f)
            || HubHouse.Footprint.Contains(x, z, 1.5f) || HubHouse.DoorPath.Contains(x, z, 1f))
            return false;
        var here = new Vec2(x, z);
        if (Vec2.Distance(here, new Vec2(layout.Start.X, layout.Start.Z)) < 4f
            || Vec2.Distance(here, new Vec2(layout.Lectern.X, layout.Lectern.Z)) < 2.5f
            || Vec2.Distance(here, new Vec2(layout.Portal.X, layout.Portal.Z)) < 3.5f)
            return false;
        foreach (var spot in layout.Spots)
        {
            var (px, _, pz) = spot.At;
            var onBranch = MathF.Abs(z - pz) < 2f && MathF.Sign(x) == MathF.Sign(px) && MathF.Abs(x) < MathF.Abs(px) + 1f;
            if (onBranch || Vec2.Distance(here, new Vec2(px, pz)) < 4.5f)
                return false;
        }
        return true;
    }
}
