/*
 * Checks that a spawned copy of an animated object moves its own parts and calls its own
 * components. One test copies an object in the middle of a clip, the other spawns two copies of a
 * detached template; both start "Wave" by trigger and tell the objects apart by head position and
 * recorded events.
 */
namespace Blockyard.Platform.Tests;

public sealed class AnimatedCopyTests
{
    // Idle holds the head at x 0; Wave slides it from 1 to 2 over a second and calls "Step" at 0.1 s.
    private static AnimatorController Waver() => new AnimatorController("Waver")
        .Trigger("Wave")
        .State("Idle", new AnimationClip("Idle", 1f, loop: true).Position("Body/Head", (0f, Vec3.Zero)))
        .State("Wave", new AnimationClip("Wave", 1f).Position("Body/Head", (0f, new(1, 0, 0)), (1f, new(2, 0, 0))).Event(0.1f, "Step"))
        .Transition("Idle", "Wave", AnimatorCondition.If("Wave"));

    private static float HeadX(GameObject hero) => hero.Transform.Find("Body/Head")!.LocalPosition.X;

    [Fact]
    public void CopyOfAPlayingObjectAnimatesItsOwnParts()
    {
        using var scene = new AnimationScene();
        var original = scene.AddCharacter(Waver());
        var originalRecorder = original.AddComponent<EventRecorder>();
        var originalAnimator = original.GetComponent<Animator>()!;
        originalAnimator.SetTrigger("Wave");
        scene.Step(2);

        // The original has found its parts and event takers and is a quarter into "Wave".
        var copy = scene.Engine.Spawn(original);
        var copyAnimator = copy.GetComponent<Animator>()!;
        var copyRecorder = copy.GetComponent<EventRecorder>()!;
        // The copy's animator starts in the default state with its trigger clear, although the
        // original is already in "Wave".
        Assert.Equal("Idle", copyAnimator.CurrentStateName);
        Assert.Equal(0f, copyAnimator.NormalizedTime);
        Assert.False(copyAnimator.GetBool("Wave"));
        Assert.Equal(1, originalRecorder.Count("Step"));
        Assert.Equal(1, copyRecorder.Count("Step")); // the copy took the original's record along

        // Sending the original back to "Idle" makes the two differ: a copy still bound to the
        // original's parts would move the wrong head.
        originalAnimator.Play("Idle");
        copyAnimator.SetTrigger("Wave");
        // The first frame only takes the transition, so "Wave" plays for two frames: 0.5 s in, the
        // head is halfway from 1 to 2.
        scene.Step(3);

        Assert.Equal(0f, HeadX(original));
        Assert.Equal(1.5f, HeadX(copy), 4);
        Assert.Equal(1, originalRecorder.Count("Step"));
        Assert.Equal(2, copyRecorder.Count("Step"));
    }

    [Fact]
    public void CopiesOfOneTemplatePlayApart()
    {
        var template = AnimationScene.Character(Waver(), "Monster");
        template.AddComponent<EventRecorder>();
        // The template is built before the scene and not added to it, so it must stay unposed and
        // record nothing.
        using var scene = new AnimationScene();

        var first = scene.Engine.Spawn(template);
        var second = scene.Engine.Spawn(template);
        first.GetComponent<Animator>()!.SetTrigger("Wave");
        scene.Step(3);

        Assert.Equal(1.5f, HeadX(first), 4);
        Assert.Equal(0f, HeadX(second));
        Assert.Equal(0f, HeadX(template));
        Assert.Empty(template.GetComponent<EventRecorder>()!.Calls);
        Assert.Empty(second.GetComponent<EventRecorder>()!.Calls);
        Assert.Single(first.GetComponent<EventRecorder>()!.Calls);
    }
}
