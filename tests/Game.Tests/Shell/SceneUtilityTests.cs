/*
 * Exercises small scene components that show, hide or destroy objects after a delay or on an
 * animation event. Most run in a bare HeadlessHost, stepped to just before and just after the set
 * time; the animation events need ShellWorld for its SoundManager. Delays are measured in game
 * time, and DelaySetActive starts counting only when CameraMove.IsStart is set.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Shell;

public sealed class SceneUtilityTests
{
    [Fact]
    public void DelayedObjectsCountBattleTimeFromTheStart()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("First");
        var second = new GameObject("Second");
        var rig = new GameObject("Rig").AddComponent<CameraMove>();
        var delay = new GameObject("Delay").AddComponent<DelaySetActive>();
        // The two arrays are paired by index: first has a delay of 0 seconds, second a delay of 5.
        delay.delayObj = [first, second];
        delay.delayTime = [0f, 5f];
        foreach (var obj in new[] { first, second, rig.GameObject, delay.GameObject })
            host.Engine.Add(obj);

        // However long the card selection takes, nothing shows before the start.
        host.StepSeconds(20f);
        Assert.False(first.ActiveSelf);
        Assert.False(second.ActiveSelf);

        rig.IsStart = true;
        host.Step();
        // A delay of 0 is due on the first step after the start.
        Assert.True(first.ActiveSelf);
        Assert.False(second.ActiveSelf);

        // One step plus 4.9 seconds is still short of 5; the further 0.2 carries the clock past
        // it.
        host.StepSeconds(4.9f);
        Assert.False(second.ActiveSelf);
        host.StepSeconds(0.2f);
        Assert.True(second.ActiveSelf);

        // Shown once: switching it off again is left alone.
        second.SetActive(false);
        host.Step(10);
        Assert.False(second.ActiveSelf);
    }

    [Fact]
    public void WhichTimeSetTrueShowsItsObjectsAfterItsTime()
    {
        using var host = new HeadlessHost();
        var shown = new GameObject("Shown");
        shown.SetActive(false);
        host.Engine.Add(shown);
        host.Engine.Add(new GameObject("Timer")).AddComponent<WhichTimeSetTrue>(w =>
        {
            w.time = 3f;
            w.OBJs = [shown];
        });

        // The two waits bracket the 3 seconds: 2.95 is too early, 3.05 is past.
        host.StepSeconds(2.95f);
        Assert.False(shown.ActiveSelf);
        host.StepSeconds(0.1f);
        Assert.True(shown.ActiveSelf);
    }

    /// <summary>
    /// SelfDestroy1 and SelfDestroy are separate components with differently named time fields, and
    /// both must keep the same timing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SelfDestroyingObjectsWaitInGameTime(bool polled)
    {
        using var host = new HeadlessHost();
        var obj = new GameObject("Smoke");
        if (polled)
            obj.AddComponent<SelfDestroy1>(d => d.DieTime = 1f);
        else
            obj.AddComponent<SelfDestroy>(d => d.DestroyTime = 1f);
        host.Engine.Add(obj);
        host.StepSeconds(0.5f);

        // A paused game pauses them too.
        host.Engine.Time.TimeScale = 0f;
        // Only the first 0.5 seconds have counted by now, however many steps run at scale 0. The
        // 0.6 after the pause brings the total to 1.1, past the 1 second limit. This needs a host
        // where nothing resets the time scale, as an idle Setting would.
        host.Step(300);
        Assert.False(obj.IsDestroyed);

        host.Engine.Time.TimeScale = 1f;
        host.StepSeconds(0.6f);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void AnimationEventsSwitchObjectsAndPlaySounds()
    {
        using var world = new ShellWorld();
        var target = new GameObject("Target");
        target.SetActive(false);
        var rig = new GameObject("Rig").AddComponent<CameraMove>();
        var events = new GameObject("Events").AddComponent<AnimatorChangeState>();
        events.gameObj = [target];
        foreach (var obj in new[] { target, rig.GameObject, events.GameObject })
            world.Engine.Add(obj);
        world.Step();
        var clip = new AudioClip("boom", new float[100]);
        var effects = SoundManager.Instance!.audioSource!;

        events.SetObjActive(0);
        Assert.True(target.ActiveSelf);
        events.SetObjFalse(0);
        Assert.False(target.ActiveSelf);
        // An index past the end is ignored.
        events.SetObjActive(3);

        events.CameraShake(clip);
        Assert.True(rig.IsCameraShake);
        events.PlaySound(clip);
        // Two plays, because CameraShake plays the clip it is given as well as starting the shake.
        Assert.Equal(2, effects.PlayCount(clip));

        events.DestroyGameObj();
        world.Step();
        // Despite its name, DestroyGameObj only switches the object off; it is not destroyed.
        Assert.False(events.GameObject.ActiveSelf);
        Assert.False(events.GameObject.IsDestroyed);
    }

    [Fact]
    public void DesTRoyRemovesItsObject()
    {
        using var host = new HeadlessHost();
        var obj = host.Engine.Add(new GameObject("Door"));
        var destroyer = obj.AddComponent<DesTRoyGameOBJ>();
        // Called directly, as an event would; the step lets the removal take place before it is
        // checked.
        destroyer.DesTRoy();
        host.Step();
        Assert.True(obj.IsDestroyed);
    }
}
