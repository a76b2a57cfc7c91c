namespace Blockyard.Game;

/// <summary>
/// The pea pitcher: lobs a pea at the closest monster in front of it in its own lane or either
/// neighbour; the pea follows its target into whatever lane it walks. The throwing animation runs
/// while there is a target, and its <c>Attack</c> event lets each pea go.
/// </summary>
public sealed class PeaPitcher : Pitcher
{
    public Animator? animator;

    protected override float Window => 3f;

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
    }

    protected override void OnUpdate()
    {
        animator?.SetBool("IsAttack", FindTheSameWayEnemy() != null);
    }

    /// <summary>Called by the throwing animation: throws at the target of this moment, or at nothing and silently.</summary>
    public void Attack()
    {
        var target = FindTheSameWayEnemy();
        if (target == null)
            return;
        CreatureSounds.PlayRandom(audioclips, Random);
        Throw(target.GetComponent<Enemy>(), target.Transform.Position);
    }
}
