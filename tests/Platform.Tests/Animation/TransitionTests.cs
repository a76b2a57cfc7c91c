/*
 * Checks when an animator changes state: on conditions, on triggers, at a clip's end and from any
 * state. A test builds a controller, puts it on a character, sets parameters, steps frames and
 * then reads the state name, sometimes with the body's x or a count of clip events. Parameters
 * must be set before the step that should react to them. A step with no time given lasts 0.25 s,
 * as three of them bring a 1 s clip to 0.75. The state added first is where play begins.
 */
namespace Blockyard.Platform.Tests;

public sealed class TransitionTests
{
    // Each state's clip puts the body at its own x, so the pose shows which state played.
    private static AnimationClip Pose(string name, float x, float length = 0.5f, bool loop = false) =>
        new AnimationClip(name, length, loop).Position("Body", (0f, new(x, 0, 0)));

    /// <summary>
    /// Looks up the child that the clip's position curve names, so the value is what the clip wrote
    /// and not just what the controller reports. The child must exist, or the read throws.
    /// </summary>
    private static float BodyX(GameObject hero) => hero.Transform.Find("Body")!.LocalPosition.X;

    /// <summary>
    /// State and pose have to change together: the step after a bool is set must already show the
    /// new clip's x, not the old pose under a new state name.
    /// </summary>
    [Fact]
    public void BoolConditionsMoveBetweenStatesInTheFrameTheyHold()
    {
        var controller = new AnimatorController()
            .Bool("Run")
            .State("Idle", Pose("Idle", 0f, loop: true))
            .State("Run", Pose("Run", 5f, loop: true))
            .Transition("Idle", "Run", AnimatorCondition.If("Run"))
            .Transition("Run", "Idle", AnimatorCondition.IfNot("Run"));
        using var scene = new AnimationScene();
        var hero = scene.AddCharacter(controller);
        var animator = hero.GetComponent<Animator>()!;

        scene.Step(2);
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetBool("Run", true);
        scene.Step();
        Assert.True(animator.IsInState("Run"));
        Assert.Equal(5f, BodyX(hero));
        // The frame that enters a state starts its clip at zero and adds none of its own 0.25 s,
        // which would read 0.5 here.
        Assert.Equal(0f, animator.NormalizedTime);

        // Three frames add 0.75 s, one and a half loops of the 0.5 s clip. The end of a loop does
        // not leave Run, as its one transition waits for the bool to clear.
        scene.Step(3);
        Assert.Equal("Run", animator.CurrentStateName);

        animator.SetBool("Run", false);
        scene.Step();
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(0f, BodyX(hero));
    }

    /// <summary>
    /// A trigger can be read through GetBool, but the transition that tests it clears it. If it
    /// stayed set, Idle would go back to Hurt and the event at the clip's start would fire again.
    /// </summary>
    [Fact]
    public void TriggerIsConsumedByTheTransitionThatUsesIt()
    {
        var hurt = Pose("Hurt", 1f).Event(0f, "Begin");
        var controller = new AnimatorController()
            .Trigger("Hurt")
            .Bool("Busy")
            .State("Idle", Pose("Idle", 0f, loop: true))
            .State("Hurt", hurt)
            .State("Busy", Pose("Busy", 2f, loop: true))
            .Transition("Idle", "Hurt", AnimatorCondition.If("Hurt"))
            .TransitionOnEnd("Hurt", "Idle")
            .Transition("Idle", "Busy", AnimatorCondition.If("Busy"))
            .Transition("Busy", "Idle", AnimatorCondition.IfNot("Busy"));
        using var scene = new AnimationScene();
        var hero = scene.AddCharacter(controller);
        hero.AddComponent<EventRecorder>();
        var animator = hero.GetComponent<Animator>()!;
        var recorder = hero.GetComponent<EventRecorder>()!;

        animator.SetTrigger("Hurt");
        scene.Step();
        Assert.Equal("Hurt", animator.CurrentStateName);
        Assert.False(animator.GetBool("Hurt"));

        // Hurt was entered at time zero, so two more frames reach 0.5 s, its end, and the end
        // transition returns to Idle in that same frame. The four frames after that give a trigger
        // left set the time to show itself.
        scene.Step(2);
        Assert.Equal("Idle", animator.CurrentStateName);
        scene.Step(4);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(1, recorder.Count("Begin"));

        // Set where no transition tests it, the trigger waits until one does.
        animator.SetBool("Busy", true);
        scene.Step();
        animator.SetTrigger("Hurt");
        scene.Step(3);
        Assert.Equal("Busy", animator.CurrentStateName);
        Assert.True(animator.GetBool("Hurt"));

        animator.SetBool("Busy", false);
        // Two frames leave room for two moves, Busy to Idle and Idle to Hurt, where the waiting
        // trigger is used up. Hurt needs 0.5 s to end, so it is still the current state here.
        scene.Step(2);
        Assert.Equal("Hurt", animator.CurrentStateName);
        Assert.False(animator.GetBool("Hurt"));
        Assert.Equal(2, recorder.Count("Begin"));
    }

