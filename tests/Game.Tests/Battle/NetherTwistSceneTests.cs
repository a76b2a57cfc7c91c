using Blockyard.Content;

namespace Blockyard.Game.Tests.Battle;

/// <summary>
/// The twists of two nether levels from their level files: the spawner fortress (18), whose later
/// spawner blocks rise from the lawn at their battle time, and the conveyor level (17), which opens
/// without card selection and brings free cards on the belt.
/// </summary>
public sealed class NetherTwistSceneTests
{
    private static HeadlessHost Start(int index)
    {
        var level = LevelLoader.Load($"data/levels/level{index}.json");
        var host = TestGame.Battle(level, seed: 5, frameTime: 0.05f, levelNow: index, input: true, setup: GameContent.Register);
        host.Step();
        return host;
    }

    private static int StandingSpawners(HeadlessHost host) => host.Engine.FindComponents<MobSpawner>().Count(s => s.GameObject.ActiveInHierarchy);

    [Fact]
    public void TheLaterSpawnerBlocksRiseAtTheirBattleTimeNotBefore()
    {
        using var host = Start(18);
        var delays = LevelLoader.Load("data/levels/level18.json").Spawners.Select(s => s.Delay).Order().ToArray();
        Assert.Equal([0f, 60f, 120f], delays);
        Assert.Equal(3, host.Engine.FindComponents<MobSpawner>(includeInactive: true).Count);

        // However long the cards take to choose, only the first block stands until the battle's clock has run.
        host.StepSeconds(20f);
        Assert.False(CameraMove.Started);
        Assert.Equal(1, StandingSpawners(host));
        BattlePointer.ChooseAndStart(host);

        host.StepSeconds(58f);
        Assert.Equal(1, StandingSpawners(host));
        host.StepSeconds(3f);
        Assert.Equal(2, StandingSpawners(host));
    }

    [Fact]
    public void TheConveyorLevelStartsWithoutSelectionAndBringsFreeCards()
    {
        using var host = Start(17);
        Assert.True(host.StepUntil(() => CameraMove.Started, 20 * 30), "the conveyor level never started");
        Assert.False(CameraMove.instance!.SelectOn);
        Assert.Empty(host.Engine.FindComponents<CardReady>());

        host.StepSeconds(4.5f);
        var belt = TransPortCard.Instance!;
        var card = Assert.Single(belt.cardlists).GetComponent<Card>()!;
        Assert.Equal(0, card.SunConsume);
        Assert.True(card.CanSelect);
        Assert.Contains(CreatureCatalog.IdOf(card.PlantPrefab!), LevelLoader.Load("data/levels/level17.json").Conveyor);
    }

    [Fact]
    public void AFullBeltHoldsItsTenCardsSideBySideInsideTheStripAndMakesNoMore()
    {
        using var host = Start(17);
        Assert.True(host.StepUntil(() => CameraMove.Started, 20 * 30), "the conveyor level never started");
        var belt = TransPortCard.Instance!;
        var strip = ScreenRect(host, belt.GetComponent<RectTransform>()!);

        // Ten deliveries, then time for the last card to slide to its place.
        host.StepSeconds(TransPortCard.MaxCards * TransPortCard.DeliveryInterval + 10f);
        Assert.Equal(TransPortCard.MaxCards, belt.cardlists.Count);
        var full = belt.cardlists.ToArray();

        // Three more delivery times pass: the same ten cards, and no new card object under the belt.
        host.StepSeconds(3f * TransPortCard.DeliveryInterval);
        Assert.Equal(full, belt.cardlists);
        Assert.Equal(TransPortCard.MaxCards, belt.CardParent!.ChildCount);

        var left = strip.X;
        foreach (var rect in belt.cardlists)
        {
            var card = ScreenRect(host, rect);
            Assert.True(card.X >= strip.X && card.Max.X <= strip.Max.X && card.Y >= strip.Y && card.Max.Y <= strip.Max.Y,
                $"card {card} is outside the strip {strip}");
            // Each card rests against the one before it (the first against the strip's end): no overlap, no wide gap.
            Assert.InRange(card.X - left, 0f, card.Width * 0.25f);
            left = card.Max.X;
        }
    }

    [Fact]
    public void TheBeltTakesTheSeedBanksPlaceAlongTheTopWithNoSunCounterAndNothingOverIt()
    {
        using var host = Start(17);
        Assert.True(host.StepUntil(() => CameraMove.Started, 20 * 30), "the conveyor level never started");
        Assert.Null(host.Engine.FindWithTag("SunText"));
        Assert.False(host.Engine.Find("SeedBank")!.GetComponent<Image>()!.Enabled);

        var belt = ScreenRect(host, TransPortCard.Instance!.GetComponent<RectTransform>()!);
        var shovel = ScreenRect(host, host.Engine.Find("ShovelButton")!.GetComponent<RectTransform>()!);
        Assert.Equal(shovel.Max.Y, belt.Max.Y, 1f);
        foreach (var name in new[] { "ShovelButton", "SpeedButton", "PauseButton" })
        {
            var other = ScreenRect(host, host.Engine.Find(name)!.GetComponent<RectTransform>()!);
            Assert.True(other.X >= belt.Max.X, $"{name} {other} overlaps the belt {belt}");
        }
    }

    private static UiRect ScreenRect(HeadlessHost host, RectTransform rect)
    {
        Assert.True(host.Engine.Ui.TryGetScreenRect(rect, out var screen), rect.GameObject.Name);
        return screen;
    }
}
