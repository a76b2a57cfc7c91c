/*
 * Runs the nether hub, and in one test the overworld hub with it, in a headless host stepped at
 * HubWorld.Frame. Start puts the progress and, when asked, the cut-scene's seen mark in place
 * before it loads a scene. The tests then step time, walk and click, and read the outcome from
 * components, the store and the static instances. Order matters in the round trip: the cut-scene
 * has to end before the walk home, and the place kept for a hub is read after the walker has left
 * it and compared when it returns.
 */
using Blockyard.Content;
using Blockyard.Content.Sound;

namespace Blockyard.Game.Tests.Journey;

/// <summary>
/// The nether hub and the way between the hubs, walked with the keys: its spots stand for levels
/// 11-20 from the progress, the overworld's portal takes the walker there, the first arrival plays the
/// cut-scene once to its end, and each hub keeps its own place for the walker.
/// </summary>
public sealed class NetherHubTests
{
    /// <summary>
    /// With seen true the mark is stored before LoadScene, so the nether hub opens without the
    /// cut-scene and a test can look at the plain hub. With false, the first arrival plays it.
    /// </summary>
    private static HeadlessHost Start(int levelNow, bool seen, string scene)
    {
        var host = TestGame.Start([HubScene.Entry, NetherHubScene.Entry], frameTime: HubWorld.Frame, levelNow: levelNow);
        if (seen)
            host.Engine.Store.SetInt(HeroBrine2.SeenKey, 1);
        host.LoadScene(scene);
        host.Step();
        return host;
    }

    /// <summary>
    /// Gives the component, where HubWorld.Spot gives its object; inactive spots are searched too,
    /// and Single fails on a missing or doubled level.
    /// </summary>
    private static Shot Spot(HeadlessHost host, int level) => host.Engine.FindComponents<Shot>(includeInactive: true).Single(s => s.Level == level);

