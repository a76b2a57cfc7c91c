namespace Blockyard.Game;

/// <summary>
/// The zombified pig: walks its lane and strikes what stands in front, like the other walkers, until
/// the player strikes any zombified pig. From then on it is angry for good: it turns toward the player,
/// chases the player across the lanes and strikes whatever stands in the way it faces. Its blows come
/// from the attack animation on its model (<see cref="Zpig_anim"/>).
/// </summary>
public sealed class Enemy_Zombiepig : Component
{
    public const float AngrySpeed = 1.5f;

    /// <summary>How fast the angry pig turns toward the player: the share of the turn made per second.</summary>
    public const float TurnRate = 4f;

    public Animator? _animator;
    private PhysicsBody? rb;
    public int Damage;
    public AudioClip[] AttackSound = [];
    public float MoveSpeed;
    private float NowSpeed;
    private Enemy? enemy;
    public bool IsShow;
    public Transform? RayOrigin;
    private Plants? targetplant;
    private Player_Steve? targetPlayer;
    private float RayLength;
    private Vec3 Dir;
    private Transform? PlayerTrans;
    public bool IsAngry;

    protected override void OnStart()
    {
        if (WalkerSearch.InAtlas(this))
            IsShow = true;
        enemy = GetComponent<Enemy>();
        PlayerTrans = Engine.FindWithTag("Player")?.Transform;
        RayLength = WalkerSearch.DrawReach(Random);
        rb = GetComponent<PhysicsBody>();
        if (!IsShow)
            Schedule(nameof(WalkAnim), Random.Range(0f, 0.6f));
    }

    protected override void OnUpdate()
    {
        if (LevelManager.instance is { PlayerHated: true })
            IsAngry = true;
        if (WalkerSearch.ShowIsOver(IsShow))
            Destroy(GameObject);
        Search();
        if (IsAngry && !Dead)
            TurnToPlayer(Time.FrameTime);
    }

    protected override void OnPhysicsStep()
    {
        // A dead pig lies where it fell, angry or not.
        if (IsShow || Dead || rb == null)
            return;
        if (!IsAngry)
        {
            WalkerSearch.Walk(rb, enemy, NowSpeed);
            return;
        }
        // The chase is slowed by soul sand but not by soul peas.
        var block = enemy?.BlockLimitSpeed ?? 1f;
        var velocity = rb.Velocity;
        rb.Velocity = new Vec3(block * NowSpeed * Dir.X, velocity.Y, block * NowSpeed * Dir.Z);
    }

    /// <summary>The blow; the attack animation calls it through <see cref="Zpig_anim"/>.</summary>
    public void Attack() => WalkerBlow.Strike(targetPlayer, targetplant, Damage, AttackSound, Random);

    /// <summary>Starts the walk animation; scheduled with a random delay so a group does not walk in step.</summary>
    public void WalkAnim() => _animator?.SetBool("IsWalk", true);

    private bool Dead => enemy != null && enemy.IsDead;

    // Calm, it looks along its lane; angry, the way it has turned to face.
    private void Search()
    {
        var from = (RayOrigin ?? Transform).Position;
        var along = IsAngry ? Transform.Right : Vec3.UnitX;
        if (Engine.Physics.Raycast(new Ray(from, along), out var hit, RayLength, Layers.PlantsAndPlayerMask))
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

    private void TurnToPlayer(float dt)
    {
        if (PlayerTrans.IsMissing())
            PlayerTrans = Engine.FindWithTag("Player")?.Transform;
        if (PlayerTrans != null)
        {
            var towards = PlayerTrans.Position - Transform.Position;
            towards.Y = 0f;
            Dir = towards.Length() < 0.00001f ? Vec3.Zero : Vec3.Normalize(towards);
        }
        if (Dir != Vec3.Zero)
        {
            // The turn that takes the pig's right-hand axis (+x at rest) onto the way to the player.
            var facing = Rotations.AngleAxis(MathF.Atan2(-Dir.Z, Dir.X) * 180f / MathF.PI, Vec3.UnitY);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, facing, Math.Clamp(TurnRate * dt, 0f, 1f));
        }
        MoveSpeed = AngrySpeed;
    }
}
