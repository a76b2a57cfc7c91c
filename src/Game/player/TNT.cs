namespace Blockyard.Game;

/// <summary>
/// A placed block of TNT. Lit by the fire striker, fire or another explosion, it hops, can no longer
/// be destroyed or lit again, and explodes when its lit animation ends.
/// </summary>
public sealed class TNT : Component
{
    private bool IsIgnite;
    public float JumpForce;
    public PhysicsBody? body;
    public GameObject? TNTBoom;
    private Animator? animator;
    public AudioClip?[] clips = [];
    public AudioClip[] explodes = [];

    /// <summary>Whether the block has been lit.</summary>
    public bool IsLit => IsIgnite;

    protected override void OnStart()
    {
        body = GetComponent<PhysicsBody>();
        animator = GetComponent<Animator>();
        // A block lit before its first frame keeps its lit animation running.
        if (animator != null && !IsIgnite)
            animator.Enabled = false;
    }

    public void Ingnite()
    {
        body ??= GetComponent<PhysicsBody>();
        animator ??= GetComponent<Animator>();
        if (animator != null)
            animator.Enabled = true;
        if (GetComponent<Plants>() is { } block)
            block.Invincible = true;
        if (IsIgnite)
            return;
        IsIgnite = true;
        if (body != null)
            body.Velocity += new Vec3(0f, JumpForce, 0f);
        GameObject.Tag = "Untagged";
        animator?.SetBool("Boom", true);
        if (clips.Length > 0)
            OneShots.Play(clips[0]);
        if (clips.Length > 1)
            OneShots.Play(clips[1]);
    }

    public void Boom()
    {
        OneShots.PlayRandom(explodes, Random);
        if (TNTBoom != null)
            Spawn(TNTBoom, Transform.Position, TNTBoom.Transform.LocalRotation);
        if (CameraMove.instance != null)
            CameraMove.instance.IsCameraShake = true;
        // The block's flame lives beside it in the scene: it goes with the block.
        if (GetComponent<Plants>()?.targetFire is { } flame)
            Destroy(flame);
        Destroy(GameObject);
    }
}
