namespace Blockyard.Platform;

/// <summary>
/// The dynamics, kept to what the game needs: velocity and gravity move the bodies, then each dynamic
/// body is pushed out of what it ran into, the deepest overlap first, along the shortest way out,
/// losing the velocity that went into the surface. Deepest first is what lets a body slide over the
/// seams of a floor or a wall built of many boxes: the box it stands on is resolved before the next box
/// can catch its leading edge. Two dynamic bodies each give way by half. Afterwards the ground's
/// friction wears away the sideways slide such a bump gave a body that stands on something.
/// </summary>
internal sealed class BodySolver
{
    // Enough for a floor, a wall and a step at once, with room for a neighbour body.
    private const int MaxPushes = 8;

    // Candidates are gathered this far around the body; it is gathered again if the pushes carry it farther.
    private const float Margin = 0.25f;

    // Overlaps shallower than this are left as touching.
    private const float Skin = 1e-5f;

    // A surface whose way out points up at least this steeply is ground to stand on.
    private const float GroundSlope = 0.6f;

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
        ForgetTakenSlide(body, velocity);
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

    /// <summary>
    /// Friction for every dynamic body that stood on something this step: the slide left from bumps
    /// loses <paramref name="friction"/> × <paramref name="dt"/> of its speed.
    /// </summary>
    public void Rub(List<PhysicsBody> bodies, float friction, float dt)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsKinematic)
                Rub(body, friction * dt);
            body.Grounded = false;
        }
    }

    private static void Rub(PhysicsBody body, float loss)
    {
        var slide = body.Slide;
        var speed = slide.Length();
        if (speed < Skin)
        {
            body.Slide = Vec3.Zero;
        }
        else
        {
            // Each axis wears on its own, in the slide's proportions: a wall that took the slide's
            // forward part leaves its sideways part to wear away in full, and so does a component that
            // takes an axis back later.
            var grounded = body.Grounded;
            var velocity = body.Velocity;
            var (x, slideX) = Wear(velocity.X, slide.X, loss * MathF.Abs(slide.X) / speed, grounded);
            var (z, slideZ) = Wear(velocity.Z, slide.Z, loss * MathF.Abs(slide.Z) / speed, grounded);
            body.Velocity = new Vec3(x, velocity.Y, z);
            body.Slide = new Vec3(slideX, 0f, slideZ);
        }
        body.Settled = body.Velocity;
    }

    // One axis of the slide: what of it the velocity still holds (a wall may have taken some already)
    // loses up to the loss, on the ground.
    private static (float Velocity, float Slide) Wear(float velocity, float slide, float loss, bool grounded)
    {
        var left = slide >= 0f ? Math.Clamp(velocity, 0f, slide) : Math.Clamp(velocity, slide, 0f);
        var lost = grounded ? MathF.Sign(left) * MathF.Min(MathF.Abs(left), loss) : 0f;
        return (velocity - lost, left - lost);
    }

    // A component that set an axis of the velocity since the last step (a walker's stride, the
    // character's input) has taken that axis over: what is left of the slide along it is forgotten.
    private static void ForgetTakenSlide(PhysicsBody body, Vec3 velocity)
    {
        var slide = body.Slide;
        if (velocity.X != body.Settled.X)
            slide.X = 0f;
        if (velocity.Z != body.Settled.Z)
            slide.Z = 0f;
        body.Slide = slide;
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
            _world.Grid.Query(own.Shape.Bounds.Expanded(Margin), _world.LayersMetBy(own), _nearby);
            for (var i = 0; i < _nearby.Count; i++)
            {
                var other = _nearby[i];
                if (!other.IsTrigger && other.Body != body)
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
        if (normal.Y > GroundSlope)
            body.Grounded = true;
        if (other.Body is not { IsKinematic: false } otherBody)
        {
            Push(body, normal * depth);
            StopInto(body, normal);
            return;
        }
        if (-normal.Y > GroundSlope)
            otherBody.Grounded = true;
        var share = Share(body, otherBody, normal);
        Push(body, normal * (depth * share));
        Push(otherBody, -normal * (depth * (1f - share)));
        var approach = Vec3.Dot(body.Velocity - otherBody.Velocity, normal);
        if (approach >= 0f)
            return;
        Bump(body, -normal * (approach * 0.5f));
        Bump(otherBody, normal * (approach * 0.5f));
    }

    // A bump's change of velocity; its horizontal part is a slide for friction to wear away.
    private static void Bump(PhysicsBody body, Vec3 change)
    {
        var before = body.Velocity;
        body.Velocity = (before + change) * body.FreeAxes;
        var gained = body.Velocity - before;
        body.Slide += new Vec3(gained.X, 0f, gained.Z);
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
