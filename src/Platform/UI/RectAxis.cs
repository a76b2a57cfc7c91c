/*
 * Names the dimension that a call such as SetSizeWithCurrentAnchors resizes.
 */
namespace Blockyard.Platform;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
