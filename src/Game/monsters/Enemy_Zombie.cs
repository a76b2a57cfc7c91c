/*
 * Turns the contact flags of its attack box into one action per frame: bite the plant, bite the
 * player, or walk on. Touching both counts as touching the player. The actions share MoveSpeed,
 * which the physics step turns into velocity, and EatTimer, which paces both kinds of bite. Death
 * is checked first, so it blocks bites and new walking speeds within the same frame.
 */
namespace Blockyard.Game;

/// <summary>
/// The zombie: walks along its lane and bites whatever its front volume touches, every 0.8 s. It walks
/// a little faster off the lawn, and neither soul sand nor soul peas slow its walk.
/// </summary>
public sealed class Enemy_Zombie : Component
{
    public const float BiteInterval = 0.8f;

    public AttackBox? attackBox;
    public float MoveSpeed;
    public int Damage;
    private Animator? _animator;
    private PhysicsBody? rb;
    private Player_Steve? player;
    private Enemy? enemy;
    private float EatTimer;
    private Plants? TargetPlant;
    private CapsuleCollider? capsulecolli;
    public AudioClip[] AttackSoud = [];
    public bool IsShow;
    public AudioClip[] FalldOwn = [];

    protected override void OnStart()
    {
        _animator = GetComponent<Animator>();
        rb = GetComponent<PhysicsBody>();
        enemy = GetComponent<Enemy>();
        capsulecolli = GetComponent<CapsuleCollider>();
        player = Engine.FindWithTag("Player")?.GetComponent<Player_Steve>();
        if (!IsShow)
            _animator?.SetBool("IsWalk", true);
    }

    protected override void OnUpdate()
    {
        var dead = enemy != null && enemy.IsDead;
        if (dead)
            StopForGood();
        if (attackBox == null)
            return;
        TargetPlant = attackBox.TargetPlant;
        var now = Time.TimeSinceStart;
        if (attackBox.IsAttackingPlants && !attackBox.IsAttackingPlayer && !dead)
            BitePlant(now);
        if (attackBox.IsAttackingPlayer && !dead)
            BitePlayer(now);
        // Runs for a dead zombie too, so that the eating animation is switched off once nothing is
        // touched.
        if (!attackBox.IsAttackingPlants && !attackBox.IsAttackingPlayer)
            WalkOn(now, dead);
        if (WalkerSearch.ShowIsOver(IsShow))
            Destroy(GameObject);
    }

    protected override void OnPhysicsStep()
    {
        if (IsShow || rb == null)
            return;
        var velocity = rb.Velocity;
        // Half of MoveSpeed reaches the body: 1 gives 0.5 units per second and 1.2 gives 0.6. The
        // vertical part is kept so that falling still works.
        rb.Velocity = new Vec3(MoveSpeed * 0.5f, velocity.Y, velocity.Z);
    }

    /// <summary>Called by the death animation when the body hits the ground.</summary>
    public void FallDownSound() => CreatureSounds.PlayRandom(FalldOwn, Random);

    private void StopForGood()
    {
        if (capsulecolli != null)
            capsulecolli.Enabled = false;
        var box = attackBox?.GetComponent<BoxCollider>();
        if (box != null)
            box.Enabled = false;
        // The zero lasts because WalkOn sets a speed only while the zombie is alive.
        MoveSpeed = 0f;
    }

    private void BitePlant(float now)
    {
        _animator?.SetBool("IsEat", true);
        MoveSpeed = 0f;
        // WalkOn keeps EatTimer at the current time, so the first bite has to wait as well: last
        // walking at 10.0 s, it bites on the first frame past 10.8 s.
        if (now <= EatTimer + BiteInterval)
            return;
        EatTimer = now;
        TargetPlant?.Hurt(Damage);
        CreatureSounds.PlayRandom(AttackSoud, Random);
    }

    private void BitePlayer(float now)
    {
        _animator?.SetBool("IsEat", true);
        MoveSpeed = 0f;
        if (now <= EatTimer + BiteInterval)
            return;
        // The wait restarts even if the player turns out to be invincible, so that bite is spent.
        EatTimer = now;
        if (player.IsMissing())
            player = Engine.FindWithTag("Player")?.GetComponent<Player_Steve>();
        if (player != null && !player.IsInvincible)
            player.Hurt(Damage);
    }

    private void WalkOn(float now, bool dead)
    {
        _animator?.SetBool("IsEat", false);
        var x = Transform.Position.X;
        if (!dead && x < 1.5f)
            MoveSpeed = 1.2f;
        if (!dead && x > 1.5f)
            MoveSpeed = 1f;
        EatTimer = now;
    }
}
