/*
 * Compares the player's build list with the development one and looks scenes up in both as a
 * command line would. The tests work on index and name pairs, so they pin order and numbering as
 * well as membership. The last test loads a development scene directly, without going through the
 * title scene.
 */
using Blockyard.Content;
using Blockyard.Dev.ContactSheet;

namespace Blockyard.Game.Tests.Showcase;

public sealed class BuildListTests
{
    /// <summary>
    /// Kept in build order: the tail of the development list is compared with this as a sequence,
    /// so a scene added there belongs here at the same place.
    /// </summary>
    private static readonly string[] DevSceneNames =
        [DemoScene.Name, ContactSheetScene.SceneName, ContactSheetIcons.SceneName, ContactSheetModels.SceneName, ContactSheetModels.SecondSceneName, CreatureShowcase.SceneName];

    [Theory]
    [InlineData("Demo")]
    [InlineData("ContactSheet")]
    [InlineData("ContactSheetIcons")]
    [InlineData("ContactSheetModels")]
    [InlineData("ContactSheetModels2")]
    [InlineData("CreatureShowcase")]
    [InlineData("100")]
    [InlineData("104")]
    [InlineData("105")]
    public void ADevelopmentSceneIsReachedBySceneOnlyInADevelopmentRun(string scene)
    {
        var line = CommandLine.Parse(["--scene", scene]);

        Assert.Null(line.FindScene(GameBuildList.Create()));
        Assert.NotNull(line.FindScene(DevBuildList.Create()));
    }

    [Fact]
    public void ThePlayersBuildListHoldsTheGameAndNoDevelopmentScene()
    {
        var player = GameBuildList.Create();

        Assert.Contains(player, s => s.Index == TitleScene.BuildIndex && s.Name == TitleScene.SceneName);
        Assert.Contains(player, s => s.Index == HubScene.BuildIndex && s.Name == HubScene.SceneName);
        Assert.Contains(player, s => s.Name == BattleScene.SceneName(1));
        // DemoIndex is the dividing line: player scenes stay below it and development scenes start
        // at it, as the next test checks.
        Assert.All(player, s => Assert.True(s.Index < DevBuildList.DemoIndex, $"{s.Name} sits among the development scenes"));
        Assert.DoesNotContain(player, s => DevSceneNames.Contains(s.Name));
    }

    [Fact]
    public void TheDevelopmentBuildListIsThePlayersWithTheDevelopmentScenesAfterIt()
    {
        var player = GameBuildList.Create();
        var dev = DevBuildList.Create();

        // Entries also carry a Build delegate, so only index and name are compared.
        Assert.Equal(player.Select(s => (s.Index, s.Name)), dev.Take(player.Count).Select(s => (s.Index, s.Name)));
        var extra = dev.Skip(player.Count).ToList();
        Assert.Equal(DevSceneNames, extra.Select(s => s.Name));
        Assert.All(extra, s => Assert.True(s.Index >= DevBuildList.DemoIndex, $"{s.Name} is at {s.Index}"));
        // An index used twice would make the distinct count smaller than the list.
        Assert.Equal(dev.Count, dev.Select(s => s.Index).Distinct().Count());
    }

    [Fact]
    public void ADevelopmentSceneStartedOnItsOwnHasThePersistentRoot()
    {
        using var host = new HeadlessHost(seed: 1, buildList: DevBuildList.Create(), setup: GameContent.Register);

        host.LoadScene(DemoScene.Name);

        Assert.NotNull(host.Engine.FindWithTag(Dont.RootTag));
        Assert.NotNull(Setting.Instance);
    }
}
