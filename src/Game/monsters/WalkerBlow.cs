namespace Blockyard.Game;

/// <summary>A walker's plain blow: it hurts the player and the plant it met, with a bite sound on the plant.</summary>
public static class WalkerBlow
{
    /// <summary>Hurts whichever of the two is still there by the same damage.</summary>
    public static void Strike(Player_Steve? player, Plants? plant, int damage, AudioClip[] sounds, GameRandom random)
    {
        if (!player.IsMissing())
            player.Hurt(damage);
        if (!plant.IsMissing())
        {
            plant.Hurt(damage);
            CreatureSounds.PlayRandom(sounds, random);
        }
    }
}
