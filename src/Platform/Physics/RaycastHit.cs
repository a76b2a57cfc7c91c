namespace Blockyard.Platform;

/// <summary>Where a ray met a collider: the collider, the point, the distance along the ray and the surface normal there.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vec3 point, Vec3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }

    /// <summary>The world point where the ray enters the collider.</summary>
    public Vec3 Point { get; }

    /// <summary>The outward surface normal at <see cref="Point"/>, of length 1.</summary>
    public Vec3 Normal { get; }

    /// <summary>From the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The physics body the collider belongs to, if any.</summary>
    public PhysicsBody? Body => Collider.AttachedBody;

    public override string ToString() => $"RaycastHit({Collider?.Name ?? "none"} at {Point}, distance {Distance})";
}
