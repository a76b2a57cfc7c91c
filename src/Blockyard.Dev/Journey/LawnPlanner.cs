using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// Where the scripted player plants next, read off the screen: shooters first in the lanes monsters
/// walk that have too few (an open lane before a thin one, the monster nearest the house first), sun
/// producers in the back row while the monsters are still far off, a shooter in every lane while sun
/// for one more stays in hand, then the rest of the back row and more shooters evenly. Once every lane
/// has two shooters, a single pea shooter is dug up for a double one while the sun for it is in hand.
/// The later plants answer their own kinds of trouble through their tactics: free small mushrooms at
/// night (<see cref="NightMushroomTactic"/>), potato mines ahead of the plants and for an enderman
/// (<see cref="MineTactic"/>), nut walls before the shooters (<see cref="WallTactic"/>), pitchers in the
/// middle lanes (<see cref="PitcherTactic"/>) and big mushrooms among the shooters at night.
/// </summary>
public static class LawnPlanner
{
    private const int ProducerColumn = 8;
    private const int MaxShootersPerLane = 5;
    private const int EarlyProducers = 4;
    private const int UpgradeFrom = 2;
    private const int UpgradeSpare = 50;

    // Past these x a monster is close enough that its lane cannot wait: an open lane once the monster
    // leaves the place where they gather, a thin lane once it nears the middle of the lawn.
    private const float EnteringX = 0f;
    private const float CloseX = 10f;

    // A lane whose monster is past this x gets no new producer: it would be eaten.
    private const float ProducerSafeX = 16f;

    // Shots per cycle a lane needs for the health walking in it: a pea shooter stops about two
    // zombies coming together before they reach it.
    private const int HealthOneShotStops = 350;

    // The middle lane first, then outward.
    private static readonly int[] CoverOrder = [2, 1, 3, 0, 4];

    private const string PeaShooter = "Plants/PeaShooter";
    private const string DoubleShooter = "Plants/DoubleShooter";
    private const string Sunflower = "Plants/Sunflower";
    private const string SunShroom = "Plants/SunShroom";

    // Sun kept in hand while a wall, a pitcher or a big mushroom goes in.
    private const int Spare = 50;

    /// <summary>The battle's cards it would rather take, best first, by template id: by day and at night, when the mushrooms wake.</summary>
    public static readonly string[] Preference = [DoubleShooter, Sunflower, PeaShooter, BossTactics.Melon, OverworldPlants.PotatoMine,
        OverworldPlants.NutWall, OverworldPlants.PeaPitcher, OverworldPlants.BigMushroom, SunShroom, OverworldPlants.SmallMushroom];

    public static readonly string[] NightPreference = [DoubleShooter, SunShroom, PeaShooter, BossTactics.Melon, OverworldPlants.SmallMushroom,
        OverworldPlants.PotatoMine, OverworldPlants.NutWall, OverworldPlants.PeaPitcher, OverworldPlants.BigMushroom, Sunflower];

    public static int Rank(string template)
    {
        var order = SunManager.Instance is { IsDay: false } ? NightPreference : Preference;
        var i = Array.IndexOf(order, template);
        return i < 0 ? order.Length : i;
    }

