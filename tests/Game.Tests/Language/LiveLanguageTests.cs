/*
 * Each test opens a screen in Chinese, keeps references to its labels, switches the language with
 * Lang.Use and reads the same labels again, so it passes only if their words were rewritten in
 * place. The Chinese words are written out as literals, while longer English ones are looked up by
 * key in the English table. The language in use is shared state: the constructor and Dispose both
 * set it to Chinese around every test, and the collection keeps these tests from running beside
 * others of the same collection.
 */
using Blockyard.Content;
using Blockyard.Game.Tests.Almanac;
using Blockyard.Game.Tests.Journey;

namespace Blockyard.Game.Tests.Language;

/// <summary>
/// A change of language shows at once on what is open: the almanac page, the intro dialogue, the hub's
/// spot panel and the card tooltip read their record texts again without being opened anew.
/// </summary>
[Collection(nameof(LanguageCollection))]
public sealed class LiveLanguageTests : IDisposable
{
    private static readonly IReadOnlyDictionary<string, string> English = LanguageTables.Read(Lang.English);

    /// <summary>
    /// xUnit builds a new instance for each test, so the Chinese literals expected before the
    /// switch hold whichever test ran earlier.
    /// </summary>
    public LiveLanguageTests() => Lang.Use(Lang.Chinese);

    /// <summary>
    /// Runs after a failed assertion too, so a test that stops while English is on does not hand
    /// English to the next one.
    /// </summary>
    public void Dispose() => Lang.Use(Lang.Chinese);

    [Fact]
    public void AnOpenAlmanacPageTurnsToEnglishAndBack()
    {
        using var world = new AlmanacWorld(levelNow: 20);
        world.OpenAlmanac();
        var canvas = world.Page(AlmanacPages.PlantPageName);
        var peaShooter = CreatureCatalog.Shipped.Plant("Plants/PeaShooter");
        var introduction = Text(canvas, "Paper/Introduction");
        var period = Text(canvas, "Paper/Row 6/" + AtlasPage.DataName);
        var caption = AlmanacWorld.Caption(AtlasPlant.instance!.SlotParent!.Children[0].GameObject);
        Assert.Equal(["豌豆射手是你的第一道防线。它们朝着来犯的怪物发射豌豆，一颗接一颗，从不停歇。", "1.4秒", "豌豆射手"],
            [introduction.Value, period.Value, caption]);

        Lang.Use(Lang.English);
        world.Host.Step();
        // The two labels are held components, but the caption was taken as a string before the
        // switch and has to be read again from its slot.
        Assert.Equal([English[peaShooter.Introduction], "1.4 s", "Pea Shooter"],
            [introduction.Value, period.Value, AlmanacWorld.Caption(AtlasPlant.instance!.SlotParent!.Children[0].GameObject)]);

        // The monster page behind it was filled in Chinese and reads English when turned to.
        var monsters = world.Page(AlmanacPages.MonsterPageName);
        Assert.Equal(English[CreatureCatalog.Shipped.Monsters[0].Description], Text(monsters, "Paper/Function").Value);

        Lang.Use(Lang.Chinese);
        // No step comes between the switch and this read: the label must be Chinese again as soon
        // as Lang.Use returns.
        Assert.Equal("1.4秒", period.Value);
    }

    [Fact]
    public void AnOpenDialogueLineTurnsToEnglishAndTheNextLineComesInEnglish()
    {
        var level = LevelLoader.Load("data/levels/level01.json");
        using var host = TestGame.Battle(level, setup: GameContent.Register);
        Assert.True(host.StepUntil(() => TalkManager.instance?.text is { Value.Length: > 0 }, 600));
        var line = TalkManager.instance!.text!;
        Assert.Equal("嘿，邻居！僵尸们要从草地那头过来了。", line.Value);

        Lang.Use(Lang.English);
        Assert.Equal("Hey there, neighbour! The zombies are coming across the lawn.", line.Value);
        host.StepSeconds(1f);
        host.Input.Click();
        host.Step();
        // The click moves on to the second line, index 1, shown in the same label. The level holds
        // a key, not words, hence the lookup.
        Assert.Equal(English[level.Dialogue[1].Text], line.Value);
    }

    [Fact]
    public void AHubSpotPanelsTitleAndDescriptionTurnToEnglish()
    {
        using var host = HubWorld.Start(levelNow: 3);
        var spot = HubWorld.Spot(host, 2);
        var title = spot.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.Name == "Title");
        var description = spot.GetComponent<Shot>()!.describeText!;
        Assert.Equal(("第2关  阳光充足", "向日葵能源源不断地产出阳光。先种向日葵，再布置射手，小心血僵尸的撕咬。"), (title.Value, description.Value));

        Lang.Use(Lang.English);
        Assert.Equal(("Level 2: Plenty of Sun", English["hub.spot.2.description"]), (title.Value, description.Value));
    }

    private static Text Text(GameObject page, string path) => page.Transform.Find(path)!.GameObject.GetComponent<Text>()!;
}
