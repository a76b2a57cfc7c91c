using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// Where the scripted player plants next on a nether lawn, read off the screen. The cells decide
/// much: soul sand takes only the soul-sand shooter, magma and nether brick take nothing. Shooters go
/// first to the lanes whose monsters they cannot stop (the soul-sand shooter on soul sand, a pumpkin
/// pitcher where flyers hover (digging up a producer or a pea shooter for it when the lane is full), an obsidian wall in front of a ghast), then sun producers in the back, a shooter in every lane, a guard
/// (a wall, the eating box, the fire grass or the dream plant) in front of each defended lane that
/// monsters walk, the blaster in a lane that is being overrun, a magnet mushroom, and at last more
/// shooters evenly.
/// </summary>
public static class NetherPlanner
{
    private const int BackColumn = 8;
    private const int EarlyProducers = 4;
    private const int MaxProducers = 6;
    private const int MaxShootersPerLane = 4;

    // Past these x a monster is close enough that its lane cannot wait (see the overworld's planner).
    private const float EnteringX = 0f;
    private const float CloseX = 10f;
    private const float ProducerSafeX = 16f;
    private const int HealthOneShotStops = 350;

    // A guard goes in front once this much health walks the lane; the blaster once a lane holds this much.
    private const int GuardFrom = 300;
    private const int BlastFrom = 500;

    // The sun a magnet mushroom may take: it is the last thing worth buying.
    private const int MagnetSpare = 150;

    private static readonly int[] CoverOrder = [2, 3, 1, 4, 0, 5];

    private const string PeaShooter = "Plants/PeaShooter";
    private const string DoubleShooter = "Plants/DoubleShooter";
    private const string SoulShooter = "Plants/SoulSandShooter";
    private const string Pumpkin = "Plants/PumpkinPitcher";
    private const string Sunflower = "Plants/Sunflower";
    private const string SunShroom = "Plants/SunShroom";
    private const string Blaster = "Plants/GasterBlaster";
    private const string Magnet = "Plants/MagnetMushroom";
    private const string Obsidian = "Plants/ObsidianWall";

    // The guards: the nether's own first, the nut wall when none of them is ready.
    private static readonly string[] Guards = [Obsidian, "Plants/EatingBox", "Plants/Dream", "Plants/FireGrass", "Plants/NutWall"];

    /// <summary>
    /// The nether battle's cards it would rather take, best first, by template id; the newest card on
    /// offer (the last level's reward) comes right after the first two, so each new plant is played.
    /// </summary>
    public static readonly string[] Preference =
        [DoubleShooter, Sunflower, SoulShooter, Pumpkin, Obsidian, PeaShooter, "Plants/NutWall", Blaster, "Plants/EatingBox",
         "Plants/Dream", "Plants/FireGrass", Magnet, SunShroom];

    private const float NewestRank = 1.5f;

    /// <summary>The entry of the selection board to click next: the best one not chosen yet.</summary>
    public static CardReady? NextCard(List<CardReady> offered)
    {
        var newest = offered.Select(AppearLevel).DefaultIfEmpty(0).Max();
        return offered.Where(c => !c.IsSelected).OrderBy(c => AppearLevel(c) == newest ? NewestRank : Rank(CreatureCatalog.IdOf(c.PlantPrefab!))).FirstOrDefault();
    }

    private static int AppearLevel(CardReady entry) => entry.PlantPrefab?.GetComponent<Plants>()?.Atalasdata.AppearLevel ?? 0;

    private static int Rank(string template)
    {
        var i = Array.IndexOf(Preference, template);
        return i < 0 ? Preference.Length : i;
    }

