namespace Blockyard.Game;

/// <summary>Everything the player can do with a key or a pad button, in the order the controls tab lists them.</summary>
public enum GameAction
{
    MoveUp,
    MoveDown,
    MoveLeft,
    MoveRight,
    Use,
    Bag,
    Camera,
    Speed,
    Pause,
    Almanac,
    HotbarPrevious,
    HotbarNext,
    Settings,
}
