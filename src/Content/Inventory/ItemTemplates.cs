using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The dropped-item template of every item kind, registered as "Item/" + the kind's name
/// ("Item/Zombie_meat"), plus the names code loads them by ("Item/golden_helmet Variant",
/// "Empty_bottle Variant"). Each is a small coloured box that falls, on the dropped-items layer,
/// carrying its record in <see cref="Stuff"/>.
/// </summary>
public static class ItemTemplates
{
    public const float BoxSize = 0.35f;
    public const string EmptyBottle = "Empty_bottle Variant";

    /// <summary>The other names some templates are loaded by.</summary>
    public static readonly IReadOnlyDictionary<string, Stuff.Type> Aliases = new Dictionary<string, Stuff.Type>
    {
        ["Item/golden_helmet Variant"] = Stuff.Type.gold_helmet,
        ["Item/golden_armor Variant"] = Stuff.Type.gold_armour,
        ["Item/golden_legging Variant"] = Stuff.Type.gold_legging,
        ["Item/golden_shoes Variant"] = Stuff.Type.gold_shoes,
        [EmptyBottle] = Stuff.Type.empty_bottle,
    };

    public static string ResourceOf(Stuff.Type type) => ItemTable.ResourceOf(type.ToString());

    /// <summary>Registers the icons and every item template (built on first load).</summary>
    public static void Register(ResourceRegistry registry)
    {
        ItemSprites.Register(registry);
        foreach (var record in ItemTable.All.Values)
            registry.RegisterLazy(record.Resource, () => Build(registry, record));
        foreach (var (alias, type) in Aliases)
            registry.RegisterLazy(alias, () => registry.Require<GameObject>(ResourceOf(type)));
        // Plain gold until the armour models bring their own materials.
        if (!registry.Contains(ArmorSlot.GoldMaterial))
            registry.RegisterLazy(ArmorSlot.GoldMaterial, () => new Material(ArmorSlot.GoldMaterial) { Color = new Color(1f, 0.82f, 0.25f) });
        if (!registry.Contains(ArmorSlot.LegMaterial))
            registry.RegisterLazy(ArmorSlot.LegMaterial, () => new Material(ArmorSlot.LegMaterial) { Color = new Color(0.95f, 0.76f, 0.2f) });
    }

    /// <summary>Registers the item templates unless they are there already (monsters' drop tables rely on them).</summary>
    public static void EnsureRegistered(ResourceRegistry registry)
    {
        if (!registry.Contains(ResourceOf(Stuff.Type.Zombie_meat)))
            Register(registry);
    }

    /// <summary>A fresh record of one item kind: one item, full durability, the kind's icon.</summary>
    public static ItemInformation Record(ResourceRegistry registry, ItemRecord record, int amount = 1) => new()
    {
        ItemID = record.Id,
        ItemAmount = amount,
        MaxAmount = record.MaxAmount,
        sprite = registry.Load<Sprite>(ItemSprites.PathOf(record)),
        ItemDurable = record.Durable,
        ItemMaxDurable = record.Durable,
        ItemName = record.Title,
        ItemDescription = record.Description,
        ItemValue = record.Value,
    };

    public static ItemInformation Record(ResourceRegistry registry, Stuff.Type type, int amount = 1) =>
        Record(registry, ItemTable.Of(type), amount);

    /// <summary>A detached dropped-item template of a kind, holding <paramref name="amount"/> items.</summary>
    public static GameObject Build(ResourceRegistry registry, ItemRecord record, int amount = 1)
    {
        var root = new GameObject(record.Name) { Layer = Stuff.DroppedItemLayer };
        var mesh = new Mesh(record.Name, [new MeshBox { Size = new Vec3(BoxSize), Tint = Color.White }]);
        root.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.SharedMaterial = new Material(record.Name) { Color = record.Colour };
        });
        root.AddComponent<BoxCollider>(c => c.Size = new Vec3(BoxSize));
        root.AddComponent<PhysicsBody>(b => b.Constraints = BodyConstraints.FreezeRotation);
        root.AddComponent<Stuff>(s => s.Iteminfo = Record(registry, record, amount));
        return root;
    }
}
