namespace Blockyard.Dev;

/// <summary>
/// A pea pitcher behind the shooters of each middle lane: it throws at the nearest monster of its own
/// lane and the two beside it, over the walls, so from the middle three lanes it reaches all five.
/// It stands in the half of the lawn by the house, where the monsters come last.
/// </summary>
public static class PitcherTactic
{
    private const float NearestToTheMonstersX = 16f;

    private static readonly int[] MiddleLanes = [2, 1, 3];

    public static LawnMove? Decide(LawnView lawn, CardHand hand, int spare)
    {
        if (hand.Ready(OverworldPlants.PeaPitcher, spare) is not { } pitcher)
            return null;
        foreach (var lane in MiddleLanes)
        {
            if (lawn.Pitchers[lane] == 0 && lawn.FreeColumn(lane, MathF.Max(NearestToTheMonstersX, lawn.Nearest[lane] + 2f), LawnView.BackRowX) is { } column)
                return LawnMove.Plant(pitcher, lane, column);
        }
        return null;
    }
}
