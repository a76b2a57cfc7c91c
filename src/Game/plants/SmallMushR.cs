namespace Blockyard.Game;

/// <summary>The small mushroom: puffs short-lived spores at monsters within 6 units of its muzzle, at night.</summary>
public sealed class SmallMushR : NightShooter
{
    protected override float Range => 6f;
}