    public static LawnMove? Decide(Engine engine, LawnView lawn)
    {
        var cards = engine.FindComponents<Card>().Where(c => c.PlantPrefab != null).ToList();
        var sun = SunManager.Instance?.SunCount ?? 0;
        Card? Ready(string id) => cards.FirstOrDefault(c => Id(c) == id && IsReady(c, sun));
        bool Has(string id) => cards.Exists(c => Id(c) == id);
        var flyers = Flyers(engine, ghastsOnly: false);
        var ghasts = Flyers(engine, ghastsOnly: true);
        var stands = Stands.Read(engine);
        var lanes = Enumerable.Range(0, lawn.LaneCount).ToList();

        // The best shooter a cell of the lane takes, with the card for it.
        LawnMove? Shooter(int lane)
        {
            var normal = flyers[lane] && Ready(Pumpkin) is { } pitcher ? pitcher : Ready(DoubleShooter) ?? Ready(PeaShooter) ?? Ready(Pumpkin);
            return FreeCell(lawn, stands, lane, cell => cell.IsSoulSand ? Ready(SoulShooter) : normal, Has(SoulShooter));
        }

        // A flyer hangs over a lane with no pitcher: nothing else there can reach it, so that comes first.
        // With no cell free for it, a producer or a pea shooter of the lane makes room.
        // A pitcher card that is charged but short of sun keeps the sun for it.
        foreach (var lane in lanes)
        {
            if (!flyers[lane] || stands.Pitchers[lane] > 0)
                continue;
            if (Ready(Pumpkin) is { } lobber)
                return FreeCell(lawn, stands, lane, cell => cell.IsSoulSand ? null : lobber) ?? MakeRoom(engine, stands, lane);
            if (cards.Exists(c => Id(c) == Pumpkin && c.CanSelect))
                return null;
        }
        // A lane whose monsters are more than its shooters can stop comes first, as on the overworld.
        var needy = lanes.Where(l => lawn.Power[l] < Need(lawn.Health[l]) && Shooter(l) != null)
            .OrderByDescending(l => lawn.Power[l] == 0)
            .ThenByDescending(l => lawn.Nearest[l])
            .ToList();
        foreach (var lane in needy)
        {
            if (lawn.Nearest[lane] > (lawn.Power[lane] == 0 ? EnteringX : CloseX))
                return Shooter(lane);
        }
        // A ghast spits at the plant nearest it: an obsidian wall in front takes its fireballs unharmed.
        foreach (var lane in lanes)
        {
            if (ghasts[lane] && !stands.Walled[lane] && lawn.Front[lane] < float.MaxValue && Ready(Obsidian) is { } wall
                && Takes(lawn, lane, (int)MathF.Round((lawn.Front[lane] - 8f) / 2f) - 1, _ => wall) is { } shield)
                return shield;
        }
        if (Overrun(lawn, lanes) is { } overrun && Ready(Blaster) is { } blaster && BackFree(lawn, overrun, blaster) is { } blast)
            return blast;

        var producer = Has(Sunflower) ? Sunflower : Has(SunShroom) ? SunShroom : null;
        if (producer != null && lawn.Producers < EarlyProducers && ProducerMove(lawn, Ready(producer), out var early))
            return early;
        if (Guard(lawn, stands, lanes, Ready) is { } guard)
            return guard;
        if (needy.Count > 0)
            return Shooter(needy[0]);

        foreach (var lane in CoverOrder)
        {
            if (lane < lawn.LaneCount && lawn.Shooters[lane] == 0 && Shooter(lane) is { } cover)
                return sun < 2 * cover.Card!.SunConsume ? null : cover;
        }
        foreach (var lane in CoverOrder)
        {
            if (lane < lawn.LaneCount && Array.IndexOf(flyers, true) >= 0 && stands.Pitchers[lane] == 0 && Ready(Pumpkin) is { } pitcher
                && FreeCell(lawn, stands, lane, cell => cell.IsSoulSand ? null : pitcher) is { } lob)
                return lob;
        }
        if (sun >= MagnetSpare && !stands.Magnet && Ready(Magnet) is { } magnet
            && BackFree(lawn, CoverOrder[0], magnet) is { } pull)
            return pull;
        if (producer != null && lawn.Producers < MaxProducers && ProducerMove(lawn, Ready(producer), out var more))
            return more;
        for (var want = 2; want <= MaxShootersPerLane; want++)
        {
            foreach (var lane in CoverOrder)
            {
                if (lane < lawn.LaneCount && lawn.Shooters[lane] < want && Shooter(lane) is { } fill)
                    return fill;
            }
        }
        return null;
    }

    private static string Id(Card card) => CreatureCatalog.IdOf(card.PlantPrefab!);

    private static bool IsReady(Card card, int sun) => card.CanSelect && sun >= card.SunConsume;

    private static int Need(int health) => health <= 0 ? 0 : Math.Min(2 * MaxShootersPerLane, (health + HealthOneShotStops - 1) / HealthOneShotStops);

    // Which lanes a flyer (a blaze or a ghast, or only a ghast) hangs over.
    private static bool[] Flyers(Engine engine, bool ghastsOnly)
    {
        var lanes = new bool[LawnView.Lanes];
        foreach (var monster in engine.FindComponents<Enemy>())
        {
            var ghast = monster.GetComponent<Enemy_Ghast>() != null;
            if (monster.IsShow || monster.IsDead || !(ghast || (!ghastsOnly && monster.GetComponent<Enemy_Blaze>() != null)))
                continue;
            var lane = LawnView.LaneOf(monster.Transform.Position.Z);
            if (lane is >= 0 and < LawnView.Lanes)
                lanes[lane] = true;
        }
        return lanes;
    }

