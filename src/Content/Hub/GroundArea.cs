namespace Blockyard.Content;

/// <summary>A rectangle of ground (a hub's stream or farm, a battle's lava channel), on the x-z plane.</summary>
internal readonly record struct GroundArea(float MinX, float MaxX, float MinZ, float MaxZ)
{
    public Vec2 Centre => new((MinX + MaxX) * 0.5f, (MinZ + MaxZ) * 0.5f);

    public Vec2 Size => new(MaxX - MinX, MaxZ - MinZ);

    /// <summary>Whether (x, z) lies within the rectangle grown by <paramref name="margin"/> on every side.</summary>
    public bool Contains(float x, float z, float margin = 0f) =>
        x > MinX - margin && x < MaxX + margin && z > MinZ - margin && z < MaxZ + margin;
}
