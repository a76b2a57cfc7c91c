namespace Blockyard.Content;

/// <summary>What a monster's arrow looks like: a long feathered arrow from a bow, or a short thick crossbow bolt.</summary>
public enum ArrowLook
{
    Arrow,
    Bolt,
}
