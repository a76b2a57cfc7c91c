namespace Blockyard.Dev;

/// <summary>
/// How well the scripted player plays: how late it reacts to what it sees and how often its clicks
/// land beside their target.
/// </summary>
/// <param name="Reaction">Seconds between seeing something (a sun, a monster, a card that is ready) and acting on it.</param>
/// <param name="MissEvery">One click in this many lands <paramref name="MissBy"/> pixels away from its target; 0 never misses.</param>
/// <param name="MissBy">How far a missed click lands from its target, in screen pixels.</param>
public sealed record PlayerProfile(float Reaction, int MissEvery, float MissBy)
{
    /// <summary>Sees at once and clicks true.</summary>
    public static readonly PlayerProfile Careful = new(0f, 0, 0f);

    /// <summary>A new player: a second late, one click in five a little off.</summary>
    public static readonly PlayerProfile Newcomer = new(1f, 5, 60f);
}
