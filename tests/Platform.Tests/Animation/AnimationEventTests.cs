/*
 * Checks when clip events fire and which components receive them. Each test builds a clip with
 * timed events, puts it on a character, steps the engine in quarter-second frames and reads what
 * the recorders wrote down. A clip's first frame includes its start time; later frames cover the
 * time after the previous frame's end up to and including their own end, which is why an event on
 * a frame boundary fires once. The later tests cover events that fail, change state or switch
 * their object off.
 */
namespace Blockyard.Platform.Tests;

public sealed class AnimationEventTests
{
    // Half a second, looping: "Begin" at its start, "Step" a quarter of a second in.
    private static AnimationClip Walk() => new AnimationClip("Walk", 0.5f, loop: true)
        .Event(0f, "Begin")
        .Event(0.25f, "Step");

    private static (GameObject Hero, EventRecorder Recorder) Play(AnimationScene scene, AnimationClip clip)
    {
        // The recorder joins after the character is in the scene but before the first step, so it
        // also sees events at time 0.
        var hero = scene.AddCharacter(AnimationScene.Playing(clip));
        return (hero, hero.AddComponent<EventRecorder>());
    }

    [Fact]
    public void EventsFireOncePerPassWithQuarterSecondFrames()
    {
        using var scene = new AnimationScene();
        var (_, recorder) = Play(scene, Walk());

        var begins = new List<int>();
        var steps = new List<int>();
        for (var frame = 0; frame < 8; frame++)
        {
            // The first frame ends exactly on "Step" at 0.25 s and fires it; the second starts
            // there and must not fire it again.
            scene.Step(1, 0.25f);
            begins.Add(recorder.Count("Begin"));
            steps.Add(recorder.Count("Step"));
        }

        // Frame ends at 0.25, 0.5, ... 2.0 s: "Begin" at 0, 0.5, 1, 1.5, 2; "Step" at 0.25, 0.75, 1.25, 1.75.
        Assert.Equal([1, 2, 2, 3, 3, 4, 4, 5], begins);
        Assert.Equal([1, 1, 2, 2, 3, 3, 4, 4], steps);
    }

    [Fact]
    public void FrameLongerThanTheLoopFiresEachEventOncePerLoopPassed()
    {
        using var scene = new AnimationScene();
        var (_, recorder) = Play(scene, Walk());
        // Frames are at most a third of a second long, so 0.7 s of game time per frame comes from the time scale.
        scene.Engine.Time.TimeScale = 2.8f;

        var begins = new List<int>();
        var steps = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            scene.Step(1, 0.25f);
            begins.Add(recorder.Count("Begin"));
            steps.Add(recorder.Count("Step"));
        }

