namespace Blockyard.Game;

/// <summary>
/// The flyers' fireball: flies in a straight line from where it was fired through the point it was
/// aimed at, and on. A ghast's fireball explodes on the first plant, player or ground it meets, and once
/// the player's sword has sent it back, on the first monster or ground instead. A blaze's fireball cannot
/// be sent back; it burns every plant and the player it passes through, lights TNT, and flies on
/// until its time is up. A spent fireball goes back to its flyer's pool.
/// </summary>
public sealed class FireBall : PooledBullet
{
    public Vec3 TargetPos;
    public Vec3 StartPos;
    private PhysicsBody? rb;
    public AudioClip? Fire;
    public AudioClip[] Explode = [];
    public GameObject? HitPartical;
    public GameObject? BoomBOX;
    private Transform? PlayerTrans;
    private float BallSpeed = 10f;
    private bool IsBack;
    public bool IsBlazeFireBall;

    /// <summary>Seconds it flies before it is spent, if nothing ended it sooner.</summary>
    public float LifeTime = 5f;

    private bool _burst;
    private float _age;

    // The flames and blasts this fireball has made, parked between its flights: a crowd of ghasts stops making new ones.
    private BulletPool _flames = new();
    private BulletPool _blasts = new();

    protected override void OnCreate()
    {
        _flames = new BulletPool();
        _blasts = new BulletPool();
    }

    protected override void OnStart()
    {
        PlayerTrans = Engine.FindWithTag("Player")?.Transform;
        rb = GetComponent<PhysicsBody>();
    }

    /// <summary>Sends it off from <paramref name="from"/> through <paramref name="to"/>, with its launch sound.</summary>
    public void Launch(Vec3 from, Vec3 to, bool fromBlaze)
    {
        StartPos = from;
        TargetPos = to;
        IsBlazeFireBall = fromBlaze;
        CreatureSounds.Play(Fire);
    }

    protected override void OnUpdate()
    {
        _age += Time.FrameTime;
        if (_age > LifeTime)
            Retire();
    }

    protected override void OnPhysicsStep()
    {
        if (rb != null)
            rb.Velocity = StraightShot.Velocity(StartPos, TargetPos, BallSpeed);
    }

    /// <summary>The player's sword touched it: a ghast's fireball now flies straight away from the player.</summary>
    public void GotPlayerAttack()
    {
        if (IsBlazeFireBall || !StraightShot.SentBackLine(Engine, ref PlayerTrans, Transform.Position, out var start, out var aim))
            return;
        StartPos = start;
        TargetPos = aim;
        IsBack = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.GameObject;
        if (IsBlazeFireBall)
            Scorch(target);
        else if (Blows(target.Layer))
            Burst();
    }

    private bool Blows(int layer) => layer == Layers.Ground || layer == (IsBack ? Layers.Monsters : Layers.Plants);

    // Two things touched in the same step must not make two explosions.
    private void Burst()
    {
        if (_burst)
            return;
        _burst = true;
        var at = Transform.Position;
        if (HitPartical != null)
            _flames.Launch(Engine, HitPartical, at, HitPartical.Transform.LocalRotation);
        CreatureSounds.PlayRandom(Explode, Random);
        if (BoomBOX != null)
            _blasts.Launch(Engine, BoomBOX, at, BoomBOX.Transform.LocalRotation);
        Retire();
    }

    protected override void OnDestroy()
    {
        _flames.Shut(Engine);
        _blasts.Shut(Engine);
    }

    protected override void ResetFlight()
    {
        IsBack = false;
        _burst = false;
        _age = 0f;
    }

    private static void Scorch(GameObject target)
    {
        if (target.Layer != Layers.Plants)
            return;
        if (target.GetComponent<Plants>() is { } plant)
        {
            plant.Hurt(2);
            plant.GotFireDam();
        }
        if (target.GetComponent<Player_Steve>() is { } player)
        {
            player.Hurt(1);
            player.GotFireDam();
        }
        target.GetComponent<TNT>()?.Ingnite();
    }
}
