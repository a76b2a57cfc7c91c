namespace Blockyard.Platform;

/// <summary>
/// Makes an object a physics body. Each physics step gravity and <see cref="Velocity"/> move it, and its
/// colliders (on this object, and on children without a body of their own) are pushed out of the solids
/// they run into, losing the velocity that went into the surface. A kinematic body is moved only by
/// components (<see cref="MovePosition"/>); it still holds dynamic bodies back and sets off triggers.
/// The physics never turns a body. Removing the component at run time leaves its colliders static.
/// A body standing on something has ground friction: the sideways slide that bumping into another
/// body gave it wears away (see <see cref="PhysicsWorld.GroundFriction"/>); the velocity its own
/// components give it is theirs to keep.
/// </summary>
public sealed class PhysicsBody : Component
{
    private Vec3 _velocity;
    private float _drag;
    private bool _hasTargetPosition;
    private Vec3 _targetPosition;
    private bool _hasTargetRotation;
    private Quaternion _targetRotation;

    // The world's running state.
    internal int WorldIndex = -1;
    internal Collider? FirstCollider;
    internal Vec3 ImpactVelocity;

    /// <summary>The horizontal velocity collisions with other bodies gave it, still to be worn away by friction.</summary>
    internal Vec3 Slide;

    /// <summary>Set in a step when the body was pushed up out of something: it stands on it.</summary>
    internal bool Grounded;

    /// <summary>The velocity the last step left; an axis a component has set differently since is the component's again.</summary>
    internal Vec3 Settled;

    /// <summary>
    /// World units per second. For a kinematic body the world sets it each step from the last
    /// <see cref="MovePosition"/> (zero when it was not moved).
    /// </summary>
    public Vec3 Velocity
    {
        get => _velocity;
        set => _velocity = float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) ? value : Vec3.Zero;
    }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    public BodyConstraints Constraints { get; set; }

    /// <summary>Slows the body: each second it keeps 1 / (1 + drag) of its velocity, roughly.</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    /// <summary>Places the body at a world position in the next physics step (the way to move a kinematic body).</summary>
    public void MovePosition(Vec3 position)
    {
        _targetPosition = position;
        _hasTargetPosition = true;
    }

    /// <summary>Turns the body to a world rotation in the next physics step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        _targetRotation = Quaternion.Normalize(rotation);
        _hasTargetRotation = true;
    }

    /// <summary>1 on the axes physics may move the body along, 0 on the frozen ones.</summary>
    internal Vec3 FreeAxes => new(
        (Constraints & BodyConstraints.FreezePositionX) != 0 ? 0f : 1f,
        (Constraints & BodyConstraints.FreezePositionY) != 0 ? 0f : 1f,
        (Constraints & BodyConstraints.FreezePositionZ) != 0 ? 0f : 1f);

    /// <summary>Applies a pending <see cref="MovePosition"/> / <see cref="MoveRotation"/>; returns the displacement.</summary>
    internal Vec3 ApplyMoves()
    {
        var transform = Transform;
        if (_hasTargetRotation)
        {
            _hasTargetRotation = false;
            transform.Rotation = _targetRotation;
        }
        if (!_hasTargetPosition)
            return Vec3.Zero;
        _hasTargetPosition = false;
        var displacement = _targetPosition - transform.Position;
        transform.Position = _targetPosition;
        return displacement;
    }

    protected internal override void OnEnable() => Engine.Physics.AddBody(this);

    protected internal override void OnDisable() => Engine.Physics.RemoveBody(this);

    internal override void ResetAfterCopy()
    {
        WorldIndex = -1;
        FirstCollider = null;
        ImpactVelocity = Vec3.Zero;
        Slide = Vec3.Zero;
        Grounded = false;
        Settled = Vec3.Zero;
        _hasTargetPosition = false;
        _hasTargetRotation = false;
    }
}
