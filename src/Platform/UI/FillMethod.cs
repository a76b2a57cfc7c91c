/*
 * Tells a filled image which axis its fill amount runs along.
 */
namespace Blockyard.Platform;

public enum FillMethod
{
    Horizontal,
    Vertical,
}