    public static LawnMove? Decide(Engine engine, LawnView lawn)
    {
        var hand = CardHand.Read(engine);
        var sun = hand.Sun;
        Card? Ready(string id) => hand.Ready(id);
        bool Has(string id) => hand.Has(id);

        var night = hand.Night;
        var producerName = night && Has(SunShroom) ? SunShroom : Has(Sunflower) ? Sunflower : Has(SunShroom) ? SunShroom : null;
        var shooter = Ready(DoubleShooter) ?? Ready(PeaShooter) ?? (night ? Ready(OverworldPlants.SmallMushroom) : null);

        // A lane whose monsters are more than its shooters can stop comes first: a lane with no shooter
        // at all before one that is only thin, the monster nearest the house first. A lane whose
        // monsters are still far off may wait while the first producers go in. While a lane waits for
        // its shooter, the sun is kept for it.
        var needy = Enumerable.Range(0, LawnView.Lanes)
            .Where(l => lawn.Power[l] < Need(lawn.Health[l]) && FrontCell(lawn, l) != null)
            .OrderByDescending(l => lawn.Power[l] == 0)
            .ThenByDescending(l => lawn.Nearest[l])
            .ToList();
        LawnMove? Defend(int lane) => shooter is null ? null : LawnMove.Plant(shooter, lane, FrontCell(lawn, lane)!.Value);
        foreach (var lane in needy)
        {
            if (lawn.Nearest[lane] > (lawn.Power[lane] == 0 ? EnteringX : CloseX))
                return Defend(lane);
        }

        // Then a few producers, the lanes still in need, a shooter in every lane, the rest of the back
        // row, and at last the lanes fill up evenly with the strongest shooter, which is worth saving for.
        Card? Producer() => producerName is null ? null : Ready(producerName);
        if (producerName != null && lawn.Producers < EarlyProducers && BackCell(lawn) is { } early)
            return Producer() is { } first ? LawnMove.Plant(first, early, ProducerColumn) : null;
        if (needy.Count > 0)
            return Defend(needy[0]);

        // The plants that answer one kind of trouble: a free mushroom at night, a mine for an enderman.
        if ((NightMushroomTactic.Small(lawn, hand) ?? MineTactic.Decide(lawn, hand, 0, endermenOnly: true)) is { } answer)
            return answer;

        // An open lane is covered ahead of its monsters only while enough sun stays in hand for the
        // lane the next monster really walks in.
        foreach (var lane in CoverOrder)
        {
            if (lawn.Shooters[lane] == 0 && FrontCell(lawn, lane) is { } column)
                return shooter is null || sun < 2 * shooter.SunConsume ? null : LawnMove.Plant(shooter, lane, column);
        }
        if ((MineTactic.Decide(lawn, hand, 0, endermenOnly: false) ?? WallTactic.Decide(lawn, hand, 0)) is { } guard)
            return guard;
        if (producerName != null && BackCell(lawn) is { } back)
            return Producer() is { } more ? LawnMove.Plant(more, back, ProducerColumn) : null;
        if ((PitcherTactic.Decide(lawn, hand, Spare) ?? NightMushroomTactic.Big(lawn, hand, Spare)) is { } support)
            return support;

        var best = Has(DoubleShooter) ? Ready(DoubleShooter) : Ready(PeaShooter);
        if (best == null)
            return null;
        for (var want = 2; want <= MaxShootersPerLane; want++)
        {
            // Past two shooters a lane gains more from a double shooter in place of a single one than
            // from one more shooter farther up the lawn, where it is eaten first.
            if (want > UpgradeFrom && Upgrade(lawn, best, sun) is { } dig)
                return dig;
            foreach (var lane in CoverOrder)
            {
                if (lawn.Shooters[lane] < want && FrontCell(lawn, lane) is { } column)
                    return LawnMove.Plant(best, lane, column);
            }
        }
        return null;
    }

    /// <summary>Whether a move chosen a moment ago can still be made as it was meant.</summary>
    public static bool StillGood(LawnMove move, LawnView lawn)
    {
        if (move.DigUp is { } plant)
            return !plant.IsDestroyed;
        var sun = SunManager.Instance?.SunCount ?? 0;
        return move.Card is { IsDestroyed: false } card && CardHand.IsReady(card, sun)
            && lawn.Cells[move.Lane, move.Column] is { HasPlant: false };
    }

    // The single shooter of the lane with the most walking toward it makes room for a double one,
    // while the sun for the double stays in hand and no monster is near it.
    private static LawnMove? Upgrade(LawnView lawn, Card best, int sun)
    {
        if (CreatureCatalog.IdOf(best.PlantPrefab!) != DoubleShooter || sun < best.SunConsume + UpgradeSpare)
            return null;
        var pick = lawn.SingleShooters
            .Select(p => (Plant: p, Cell: LawnView.CellOf(p.Transform.Position)))
            .Where(p => p.Cell.Lane is >= 0 and < LawnView.Lanes && lawn.Nearest[p.Cell.Lane] < 2f + 2f * p.Cell.Column)
            .OrderByDescending(p => lawn.Health[p.Cell.Lane])
            .FirstOrDefault();
        return pick.Plant is null ? null : LawnMove.Dig(pick.Plant, pick.Cell.Lane, pick.Cell.Column);
    }

    private static int Need(int health) => health <= 0 ? 0 : Math.Min(2 * MaxShootersPerLane, (health + HealthOneShotStops - 1) / HealthOneShotStops);

    // Shooters stand just in front of the back row, filling toward the monsters; a cell a monster has
    // already walked past is no use, since peas fly only toward the monsters' side. When the monster
    // stands in front of the back row itself, the back row is the last place left.
    private static int? FrontCell(LawnView lawn, int lane)
    {
        for (var column = ProducerColumn - 1; column >= 0; column--)
        {
            if (!InFront(lawn, lane, column))
                break;
            if (lawn.Cells[lane, column] is { HasPlant: false })
                return column;
        }
        if (lawn.Health[lane] > 0 && InFront(lawn, lane, ProducerColumn) && !InFront(lawn, lane, ProducerColumn - 1)
            && lawn.Cells[lane, ProducerColumn] is { HasPlant: false })
            return ProducerColumn;
        return null;
    }

    private static bool InFront(LawnView lawn, int lane, int column) => 8f + 2f * column >= lawn.Nearest[lane] + 1f;

    // Producers go in the back row, in a lane no monster is about to reach.
    private static int? BackCell(LawnView lawn)
    {
        foreach (var lane in CoverOrder)
        {
            if (lawn.Cells[lane, ProducerColumn] is { HasPlant: false } && lawn.Nearest[lane] < ProducerSafeX)
                return lane;
        }
        return null;
    }
}
