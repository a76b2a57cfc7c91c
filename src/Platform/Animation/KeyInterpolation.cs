namespace Blockyard.Platform;

/// <summary>How a clip curve gets from one key to the next.</summary>
public enum KeyInterpolation
{
    /// <summary>Straight blend (positions, scales) or the short turn (rotations).</summary>
    Linear,

    /// <summary>Hold the key's value until the next key, then jump.</summary>
    Step,
}
