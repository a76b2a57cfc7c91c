namespace Blockyard.Game;

/// <summary>
/// A fireball from the sky: drawn to a random point over the lawn, it flies there in a straight line
/// and explodes on the first plant, player, block or ground it strikes; monsters it brushes on the way
/// do not stop it.
/// </summary>
public sealed class Meteorite : Component
{
    /// <summary>Below this height it has fallen past the lawn and is gone.</summary>
    public const float LostBelow = -10f;

    public Vec3 TargetPos;
    public Vec3 StartPos;
    public float Speed = 1f;
    private PhysicsBody? rb;
    public AudioClip? Fire;
    public AudioClip[] Explode = [];
    public GameObject? HitPartical;
    public GameObject? BoomBOX;

    private bool _burst;

    protected override void OnStart()
    {
        rb = GetComponent<PhysicsBody>();
        Schedule(nameof(Startsound), Random.Range(0f, 3f));
        StartPos = Transform.Position;
        TargetPos = new Vec3(Random.Range(13f, 25f), 5f, Random.Range(7.5f, 16.5f));
    }

    protected override void OnPhysicsStep()
    {
        if (rb != null)
            rb.Velocity = StraightShot.Velocity(StartPos, TargetPos, Speed);
    }

    protected override void OnUpdate()
    {
        if (Transform.Position.Y < LostBelow)
            Destroy(GameObject);
    }

    /// <summary>Its roar as it falls, a moment after it appears.</summary>
    public void Startsound() => CreatureSounds.Play(Fire);

    protected override void OnCollisionEnter(Collision collision)
    {
        var layer = collision.Collider.GameObject.Layer;
        if (_burst || (layer != Layers.Plants && layer != Layers.Ground))
            return;
        // Two things struck in the same step make one explosion.
        _burst = true;
        StraightShot.Burst(this, HitPartical, Explode, BoomBOX);
    }
}
