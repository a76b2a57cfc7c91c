/*
 * Runs the hub world without a screen at a chosen progress and checks what its level spots show
 * and do: plants, panels, the difficulty choice, start buttons and music. A test starts its own
 * host with HubWorld.Start, whose levelNow decides which spots are won, open or locked, and
 * disposes it at the end. Where the walker matters, HubWorld.Place sets it down near or away from
 * a tree, and the host is stepped before the result is read, because panels and targets follow the
 * walker frame by frame.
 */
using Blockyard.Content;

namespace Blockyard.Game.Tests.Journey;

public sealed class SpotAndPanelTests
{
    [Fact]
    public void SpotsShowNothingSaplingOrGrownPlantByProgress()
    {
        using var host = HubWorld.Start(levelNow: 5);
        // Grown plants are gathered from the whole engine by name prefix and matched to spots by
        // position below, so a plant needs no link to its spot to be counted.
        var grown = host.Engine.Objects.Where(o => o.Name.StartsWith("WonPlant_", StringComparison.Ordinal) && o.ActiveInHierarchy).ToList();
        for (var level = 1; level <= 10; level++)
        {
            var spot = HubWorld.Spot(host, level);
            var tree = spot.Transform.Find("SmallTree")!.GameObject;
            var sapling = tree.Transform.Find("ShotPlant")!.GameObject;
            // Only X and Z decide whose plant it is, within 0.01; the height is checked on its own
            // below, so a plant at a wrong height fails there with a clear value.
            var plantHere = grown.Where(p => MathF.Abs(p.Transform.Position.X - spot.Transform.Position.X) < 0.01f
                && MathF.Abs(p.Transform.Position.Z - spot.Transform.Position.Z) < 0.01f).ToList();
            // With levelNow 5, spots 6 to 10 show nothing, spot 5 shows tree and sapling, and
            // spots 1 to 4 show the tree with a grown plant in place of the sapling.
            if (level > 5)
            {
                Assert.False(tree.ActiveInHierarchy, $"spot {level} should show nothing");
                Assert.Empty(plantHere);
            }
            else if (level == 5)
            {
                Assert.True(tree.ActiveInHierarchy && sapling.ActiveInHierarchy, "spot 5 should show tree and sapling");
                Assert.Empty(plantHere);
            }
            else
            {
                Assert.True(tree.ActiveInHierarchy, $"spot {level} keeps its tree");
                Assert.False(sapling.ActiveSelf, $"spot {level} lost its sapling");
                var plant = Assert.Single(plantHere);
                // The plant stands on the ground at the spot: its own height + 6.2.
                Assert.Equal(spot.Transform.LocalPosition.Y + Shot.PlantHeight, plant.Transform.Position.Y, 3);
            }
        }
        // Four plants for the won levels 1 to 4. The total also catches a plant standing away from
        // the spots, which the loop would miss.
        Assert.Equal(4, grown.Count);
        // Spots counts from 0, so index 4 is the text of spot 5, the open one.
        Assert.Equal(Lang.T(HubSpotTexts.Load().Spots[4].Description), HubWorld.Spot(host, 5).GetComponent<Shot>()!.describeText!.Value);
    }

    [Fact]
    public void PanelOpensJustInsideDistanceWithAPopAndClosesOutside()
    {
        using var host = HubWorld.Start(levelNow: 1);
        var tree = HubWorld.Tree(host, 1);
        var panel = HubWorld.Panel(host, 1);
        var at = tree.Transform.Position;
        var pop = panel.Pop!;
        Assert.False(panel.GameObject.ActiveSelf);

        // The offset lies along X alone at the tree's own height, so the walker is exactly
        // Distance + 0.05 away. Five frames give a panel that opens too early time to show itself.
        HubWorld.Place(host, at.X + tree.Distance + 0.05f, at.Z, at.Y);
        host.Step(5);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(0, TestGame.Effects.PlayCount(pop));

        HubWorld.Place(host, at.X + tree.Distance - 0.05f, at.Z, at.Y);
        host.Step();
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(1, TestGame.Effects.PlayCount(pop));
        // Once the opening time has passed the button is out, and the count is still 1: the pop
        // belongs to the opening, not to each frame spent inside.
        host.StepSeconds(HubSpots.OpenTime + 0.1f);
        Assert.True(panel.Transform.Find("UIBottom")!.GameObject.ActiveSelf, "the open panel shows its start button");
        Assert.Equal(1, TestGame.Effects.PlayCount(pop));

        HubWorld.Place(host, at.X + tree.Distance + 0.05f, at.Z, at.Y);
        host.Step(2);
        // Leaving starts the Close animation first; the panel object is switched off only after
        // CloseTime, so testing ActiveSelf right here would be too early.
        Assert.Equal("Close", panel.GetComponent<Animator>()!.CurrentStateName);
        host.StepSeconds(HubSpots.CloseTime + 0.1f);
        Assert.False(panel.GameObject.ActiveSelf);

        HubWorld.Place(host, at.X + tree.Distance - 0.05f, at.Z, at.Y);
        host.Step();
        Assert.True(panel.GameObject.ActiveSelf);
        // Two openings, two pops: the closing in between added none.
        Assert.Equal(2, TestGame.Effects.PlayCount(pop));
    }

