namespace Blockyard.Content.Art;

/// <summary>
/// Cells around scattered points on a tile that wraps at its edges (stones of cobblestone, plates of
/// magma). For each pixel it tells the nearest point, how far it is, and how close the second nearest
/// comes, which marks the cracks between cells.
/// </summary>
public sealed class TileCells
{
    private readonly Vec2[] _points;
    private readonly int _size;

    public TileCells(int size, int count, int seed)
    {
        _size = size;
        _points = new Vec2[count];
        // Points on a jittered grid: stones of a similar size, never two on top of each other.
        var grid = (int)MathF.Ceiling(MathF.Sqrt(count));
        var cell = (float)size / grid;
        for (var i = 0; i < count; i++)
        {
            var gx = i % grid;
            var gy = i / grid;
            var jx = Noise.Value(gx, gy, seed) * 0.8f + 0.1f;
            var jy = Noise.Value(gx, gy, seed + 31) * 0.8f + 0.1f;
            _points[i] = new Vec2((gx + jx) * cell, (gy + jy) * cell);
        }
    }

    public int Count => _points.Length;

    /// <summary>The cell of a pixel centre: its index, the distance to its point, the gap to the next cell's point, and the offset from its point.</summary>
    public (int Index, float Distance, float Gap, Vec2 Offset) At(int x, int y)
    {
        var p = new Vec2(x + 0.5f, y + 0.5f);
        var best = float.MaxValue;
        var second = float.MaxValue;
        var index = 0;
        var offset = Vec2.Zero;
        for (var i = 0; i < _points.Length; i++)
        {
            var d = Wrapped(p - _points[i]);
            var length = d.Length();
            if (length < best)
            {
                second = best;
                best = length;
                index = i;
                offset = d;
            }
            else if (length < second)
            {
                second = length;
            }
        }
        return (index, best, second - best, offset);
    }

    private Vec2 Wrapped(Vec2 d)
    {
        var half = _size * 0.5f;
        if (d.X > half) d.X -= _size;
        if (d.X < -half) d.X += _size;
        if (d.Y > half) d.Y -= _size;
        if (d.Y < -half) d.Y += _size;
        return d;
    }
}
