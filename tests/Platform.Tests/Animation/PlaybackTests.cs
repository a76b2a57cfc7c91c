/*
 * Checks how an animator moves through time and keeps its state: speeds, pausing, disabling,
 * jumping to a state, parameters and controller changes. Most tests play a one-second clip that
 * moves the body 4 along x, so in a default quarter-second frame at normal speed the body moves 1
 * and the normalized time grows by 0.25. The body's position therefore shows how much of the clip
 * has played. The recorder on each hero counts the clip's event and also gives it a receiver,
 * without which the frame that reaches it would throw.
 */
namespace Blockyard.Platform.Tests;

public sealed class PlaybackTests
{
    // The body moves 4 along x per second, and an event marks the quarter second.
    private static AnimationClip Slide() => new AnimationClip("Slide", 1f)
        .Position("Body", (0f, Vec3.Zero), (1f, new(4, 0, 0)))
        .Event(0.25f, "Step");

    private static float BodyX(GameObject hero) => hero.Transform.Find("Body")!.LocalPosition.X;

    // Every hero here takes the clip's event.
    private static GameObject AddHero(AnimationScene scene, AnimatorController controller)
    {
        var hero = scene.AddCharacter(controller);
        hero.AddComponent<EventRecorder>();
        return hero;
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 1f, 2f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.5f, 2f, 1f)] // the state's own speed multiplies the animator's
    [InlineData(-1f, 1f, 0f)] // clips do not play backwards
    public void PlaybackSpeedScalesHowFarAFramePlays(float speed, float stateSpeed, float bodyX)
    {
        var controller = new AnimatorController().State("Slide", Slide(), stateSpeed);
        using var scene = new AnimationScene();
        var hero = AddHero(scene, controller);
        hero.GetComponent<Animator>()!.Speed = speed;

        // The body ends at 4 * 0.25 * speed * state speed, so 0.5 with a state speed of 2 gives 1.
        // A negative speed leaves it at the start.
        scene.Step();

        Assert.Equal(bodyX, BodyX(hero), 4);
        // The clip lasts one second and covers 4 units, so x / 4 is the fraction played.
        Assert.Equal(bodyX / 4f, hero.GetComponent<Animator>()!.NormalizedTime, 4);
    }

    [Fact]
    public void SpeedZeroHoldsThePoseAndFiresNothing()
    {
        using var scene = new AnimationScene();
        var hero = AddHero(scene, AnimationScene.Playing(Slide()));
        var recorder = hero.GetComponent<EventRecorder>()!;
        var animator = hero.GetComponent<Animator>()!;

        // This frame ends exactly on the event at 0.25 s and fires it. The six frames at speed 0
        // then stand on that same time and must not repeat it.
        scene.Step();
        animator.Speed = 0f;
        scene.Step(6);

        Assert.Equal(1f, BodyX(hero), 4);
        Assert.Equal(0.25f, animator.NormalizedTime, 4);
        Assert.Equal(1, recorder.Count("Step"));
    }

    [Fact]
    public void TimeScaleZeroStopsPlaybackUntilTimeRunsAgain()
    {
        using var scene = new AnimationScene();
        var hero = AddHero(scene, AnimationScene.Playing(Slide()));
        var recorder = hero.GetComponent<EventRecorder>()!;
        var animator = hero.GetComponent<Animator>()!;

        // Two frames of 0.1 s put the body at 4 * 0.2 = 0.8, just short of the event.
        scene.Step(2, 0.1f);
        scene.Engine.Time.TimeScale = 0f;
        scene.Step(10, 0.1f);
        Assert.Equal(0.8f, BodyX(hero), 4);
        Assert.Equal(0, recorder.Count("Step"));

        scene.Engine.Time.TimeScale = 1f;
        // Playback goes on from 0.2 s to 0.3 s, passing the event once; the ten stopped frames add
        // nothing.
        scene.Step(1, 0.1f);
        Assert.Equal(1.2f, BodyX(hero), 4);
        Assert.Equal(1, recorder.Count("Step"));
    }

    [Fact]
    public void DisabledAnimatorHoldsThePoseAndStartsOverWhenEnabled()
    {
        var controller = new AnimatorController()
            .Bool("Fast")
            .State("Slide", Slide())
            .State("Rest", null)
            .Transition("Slide", "Rest", AnimatorCondition.If("Fast"));
        using var scene = new AnimationScene();
        var hero = AddHero(scene, controller);
        var animator = hero.GetComponent<Animator>()!;

        scene.Step(2);
        // The condition for "Rest" is met, but the animator is disabled before a frame can take
        // the transition.
        animator.SetBool("Fast", true);
        animator.Enabled = false;
        scene.Step(2);
        Assert.Equal(2f, BodyX(hero), 4);

        animator.Enabled = true;
        // Enabling goes back to the default state and the parameter defaults. If "Fast" had
        // survived, this frame would have moved on to "Rest"; instead "Slide" plays its first
        // quarter again.
        scene.Step();
        Assert.Equal("Slide", animator.CurrentStateName);
        Assert.False(animator.GetBool("Fast"));
        Assert.Equal(1f, BodyX(hero), 4);
    }

    [Fact]
    public void PlayJumpsToAStatePartWayThrough()
    {
        var controller = new AnimatorController()
            .State("Idle", null)
            .State("Slide", Slide());
        using var scene = new AnimationScene();
        var hero = AddHero(scene, controller);
        var recorder = hero.GetComponent<EventRecorder>()!;
        var animator = hero.GetComponent<Animator>()!;

        scene.Step();
        // The start point is a fraction of the clip, and the new state and time can be read at
        // once, before the next step.
        animator.Play("Slide", 0.25f);
        Assert.True(animator.IsInState("Slide"));
        Assert.Equal(0.25f, animator.NormalizedTime, 4);

        scene.Step();
        // The frame plays from 0.25 s to 0.5 s, so x is 4 * 0.5 = 2.
        Assert.Equal(2f, BodyX(hero), 4);
        Assert.Equal(1, recorder.Count("Step")); // the start point is part of the first frame
        // An unknown state name throws, whereas an unknown parameter name is ignored.
        Assert.Throws<ArgumentException>(() => animator.Play("Fly"));
    }

    [Fact]
    public void StateWithoutClipCountsOneSecondPerPass()
    {
        var controller = new AnimatorController()
            .State("Wait", null)
            .State("Slide", Slide())
            .TransitionOnEnd("Wait", "Slide");
        using var scene = new AnimationScene();
        var animator = AddHero(scene, controller).GetComponent<Animator>()!;

        // With no clip to give a length, three frames count as 0.75 of a pass. The fourth
        // completes it, and the change to "Slide" is visible after that same frame.
        scene.Step(3);
        Assert.Equal("Wait", animator.CurrentStateName);
        Assert.Equal(0.75f, animator.NormalizedTime, 4);
        scene.Step();
        Assert.Equal("Slide", animator.CurrentStateName);
    }

    [Fact]
    public void ParametersStartAtTheirDefaultsAndUnknownNamesAreIgnored()
    {
        var controller = new AnimatorController()
            .Bool("Run", true)
            .Int("Say", 2)
            .Float("Blend", 0.5f)
            .Trigger("Jump")
            .State("Idle", null);
        // The character is not added to an engine: parameters work without a step, and no frame
        // can use up the trigger.
        var animator = AnimationScene.Character(controller).GetComponent<Animator>()!;

        Assert.True(animator.GetBool("Run"));
        Assert.Equal(2, animator.GetInteger("Say"));
        Assert.Equal(0.5f, animator.GetFloat("Blend"));
        Assert.False(animator.GetBool("Jump"));

        animator.SetInteger("Say", 7);
        animator.SetTrigger("Jump");
        animator.SetBool("Nope", true);
        animator.SetFloat("Say", 3f); // "Say" is an int: ignored, like an unknown name
        // The int keeps its 7 after the ignored float write, and reading it as a float gives 0,
        // not a converted value.
        Assert.Equal(7, animator.GetInteger("Say"));
        // A trigger is read like a bool and stays set until it is reset or used by a transition.
        Assert.True(animator.GetBool("Jump"));
        Assert.False(animator.GetBool("Nope"));
        Assert.Equal(0f, animator.GetFloat("Say"));
        Assert.Equal(0, animator.GetInteger("Nope"));

        animator.ResetTrigger("Jump");
        Assert.False(animator.GetBool("Jump"));
        Assert.True(animator.HasParameter("Blend"));
        Assert.False(animator.HasParameter("Nope"));
    }

    [Fact]
    public void AnimatorWithoutControllerDoesNothing()
    {
        using var scene = new AnimationScene();
        var hero = scene.Engine.Add(new GameObject("Hero"));
        var animator = hero.AddComponent<Animator>();

        // Without a controller, a frame and a parameter write both pass quietly; only Play throws,
        // since there is no state to go to.
        scene.Step();
        animator.SetBool("Run", true);

        Assert.Equal("", animator.CurrentStateName);
        Assert.False(animator.HasParameter("Run"));
        Assert.Empty(animator.FindUnhandledEvents());
        Assert.Throws<InvalidOperationException>(() => animator.Play("Idle"));
    }

    [Fact]
    public void NewControllerStartsItsDefaultStateAndChangedControllerStartsOver()
    {
        var first = new AnimatorController().State("Slide", Slide());
        var second = new AnimatorController()
            .State("Still", new AnimationClip("Still", 1f).Position("Body", (0f, new(-1, 0, 0))));
        using var scene = new AnimationScene();
        var hero = AddHero(scene, first);
        var animator = hero.GetComponent<Animator>()!;

        scene.Step(2);
        animator.Controller = second;
        // One frame is enough to drop the old controller's state. The single key holds for the
        // whole clip, so the body is at -1 whatever the time.
        scene.Step();
        Assert.Equal("Still", animator.CurrentStateName);
        Assert.Equal(-1f, BodyX(hero));

        // This changes the controller while the animator is using it. The next step must notice,
        // enter the new default state and count from zero, which gives 0.25 after one frame in a
        // state without a clip.
        second.State("Other", null);
        second.DefaultState = "Other";
        scene.Step();
        Assert.Equal("Other", animator.CurrentStateName);
        Assert.Equal(0.25f, animator.NormalizedTime, 4);
    }
}
