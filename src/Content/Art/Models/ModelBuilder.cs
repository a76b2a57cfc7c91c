namespace Blockyard.Content.Art;

/// <summary>
/// Writes a box model the way modelling tools do: bones with pivots, then boxes with absolute
/// corners in model texels (feet at y = 0, facing +z), each bound to a bone. <see cref="Build"/> turns
/// them into shared meshes and a material; the result makes as many object trees as wanted.
/// <code>
/// var model = new ModelBuilder("Zombie", texture, unitsPerTexel: 1.8f / 32)
///     .Bone("Head", new(0, 24, 0))
///     .Box("Head", from: new(-4, 24, -4), size: new(8, 8, 8), uv: new(0, 0))
///     .Build();
/// </code>
/// </summary>
public sealed class ModelBuilder
{
    private readonly List<ModelBone> _bones = [];
    private readonly List<ModelBox> _boxes = [];
    private readonly Dictionary<string, int> _boneIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Material> _layerMaterials = [];
    private string? _shadowRenderer;

    public ModelBuilder(string name, Material material, float unitsPerTexel = 1f / 16f)
    {
        Name = name;
        Material = material;
        UnitsPerTexel = unitsPerTexel;
    }

    public ModelBuilder(string name, Texture texture, float unitsPerTexel = 1f / 16f)
        : this(name, new Material(name) { MainTexture = texture }, unitsPerTexel)
    {
    }

    public string Name { get; }

    public Material Material { get; }

    /// <summary>World units per model texel: 1/16 for blocks and plants, smaller for characters to stand 1.8 tall.</summary>
    public float UnitsPerTexel { get; }

    public IReadOnlyList<ModelBone> Bones => _bones;

    public IReadOnlyList<ModelBox> Boxes => _boxes;

    /// <summary>A bone turning about <paramref name="pivot"/> (model texels), under the root or under another bone.</summary>
    public ModelBuilder Bone(string name, Vec3 pivot, string? parent = null, Vec3 restDegrees = default)
    {
        if (_boneIndex.ContainsKey(name))
            throw new ArgumentException($"Model '{Name}' already has a bone '{name}'.", nameof(name));
        if (parent != null && !_boneIndex.ContainsKey(parent))
            throw new ArgumentException($"Model '{Name}': bone '{name}' names parent '{parent}', which is not written above it.", nameof(parent));
        _boneIndex[name] = _bones.Count;
        _bones.Add(new ModelBone(name, parent, pivot, Rotations.FromEuler(restDegrees)));
        return this;
    }

    /// <summary>A box textured with the standard unwrap from (u, v); see <see cref="BoxUnwrap"/>.</summary>
    public ModelBuilder Box(string bone, Vec3 from, Vec3 size, Vector2 uv, float inflate = 0f, bool mirror = false, int layer = 0,
        Vec3 rotateDegrees = default, Vec3? rotateAbout = null) =>
        Box(bone, from, size, BoxUnwrap.Faces(uv, size, mirror), inflate, layer, rotateDegrees, rotateAbout);

    /// <summary>A box with its own six face rectangles, in <see cref="BoxFace"/> order.</summary>
    public ModelBuilder Box(string bone, Vec3 from, Vec3 size, UvRect[] faces, float inflate = 0f, int layer = 0,
        Vec3 rotateDegrees = default, Vec3? rotateAbout = null, Color? tint = null)
    {
        if (!_boneIndex.ContainsKey(bone))
            throw new ArgumentException($"Model '{Name}' has no bone '{bone}' for a box.", nameof(bone));
        if (faces.Length != 6)
            throw new ArgumentException($"Model '{Name}': a box has 6 faces, got {faces.Length}.", nameof(faces));
        if (size.X < 0 || size.Y < 0 || size.Z < 0)
            throw new ArgumentException($"Model '{Name}': box on '{bone}' has a negative size {size}.", nameof(size));
        var centre = from + size * 0.5f;
        _boxes.Add(new ModelBox(bone, from, size, (UvRect[])faces.Clone(), inflate, layer,
            Rotations.FromEuler(rotateDegrees), rotateAbout ?? centre, tint ?? Color.White));
        return this;
    }

    /// <summary>An untextured box in one colour (the host draws faces without a rectangle in the tint).</summary>
    public ModelBuilder Tinted(string bone, Vec3 from, Vec3 size, Color tint, float inflate = 0f, int layer = 0,
        Vec3 rotateDegrees = default, Vec3? rotateAbout = null) =>
        Box(bone, from, size, BoxUnwrap.AllFaces(UvRect.None), inflate, layer, rotateDegrees, rotateAbout, tint);

    /// <summary>A layer drawn with its own material (the outer skin layer with cutout, the inner without).</summary>
    public ModelBuilder LayerMaterial(int layer, Material material)
    {
        _layerMaterials[layer] = material;
        return this;
    }

