namespace Blockyard.Content;

/// <summary>
/// A boss fight's monster template, whether the win panel is skipped, the seconds between the random
/// monsters of the fight, and how far along its lane the boss stands (x).
/// </summary>
public sealed record LevelBoss(string Template, bool NoWinUI = false, float Between = 7f, float X = LevelBoss.StandX)
{
    /// <summary>Off the lawn, among the monsters' spawn points.</summary>
    public const float StandX = -2f;
}
