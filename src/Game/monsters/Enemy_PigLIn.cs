namespace Blockyard.Game;

/// <summary>
/// The piglin: attacks plants, and the player too unless a truce holds: the player wears gold, the
/// piglin is no brute, and no piglin has been hit within the last 20 s.
/// </summary>
public sealed class Enemy_PigLIn : Component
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
    public bool PlayerWearGold;
    public bool IsBrute;

    protected override void OnStart()
    {
        if (WalkerSearch.InAtlas(this))
            IsShow = true;
        RayLength = WalkerSearch.DrawReach(Random);
        _animator = GetComponent<Animator>();
        rb = GetComponent<PhysicsBody>();
        enemy = GetComponent<Enemy>();
        if (!IsShow)
            Schedule(nameof(WalkAnim), Random.Range(0f, 0.6f));
    }

    protected override void OnUpdate()
    {
        if (Player_Item.Instance != null)
            PlayerWearGold = Player_Item.Instance.IsGoldArm;
        if (WalkerSearch.ShowIsOver(IsShow))
            Destroy(GameObject);
        var hostile = !PlayerWearGold || IsBrute || (LevelManager.instance != null && LevelManager.instance.IsPigLinHated);
        if (WalkerSearch.Cast(this, RayOrigin, RayLength, out var hit)
            && (hostile || hit.GameObject.GetComponent<Plants>() != null))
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
        if (IsShow || rb == null || (enemy != null && enemy.IsDead))
            return;
        // The piglin's slowing scales its whole velocity, the fall included.
        var factor = enemy == null ? 1f : enemy.BlockLimitSpeed * enemy.SoulLimit;
        var velocity = rb.Velocity;
        rb.Velocity = new Vec3(NowSpeed * factor, velocity.Y * factor, velocity.Z * factor);
    }

    /// <summary>Called by the attack animation at the blow.</summary>
    public void Attack()
    {
        if (!targetPlayer.IsMissing())
            targetPlayer.Hurt(Damage);
        if (!targetplant.IsMissing())
        {
            targetplant.Hurt(Damage);
            CreatureSounds.PlayRandom(AttackSound, Random);
        }
    }

    /// <summary>Starts the walk animation; scheduled with a random delay so a group does not walk in step.</summary>
    public void WalkAnim() => _animator?.SetBool("IsWalk", true);
}
