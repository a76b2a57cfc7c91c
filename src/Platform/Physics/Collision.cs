namespace Blockyard.Platform;

/// <summary>
/// What a physical collision reports to each side: the other collider, a point in the contact, the
/// normal pointing from the other collider toward the receiver, and the receiver's velocity relative
/// to the other's at the moment of contact. The physics world reuses these objects from step to
/// step, so read them inside the hook rather than keeping them.
/// </summary>
public sealed class Collision
{
    public Collision(Collider collider, Vec3 point = default, Vec3 normal = default, Vec3 relativeVelocity = default)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other object's collider.</summary>
    public Collider Collider { get; private set; }

    /// <summary>The other collider's physics body, if it has one.</summary>
    public PhysicsBody? Body { get; private set; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Vec3 Point { get; private set; }

    /// <summary>Points away from the other collider, toward the receiver; of length 1.</summary>
    public Vec3 Normal { get; private set; }

    /// <summary>The receiver's velocity minus the other's, before the contact stopped them.</summary>
    public Vec3 RelativeVelocity { get; private set; }

    internal void Set(Collider other, PhysicsBody? otherBody, Vec3 point, Vec3 normal, Vec3 relativeVelocity)
    {
        Collider = other;
        Body = otherBody;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }
}
