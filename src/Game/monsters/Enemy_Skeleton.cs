namespace Blockyard.Game;

/// <summary>
/// The skeleton: walks its lane until a plant or the player is in line within its bow's reach and it
/// has walked far enough onto the lawn, then stands and shoots; the shooting animation lets each
/// arrow go. Its arrows come back to it once spent.
/// </summary>
public sealed class Enemy_Skeleton : Component
{
    private Collider? m_SkeletonCollider;
    private Animator? animator;
    private PhysicsBody? rb;
    private Enemy? enemy;
    public GameObject? Arrow;
    public Transform? ShootPoint;

    /// <summary>The current speed: 0 while shooting, <see cref="WalkSpeed"/> otherwise.</summary>
    public float MoveSpeed;

    public float WalkSpeed = 0.8f;
    public bool IsShow;
    private float Raylength;
    private float RandomBegan;
    private BulletPool? _arrows;

    protected override void OnStart()
    {
        if (WalkerSearch.InAtlas(this))
            IsShow = true;
        RandomBegan = Random.Range(7.5f, 8.5f);
        Raylength = Random.Range(13.5f, 14.5f);
        m_SkeletonCollider = GetComponent<Collider>();
        enemy = GetComponent<Enemy>();
        animator = GetComponent<Animator>();
        if (!IsShow)
            animator?.SetBool("IsWalk", true);
        rb = GetComponent<PhysicsBody>();
    }

    protected override void OnUpdate()
    {
        if (WalkerSearch.ShowIsOver(IsShow))
            Destroy(GameObject);
        var dead = enemy != null && enemy.IsDead;
        if (dead && m_SkeletonCollider != null)
            m_SkeletonCollider.Enabled = false;
        var inLine = WalkerSearch.Cast(this, ShootPoint, Raylength, out _);
        var shooting = inLine && Transform.Position.X > RandomBegan;
        animator?.SetBool("IsShoot", shooting);
        MoveSpeed = shooting ? 0f : WalkSpeed;
    }

    protected override void OnPhysicsStep()
    {
        // A dead skeleton lies where it fell.
        if (IsShow || (enemy != null && enemy.IsDead))
            return;
        WalkerSearch.Walk(rb, enemy, MoveSpeed);
    }

    /// <summary>Called by the shooting animation as the arrow leaves the bow.</summary>
    public void Shoot()
    {
        if (Arrow == null || ShootPoint == null)
            return;
        _arrows ??= new BulletPool();
        _arrows.Launch(Engine, Arrow, ShootPoint.Position, Arrow.Transform.LocalRotation);
    }

    protected override void OnDestroy() => _arrows?.Shut(Engine);
}
