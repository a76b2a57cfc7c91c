/*
 * Finds interface objects by name in the hierarchy, aims the pointer at their screen centre and
 * steps the engine so the input takes effect, then reads scenes, texts and active flags. Find and
 * FindIn do the lookup, ClickOn presses, ShowTab brings up a settings page and Lose brings up the
 * loss panel. Object names such as "EffectsSlider" are therefore part of what the tests depend on:
 * renaming one makes Find throw. ShowTab needs the settings panel to be open already, so the tests
 * tap Escape before calling it.
 */
using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Game.Tests.Shell;

/// <summary>
/// The loss panel's two buttons and the settings panel's slider readouts and body-model checks,
/// worked by the pointer through the engine's input as a player does.
/// </summary>
public sealed class PanelControlsTests
{
    /// <summary>
    /// The pointer gets a frame over the element before the press, so hover is handled first. The
    /// two steps afterwards let the click and whatever it sets off run before the caller looks.
    /// </summary>
    private static void ClickOn(ShellWorld world, GameObject element)
    {
        world.Input.Pointer = ShellWorld.CentreOf(world.Engine, element);
        world.Step();
        world.Input.Click();
        world.Step(2);
    }

    /// <summary>
    /// Throws with both names when nothing matches, so a renamed object fails here and not later as
    /// a null reference.
    /// </summary>
    private static GameObject Find(GameObject under, string name) =>
        FindIn(under.Transform, name) ?? throw new InvalidOperationException($"no {name} under {under.Name}");

    /// <summary>
    /// Depth-first search below the given transform, which is not itself tested; a child's whole
    /// subtree is searched before its next sibling and the first match wins. Inactive objects are
    /// found too, which the hidden body-model check relies on. Names like "Value" and "Check"
    /// repeat, so callers narrow the search to one slider or button first.
    /// </summary>
    private static GameObject? FindIn(Transform under, string name)
    {
        for (var i = 0; i < under.ChildCount; i++)
        {
            var child = under.GetChild(i);
            if (child.GameObject.Name == name)
                return child.GameObject;
            if (FindIn(child, name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Pointing at a tab of the open panel shows its page.</summary>
    private static GameObject ShowTab(ShellWorld world, string tab, string page)
    {
        // There is no click: hovering alone selects the tab.
        world.Input.Pointer = ShellWorld.CentreOf(world.Engine, Find(world.Panel, tab));
        world.Step(2);
        var shown = Find(world.Panel, page);
        Assert.True(shown.ActiveInHierarchy, page);
        return shown;
    }

    // Losing is the monster's doing: the test stands in for it as the house's trigger does.
    private static GameObject Lose(ShellWorld world)
    {
        world.Load(ShellWorld.BattleIndex);
        world.Step();
        // The flag and the stopped clock together make up a loss; the step after them lets LoseUI
        // show its panel, which happens even at time scale 0.
        LoseUI.instance!.IsLose = true;
        world.Engine.Time.TimeScale = 0f;
        world.Step();
        var panel = LoseUI.instance.Childd!;
        Assert.True(panel.ActiveInHierarchy);
        return panel;
    }

    [Theory]
    [InlineData("Restart", 0, "Level1")]
    [InlineData("BackToHub", 0, Setting.OverworldHub)]
    [InlineData("BackToHub", 1, Setting.NetherHub)]
    public void TheLossPanelsButtonsReplayTheLevelOrGoBackToTheHub(string button, int hubEntered, string scene)
    {
        using var world = new ShellWorld(store =>
        {
            // A level has to be stored as well, because without one the saved hub is not read and
            // the row with hub 1 would not reach the nether hub.
            store.SetInt(Setting.LevelKey, 2);
            store.SetInt(Setting.SceneaKey, hubEntered);
        });
        var panel = Lose(world);
        // Counted after Lose has loaded the battle, so loads + 1 below means the click caused
        // exactly one load, which the scene name alone could not show.
        var loads = world.Engine.Scenes.LoadCount;

        ClickOn(world, Find(panel, button));
        world.Step(2);

        Assert.Equal(scene, world.Engine.Scenes.ActiveName);
        Assert.Equal(loads + 1, world.Engine.Scenes.LoadCount);
        // The button also has to undo what Lose set up: the flag, the panel and the time scale of
        // 0.
        Assert.False(LoseUI.instance!.IsLose);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, world.Engine.Time.TimeScale);
    }

    [Fact]
    public void EverySliderButTheFrameRateShowsItsValueAsAPercentageAndFollowsThePointer()
    {
        using var world = new ShellWorld(store =>
        {
            // The stored slider values are read back only when a level is stored with them.
            store.SetInt(Setting.LevelKey, 1);
            store.SetFloat(Setting.SoundValueKey, 0.3f);
            store.SetFloat(Setting.MusicValueKey, 0.55f);
            store.SetFloat(Setting.PostValueKey, 0.75f);
        });
        world.Tap(Key.Escape);
        var page = ShowTab(world, "TabSound", "SoundSet");
        var effects = Find(page, "EffectsSlider");
        var music = Find(page, "MusicSlider");
        Assert.Equal("30%", Find(effects, "Value").GetComponent<Text>()!.Value);
        Assert.Equal("55%", Find(music, "Value").GetComponent<Text>()!.Value);

        // A press a quarter of the way along the track sets the value and the readout with it.
        Assert.True(world.Engine.Ui.TryGetScreenRect(effects.GetComponent<RectTransform>()!, out var track));
        world.Input.ClickAt(new Vec2(track.X + track.Width * 0.25f, track.Center.Y));
        world.Step(2);
        // The effects slider is the one behind sliderforSound. The value may miss 0.25 by up to
        // 0.01, but the readout must still come out as 25%.
        Assert.Equal(0.25f, world.Setting.sliderforSound!.Value, 0.01f);
        Assert.Equal("25%", Find(effects, "Value").GetComponent<Text>()!.Value);

        var quality = ShowTab(world, "TabQuality", "QualitySet");
        Assert.Equal("75%", Find(Find(quality, "PostSlider"), "Value").GetComponent<Text>()!.Value);
        // Inactive texts are included, so a hidden percentage label on the frame slider would fail
        // this too.
        Assert.DoesNotContain(Find(quality, "FrameSlider").GetComponentsInChildren<Text>(includeInactive: true), t => t.Value.EndsWith('%'));
    }

    [Fact]
    public void TheChosenBodyModelCarriesTheCheckAndClickingTheOtherMovesIt()
    {
        using var world = new ShellWorld();
        world.Tap(Key.Escape);
        var page = ShowTab(world, "TabGameSet", "GameSet");
        var slim = Find(page, "Slim");
        var classic = Find(page, "Classic");
        // Each button has its check box beside it; the green check shows in the chosen one's.
        var slimCheck = Find(Find(slim, "Chosen"), "Check");
        var classicCheck = Find(Find(classic, "Chosen"), "Check");
        // A world with nothing stored starts on the classic model, so the slim button is clicked
        // first to see a change.
        Assert.False(MainSystem.instance!.IsSlimerPlayer);
        Assert.Equal((false, true), (slimCheck.ActiveSelf, classicCheck.ActiveSelf));

        ClickOn(world, slim);
        Assert.True(MainSystem.instance.IsSlimerPlayer);
        Assert.Equal((true, false), (slimCheck.ActiveSelf, classicCheck.ActiveSelf));

        ClickOn(world, classic);
        Assert.False(MainSystem.instance.IsSlimerPlayer);
        Assert.Equal((false, true), (slimCheck.ActiveSelf, classicCheck.ActiveSelf));
    }
}
