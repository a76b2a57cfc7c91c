using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The battle screen's health row (ten hearts: outline with its filling inside) and armour row (ten
/// icons), bottom left above the hotbar, with their shake animations and the sprites they switch between.
/// </summary>
public static class PlayerHud
{
    public const float IconSize = 40f;
    public const float Spacing = 42f;

    private static readonly string[] HeartRows =
    [
        ".oo.oo.",
        "offoffo",
        "offfffo",
        "offfffo",
        ".offfo.",
        "..ofo..",
        "...o...",
    ];

    private static readonly string[] HalfHeartRows =
    [
        ".oo....",
        "off....",
        "offf...",
        "offf...",
        ".off...",
        "..of...",
        "...o...",
    ];

    private static readonly string[] ArmourRows =
    [
        "oo...oo",
        "offoffo",
        "offfffo",
        "offfffo",
        "offfffo",
        ".offfo.",
        "..ooo..",
    ];

    private static readonly string[] HalfArmourRows =
    [
        "oo...oo",
        "offo..o",
        "offf..o",
        "offf..o",
        "offf..o",
        ".off.o.",
        "..ooo..",
    ];

    /// <summary>Registers the heart sprites the health row loads by path, unless the art kit already did.</summary>
    public static void Register(ResourceRegistry registry)
    {
        RegisterIfMissing(registry, HeartManager.NormalFullSprite, () => Heart("Heart1", new Color(0.85f, 0.1f, 0.1f), HeartRows));
        RegisterIfMissing(registry, HeartManager.NormalHalfSprite, () => Heart("Heart2", new Color(0.85f, 0.1f, 0.1f), HalfHeartRows));
        RegisterIfMissing(registry, HeartManager.WitherFullSprite, () => Heart("Heart3", new Color(0.2f, 0.17f, 0.15f), HeartRows));
        RegisterIfMissing(registry, HeartManager.WitherHalfSprite, () => Heart("Heart4", new Color(0.2f, 0.17f, 0.15f), HalfHeartRows));
    }

    /// <summary>The screen canvas with both rows and the heart manager.</summary>
    public static GameObject Build(ResourceRegistry registry)
    {
        var root = new GameObject("PlayerHud");
        root.AddComponent<Canvas>(c =>
        {
            c.Mode = CanvasMode.ScreenSpace;
            c.SortingOrder = 5;
        });
        RectTransform.EnsureOn(root).StretchToParent();
        root.AddComponent<HeartManager>(m => m.Nullsprite = Clear("HeartEmpty"));
        var outlineNormal = Outline("HeartOutline", new Color(0.1f, 0.1f, 0.1f));
        var outlineHit = Outline("HeartOutlineHit", new Color(1f, 1f, 1f));
        var shake = ShakeController();
        var hearts = Row(root, "Hearts", new Vec2(60f, 190f));
        for (var h = 0; h < 10; h++)
        {
            var heart = Icon(hearts, $"Heart{h}", h);
            var outline = heart.AddComponent<Image>(i =>
            {
                i.Sprite = outlineNormal;
                i.RaycastTarget = false;
            });
            heart.AddComponent<Animator>(a => a.Controller = shake);
            var index = h;
            heart.AddComponent<Heart>(c =>
            {
                c.Normal = outlineNormal;
                c.Hit = outlineHit;
                c.thisimage = outline;
                c.upor = index % 2 == 0 ? Game.Heart.UporDown.Up : Game.Heart.UporDown.Down;
            });
            var inside = new GameObject("Inside", heart.Transform);
            var rect = RectTransform.EnsureOn(inside);
            rect.StretchToParent();
            var filling = inside.AddComponent<Image>(i => i.RaycastTarget = false);
            inside.AddComponent<HeartInside>(c =>
            {
                c.thisimage = filling;
                c.heart = (HeartInside.Heart)index;
            });
        }
        var armourFull = PixelSprites.FromRows("ArmourFull", ArmourPalette(new Color(0.85f, 0.85f, 0.9f)), ArmourRows);
        var armourHalf = PixelSprites.FromRows("ArmourHalf", ArmourPalette(new Color(0.85f, 0.85f, 0.9f)), HalfArmourRows);
        var armourEmpty = PixelSprites.FromRows("ArmourEmpty", ArmourPalette(new Color(0f, 0f, 0f, 0f)), ArmourRows);
        var armourNull = Clear("ArmourNull");
        var armour = Row(root, "Armour", new Vec2(60f, 236f));
        for (var h = 0; h < 10; h++)
        {
            var icon = Icon(armour, $"Armour{h}", h);
            var image = icon.AddComponent<Image>(i =>
            {
                i.Sprite = armourNull;
                i.RaycastTarget = false;
            });
            var index = h;
            icon.AddComponent<Game.ArmValue>(c =>
            {
                c.thisimage = image;
                c.heart = (Game.ArmValue.Heart)index;
                c.Full = armourFull;
                c.Half = armourHalf;
                c.Empty = armourEmpty;
                c.Null = armourNull;
            });
        }
        return root;
    }

