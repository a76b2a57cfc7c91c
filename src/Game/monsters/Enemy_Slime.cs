namespace Blockyard.Game;

/// <summary>
/// The slime: hops along its lane, moving only while in the air, and strikes what is in front of it.
/// When it dies it splits into smaller slimes in the neighbouring lanes, and the level counts the
/// pieces among its summoned monsters, so the level is won only once they are dead too.
/// </summary>
public sealed class Enemy_Slime : Component
{
    public enum Type
    {
        Big = 0,
        middle = 1,
        small = 2,
    }

    public const float SearchLength = 1.5f;

    /// <summary>The outer lanes: a slime dying beyond them splits into one piece only, toward the lawn's middle.</summary>
    public const float LowLaneEdge = 9f;
    public const float HighLaneEdge = 15f;

    public float MoveSpeed;
    public float NowSpeed;
    public float Damage;
    public AudioClip[] AttackSound = [];
    private Player_Steve? targetPlayer;
    private Plants? targetplant;
    private PhysicsBody? rb;
    private Animator? animator;
    private Enemy? enemy;
    public Type type;
    public GameObject[] Slime = [];
    public Transform? RayOrigin;
    private bool Dead;
    public bool IsShow;

    protected override void OnStart()
    {
        if (WalkerSearch.InAtlas(this))
            IsShow = true;
        animator = GetComponent<Animator>();
        rb = GetComponent<PhysicsBody>();
        enemy = GetComponent<Enemy>();
        if (!IsShow)
            animator?.SetBool("IsJump", true);
    }

    protected override void OnUpdate()
    {
        if (WalkerSearch.ShowIsOver(IsShow))
            Destroy(GameObject);
        if (WalkerSearch.Cast(this, RayOrigin, SearchLength, out var hit))
        {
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
        if (enemy is { IsDead: true } && !Dead)
            Split();
    }

    protected override void OnPhysicsStep()
    {
        if (IsShow || rb == null)
            return;
        var velocity = rb.Velocity;
        rb.Velocity = new Vec3(NowSpeed, velocity.Y, velocity.Z);
    }

    /// <summary>Hop animation event at take-off: the soul effect shortens the hop.</summary>
    public void JumpSpeedUp() => NowSpeed = MoveSpeed * (enemy?.SoulLimit ?? 1f);

    /// <summary>Hop animation event on landing.</summary>
    public void JumpSpeedDown() => NowSpeed = 0f;

    /// <summary>Called by the attack animation at the blow; the damage is truncated to a whole number.</summary>
    public void Attack() => WalkerBlow.Strike(targetPlayer, targetplant, (int)Damage, AttackSound, Random);

    private void Split()
    {
        Dead = true;
        NowSpeed = 0f;
        if (Slime.Length == 0 || Slime[0] == null)
            return;
        var position = Transform.Position;
        if (position.Z < HighLaneEdge)
            Piece(position + new Vec3(0f, 0f, 2f));
        if (position.Z > LowLaneEdge)
            Piece(position - new Vec3(0f, 0f, 2f));
    }

    // Each piece is one more monster the level must see die.
    private void Piece(Vec3 at)
    {
        Spawn(Slime[0], at, Slime[0].Transform.LocalRotation);
        if (LevelManager.instance != null)
            LevelManager.instance.MonsterSummonCount += 1;
    }
}
