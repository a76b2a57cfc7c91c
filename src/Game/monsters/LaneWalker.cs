namespace Blockyard.Game;

/// <summary>
/// What the walkers that look ahead share (the blood zombie, the piglin, the wither skeleton): each
/// frame one ray along +x looks for a plant or the player within reach; the walker stops there with its
/// attack animation on and remembers what it met, and once nothing is in front it walks on at its
/// speed, slowed by the block underfoot and the soul effect. In the almanac it is an exhibit that stands
/// still, and a display model vanishes when the battle starts.
/// </summary>
public abstract class LaneWalker : Component
{
    protected Animator? _animator;
    protected PhysicsBody? rb;
    public int Damage;
    public AudioClip[] AttackSound = [];
    public float MoveSpeed;
    protected float NowSpeed;
    public bool IsShow;
    public Transform? RayOrigin;
    protected Plants? targetplant;
    protected Player_Steve? targetPlayer;
    protected Enemy? enemy;
    private float RayLength;

    protected override void OnStart()
    {
        if (WalkerSearch.InAtlas(this))
            IsShow = true;
        RayLength = WalkerSearch.DrawReach(Random);
        _animator = GetComponent<Animator>();
        rb = GetComponent<PhysicsBody>();
        enemy = GetComponent<Enemy>();
        if (!IsShow)
            StartWalking();
    }

    protected override void OnUpdate()
    {
        if (WalkerSearch.ShowIsOver(IsShow))
            Destroy(GameObject);
        if (WalkerSearch.Cast(this, RayOrigin, RayLength, out var hit) && StopsFor(hit.GameObject))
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

    /// <summary>Starts the walk animation as the walker first runs.</summary>
    protected virtual void StartWalking() => _animator?.SetBool("IsWalk", true);

    /// <summary>Whether the walker stops for what its ray met; by default for anything.</summary>
    protected virtual bool StopsFor(GameObject met) => true;
}
