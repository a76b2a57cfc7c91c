namespace Blockyard.Platform.Desktop;

/// <summary>
/// The tops of the static scenery on a coarse grid, so a blob shadow finds the ground under a
/// character: the highest top below its feet (a little above them counts, for feet sunk into a block).
/// </summary>
internal sealed class GroundProbe
{
    private const float Cell = 1f;
    private const float StepUp = 0.3f;

    private readonly Dictionary<(int X, int Z), List<GroundTop>> _cells = [];
    private readonly List<List<GroundTop>> _spare = [];

    public void Clear()
    {
        foreach (var list in _cells.Values)
        {
            list.Clear();
            _spare.Add(list);
        }
        _cells.Clear();
    }

    /// <summary>Adds a box of scenery by its world bounds.</summary>
    public void Add(Vec3 min, Vec3 max)
    {
        var top = new GroundTop(new Vec2(min.X, min.Z), new Vec2(max.X, max.Z), max.Y);
        for (var x = Index(min.X); x <= Index(max.X); x++)
        {
            for (var z = Index(min.Z); z <= Index(max.Z); z++)
            {
                if (!_cells.TryGetValue((x, z), out var list))
                {
                    list = _spare.Count > 0 ? _spare[^1] : [];
                    if (_spare.Count > 0)
                        _spare.RemoveAt(_spare.Count - 1);
                    _cells[(x, z)] = list;
                }
                list.Add(top);
            }
        }
    }

    /// <summary>The height of the ground under a point, or null when there is no scenery below it.</summary>
    public float? GroundBelow(Vec3 point)
    {
        if (!_cells.TryGetValue((Index(point.X), Index(point.Z)), out var list))
            return null;
        float? best = null;
        var feet = new Vec2(point.X, point.Z);
        foreach (var top in list)
        {
            if (top.Height > point.Y + StepUp || (best.HasValue && top.Height <= best.Value))
                continue;
            if (feet.X >= top.Min.X && feet.X <= top.Max.X && feet.Y >= top.Min.Y && feet.Y <= top.Max.Y)
                best = top.Height;
        }
        return best;
    }

    private static int Index(float coordinate) => (int)MathF.Floor(coordinate / Cell);
}
