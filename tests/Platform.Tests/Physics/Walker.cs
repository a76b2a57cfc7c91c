namespace Blockyard.Platform.Tests;

/// <summary>
/// Walks its body at a fixed ground speed every physics step, the way the monsters do; with a jump
/// speed it hops when something stops it (the monsters' auto-jump onto a higher block).
/// </summary>
internal sealed class Walker : Component
{
    private PhysicsBody _body = null!;
    private Vec3 _lastPosition;

    public Vec3 GroundVelocity { get; set; }

    public float JumpSpeed { get; set; }

    public int Jumps { get; private set; }

    protected internal override void OnStart()
    {
        _body = GetComponent<PhysicsBody>()!;
        _lastPosition = Transform.Position;
    }

    protected internal override void OnPhysicsStep()
    {
        var position = Transform.Position;
        var wanted = new Vec3(GroundVelocity.X, 0, GroundVelocity.Z);
        var moved = position - _lastPosition;
        _lastPosition = position;
        var blocked = wanted != Vec3.Zero && Vec3.Dot(moved, Vec3.Normalize(wanted)) < 0.1f * wanted.Length() * Time.FrameTime;
        var vertical = _body.Velocity.Y;
        if (JumpSpeed > 0 && blocked && MathF.Abs(vertical) < 0.01f)
        {
            vertical = JumpSpeed;
            Jumps++;
        }
        _body.Velocity = new Vec3(GroundVelocity.X, vertical, GroundVelocity.Z);
    }
}
