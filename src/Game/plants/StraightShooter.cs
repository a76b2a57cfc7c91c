namespace Blockyard.Game;

/// <summary>
/// A plant that watches its lane toward −x and keeps its shooting animation running while a monster
/// is on the lawn in front of it; the animation's <c>Shoot</c> event lets each bullet go.
/// </summary>
public abstract class StraightShooter : Component
{
    public const float SightLength = 55f;

    /// <summary>Monsters still left of this x have not entered the lawn and are not shot at.</summary>
    public const float LawnStartX = 5f;

    public Animator? animator;
    public AudioClip[] audioClips = [];
    public GameObject? Firepoint;
    public GameObject? Bullet;

    private BulletPool? _pool;

    protected override void OnCreate()
    {
        _pool = new BulletPool();
    }

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
    }

    protected override void OnUpdate()
    {
        if (animator != null)
            animator.SetBool("Shoot", Sees(SightLength));
    }

    /// <summary>Whether a monster on the lawn stands within <paramref name="range"/> of the muzzle down the lane.</summary>
    protected bool Sees(float range)
    {
        var muzzle = (Firepoint != null ? Firepoint.Transform : Transform).Position;
        return Engine.Physics.Raycast(new Ray(muzzle, -Vec3.UnitX), out var hit, range, Layers.MonstersMask)
            && hit.Transform.Position.X > LawnStartX;
    }

    /// <summary>Called by the shooting animation at the frame the bullet leaves.</summary>
    public virtual void Shoot()
    {
        if (Bullet == null || Firepoint == null)
            return;
        _pool ??= new BulletPool();
        _pool.Launch(Engine, Bullet, Firepoint.Transform.Position, Bullet.Transform.LocalRotation);
        if (audioClips.Length > 0)
            CreatureSounds.Play(audioClips[0]);
    }

    protected override void OnDestroy() => _pool?.Shut(Engine);
}
