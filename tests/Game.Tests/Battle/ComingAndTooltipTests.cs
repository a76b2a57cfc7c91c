using Blockyard.Content;
using Blockyard.Content.Art;

namespace Blockyard.Game.Tests.Battle;

/// <summary>
/// What is coming and the card tooltips, in real battles played through the pointer: the roster of
/// monster kinds at selection, the first-sighting banner (announced once, kept in the store) with its
/// almanac page, and the tooltip's texts with the cost in red and the cooling seconds.
/// </summary>
public sealed class ComingAndTooltipTests
{
    [Fact]
    public void TheRosterListsEveryKindTheLevelBringsWithThePiecesASlimeSplitsInto()
    {
        var level = LevelLoader.Load("data/levels/level06.json");
        using var host = TestGame.Battle(level, levelNow: 6, setup: e => LevelContent.Register(e.Resources));
        Assert.True(host.StepUntil(() => CameraMove.instance is { SelectOn: true }, 3000));
        var roster = host.Require(BattleRoster.Name);
        var names = roster.GetComponentsInChildren<Text>().Where(t => t.Name == "Name").Select(t => t.Value).ToList();
        var catalog = CreatureCatalog.Shipped;
        var expected = level.Monsters.Select(m => m.Template).Distinct().ToList();
        expected.AddRange(["Monsters/MiddleSlime", "Monsters/SmallSlime"]);
        Assert.Equal(expected.Select(id => catalog.Monster(id).Name).OrderBy(n => n), names.OrderBy(n => n));
        Assert.All(roster.GetComponentsInChildren<Image>().Where(i => i.Name == "Icon"), icon => Assert.NotNull(icon.Sprite));
        var font = Shell.GameFontCodepoints.Load();
        foreach (var text in roster.GetComponentsInChildren<Text>())
            Shell.GameFontCodepoints.AssertDrawable(font, text.Value);
        Shell.GameFontCodepoints.AssertDrawable(font, host.Require("Hint").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void EveryMonsterHasAPortraitWithAFace()
    {
        foreach (var record in CreatureCatalog.Shipped.Monsters)
        {
            var image = MonsterIcons.Portrait(ModelCatalog.Make(record.Model));
            var colours = new HashSet<Rgba32>();
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    if (image.GetPixel(x, y).A > 0)
                        colours.Add(image.GetPixel(x, y));
                }
            }
            Assert.True(colours.Count >= 3, $"{record.Id}: its portrait has {colours.Count} colours");
        }
    }

