namespace Blockyard.Game;

/// <summary>
/// The crossbow piglin: walks its lane until something is in line within its crossbow's reach and it
/// has walked far enough onto the lawn, then stands and shoots bolts. A block within 8 units in front
/// spoils the line: it walks up and fights hand to hand instead. Like the other piglins it leaves a
/// player in gold alone, unless a piglin was hit within the last 20 s.
/// </summary>
public sealed class Enemy_Piglin_Shoot : Component
{
    /// <summary>A block this close in front of the crossbow spoils the shot.</summary>
    public const float ClearLine = 8f;

    private Animator? animator;
    private PhysicsBody? rb;
    public GameObject? Arrow;
    public Transform? ShootPoint;
    public Transform? PiglinPoint;

    /// <summary>The current speed: 0 while shooting or fighting, <see cref="WalkSpeed"/> otherwise.</summary>
    public float MoveSpeed;

    public float WalkSpeed = 0.8f;
    public bool IsShow;
    private float Raylength;
    private float AttackLenth;
    private float RandomBegan;

    /// <summary>The crossbow as carried, then as aimed.</summary>
    public GameObject[] CrossBow = [];

    private Plants? targetplant;
    private Player_Steve? targetPlayer;
    private Enemy? enemy;
    public int Damage;
    public AudioClip[] AttackSound = [];
    public bool PlayerWearGold;
    private BulletPool? _bolts;

    protected override void OnStart()
    {
        if (WalkerSearch.InAtlas(this))
            IsShow = true;
        Raylength = Random.Range(13.5f, 14.5f);
        AttackLenth = Random.Range(0.9f, 1.1f);
        RandomBegan = Random.Range(5.3f, 6.3f);
        animator = GetComponent<Animator>();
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
        var hostile = !PlayerWearGold || (LevelManager.instance != null && LevelManager.instance.IsPigLinHated);
        if (CanShoot(hostile))
        {
            animator?.SetBool("IsShoot", true);
            MoveSpeed = 0f;
            Aim(true);
            return;
        }
        animator?.SetBool("IsShoot", false);
        MoveSpeed = WalkSpeed;
        Aim(false);
        if (WalkerSearch.Cast(this, PiglinPoint, AttackLenth, out var hit) && (hostile || hit.GameObject.GetComponent<Plants>() != null))
        {
            MoveSpeed = 0f;
            animator?.SetBool("IsAttack", true);
            targetplant = hit.GameObject.GetComponent<Plants>();
            targetPlayer = hit.GameObject.GetComponent<Player_Steve>();
        }
        else
        {
            animator?.SetBool("IsAttack", false);
            targetplant = null;
            targetPlayer = null;
        }
    }

    protected override void OnPhysicsStep()
    {
        // A dead piglin lies where it fell.
        if (IsShow || rb == null || (enemy != null && enemy.IsDead))
            return;
        // The block underfoot slows it twice over: the piglin's own scaling of its whole velocity, and its walk.
        var block = enemy?.BlockLimitSpeed ?? 1f;
        var soul = enemy?.SoulLimit ?? 1f;
        var velocity = rb.Velocity;
        rb.Velocity = new Vec3(MoveSpeed * soul * block * block, velocity.Y * block, velocity.Z * block);
    }

    /// <summary>Called by the shooting animation as the bolt leaves the crossbow.</summary>
    public void Shoot()
    {
        if (Arrow == null || ShootPoint == null)
            return;
        _bolts ??= new BulletPool();
        _bolts.Launch(Engine, Arrow, ShootPoint.Position, Arrow.Transform.LocalRotation);
    }

    /// <summary>The hand-to-hand blow; called by the melee animation.</summary>
    public void Attack() => WalkerBlow.Strike(targetPlayer, targetplant, Damage, AttackSound, Random);

    /// <summary>Starts the walk animation; scheduled with a random delay so a group does not walk in step.</summary>
    public void WalkAnim() => animator?.SetBool("IsWalk", true);

    protected override void OnDestroy() => _bolts?.Shut(Engine);

    // Hostile, anything in reach with a clear line; in a truce, only a plant in reach.
    private bool CanShoot(bool hostile)
    {
        if (Transform.Position.X <= RandomBegan || !WalkerSearch.Cast(this, ShootPoint, Raylength, out var hit))
            return false;
        if (!hostile)
            return hit.GameObject.GetComponent<Plants>() != null;
        var from = (ShootPoint ?? Transform).Position;
        return !Engine.Physics.Raycast(new Ray(from, Vec3.UnitX), out _, ClearLine, Layers.GroundMask);
    }

    private void Aim(bool aiming)
    {
        if (CrossBow.Length < 2)
            return;
        CrossBow[1].SetActiveIfThere(aiming);
        CrossBow[0].SetActiveIfThere(!aiming);
    }
}
