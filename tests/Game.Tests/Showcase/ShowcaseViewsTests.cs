/*
 * Plays the smoke views prepared for the hub and checks what they leave behind in the walker, the
 * panel, the settings and the sun. Run prepares a view and lets its frames pass. The hub's views
 * build on one another, since the hard view clicks in the panel the first one opened, so they run
 * in list order on one host. The other tests cover finding a screen point on a world canvas and
 * scenes without views.
 */
using Blockyard.Content;
using Blockyard.Game.Tests.Journey;

namespace Blockyard.Game.Tests.Showcase;

public sealed class ShowcaseViewsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(0)]
    public void TheHubViewsWalkUpToSpotOneOpenItsPanelAndClickHard(int levelNow)
    {
        using var host = HubWorld.Start(levelNow);
        var views = ShowcaseViews.For(HubScene.Entry);
        Assert.Equal(["spot-panel", "spot-panel-hard", "night"], views.Select(v => v.Name));
        var walker = HubWorld.Walker;
        var start = walker.Transform.Position;

        Run(host, views[0]);
        // A hub with no progress yet starts the new game's, so spot 1 shows.
        Assert.Equal(Math.Max(levelNow, 1), Setting.Instance!.LevelNow);
        var tree = HubWorld.Tree(host, ShowcaseViews.SpotLevel);
        var panel = HubWorld.Panel(host, ShowcaseViews.SpotLevel);
        // Looked up again after the run, so the position belongs to the walker now in the hub.
        walker = HubWorld.Walker;
        Assert.True(Vec3.Distance(walker.Transform.Position, tree.Transform.Position) < tree.Distance);
        // It walked there: the scene's own starting point is far from the spot.
        Assert.True(Vec3.Distance(start, tree.Transform.Position) > tree.Distance);
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.True(panel.Transform.Find("UIBottom")!.GameObject.ActiveSelf, "the open panel shows its start button");
        // Checked before the second view, so that the true below can only come from that view.
        Assert.False(Setting.Instance.IsHardMode);

        Run(host, views[1]);
        Assert.True(Setting.Instance.IsHardMode);
        Assert.True(panel.HardSelect!.ActiveSelf);
        Assert.False(panel.EasySelect!.ActiveSelf);
        // Choosing hard must not start the level: the hub is still the active scene.
        Assert.Equal(HubScene.SceneName, host.Engine.Scenes.ActiveName);

        var sun = host.Engine.FindComponents<Light>()[0];
        // The limits of 0.3 and -0.3 leave a band around the horizon, so a sun that merely hovers
        // there passes neither check.
        Assert.True(sun.Elevation > 0.3f, "the hub's day starts with the sun well up");
        Run(host, views[2]);
        Assert.True(sun.Elevation < -0.3f, "the night view turns the sun well below the horizon");
    }

    [Fact]
    public void APointFoundOnAWorldCanvasLiesOverTheElementAndAClosedPanelIsNotClicked()
    {
        using var host = HubWorld.Start(levelNow: 1);
        Run(host, ShowcaseViews.For(HubScene.Entry)[0]);
        var button = HubWorld.Panel(host, ShowcaseViews.SpotLevel).Transform.Find("Panel/EasyButton")!.GameObject.GetComponent<RectTransform>()!;
        // A round trip from element to screen and back must land on the element's centre: 50, 20
        // for a button of 100 by 40, within half a unit.
        Assert.True(ShowcaseViews.TryScreenPoint(host.Engine, button, out var point));
        Assert.True(host.Engine.Ui.ScreenPointToRectPoint(button, point, out var onButton));
        Assert.Equal(button.Rect.Size.X / 2f, onButton.X, 0.5f);
        Assert.Equal(button.Rect.Size.Y / 2f, onButton.Y, 0.5f);

        // Back at the start, the panel closes; the hard view says so rather than clicking at nothing.
        HubWorld.Place(host, HubScene.StartPosition.X, HubScene.StartPosition.Z, HubScene.StartPosition.Y);
        host.StepSeconds(1f);
        Assert.Throws<InvalidOperationException>(() => ShowcaseViews.ClickHard(host.Engine, host.Input));
    }

    [Fact]
    public void OtherScenesHaveNoExtraViews()
    {
        Assert.Empty(ShowcaseViews.For(CreatureShowcase.Entry));
        Assert.Empty(ShowcaseViews.For(TitleScene.Entry));
    }

    /// <summary>
    /// Input held by the previous view is released first so that it does not leak into this one.
    /// Prepare comes before the frames, which play out what it set up.
    /// </summary>
    private static void Run(HeadlessHost host, SmokeView view)
    {
        host.Input.ReleaseAll();
        view.Prepare(host.Engine, host.Input);
        host.Step(view.Frames);
    }
}
