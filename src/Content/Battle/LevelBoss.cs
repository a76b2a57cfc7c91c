namespace Blockyard.Content;

/// <summary>
/// A boss fight's monster template, whether the win panel is skipped, the seconds between the random
/// monsters of the fight, how far along its lane the boss stands (x), and whether a figure with a
/// chainsaw runs across the lawn 70 s after the win; <paramref name="Ending"/>: its fall ends the
/// journey, with the closing screen and the credits.
/// </summary>
public sealed record LevelBoss(string Template, bool NoWinUI = false, float Between = 7f, float X = LevelBoss.StandX, bool ChainSaw = false,
    bool Ending = false)
{
    /// <summary>Off the lawn, among the monsters' spawn points.</summary>
    public const float StandX = -2f;
}
