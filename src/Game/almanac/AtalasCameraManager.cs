namespace Blockyard.Game;

/// <summary>Moves the almanac's camera between the plant page ("Go" to the monsters) and back, with a click.</summary>
public sealed class AtalasCameraManager : Component
{
    public Animator? animator;
    private AudioClip? Buttonclip;

    protected override void OnStart()
    {
        var children = Transform.Children;
        if (children.Count > 0)
            animator = children[0].GameObject.GetComponent<Animator>();
        Buttonclip = Engine.Resources.Load<AudioClip>("Sound/click");
    }

    public void Go() => Turn(go: true);

    public void Back() => Turn(go: false);

    private void Turn(bool go)
    {
        OneShots.Play(Buttonclip);
        if (animator == null)
            return;
        animator.SetBool("Go", go);
        animator.SetBool("Back", !go);
    }
}
