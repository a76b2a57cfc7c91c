namespace Blockyard.Game;

/// <summary>
/// An arrow or crossbow bolt flying straight along its lane toward +x. It hurts the first plant or the
/// player it touches and breaks on the ground and on blocks; it passes through monsters. Spent, it
/// goes back to its shooter for the next shot.
/// </summary>
public sealed class Arrow : PooledBullet
{
    /// <summary>An arrow that has flown past this x without a hit is gone.</summary>
    public const float FarX = 30f;

    public float Movespeed;
    public int Damage;
    public AudioClip[] AttackSound = [];
    public AudioClip? Bow;
    private PhysicsBody? rb;

    protected override void OnCreate()
    {
        rb = GetComponent<PhysicsBody>();
    }

    protected override void OnPhysicsStep()
    {
        if (rb != null)
            rb.Velocity = new Vec3(Movespeed, 0f, 0f);
    }

    protected override void OnUpdate()
    {
        if (Transform.Position.X > FarX)
            Retire();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.GameObject;
        if (target.Layer == Layers.Plants && !target.CompareTag("Player"))
        {
            Retire();
            target.GetComponent<Plants>()?.Hurt(Damage);
            CreatureSounds.PlayRandom(AttackSound, Random);
        }
        if (target.CompareTag("Player"))
        {
            Retire();
            target.GetComponent<Player_Steve>()?.Hurt(Damage);
        }
        if (target.Layer == Layers.Ground)
        {
            Retire();
            CreatureSounds.PlayRandom(AttackSound, Random);
        }
    }

    /// <summary>Each flight begins with the bow's twang.</summary>
    protected override void ResetFlight() => CreatureSounds.Play(Bow);
}
