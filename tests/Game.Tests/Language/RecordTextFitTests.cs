/*
 * Each test opens a real screen, pairs its labels with the keys they may show as Shown cases, and
 * passes them to AssertFit, which resolves every key in each language and has TextFit measure the
 * words. The labels only supply font size, wrapping and rectangle; no text is written into them,
 * so one label can stand for many records. Cases are checked while the screen that owns their
 * labels is still open. The language in use is never switched, because the words come straight
 * from the tables.
 */
using System.Globalization;
using Blockyard.Content;
using Blockyard.Game.Tests.Almanac;
using Blockyard.Game.Tests.Journey;

namespace Blockyard.Game.Tests.Language;

/// <summary>
/// Every text a record, a level or a hub spot shows fits the box it is shown in, in Chinese and in
/// English: each case is a label of the real screen and the keys (with the pieces of their holes) it shows.
/// </summary>
public sealed class RecordTextFitTests
{
    private static readonly CreatureCatalog Catalog = CreatureCatalog.Shipped;

    /// <summary>
    /// Must hold Lang.Chinese, since Resolve falls back to that table for a key another language
    /// lacks.
    /// </summary>
    private static readonly Dictionary<string, IReadOnlyDictionary<string, string>> Tables =
        Lang.Languages.ToDictionary(l => l, LanguageTables.Read);

    /// <summary>
    /// Args fill the numbered holes of the key's text and may be keys themselves or plain values
    /// such as numbers. Without them the text is measured unformatted.
    /// </summary>
    private readonly record struct Shown(Text Box, string Key, params string[] Args);

    [Fact]
    public void TheAlmanacPagesHoldEveryRecordsTexts()
    {
        using var world = new AlmanacWorld(levelNow: 20);
        world.OpenAlmanac();
        var plantPage = AtlasPlant.instance!;
        var monsterPage = AtlasMonster.instance!;
        var cases = new List<Shown>();
        foreach (var plant in Catalog.Plants)
        {
            var page = plant.Page();
            cases.AddRange(Labels(plantPage.texts1, page.name, page.type, page.function, page.Introduction));
            // Labels pairs by position, so these six keys must stay in the order of rows 0 to 5.
            // Rows 6 and 7 follow separately because their value goes into a seconds text, as 1.4
            // becomes "1.4 s".
            cases.AddRange(Labels(Rows(plantPage.texts2), page.Health, page.Consume, page.CD, page.Attack, page.Range, page.anti));
            cases.Add(new(Rows(plantPage.texts2)[6], AtlasPage.SecondsKey, page.Time));
            cases.Add(new(Rows(plantPage.texts2)[7], AtlasPage.SecondsKey, page.GrowCD));
        }
        foreach (var monster in Catalog.Monsters)
        {
            var page = monster.Page();
            cases.AddRange(Labels(monsterPage.texts1, page.name, page.type, page.description, page.introduction));
            cases.AddRange(Labels(Rows(monsterPage.texts2), page.health, page.ATK, page.ATKattribute, page.MoveSpeedType, page.Anti));
        }
        AssertFit(cases);
    }

    [Fact]
    public void TheBattleScreenHoldsTheDialogueTheTooltipTheRosterTheSightingAndTheWinPanel()
    {
        var level = LevelLoader.Load("data/levels/level10.json");
        using var host = TestGame.Battle(level, levelNow: 10, setup: GameContent.Register);
        Assert.True(host.StepUntil(() => TalkManager.instance != null, 600));
        // Every level is loaded, not just the one being played, so the single dialogue label is
        // measured against all their lines.
        var levels = LevelLoader.LoadAll().Values;
        var cases = new List<Shown>();

        var line = TalkManager.instance!.text!;
        cases.AddRange(levels.SelectMany(l => l.Dialogue).Select(d => new Shown(line, d.Text)));

        var tooltip = host.Engine.FindComponents<CardTooltip>(includeInactive: true).Single();
        cases.AddRange(Catalog.Plants.SelectMany(p => new Shown[] { new(tooltip.NameText!, p.Name), new(tooltip.FunctionText!, p.Function) }));

        var sighting = FirstSighting.Instance!;
        foreach (var monster in Catalog.Monsters.Select(m => m.Page()))
        {
            // The name is passed as a key: Resolve translates it before putting it into the
            // banner, so the whole sentence is measured in one language.
            cases.Add(new(sighting.BannerText!, FirstSighting.BannerKey, monster.name));
            cases.AddRange(Labels([sighting.PageName, sighting.PageType, sighting.PageDescription, sighting.PageIntroduction], monster.name, monster.type, monster.description, monster.introduction));
            cases.Add(new(sighting.PageNumbers!, FirstSighting.NumbersKey, monster.health, monster.ATK, monster.ATKattribute, monster.MoveSpeedType));
        }

        var bar = Label(host, "Progress/Name");
        cases.AddRange(levels.Select(l => new Shown(bar, l.Name)));
        var boss = host.Engine.FindComponents<BossHealthBar>(includeInactive: true).Single().BossName!;
        // && binds before ||, so this takes every monster of the giant type, plus those whose id
        // starts with "Monsters/Wither" except the wither skeleton.
        cases.AddRange(Catalog.Monsters.Where(m => m.Type == "monster.GiantZombie.type" || m.Id.StartsWith("Monsters/Wither", StringComparison.Ordinal) && m.Id != "Monsters/WitherSkeleton")
            .Select(m => new Shown(boss, m.Name)));

        // The win panel shows a plant reward's own name and what it does, a trophy's name and description.
        var describe = host.Engine.Spawn(host.Engine.Resources.Load<GameObject>("Describe")!);
        var rewardName = Child(describe, "Name");
        var rewardText = Child(describe, "Function");
        cases.AddRange(Catalog.Plants.SelectMany(p => new Shown[] { new(rewardName, p.Name), new(rewardText, p.Function) }));
        // A level with a Reward adds no case here, nor does one with neither Reward nor
        // RewardName; only a named reward without a Reward id is measured by its own texts.
        cases.AddRange(levels.Where(l => l.Reward.Length == 0 && l.RewardName.Length > 0).SelectMany(l => new Shown[] { new(rewardName, l.RewardName), new(rewardText, l.RewardDescription) }));
        AssertFit(cases);
    }

