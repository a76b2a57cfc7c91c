using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// Plays a battle the way a careful new player would, through the same controls: it clicks the
/// dialogue on, fills the seed bank and presses start, picks up every sun through the token's own
/// switch, and each time a card is ready and paid for, plants where the lawn needs it most: shooters
/// first in the lanes monsters walk that have too few (an open lane before a thin one, the monster
/// nearest the house first), sun producers in the back row while the monsters are still far off, a
/// shooter in every lane while sun for one more stays in hand, then the rest of the back row and more
/// shooters evenly. Call <see cref="Act"/> once before every frame.
/// </summary>
public sealed class ScriptedPlayer(Engine engine, ScriptedInput input)
{
    public const int Lanes = 5;
    public const int Columns = 9;

    private const float TalkClickEvery = 2.2f;
    private const int ProducerColumn = 8;
    private const int MaxShootersPerLane = 5;
    private const int EarlyProducers = 4;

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

    private float _lastTalkClick = -10f;
    private bool _selected;
    private Card? _picked;
    private (int Lane, int Column) _target;

    /// <summary>What it planted, in order: (template name, lane, column).</summary>
    public List<(string Plant, int Lane, int Column)> Planted { get; } = [];

    /// <summary>The battle's cards it would rather take, best first, by template id.</summary>
    public static readonly string[] Preference = [DoubleShooter, Sunflower, SunShroom, PeaShooter];

    private const string PeaShooter = "Plants/PeaShooter";
    private const string DoubleShooter = "Plants/DoubleShooter";
    private const string Sunflower = "Plants/Sunflower";
    private const string SunShroom = "Plants/SunShroom";

    public void Act()
    {
        if (TalkManager.instance is { } talk && talk.IsActiveAndEnabled && !talk.TalkOver)
        {
            ClickOnTalk();
            return;
        }
        var camera = CameraMove.instance;
        if (camera == null)
            return;
        if (camera.SelectOn && !_selected && StartButton.instance is { SelectOver: false } start)
        {
            ChooseCards();
            start.ButtonDown();
            _selected = true;
            return;
        }
        if (!CameraMove.Started || LevelManager.instance is { Win: true })
            return;
        PickSuns();
        Plant();
    }

    private void ClickOnTalk()
    {
        var now = engine.Time.TimeSinceStart;
        if (now - _lastTalkClick < TalkClickEvery)
            return;
        _lastTalkClick = now;
        input.Click();
    }

    private void ChooseCards()
    {
        var entries = engine.FindComponents<CardReady>()
            .Where(c => c.PlantPrefab != null && !c.IsSelected)
            .OrderBy(c => Rank(CreatureCatalog.IdOf(c.PlantPrefab!)))
            .ToList();
        foreach (var entry in entries)
            entry.PointerDown();
    }

    private static int Rank(string template)
    {
        var i = Array.IndexOf(Preference, template);
        return i < 0 ? Preference.Length : i;
    }

    // The sun token's own switch: what a touch or the character's pick-up does.
    private void PickSuns()
    {
        foreach (var sun in engine.FindComponents<Sun>())
        {
            if (sun.Collectable && !sun.Pick)
                sun.Pick = true;
        }
    }

    private void Plant()
    {
        var center = PlantCenter.Instance;
        if (center == null)
            return;
        if (_picked != null)
        {
            // The card is in hand: point at the chosen cell and click it.
            if (center.cardslot == _picked && FindCell(_target) is { HasPlant: false } cell)
            {
                var screen = engine.MainCamera!.WorldToScreenPoint(cell.Transform.Position + new Vec3(0f, 0.5f, 0f));
                input.ClickAt(new Vec2(screen.X, screen.Y));
            }
            else if (center.cardslot == _picked)
            {
                _picked.OnbuttonDown();
            }
            _picked = null;
            return;
        }
        if (center.cardslot != null)
            return;
        var choice = Decide();
        if (choice is not { } plan)
            return;
        plan.Card.OnbuttonDown();
        if (center.cardslot == plan.Card)
        {
            _picked = plan.Card;
            _target = (plan.Lane, plan.Column);
            Planted.Add((plan.Card.PlantPrefab!.Name, plan.Lane, plan.Column));
        }
    }

