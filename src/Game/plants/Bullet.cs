namespace Blockyard.Game;

/// <summary>
/// A pea flying along its lane toward −x. It hurts the first monster it touches and breaks on the
/// ground; passing through fire turns it into a fire pea that hurts half as much again.
/// </summary>
public sealed class Bullet : PooledBullet
{
    public float BulletSpeed;
    public int Damage;
    public AudioClip[] HitSound = [];
    public PhysicsBody? rb;
    public bool IsFire;
    public GameObject? fire;
    public AudioClip[] FirSound = [];
    public Material? firepea;
    public MeshRenderer? mr;

    // The pea's own look, put back when a fire pea is fired again.
    private Material? _plainLook;

    protected override void OnCreate()
    {
        mr = GameObject.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        rb = GetComponent<PhysicsBody>();
        _plainLook = mr?.SharedMaterial;
    }

    protected override void OnPhysicsStep()
    {
        if (Transform.Position.X < StraightShooter.LawnStartX)
            Retire();
        BulletFlight.Fly(rb, BulletSpeed);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.GameObject;
        if (target.Layer == Layers.Monsters)
        {
            Retire();
            var enemy = target.GetComponent<Enemy>();
            if (IsFire && enemy != null && !enemy.AntiFire)
            {
                CreatureSounds.PlayRandom(FirSound, Random);
                enemy.Struck(FireDamage(Damage), other.ClosestPoint(Transform.Position));
            }
            else
            {
                CreatureSounds.PlayRandom(HitSound, Random);
                enemy?.Struck(Damage, other.ClosestPoint(Transform.Position));
            }
        }
        else if (target.Layer == Layers.Ground)
        {
            CreatureSounds.PlayRandom(HitSound, Random);
            Retire();
        }
    }

    /// <summary>Turns the pea into a fire pea for good; called by a fire area it passes through.</summary>
    public void ChangeState()
    {
        IsFire = true;
        fire?.SetActive(true);
        if (mr != null && firepea != null)
            mr.SharedMaterial = firepea;
    }

    protected override void ResetFlight()
    {
        IsFire = false;
        fire?.SetActive(false);
        if (mr != null && _plainLook != null)
            mr.SharedMaterial = _plainLook;
    }

    /// <summary>The damage a fire pea deals: half as much again, truncated toward zero.</summary>
    public static int FireDamage(int damage) => (int)(damage * 1.5f);
}
