/*
 * Boxes of whole grid cells with inclusive corners, combined by union and intersection, where any
 * axis whose minimum exceeds its maximum makes the whole block empty.
 */
namespace Blockyard.Platform;

/// <summary>A block of grid cells, corners included; empty when a minimum passes its maximum.</summary>
internal readonly record struct CellRange(int MinX, int MinY, int MinZ, int MaxX, int MaxY, int MaxZ)
{
    public static CellRange Empty => new(1, 1, 1, 0, 0, 0);

    public bool IsEmpty => MinX > MaxX || MinY > MaxY || MinZ > MaxZ;

    /// <summary>
    /// The empty test must come first, since two negative extents would multiply to a positive
    /// count.
    /// </summary>
    public long Count => IsEmpty ? 0 : (long)(MaxX - MinX + 1) * (MaxY - MinY + 1) * (MaxZ - MinZ + 1);

    public CellRange Union(in CellRange other)
    {
        // Merging the corners of an empty block would stretch the result: Empty joined with x 5..7
        // would give 1..7.
        if (IsEmpty)
            return other;
        if (other.IsEmpty)
            return this;
        return new CellRange(
            Math.Min(MinX, other.MinX), Math.Min(MinY, other.MinY), Math.Min(MinZ, other.MinZ),
            Math.Max(MaxX, other.MaxX), Math.Max(MaxY, other.MaxY), Math.Max(MaxZ, other.MaxZ));
    }

    /// <summary>
    /// Blocks that don't meet come out empty by themselves: x 0..2 with 5..7 gives 5..2.
    /// </summary>
    public CellRange Intersect(in CellRange other) => new(
        Math.Max(MinX, other.MinX), Math.Max(MinY, other.MinY), Math.Max(MinZ, other.MinZ),
        Math.Min(MaxX, other.MaxX), Math.Min(MaxY, other.MaxY), Math.Min(MaxZ, other.MaxZ));
}
