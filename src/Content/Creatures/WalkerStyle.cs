namespace Blockyard.Content;

/// <summary>How a walker moves its limbs when it fights.</summary>
internal enum WalkerStyle
{
    /// <summary>Arms held out in front: bites with a nod, strikes by clubbing down with both arms.</summary>
    Zombie,

    /// <summary>Arms at its sides, a weapon in the right hand: strikes by swinging it down over the shoulder.</summary>
    Swordsman,

    /// <summary>Eight legs: scuttles in two alternating sets and strikes by rearing up on the front pair.</summary>
    Spider,
}
