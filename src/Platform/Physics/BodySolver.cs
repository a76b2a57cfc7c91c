namespace Blockyard.Platform;

/// <summary>
/// The dynamics, kept to what the game needs: velocity and gravity move the bodies, then each dynamic
/// body is pushed out of what it ran into, the deepest overlap first, along the shortest way out,
/// losing the velocity that went into the surface. Deepest first is what lets a body slide over the
/// seams of a floor or a wall built of many boxes: the box it stands on is resolved before the next box
/// can catch its leading edge. Two dynamic bodies each give way by half.
/// </summary>
internal sealed class BodySolver
{
    // Enough for a floor, a wall and a step at once, with room for a neighbour body.
    private const int MaxPushes = 8;

    // Candidates are gathered this far around the body; it is gathered again if the pushes carry it farther.
    private const float Margin = 0.25f;

    // Overlaps shallower than this are left as touching.
    private const float Skin = 1e-5f;

    private readonly PhysicsWorld _world;
    private readonly List<Collider> _nearby = [];
    private readonly List<(Collider Own, Collider Other)> _candidates = [];

    public BodySolver(PhysicsWorld world) => _world = world;

    public void Integrate(List<PhysicsBody> bodies, Vec3 gravity, float dt)
    {
        for (var i = 0; i < bodies.Count; i++)
            Integrate(bodies[i], gravity, dt);
    }

    public void Resolve(List<PhysicsBody> bodies)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsKinematic && body.FirstCollider != null)
                Resolve(body);
        }
    }

    private static void Integrate(PhysicsBody body, Vec3 gravity, float dt)
    {
        var moved = body.ApplyMoves();
        if (body.IsKinematic)
        {
            body.Velocity = moved / dt;
            body.ImpactVelocity = body.Velocity;
            return;
        }
        var velocity = body.Velocity;
        if (body.UseGravity)
            velocity += gravity * dt;
        if (body.Drag > 0f)
            velocity /= 1f + body.Drag * dt;
        velocity *= body.FreeAxes;
        body.Velocity = velocity;
        body.ImpactVelocity = velocity;
        if (velocity != Vec3.Zero)
            body.Transform.Position += velocity * dt;
    }

    private void Resolve(PhysicsBody body)
    {
        Gather(body);
        var travelled = 0f;
        for (var push = 0; push < MaxPushes; push++)
        {
            if (!FindDeepest(body, out var other, out var normal, out var depth))
                return;
            Separate(body, other, normal, depth);
            travelled += depth;
            if (travelled > Margin)
            {
                Gather(body);
                travelled = 0f;
            }
        }
    }

    /// <summary>Every solid collider near the body's solid colliders that it can run into.</summary>
    private void Gather(PhysicsBody body)
    {
        _candidates.Clear();
        for (var own = body.FirstCollider; own != null; own = own.NextInBody)
        {
            if (own.IsTrigger)
                continue;
            _world.Grid.Query(own.Shape.Bounds.Expanded(Margin), _nearby);
            for (var i = 0; i < _nearby.Count; i++)
            {
                var other = _nearby[i];
                if (!other.IsTrigger && other.Body != body && !_world.IgnoresCollision(own, other))
                    _candidates.Add((own, other));
            }
        }
    }

    private bool FindDeepest(PhysicsBody body, out Collider other, out Vec3 normal, out float depth)
    {
        other = null!;
        normal = Vec3.Zero;
        depth = Skin;
        var found = false;
        for (var i = 0; i < _candidates.Count; i++)
        {
            var (own, candidate) = _candidates[i];
            if (candidate.WorldIndex < 0 || !own.Shape.Bounds.Intersects(candidate.Shape.Bounds))
                continue;
            var d = ShapeContact.Depth(own.Shape, candidate.Shape, out var n);
            if (d <= depth || !CanGiveWay(body, candidate.Body, n))
                continue;
            found = true;
            other = candidate;
            normal = n;
            depth = d;
        }
        return found;
    }

    // A body frozen along the way out cannot be pushed there; if neither side can move, the overlap stays.
    private static bool CanGiveWay(PhysicsBody body, PhysicsBody? other, Vec3 normal)
    {
        const float least = 1e-3f;
        if ((normal * body.FreeAxes).LengthSquared() > least)
            return true;
        return other is { IsKinematic: false } && (normal * other.FreeAxes).LengthSquared() > least;
    }

    /// <summary>Pushes the body (and a dynamic other, halfway each) apart along the normal, which points toward the body.</summary>
    private void Separate(PhysicsBody body, Collider other, Vec3 normal, float depth)
    {
        if (other.Body is not { IsKinematic: false } otherBody)
        {
            Push(body, normal * depth);
            StopInto(body, normal);
            return;
        }
        var share = Share(body, otherBody, normal);
        Push(body, normal * (depth * share));
        Push(otherBody, -normal * (depth * (1f - share)));
        var approach = Vec3.Dot(body.Velocity - otherBody.Velocity, normal);
        if (approach >= 0f)
            return;
        body.Velocity = (body.Velocity - normal * (approach * 0.5f)) * body.FreeAxes;
        otherBody.Velocity = (otherBody.Velocity + normal * (approach * 0.5f)) * otherBody.FreeAxes;
    }

    // Half each, unless one of them is frozen along the normal.
    private static float Share(PhysicsBody body, PhysicsBody other, Vec3 normal)
    {
        const float least = 1e-3f;
        var bodyFree = (normal * body.FreeAxes).LengthSquared() > least;
        var otherFree = (normal * other.FreeAxes).LengthSquared() > least;
        if (bodyFree == otherFree)
            return 0.5f;
        return bodyFree ? 1f : 0f;
    }

    private void Push(PhysicsBody body, Vec3 offset)
    {
        offset *= body.FreeAxes;
        if (offset == Vec3.Zero)
            return;
        body.Transform.Position += offset;
        _world.RefreshBody(body);
    }

    private static void StopInto(PhysicsBody body, Vec3 normal)
    {
        var velocity = body.Velocity;
        var into = Vec3.Dot(velocity, normal);
        if (into < 0f)
            body.Velocity = (velocity - normal * into) * body.FreeAxes;
    }
}
