namespace Blockyard.Game;

/// <summary>
/// The blood zombie: stops at the first plant or player its ray meets and hits on its attack
/// animation; a burning variant sets what it bites on fire.
/// </summary>
public sealed class Enemy_BloodZombie : LaneWalker
{
    public bool IsFireAttack;

    /// <summary>Called by the attack animation at the blow.</summary>
    public void Attack()
    {
        if (!targetPlayer.IsMissing())
        {
            targetPlayer.Hurt(Damage);
            if (IsFireAttack)
                targetPlayer.GotFireDam();
        }
        if (targetplant.IsMissing())
            return;
        if (IsFireAttack)
        {
            targetplant.GotFireDam();
            CreatureSounds.PlayRandomLower(AttackSound, Random);
            targetplant.Hurt(Damage);
        }
        else
        {
            targetplant.Hurt(Damage);
            CreatureSounds.PlayRandomLower(AttackSound, Random);
        }
    }
}
