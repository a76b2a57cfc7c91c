/*
 * Flies by having its velocity set at each physics step, and ends through Retire on whichever
 * comes first: a monster, the ground, the lawn's edge or its time limit.
 */
namespace Blockyard.Game;

/// <summary>A short-lived pea: it flies like a pea and vanishes <see cref="DisTime"/> s after it first ran (or was fired again).</summary>
public sealed class BulletM : PooledBullet
{
    public float BulletSpeed;
    public int Damage;
    public AudioClip[] HitSound = [];
    public float Timer;
    public float DisTime;
    public PhysicsBody? rb;

    protected override void OnStart()
    {
        rb = GetComponent<PhysicsBody>();
        Timer = Time.TimeSinceStart;
    }

    protected override void OnUpdate()
    {
        // With Timer at 12 and DisTime at 0.5, it is spent on the first frame past 12.5 s.
        if (Transform.Position.X < StraightShooter.LawnStartX || Time.TimeSinceStart > Timer + DisTime)
            Retire();
    }

    protected override void OnPhysicsStep() => BulletFlight.Fly(rb, BulletSpeed);

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.GameObject;
        if (target.Layer == Layers.Monsters)
        {
            CreatureSounds.PlayRandom(HitSound, Random);
            Retire();
            // Something on the monster layer without an Enemy still uses up the pea.
            target.GetComponent<Enemy>()?.Struck(Damage, other.ClosestPoint(Transform.Position));
        }
        else if (target.Layer == Layers.Ground)
        {
            CreatureSounds.PlayRandom(HitSound, Random);
            Retire();
        }
    }

    /// <summary>
    /// Without this, time spent parked in the pool would count against the next flight.
    /// </summary>
    protected override void ResetFlight() => Timer = Time.TimeSinceStart;
}
