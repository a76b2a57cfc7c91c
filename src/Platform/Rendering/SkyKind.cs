namespace Blockyard.Platform;

/// <summary>What a camera's sky shows behind the scene.</summary>
public enum SkyKind
{
    /// <summary>An open sky: the sun and the moon crossing it, drifting clouds, stars at night.</summary>
    Open,

    /// <summary>A cavern's red haze with ash drifting through it: no sun, no stars.</summary>
    Nether,
}
