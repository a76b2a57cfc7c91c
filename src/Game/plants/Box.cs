namespace Blockyard.Game;

/// <summary>
/// The eating box: bites the monster right in front of it. A monster with less than
/// <see cref="SwallowBelow"/> health is swallowed whole and the box chews for <see cref="ChewTime"/>
/// s; a stronger one loses <see cref="BiteDamage"/> a bite. Its biting animation calls <c>Eat</c> as
/// the lid snaps shut; while "Chew" is on the animation chews instead of biting.
/// </summary>
public sealed class Box : Component
{
    public const float Reach = 3.5f;
    public const int SwallowBelow = 200;

    public GameObject? Firepoint;
    public Animator? animator;

    /// <summary>Entry 0: the bite; entry 1, when given: the gulp of a monster swallowed.</summary>
    public AudioClip[] Sound = [];

    public Enemy? enemy;
    public float ChewTimer;
    public bool IsChewing;
    public float ChewTime;
    public int BiteDamage = 10;

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
    }

    protected override void OnUpdate()
    {
        if (IsChewing)
        {
            ChewTimer += Time.FrameTime;
            if (ChewTimer > ChewTime)
            {
                IsChewing = false;
                animator?.SetBool("Chew", false);
                ChewTimer = 0f;
            }
        }
        var from = (Firepoint != null ? Firepoint.Transform : Transform).Position;
        var seen = Engine.Physics.Raycast(new Ray(from, -Vec3.UnitX), out var hit, Reach, Layers.MonstersMask)
            && hit.Transform.Position.X > StraightShooter.LawnStartX;
        enemy = seen ? hit.Collider.GameObject.GetComponentInParent<Enemy>() : null;
        animator?.SetBool("Eat", enemy != null);
    }

    /// <summary>Called by the biting animation as the lid snaps shut.</summary>
    public void Eat()
    {
        if (enemy.IsMissing())
            return;
        if (enemy.Health >= SwallowBelow)
            enemy.Hurt(BiteDamage);
        else
            Swallow(enemy);
        if (Sound.Length > 0)
            CreatureSounds.Play(Sound[0]);
    }

    private void Swallow(Enemy prey)
    {
        prey.Health -= SwallowBelow;
        animator?.SetBool("Chew", true);
        IsChewing = true;
        prey.SummonSmokeAndStuff();
        prey.DieSound();
        Destroy(prey.GameObject);
        enemy = null;
        if (Sound.Length > 1)
            CreatureSounds.Play(Sound[1]);
    }
}
