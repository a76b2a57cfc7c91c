namespace Blockyard.Platform.Desktop;

/// <summary>Which merged chunk a static renderer goes into: a square of ground and a texture.</summary>
internal readonly record struct ChunkKey(int X, int Z, uint TextureId)
{
    public const float Size = 16f;

    public static ChunkKey At(Vec3 position, uint textureId) =>
        new((int)MathF.Floor(position.X / Size), (int)MathF.Floor(position.Z / Size), textureId);
}
