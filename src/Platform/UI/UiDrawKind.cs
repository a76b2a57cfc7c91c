/*
 * Tags a draw item so its reader knows which fields apply.
 */
namespace Blockyard.Platform;

public enum UiDrawKind
{
    Image,
    Text,
}