    private (Card Card, int Lane, int Column)? Decide()
    {
        var cards = engine.FindComponents<Card>().Where(c => c.PlantPrefab != null).ToList();
        var sun = SunManager.Instance?.SunCount ?? 0;
        Card? Ready(string id) => cards.FirstOrDefault(c => CreatureCatalog.IdOf(c.PlantPrefab!) == id && c.CanSelect && sun >= c.SunConsume);
        bool Has(string id) => cards.Exists(c => CreatureCatalog.IdOf(c.PlantPrefab!) == id);

        var lawn = ReadLawn();
        var night = SunManager.Instance is { IsDay: false };
        var producerName = night && Has(SunShroom) ? SunShroom : Has(Sunflower) ? Sunflower : Has(SunShroom) ? SunShroom : null;
        var shooter = Ready(DoubleShooter) ?? Ready(PeaShooter);

        // A lane whose monsters are more than its shooters can stop comes first: a lane with no shooter
        // at all before one that is only thin, the monster nearest the house first. A lane whose
        // monsters are still far off may wait while the first producers go in. While a lane waits for
        // its shooter, the sun is kept for it.
        var needy = Enumerable.Range(0, Lanes)
            .Where(l => lawn.Power[l] < Need(lawn.Health[l]) && FrontCell(lawn, l) != null)
            .OrderByDescending(l => lawn.Power[l] == 0)
            .ThenByDescending(l => lawn.Nearest[l])
            .ToList();
        (Card, int, int)? Defend(int lane) => shooter is null ? null : (shooter, lane, FrontCell(lawn, lane)!.Value);
        foreach (var lane in needy)
        {
            if (lawn.Nearest[lane] > (lawn.Power[lane] == 0 ? EnteringX : CloseX))
                return Defend(lane);
        }

        // Then a few producers, the lanes still in need, a shooter in every lane, the rest of the back
        // row, and at last the lanes fill up evenly with the strongest shooter, which is worth saving for.
        Card? Producer() => producerName is null ? null : Ready(producerName);
        if (producerName != null && lawn.Producers < EarlyProducers && BackCell(lawn) is { } early)
            return Producer() is { } first ? (first, early, ProducerColumn) : null;
        if (needy.Count > 0)
            return Defend(needy[0]);

        // An open lane is covered ahead of its monsters only while enough sun stays in hand for the
        // lane the next monster really walks in.
        foreach (var lane in CoverOrder)
        {
            if (lawn.Shooters[lane] == 0 && FrontCell(lawn, lane) is { } column)
                return shooter is null || sun < 2 * shooter.SunConsume ? null : (shooter, lane, column);
        }
        if (producerName != null && BackCell(lawn) is { } back)
            return Producer() is { } more ? (more, back, ProducerColumn) : null;

        var best = Has(DoubleShooter) ? Ready(DoubleShooter) : Ready(PeaShooter);
        if (best == null)
            return null;
        for (var want = 2; want <= MaxShootersPerLane; want++)
        {
            foreach (var lane in CoverOrder)
            {
                if (lawn.Shooters[lane] < want && FrontCell(lawn, lane) is { } column)
                    return (best, lane, column);
            }
        }
        return null;
    }

    private static int Need(int health) => health <= 0 ? 0 : Math.Min(2 * MaxShootersPerLane, (health + HealthOneShotStops - 1) / HealthOneShotStops);

    private sealed class Lawn
    {
        public readonly Grid?[,] Cells = new Grid?[Lanes, Columns];
        public readonly int[] Shooters = new int[Lanes];

        /// <summary>Peas per shooting cycle in each lane: a double shooter counts twice.</summary>
        public readonly int[] Power = new int[Lanes];

        /// <summary>Health of the monsters walking in each lane, and the x of the one nearest the house.</summary>
        public readonly int[] Health = new int[Lanes];

        public readonly float[] Nearest = Enumerable.Repeat(float.MinValue, Lanes).ToArray();
        public int Producers;
    }

    private Lawn ReadLawn()
    {
        var lawn = new Lawn();
        foreach (var cell in engine.FindComponents<Grid>())
        {
            var (lane, column) = CellOf(cell.Transform.Position);
            if (lane is >= 0 and < Lanes && column is >= 0 and < Columns)
                lawn.Cells[lane, column] = cell;
        }
        foreach (var plant in engine.FindComponents<Plants>())
        {
            if (plant.GameObject.Tag != "Plants")
                continue;
            var (lane, _) = CellOf(plant.Transform.Position);
            if (lane is < 0 or >= Lanes)
                continue;
            if (plant.GameObject.GetComponent<StraightShooter>() != null)
            {
                lawn.Shooters[lane]++;
                lawn.Power[lane] += plant.Name.StartsWith("DoubleShooter", StringComparison.Ordinal) ? 2 : 1;
            }
            else if (plant.GameObject.GetComponent<Sunflower>() != null || plant.GameObject.GetComponent<SunShroom>() != null)
            {
                lawn.Producers++;
            }
        }
        foreach (var monster in engine.FindComponents<Enemy>())
        {
            if (monster.IsShow || monster.IsDead)
                continue;
            var lane = (int)MathF.Round((monster.Transform.Position.Z - 8f) / 2f);
            if (lane is < 0 or >= Lanes)
                continue;
            lawn.Health[lane] += Math.Max(0, monster.Health);
            lawn.Nearest[lane] = MathF.Max(lawn.Nearest[lane], monster.Transform.Position.X);
        }
        return lawn;
    }

    private static (int Lane, int Column) CellOf(Vec3 position) =>
        ((int)MathF.Round((position.Z - 8f) / 2f), (int)MathF.Round((position.X - 8f) / 2f));

    // Shooters stand just in front of the back row, filling toward the monsters; a cell a monster has
    // already walked past is no use, since peas fly only toward the monsters' side. When the monster
    // stands in front of the back row itself, the back row is the last place left.
    private static int? FrontCell(Lawn lawn, int lane)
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

    private static bool InFront(Lawn lawn, int lane, int column) => 8f + 2f * column >= lawn.Nearest[lane] + 1f;

    // Producers go in the back row, in a lane no monster is about to reach.
    private static int? BackCell(Lawn lawn)
    {
        foreach (var lane in CoverOrder)
        {
            if (lawn.Cells[lane, ProducerColumn] is { HasPlant: false } && lawn.Nearest[lane] < ProducerSafeX)
                return lane;
        }
        return null;
    }

    private Grid? FindCell((int Lane, int Column) at)
    {
        foreach (var cell in engine.FindComponents<Grid>())
        {
            if (CellOf(cell.Transform.Position) == at)
                return cell;
        }
        return null;
    }
}
