using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The dropped-item template of every item kind, registered as "Item/" + the kind's name
/// ("Item/Zombie_meat"), plus the names code loads them by ("Item/golden_helmet Variant",
/// "Empty_bottle Variant"). Each is the item's icon as a small spinning solid that falls, on the
/// dropped-items layer, carrying its record in <see cref="Stuff"/>.
/// </summary>
public static class ItemTemplates
{
    public const float BoxSize = 0.35f;
    public const string EmptyBottle = "Empty_bottle Variant";
    public const string ModelName = "Model";

    // A 16-pixel icon stands about half a unit tall on the lawn and turns once in two seconds.
    private const float ModelScale = 0.6f;
    private const float SpinLength = 2f;

    private static readonly Lazy<AnimatorController> Spin = new(() =>
    {
        var turn = new AnimationClip("DroppedItem/spin", SpinLength, loop: true)
            .Rotation(ModelName, (0f, Vec3.Zero), (SpinLength / 3f, new Vec3(0f, 120f, 0f)), (SpinLength * 2f / 3f, new Vec3(0f, 240f, 0f)), (SpinLength, new Vec3(0f, 360f, 0f)))
            .Position(ModelName, (0f, new Vec3(0f, 0.1f, 0f)), (SpinLength / 2f, new Vec3(0f, 0.2f, 0f)), (SpinLength, new Vec3(0f, 0.1f, 0f)));
        return new AnimatorController("DroppedItem").State("Spin", turn);
    });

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
        var root = new GameObject(record.Name) { Layer = Layers.DroppedItems };
        // The item's own icon, extruded into a little solid that turns and bobs above where it lies.
        var model = new GameObject(ModelName, root.Transform);
        model.Transform.LocalScale = new Vec3(ModelScale);
        model.AddComponent(new MeshRenderer { Mesh = HeldItem.MeshOf(record.Id), SharedMaterial = HeldItem.Material, CastsBlobShadow = true });
        root.AddComponent<BoxCollider>(c => c.Size = new Vec3(BoxSize));
        root.AddComponent<PhysicsBody>(b => b.Constraints = BodyConstraints.FreezeRotation);
        root.AddComponent<Animator>(a => a.Controller = Spin.Value);
        root.AddComponent<Stuff>(s => s.Iteminfo = Record(registry, record, amount));
        return root;
    }
}
