namespace Blockyard.Platform;

/// <summary>What an engine is made with: the scenes, the seed, where input comes from and the data folder.</summary>
public sealed class EngineOptions
{
    public IReadOnlyList<SceneEntry> BuildList { get; init; } = [];

    public int Seed { get; init; } = Environment.TickCount;

    public IInputSource Input { get; init; } = new ScriptedInput();

    /// <summary>The data folder; null for the player's own per-user folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where notices print their one line; null for stderr.</summary>
    public TextWriter? Log { get; init; }

    /// <summary>Called once with the fresh engine before any scene loads: Content registers its resources here.</summary>
    public Action<Engine>? Setup { get; init; }
}
