namespace Blockyard.Dev;

/// <summary>
/// The box an object tree draws in, in the space its root is placed in (its parent's, or the world for
/// a tree with no parent), the root's own place, turn and size included: every box of its mesh renderers (skinned
/// boxes where their bones hold them now) and every sprite's quad; hidden parts are left out. Exhibits
/// use it to stand on their plinths, to keep clear of each other as they turn and to be framed.
/// </summary>
public readonly record struct ExhibitBounds(Vec3 Min, Vec3 Max)
{
    private static readonly Vec3[] UnitCorners =
    [
        new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, -0.5f),
        new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f),
    ];

    public Vec3 Size => Max - Min;

    public Vec3 Centre => (Min + Max) * 0.5f;

    /// <summary>How far from the root's vertical axis the tree reaches in any turn (the box's farthest corner).</summary>
    public float TurningRadius
    {
        get
        {
            var x = MathF.Max(MathF.Abs(Min.X), MathF.Abs(Max.X));
            var z = MathF.Max(MathF.Abs(Min.Z), MathF.Abs(Max.Z));
            return MathF.Sqrt(x * x + z * z);
        }
    }

    /// <summary>The eight corners, carried on by a matrix (into the world from the space they were measured in).</summary>
    public IEnumerable<Vec3> Corners(Matrix4x4 toWorld)
    {
        foreach (var corner in UnitCorners)
            yield return Vec3.Transform(Centre + corner * Size, toWorld);
    }

    /// <summary>Measures a tree; one that draws nothing measures as the single point at its root.</summary>
    public static ExhibitBounds Of(GameObject root)
    {
        var toSpace = root.Transform.Parent?.WorldInverse ?? Matrix4x4.Identity;
        var min = new Vec3(float.MaxValue);
        var max = new Vec3(float.MinValue);
        void Add(Vec3 point)
        {
            var local = Vec3.Transform(point, toSpace);
            min = Vec3.Min(min, local);
            max = Vec3.Max(max, local);
        }

        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh == null)
                continue;
            var skinned = renderer as SkinnedMeshRenderer;
            foreach (var box in renderer.Mesh.Boxes)
            {
                var world = box.LocalMatrix * (skinned?.BoneMatrix(box.Bone) ?? renderer.Transform.World);
                foreach (var corner in UnitCorners)
                    Add(Vec3.Transform(corner, world));
            }
        }
        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>())
        {
            if (sprite.Sprite is not { } picture)
                continue;
            var size = picture.Size / picture.PixelsPerUnit;
            var low = -picture.Pivot * size;
            var high = low + size;
            var world = sprite.Transform.World;
            Add(Vec3.Transform(new Vec3(low.X, low.Y, 0f), world));
            Add(Vec3.Transform(new Vec3(high.X, low.Y, 0f), world));
            Add(Vec3.Transform(new Vec3(low.X, high.Y, 0f), world));
            Add(Vec3.Transform(new Vec3(high.X, high.Y, 0f), world));
        }
        return min.X > max.X ? new ExhibitBounds(root.Transform.LocalPosition, root.Transform.LocalPosition) : new ExhibitBounds(min, max);
    }
}