    [Fact]
    public void AKindIsAnnouncedTheFirstTimeOnlyAndItsPageOpensPausedFromTheLink()
    {
        var folder = Directory.CreateTempSubdirectory("blockyard-seen-").FullName;
        try
        {
            var level = LevelLoader.Load("data/levels/level02.json");
            string kind;
            using (var host = TestGame.Battle(level, frameTime: 0.05f, levelNow: 2, dataFolder: folder, setup: e => LevelContent.Register(e.Resources)))
            {
                BattlePointer.ChooseAndStart(host, "PeaShooter");
                var sighting = FirstSighting.Instance!;
                Assert.True(host.StepUntil(() => sighting.Showing != null, 20 * 120), "the first monster is announced");
                var first = host.Engine.FindComponents<Enemy>().First(e => !e.IsShow)._data;
                kind = first.Kind;
                Assert.Equal(FirstSighting.BannerPrefix + first.name, host.Require("NewMonsterBanner").GetComponentsInChildren<Text>().First(t => t.Name == "Name").Value);
                Assert.Equal([first.Kind], SeenMonsters.Load(host.Engine.Store).Kinds);

                BattlePointer.ClickUi(host, host.Require("AlmanacLink"));
                Assert.True(sighting.PageOpen);
                Assert.Equal(0f, host.Engine.Time.TimeScale);
                Assert.Equal(first.name, host.Require(BattleSightings.PageName).GetComponentsInChildren<Text>().First(t => t.Name == "Name").Value);
                var font = Shell.GameFontCodepoints.Load();
                foreach (var text in host.Require(BattleSightings.PageName).GetComponentsInChildren<Text>())
                    Shell.GameFontCodepoints.AssertDrawable(font, text.Value);
                BattlePointer.ClickUi(host, host.Require("ClosePage"));
                Assert.False(sighting.PageOpen);
                Assert.Equal(1f, host.Engine.Time.TimeScale);

                // More of the kind come; none is announced again, and the store keeps the kind once.
                Assert.True(host.StepUntil(() => host.Engine.FindComponents<Enemy>().Count(e => !e.IsShow && e._data.Kind == first.Kind) > 1, 20 * 300),
                    "another of the kind comes");
                Assert.Equal(1, SeenMonsters.Load(host.Engine.Store).Kinds.Count(k => k == first.Kind));
                host.Engine.Store.Flush();
            }
            using (var again = TestGame.Battle(level, frameTime: 0.05f, levelNow: 2, dataFolder: folder, setup: e => LevelContent.Register(e.Resources)))
            {
                BattlePointer.ChooseAndStart(again, "PeaShooter");
                Assert.True(again.StepUntil(() => again.Engine.FindComponents<Enemy>().Any(e => !e.IsShow), 20 * 120));
                again.Step(5);
                Assert.NotEqual(kind, FirstSighting.Instance!.Showing?.Kind);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheTooltipNamesTheCardAndShowsAShortCostInRedAndTheCoolingSeconds()
    {
        var level = LevelLoader.Load("data/levels/level02.json");
        using var host = TestGame.Battle(level, levelNow: 2, setup: e => LevelContent.Register(e.Resources));
        Assert.True(host.StepUntil(() => CameraMove.instance is { SelectOn: true }, 3000));
        var tooltip = host.Engine.FindComponent<CardTooltip>()!;
        var entry = host.Engine.FindComponents<CardReady>().Single(c => c.PlantPrefab!.Name == "PeaShooter");
        Point(host, entry.GameObject);
        Assert.Same(entry.GameObject, tooltip.ShownFor);
        Assert.Equal(["豌豆射手", "向前方的怪物发射豌豆", "阳光 100", "冷却 7.5 秒", CardTooltip.CellsForAll], Texts(host));
        Assert.Equal(CardTooltip.CostColor, Text(host, "Cost").Color);

        BattlePointer.ClickUi(host, entry.GameObject);
        BattlePointer.ClickUi(host, host.Require("StartButton"));
        Assert.True(host.StepUntil(() => CameraMove.Started, 3000));
        // 150 sun: one pea shooter leaves 50, short of the next.
        BattlePointer.PlantThroughCard(host, "PeaShooter", 12f, 12f);
        var card = host.Engine.FindComponent<Card>()!;
        Point(host, card.GameObject);
        Assert.Same(card.GameObject, tooltip.ShownFor);
        Assert.Equal(CardTooltip.TooDearColor, Text(host, "Cost").Color);
        Assert.Equal(CardTooltip.CoolingCaption(MathF.Ceiling(CardTooltip.SecondsLeft(card) * 10f) / 10f), Text(host, "Cooldown").Value);
        Assert.StartsWith("冷却中：还需 6.", Text(host, "Cooldown").Value);
        var font = Shell.GameFontCodepoints.Load();
        foreach (var name in new[] { "Name", "Function", "Cost", "Cooldown", "Cells" })
            Shell.GameFontCodepoints.AssertDrawable(font, Text(host, name).Value);
        Shell.GameFontCodepoints.AssertDrawable(font, CardTooltip.CellsForSoulSand);

        host.Input.Pointer = new Vec2(5f, 5f);
        host.Step(2);
        Assert.Null(tooltip.ShownFor);
        Assert.Null(host.Engine.Find(BattleTooltip.BoxName));
    }

    [Fact]
    public void TheSoulSandShootersCellsDifferFromTheOthers()
    {
        using var host = TestGame.Battle(LevelLoader.Load("data/levels/level02.json"), setup: e => LevelContent.Register(e.Resources));
        Assert.Equal(CardTooltip.CellsForSoulSand, CardTooltip.CellsCaption(host.Engine.Resources.Load<GameObject>("Plants/SoulSandShooter")!));
        Assert.Equal(CardTooltip.CellsForAll, CardTooltip.CellsCaption(host.Engine.Resources.Load<GameObject>("Plants/PeaShooter")!));
        Assert.Equal("冷却中：还需 3.2 秒", CardTooltip.CoolingCaption(3.2f));
        Assert.Equal("冷却 30 秒", CardTooltip.CooldownCaption(30f));
    }

    private static void Point(HeadlessHost host, GameObject target)
    {
        Assert.True(host.Engine.Ui.TryGetScreenRect(target.GetComponent<RectTransform>()!, out var rect));
        host.Input.Pointer = rect.Center;
        host.Step(2);
    }

    private static Text Text(HeadlessHost host, string name) =>
        host.Require(BattleTooltip.BoxName).GetComponentsInChildren<Text>().Single(t => t.Name == name);

    private static string[] Texts(HeadlessHost host) =>
        [.. new[] { "Name", "Function", "Cost", "Cooldown", "Cells" }.Select(n => Text(host, n).Value)];
}
