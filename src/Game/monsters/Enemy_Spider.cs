/*
 * Each frame casts a ray ahead and turns the result into a speed, an attack animation flag and a
 * pair of targets. The physics step hands that speed to the shared walking helper, while the
 * attack animation calls the blow, which strikes whatever targets the latest frame stored. Death
 * is polled from the Enemy component in the same update, after the search.
 */
namespace Blockyard.Game;

/// <summary>The spider: a longer reach than the other walkers, and its colliders go off when it dies.</summary>
public sealed class Enemy_Spider : Component
{
    public const float SearchLength = 1.7f;

    private PhysicsBody? rb;
    private Enemy? enemy;
    public float Damage;
    public float MoveSpeed;
    public Transform? RayOringin;
    private float NowSpeed;
    private Animator? animator;
    public Collider[] colliders = [];
    private Plants? targetplant;
    private Player_Steve? targetPlayer;
    public AudioClip[] AttackSound = [];
    public bool IsShow;

    protected override void OnStart()
    {
        if (WalkerSearch.InAtlas(this))
            IsShow = true;
        rb = GetComponent<PhysicsBody>();
        NowSpeed = MoveSpeed;
        animator = GetComponent<Animator>();
        enemy = GetComponent<Enemy>();
        if (!IsShow)
            animator?.SetBool("IsWalk", true);
    }

    protected override void OnUpdate()
    {
        if (WalkerSearch.Cast(this, RayOringin, SearchLength, out var hit))
        {
            NowSpeed = 0f;
            animator?.SetBool("IsAttack", true);
            targetplant = hit.GameObject.GetComponent<Plants>();
            targetPlayer = hit.GameObject.GetComponent<Player_Steve>();
        }
        else
        {
            // Read afresh on every frame without a hit, which is how the zero written at death
            // reaches the walk.
            NowSpeed = MoveSpeed;
            animator?.SetBool("IsAttack", false);
            // Cleared so that a late animation event cannot strike something that has already left
            // the ray.
            targetplant = null;
            targetPlayer = null;
        }
        if (enemy != null && enemy.IsDead)
        {
            // The search above has already set NowSpeed for this frame, so the stop takes hold at
            // the next frame's search.
            MoveSpeed = 0f;
            foreach (var collider in colliders)
            {
                if (collider != null)
                    collider.Enabled = false;
            }
        }
        if (WalkerSearch.ShowIsOver(IsShow))
            Destroy(GameObject);
    }

    protected override void OnPhysicsStep()
    {
        if (IsShow)
            return;
        WalkerSearch.Walk(rb, enemy, NowSpeed);
    }

    /// <summary>Called by the attack animation at the blow; the damage is truncated to a whole number.</summary>
    public void Attack() => WalkerBlow.Strike(targetPlayer, targetplant, (int)Damage, AttackSound, Random);
}
