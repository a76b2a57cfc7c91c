namespace Blockyard.Platform;

/// <summary>
/// The solid blocks of a scene's static scenery as axis-aligned boxes on a coarse grid, so corner shading
/// can ask whether a point lies inside scenery. Built again only when the scenery changes; the lists of
/// its cells are kept for the next build. The questions about one face fall in the same cell nearly
/// always, so the last cell looked up is kept at hand (one thread asks at a time).
/// </summary>
public sealed class SolidBoxes
{
    private const float Cell = 2f;

    // A point on a box's surface counts as outside it, so a block never shades itself or a neighbour it only touches.
    private const float Skin = 1e-3f;

    private readonly Dictionary<(int X, int Y, int Z), List<int>> _cells = [];
    private readonly List<List<int>> _spare = [];
    private readonly List<(Vec3 Min, Vec3 Max)> _boxes = [];
    private (int X, int Y, int Z) _lastCell;
    private List<int>? _lastList;
    private bool _lastKnown;

    public int Count => _boxes.Count;

    public void Clear()
    {
        foreach (var list in _cells.Values)
        {
            list.Clear();
            _spare.Add(list);
        }
        _cells.Clear();
        _boxes.Clear();
        _lastKnown = false;
    }

    public void Add(Vec3 min, Vec3 max)
    {
        var index = _boxes.Count;
        _boxes.Add((min, max));
        _lastKnown = false;
        for (var x = Index(min.X); x <= Index(max.X); x++)
        {
            for (var y = Index(min.Y); y <= Index(max.Y); y++)
            {
                for (var z = Index(min.Z); z <= Index(max.Z); z++)
                    CellAt((x, y, z)).Add(index);
            }
        }
    }

    /// <summary>True when the point is inside one of the boxes (not merely on its surface).</summary>
    public bool Contains(Vec3 point)
    {
        var cell = (Index(point.X), Index(point.Y), Index(point.Z));
        if (!_lastKnown || cell != _lastCell)
        {
            _lastList = _cells.GetValueOrDefault(cell);
            _lastCell = cell;
            _lastKnown = true;
        }
        if (_lastList is not { } list)
            return false;
        foreach (var i in list)
        {
            var (min, max) = _boxes[i];
            if (point.X > min.X + Skin && point.X < max.X - Skin && point.Y > min.Y + Skin && point.Y < max.Y - Skin
                && point.Z > min.Z + Skin && point.Z < max.Z - Skin)
                return true;
        }
        return false;
    }

    private List<int> CellAt((int X, int Y, int Z) key)
    {
        if (_cells.TryGetValue(key, out var list))
            return list;
        if (_spare.Count > 0)
        {
            list = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
        }
        else
            list = [];
        _cells[key] = list;
        return list;
    }

    private static int Index(float coordinate) => (int)MathF.Floor(coordinate / Cell);
}
