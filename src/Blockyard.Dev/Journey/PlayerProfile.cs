namespace Blockyard.Dev;

/// <summary>
/// How well the scripted player plays: how late it reacts to what it sees, how often its clicks land
/// beside their target and whether it opens the bag.
/// </summary>
/// <param name="Reaction">Seconds between seeing something (a sun, a monster, a card that is ready) and acting on it.</param>
/// <param name="MissEvery">Every click of this many (the fifth, the tenth…) lands <paramref name="MissBy"/> pixels away from its target; 0 never misses.</param>
/// <param name="MissBy">How far a missed click lands from its target, in screen pixels.</param>
/// <param name="UsesBag">Whether it opens the bag to sell its drops for a better sword.</param>
public sealed record PlayerProfile(float Reaction, int MissEvery, float MissBy, bool UsesBag)
{
    /// <summary>Sees at once, clicks true and trades in the bag.</summary>
    public static readonly PlayerProfile Careful = new(0f, 0, 0f, UsesBag: true);

    /// <summary>A new player: a second late, one click in five a little off, never opens the bag.</summary>
    public static readonly PlayerProfile Newcomer = new(1f, 5, 60f, UsesBag: false);
}