    [Fact]
    public void HardChosenOnOnePanelShowsOnEveryPanel()
    {
        using var host = HubWorld.Start(levelNow: 3);
        var first = HubWorld.Tree(host, 1).Transform.Position;
        // One unit off on both axes is about 1.41 from the tree, near enough for the panel to
        // open.
        HubWorld.Place(host, first.X + 1f, first.Z + 1f, first.Y);
        host.Step(3);
        var panel1 = HubWorld.Panel(host, 1);
        Assert.True(panel1.EasySelect!.ActiveSelf);
        Assert.False(panel1.HardSelect!.ActiveSelf);
        panel1.SelectHard();
        host.Step();
        Assert.True(Setting.Instance!.IsHardMode);
        Assert.True(panel1.HardSelect.ActiveSelf);

        var second = HubWorld.Tree(host, 2).Transform.Position;
        HubWorld.Place(host, second.X - 1f, second.Z + 1f, second.Y);
        host.Step(3);
        var panel2 = HubWorld.Panel(host, 2);
        Assert.True(panel2.GameObject.ActiveSelf);
        Assert.True(panel2.HardSelect!.ActiveSelf);
        Assert.False(panel2.EasySelect!.ActiveSelf);

        // The choice lives in the settings for the next battle, not in the store.
        Assert.Equal(0, host.Engine.Store.GetInt(Setting.IsHardModeKey));
        panel2.SelectEasy();
        host.Step();
        Assert.False(Setting.Instance.IsHardMode);
        Assert.True(panel2.EasySelect.ActiveSelf);
    }

    /// <summary>
    /// The cases are an open spot (level 1 at progress 1), a won spot played again (2 at progress
    /// 3) and a locked spot (2 at progress 1), where the hub must stay the active scene.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(3, 2, true)]
    [InlineData(1, 2, false)]
    public void GamepadAStartsTheNearestOpenSpot(int levelNow, int spot, bool starts)
    {
        // Dummy scenes carry the names Level1 to Level3, so the active scene's name alone tells
        // which battle was started.
        var battles = Enumerable.Range(1, 3).Select(i => HubWorld.Dummy(i, "Level" + i)).ToArray();
        using var host = HubWorld.Start(levelNow, null, battles);
        var tree = HubWorld.Tree(host, spot).Transform.Position;
        // Steps off the tree toward the middle of the hub, whichever side it is on: 1.5 in X and
        // 0.5 in Z, about 1.58 away.
        HubWorld.Place(host, tree.X + (tree.X < 0 ? 1.5f : -1.5f), tree.Z + 0.5f, tree.Y);
        host.StepSeconds(HubSpots.OpenTime + 0.1f);
        // A locked spot becomes the target too, so in the third case it is the start that is
        // refused, not the targeting.
        Assert.Equal(HubWorld.Spot(host, spot), ShotManager.instance!.target);
        host.Input.TapButton(0);
        host.Step(3);
        Assert.Equal(starts ? "Level" + spot : HubScene.SceneName, host.Engine.Scenes.ActiveName);
    }

    // A spot offers a start only for a level this build has; every overworld spot has its level now,
    // the giant zombie's fight at spot 10 the last of them.
    [Theory]
    [InlineData(9, true)]
    [InlineData(10, true)]
    public void OnlySpotsWithALevelOfferAStart(int spot, bool playable)
    {
        // Progress 11 lies past both spots, so neither button can be off merely because its spot
        // is still locked.
        using var host = HubWorld.Start(levelNow: 11);
        // The panel has not been opened, so the search must include inactive objects.
        var start = HubWorld.Spot(host, spot).GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == "StartButton");
        var caption = start.GameObject.GetComponentsInChildren<Text>(includeInactive: true).Single().Value;

        Assert.Equal(playable, start.Interactable);
        Assert.Equal(playable ? "开始游戏" : "即将开放", caption);
    }

    [Fact]
    public void TheHubPlaysOneOfItsFourTunesAtTheMusicSlidersVolume()
    {
        using var host = HubWorld.Start(levelNow: 3);
        var slider = new GameObject("MusicSlider").AddComponent<Slider>(s => s.Value = 0.3f);
        host.Engine.Add(slider.GameObject);
        SoundManager.Instance!.SliderValueForMusic = slider;
        host.Step();

        var tracks = MusicManager.instance!.audioSource;
        Assert.Equal(4, tracks.Length);
        // One track is enabled, yet the slider's volume must reach all four, the silent ones
        // included.
        Assert.Single(tracks, t => t.Enabled);
        Assert.All(tracks, t => Assert.Equal(0.3f, t.Volume));
    }
}