        // Frame ends at 0.7, 1.4, 2.1, 2.8 s: "Begin" at 0, 0.5 | 1 | 1.5, 2 | 2.5; "Step" at 0.25 | 0.75, 1.25 | 1.75 | 2.25, 2.75.
        Assert.Equal([2, 3, 5, 6], begins);
        Assert.Equal([1, 3, 4, 6], steps);
        // Events come out in time order across loop passes, not grouped by name: the first two
        // frames reach 1.4 s and give three alternating pairs.
        Assert.Equal(["Begin()", "Step()", "Begin()", "Step()", "Begin()", "Step()"], recorder.Calls.GetRange(0, 6));
    }

    [Fact]
    public void EventAtTheEndOfAClipThatDoesNotLoopFiresOnce()
    {
        var clip = new AnimationClip("Die", 1f).Event(0f, "Begin").Event(1f, "End");
        using var scene = new AnimationScene();
        var (_, recorder) = Play(scene, clip);

        // Three frames reach 0.75 s, the fourth lands on the end at 1 s, and the eight after it
        // stay past the end without firing again.
        scene.Step(3);
        Assert.Equal(0, recorder.Count("End"));
        scene.Step();
        Assert.Equal(1, recorder.Count("End"));
        scene.Step(8);

        Assert.Equal(["Begin()", "End()"], recorder.Calls);
    }

    [Fact]
    public void EventsReachEveryComponentThatHasTheOperationWithTheirArgument()
    {
        var boom = new TestSound("boom");
        var clip = new AnimationClip("Attack", 1f)
            .Event(0.1f, "Hit", 3)
            .Event(0.1f, "Aim", 1.5f)
            .Event(0.1f, "Say", "hi")
            .Event(0.2f, "PlaySound", boom)
            .Event(0.2f, "Footstep");
        using var scene = new AnimationScene();
        var (hero, first) = Play(scene, clip);
        // Two components of the same type on one object must both be called.
        var second = hero.AddComponent<EventRecorder>();
        var other = hero.AddComponent<OtherRecorder>();
        hero.AddComponent<Bystander>();

        // One 0.25 s frame covers all five events; those that share a time fire in the order they
        // were added to the clip.
        scene.Step();

        string[] all = ["Hit(3)", "Aim(1.5)", "Say(hi)", "PlaySound(boom)", "Footstep()"];
        Assert.Equal(all, first.Calls);
        Assert.Equal(all, second.Calls);
        // Its "Say" takes no line, so it is called without one; its sound takes any object.
        Assert.Equal(["Hit(3)", "Say()", "PlaySound(boom)"], other.Calls);
        // An event counts as handled once any component takes it, so "Aim" and "Footstep", which
        // the other recorder lacks, are not reported.
        Assert.Empty(hero.GetComponent<Animator>()!.FindUnhandledEvents());
    }

    [Fact]
    public void EventNoComponentTakesThrowsNamingClipTimeAndOperation()
    {
        var clip = new AnimationClip("Boom", 1f).Event(0.1f, "Step").Event(0.25f, "Explode").Event(0.5f, "Hit", "hard");
        using var scene = new AnimationScene();
        var (hero, recorder) = Play(scene, clip);
        var animator = hero.GetComponent<Animator>()!;

        // The check needs no playback and covers the whole clip. "Hit" is reported because the
        // recorder's version takes an int, not a string.
        var problems = animator.FindUnhandledEvents();
        Assert.Equal(2, problems.Count);
        Assert.Contains("Explode", problems[0]);
        Assert.Contains("Hit(String)", problems[1]);

        // "Explode" lies exactly at the end of the first frame, so it throws there; "Step" at 0.1
        // s has already been delivered by then.
        var error = Assert.Throws<InvalidOperationException>(() => scene.Step());
        Assert.Contains("'Boom'", error.Message);
        Assert.Contains("Explode", error.Message);
        Assert.Contains("0.25 s", error.Message);
        Assert.Contains("'Hero'", error.Message);
        Assert.Equal(["Step()"], recorder.Calls);
    }

    [Fact]
    public void EventThatSendsTheAnimatorElsewhereEndsTheFramesEvents()
    {
        var clip = new AnimationClip("Run", 1f).Event(0.1f, "Jump").Event(0.2f, "Step");
        var controller = new AnimatorController().State("Run", clip).State("Other", null);
        using var scene = new AnimationScene();
        var hero = scene.AddCharacter(controller);
        var recorder = hero.AddComponent<EventRecorder>();
        hero.AddComponent<StateJumper>();

        // Both events lie inside this one frame, but after "Jump" the animator is in "Other", so
        // "Step" from the state it left must not arrive.
        scene.Step();

        Assert.Empty(recorder.Calls);
        Assert.Equal("Other", hero.GetComponent<Animator>()!.CurrentStateName);
    }

    [Fact]
    public void ObjectSwitchedOffByItsEventReplaysItsClipWhenSwitchedOnAgain()
    {
        var clip = new AnimationClip("Banner", 0.5f).Position("Body", (0f, Vec3.Zero), (0.5f, new(0, 2, 0))).Event(0.5f, "Hide");
        using var scene = new AnimationScene();
        var banner = scene.AddCharacter(AnimationScene.Playing(clip), "Banner");
        var hider = banner.AddComponent<SelfHider>();

        // Two frames reach the event at 0.5 s and switch the object off; the other two must not
        // animate it or fire the event again.
        scene.Step(4);
        Assert.Equal(1, hider.Hidden);
        Assert.False(banner.ActiveSelf);

        banner.SetActive(true);
        scene.Step();
        Assert.Equal(1f, banner.Transform.Find("Body")!.LocalPosition.Y, 4); // a quarter second into it again
        // This frame reaches 0.5 s of the new pass, so the event hides the object a second time.
        scene.Step();
        Assert.Equal(2, hider.Hidden);
    }

    [Fact]
    public void ComponentAddedLaterAlsoReceivesEvents()
    {
        using var scene = new AnimationScene();
        var (hero, first) = Play(scene, Walk());

        // Frames up to 0.5 s give the first recorder "Begin", "Step", "Begin". The next two add
        // "Step" at 0.75 s and "Begin" at 1 s, the only ones the late recorder sees, so the set of
        // receivers must not be fixed at the first event.
        scene.Step(2);
        var late = hero.AddComponent<EventRecorder>();
        scene.Step(2);

        Assert.Equal(5, first.Calls.Count);
        Assert.Equal(["Step()", "Begin()"], late.Calls);
    }
}
