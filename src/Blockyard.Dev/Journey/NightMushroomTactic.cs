namespace Blockyard.Dev;

/// <summary>
/// At night the mushrooms are awake: the small one costs no sun, so whenever its card is ready it goes
/// in front of the plants of the lane with the most monster coming, where its short spores reach them
/// and where it is eaten before the shooters. The big one's fumes pierce a whole row: it goes among
/// the shooters of the lane with the most monster, one to a lane.
/// </summary>
public static class NightMushroomTactic
{
    // A small mushroom is planted only where the nearest monster is still this far off, and no farther up the lawn than this.
    private const float Room = 3f;
    private const float FarthestX = 14f;

    public static LawnMove? Small(LawnView lawn, CardHand hand)
    {
        if (!hand.Night || hand.Ready(OverworldPlants.SmallMushroom) is not { } small)
            return null;
        return Busiest(lawn, lane => lawn.FreeColumn(lane, MathF.Max(MathF.Max(lawn.Front[lane] - 2f, lawn.Nearest[lane] + Room), FarthestX),
            MathF.Min(lawn.Front[lane], LawnView.BackRowX))) is { } front ? LawnMove.Plant(small, front.Lane, front.Column) : null;
    }

    public static LawnMove? Big(LawnView lawn, CardHand hand, int spare)
    {
        if (!hand.Night || hand.Ready(OverworldPlants.BigMushroom, spare) is not { } big)
            return null;
        return Busiest(lawn, lane => lawn.Fumers[lane] > 0 ? null : lawn.FreeColumn(lane, lawn.Nearest[lane] + Room, LawnView.BackRowX)) is { } among
            ? LawnMove.Plant(big, among.Lane, among.Column)
            : null;
    }

    // The lane with the most monster health walking in it that has a cell for the plant.
    private static (int Lane, int Column)? Busiest(LawnView lawn, Func<int, int?> cell)
    {
        (int Lane, int Column)? best = null;
        var most = 0;
        for (var lane = 0; lane < LawnView.Lanes; lane++)
        {
            if (lawn.Health[lane] > most && cell(lane) is { } column)
                (most, best) = (lawn.Health[lane], (lane, column));
        }
        return best;
    }
}
