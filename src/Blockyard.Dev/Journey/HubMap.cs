using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// What a person sees of a hub's ground, sampled on a half-unit grid by looking straight down:
/// where the ground is and how high, and where something stands on it (a tree, a lectern, a wall
/// of lava). <see cref="Route"/> finds a way over it that climbs at most one block at a time and
/// keeps the walker's width clear of anything standing.
/// </summary>
public sealed class HubMap
{
    public const float Cell = 0.5f;

    // The walker climbs one block; a little more allows for the paths laid a hair above the ground.
    private const float Climb = 1.05f;

    private const float Blocked = float.NaN;

    private readonly float _minX;
    private readonly float _minZ;
    private readonly int _width;
    private readonly int _depth;
    private readonly float[] _height;

    private HubMap(float minX, float minZ, int width, int depth, float[] height)
    {
        (_minX, _minZ, _width, _depth, _height) = (minX, minZ, width, depth, height);
    }

    /// <summary>Looks down on every walkable collider of the scene; the walker itself is not looked at.</summary>
    public static HubMap Survey(Engine engine)
    {
        var min = new Vec2(float.MaxValue);
        var max = new Vec2(float.MinValue);
        var top = float.MinValue;
        foreach (var collider in engine.FindComponents<Collider>())
        {
            if (collider.GameObject.Layer != Layers.Walkable || collider.IsTrigger)
                continue;
            var b = collider.Bounds;
            min = Vec2.Min(min, new Vec2(b.Min.X, b.Min.Z));
            max = Vec2.Max(max, new Vec2(b.Max.X, b.Max.Z));
            top = MathF.Max(top, b.Max.Y);
        }
        var width = (int)MathF.Ceiling((max.X - min.X) / Cell);
        var depth = (int)MathF.Ceiling((max.Y - min.Y) / Cell);
        var ground = new float[width * depth];
        var mask = ~Layers.PlantsAndPlayerMask;
        for (var i = 0; i < width; i++)
        {
            for (var j = 0; j < depth; j++)
            {
                var origin = new Vec3(min.X + (i + 0.5f) * Cell, top + 10f, min.Y + (j + 0.5f) * Cell);
                var seen = engine.Physics.Raycast(new Ray(origin, -Vec3.UnitY), out var hit, float.PositiveInfinity, mask, hitTriggers: false);
                ground[i * depth + j] = seen && hit.Collider.GameObject.Layer == Layers.Walkable ? hit.Point.Y : Blocked;
            }
        }
        return new HubMap(min.X, min.Y, width, depth, Widen(ground, width, depth));
    }

    /// <summary>
    /// The way from <paramref name="from"/> to the free place nearest <paramref name="to"/>, as points
    /// on the ground where it turns, the last one that place; empty when there is no way.
    /// </summary>
    public List<Vec3> Route(Vec3 from, Vec3 to)
    {
        var start = Nearest(from);
        var goal = Nearest(to);
        if (start < 0 || goal < 0)
            return [];
        var cost = new float[_height.Length];
        var came = new int[_height.Length];
        Array.Fill(cost, float.PositiveInfinity);
        Array.Fill(came, -1);
        var open = new PriorityQueue<int, float>();
        cost[start] = 0f;
        open.Enqueue(start, 0f);
        while (open.TryDequeue(out var at, out _))
        {
            if (at == goal)
                break;
            var (i, j) = (at / _depth, at % _depth);
            for (var di = -1; di <= 1; di++)
            {
                for (var dj = -1; dj <= 1; dj++)
                {
                    var (ni, nj) = (i + di, j + dj);
                    if ((di == 0 && dj == 0) || ni < 0 || nj < 0 || ni >= _width || nj >= _depth)
                        continue;
                    var next = ni * _depth + nj;
                    // A diagonal step must not cut the corner of something standing.
                    if (!Passable(at, next) || (di != 0 && dj != 0 && (!Passable(at, ni * _depth + j) || !Passable(at, i * _depth + nj))))
                        continue;
                    var step = (di != 0 && dj != 0 ? 1.414f : 1f) + MathF.Abs(_height[next] - _height[at]);
                    if (cost[at] + step >= cost[next])
                        continue;
                    cost[next] = cost[at] + step;
                    came[next] = at;
                    var (gi, gj) = (goal / _depth, goal % _depth);
                    open.Enqueue(next, cost[next] + MathF.Sqrt((gi - ni) * (gi - ni) + (gj - nj) * (gj - nj)));
                }
            }
        }
        return came[goal] < 0 && goal != start ? [] : Turns(came, start, goal);
    }

    /// <summary>Whether the walker's body has room on the ground at <paramref name="point"/>: false off the map.</summary>
    public bool IsFree(Vec3 point)
    {
        var i = (int)MathF.Floor((point.X - _minX) / Cell);
        var j = (int)MathF.Floor((point.Z - _minZ) / Cell);
        return i >= 0 && j >= 0 && i < _width && j < _depth && !float.IsNaN(_height[i * _depth + j]);
    }

    private bool Passable(int from, int to) => !float.IsNaN(_height[to]) && _height[to] - _height[from] <= Climb;

    // The cells along the way where its direction changes, and its end.
    private List<Vec3> Turns(int[] came, int start, int goal)
    {
        var cells = new List<int>();
        for (var at = goal; at != start; at = came[at])
            cells.Add(at);
        cells.Reverse();
        var turns = new List<Vec3>();
        for (var k = 0; k < cells.Count; k++)
        {
            var last = k == cells.Count - 1;
            if (last || Direction(k == 0 ? start : cells[k - 1], cells[k]) != Direction(cells[k], cells[k + 1]))
                turns.Add(Centre(cells[k]));
        }
        return turns;
    }

    private (int, int) Direction(int from, int to) => (to / _depth - from / _depth, to % _depth - from % _depth);

    private Vec3 Centre(int cell) => new(_minX + (cell / _depth + 0.5f) * Cell, _height[cell], _minZ + (cell % _depth + 0.5f) * Cell);

    // The free cell nearest a point, or -1 when there is none.
    private int Nearest(Vec3 point)
    {
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        for (var cell = 0; cell < _height.Length; cell++)
        {
            if (float.IsNaN(_height[cell]))
                continue;
            var centre = Centre(cell);
            var distance = (centre.X - point.X) * (centre.X - point.X) + (centre.Z - point.Z) * (centre.Z - point.Z) + MathF.Abs(centre.Y - point.Y);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = cell;
            }
        }
        return best;
    }

    // Something standing closes the cells round it too, so the walker's body passes clear of it; so does a drop of more than a block.
    private static float[] Widen(float[] ground, int width, int depth)
    {
        var widened = (float[])ground.Clone();
        for (var i = 0; i < width; i++)
        {
            for (var j = 0; j < depth; j++)
            {
                var here = ground[i * depth + j];
                if (float.IsNaN(here))
                    continue;
                for (var di = -1; di <= 1 && !float.IsNaN(widened[i * depth + j]); di++)
                {
                    for (var dj = -1; dj <= 1; dj++)
                    {
                        var (ni, nj) = (i + di, j + dj);
                        if (ni < 0 || nj < 0 || ni >= width || nj >= depth)
                            continue;
                        var there = ground[ni * depth + nj];
                        if (float.IsNaN(there) || there - here > Climb + 0.5f)
                        {
                            widened[i * depth + j] = Blocked;
                            break;
                        }
                    }
                }
            }
        }
        return widened;
    }
}
