using Blockyard.Content.Art;

namespace Blockyard.Dev.ContactSheet;

/// <summary>
/// The flat sheet: every item icon, then every interface sprite, each on a tile of its own in a grid
/// on the screen, drawn at a whole number of screen pixels per sprite pixel so the pixel art stays
/// crisp, with its name under it. Tiles are a shade lighter than the page, so clear pixels show.
/// </summary>
public static class ContactSheetIcons
{
    public const string SceneName = "ContactSheetIcons";
    public const int BuildIndex = 102;

    private const float Left = 60f;
    private const float HeadingHeight = 56f;
    private const float LabelHeight = 26f;
    private const float LabelFont = 19f;
    private static readonly Vec2 IconCell = new(138f, 118f);
    private static readonly Vec2 SpriteCell = new(180f, 142f);
    private static readonly Color Page = new(0.16f, 0.18f, 0.22f);
    private static readonly Color Tile = new(0.27f, 0.3f, 0.36f);
    private static readonly Color Heading = new(1f, 0.92f, 0.6f);

    public static void Build(Engine engine)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent(new Camera { Background = Page });
        engine.Add(camera);

        var canvas = new GameObject("ContactSheetCanvas");
        canvas.AddComponent<Canvas>();
        // A flat page over the whole screen, so every tile sits on the same colour.
        var page = new GameObject("Page", canvas.Transform);
        RectTransform.EnsureOn(page).StretchToParent();
        page.AddComponent<Image>(i =>
        {
            i.Color = Page;
            i.RaycastTarget = false;
        });
        var top = 18f;
        top = Section(engine, canvas, "物品图标 Item icons", [.. Enumerable.Range(0, ItemKinds.Count).Select(id => (ItemKinds.NameOf(id), ItemIcons.For(id)))],
            columns: 13, IconCell, top);
        Section(engine, canvas, "界面贴图 Interface sprites", [.. InterfaceSprites.Names.Select(n => (n, InterfaceSprites.Get(n)))],
            columns: 10, SpriteCell, top + 8f);
        engine.Add(canvas);
    }

    // A heading and a grid of tiles from `top` down (canvas units from the top edge); returns the bottom of the grid.
    private static float Section(Engine engine, GameObject canvas, string title, (string Name, Sprite Sprite)[] sprites, int columns, Vec2 cell, float top)
    {
        var heading = Element(canvas, $"Heading {title}", new Vec2(Left, top), new Vec2(1200f, HeadingHeight));
        heading.AddComponent<Text>(t =>
        {
            t.Value = title;
            t.FontSize = 34f;
            t.Align = TextAlign.MiddleLeft;
            t.Color = Heading;
        });
        top += HeadingHeight;
        for (var i = 0; i < sprites.Length; i++)
        {
            var (name, sprite) = sprites[i];
            var corner = new Vec2(Left + i % columns * cell.X, top + i / columns * cell.Y);
            TileOf(engine, canvas, name, sprite, corner, cell);
        }
        return top + (sprites.Length + columns - 1) / columns * cell.Y;
    }

    private static void TileOf(Engine engine, GameObject canvas, string name, Sprite sprite, Vec2 corner, Vec2 cell)
    {
        var tileSize = cell - new Vec2(8f, 8f);
        var tile = Element(canvas, $"Tile {name}", corner, tileSize);
        tile.AddComponent<Image>(i =>
        {
            i.Color = Tile;
            i.RaycastTarget = false;
        });
        var room = tileSize - new Vec2(12f, LabelHeight + 12f);
        var picture = Element(tile, $"Sprite {name}", new Vec2(tileSize.X / 2f, 6f + room.Y / 2f), Fit(sprite.Size, room), centred: true);
        picture.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.RaycastTarget = false;
        });
        var label = Element(tile, $"Label {name}", new Vec2(4f, tileSize.Y - LabelHeight - 2f), new Vec2(tileSize.X - 8f, LabelHeight));
        label.AddComponent<Text>(t =>
        {
            t.Value = name;
            var measured = engine.Ui.TextMeasurer.MeasureWidth(name, LabelFont);
            t.FontSize = measured > tileSize.X - 10f ? LabelFont * (tileSize.X - 10f) / measured : LabelFont;
            t.Align = TextAlign.MiddleCenter;
            t.Wrap = false;
        });
    }

    /// <summary>The largest whole-number enlargement of a sprite that fits the room; a sprite too big for it is shrunk to fit.</summary>
    public static Vec2 Fit(Vec2 size, Vec2 room)
    {
        if (size.X <= 0f || size.Y <= 0f)
            return Vec2.Zero;
        var scale = MathF.Min(room.X / size.X, room.Y / size.Y);
        return size * (scale >= 1f ? MathF.Floor(scale) : scale);
    }

    // An element placed by its top-left corner (or its centre) in canvas units from its parent's top-left.
    private static GameObject Element(GameObject parent, string name, Vec2 fromTopLeft, Vec2 size, bool centred = false)
    {
        var obj = new GameObject(name, parent.Transform);
        var rect = RectTransform.EnsureOn(obj);
        rect.AnchorMin = new Vec2(0f, 1f);
        rect.AnchorMax = new Vec2(0f, 1f);
        rect.Pivot = centred ? new Vec2(0.5f, 0.5f) : new Vec2(0f, 1f);
        rect.AnchoredPosition = new Vec2(fromTopLeft.X, -fromTopLeft.Y);
        rect.SizeDelta = size;
        return obj;
    }
}