    [Fact]
    public void ClipEndTransitionWaitsForTheEndOfAClipThatDoesNotLoop()
    {
        var controller = new AnimatorController()
            .State("Attack", Pose("Attack", 3f))
            .State("Idle", Pose("Idle", 0f, loop: true))
            .TransitionOnEnd("Attack", "Idle");
        using var scene = new AnimationScene();
        var hero = scene.AddCharacter(controller);
        var animator = hero.GetComponent<Animator>()!;

        // 0.4 s of 0.5 have played, counting the first frame, so the end is not reached and the
        // state stays.
        scene.Step(2, 0.2f);
        Assert.Equal("Attack", animator.CurrentStateName);
        Assert.Equal(3f, BodyX(hero));

        // Reaches 0.6 s. A frame need not land on the end exactly, and Attack's pose is not held
        // for one frame more.
        scene.Step(1, 0.2f);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(0f, BodyX(hero));
    }

    /// <summary>
    /// An end transition that also has a condition is tested where a loop ends, not in the frames
    /// between. NormalizedTime counts loops, so its whole numbers mark the points where this state
    /// can be left.
    /// </summary>
    [Fact]
    public void LoopingClipWithAnEndTransitionFinishesItsLoopBeforeLeaving()
    {
        // The bool starts out true, so the condition fails when the first loop ends.
        var controller = new AnimatorController()
            .Bool("Shoot", true)
            .State("Shoot", Pose("Shoot", 1f, loop: true))
            .State("Idle", Pose("Idle", 0f, loop: true))
            .TransitionOnEnd("Shoot", "Idle", AnimatorCondition.IfNot("Shoot"));
        using var scene = new AnimationScene();
        var animator = scene.AddCharacter(controller).GetComponent<Animator>()!;

        // Cleared just as the first loop ends: that end has passed, so the shot loops once more.
        scene.Step(4, 0.125f);
        animator.SetBool("Shoot", false);
        // 0.875 s in all over a 0.5 s clip gives 1.75. The condition has held for three frames,
        // yet the second loop is unfinished.
        scene.Step(3, 0.125f);
        Assert.Equal("Shoot", animator.CurrentStateName);
        Assert.Equal(1.75f, animator.NormalizedTime, 4);

        // The eighth step brings 1 s, the end of the second loop, and this time the condition
        // holds there.
        scene.Step(1, 0.125f);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    /// <summary>
    /// Both bools hold in the same frame and Idle's own transition to Run was added earlier, yet
    /// Die wins: the order of adding does not lift an ordinary transition above an any-state one.
    /// </summary>
    [Fact]
    public void AnyStateTransitionsComeFirstAndDoNotRestartTheirTarget()
    {
        var die = Pose("Die", 9f, length: 1f).Event(0f, "Begin");
        var controller = new AnimatorController()
            .Bool("Run")
            .Bool("IsDie")
            .State("Idle", Pose("Idle", 0f, loop: true))
            .State("Run", Pose("Run", 5f, loop: true))
            .State("Die", die)
            .Transition("Idle", "Run", AnimatorCondition.If("Run"))
            .AnyStateTransition("Die", AnimatorCondition.If("IsDie"));
        using var scene = new AnimationScene();
        var hero = scene.AddCharacter(controller);
        hero.AddComponent<EventRecorder>();
        var animator = hero.GetComponent<Animator>()!;

        animator.SetBool("Run", true);
        animator.SetBool("IsDie", true);
        scene.Step();
        Assert.Equal("Die", animator.CurrentStateName);

        // IsDie is still true. Were Die entered again, its time would fall back to zero and its
        // event would count more than once; instead three frames play 0.75 of the 1 s clip.
        scene.Step(3);
        Assert.Equal("Die", animator.CurrentStateName);
        Assert.Equal(0.75f, animator.NormalizedTime, 4);
        Assert.Equal(1, hero.GetComponent<EventRecorder>()!.Count("Begin"));
    }

    /// <summary>
    /// Moves to Run first, so that the any-state transition is seen to leave a state other than the
    /// one where play began.
    /// </summary>
    [Fact]
    public void AnyStateTransitionLeavesWhicheverStatePlays()
    {
        var controller = new AnimatorController()
            .Bool("Run")
            .Trigger("Die")
            .State("Idle", Pose("Idle", 0f, loop: true))
            .State("Run", Pose("Run", 5f, loop: true))
            .State("Die", Pose("Die", 9f))
            .Transition("Idle", "Run", AnimatorCondition.If("Run"))
            .AnyStateTransition("Die", AnimatorCondition.If("Die"));
        using var scene = new AnimationScene();
        var hero = scene.AddCharacter(controller);
        var animator = hero.GetComponent<Animator>()!;

        animator.SetBool("Run", true);
        scene.Step(2);
        Assert.Equal("Run", animator.CurrentStateName);

        animator.SetTrigger("Die");
        scene.Step();
        Assert.Equal("Die", animator.CurrentStateName);
        Assert.Equal(9f, BodyX(hero));
    }

    /// <summary>
    /// Greater and Less are strict: with a threshold of 2, the value 2 fails both. In the bool rows
    /// a value other than 0 means true.
    /// </summary>
    [Theory]
    [InlineData(AnimatorParameterType.Bool, ConditionMode.If, 0f, 1f, true)]
    [InlineData(AnimatorParameterType.Bool, ConditionMode.If, 0f, 0f, false)]
    [InlineData(AnimatorParameterType.Bool, ConditionMode.IfNot, 0f, 0f, true)]
    [InlineData(AnimatorParameterType.Int, ConditionMode.Greater, 2f, 3f, true)]
    [InlineData(AnimatorParameterType.Int, ConditionMode.Greater, 2f, 2f, false)]
    [InlineData(AnimatorParameterType.Int, ConditionMode.Less, 2f, 1f, true)]
    [InlineData(AnimatorParameterType.Int, ConditionMode.Less, 2f, 2f, false)]
    [InlineData(AnimatorParameterType.Int, ConditionMode.Equals, 2f, 2f, true)]
    [InlineData(AnimatorParameterType.Int, ConditionMode.Equals, 2f, 3f, false)]
    [InlineData(AnimatorParameterType.Int, ConditionMode.NotEquals, 2f, 3f, true)]
    [InlineData(AnimatorParameterType.Int, ConditionMode.NotEquals, 2f, 2f, false)]
    [InlineData(AnimatorParameterType.Float, ConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorParameterType.Float, ConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorParameterType.Float, ConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorParameterType.Float, ConditionMode.Less, 0.5f, 0.5f, false)]
    public void ConditionModesTestTheirParameter(AnimatorParameterType type, ConditionMode mode, float threshold, float value, bool moves)
    {
        var controller = new AnimatorController();
        // The switch is used for its effect. The chosen arm adds the parameter to the controller
        // itself, so the result can be dropped and the same object extended below.
        _ = type switch
        {
            AnimatorParameterType.Bool => controller.Bool("P"),
            AnimatorParameterType.Int => controller.Int("P"),
            _ => controller.Float("P"),
        };
        controller.State("A", Pose("A", 0f, loop: true)).State("B", Pose("B", 1f))
            .Transition("A", "B", new AnimatorCondition("P", mode, threshold));
        using var scene = new AnimationScene();
        var animator = scene.AddCharacter(controller).GetComponent<Animator>()!;

        // Uses the setter for the parameter's own type. The cast loses nothing, as the int rows
        // hold whole numbers.
        if (type == AnimatorParameterType.Bool)
            animator.SetBool("P", value != 0f);
        else if (type == AnimatorParameterType.Int)
            animator.SetInteger("P", (int)value);
        else
            animator.SetFloat("P", value);
        scene.Step();

        Assert.Equal(moves ? "B" : "A", animator.CurrentStateName);
    }

    [Fact]
    public void EveryConditionMustHoldAndTheFirstTransitionAddedWins()
    {
        var controller = new AnimatorController()
            .Bool("Grounded")
            .Float("Speed")
            .State("Idle", Pose("Idle", 0f, loop: true))
            .State("Walk", Pose("Walk", 1f, loop: true))
            .State("Run", Pose("Run", 2f, loop: true))
            .Transition("Idle", "Walk", AnimatorCondition.If("Grounded"), AnimatorCondition.Greater("Speed", 0.1f))
            .Transition("Idle", "Run", AnimatorCondition.If("Grounded"), AnimatorCondition.Greater("Speed", 0.5f));
        using var scene = new AnimationScene();
        var animator = scene.AddCharacter(controller).GetComponent<Animator>()!;

        // Speed passes both limits, but Grounded is still false, and one failed condition is
        // enough to stay in Idle.
        animator.SetFloat("Speed", 0.9f);
        scene.Step();
        Assert.Equal("Idle", animator.CurrentStateName);

        // Now both transitions hold, since 0.9 is above 0.1 and 0.5, and Walk wins because it was
        // added before Run.
        animator.SetBool("Grounded", true);
        scene.Step();
        Assert.Equal("Walk", animator.CurrentStateName);
    }

    /// <summary>
    /// Building accepts a name that does not exist; the mistake surfaces when an animator first
    /// needs its state.
    /// </summary>
    [Fact]
    public void ControllerWithWrongNamesFailsWhenFirstPlayed()
    {
        var unknownState = new AnimatorController("Broken").Bool("Go").State("A", null).Transition("A", "Nowhere", AnimatorCondition.If("Go"));
        var unknownParameter = new AnimatorController("Broken").State("A", null).State("B", null).Transition("A", "B", AnimatorCondition.If("Missing"));
        // The parameter exists here, but it is a float tested as a bool, which fails in the same
        // way as a missing one.
        var wrongMode = new AnimatorController("Broken").Float("Speed").State("A", null).State("B", null).Transition("A", "B", AnimatorCondition.If("Speed"));
        using var scene = new AnimationScene();

        foreach (var (controller, name) in new[] { (unknownState, "Nowhere"), (unknownParameter, "Missing"), (wrongMode, "Speed") })
        {
            var animator = AnimationScene.Character(controller).GetComponent<Animator>()!;
            // No step is needed: reading the state name is enough to make the controller fail. The
            // message has to contain the name at fault.
            var error = Assert.Throws<InvalidOperationException>(() => animator.CurrentStateName);
            Assert.Contains(name, error.Message);
        }
        // These two are refused while building, before any animator is involved: a transition from
        // A to A with no condition, and a second parameter named X.
        Assert.Throws<ArgumentException>(() => new AnimatorController().State("A", null).Transition("A", "A"));
        Assert.Throws<ArgumentException>(() => new AnimatorController().Bool("X").Bool("X"));
    }
}
