namespace Blockyard.Game;

/// <summary>The wither skeleton: stops at whatever its ray meets and swings a sword sweep that withers.</summary>
public sealed class Enemy_Wither : Component
{
    private static readonly Vec3 SweepOffset = new(1f, 1.5f, 0f);

    private Animator? _animator;
    private PhysicsBody? rb;
    public int Damage;
    public AudioClip[] AttackSound = [];
    public float MoveSpeed;
    private float NowSpeed;
    public bool IsShow;
    public Transform? RayOrigin;
    private Enemy? enemy;
    private float RayLength;
    public GameObject? SwordAttack;

    protected override void OnStart()
    {
        if (WalkerSearch.InAtlas(this))
            IsShow = true;
        RayLength = WalkerSearch.DrawReach(Random);
        _animator = GetComponent<Animator>();
        rb = GetComponent<PhysicsBody>();
        enemy = GetComponent<Enemy>();
        if (!IsShow)
            _animator?.SetBool("IsWalk", true);
    }

    protected override void OnUpdate()
    {
        if (WalkerSearch.ShowIsOver(IsShow))
            Destroy(GameObject);
        var blocked = WalkerSearch.Cast(this, RayOrigin, RayLength, out _);
        NowSpeed = blocked ? 0f : MoveSpeed;
        _animator?.SetBool("IsAttack", blocked);
    }

    protected override void OnPhysicsStep()
    {
        if (IsShow || (enemy != null && enemy.IsDead))
            return;
        WalkerSearch.Walk(rb, enemy, NowSpeed);
    }

    /// <summary>Called by the attack animation: swings the sweep in front, turned over about its own z axis.</summary>
    public void Attack()
    {
        CreatureSounds.PlayRandom(AttackSound, Random);
        if (SwordAttack == null)
            return;
        var turned = Quaternion.Concatenate(Rotations.AngleAxis(180f, Vec3.UnitZ), SwordAttack.Transform.LocalRotation);
        var sweep = Spawn(SwordAttack, Transform.Position + SweepOffset, turned);
        var blade = sweep.GetComponent<Sweep_WItherSkeleton>();
        if (blade != null)
        {
            blade.PlantDamage = Damage;
            blade.PlayerDamage = Damage;
        }
    }
}
