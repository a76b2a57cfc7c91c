namespace Blockyard.Game;

/// <summary>The body model the player chose, kept as {"IsSlimPlayer":true} or {"IsSlimPlayer":false}.</summary>
[CopyByValue]
public sealed class MainData
{
    public bool IsSlimPlayer;
}
