namespace Blockyard.Content.Art;

/// <summary>
/// Items as hands hold them: the icon extruded (<see cref="IconExtrusion"/>), turned so it lies along
/// the arm's side with its tip forward and up, the grip (the icon's lower-left corner) at the hand.
/// </summary>
public static class HeldItem
{
    /// <summary>Units per icon pixel: a 16-pixel sword is about as long as a character's arm.</summary>
    public const float UnitsPerTexel = 0.05f;

    private static readonly Lazy<Material> IconMaterial = new(() => new Material("Items/Held") { MainTexture = ItemIcons.Texture });
    private static readonly Lazy<Mesh>[] Meshes = MakeMeshes();

    public static Material Material => IconMaterial.Value;

    /// <summary>The shared extruded mesh of an item's icon (centred on the icon).</summary>
    public static Mesh MeshOf(int itemId) => Meshes[itemId].Value;

    /// <summary>A held item object: put it under a hand bone.</summary>
    public static GameObject Build(int itemId, string? name = null)
    {
        var holder = new GameObject(name ?? ItemKinds.NameOf(itemId));
        // Turned a quarter about y, the icon's right (the blade's tip) points forward (+z); the grip,
        // four and a half pixels left of and below the icon's middle, is moved onto the hand.
        var model = new GameObject("Model", holder.Transform);
        model.Transform.LocalRotation = Rotations.FromEuler(0, 90, 0);
        model.Transform.LocalPosition = new Vec3(0, 4.5f, 4.5f) * UnitsPerTexel;
        model.AddComponent(new MeshRenderer { Mesh = MeshOf(itemId), SharedMaterial = Material });
        return holder;
    }

    private static Lazy<Mesh>[] MakeMeshes()
    {
        var meshes = new Lazy<Mesh>[ItemKinds.Count];
        for (var id = 0; id < meshes.Length; id++)
        {
            var item = id;
            meshes[id] = new Lazy<Mesh>(() => IconExtrusion.Build(ItemIcons.For(item), UnitsPerTexel));
        }
        return meshes;
    }

    /// <summary>
    /// The player's hand models: an "ItemGroup" object with one child per item id, child i for id i,
    /// all hidden; the held-item code shows the one in use. The empty id's child is empty.
    /// </summary>
    public static GameObject Group()
    {
        var group = new GameObject("ItemGroup");
        for (var id = 0; id < ItemKinds.Count; id++)
        {
            var item = id == ItemKinds.Empty ? new GameObject(ItemKinds.NameOf(id)) : Build(id);
            item.Transform.SetParent(group.Transform, worldPositionStays: false);
            item.SetActive(false);
        }
        return group;
    }
}
