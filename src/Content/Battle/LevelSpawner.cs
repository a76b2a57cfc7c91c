namespace Blockyard.Content;

/// <summary>
/// A spawner block standing on a lawn cell. With a <paramref name="Delay"/> it stands there only from
/// that many seconds of battle on, shown by the lawn's timed events.
/// </summary>
public sealed record LevelSpawner(string Template, float X, float Z, float Delay = 0f);
