namespace Blockyard.Game;

/// <summary>Where a level spot stands in the player's progress.</summary>
public enum ShotState
{
    /// <summary>Not reached yet: the level before it is still to be won.</summary>
    Locked,

    /// <summary>The next level to play.</summary>
    Open,

    /// <summary>Won before.</summary>
    Won,
}
