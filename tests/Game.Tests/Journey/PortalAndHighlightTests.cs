/*
 * Tests the two ways out of the overworld hub: the portal to the nether and the glowing book that
 * opens the almanac. Each destination is a dummy scene that a test adds to the build list or
 * leaves out, so both the trip and the refusal can be seen. The walker is set straight into the
 * portal rather than walked there, and the book is aimed at through its projected screen position.
 */
using Blockyard.Content;

namespace Blockyard.Game.Tests.Journey;

public sealed class PortalAndHighlightTests
{
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void PortalIsAbsentBelowItsLevel(int levelNow, bool present)
    {
        using var host = HubWorld.Start(levelNow);
        var portal = host.Engine.FindComponents<Portal>(includeInactive: true).Single();
        Assert.Equal(11, portal.LevelWhenAppear);
        Assert.Equal(present, portal.GameObject.ActiveSelf);
    }

    [Fact]
    public void PortalIgnoresItsFirstSecondThenTakesTheWalkerToTheNether()
    {
        using var host = HubWorld.Start(levelNow: 11, null, HubWorld.Dummy(22, Setting.NetherHub));
        var portal = host.Engine.FindComponents<Portal>().Single();
        var inside = portal.Transform.Position + new Vec3(0f, 0.1f, 0.7f);

        // Arriving inside it: nothing happens.
        HubWorld.Walker.Transform.Position = inside;
        // Five frames of 0.02 s make 0.1 s, well inside the first second.
        host.Step(5);
        Assert.Equal(HubScene.SceneName, host.Engine.Scenes.ActiveName);
        Assert.Equal(0, Setting.Instance!.ToWhichScene);

        // Out, wait, and back in.
        HubWorld.Place(host, 0f, -78f, HubTerrain.TopC);
        // Together with the one frame in Place this steps just over 1.2 s, enough to pass the
        // portal's first second.
        host.StepSeconds(1.2f);
        HubWorld.Walker.Transform.Position = inside;
        host.Step();
        // Checked after a single frame: the choice and the walker's place are stored at once,
        // while the scene change may take up to the wait below.
        Assert.Equal(1, Setting.Instance.ToWhichScene);
        Assert.Equal(1, host.Engine.Store.GetInt(Setting.SceneaKey));
        Assert.True(host.Engine.Store.HasKey("PlayerSelect_mainWorld"));
        var portalSounds = portal.audioclips.Where(c => c != null).ToList();
        Assert.Equal(portalSounds.Count, TestGame.Effects.Played.Count(p => portalSounds.Contains(p.Clip)));
        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveName == Setting.NetherHub, 5));
    }

    [Fact]
    public void PortalToAHubNotInTheGameChangesNothing()
    {
        using var host = HubWorld.Start(levelNow: 11);
        var portal = host.Engine.FindComponents<Portal>().Single();
        // Waiting out the first second leaves the missing scene as the reason why nothing happens.
        host.StepSeconds(1.2f);
        HubWorld.Walker.Transform.Position = portal.Transform.Position + new Vec3(0f, 0.1f, 0.7f);
        host.Step(3);
        Assert.Equal(0, Setting.Instance!.ToWhichScene);
        // A refused trip must leave the game running at normal speed.
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        Assert.Equal(HubScene.SceneName, host.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void HighlightFollowsThePointerAndAClickOpensTheAlmanac()
    {
        using var host = HubWorld.Start(levelNow: 1, null, HubWorld.Dummy(23, RayHighLight.AtlasScene));
        var highlight = host.Engine.FindComponents<RayHighLight>().Single();
        var camera = host.Engine.MainCamera!;
        var material = highlight._renderer!.Material!;
        // Both points are projected once and reused for pointing and clicking, so they hold only
        // while the camera stays where it is.
        var onBook = camera.WorldToScreenPoint(highlight.Transform.Position);
        var onGround = camera.WorldToScreenPoint(new Vec3(4f, 0f, -2f));

        host.Input.Pointer = new Vec2(onBook.X, onBook.Y);
        host.Step();
        Assert.True(material.EmissionEnabled);
        Assert.Equal(Color.FromHsv(highlight.color, highlight.full, highlight.intensity), material.EmissionColor);
        Assert.True(material.EmissionColor.R > 1f, "a bright glow, above 1");

        host.Input.Pointer = new Vec2(onGround.X, onGround.Y);
        host.Step();
        Assert.False(material.EmissionEnabled);

        // The click beside the book comes first, since the click on it leaves the hub; it shows
        // that a click alone does not open the almanac.
        host.Input.ClickAt(new Vec2(onGround.X, onGround.Y));
        host.Step(3);
        Assert.Equal(HubScene.SceneName, host.Engine.Scenes.ActiveName);

        host.Input.ClickAt(new Vec2(onBook.X, onBook.Y));
        host.Step(3);
        Assert.Equal(RayHighLight.AtlasScene, host.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void WithoutTheAlmanacSceneAClickDoesNothing()
    {
        // No almanac scene is added to the build list here, so the click on the book has nowhere
        // to lead.
        using var host = HubWorld.Start(levelNow: 1);
        var highlight = host.Engine.FindComponents<RayHighLight>().Single();
        var onBook = host.Engine.MainCamera!.WorldToScreenPoint(highlight.Transform.Position);
        host.Input.ClickAt(new Vec2(onBook.X, onBook.Y));
        host.Step(3);
        Assert.Equal(HubScene.SceneName, host.Engine.Scenes.ActiveName);
    }
}
