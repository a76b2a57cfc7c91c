namespace Blockyard.Platform;

/// <summary>
/// One layer's part of the broad phase: a hashed uniform grid of box cells. Each collider sits in every cell its bounds
/// touch, and moves between cells only when its bounds cross a cell border, so still scenery costs
/// nothing per step. Colliders too big for the grid (a whole floor, say) sit in a short list that every
/// query tests directly.
/// </summary>
internal sealed class SpatialGrid
{
    /// <summary>
    /// The cells are 4 units wide and tall and 2 deep, with their borders in depth at odd z, so the
    /// battle's lanes (2 apart, at even z) each have a row of cells of their own: a ray or a query along
    /// one lane meets only what stands in it.
    /// </summary>
    public static readonly Vec3 CellSize = new(4f, 4f, 2f);

    /// <summary>The lowest corner of cell (0, 0, 0).</summary>
    public static readonly Vec3 CellStart = new(0f, 0f, 1f);

    // A collider spanning more cells than this is cheaper to test directly than to file everywhere.
    private const int MaxCellsPerCollider = 64;

    // Beyond a million of the shallowest cells from the origin the packed cell keys would wrap.
    private const float Reach = 2_000_000f;

    // Cells are filed a hair wider than the bounds, so a ray grazing a cell border still meets the collider.
    private const float Border = 1e-4f;

    private readonly Dictionary<long, List<Collider>> _cells = [];
    private readonly List<List<Collider>> _spareCells = [];

    // Cells that emptied stay filed under their key, so a crowd's edge that comes and goes keeps its
    // lists at the size they grew to; they are put away once they outnumber the filed colliders.
    private int _emptyCells;
    private readonly List<Collider> _members = [];
    private readonly List<Collider> _large = [];
    private CellRange _occupied = CellRange.Empty;
    private bool _occupiedLoose;

    /// <summary>A block of cells holding every filed collider (possibly more, until it is tightened).</summary>
    public CellRange Occupied => _occupied;

    /// <summary>The colliders filed in cells.</summary>
    public List<Collider> Members => _members;

    /// <summary>The colliders too large for the cells.</summary>
    public List<Collider> Large => _large;

    /// <summary>Forgets every "already seen" mark, for a stamp count that starts over.</summary>
    public void ClearStamps()
    {
        foreach (var c in _members)
            c.QueryStamp = 0;
        foreach (var c in _large)
            c.QueryStamp = 0;
    }

