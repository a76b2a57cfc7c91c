using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// Plays a battle the way a careful new player would, through the same controls: it clicks the
/// dialogue on, fills the seed bank and presses start, picks up every sun, and each time a card is
/// ready and paid for, plants where the lawn needs it most: shooters first in the lanes monsters walk
/// (nearest the house first), sun producers at the back row while the lawn is quiet. Call
/// <see cref="Act"/> once before every frame.
/// </summary>
public sealed class ScriptedPlayer(Engine engine, ScriptedInput input)
{
    public const int Lanes = 5;
    public const int Columns = 9;

    private const float TalkClickEvery = 2.2f;
    private const int ProducerColumn = 8;
    private const int MaxShootersPerLane = 5;

    private float _lastTalkClick = -10f;
    private bool _selected;
    private Card? _picked;
    private (int Lane, int Column) _target;

    /// <summary>What it planted, in order: (template name, lane, column).</summary>
    public List<(string Plant, int Lane, int Column)> Planted { get; } = [];

    /// <summary>The battle's cards it would rather take, best first.</summary>
    public static readonly string[] Preference = ["DoubleShooter", "Sunflower", "SunShroom", "PeaShooter"];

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
            .OrderBy(c => Rank(c.PlantPrefab!.Name))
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
        Card? Ready(string name) => cards.FirstOrDefault(c => c.PlantPrefab!.Name == name && c.CanSelect && sun >= c.SunConsume);
        bool Has(string name) => cards.Exists(c => c.PlantPrefab!.Name == name);

        var lawn = ReadLawn();
        var threat = new int[Lanes];
        var nearest = new float[Lanes];
        foreach (var monster in engine.FindComponents<Enemy>())
        {
            if (monster.IsShow || monster.IsDead)
                continue;
            var lane = (int)MathF.Round((monster.Transform.Position.Z - 8f) / 2f);
            if (lane < 0 || lane >= Lanes)
                continue;
            threat[lane]++;
            nearest[lane] = MathF.Max(nearest[lane], monster.Transform.Position.X);
        }

        var night = SunManager.Instance is { IsDay: false };
        var producerName = night && Has("SunShroom") ? "SunShroom" : Has("Sunflower") ? "Sunflower" : night && Has("Sunflower") ? "Sunflower" : null;
        var shooter = Ready("DoubleShooter") ?? Ready("PeaShooter");
        var saving = Has("DoubleShooter") && Ready("DoubleShooter") == null && sun >= 100;

        // A lane under attack with too few shooters comes first, the monster nearest the house first.
        var lanesByDanger = Enumerable.Range(0, Lanes).Where(l => threat[l] > 0).OrderByDescending(l => nearest[l]).ToList();
        foreach (var lane in lanesByDanger)
        {
            if (lawn.Shooters[lane] < Math.Min(MaxShootersPerLane, 1 + threat[lane]) && shooter != null && FrontCell(lawn, lane) is { } column)
                return (shooter, lane, column);
        }

        // Producers and shooters take turns: two producers, a shooter in every lane, then up to the
        // producer target, then the lanes fill up evenly.
        var producerTarget = night ? 5 : 4;
        var covered = lawn.Shooters.Min();
        var wantProducers = covered < 1 ? 2 : producerTarget;
        if (producerName != null && lawn.Producers < wantProducers && Ready(producerName) is { } producer && BackCell(lawn) is { } back)
            return (producer, back, ProducerColumn);
        if (producerName != null && lawn.Producers < wantProducers && covered >= 1)
            return null;

        // The strongest shooter when it is worth waiting for it.
        if (shooter == null || (saving && shooter.PlantPrefab!.Name == "PeaShooter" && covered >= 1))
            return null;
        for (var want = 1; want <= MaxShootersPerLane; want++)
        {
            foreach (var lane in new[] { 2, 1, 3, 0, 4 })
            {
                if (lawn.Shooters[lane] < want && FrontCell(lawn, lane) is { } column)
                    return (shooter, lane, column);
            }
        }
        return null;
    }

    private sealed class Lawn
    {
        public readonly Grid?[,] Cells = new Grid?[Lanes, Columns];
        public readonly int[] Shooters = new int[Lanes];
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
                lawn.Shooters[lane]++;
            else if (plant.GameObject.GetComponent<Sunflower>() != null || plant.GameObject.GetComponent<SunShroom>() != null)
                lawn.Producers++;
        }
        return lawn;
    }

    private static (int Lane, int Column) CellOf(Vec3 position) =>
        ((int)MathF.Round((position.Z - 8f) / 2f), (int)MathF.Round((position.X - 8f) / 2f));

    // Shooters stand just in front of the back row, filling toward the monsters.
    private static int? FrontCell(Lawn lawn, int lane)
    {
        for (var column = ProducerColumn - 1; column >= 0; column--)
        {
            if (lawn.Cells[lane, column] is { HasPlant: false })
                return column;
        }
        return null;
    }

    private static int? BackCell(Lawn lawn)
    {
        foreach (var lane in new[] { 2, 1, 3, 0, 4 })
        {
            if (lawn.Cells[lane, ProducerColumn] is { HasPlant: false })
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
