namespace Blockyard.Content;

/// <summary>Small box models for the creatures: each part is a direct child carrying one skinned box.</summary>
internal static class BoxParts
{
    /// <summary>
    /// A part whose pivot sits at <paramref name="pivot"/> (local to the root) with its box hanging
    /// <paramref name="offset"/> from it, so a leg swings at the hip and an arm at the shoulder.
    /// </summary>
    public static GameObject Add(GameObject root, string name, Vec3 pivot, Vec3 offset, Vec3 size, Color color)
    {
        var part = new GameObject(name, root.Transform);
        part.Transform.LocalPosition = pivot;
        var mesh = new Mesh(root.Name + "/" + name, [new MeshBox { Center = offset, Size = size, Tint = color }]);
        part.AddComponent<SkinnedMeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.SharedMaterial = new Material(name);
            r.CastsBlobShadow = true;
        });
        return part;
    }

    public static GameObject Add(GameObject root, string name, Vec3 center, Vec3 size, Color color) =>
        Add(root, name, center, Vec3.Zero, size, color);
}
