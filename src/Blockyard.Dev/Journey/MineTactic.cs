namespace Blockyard.Dev;

/// <summary>
/// Potato mines ahead of the plants: one in each lane that has none, a cell clear of the place a wall
/// would take, where the monster coming walks onto it only after it has had time to arm. A lane with
/// an enderman in it comes first (peas only chase it to another lane, a mine stops it), then the lane
/// whose monsters its shooters stop least; a lane with nothing in it yet is mined for what comes later.
/// </summary>
public static class MineTactic
{
    // The mine arms after 14 s; the quickest walkers cover about half a unit a second before that.
    private const float ArmingLead = 8f;

    // An enderman walks fast once a pea has sent it off: its mine needs a longer lead.
    private const float EndermanLead = 14f;

    private const int HealthOneShotStops = 350;

    // The cell just in front of the plants is left for a wall.
    private const float WallRoom = 2f;

    /// <summary>The mine to lay now; with <paramref name="endermenOnly"/> only for a lane an enderman walks.</summary>
    public static LawnMove? Decide(LawnView lawn, CardHand hand, int spare, bool endermenOnly)
    {
        if (hand.Ready(OverworldPlants.PotatoMine, spare) is not { } mine)
            return null;
        int? bestLane = null;
        int? bestColumn = null;
        var bestScore = float.MinValue;
        for (var lane = 0; lane < LawnView.Lanes; lane++)
        {
            if (lawn.Mines[lane] > 0 || lawn.Front[lane] == float.MaxValue)
                continue;
            var enderman = lawn.Enderman[lane] > float.MinValue;
            if (endermenOnly && !enderman)
                continue;
            var lead = enderman ? EndermanLead : ArmingLead;
            if (lawn.FreeColumn(lane, lawn.Nearest[lane] + lead, lawn.Front[lane] - WallRoom) is not { } column)
                continue;
            var score = enderman ? 1e6f + lawn.Enderman[lane] : lawn.Health[lane] - HealthOneShotStops * lawn.Power[lane];
            if (bestLane == null || score > bestScore)
            {
                (bestScore, bestLane, bestColumn) = (score, lane, column);
            }
        }
        return bestLane is { } l && bestColumn is { } c ? LawnMove.Plant(mine, l, c) : null;
    }
}
