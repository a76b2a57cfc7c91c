namespace Blockyard.Dev;

/// <summary>
/// A nut wall just in front of a lane's shooters, so the monsters chew on it while the shooters behind
/// hit them: in a lane with a skeleton (its arrows strike the first plant) or an enderman, or with
/// more monster coming than its shooters stop at once. A wall that is cracked to its last look gets
/// another in front of it.
/// </summary>
public static class WallTactic
{
    // A wall is planted only where the nearest monster is still this far off.
    private const float Room = 3f;

    private const int HealthWorthAWall = 500;

    public static LawnMove? Decide(LawnView lawn, CardHand hand, int spare)
    {
        if (hand.Ready(OverworldPlants.NutWall, spare) is not { } wall)
            return null;
        int? bestLane = null;
        int? bestColumn = null;
        var bestHealth = 0;
        for (var lane = 0; lane < LawnView.Lanes; lane++)
        {
            var threat = lawn.Skeleton[lane] || lawn.Enderman[lane] > float.MinValue || lawn.Health[lane] >= HealthWorthAWall;
            if (lawn.Walls[lane] > 0 || lawn.Shooters[lane] == 0 || !threat)
                continue;
            // Just in front of what stands there: the next cell toward the monsters.
            if (lawn.FreeColumn(lane, MathF.Max(lawn.Front[lane] - 2f, lawn.Nearest[lane] + Room), lawn.Front[lane]) is not { } column)
                continue;
            if (lawn.Health[lane] > bestHealth)
                (bestHealth, bestLane, bestColumn) = (lawn.Health[lane], lane, column);
        }
        return bestLane is { } l && bestColumn is { } c ? LawnMove.Plant(wall, l, c) : null;
    }
}