    // The cell nearest the back, in front of the lane's monsters, that takes the card the rule gives
    // for it; a cell a monster has walked past is no use to a shooter, nor one in front of the guard.
    // With the soul-sand shooter in the seed bank, a free soul-sand cell waits for it: nothing is put
    // in front of it meanwhile.
    private static LawnMove? FreeCell(LawnView lawn, Stands stands, int lane, Func<Grid, Card?> card, bool waitForSoulSand = false)
    {
        for (var column = BackColumn - 1; column >= 0; column--)
        {
            var x = 8f + 2f * column;
            if (x < lawn.Nearest[lane] + 1f || x < stands.GuardX[lane])
                break;
            if (Takes(lawn, lane, column, card) is { } move)
                return move;
            if (waitForSoulSand && lawn.Cells[lane, column] is { IsSoulSand: true, HasPlant: false })
                return null;
        }
        return lawn.Health[lane] > 0 && 8f + 2f * BackColumn >= lawn.Nearest[lane] + 1f ? Takes(lawn, lane, BackColumn, card) : null;
    }

    private static LawnMove? Takes(LawnView lawn, int lane, int column, Func<Grid, Card?> card)
    {
        if (column is < 0 or >= LawnView.Columns || lawn.Cells[lane, column] is not { } cell || card(cell) is not { } chosen || !cell.Accepts(chosen.PlantPrefab!))
            return null;
        return LawnMove.Plant(chosen, lane, column);
    }

    // Producers take the back row first, then the row in front of it, in lanes no monster is near.
    private static bool ProducerMove(LawnView lawn, Card? card, out LawnMove? move)
    {
        move = null;
        foreach (var column in (ReadOnlySpan<int>)[BackColumn, BackColumn - 1])
        {
            foreach (var lane in CoverOrder)
            {
                if (lane >= lawn.LaneCount || lawn.Nearest[lane] >= ProducerSafeX || lawn.Cells[lane, column] is not { HasPlant: false, IsSoulSand: false })
                    continue;
                // Found a place: the producer waits for its card there, the sun is kept for it.
                move = card == null ? null : LawnMove.Plant(card, lane, column);
                return true;
            }
        }
        return false;
    }

    private static LawnMove? BackFree(LawnView lawn, int lane, Card card)
    {
        for (var column = BackColumn; column >= 0; column--)
        {
            if (Takes(lawn, lane, column, _ => card) is { } move)
                return move;
        }
        return null;
    }

    // The plant nearest the house, behind the lane's guard, that a pitcher could stand in place of.
    private static LawnMove? MakeRoom(Engine engine, Stands stands, int lane)
    {
        Plants? pick = null;
        foreach (var plant in engine.FindComponents<Plants>())
        {
            var thing = plant.GameObject;
            var at = plant.Transform.Position;
            if (thing.Tag != "Plants" || LawnView.LaneOf(at.Z) != lane || at.X < stands.GuardX[lane] || thing.GetComponent<SoulSand_Shooter>() != null
                || (thing.GetComponent<StraightShooter>() == null && thing.GetComponent<Sunflower>() == null && thing.GetComponent<SunShroom>() == null))
                continue;
            if (pick == null || at.X > pick.Transform.Position.X)
                pick = plant;
        }
        return pick == null ? null : LawnMove.Dig(pick, lane, LawnView.CellOf(pick.Transform.Position).Column);
    }

    // The lane holding the most health once that is past what its shooters stop and near the plants.
    private static int? Overrun(LawnView lawn, List<int> lanes)
    {
        int? worst = null;
        foreach (var lane in lanes)
        {
            if (lawn.Health[lane] >= BlastFrom && lawn.Nearest[lane] > CloseX && (worst == null || lawn.Health[lane] > lawn.Health[worst.Value]))
                worst = lane;
        }
        return worst;
    }

    // A guard stands just in front of the frontmost plant of a defended lane that monsters walk.
    private static LawnMove? Guard(LawnView lawn, Stands stands, List<int> lanes, Func<string, Card?> ready)
    {
        foreach (var lane in lanes.OrderByDescending(l => lawn.Health[l]))
        {
            if (lawn.Shooters[lane] == 0 || stands.Guarded[lane] || lawn.Health[lane] < GuardFrom || lawn.Front[lane] == float.MaxValue)
                continue;
            // The first cell in front that takes a guard: soul sand does not, so it may stand one further.
            var front = (int)MathF.Round((lawn.Front[lane] - 8f) / 2f);
            for (var column = front - 1; column >= front - 2 && column >= 0 && 8f + 2f * column >= lawn.Nearest[lane] + 2f; column--)
            {
                if (lawn.Cells[lane, column] is not { HasPlant: false, IsSoulSand: false })
                    continue;
                foreach (var id in Guards)
                {
                    if (ready(id) is { } card && Takes(lawn, lane, column, _ => card) is { } move)
                        return move;
                }
                break;
            }
        }
        return null;
    }
}
