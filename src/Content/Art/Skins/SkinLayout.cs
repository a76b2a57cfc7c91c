namespace Blockyard.Content.Art;

/// <summary>The two skin picture layouts a player's skin file may use.</summary>
public enum SkinLayout
{
    /// <summary>64 x 64 (or a multiple): separate left limbs and a second, outer layer on every part.</summary>
    Modern,

    /// <summary>64 x 32 (or a multiple): the left arm and leg are the right ones mirrored; only the head has an outer layer (the hat).</summary>
    Legacy,
}
