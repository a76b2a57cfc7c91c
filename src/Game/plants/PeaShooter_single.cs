namespace Blockyard.Game;

/// <summary>The pea shooter: fires its template's bullet down the lane.</summary>
public sealed class PeaShooter_single : StraightShooter;
