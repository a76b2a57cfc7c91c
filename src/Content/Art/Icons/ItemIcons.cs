namespace Blockyard.Content.Art;

/// <summary>
/// The icon of every item kind, 16 x 16, cut from one atlas. "empty" (id 0) has a clear icon, so an
/// empty slot can show its icon like any other.
/// </summary>
public static class ItemIcons
{
    public const int Size = 16;

    private static readonly Lazy<SpriteAtlas> Atlas = new(Build);

    public static Texture Texture => Atlas.Value.Texture;

    /// <summary>The icon of an item id (a value of the item type).</summary>
    public static Sprite For(int typeId) => Atlas.Value[ItemKinds.NameOf(typeId)];

    public static Sprite For(string itemName) => Atlas.Value[itemName];

    /// <summary>Every icon by id, as an item table wants them.</summary>
    public static Sprite[] All()
    {
        var icons = new Sprite[ItemKinds.Count];
        for (var id = 0; id < icons.Length; id++)
            icons[id] = For(id);
        return icons;
    }

    internal static SpriteAtlas Build()
    {
        var sheet = PixelArt.ParseSheet(ItemIconSheet.Name, ItemIconSheet.Text);
        var atlas = new SpriteAtlasBuilder("Icons/Items", 16 * 8 + 10);
        for (var id = 0; id < ItemKinds.Count; id++)
        {
            var name = ItemKinds.NameOf(id);
            var image = id == ItemKinds.Empty ? new RgbaImage(Size, Size) : sheet.Sized(name, Size, Size);
            atlas.Add(name, image);
        }
        return atlas.Build();
    }
}
