/*
 * Checks the marks in two ways: one test reads all ten at a fixed progress, the other walks to the
 * first spot and back with held keys and watches mark and panel trade places. Both find the mark
 * as a child of its spot, and its lines under the mark's Plate.
 */
namespace Blockyard.Game.Tests.Journey;

/// <summary>The mark over each level spot: its number and whether it is locked, open or won.</summary>
public sealed class SpotMarkTests
{
    private static Text MarkLine(GameObject mark, string name) => mark.Transform.Find("Plate/" + name)!.GameObject.GetComponent<Text>()!;

    private static GameObject Mark(HeadlessHost host, int level) => HubWorld.Spot(host, level).Transform.Find("Mark")!.GameObject;

    [Fact]
    public void EverySpotShowsItsNumberAndWhetherItIsWonOpenOrLocked()
    {
        using var host = HubWorld.Start(levelNow: 3);
        host.Step();
        for (var level = 1; level <= 10; level++)
        {
            var mark = Mark(host, level);
            // At progress 3, levels 1 and 2 are won, 3 is open and 4 to 10 are locked.
            var (caption, colour, state) = level switch
            {
                < 3 => (Shot.WonCaption, Shot.WonColor, ShotState.Won),
                3 => (Shot.OpenCaption, Shot.OpenColor, ShotState.Open),
                _ => (Shot.LockedCaption, Shot.LockedColor, ShotState.Locked),
            };
            // A locked spot hides its tree, but its mark stays to say so.
            Assert.True(mark.ActiveInHierarchy, $"spot {level} shows its mark");
            Assert.Equal($"第{level}关", MarkLine(mark, "Number").Value);
            Assert.Equal((Lang.T(caption), colour), (MarkLine(mark, "State").Value, MarkLine(mark, "State").Color));
            Assert.Equal(state, HubWorld.Spot(host, level).GetComponent<Shot>()!.State);
        }
    }

    [Fact]
    public void WalkingUpToASpotSwapsItsMarkForItsPanelAndWalkingAwayBringsItBack()
    {
        using var host = HubWorld.Start(levelNow: 1);
        var panel = HubWorld.Tree(host, 1).UIforSelect!;
        var mark = Mark(host, 1);
        Assert.True(mark.ActiveSelf);

        // Up the path and to the right, toward the first spot.
        host.Input.Hold(Key.W);
        host.Input.Hold(Key.D);
        // The limit of 600 makes a walk that misses the spot fail with a message instead of
        // running on.
        Assert.True(host.StepUntil(() => panel.ActiveSelf, 600), "the panel never opened");
        // One more frame lets the mark follow the panel's change.
        host.Step();
        Assert.False(mark.ActiveSelf);

        // The old keys are let go first, so opposite directions are not held together on the way
        // back.
        host.Input.ReleaseAll();
        host.Input.Hold(Key.S);
        host.Input.Hold(Key.A);
        Assert.True(host.StepUntil(() => !panel.ActiveSelf, 600), "the panel never closed");
        host.Step();
        Assert.True(mark.ActiveSelf);
    }
}
