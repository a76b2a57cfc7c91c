using Blockyard.Content;
using Blockyard.Dev;
using Xunit.Abstractions;

namespace Blockyard.Game.Tests.Journey;

/// <summary>
/// A new player's first steps through the real scenes: title, start, the hub, spot 1, its battle won,
/// back in the hub with spot 1 grown and spot 2 open; then the game started again on the same data
/// folder shows the same progress and the walker where it stood.
/// </summary>
public sealed class JourneyEndToEndTests(ITestOutputHelper output)
{
    private const float Frame = 0.05f;

    private static HeadlessHost NewHost(string dataFolder) =>
        new(seed: 5, buildList: GameBuildList.Create(), dataFolder: dataFolder, frameTime: Frame,
            setup: e => LevelContent.Register(e.Resources));

    // Points at the start object, then clicks it.
    private static void StartFromTitle(HeadlessHost host)
    {
        host.LoadScene(TitleScene.BuildIndex);
        host.Step();
        var start = host.Engine.Objects.First(o => o.Name == Select.StartCollider);
        var screen = host.Engine.MainCamera!.WorldToScreenPoint(start.Transform.Position);
        host.Input.Pointer = new Vec2(screen.X, screen.Y);
        host.Step(2);
        host.Input.ClickAt(new Vec2(screen.X, screen.Y));
        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveName == HubScene.SceneName, 10));
        host.Step(2);
    }

    [Fact]
    public void TitleHubBattleAndBackThenTheSameProgressAfterARestart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "blockyard-journey-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            Vec3 stood;
            using (var host = NewHost(folder))
            {
                StartFromTitle(host);
                Assert.Equal(1, Setting.Instance!.LevelNow);

                // Walk up to spot 1; its panel opens and the gamepad's A starts the level.
                var tree = HubWorld.Tree(host, 1).Transform.Position;
                HubWorld.Place(host, tree.X + 2f, tree.Z + 1f, tree.Y);
                host.StepSeconds(HubSpots.OpenTime + 0.2f);
                Assert.True(HubWorld.Panel(host, 1).GameObject.ActiveSelf);
                stood = HubWorld.Walker.Transform.Position;
                host.StepSeconds(1.2f);
                host.Input.TapButton(0);
                Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveIndex == 1, 10));

                // The battle, played through input only; then the reward is clicked and the hub button.
                var player = new ScriptedPlayer(host.Engine, host.Input);
                var won = host.StepUntil(() =>
                {
                    player.Act();
                    return LevelManager.instance is { Win: true } || LoseUI.instance is { IsLose: true };
                }, 20 * 60 * 10);
                Assert.True(won && LevelManager.instance is { Win: true });
                Assert.Equal(2, host.Engine.Store.GetInt(Setting.LevelKey));
                Assert.NotEmpty(player.Planted);

                var reward = WinItem.Instance!;
                Assert.True(host.StepUntil(() =>
                {
                    var at = host.Engine.MainCamera!.WorldToScreenPoint(reward.Transform.Position);
                    host.Input.ClickAt(new Vec2(at.X, at.Y));
                    host.Step();
                    return reward.Collected;
                }, 200));
                var back = host.Engine.FindComponents<Button>(includeInactive: true).Single(b => b.GameObject.Name == "NextLevel");
                Assert.True(host.StepUntil(() => back.GameObject.ActiveInHierarchy, 200));
                host.Step(10);
                Assert.True(host.Engine.Ui.TryGetScreenRect(back.GetComponent<RectTransform>()!, out var button));
                host.Input.ClickAt(button.Normalized().Center);
                host.Step(2);
                Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveName == HubScene.SceneName, 10));
                host.Step(2);
                AssertProgressShown(host);
                Assert.True(Vec3.Distance(stood, HubWorld.Walker.Transform.Position) < 0.3f);
            }

            using (var again = NewHost(folder))
            {
                StartFromTitle(again);
                Assert.Equal(2, Setting.Instance!.LevelNow);
                AssertProgressShown(again);
                Assert.True(Vec3.Distance(stood, HubWorld.Walker.Transform.Position) < 0.3f,
                    $"the walker stands at {HubWorld.Walker.Transform.Position}, it stood at {stood}");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// How far the test walks: the whole journey, to the wither's fall and the closing screen. A lost
    /// battle is replayed from the loss panel as a player would.
    /// </summary>
    private const int Reach = 20;

    /// <summary>
    /// The journey through input only, from a fresh data folder over the levels of this build up to
    /// <see cref="Reach"/>: each win leaves its progress in the store and the walker back on its spot;
    /// the almanac opens from the lectern of each hub reached; after the giant's level the portal and
    /// the cut-scene lead to the nether. A new game on the same folder opens in the same hub, at the
    /// same progress, with the walker where it stood. The journey bench walks on to level 20.
    /// </summary>
    [Fact]
    public void TheJourneyFromAFreshDataFolderThroughThePortalThenTheSameProgressAfterARestart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "blockyard-journey-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var levels = LevelLoader.LoadAll();
            var reachable = 0;
            while (reachable < Reach && levels.ContainsKey(reachable + 1))
                reachable++;
            JourneyReport report;
            using (var host = JourneyWalk.NewHost(folder))
                report = new JourneyWalk(host, log: output.WriteLine).Run(Reach);
            output.WriteLine(report.ToString());

            Assert.Equal(Enumerable.Range(1, reachable), report.Levels.Select(l => l.Level));
            Assert.All(report.Levels, l => Assert.Equal(l.Level + 1, l.StoredLevel));
            Assert.Contains(HubScene.SceneName, report.AlmanacFrom);
            var nether = reachable >= HubSpotTexts.NetherFirstLevel - 1;
            Assert.Equal(nether, report.SawCutScene);
            Assert.Equal(nether, report.AlmanacFrom.Contains(NetherHubScene.SceneName));
            Assert.Equal(nether ? NetherHubScene.SceneName : HubScene.SceneName, report.Hub);

            using var again = JourneyWalk.NewHost(folder);
            new JourneyWalk(again).StartFromTitle();
            Assert.Equal(reachable + 1, Setting.Instance!.LevelNow);
            Assert.Equal(report.Hub, again.Engine.Scenes.ActiveName);
            Assert.True(Vec3.Distance(report.Stood, HubWorld.Walker.Transform.Position) < 0.3f);
            foreach (var spot in again.Engine.FindComponents<Shot>(includeInactive: true))
                Assert.Equal(spot.Level <= reachable ? ShotState.Won : spot.Level == reachable + 1 ? ShotState.Open : ShotState.Locked, spot.State);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void AssertProgressShown(HeadlessHost host)
    {
        var spot1 = HubWorld.Spot(host, 1).Transform;
        var spot2 = HubWorld.Spot(host, 2).Transform;
        Assert.False(spot1.Find("SmallTree/ShotPlant")!.GameObject.ActiveSelf);
        Assert.Contains(host.Engine.Objects, o => o.Name.StartsWith("WonPlant_", StringComparison.Ordinal)
            && MathF.Abs(o.Transform.Position.X - spot1.Position.X) < 0.01f && MathF.Abs(o.Transform.Position.Z - spot1.Position.Z) < 0.01f);
        Assert.True(spot2.Find("SmallTree")!.GameObject.ActiveInHierarchy);
        Assert.True(spot2.Find("SmallTree/ShotPlant")!.GameObject.ActiveInHierarchy);
        Assert.False(HubWorld.Spot(host, 3).Transform.Find("SmallTree")!.GameObject.ActiveInHierarchy);
    }
}
