namespace Blockyard.Game;

/// <summary>The soul-sand shooter: fires soul-sand bullets that slow the monsters they hit.</summary>
public sealed class SoulSand_Shooter : StraightShooter;
