/*
 * Flies a soul-sand pea with one BulletFlight call per physics step until it leaves the lawn or
 * enters a monster or the ground. Each of these ends in Retire, which only marks a pooled pea; the
 * base class parks it later in the frame.
 */
namespace Blockyard.Game;

/// <summary>A soul-sand pea: it slows the monster it hits before it hurts it.</summary>
public sealed class SoulSandBullet : PooledBullet
{
    public float BulletSpeed;
    public int Damage;
    public AudioClip[] HitSound = [];
    public AudioClip[] HitSound2 = [];
    public PhysicsBody? rb;

    protected override void OnCreate()
    {
        rb = GetComponent<PhysicsBody>();
    }

    protected override void OnPhysicsStep()
    {
        // A pea at x = 4.9 is past the lawn's start at 5 and retires; at exactly 5 it flies on.
        if (Transform.Position.X < StraightShooter.LawnStartX)
            Retire();
        BulletFlight.Fly(rb, BulletSpeed);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.GameObject;
        if (target.Layer == Layers.Monsters)
        {
            CreatureSounds.PlayRandom(HitSound, Random);
            CreatureSounds.PlayRandom(HitSound2, Random);
            Retire();
            var enemy = target.GetComponent<Enemy>();
            enemy?.GotSoulDam();
            enemy?.Struck(Damage, other.ClosestPoint(Transform.Position));
        }
        else if (target.Layer == Layers.Ground)
        {
            Retire();
            CreatureSounds.PlayRandom(HitSound2, Random);
        }
    }
}