    /// <summary>Files a collider by its current <see cref="Collider.Shape"/> bounds.</summary>
    public void Place(Collider collider)
    {
        if (!TryRange(collider.Shape.Bounds.Expanded(Border), out var range) || range.Count > MaxCellsPerCollider)
        {
            if (collider.Slot == GridSlot.Large)
                return;
            Remove(collider);
            collider.Slot = GridSlot.Large;
            collider.SlotIndex = _large.Count;
            _large.Add(collider);
            return;
        }
        if (collider.Slot == GridSlot.Cells && collider.Cells == range)
            return;
        Remove(collider);
        collider.Slot = GridSlot.Cells;
        collider.Cells = range;
        collider.SlotIndex = _members.Count;
        _members.Add(collider);
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var y = range.MinY; y <= range.MaxY; y++)
            {
                for (var z = range.MinZ; z <= range.MaxZ; z++)
                    CellAt(Key(x, y, z)).Add(collider);
            }
        }
        _occupied = _occupied.Union(range);
    }

    public void Remove(Collider collider)
    {
        switch (collider.Slot)
        {
            case GridSlot.Cells:
                RemoveFromCells(collider);
                SwapRemove(_members, collider.SlotIndex);
                _occupiedLoose = true;
                break;
            case GridSlot.Large:
                SwapRemove(_large, collider.SlotIndex);
                break;
        }
        collider.Slot = GridSlot.None;
    }

    /// <summary>Shrinks <see cref="Occupied"/> back to the filed colliders after some have moved off or left.</summary>
    public void Tighten()
    {
        if (_emptyCells > _members.Count + MaxCellsPerCollider)
            PutAwayEmptyCells();
        if (!_occupiedLoose)
            return;
        _occupiedLoose = false;
        var occupied = CellRange.Empty;
        foreach (var c in _members)
            occupied = occupied.Union(c.Cells);
        _occupied = occupied;
    }

    public bool TryGetCell(int x, int y, int z, out List<Collider> cell) => _cells.TryGetValue(Key(x, y, z), out cell!);

    /// <summary>
    /// Adds to <paramref name="into"/> each collider whose bounds meet the box and that this query
    /// (marked by <paramref name="stamp"/>) has not seen yet; <paramref name="boxCells"/> are the box's
    /// cells (<see cref="CellsOf"/>), worked out once for every layer's grid.
    /// </summary>
    public void Query(in Bounds box, in CellRange boxCells, int stamp, List<Collider> into)
    {
        AddMeeting(_large, box, stamp, into);
        if (_members.Count == 0)
            return;
        var range = boxCells.Intersect(_occupied);
        if (range.IsEmpty)
            return;
        if (range.Count > _members.Count)
        {
            AddMeeting(_members, box, stamp, into);
            return;
        }
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var y = range.MinY; y <= range.MaxY; y++)
            {
                for (var z = range.MinZ; z <= range.MaxZ; z++)
                {
                    if (_cells.TryGetValue(Key(x, y, z), out var cell))
                        AddMeeting(cell, box, stamp, into);
                }
            }
        }
    }

    public static int CellX(float x) => (int)MathF.Floor((x - CellStart.X) / CellSize.X);

    public static int CellY(float y) => (int)MathF.Floor((y - CellStart.Y) / CellSize.Y);

    public static int CellZ(float z) => (int)MathF.Floor((z - CellStart.Z) / CellSize.Z);

    /// <summary>The lowest corner of a cell.</summary>
    public static Vec3 Corner(int x, int y, int z) => CellStart + new Vec3(x, y, z) * CellSize;

    private static void AddMeeting(List<Collider> candidates, in Bounds box, int stamp, List<Collider> into)
    {
        for (var i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (c.QueryStamp == stamp)
                continue;
            c.QueryStamp = stamp;
            if (c.Shape.Bounds.Intersects(box))
                into.Add(c);
        }
    }

    /// <summary>The cells a box covers; every cell when it reaches too far out or is not finite.</summary>
    public static CellRange CellsOf(in Bounds box) =>
        TryRange(box, out var range) ? range : new CellRange(int.MinValue, int.MinValue, int.MinValue, int.MaxValue, int.MaxValue, int.MaxValue);

    /// <summary>The cells a box covers, or false when it reaches too far out or is not finite.</summary>
    private static bool TryRange(in Bounds box, out CellRange range)
    {
        range = CellRange.Empty;
        if (!(box.Min.X >= -Reach && box.Min.Y >= -Reach && box.Min.Z >= -Reach &&
              box.Max.X <= Reach && box.Max.Y <= Reach && box.Max.Z <= Reach))
            return false;
        range = new CellRange(
            CellX(box.Min.X), CellY(box.Min.Y), CellZ(box.Min.Z),
            CellX(box.Max.X), CellY(box.Max.Y), CellZ(box.Max.Z));
        return true;
    }

    private List<Collider> CellAt(long key)
    {
        if (_cells.TryGetValue(key, out var cell))
        {
            if (cell.Count == 0)
                _emptyCells--;
            return cell;
        }
        if (_spareCells.Count > 0)
        {
            cell = _spareCells[^1];
            _spareCells.RemoveAt(_spareCells.Count - 1);
        }
        else
        {
            cell = new List<Collider>(16);
        }
        _cells.Add(key, cell);
        return cell;
    }

    private void RemoveFromCells(Collider collider)
    {
        var range = collider.Cells;
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var y = range.MinY; y <= range.MaxY; y++)
            {
                for (var z = range.MinZ; z <= range.MaxZ; z++)
                {
                    var key = Key(x, y, z);
                    if (!_cells.TryGetValue(key, out var cell))
                        continue;
                    var index = cell.IndexOf(collider);
                    if (index < 0)
                        continue;
                    cell[index] = cell[^1];
                    cell.RemoveAt(cell.Count - 1);
                    if (cell.Count == 0)
                        _emptyCells++;
                }
            }
        }
    }

    private void PutAwayEmptyCells()
    {
        foreach (var (key, cell) in _cells)
        {
            if (cell.Count > 0)
                continue;
            _cells.Remove(key);
            _spareCells.Add(cell);
        }
        _emptyCells = 0;
    }

    private static void SwapRemove(List<Collider> list, int index)
    {
        var last = list[^1];
        list[index] = last;
        last.SlotIndex = index;
        list.RemoveAt(list.Count - 1);
    }

    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);
}
