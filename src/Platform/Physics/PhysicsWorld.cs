using System.Numerics;

namespace Blockyard.Platform;

/// <summary>
/// The scene's physics: the colliders and bodies that are active and enabled, ray casts and overlap
/// queries against them, and the physics step (integration, contacts, then trigger and collision hooks).
/// Layer masks have bit n for layer n (256 is layer 8); <see cref="AllLayers"/> takes every layer.
/// Queries see the colliders where the last sync found them; the world syncs at each physics step and
/// on the first query of a frame or after a step, a collider joining or leaving, or <see cref="SyncTransforms"/>.
/// A sync only re-reads the shapes of colliders that moved; which body each collider belongs to is
/// worked out again at the next step after a collider or body joined or left or an object changed parent.
/// </summary>
public sealed class PhysicsWorld
{
    public const int AllLayers = -1;

    /// <summary>Solid pairs this close count as in contact, so a body pushed out onto a floor stays on it.</summary>
    internal const float ContactOffset = 1e-3f;

    // How much wider than a collider's bounds a ray's quick test takes them.
    private static readonly Vec3 BoundsSlack = new(1e-3f);

    private readonly List<Collider> _colliders = [];
    private readonly List<PhysicsBody> _bodies = [];
    private readonly uint[] _ignoredLayers = new uint[32];
    private readonly int[] _layerChanges = new int[32];
    private readonly List<Collider> _queryBuffer = [];
    private readonly List<Collider> _pairBuffer = [];
    private readonly BodySolver _solver;
    private readonly PairTracker _pairs = new();
    private int _nextId;
    private int _syncedFrame = -1;
    private bool _needsSync = true;
    private bool _linksStale = true;
    private float _groundFriction = 30f;

    internal PhysicsWorld(Engine engine)
    {
        Engine = engine;
        _solver = new BodySolver(this);
    }

    internal Engine Engine { get; }

    internal LayeredGrid Grid { get; } = new();

    public Vec3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>
    /// How fast, in units per second each second, a body standing on something loses the sideways
    /// slide a collision with another body gave it: a walker shoved at the character's full pace stops within a fifth of a second.
    /// </summary>
    public float GroundFriction
    {
        get => _groundFriction;
        set => _groundFriction = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>Colliders taking part now.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Trigger and collision pairs in touch after the last step.</summary>
    public int ContactCount => _pairs.Count;

    /// <summary>Stops (or restores) contacts and trigger events between two layers; queries are not affected.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        if (ignore)
        {
            _ignoredLayers[layerA] |= 1u << layerB;
            _ignoredLayers[layerB] |= 1u << layerA;
        }
        else
        {
            _ignoredLayers[layerA] &= ~(1u << layerB);
            _ignoredLayers[layerB] &= ~(1u << layerA);
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA, nameof(layerA));
        CheckLayer(layerB, nameof(layerB));
        return (_ignoredLayers[layerA] & (1u << layerB)) != 0;
    }

    /// <summary>
    /// A count that moves on whenever a collider on the layer joins, leaves, moves or changes shape, so a
    /// watcher that saw the same count last time knows what a query on that layer would find is unchanged.
    /// </summary>
    public int LayerChanges(int layer)
    {
        CheckLayer(layer, nameof(layer));
        EnsureSynced();
        return _layerChanges[layer];
    }

