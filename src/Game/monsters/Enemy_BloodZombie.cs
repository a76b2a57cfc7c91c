namespace Blockyard.Game;

/// <summary>
/// The blood zombie: stops at the first plant or player its ray meets and hits on its attack
/// animation; a burning variant sets what it bites on fire.
/// </summary>
public sealed class Enemy_BloodZombie : Component
{
    private Animator? _animator;
    private PhysicsBody? rb;
    public int Damage;
    public AudioClip[] AttackSound = [];
    public float MoveSpeed;
    private float NowSpeed;
    public bool IsShow;
    public Transform? RayOrigin;
    private Plants? targetplant;
    private Player_Steve? targetPlayer;
    private Enemy? enemy;
    private float RayLength;
    public bool IsFireAttack;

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
        if (WalkerSearch.Cast(this, RayOrigin, RayLength, out var hit))
        {
            NowSpeed = 0f;
            _animator?.SetBool("IsAttack", true);
            targetplant = hit.GameObject.GetComponent<Plants>();
            targetPlayer = hit.GameObject.GetComponent<Player_Steve>();
        }
        else
        {
            NowSpeed = MoveSpeed;
            _animator?.SetBool("IsAttack", false);
            targetplant = null;
            targetPlayer = null;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (IsShow || (enemy != null && enemy.IsDead))
            return;
        WalkerSearch.Walk(rb, enemy, NowSpeed);
    }

    /// <summary>Called by the attack animation at the blow.</summary>
    public void Attack()
    {
        if (!targetPlayer.IsMissing())
        {
            targetPlayer.Hurt(Damage);
            if (IsFireAttack)
                targetPlayer.GotFireDam();
        }
        if (targetplant.IsMissing())
            return;
        if (IsFireAttack)
        {
            targetplant.GotFireDam();
            CreatureSounds.PlayRandomLower(AttackSound, Random);
            targetplant.Hurt(Damage);
        }
        else
        {
            targetplant.Hurt(Damage);
            CreatureSounds.PlayRandomLower(AttackSound, Random);
        }
    }
}