    /// <summary>"IsShake": 0 and 1 the two shakes, 2 still.</summary>
    public static AnimatorController ShakeController()
    {
        var up = new AnimationClip("Heart/shakeUp", 0.2f, loop: true)
            .Position("Inside", (0f, Vec3.Zero), (0.1f, new Vec3(0f, 4f, 0f)), (0.2f, Vec3.Zero));
        var down = new AnimationClip("Heart/shakeDown", 0.2f, loop: true)
            .Position("Inside", (0f, Vec3.Zero), (0.1f, new Vec3(0f, -4f, 0f)), (0.2f, Vec3.Zero));
        var still = new AnimationClip("Heart/still", 1f, loop: true)
            .Position("Inside", (0f, Vec3.Zero), (1f, Vec3.Zero));
        return new AnimatorController("Heart")
            .Int("IsShake")
            .State("Still", still)
            .State("ShakeDown", down)
            .State("ShakeUp", up)
            .AnyStateTransition("ShakeDown", AnimatorCondition.Equal("IsShake", 0))
            .AnyStateTransition("ShakeUp", AnimatorCondition.Equal("IsShake", 1))
            .AnyStateTransition("Still", AnimatorCondition.Equal("IsShake", 2));
    }

    private static GameObject Row(GameObject root, string name, Vec2 at)
    {
        var row = new GameObject(name, root.Transform);
        var rect = RectTransform.EnsureOn(row);
        rect.AnchorMin = rect.AnchorMax = new Vec2(0f, 0f);
        rect.Pivot = new Vec2(0f, 0f);
        rect.AnchoredPosition = at;
        rect.SizeDelta = new Vec2(Spacing * 10f, IconSize);
        return row;
    }

    private static GameObject Icon(GameObject row, string name, int h)
    {
        var icon = new GameObject(name, row.Transform);
        var rect = RectTransform.EnsureOn(icon);
        rect.AnchorMin = rect.AnchorMax = new Vec2(0f, 0.5f);
        rect.Pivot = new Vec2(0f, 0.5f);
        rect.AnchoredPosition = new Vec2(h * Spacing, 0f);
        rect.SizeDelta = new Vec2(IconSize, IconSize);
        return icon;
    }

    private static Sprite Heart(string name, Color fill, string[] rows) =>
        PixelSprites.FromRows(name, new Dictionary<char, Color> { ['f'] = fill, ['o'] = new Color(0f, 0f, 0f, 0f) }, rows);

    private static Sprite Outline(string name, Color line) =>
        PixelSprites.FromRows(name, new Dictionary<char, Color> { ['o'] = line }, HeartRows);

    private static Dictionary<char, Color> ArmourPalette(Color fill) => new()
    {
        ['o'] = new Color(0.15f, 0.15f, 0.15f),
        ['f'] = fill,
    };

    private static Sprite Clear(string name) => PixelSprites.FromRows(name, new Dictionary<char, Color>(), ".");

    private static void RegisterIfMissing(ResourceRegistry registry, string path, Func<object> make)
    {
        if (!registry.Contains(path))
            registry.RegisterLazy(path, make);
    }
}