    [Fact]
    public void TheRosterAndTheHubSpotPanelsHoldTheirNames()
    {
        var cases = new List<Shown>();
        var level = LevelLoader.Load("data/levels/level06.json");
        // The battle is closed before the hub opens. Its cases are therefore checked inside the
        // block and cleared afterwards, or the hub's check would measure labels of a closed battle
        // again.
        using (var host = TestGame.Battle(level, levelNow: 6, setup: GameContent.Register))
        {
            Assert.True(host.StepUntil(() => CameraMove.instance is { SelectOn: true }, 3000));
            // One roster row stands for all of them: every monster's name is measured in it,
            // whichever monsters this level brings.
            var row = host.Require(BattleRoster.Name).GetComponentsInChildren<Text>().First(t => t.Name == "Name");
            cases.AddRange(Catalog.Monsters.Select(m => new Shown(row, m.Name)));
            AssertFit(cases);
        }

        using var hub = HubWorld.Start(levelNow: 1);
        cases.Clear();
        var spot = HubWorld.Spot(hub, 1);
        var title = spot.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.Name == "Title");
        var description = spot.GetComponent<Shot>()!.describeText!;
        var levels = LevelLoader.LoadAll();
        foreach (var text in HubSpotTexts.Load().Spots.Concat(HubSpotTexts.LoadNether().Spots))
        {
            var number = text.Level.ToString(CultureInfo.InvariantCulture);
            // The title is measured with the spot's own name and then with its level's name, so
            // either may be shown. The number is no key and passes through Resolve unchanged, as
            // in "Level 2: Plenty of Sun".
            cases.Add(new(title, HubSpots.TitleKey, number, text.Name));
            cases.Add(new(title, HubSpots.TitleKey, number, levels[text.Level].Name));
            cases.Add(new(description, text.Description));
        }
        AssertFit(cases);
    }

    [Fact]
    public void TheItemTooltipHoldsEveryItemsNameAndDescription()
    {
        using var world = new Inventory.InventoryWorld();
        var tooltip = world.Parts.Tooltip;
        AssertFit(ItemTable.All.Values.SelectMany(i => new Shown[] { new(tooltip.ItemName!, i.Title), new(tooltip.ItemDescription!, i.Description) }));
    }

    /// <summary>
    /// Key i goes to box i. Boxes beyond the last key are left unchecked, while more keys than
    /// boxes throws an index error. A null box fails only when a non-empty key is measured in it.
    /// </summary>
    private static IEnumerable<Shown> Labels(IReadOnlyList<Text?> boxes, params string[] keys) =>
        keys.Select((key, i) => new Shown(boxes[i]!, key));

    /// <summary>
    /// Keeps the order of the rows, so an index into the result is the index of the row.
    /// </summary>
    private static Text[] Rows(GameObject?[] rows) =>
        [.. rows.Select(r => r!.Transform.Find(AtlasPage.DataName)!.GameObject.GetComponent<Text>()!)];

    /// <summary>
    /// Compares the end of the full path as plain text, and Single throws unless exactly one label
    /// matches. A path too short to be unique therefore fails the test instead of picking some
    /// label.
    /// </summary>
    private static Text Label(HeadlessHost host, string path) =>
        host.Engine.FindComponents<Text>(includeInactive: true).Single(t => PathOf(t.Transform).EndsWith(path, StringComparison.Ordinal));

    private static Text Child(GameObject parent, string name) => parent.Transform.Find(name)!.GameObject.GetComponent<Text>()!;

    /// <summary>
    /// Climbs to the root and joins the names on the way back: a "Name" under "Progress" under
    /// "Canvas" gives "Canvas/Progress/Name".
    /// </summary>
    private static string PathOf(Transform t) => t.Parent == null ? t.GameObject.Name : PathOf(t.Parent) + "/" + t.GameObject.Name;

    /// <summary>
    /// Gathers every overflow before failing, so one run lists all texts to shorten. Cases with an
    /// empty key show nothing and are skipped, and a problem reported twice in the same words is
    /// listed once.
    /// </summary>
    private static void AssertFit(IEnumerable<Shown> cases)
    {
        var problems = new List<string>();
        foreach (var shown in cases.Where(c => c.Key.Length > 0))
        {
            foreach (var (language, table) in Tables)
            {
                var text = Resolve(table, shown.Key, shown.Args);
                if (TextFit.Problem(text, shown.Box.FontSize, shown.Box.Wrap, shown.Box.GetComponent<RectTransform>()!.Size) is { } problem)
                    problems.Add($"{language} {shown.Box.Name} ({shown.Key}): {problem}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    private static string Resolve(IReadOnlyDictionary<string, string> table, string key, string[] args)
    {
        // Looks in the given table, then in the Chinese one, and at last returns the key itself.
        // That last step is what lets a number such as "20" serve as an argument.
        string Read(string k) => table.TryGetValue(k, out var text) || Tables[Lang.Chinese].TryGetValue(k, out text) ? text : k;
        // Format runs only when there are arguments: a text with a binding mark such as "{Bag}"
        // would make it throw.
        return args.Length == 0 ? Read(key) : string.Format(CultureInfo.InvariantCulture, Read(key), [.. args.Select(Read)]);
    }
}
