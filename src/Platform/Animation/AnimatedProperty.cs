namespace Blockyard.Platform;

/// <summary>What a clip curve drives on its part.</summary>
public enum AnimatedProperty
{
    LocalPosition,
    LocalRotation,
    LocalScale,

    /// <summary>The part's active flag; always held from key to key.</summary>
    Active,
}
