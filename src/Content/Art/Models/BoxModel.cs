namespace Blockyard.Content.Art;

/// <summary>
/// A finished box model: bones, the meshes of its renderers and its material, all shared assets.
/// <see cref="Instantiate"/> makes a fresh object tree: the root (at the model's feet), an object per
/// bone placed at its pivot (so an animation turns "RightArm" about the shoulder), and the skinned
/// renderers laid out as <see cref="Layout"/> says.
/// </summary>
public sealed class BoxModel
{
    private readonly List<ModelBone> _bones;
    private readonly List<RendererGroup> _groups;

    internal BoxModel(string name, Material material, float unitsPerTexel, IReadOnlyList<ModelBone> bones, List<RendererGroup> groups,
        RendererLayout layout, string? shadowRenderer)
    {
        ShadowRenderer = shadowRenderer;
        Name = name;
        Material = material;
        UnitsPerTexel = unitsPerTexel;
        _bones = [.. bones];
        _groups = groups;
        Layout = layout;
    }

    public string Name { get; }

    public Material Material { get; }

    public float UnitsPerTexel { get; }

    public RendererLayout Layout { get; }

    /// <summary>The renderer that casts the character's ground shadow, if any.</summary>
    public string? ShadowRenderer { get; }

    public IReadOnlyList<ModelBone> Bones => _bones;

    public IReadOnlyList<RendererGroup> Renderers => _groups;

    /// <summary>The mesh of a renderer by its name (a top bone's name, or a layer's name).</summary>
    public Mesh MeshOf(string rendererName)
    {
        foreach (var group in _groups)
        {
            if (group.Name == rendererName)
                return group.Mesh;
        }
        throw new KeyNotFoundException($"Model '{Name}' has no renderer '{rendererName}'.");
    }

    /// <summary>A new object tree of this model, detached (a template or a part of one).</summary>
    public GameObject Instantiate(string? rootName = null)
    {
        var root = new GameObject(rootName ?? Name);
        var transforms = new Transform[_bones.Count];
        for (var i = 0; i < _bones.Count; i++)
        {
            var bone = _bones[i];
            var parentIndex = bone.Parent == null ? -1 : IndexOf(bone.Parent);
            var parent = parentIndex < 0 ? root.Transform : transforms[parentIndex];
            var parentPivot = parentIndex < 0 ? Vec3.Zero : _bones[parentIndex].Pivot;
            var obj = new GameObject(bone.Name, parent);
            obj.Transform.LocalPosition = (bone.Pivot - parentPivot) * UnitsPerTexel;
            obj.Transform.LocalRotation = bone.Rest;
            transforms[i] = obj.Transform;
        }
        foreach (var group in _groups)
        {
            var host = group.HostBone >= 0 ? transforms[group.HostBone].GameObject : new GameObject(group.Name, root.Transform);
            var bones = new Transform[group.BoneIndexes.Length];
            for (var i = 0; i < bones.Length; i++)
                bones[i] = transforms[group.BoneIndexes[i]];
            host.AddComponent(new SkinnedMeshRenderer
            {
                Mesh = group.Mesh,
                SharedMaterial = group.Material,
                Bones = bones,
                CastsBlobShadow = group.Name == ShadowRenderer,
            });
        }
        return root;
    }

    private int IndexOf(string bone)
    {
        for (var i = 0; i < _bones.Count; i++)
        {
            if (_bones[i].Name == bone)
                return i;
        }
        throw new KeyNotFoundException($"Model '{Name}' has no bone '{bone}'.");
    }
}
