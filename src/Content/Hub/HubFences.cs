using Blockyard.Content.Art;

namespace Blockyard.Content;

/// <summary>
/// Plank fences on both sides of the first terrace's path, from the start to the bridge and on from the
/// bridge to the stairs, open wherever a branch leaves the path (to a level spot, to the neighbour's
/// door). Their colliders are as wide as the walk planner's half-unit look, so it never plans through one.
/// </summary>
internal static class HubFences
{
    public const float Side = 2f;

    private const float Gap = 1.5f;
    private const float ColliderWidth = 0.6f;

    public static void Build(GameObject scenery, BlockPile pile, HubSpotText[] spots, Vec3 start)
    {
        var stretches = new[]
        {
            (From: start.Z - 3.5f, To: HubWater.Bridge.MaxZ),
            (From: HubWater.Bridge.MinZ, To: HubTerrain.EdgeAB + 2f),
        };
        foreach (var side in new[] { -1f, 1f })
        {
            var openings = Openings(spots, side);
            foreach (var (from, to) in stretches)
                Stretch(scenery, pile, side * Side, from, to, openings);
        }
    }

    // The z spans where a branch leaves the path on this side, nearest the start first.
    private static List<(float Near, float Far)> Openings(HubSpotText[] spots, float side)
    {
        var openings = new List<(float Near, float Far)>();
        foreach (var spot in spots)
        {
            if (spot.At.Y == HubTerrain.TopA && MathF.Sign(spot.At.X) == side)
                openings.Add((spot.At.Z + Gap, spot.At.Z - Gap));
        }
        if (side > 0f)
            openings.Add((HubHouse.DoorPath.MaxZ + 0.5f, HubHouse.DoorPath.MinZ - 0.5f));
        openings.Sort((a, b) => b.Near.CompareTo(a.Near));
        return openings;
    }

    // One stretch of fence from z = from down to z = to (from > to), broken at every opening.
    private static void Stretch(GameObject scenery, BlockPile pile, float x, float from, float to, List<(float Near, float Far)> openings)
    {
        var near = from;
        foreach (var (openNear, openFar) in openings)
        {
            if (openFar >= near || openNear <= to)
                continue;
            Piece(scenery, pile, x, near, MathF.Max(openNear, to));
            near = MathF.Min(near, openFar);
        }
        Piece(scenery, pile, x, near, to);
    }

    private static void Piece(GameObject scenery, BlockPile pile, float x, float from, float to)
    {
        if (from - to < 1f)
            return;
        var top = HubTerrain.TopA;
        SceneryModels.Fence(pile, new Vec3(x, top, from), new Vec3(x, top, to));
        var fence = HubKit.Child(scenery, "PathFence", new Vec3(x, top + 0.75f, (from + to) * 0.5f));
        fence.AddComponent<BoxCollider>(b => b.Size = new Vec3(ColliderWidth, 1.5f, from - to));
    }
}
