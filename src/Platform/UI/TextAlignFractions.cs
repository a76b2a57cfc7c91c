namespace Blockyard.Platform;

/// <summary>A nine-place alignment as fractions of the free space: across from the left, and down from the top.</summary>
internal static class TextAlignFractions
{
    public static float FromLeft(TextAlign align) => (int)align % 3 * 0.5f;

    public static float FromTop(TextAlign align) => (int)align / 3 * 0.5f;
}
