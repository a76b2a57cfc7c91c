/*
 * Runs a full battle with the game's registered content and compares it with the cells of the same
 * level file. Start builds the scene and StartBattle gets through card selection; after that
 * CardOf finds a card, ClickCell plants with it and PlantsOn checks the result. The tests share
 * one mapping from world to lawn: lanes and columns lie two units apart from 8 on, so a cell is at
 * x = 8 + 2 * column and z = 8 + 2 * lane.
 */
using Blockyard.Content;
using Blockyard.Content.Sound;

namespace Blockyard.Game.Tests.Battle;

/// <summary>
/// The magma level (12) from its level file, played by a scripted pointer: six lanes of the file's
/// cells, planting refused where the cell forbids it, monsters slowed on soul sand and burnt on magma,
/// the nether's rumble, and a sun mushroom awake in the daylight.
/// </summary>
public sealed class NetherBattleSceneTests
{
    private const int LevelIndex = 12;

    /// <summary>
    /// Loaded once and shared by the tests, both as the battle's input and as the expected result,
    /// so no test may change it.
    /// </summary>
    private static readonly LevelData Level = LevelLoader.Load($"data/levels/level{LevelIndex}.json");

    private static HeadlessHost Start()
    {
        // A frame of 0.05 s makes 20 frames a second; a limit of 400 steps is 20 s, and 20 * 150
        // steps are 150 s.
        var host = TestGame.Battle(Level, seed: 4, frameTime: 0.05f, levelNow: LevelIndex, input: true, setup: GameContent.Register);
        host.Step();
        return host;
    }

    /// <summary>
    /// These are the only cards in the seed bank afterwards, so a test that needs another plant has
    /// to add it here or CardOf fails.
    /// </summary>
    private static void StartBattle(HeadlessHost host) => BattlePointer.ChooseAndStart(host, "PeaShooter", "SoulSandShooter", "SunShroom");

    private static Vec3 Cell(int lane, int column) => BattleLawn.CellPosition(lane, column);

    /// <summary>
    /// A card must already be selected for the click to plant anything. The pointer is moved first
    /// and given two frames, so that the cell under it is known before the click; the two frames
    /// after it let the planting take effect.
    /// </summary>
    private static void ClickCell(HeadlessHost host, int lane, int column)
    {
        var screen = host.Engine.MainCamera!.WorldToScreenPoint(Cell(lane, column) + new Vec3(0f, 0.5f, 0f));
        host.Input.Pointer = new Vec2(screen.X, screen.Y);
        host.Step(2);
        host.Input.Click();
        host.Step(2);
    }

    private static Card CardOf(HeadlessHost host, string plant)
    {
        var cards = host.Engine.FindComponents<Card>();
        // Cards without a plant are skipped, and two cards of the same plant would throw. A
        // missing card fails below with a list of the cards that are there.
        var card = cards.SingleOrDefault(c => c.PlantPrefab != null && CreatureCatalog.IdOf(c.PlantPrefab) == plant);
        Assert.True(card != null, $"no card of {plant} in the seed bank: {string.Join(", ", cards.Select(c => c.PlantPrefab?.Name))}");
        return card;
    }

    /// <summary>
    /// Plants are looked for half a unit above the cell's position. The 0.6 radius is well below
    /// the two units between cells, so a plant on a neighbouring cell is not counted.
    /// </summary>
    private static int PlantsOn(HeadlessHost host, int lane, int column) =>
        host.Engine.FindComponents<Plants>().Count(p => !p.IsDestroyed && Vec3.Distance(p.Transform.Position, Cell(lane, column) + new Vec3(0f, 0.5f, 0f)) < 0.6f);

    [Fact]
    public void TheLawnHasSixLanesOfTheFilesCells()
    {
        using var host = Start();
        var cells = host.Engine.FindComponents<Grid>();
        Assert.Equal(6 * 9, cells.Count);
        foreach (var cell in cells)
        {
            var at = cell.Transform.Position;
            // This turns the cell's position back into indices: z 12 gives (12 - 8) / 2 = lane 2.
            // The range 8 to 18 checked below is lanes 0 to 5.
            var lane = (int)MathF.Round((at.Z - 8f) / 2f);
            var column = (int)MathF.Round((at.X - 8f) / 2f);
            Assert.InRange(at.Z, 8f, 18f);
            Assert.Equal(Level.Cells[lane][column], cell.type);
        }
    }

