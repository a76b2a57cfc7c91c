namespace Blockyard.Game;

/// <summary>On the zombified pig's model, where its animations play: passes the attack animation's blow on to the pig.</summary>
public sealed class Zpig_anim : Component
{
    public Enemy_Zombiepig? pig;

    /// <summary>Called by the attack animation at the blow.</summary>
    public void Attack() => pig?.Attack();
}