    /// <summary>The renderer that draws the soft ground shadow of a character (by its name).</summary>
    public ModelBuilder CastsShadow(string rendererName)
    {
        _shadowRenderer = rendererName;
        return this;
    }

    /// <summary>
    /// The finished model. <see cref="RendererLayout.PerLayer"/> takes one renderer name per layer
    /// (layer 0 first); <see cref="RendererLayout.PerBone"/> names renderers after the bones under the root.
    /// </summary>
    public BoxModel Build(RendererLayout layout = RendererLayout.PerBone, params string[] layerNames)
    {
        if (_bones.Count == 0)
            throw new InvalidOperationException($"Model '{Name}' has no bones.");
        var groups = layout == RendererLayout.PerBone ? GroupByTopBone() : GroupByLayer(layerNames);
        if (_shadowRenderer != null && !groups.Exists(g => g.Name == _shadowRenderer))
            throw new InvalidOperationException($"Model '{Name}' has no renderer '{_shadowRenderer}' to cast its shadow.");
        return new BoxModel(Name, Material, UnitsPerTexel, _bones, groups, layout, _shadowRenderer);
    }

    /// <summary>
    /// The boxes of one bone as a mesh for a plain renderer placed on that bone's object (box bone -1):
    /// armour pieces and other parts that are switched on and off by themselves.
    /// </summary>
    public Mesh PartMesh(string bone, string meshName)
    {
        if (!_boneIndex.ContainsKey(bone))
            throw new ArgumentException($"Model '{Name}' has no bone '{bone}'.", nameof(bone));
        var mesh = new Mesh(meshName);
        foreach (var box in _boxes)
        {
            if (box.Bone == bone)
                mesh.Add(ToMeshBox(box, -1));
        }
        return mesh;
    }

    private List<RendererGroup> GroupByTopBone()
    {
        var groups = new List<RendererGroup>();
        foreach (var top in _bones)
        {
            if (top.Parent != null)
                continue;
            var members = new List<int>();
            for (var i = 0; i < _bones.Count; i++)
            {
                if (TopOf(i) == top.Name)
                    members.Add(i);
            }
            var mesh = new Mesh($"{Name}/{top.Name}");
            foreach (var box in _boxes)
            {
                if (TopOf(_boneIndex[box.Bone]) == top.Name)
                    mesh.Add(ToMeshBox(box, members.IndexOf(_boneIndex[box.Bone])));
            }
            groups.Add(new RendererGroup(top.Name, _boneIndex[top.Name], members.ToArray(), mesh, Material));
        }
        return groups;
    }

    private List<RendererGroup> GroupByLayer(string[] layerNames)
    {
        if (layerNames.Length == 0)
            throw new ArgumentException($"Model '{Name}': a layered model names its layer renderers.", nameof(layerNames));
        var everyBone = new int[_bones.Count];
        for (var i = 0; i < everyBone.Length; i++)
            everyBone[i] = i;
        var groups = new List<RendererGroup>();
        for (var layer = 0; layer < layerNames.Length; layer++)
        {
            var mesh = new Mesh($"{Name}/{layerNames[layer]}");
            foreach (var box in _boxes)
            {
                if (box.Layer == layer)
                    mesh.Add(ToMeshBox(box, _boneIndex[box.Bone]));
            }
            groups.Add(new RendererGroup(layerNames[layer], -1, everyBone, mesh, _layerMaterials.GetValueOrDefault(layer, Material)));
        }
        foreach (var box in _boxes)
        {
            if (box.Layer >= layerNames.Length)
                throw new ArgumentException($"Model '{Name}': a box on '{box.Bone}' is on layer {box.Layer}, but only {layerNames.Length} layers are named.", nameof(layerNames));
        }
        return groups;
    }

    /// <summary>The box in its bone's space, scaled to world units.</summary>
    private MeshBox ToMeshBox(ModelBox box, int boneSlot)
    {
        var pivot = _bones[_boneIndex[box.Bone]].Pivot;
        var centre = box.RotateAbout + Vec3.Transform(box.Center - box.RotateAbout, box.Rotation);
        var size = box.Size + new Vec3(box.Inflate * 2f);
        var meshBox = new MeshBox
        {
            Center = (centre - pivot) * UnitsPerTexel,
            Size = size * UnitsPerTexel,
            Rotation = box.Rotation,
            Bone = boneSlot,
            Tint = box.Tint,
        };
        for (var face = 0; face < 6; face++)
            meshBox.WithFace((BoxFace)face, box.Faces[face]);
        return meshBox;
    }

    private string TopOf(int boneIndex)
    {
        var bone = _bones[boneIndex];
        while (bone.Parent != null)
            bone = _bones[_boneIndex[bone.Parent]];
        return bone.Name;
    }
}
