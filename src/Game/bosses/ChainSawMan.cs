namespace Blockyard.Game;

/// <summary>A figure that runs across the lawn toward +x with its two sounds once a battle is won; it hurts nothing.</summary>
public sealed class ChainSawMan : Component
{
    public const float RunSpeed = 4f;

    private PhysicsBody? rb;
    public AudioClip[] audioClips = [];
    private float timer;
    private bool a;

    protected override void OnStart()
    {
        rb = GetComponent<PhysicsBody>();
        timer = Time.TimeSinceStart;
    }

    protected override void OnPhysicsStep()
    {
        if (rb != null)
            rb.Velocity = new Vec3(RunSpeed, 0f, 0f);
    }

    protected override void OnUpdate()
    {
        if (a || Time.TimeSinceStart <= timer + 0.1f)
            return;
        a = true;
        foreach (var clip in audioClips)
            CreatureSounds.Play(clip);
    }
}
