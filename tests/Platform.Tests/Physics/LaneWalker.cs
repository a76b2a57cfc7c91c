namespace Blockyard.Platform.Tests;

/// <summary>Sets its body's speed along x once a frame and keeps the rest of its velocity, the way the monsters walk their lanes.</summary>
internal sealed class LaneWalker : Component
{
    private PhysicsBody _body = null!;

    public float Speed { get; set; }

    protected internal override void OnStart() => _body = GetComponent<PhysicsBody>()!;

    protected internal override void OnUpdate()
    {
        var velocity = _body.Velocity;
        _body.Velocity = new Vec3(Speed, velocity.Y, velocity.Z);
    }
}
