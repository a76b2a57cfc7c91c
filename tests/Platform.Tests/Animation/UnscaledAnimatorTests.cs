/*
 * Shows that an animator on unscaled time plays on at a time scale of zero, beside a twin with the
 * same controller that stands still.
 */
namespace Blockyard.Platform.Tests.Animation;

public sealed class UnscaledAnimatorTests
{
    [Fact]
    public void An_animator_on_unscaled_time_keeps_playing_while_the_game_is_paused()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var clip = new AnimationClip("Pop", 1f, loop: false).Position("", (0f, Vec3.Zero), (1f, new Vec3(0, 10, 0)));
        var controller = new AnimatorController().State("Pop", clip);
        var paused = new GameObject("Paused");
        paused.AddComponent<Animator>().Controller = controller;
        var unscaled = new GameObject("Unscaled");
        var animator = unscaled.AddComponent<Animator>();
        animator.Controller = controller;
        animator.UseUnscaledTime = true;
        host.Engine.Add(paused);
        host.Engine.Add(unscaled);
        host.Engine.Time.TimeScale = 0f;

        // Five frames of 0.1 s make 0.5 s of unscaled time, half of the climb from 0 to 10, hence
        // 5.
        host.Step(5);

        Assert.Equal(0f, paused.Transform.LocalPosition.Y, 3);
        Assert.Equal(5f, unscaled.Transform.LocalPosition.Y, 1);
    }
}
