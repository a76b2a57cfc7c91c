namespace Blockyard.Content;

/// <summary>A monster template a level's waves may draw: its value and the first wave it may come in (0: every wave).</summary>
public sealed record LevelMonster(string Template, int Value, int AppearWave = 0);
