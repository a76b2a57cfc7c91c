namespace Blockyard.Content;

/// <summary>A level's sun: its angle, how fast it turns, and whether the time of day is drawn at random.</summary>
public sealed record LevelLight(float Angle = 50f, float Speed = 0f, bool RandomTime = false);
