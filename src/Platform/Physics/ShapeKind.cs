namespace Blockyard.Platform;

/// <summary>The two shapes the narrow phase knows: an oriented box, and a segment with a radius (a sphere is a capsule of no length).</summary>
internal enum ShapeKind
{
    Box,
    Capsule,
}
