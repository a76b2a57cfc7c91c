namespace Blockyard.Game;

/// <summary>A wave banner; its animation calls <see cref="SetF"/> at its end.</summary>
public sealed class Wave : Component
{
    public Animator? animator;
    public AudioClip? A;

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
    }

    public void SetF()
    {
        OneShots.Play(A);
        GameObject.SetActive(false);
    }
}
