namespace Blockyard.Platform;

/// <summary>Where the broad phase keeps a collider: nowhere yet, in the grid cells it covers, or in the short list of very large ones.</summary>
internal enum GridSlot
{
    None,
    Cells,
    Large,
}
