/*
 * Steps a ray through grid cells by keeping, per axis, the ray distance to the next cell border
 * and crossing the nearest one. The constructor picks the first cell and fills those distances
 * through Begin. Next hands out the stored cell, then prepares the one after it, so a stop found
 * in one call takes effect in the following call.
 */
namespace Blockyard.Platform;

/// <summary>
/// The grid cells a ray passes through, nearest first: each step crosses whichever cell border the ray
/// reaches next. Stops on leaving the given block of cells or passing the end distance.
/// </summary>
internal struct GridRayWalk
{
    private readonly CellRange _range;
    private readonly float _end;
    private readonly int _stepX;
    private readonly int _stepY;
    private readonly int _stepZ;
    private readonly float _deltaX;
    private readonly float _deltaY;
    private readonly float _deltaZ;
    private float _nextX;
    private float _nextY;
    private float _nextZ;
    private int _x;
    private int _y;
    private int _z;
    private float _enter;
    private bool _done;

    public GridRayWalk(in Ray ray, float start, float end, CellRange range)
    {
        var first = ray.GetPoint(start);
        _range = range;
        _end = end;
        _enter = start;
        _done = false;
        // Rounding can put a start on the block's border into the neighbouring cell, so it is
        // clamped back inside. The range must not be empty, as Math.Clamp throws when the minimum
        // exceeds the maximum.
        _x = Math.Clamp(SpatialGrid.CellX(first.X), range.MinX, range.MaxX);
        _y = Math.Clamp(SpatialGrid.CellY(first.Y), range.MinY, range.MaxY);
        _z = Math.Clamp(SpatialGrid.CellZ(first.Z), range.MinZ, range.MaxZ);
        var size = SpatialGrid.CellSize;
        var corner = SpatialGrid.CellStart;
        Begin(ray.Origin.X - corner.X, ray.Direction.X, _x, size.X, out _stepX, out _deltaX, out _nextX);
        Begin(ray.Origin.Y - corner.Y, ray.Direction.Y, _y, size.Y, out _stepY, out _deltaY, out _nextY);
        Begin(ray.Origin.Z - corner.Z, ray.Direction.Z, _z, size.Z, out _stepZ, out _deltaZ, out _nextZ);
    }

    /// <summary>The next cell and the distance at which the ray enters it.</summary>
    public bool Next(out int x, out int y, out int z, out float enter)
    {
        x = _x;
        y = _y;
        z = _z;
        enter = _enter;
        if (_done)
            return false;
        // On a tie X goes before Y and Y before Z, so a ray through a cell edge visits an
        // in-between cell, and the next one has the same enter distance.
        if (_nextX <= _nextY && _nextX <= _nextZ)
        {
            _enter = _nextX;
            _nextX += _deltaX;
            _x += _stepX;
            _done = _x < _range.MinX || _x > _range.MaxX;
        }
        else if (_nextY <= _nextZ)
        {
            _enter = _nextY;
            _nextY += _deltaY;
            _y += _stepY;
            _done = _y < _range.MinY || _y > _range.MaxY;
        }
        else
        {
            _enter = _nextZ;
            _nextZ += _deltaZ;
            _z += _stepZ;
            _done = _z < _range.MinZ || _z > _range.MaxZ;
        }
        // A cell entered exactly at the end distance is still handed out.
        _done |= _enter > _end;
        return true;
    }

    // The origin is taken from the corner of cell 0 along the axis.
    private static void Begin(float origin, float direction, int cell, float size, out int step, out float delta, out float next)
    {
        // Distances count from the ray's origin, not from the start distance. With size 2, origin
        // 1, direction 0.5 and cell 0, next is (2 - 1) / 0.5 = 2 and delta is 4, so borders lie at
        // 2, 6, 10.
        if (direction > 0f)
        {
            step = 1;
            delta = size / direction;
            next = ((cell + 1) * size - origin) / direction;
        }
        else if (direction < 0f)
        {
            step = -1;
            delta = -size / direction;
            next = (cell * size - origin) / direction;
        }
        else
        {
            step = 0;
            delta = float.PositiveInfinity;
            next = float.PositiveInfinity;
        }
    }
}
