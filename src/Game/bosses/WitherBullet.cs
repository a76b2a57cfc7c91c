namespace Blockyard.Game;

/// <summary>
/// The wither's skull: it flies in a straight line from where it was fired through the point it was
/// aimed at, and on, and bursts on the first plant, player or ground it meets. A blue skull struck by
/// the player's sword turns and flies away from the player, bursting on the first monster or ground
/// instead; a dark one keeps its course. A skull that meets nothing is gone after <see cref="LifeTime"/>.
/// </summary>
public sealed class WitherBullet : Component
{
    public enum Type
    {
        blue = 0,
        dark = 1,
    }

    /// <summary>Seconds a skull flies before it is spent, if it met nothing (one sent back into the sky).</summary>
    public const float LifeTime = 8f;

    public Vec3 TargetPos;
    public Vec3 StartPos;
    private PhysicsBody? rb;
    public AudioClip? Shoot;
    public AudioClip[] Explode = [];
    public GameObject? HitPartical;
    public GameObject? BoomBOX;
    private Transform? PlayerTrans;
    public float BallSpeed = 10f;
    public bool IsBack;
    public Type type;

    private bool _burst;
    private float _age;

    /// <summary>A boss's skull: a random template from a random launch point at <paramref name="target"/>; nothing without a target.</summary>
    public static void Fire(Component boss, GameObject? target, Transform[] points, GameObject[] bullets)
    {
        if (target == null || points.Length == 0 || bullets.Length == 0)
            return;
        var random = boss.Engine.Random;
        var from = points[random.Range(0, points.Length)].Position;
        var template = bullets[random.Range(0, bullets.Length)];
        var skull = boss.Spawn(template, from, template.Transform.LocalRotation).GetComponent<WitherBullet>();
        if (skull == null)
            return;
        skull.StartPos = from;
        skull.TargetPos = target.Transform.Position;
    }

    protected override void OnStart()
    {
        PlayerTrans = Engine.FindWithTag("Player")?.Transform;
        rb = GetComponent<PhysicsBody>();
        CreatureSounds.Play(Shoot);
    }

    protected override void OnUpdate()
    {
        _age += Time.FrameTime;
        if (_age > LifeTime)
            Destroy(GameObject);
    }

    protected override void OnPhysicsStep()
    {
        if (rb != null)
            rb.Velocity = StraightShot.Velocity(StartPos, TargetPos, BallSpeed);
    }

    /// <summary>The player's sword touched it: a blue skull now flies along the line from the player's chest through itself.</summary>
    public void GotPlayerAttack()
    {
        if (type != Type.blue || !StraightShot.SentBackLine(Engine, ref PlayerTrans, Transform.Position, out var start, out var aim))
            return;
        StartPos = start;
        TargetPos = aim;
        IsBack = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var layer = other.GameObject.Layer;
        if (layer == Layers.Ground || layer == (IsBack ? Layers.Monsters : Layers.Plants))
            Burst();
    }

    // Two things touched in the same step must not make two bursts.
    private void Burst()
    {
        if (_burst)
            return;
        _burst = true;
        StraightShot.Burst(this, HitPartical, Explode, BoomBOX);
    }
}
