namespace Blockyard.Platform;

/// <summary>An axis-aligned box in world space, given by its lowest and highest corners.</summary>
public readonly record struct Bounds(Vec3 Min, Vec3 Max)
{
    public static Bounds FromCenter(Vec3 center, Vec3 extents) => new(center - extents, center + extents);

    public Vec3 Center => (Min + Max) * 0.5f;

    public Vec3 Size => Max - Min;

    /// <summary>Half the size.</summary>
    public Vec3 Extents => (Max - Min) * 0.5f;

    public bool Contains(Vec3 point) =>
        point.X >= Min.X && point.X <= Max.X &&
        point.Y >= Min.Y && point.Y <= Max.Y &&
        point.Z >= Min.Z && point.Z <= Max.Z;

    public bool Intersects(in Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>This box grown by <paramref name="amount"/> on every side.</summary>
    public Bounds Expanded(float amount) => new(Min - new Vec3(amount), Max + new Vec3(amount));
}