    /// <summary>Re-reads every collider's placement now, for a query right after moving objects by hand.</summary>
    public void SyncTransforms() => RefreshShapes();

    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>, on a layer in the mask.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true)
    {
        var query = new RayQuery(ray, maxDistance, layerMask, hitTriggers, null);
        CastRay(ref query);
        hit = query.Nearest;
        return query.Found;
    }

    /// <summary>As above, from an origin along a direction; a direction of no length hits nothing.</summary>
    public bool Raycast(Vec3 origin, Vec3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true)
    {
        if (!(direction.LengthSquared() > 0f))
        {
            hit = default;
            return false;
        }
        return Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, hitTriggers);
    }

    /// <summary>Every collider the ray enters, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true)
    {
        results.Clear();
        var query = new RayQuery(ray, maxDistance, layerMask, hitTriggers, results);
        CastRay(ref query);
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    public List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true)
    {
        var results = new List<RaycastHit>();
        RaycastAll(ray, results, maxDistance, layerMask, hitTriggers);
        return results;
    }

    /// <summary>The colliders overlapping a ball, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapSphere(Vec3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = true)
    {
        if (!(radius >= 0f))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A sphere's radius is zero or more.");
        var probe = WorldShape.Capsule(center, center, radius);
        return Overlap(probe, results, layerMask, hitTriggers);
    }

    public List<Collider> OverlapSphere(Vec3 center, float radius, int layerMask = AllLayers, bool hitTriggers = true)
    {
        var results = new List<Collider>();
        OverlapSphere(center, radius, results, layerMask, hitTriggers);
        return results;
    }

    /// <summary>The colliders overlapping a turned box, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapBox(Vec3 center, Vec3 halfExtents, Quaternion rotation, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = true)
    {
        if (!(halfExtents.X >= 0f && halfExtents.Y >= 0f && halfExtents.Z >= 0f))
            throw new ArgumentOutOfRangeException(nameof(halfExtents), halfExtents, "A box's half extents are zero or more.");
        var turn = rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity;
        var probe = WorldShape.Box(center, turn, halfExtents);
        return Overlap(probe, results, layerMask, hitTriggers);
    }

    public List<Collider> OverlapBox(Vec3 center, Vec3 halfExtents, Quaternion rotation, int layerMask = AllLayers, bool hitTriggers = true)
    {
        var results = new List<Collider>();
        OverlapBox(center, halfExtents, rotation, results, layerMask, hitTriggers);
        return results;
    }

    /// <summary>One physics step: integration, contacts, then the trigger and collision hooks.</summary>
    internal void Step(float dt)
    {
        Sync();
        _solver.Integrate(_bodies, Gravity, dt);
        for (var i = 0; i < _bodies.Count; i++)
            RefreshBody(_bodies[i]);
        _solver.Resolve(_bodies);
        _solver.Rub(_bodies, _groundFriction, dt);
        _pairs.BeginStep();
        FindPairs();
        _pairs.Deliver();
        _needsSync = true;
    }

    internal void Register(Collider collider)
    {
        if (collider.WorldIndex >= 0)
            return;
        if (collider.Id == 0)
            collider.Id = ++_nextId;
        collider.WorldIndex = _colliders.Count;
        collider.ShapeDirty = true;
        collider.Watched = collider.Transform;
        _colliders.Add(collider);
        _layerChanges[collider.GameObject.Layer]++;
        _needsSync = true;
        _linksStale = true;
    }

    internal void Unregister(Collider collider)
    {
        var index = collider.WorldIndex;
        if (index < 0)
            return;
        var last = _colliders[^1];
        _colliders[index] = last;
        last.WorldIndex = index;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider.WorldIndex = -1;
        collider.Body = null;
        collider.NextInBody = null;
        Grid.Remove(collider);
        _pairs.Forget(collider);
        _layerChanges[collider.GameObject.Layer]++;
        _needsSync = true;
        _linksStale = true;
    }

    internal void AddBody(PhysicsBody body)
    {
        if (body.WorldIndex >= 0)
            return;
        body.WorldIndex = _bodies.Count;
        _bodies.Add(body);
        _needsSync = true;
        _linksStale = true;
    }

    internal void RemoveBody(PhysicsBody body)
    {
        var index = body.WorldIndex;
        if (index < 0)
            return;
        var last = _bodies[^1];
        _bodies[index] = last;
        last.WorldIndex = index;
        _bodies.RemoveAt(_bodies.Count - 1);
        body.WorldIndex = -1;
        body.FirstCollider = null;
        _needsSync = true;
        _linksStale = true;
    }

    internal void MarkChanged() => _needsSync = true;

    /// <summary>An object moved to another parent: which body each collider belongs to is worked out again at the next step.</summary>
    internal void MarkHierarchyChanged() => _linksStale = true;

    /// <summary>A collider's object moved to another layer: it is filed there at the next sync, and watchers of both layers hear of it.</summary>
    internal void Relayer(Collider collider, int oldLayer)
    {
        collider.ShapeDirty = true;
        _layerChanges[oldLayer]++;
        _layerChanges[collider.GameObject.Layer]++;
        _needsSync = true;
    }

    /// <summary>The layers a collider meets, as a mask: the broad phase finds only colliders on them.</summary>
    internal int LayersMetBy(Collider collider) => (int)~_ignoredLayers[collider.FiledLayer];

    /// <summary>Re-reads the shapes of a body's colliders after the body moved.</summary>
    internal void RefreshBody(PhysicsBody body)
    {
        for (var c = body.FirstCollider; c != null; c = c.NextInBody)
            RefreshShape(c);
    }

    /// <summary>Re-reads every collider's shape where its object moved or its shape changed, and its body after a change that may move it to another.</summary>
    private void Sync()
    {
        if (_linksStale)
            Relink();
        RefreshShapes();
    }

    /// <summary>Links each collider to the nearest body up its hierarchy.</summary>
    private void Relink()
    {
        _linksStale = false;
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].FirstCollider = null;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var body = BodyOf(c);
            c.Body = body;
            c.NextInBody = null;
            if (body != null)
            {
                c.NextInBody = body.FirstCollider;
                body.FirstCollider = c;
            }
        }
    }

    /// <summary>Re-reads the shape of every collider whose object moved or whose shape changed.</summary>
    private void RefreshShapes()
    {
        _syncedFrame = Engine.Time.FrameCount;
        _needsSync = false;
        for (var i = 0; i < _colliders.Count; i++)
            RefreshShape(_colliders[i]);
        Grid.Tighten();
    }

    private void EnsureSynced()
    {
        if (_needsSync || _syncedFrame != Engine.Time.FrameCount)
            RefreshShapes();
    }

    // The nearest body up the hierarchy; one that is disabled leaves the collider static.
    private static PhysicsBody? BodyOf(Collider collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var body = t.GameObject.GetComponent<PhysicsBody>();
            if (body != null)
                return body.WorldIndex >= 0 ? body : null;
        }
        return null;
    }

    // A transform whose count has not moved since the last look has not moved: its matrix is not even read.
    private void RefreshShape(Collider collider)
    {
        var transform = collider.Watched!;
        if (!collider.ShapeDirty && transform.Version == collider.SyncedVersion)
            return;
        var matrix = transform.World;
        collider.SyncedVersion = transform.Version;
        if (!collider.ShapeDirty && matrix == collider.SyncedMatrix)
            return;
        collider.SyncedMatrix = matrix;
        collider.ShapeDirty = false;
        collider.ComputeShape(out collider.Shape);
        Grid.Place(collider);
        _layerChanges[collider.FiledLayer]++;
    }

    /// <summary>
    /// The pairs in touch after the contacts: each body's colliders against what is near them. A pair
    /// needs a body on at least one side; a solid pair also needs one side that is not kinematic.
    /// </summary>
    private void FindPairs()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            for (var c = body.FirstCollider; c != null; c = c.NextInBody)
            {
                Grid.Query(c.Shape.Bounds.Expanded(ContactOffset), LayersMetBy(c), _pairBuffer);
                for (var j = 0; j < _pairBuffer.Count; j++)
                    TestPair(body, c, _pairBuffer[j]);
            }
        }
    }

    private void TestPair(PhysicsBody body, Collider c, Collider other)
    {
        if (other.Body == body)
            return;
        // A pair of two bodies' colliders is found from both; the one with the lower id reports it.
        if (other.Body != null && other.Id < c.Id)
            return;
        if (c.IsTrigger || other.IsTrigger)
        {
            if (ShapeContact.Depth(c.Shape, other.Shape, out _) > 0f)
                _pairs.TouchTrigger(c, other);
            return;
        }
        if (body.IsKinematic && other.Body is not { IsKinematic: false })
            return;
        var depth = ShapeContact.Depth(c.Shape, other.Shape, out var normal);
        if (depth <= -ContactOffset)
            return;
        var point = ShapeContact.Point(c.Shape, other.Shape, normal, depth);
        var relative = body.ImpactVelocity - (other.Body?.ImpactVelocity ?? Vec3.Zero);
        _pairs.TouchCollision(c, other, point, normal, relative);
    }

    private int Overlap(in WorldShape probe, List<Collider> results, int layerMask, bool hitTriggers)
    {
        results.Clear();
        EnsureSynced();
        Grid.Query(probe.Bounds, layerMask, _queryBuffer);
        for (var i = 0; i < _queryBuffer.Count; i++)
        {
            var c = _queryBuffer[i];
            if ((hitTriggers || !c.IsTrigger) && ShapeContact.Depth(probe, c.Shape, out _) > 0f)
                results.Add(c);
        }
        _queryBuffer.Clear();
        return results.Count;
    }

    /// <summary>
    /// Walks the grids of the layers in the mask, lowest layer first, sharing the nearest hit so far, so
    /// a later layer's walk stops as soon as it passes it.
    /// </summary>
    private void CastRay(ref RayQuery query)
    {
        if (!(query.MaxDistance >= 0f))
            return;
        EnsureSynced();
        var layers = (uint)(query.LayerMask & Grid.Layers);
        if (layers == 0)
            return;
        var stamp = Grid.NextStamp();
        while (layers != 0)
        {
            var layer = BitOperations.TrailingZeroCount(layers);
            layers &= layers - 1;
            CastRay(Grid.Of(layer), stamp, ref query);
        }
    }

    /// <summary>
    /// Tests one layer's very large colliders, then walks its grid cells along the ray, nearest first.
    /// When the walk would be long and mostly empty (an object fallen far away stretches the filed
    /// block), testing every filed collider's bounds is cheaper and the walk is skipped.
    /// </summary>
    private static void CastRay(SpatialGrid grid, int stamp, ref RayQuery query)
    {
        var large = grid.Large;
        for (var i = 0; i < large.Count; i++)
            TestRay(large[i], stamp, ref query);

        var occupied = grid.Occupied;
        if (occupied.IsEmpty || !ClipToCells(query.Ray, occupied, query.MaxDistance, out var start, out var end))
            return;
        if (CellsAlong(query.Ray, start, end) > grid.Members.Count / 4 + 16)
        {
            TestEveryFiled(grid, stamp, ref query);
            return;
        }
        var walk = new GridRayWalk(query.Ray, start, end, occupied);
        while (walk.Next(out var x, out var y, out var z, out var enter))
        {
            if (query.All == null && query.Found && enter > query.Nearest.Distance)
                return;
            if (!grid.TryGetCell(x, y, z, out var cell))
                continue;
            for (var i = 0; i < cell.Count; i++)
                TestRay(cell[i], stamp, ref query);
        }
    }

    private static void TestEveryFiled(SpatialGrid grid, int stamp, ref RayQuery query)
    {
        var members = grid.Members;
        for (var i = 0; i < members.Count; i++)
            TestRay(members[i], stamp, ref query);
    }

    private static long CellsAlong(in Ray ray, float start, float end)
    {
        var from = ray.GetPoint(start);
        var to = ray.GetPoint(end);
        return 1L +
            Math.Abs((long)SpatialGrid.CellX(to.X) - SpatialGrid.CellX(from.X)) +
            Math.Abs((long)SpatialGrid.CellY(to.Y) - SpatialGrid.CellY(from.Y)) +
            Math.Abs((long)SpatialGrid.CellZ(to.Z) - SpatialGrid.CellZ(from.Z));
    }

    private static void TestRay(Collider collider, int stamp, ref RayQuery query)
    {
        if (collider.QueryStamp == stamp)
            return;
        collider.QueryStamp = stamp;
        if (collider.IsTrigger && !query.HitTriggers)
            return;
        // The bounds first, a hair wider so rounding never turns a hit away: a ray that misses them, or
        // meets them only past the nearest hit so far, cannot hit the shape or come nearer.
        var from = 0f;
        var to = query.All == null && query.Found ? MathF.Min(query.MaxDistance, query.Nearest.Distance) : query.MaxDistance;
        var bounds = collider.Shape.Bounds;
        if (!ClipToBox(query.Ray, bounds.Min - BoundsSlack, bounds.Max + BoundsSlack, ref from, ref to))
            return;
        if (!ShapeRaycast.Cast(collider.Shape, query.Ray, out var distance, out var normal) || distance > query.MaxDistance)
            return;
        var hit = new RaycastHit(collider, query.Ray.GetPoint(distance), normal, distance);
        if (query.All != null)
        {
            query.All.Add(hit);
        }
        else if (!query.Found || distance < query.Nearest.Distance)
        {
            query.Nearest = hit;
            query.Found = true;
        }
    }

    /// <summary>Where the ray is inside the block of occupied cells, within its length.</summary>
    private static bool ClipToCells(in Ray ray, in CellRange cells, float maxDistance, out float start, out float end)
    {
        var min = SpatialGrid.Corner(cells.MinX, cells.MinY, cells.MinZ);
        var max = SpatialGrid.Corner(cells.MaxX + 1, cells.MaxY + 1, cells.MaxZ + 1);
        start = 0f;
        end = maxDistance;
        return ClipToBox(ray, min, max, ref start, ref end);
    }

    /// <summary>Narrows [start, end] to where the ray is inside a world box; false when it never is.</summary>
    private static bool ClipToBox(in Ray ray, Vec3 min, Vec3 max, ref float start, ref float end) =>
        Clip(ray.Origin.X, ray.Direction.X, min.X, max.X, ref start, ref end) &&
        Clip(ray.Origin.Y, ray.Direction.Y, min.Y, max.Y, ref start, ref end) &&
        Clip(ray.Origin.Z, ray.Direction.Z, min.Z, max.Z, ref start, ref end);

    private static bool Clip(float origin, float direction, float min, float max, ref float start, ref float end)
    {
        if (direction == 0f)
            return origin >= min && origin <= max;
        var enter = (min - origin) / direction;
        var leave = (max - origin) / direction;
        if (enter > leave)
            (enter, leave) = (leave, enter);
        start = MathF.Max(start, enter);
        end = MathF.Min(end, leave);
        return start <= end;
    }

    private static void CheckLayer(int layer, string name)
    {
        if ((uint)layer > 31)
            throw new ArgumentOutOfRangeException(name, layer, "A layer is 0..31.");
    }
}
