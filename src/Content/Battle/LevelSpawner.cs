namespace Blockyard.Content;

/// <summary>A spawner block standing on a lawn cell.</summary>
public sealed record LevelSpawner(string Template, float X, float Z);