    [Fact]
    public void OnlyTheSoulSandShooterTakesSoulSandAndNothingGrowsOnMagmaOrNetherBrick()
    {
        using var host = Start();
        StartBattle(host);
        var pea = CardOf(host, "Plants/PeaShooter");
        // The card has to finish its cooldown first, or the click would not select it and the
        // refusals below would prove nothing.
        Assert.True(host.StepUntil(() => pea.CanSelect, 400));
        var sun = SunManager.Instance!.SunCount;
        BattlePointer.ClickUi(host, pea.GameObject);

        // Soul sand, magma and nether brick all refuse the pea shooter.
        foreach (var refusing in new[] { Grid.BlockType.Soul_Sand, Grid.BlockType.magma, Grid.BlockType.nether_brick })
        {
            var (lane, column) = FirstCell(refusing);
            ClickCell(host, lane, column);
            Assert.Equal(0, PlantsOn(host, lane, column));
        }
        // Refused clicks cost no sun and leave the card in hand, which is why the soul soil can be
        // clicked next without choosing the card again.
        Assert.Equal(sun, SunManager.Instance.SunCount);
        Assert.Same(pea, PlantCenter.Instance!.cardslot);

        // Soul soil takes it.
        var soil = FirstCell(Grid.BlockType.Soul_soil);
        ClickCell(host, soil.Lane, soil.Column);
        Assert.Equal(1, PlantsOn(host, soil.Lane, soil.Column));
        Assert.True(SunManager.Instance.SunCount < sun);

        var soul = CardOf(host, "Plants/SoulSandShooter");
        Assert.True(host.StepUntil(() => soul.CanSelect, 400));
        BattlePointer.ClickUi(host, soul.GameObject);
        var sand = FirstCell(Grid.BlockType.Soul_Sand);
        ClickCell(host, sand.Lane, sand.Column);
        Assert.Equal(1, PlantsOn(host, sand.Lane, sand.Column));
    }

    private static (int Lane, int Column) FirstCell(Grid.BlockType type)
    {
        // Lanes are searched from 0 up and columns from the left, so the same cell comes back for
        // a block type each time. It does not look at whether a plant already stands there.
        for (var lane = 0; lane < Level.Cells.Length; lane++)
        {
            var column = Array.IndexOf(Level.Cells[lane], type);
            if (column >= 0)
                return (lane, column);
        }
        throw new InvalidOperationException($"level {LevelIndex} has no {type} cell");
    }

    [Fact]
    public void MonstersKeepToTheirLanesSlowOnSoulSandAndBurnOnMagma()
    {
        using var host = Start();
        StartBattle(host);
        var slowed = new HashSet<Enemy>();
        var burnt = new HashSet<Enemy>();
        // Holds each monster's health when it was first seen on magma. No plant is placed in this
        // test, so a later drop is not the work of a plant.
        var steppedOnMagma = new Dictionary<Enemy, int>();
        host.StepUntil(() =>
        {
            foreach (var monster in host.Engine.FindComponents<Enemy>())
            {
                // Monsters on show for card selection do not walk the lanes, and dead ones no
                // longer count.
                if (monster.IsShow || monster.IsDead)
                    continue;
                var at = monster.Transform.Position;
                var lane = (int)MathF.Round((at.Z - 8f) / 2f);
                Assert.InRange(lane, 0, 5);
                Assert.True(MathF.Abs(at.Z - (8f + 2f * lane)) < 0.3f, $"{monster.Name} walks between the lanes at z {at.Z}");
                var column = (int)MathF.Round((at.X - 8f) / 2f);
                // Rounding picks the nearest column even for a monster between two cells, so only
                // those within 0.6 of a centre are judged. At x 11.2 the nearest column is 2 with
                // its centre at 12, which is 0.8 away, and the monster is skipped for this frame.
                if (column is < 0 or > 8 || MathF.Abs(at.X - (8f + 2f * column)) > 0.6f)
                    continue;
                if (Level.Cells[lane][column] == Grid.BlockType.Soul_Sand && monster.BlockLimitSpeed < 1f)
                    slowed.Add(monster);
                // Magma hurts on the first step and then every 0.6 s the monster stays.
                if (Level.Cells[lane][column] == Grid.BlockType.magma && !steppedOnMagma.TryAdd(monster, monster.Health)
                    && monster.Health < steppedOnMagma[monster])
                    burnt.Add(monster);
            }
            return slowed.Count >= 1 && burnt.Count >= 1;
        }, 20 * 150);
        // The search may also end by running out of time, so each result is checked separately to
        // tell which of the two never happened.
        Assert.True(slowed.Count >= 1, "no monster was slowed on soul sand");
        Assert.True(burnt.Count >= 1, "no monster was burnt on magma");
    }

    [Fact]
    public void TheNetherRumblesAndTheSunMushroomStaysAwakeByDay()
    {
        using var host = Start();
        var rumbles = host.Engine.Resources.Load<AudioClip[]>(SoundLibrary.NetherAmbience)!;
        Assert.Equal(3, rumbles.Length);
        StartBattle(host);
        Assert.True(SunManager.Instance!.IsDay);

        var shroom = CardOf(host, "Plants/SunShroom");
        Assert.True(host.StepUntil(() => shroom.CanSelect, 400));
        BattlePointer.ClickUi(host, shroom.GameObject);
        ClickCell(host, 5, 3);
        Assert.Equal(1, PlantsOn(host, 5, 3));
        var planted = host.Engine.FindComponents<SunShroom>().Single();
        // Waiting one full interval and 4 s more ensures that a rumble has come due before the
        // played sounds are searched.
        host.StepSeconds(BattleScene.NetherAmbienceEvery + 4f);
        Assert.False(planted.ZZZZ!.ActiveInHierarchy, "the sun mushroom sleeps in the nether's daylight");
        Assert.Contains(TestGame.Effects.Played, p => rumbles.Contains(p.Clip));
    }
}