    private static string StartCaption(Shot spot) =>
        spot.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == "StartButton")
            .GetComponentInChildren<Text>(includeInactive: true)!.Value;

    [Fact]
    public void TheNetherSpotsShowTheProgressAndALevelNotInTheBuildSaysItOpensSoon()
    {
        using var host = Start(levelNow: 13, seen: true, NetherHubScene.SceneName);
        var levels = LevelLoader.LoadAll();
        Assert.Equal(Enumerable.Range(11, 10), host.Engine.FindComponents<Shot>(includeInactive: true).Select(s => s.Level).Order());
        // The progress is 13, so 11 and 12 lie below it and are won, 13 equals it and is open, and
        // 14 lies above it and is locked.
        Assert.Equal([ShotState.Won, ShotState.Won, ShotState.Open, ShotState.Locked], new[] { 11, 12, 13, 14 }.Select(l => Spot(host, l).State));
        foreach (var level in Enumerable.Range(11, 10))
        {
            var spot = Spot(host, level);
            var title = spot.GameObject.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.GameObject.Name == "Title").Value;
            // A level in the build takes its name from its own data. Otherwise the hub's text list
            // supplies it, indexed from level 11, so level 14 reads Spots[3].
            var expected = levels.TryGetValue(level, out var data) ? data.Name : HubSpotTexts.LoadNether().Spots[level - 11].Name;
            Assert.Equal($"第{level}关  {Lang.T(expected)}", title);
            Assert.Equal(Lang.T(levels.ContainsKey(level) ? HubSpots.StartCaption : HubSpots.ComingSoonCaption), StartCaption(spot));
        }
        Assert.True(host.Engine.FindComponents<Portal>().Single().GameObject.ActiveSelf);
        Assert.Equal(Portal.ToWhere.MainWorld, host.Engine.FindComponents<Portal>().Single().where);
        Assert.Null(host.Engine.Find(NetherCutScene.ObjectName));
    }

    [Fact]
    public void ThroughThePortalTheCutScenePlaysOnceThenEachHubKeepsItsOwnPlace()
    {
        using var host = Start(levelNow: 11, seen: false, HubScene.SceneName);
        var walker = new Dev.ScriptedWalker(host.Engine, host.Input, HubWorld.Frame);
        var portal = host.Engine.FindComponents<Portal>().Single().Transform.Position;
        Assert.True(walker.WalkTo(portal, 0.2f, 60f, () => host.Engine.Scenes.ActiveName == NetherHubScene.SceneName));
        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveName == NetherHubScene.SceneName, 10));
        // Read from the store after the change of scene, this is the place the overworld kept; the
        // return trip below is compared with it.
        var leftAt = Dev.HubPlace.Saved(host.Engine.Store, HubScene.SceneName);
        Assert.True(Vec3.Distance(leftAt, portal) < 3f, $"the overworld place was kept at {leftAt}, by the portal at {portal}");
        Assert.Equal((int)Portal.ToWhere.Nether, Setting.Instance!.ToWhichScene);

        // The neighbour talks; each click shows his next line, and one more reveals the stranger.
        host.Step(2);
        var talk = TalkManager.instance!;
        var stranger = host.Engine.FindComponents<HeroBrine2>(includeInactive: true).Single();
        Assert.False(stranger.GameObject.ActiveSelf);
        // The first line is already up, so click i brings line i + 1 and the last click, with no
        // line left, reveals the stranger. The bound ends the loop even if he stays hidden, and
        // the assertion after it then fails.
        for (var i = 0; i < NetherCutScene.Lines.Length && !stranger.GameObject.ActiveSelf; i++)
        {
            host.StepSeconds(2.1f);
            host.Input.ClickAt(new Vec2(960f, 540f));
            host.Step(2);
            // Skipped on the last click, where Lines[i + 1] would run past the end of the array.
            if (i < NetherCutScene.Lines.Length - 1)
                Assert.Equal(Lang.T(NetherCutScene.Lines[i + 1].Text), talk.text!.Value);
        }
        Assert.True(stranger.GameObject.ActiveSelf);

        // Pulled up before him, out of the physics' hands; the neighbour backs away and is struck down.
        host.StepSeconds(NetherCutScene.HitAt + 0.5f);
        Assert.True(stranger.BeginDrag);
        var pulled = OverWorld_STEVE.instance!;
        Assert.True(Vec3.Distance(HeroBrine2.PullPoint, pulled.Transform.Position) < 0.05f);
        // With the body gone nothing pulls the walker down from the point. HubWorld.Place cannot
        // be used in this state, as it sets the body's velocity.
        Assert.Null(pulled.GetComponent<PhysicsBody>());
        Assert.True(stranger.DaveAnimator!.GetBool("Over"));
        Assert.True(stranger.DaveAnimator.GetBool("GotHit"));

        // It ends in the nether hub, which opens afresh without it, the walker landed below the point.
        Assert.True(host.StepUntil(() => host.Engine.Find(NetherCutScene.ObjectName) == null, 200));
        Assert.True(HeroBrine2.WasSeen(host.Engine.Store));
        host.StepSeconds(2f);
        // The instance is read again because the hub has been opened afresh, and the walker in
        // pulled belongs to the scene before that.
        var landed = OverWorld_STEVE.instance!.Transform.Position;
        // X and Z are held against the pull point, but Y against 0, since the walker has dropped
        // from the point to the ground.
        Assert.True(MathF.Abs(landed.X - HeroBrine2.PullPoint.X) < 0.5f && MathF.Abs(landed.Z - HeroBrine2.PullPoint.Z) < 0.5f && MathF.Abs(landed.Y) < 0.1f,
            $"the walker stands at {landed}");

        // Home through the nether's portal: back where it left the overworld; and again to the nether, back where it left that.
        var home = host.Engine.FindComponents<Portal>().Single().Transform.Position;
        Assert.True(walker.WalkTo(home, 0.2f, 60f, () => host.Engine.Scenes.ActiveName == HubScene.SceneName));
        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveName == HubScene.SceneName, 10));
        host.Step(2);
        Assert.True(Vec3.Distance(leftAt, OverWorld_STEVE.instance!.Transform.Position) < 0.3f);
        Assert.Equal((int)Portal.ToWhere.MainWorld, Setting.Instance.ToWhichScene);
        var leftNether = Dev.HubPlace.Saved(host.Engine.Store, NetherHubScene.SceneName);
        Assert.True(Vec3.Distance(leftNether, home) < 3f, $"the nether place was kept at {leftNether}, by its portal at {home}");

        // The walker comes back close to the portal, so it first walks 5 units off along Z to
        // enter it anew. Only the move matters here, so the result is not checked.
        walker.WalkTo(portal + new Vec3(0f, 0f, 5f), 0.3f, 10f);
        Assert.True(walker.WalkTo(portal, 0.2f, 30f, () => host.Engine.Scenes.ActiveName == NetherHubScene.SceneName));
        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveName == NetherHubScene.SceneName, 10));
        host.Step(2);
        // The first visit stored the seen mark, so this second arrival opens the hub without the
        // cut-scene.
        Assert.Null(host.Engine.Find(NetherCutScene.ObjectName));
        Assert.True(Vec3.Distance(leftNether, OverWorld_STEVE.instance!.Transform.Position) < 0.3f);
    }

    [Fact]
    public void TheNetherHubPlaysItsOwnTuneAndRumblesUnderAStillLightAndTheCutSceneSoundsItsCues()
    {
        using var host = TestGame.Start([NetherHubScene.Entry], frameTime: HubWorld.Frame, levelNow: 11, setup: GameContent.Register);
        host.LoadScene(NetherHubScene.SceneName);
        host.Step(2);
        var tune = host.Engine.Resources.Load<AudioClip>(MusicLibrary.NetherHubTune);
        var source = Assert.Single(MusicManager.instance!.audioSource);
        Assert.Same(tune, source.Clip);
        Assert.True(source.Enabled);
        Assert.NotEmpty(host.Engine.FindComponents<EnvironmentSound>().Single().NetherSound);
        var light = LightManager.instance!.Sunlight!;
        // Taken before the talk and compared at the very end, so the light has to hold still
        // through all the time stepped between.
        var angle = light.Rotation;

        var appear = host.Engine.Resources.Load<AudioClip>(NetherCutScene.AppearSound)!;
        var strike = host.Engine.Resources.Load<AudioClip>(NetherCutScene.StrikeSound)!;
        var stranger = host.Engine.FindComponents<HeroBrine2>(includeInactive: true).Single();
        // At most five clicks, each after 2.1 s of stepping, so the loop ends even if the stranger
        // never shows; the count of the appear sound then fails.
        for (var click = 0; click < 5 && !stranger.GameObject.ActiveSelf; click++)
        {
            host.StepSeconds(2.1f);
            host.Input.ClickAt(new Vec2(960f, 540f));
            host.Step(2);
        }
        Assert.Equal(1, TestGame.Effects.PlayCount(appear));
        // Zero here and one after HitAt shows that the strike sounds at the blow and not at the
        // stranger's entrance.
        Assert.Equal(0, TestGame.Effects.PlayCount(strike));
        host.StepSeconds(NetherCutScene.HitAt);
        Assert.Equal(1, TestGame.Effects.PlayCount(strike));
        Assert.Equal(angle, light.Rotation);
    }
}
