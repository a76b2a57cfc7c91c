namespace Blockyard.Game;

/// <summary>
/// The dream plant: strikes the monster right in front of it for <see cref="Damage"/> when its attack
/// animation calls <c>Attack</c>; <c>Sound</c> plays its wave.
/// </summary>
public sealed class Dream : Component
{
    public const float Reach = 3f;
    public const int Damage = 9;

    public Animator? animator;
    public Transform? Firepoint;
    public Enemy? targetenemy;
    public AudioClip? Wave;

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
    }

    protected override void OnUpdate()
    {
        var from = (Firepoint ?? Transform).Position;
        var seen = Engine.Physics.Raycast(new Ray(from, -Vec3.UnitX), out var hit, Reach, Layers.MonstersMask)
            && hit.Transform.Position.X > StraightShooter.LawnStartX;
        targetenemy = seen ? hit.Collider.GameObject.GetComponentInParent<Enemy>() : null;
        animator?.SetBool("Attack", targetenemy != null);
    }

    public void Attack()
    {
        if (!targetenemy.IsMissing())
            targetenemy.Hurt(Damage);
    }

    public void Sound() => CreatureSounds.Play(Wave);
}
