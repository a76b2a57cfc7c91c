namespace Blockyard.Content.Sound;

/// <summary>What the feet are on, for footsteps.</summary>
public enum StepSurface
{
    Grass,
    Stone,
    SoulSand,
}
