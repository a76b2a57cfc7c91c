namespace Blockyard.Game;

/// <summary>
/// The hoglin: enters at a charge, and the first thing the charge runs into is gored for 500 (the
/// player only for its ordinary bite). After the goring it walks on at walking speed and bites. It
/// drops cooked meat when it dies burning, raw meat otherwise.
/// </summary>
public sealed class Enemy_HogLIn : Component
{
    public const int GoreDamage = 500;
    public const float SearchLength = 2.1f;

    /// <summary>The meat's place in the drop table.</summary>
    public const int MeatDrop = 1;

    public AudioClip[] AttackSound = [];
    public bool IsShow;
    public float RunSpeed;
    public float WalkSpeed;
    public int Damage;
    public Transform? RayOringin;
    private float NowSpeed;
    private PhysicsBody? rb;
    private Animator? _animator;
    private Enemy? enemy;
    private Plants? targetplant;
    private Player_Steve? targetPlayer;
    public bool IsWalk;

    /// <summary>Raw meat, then cooked meat.</summary>
    public GameObject[] PorkChop = [];

    protected override void OnStart()
    {
        if (WalkerSearch.InAtlas(this))
            IsShow = true;
        enemy = GetComponent<Enemy>();
        rb = GetComponent<PhysicsBody>();
        _animator = GetComponent<Animator>();
        if (!IsShow)
            _animator?.SetBool("IsWalk", true);
        NowSpeed = RunSpeed;
    }

    protected override void OnUpdate()
    {
        if (WalkerSearch.ShowIsOver(IsShow))
            Destroy(GameObject);
        ChooseMeat();
        var found = WalkerSearch.Cast(this, RayOringin, SearchLength, out var hit);
        if (!IsWalk)
        {
            // The charge runs on until it meets something, and then the goring animation takes over.
            if (found)
            {
                NowSpeed = 0f;
                _animator?.SetBool("FindPlant", true);
                TakeTargets(hit.GameObject);
            }
            return;
        }
        if (found)
        {
            NowSpeed = 0f;
            _animator?.SetBool("IsAttack", true);
            TakeTargets(hit.GameObject);
        }
        else
        {
            NowSpeed = WalkSpeed;
            _animator?.SetBool("IsAttack", false);
            targetplant = null;
            targetPlayer = null;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (IsShow || rb == null || (enemy != null && enemy.IsDead))
            return;
        // Soul sand and soul peas slow the hoglin's whole velocity, its fall included.
        var factor = enemy == null ? 1f : enemy.BlockLimitSpeed * enemy.SoulLimit;
        var velocity = rb.Velocity;
        rb.Velocity = new Vec3(NowSpeed * factor, velocity.Y * factor, velocity.Z * factor);
    }

    /// <summary>The goring (500 to a plant) while charging, the bite after; called by both animations at the blow.</summary>
    public void Attack()
    {
        var plantDamage = IsWalk ? Damage : GoreDamage;
        if (!targetPlayer.IsMissing())
        {
            targetPlayer.Hurt(Damage);
            CreatureSounds.PlayRandom(AttackSound, Random);
        }
        if (!targetplant.IsMissing())
        {
            targetplant.Hurt(plantDamage);
            CreatureSounds.PlayRandom(AttackSound, Random);
        }
    }

    /// <summary>The charge is over; called by the goring animation as it ends.</summary>
    public void ChangeState()
    {
        IsWalk = true;
        NowSpeed = WalkSpeed;
    }

    // The meat that drops is the one in force when the drops are scattered.
    private void ChooseMeat()
    {
        if (enemy == null || enemy.FallenStuff.Length <= MeatDrop || PorkChop.Length < 2)
            return;
        enemy.FallenStuff[MeatDrop] = enemy.IsOnFire ? PorkChop[1] : PorkChop[0];
    }

    private void TakeTargets(GameObject met)
    {
        targetplant = met.GetComponent<Plants>();
        targetPlayer = met.GetComponent<Player_Steve>();
    }
}
