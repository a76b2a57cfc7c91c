namespace Blockyard.Content;

/// <summary>
/// A monster template a level's waves may draw: its value and the first wave it may come in (0: every
/// wave). One that comes <paramref name="Alone"/> is the whole of its first wave, a single monster, so
/// the player meets a new kind on its own before it mixes with the rest.
/// </summary>
public sealed record LevelMonster(string Template, int Value, int AppearWave = 0, bool Alone = false);
