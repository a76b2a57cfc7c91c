/*
 * Each test builds a headless battle from a level file, registers the level's content during
 * setup, and steps frames until a condition holds, with a frame limit so that a battle that never
 * gets there fails instead of hanging. Input only takes effect on later frames, so a pointer move,
 * key tap or pad push is followed by steps before anything is asserted. Results are read back from
 * live components and from texts found by their object names. The helpers at the end wrap these
 * steps: Point and Cross send input, while Text, Texts and PageText read the tooltip box and the
 * almanac page.
 */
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
    /// <summary>
    /// The expected list is built from the level's own monster templates, with repeats removed,
    /// plus the two smaller slimes. Those two are added by hand, so a level that listed them itself
    /// would make the expected list hold them twice and fail.
    /// </summary>
    [Fact]
    public void TheRosterListsEveryKindTheLevelBringsWithThePiecesASlimeSplitsInto()
    {
        var level = LevelLoader.Load("data/levels/level06.json");
        using var host = TestGame.Battle(level, levelNow: 6, setup: e => LevelContent.Register(e.Resources));
        // The roster is looked up only once card selection is on; the wait gives up after 3000
        // frames.
        Assert.True(host.StepUntil(() => CameraMove.instance is { SelectOn: true }, 3000));
        var roster = host.Require(BattleRoster.Name);
        // The roster holds other texts too, so only those on objects called "Name" are compared.
        var names = roster.GetComponentsInChildren<Text>().Where(t => t.Name == "Name").Select(t => t.Value).ToList();
        var catalog = CreatureCatalog.Shipped;
        var expected = level.Monsters.Select(m => m.Template).Distinct().ToList();
        expected.AddRange(["Monsters/MiddleSlime", "Monsters/SmallSlime"]);
        // Both sides are sorted, so the roster's order is free, but a missing, extra or repeated
        // name still fails.
        Assert.Equal(expected.Select(id => Lang.T(catalog.Monster(id).Name)).OrderBy(n => n), names.OrderBy(n => n));
        Assert.All(roster.GetComponentsInChildren<Image>().Where(i => i.Name == "Icon"), icon => Assert.NotNull(icon.Sprite));
        var font = Shell.GameFontCodepoints.Load();
        foreach (var text in roster.GetComponentsInChildren<Text>())
            Shell.GameFontCodepoints.AssertDrawable(font, text.Value);
        // The hint is looked up on its own through the host, so its text gets its own font check.
        Shell.GameFontCodepoints.AssertDrawable(font, host.Require("Hint").GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// Counts the distinct colours of each rendered portrait. A blank image gives 0 and a flat
    /// silhouette gives 1, so asking for at least 3 demands some detail inside the outline.
    /// </summary>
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
                    // Fully transparent pixels are skipped, or the empty background would count as
                    // a colour of its own.
                    if (image.GetPixel(x, y).A > 0)
                        colours.Add(image.GetPixel(x, y));
                }
            }
            Assert.True(colours.Count >= 3, $"{record.Id}: its portrait has {colours.Count} colours");
        }
    }

    /// <summary>
    /// Two battles run one after the other on the same data folder: the first meets both kinds of
    /// the level, and the second must not announce again what the first one stored.
    /// </summary>
    [Fact]
    public void AKindIsAnnouncedTheFirstTimeOnlyAndItsPageOpensPausedFromTheLink()
    {
        // A fresh folder means that no kind has been seen yet; with a store left from another run
        // the first banner would not come.
        var folder = Directory.CreateTempSubdirectory("blockyard-seen-").FullName;
        try
        {
            var level = LevelLoader.Load("data/levels/level02.json");
            string kind;
            // At 0.05 s a frame, 20 frames are one second, so the limits written as 20 * n below
            // are n seconds.
            using (var host = TestGame.Battle(level, frameTime: 0.05f, levelNow: 2, dataFolder: folder, setup: e => LevelContent.Register(e.Resources)))
            {
                BattlePointer.ChooseAndStart(host, "PeaShooter");
                var sighting = FirstSighting.Instance!;
                Assert.True(host.StepUntil(() => sighting.Showing != null, 20 * 120), "the first monster is announced");
                // Enemies with IsShow set are passed over, here and in the later searches, so that
                // only the others count as having come.
                var first = host.Engine.FindComponents<Enemy>().First(e => !e.IsShow)._data;
                kind = first.Kind;
                Assert.Equal(Lang.F(FirstSighting.BannerKey, Lang.T(first.name)), host.Require("NewMonsterBanner").GetComponentsInChildren<Text>().First(t => t.Name == "Name").Value);
                // The kind is already in the store while its banner is still up, not only once the
                // banner has gone.
                Assert.Equal([first.Kind], SeenMonsters.Load(host.Engine.Store).Kinds);

                // The almanac key opens the page over the paused battle and closes it again.
                host.Input.Tap(Key.Tab);
                host.Step(2);
                Assert.True(sighting.PageOpen);
                Assert.Equal(0f, host.Engine.Time.TimeScale);
                Assert.Equal(Lang.T(first.name), PageText(host, "Name"));
                host.Input.Tap(Key.Tab);
                host.Step(2);
                Assert.False(sighting.PageOpen);
                Assert.Equal(1f, host.Engine.Time.TimeScale);

                // The level's other kind gets its own banner; its link is clicked this time.
                Assert.True(host.StepUntil(() => sighting.Showing is { } shown && shown.Kind != first.Kind, 20 * 400), "the second kind is announced");
                // Kept before the click, so the page is compared with the kind whose link was
                // clicked even if the banner changes meanwhile.
                var second = sighting.Showing!;
                BattlePointer.ClickUi(host, host.Require("AlmanacLink"));
                Assert.True(sighting.PageOpen);
                Assert.Equal(0f, host.Engine.Time.TimeScale);
                Assert.Equal(Lang.T(second.name), PageText(host, "Name"));
                Assert.Equal(Lang.T(second.description), PageText(host, "Description"));
                var font = Shell.GameFontCodepoints.Load();
                foreach (var text in host.Require(BattleSightings.PageName).GetComponentsInChildren<Text>())
                    Shell.GameFontCodepoints.AssertDrawable(font, text.Value);
                BattlePointer.ClickUi(host, host.Require("ClosePage"));
                Assert.False(sighting.PageOpen);
                Assert.Equal(1f, host.Engine.Time.TimeScale);

                // More of both come; none is announced again, and the store keeps each kind once.
                Assert.True(host.StepUntil(() => host.Engine.FindComponents<Enemy>().Count(e => !e.IsShow && e._data.Kind == second.Kind) > 1, 20 * 400),
                    "another of the kind comes");
                Assert.Null(sighting.Showing);
                // The list is compared in order: kinds are kept in the order they were first met,
                // without repeats.
                Assert.Equal([first.Kind, second.Kind], SeenMonsters.Load(host.Engine.Store).Kinds);
                // The next battle opens the same folder, so what this one has stored is written
                // out before the host goes away.
                host.Engine.Store.Flush();
            }
            using (var again = TestGame.Battle(level, frameTime: 0.05f, levelNow: 2, dataFolder: folder, setup: e => LevelContent.Register(e.Resources)))
            {
                BattlePointer.ChooseAndStart(again, "PeaShooter");
                Assert.True(again.StepUntil(() => again.Engine.FindComponents<Enemy>().Any(e => !e.IsShow), 20 * 120));
                again.Step(5);
                // With no banner up, the left side is null, which differs from the stored kind and
                // passes. A banner for some other kind would pass as well; only the first battle's
                // first kind is ruled out.
                Assert.NotEqual(kind, FirstSighting.Instance!.Showing?.Kind);
            }
        }
        finally
        {
            // Runs after both hosts have been disposed by their using blocks, and also when an
            // assertion fails, so no folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Follows one plant through the tooltip: as a card on offer, affordable and not cooling, then
    /// as a card in the bank, too dear and cooling, and last with the pointer away from both.
    /// </summary>
    [Fact]
    public void TheTooltipNamesTheCardAndShowsAShortCostInRedAndTheCoolingSeconds()
    {
        var level = LevelLoader.Load("data/levels/level02.json");
        using var host = TestGame.Battle(level, levelNow: 2, setup: e => LevelContent.Register(e.Resources));
        Assert.True(host.StepUntil(() => CameraMove.instance is { SelectOn: true }, 3000));
        var tooltip = host.Engine.FindComponent<CardTooltip>()!;
        // Single makes the test fail if the selection offers the pea shooter twice or not at all.
        var entry = host.Engine.FindComponents<CardReady>().Single(c => c.PlantPrefab!.Name == "PeaShooter");
        Point(host, entry.GameObject);
        Assert.Same(entry.GameObject, tooltip.ShownFor);
        // The order is that of the names in Texts: name, function, cost, cooldown, cells.
        Assert.Equal(["豌豆射手", "向前方的怪物发射豌豆", "阳光 100", "冷却 7.5 秒", Lang.T(CardTooltip.CellsForAll)], Texts(host));
        Assert.Equal(CardTooltip.CostColor, Text(host, "Cost").Color);

        // The first click chooses the card and the second starts the battle, so the bank ends up
        // with this one card.
        BattlePointer.ClickUi(host, entry.GameObject);
        BattlePointer.ClickUi(host, host.Require("StartButton"));
        Assert.True(host.StepUntil(() => CameraMove.Started, 3000));
        // 150 sun: one pea shooter leaves 50, short of the next.
        BattlePointer.PlantThroughCard(host, "PeaShooter", 12f, 12f);
        var card = host.Engine.FindComponent<Card>()!;
        Point(host, card.GameObject);
        Assert.Same(card.GameObject, tooltip.ShownFor);
        Assert.Equal(CardTooltip.TooDearColor, Text(host, "Cost").Color);
        // The seconds left are rounded up to a tenth, so the caption does not drop to zero early:
        // 6.43 s becomes 64.3, then 65, then 6.5.
        Assert.Equal(CardTooltip.CoolingCaption(MathF.Ceiling(CardTooltip.SecondsLeft(card) * 10f) / 10f), Text(host, "Cooldown").Value);
        // The full cooldown is 7.5 s and some of it has passed since the planting. The last digit
        // is left open, because it depends on how many frames the planting took.
        Assert.StartsWith("冷却中：还需 6.", Text(host, "Cooldown").Value);
        var font = Shell.GameFontCodepoints.Load();
        foreach (var name in new[] { "Name", "Function", "Cost", "Cooldown", "Cells" })
            Shell.GameFontCodepoints.AssertDrawable(font, Text(host, name).Value);
        // This caption is not on the pea shooter's tooltip, so its characters are checked from the
        // language text directly.
        Shell.GameFontCodepoints.AssertDrawable(font, Lang.T(CardTooltip.CellsForSoulSand));

        host.Input.Pointer = new Vec2(5f, 5f);
        host.Step(2);
        Assert.Null(tooltip.ShownFor);
        // The box object itself must be gone, not merely emptied.
        Assert.Null(host.Engine.Find(BattleTooltip.BoxName));
    }

    [Fact]
    public void ThePadHighlightShowsItsCardsTooltipInSelectionAndInTheSeedBank()
    {
        var level = LevelLoader.Load("data/levels/level02.json");
        using var host = TestGame.Battle(level, levelNow: 2, setup: e => LevelContent.Register(e.Resources));
        Assert.True(host.StepUntil(() => CameraMove.instance is { SelectOn: true }, 3000));
        host.Step(20);
        var tooltip = host.Engine.FindComponent<CardTooltip>()!;
        // Two kinds of NumOrder list appear in this test, told apart by type: cardready for the
        // cards on offer, card for the bank.
        var list = host.Engine.FindComponents<NumOrder>().Single(n => n.type == NumOrder.Type.cardready);

        // The highlight starts at index 0, so one push to the right lands on 1.
        Cross(host, 1f);
        Assert.Equal(1, list.NowSelectedCard);
        Assert.Same(list.cardReadys[1].GameObject, tooltip.ShownFor);
        // The name is read from the plant prefab's data, so the test does not depend on which
        // plant the level offers second.
        var name = list.cardReadys[1].PlantPrefab!.GetComponent<Plants>()!.Atalasdata.name;
        Assert.Equal(Lang.T(name), Text(host, "Name").Value);

        // A for both cards, B to start: the bank's highlight then shows its card's tooltip.
        host.Input.TapButton(0);
        host.Step(2);
        Assert.True(list.cardReadys[1].IsSelected);
        // Back to index 0 to choose that card too; the bank needs a second card for the push to
        // the right after the start.
        Cross(host, -1f);
        host.Input.TapButton(0);
        host.Step(2);
        Assert.Equal(2, host.Engine.FindComponents<Card>().Count);
        host.Input.TapButton(1);
        Assert.True(host.StepUntil(() => CameraMove.Started, 3000));
        host.Step(20);
        Cross(host, 1f);
        var bank = host.Engine.FindComponents<NumOrder>().Single(n => n.type == NumOrder.Type.card);
        Assert.Equal(1, bank.NowSelectedCard);
        Assert.Same(bank.cards[1].GameObject, tooltip.ShownFor);

        // The mouse again: the tooltip follows the pointer, which points at nothing.
        host.Input.Pointer = new Vec2(5f, 5f);
        host.Step(2);
        Assert.Null(tooltip.ShownFor);
    }

    /// <summary>
    /// Checks the caption methods directly, without a pointer. The two number cases show that a
    /// fraction is kept (3.2) while a whole number is written without decimals (30).
    /// </summary>
    [Fact]
    public void TheSoulSandShootersCellsDifferFromTheOthers()
    {
        using var host = TestGame.Battle(LevelLoader.Load("data/levels/level02.json"), setup: e => LevelContent.Register(e.Resources));
        Assert.Equal(CardTooltip.CellsForSoulSand, CardTooltip.CellsCaption(host.Engine.Resources.Load<GameObject>("Plants/SoulSandShooter")!));
        Assert.Equal(CardTooltip.CellsForAll, CardTooltip.CellsCaption(host.Engine.Resources.Load<GameObject>("Plants/PeaShooter")!));
        Assert.Equal("冷却中：还需 3.2 秒", CardTooltip.CoolingCaption(3.2f));
        Assert.Equal("冷却 30 秒", CardTooltip.CooldownCaption(30f));
    }

    // One push of the pad's cross, left (-1) or right (+1), held two frames (the highlight reads the
    // input centre's flags, which may be a frame behind), and its release, until the axis has settled.
    private static void Cross(HeadlessHost host, float direction)
    {
        host.Input.SetAxis(InputAxes.CrossHorizontal, direction);
        host.Step(2);
        host.Input.SetAxis(InputAxes.CrossHorizontal, 0f);
        // Both flags must read false before the next push, so consecutive calls count as separate
        // pushes. The wait is at most 60 frames.
        Assert.True(host.StepUntil(() => InputCenter.instance is { JoystickLeft: false, JoystickRight: false }, 60));
        host.Step(2);
    }

    /// <summary>
    /// Single fails if the page has no text of that name or more than one; the same holds for the
    /// tooltip's Text below.
    /// </summary>
    private static string PageText(HeadlessHost host, string name) =>
        host.Require(BattleSightings.PageName).GetComponentsInChildren<Text>().Single(t => t.Name == name).Value;

    /// <summary>
    /// Moves the pointer to the middle of the target without clicking. A target with no screen
    /// rectangle fails here rather than as a missing tooltip later.
    /// </summary>
    private static void Point(HeadlessHost host, GameObject target)
    {
        Assert.True(host.Engine.Ui.TryGetScreenRect(target.GetComponent<RectTransform>()!, out var rect));
        host.Input.Pointer = rect.Center;
        host.Step(2);
    }

    /// <summary>
    /// The method shares its name with its return type. Where a type is expected, as in
    /// GetComponentsInChildren&lt;Text&gt;, the component is meant; with arguments in parentheses
    /// it is this lookup.
    /// </summary>
    private static Text Text(HeadlessHost host, string name) =>
        host.Require(BattleTooltip.BoxName).GetComponentsInChildren<Text>().Single(t => t.Name == name);

    private static string[] Texts(HeadlessHost host) =>
        [.. new[] { "Name", "Function", "Cost", "Cooldown", "Cells" }.Select(n => Text(host, n).Value)];
}
