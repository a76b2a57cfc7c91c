/*
 * Builds the health and armour rows as one tree of interface objects, with the outlines and armour
 * icons drawn from character grids. Build makes the shared sprites and the shake controller first,
 * then fills ten slots per row, giving each slot's component its index as an enum value. The heart
 * fillings take another way: Register puts them in the registry by path, to be loaded by name. The
 * shake clips find their target by the child name "Inside", so Build and ShakeController must
 * agree on it.
 */
using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The battle screen's health row (ten hearts: outline with its filling inside) and armour row (ten
/// icons), bottom left above the hotbar, with their shake animations and the sprites they switch between.
/// </summary>
public static class PlayerHud
{
    public const float IconSize = 40f;
    /// <summary>
    /// The step from one icon's left edge to the next: 42 less the 40 of an icon leaves a gap of 2.
    /// Icon centres fall at 20, 62, 104 and so on up to 398.
    /// </summary>
    public const float Spacing = 42f;

    /// <summary>
    /// Outline gives a colour to 'o' alone, so the 'f' cells only mark where the separate filling
    /// image shows.
    /// </summary>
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

    /// <summary>
    /// The 'o' cells match ArmourRows exactly and only the right-hand 'f' cells are dropped, so
    /// switching between full and half does not move the border.
    /// </summary>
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

    /// <summary>The interface pictures of the hearts the health row loads by path, which the character's part of the registration owns.</summary>
    public static readonly IReadOnlyDictionary<string, string> Hearts = new Dictionary<string, string>
    {
        [HeartManager.NormalFullSprite] = InterfaceSprites.HeartFull,
        [HeartManager.NormalHalfSprite] = InterfaceSprites.HeartHalf,
        [HeartManager.WitherFullSprite] = InterfaceSprites.HeartWitherFull,
        [HeartManager.WitherHalfSprite] = InterfaceSprites.HeartWitherHalf,
    };

    /// <summary>Registers the heart sprites the health row loads by path.</summary>
    public static void Register(ResourceRegistry registry)
    {
        // The loop variables are new on each pass, so each factory keeps its own picture name
        // until the path is loaded.
        foreach (var (path, picture) in Hearts)
            registry.RegisterLazy(path, () => InterfaceSprites.Get(picture));
    }

    /// <summary>The screen canvas with both rows and the heart manager.</summary>
    public static GameObject Build(ResourceRegistry registry)
    {
        var root = UiKit.Canvas("PlayerHud", sortingOrder: 5);
        RectTransform.EnsureOn(root).StretchToParent();
        root.AddComponent<HeartManager>(m => m.Nullsprite = Clear("HeartEmpty"));
        var outlineNormal = Outline("HeartOutline", new Color(0.1f, 0.1f, 0.1f));
        var outlineHit = Outline("HeartOutlineHit", new Color(1f, 1f, 1f));
        // One controller serves all ten hearts; the direction of each comes from its own component
        // below.
        var shake = ShakeController();
        var hearts = Row(root, "Hearts", new Vec2(60f, 190f));
        for (var h = 0; h < 10; h++)
        {
            var outline = Icon(hearts, $"Heart{h}", h, outlineNormal);
            var heart = outline.GameObject;
            heart.AddComponent<Animator>(a => a.Controller = shake);
            // A for loop has a single counter for all passes, so the callbacks use a copy that
            // stays at this heart's number.
            var index = h;
            heart.AddComponent<Heart>(c =>
            {
                c.Normal = outlineNormal;
                c.Hit = outlineHit;
                c.thisimage = outline;
                // Neighbours shake in opposite directions: heart 0 is Up, heart 1 is Down, heart 2
                // is Up again.
                c.upor = index % 2 == 0 ? Game.Heart.UporDown.Up : Game.Heart.UporDown.Down;
            });
            // The name is the path the shake clips animate; renaming it would leave the hearts
            // still. The zero size is replaced by the stretch on the next line.
            var filling = UiKit.Image(heart, "Inside", null, Vec2.Zero, Vec2.Zero);
            filling.RectTransform.StretchToParent();
            filling.GameObject.AddComponent<HeartInside>(c =>
            {
                c.thisimage = filling;
                // Relies on the enum's values running from 0 to 9 in the order of the row, left to
                // right.
                c.heart = (HeartInside.Heart)index;
            });
        }
        var armourFull = PixelSprites.FromRows("ArmourFull", ArmourPalette(new Color(0.85f, 0.85f, 0.9f)), ArmourRows);
        var armourHalf = PixelSprites.FromRows("ArmourHalf", ArmourPalette(new Color(0.85f, 0.85f, 0.9f)), HalfArmourRows);
        // Empty keeps the dark outline and makes only the fill transparent, while the Null sprite
        // below has no outline either.
        var armourEmpty = PixelSprites.FromRows("ArmourEmpty", ArmourPalette(new Color(0f, 0f, 0f, 0f)), ArmourRows);
        var armourNull = Clear("ArmourNull");
        // The heart row spans 190 to 230 in height, so starting at 236 leaves a gap of 6 between
        // the rows.
        var armour = Row(root, "Armour", new Vec2(60f, 236f));
        for (var h = 0; h < 10; h++)
        {
            var image = Icon(armour, $"Armour{h}", h, armourNull);
            var index = h;
            image.GameObject.AddComponent<Game.ArmValue>(c =>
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
        // The last key equals the first, so the loop repeats without a jump.
        var up = new AnimationClip("Heart/shakeUp", 0.2f, loop: true)
            .Position("Inside", (0f, Vec3.Zero), (0.1f, new Vec3(0f, 4f, 0f)), (0.2f, Vec3.Zero));
        var down = new AnimationClip("Heart/shakeDown", 0.2f, loop: true)
            .Position("Inside", (0f, Vec3.Zero), (0.1f, new Vec3(0f, -4f, 0f)), (0.2f, Vec3.Zero));
        // Holds the filling at zero, so a heart stopped halfway through a shake returns to its
        // place.
        var still = new AnimationClip("Heart/still", 1f, loop: true)
            .Position("Inside", (0f, Vec3.Zero), (1f, Vec3.Zero));
        // The transitions start from any state, so a heart can change direction or stop without
        // passing through Still.
        return new AnimatorController("Heart")
            .Int("IsShake")
            .State("Still", still)
            .State("ShakeDown", down)
            .State("ShakeUp", up)
            .AnyStateTransition("ShakeDown", AnimatorCondition.Equal("IsShake", 0))
            .AnyStateTransition("ShakeUp", AnimatorCondition.Equal("IsShake", 1))
            .AnyStateTransition("Still", AnimatorCondition.Equal("IsShake", 2));
    }

    // A row of ten icons from its bottom-left corner at the screen's bottom left.
    private static GameObject Row(GameObject root, string name, Vec2 corner)
    {
        // The group is placed by its centre, so half the size is added to the corner: 420 by 40
        // puts the hearts' centre at (270, 210).
        var size = new Vec2(Spacing * 10f, IconSize);
        return UiKit.Group(root, name, corner + size * 0.5f, size, UiKit.BottomLeft);
    }

    // Icon h of a row, from the row's left end.
    private static Image Icon(GameObject row, string name, int h, Sprite sprite) =>
        UiKit.Image(row, name, sprite, new Vec2(h * Spacing + IconSize * 0.5f, 0f), new Vec2(IconSize), anchor: UiKit.Left);

    private static Sprite Outline(string name, Color line) =>
        PixelSprites.FromRows(name, new Dictionary<char, Color> { ['o'] = line }, HeartRows);

    private static Dictionary<char, Color> ArmourPalette(Color fill) => new()
    {
        ['o'] = new Color(0.15f, 0.15f, 0.15f),
        ['f'] = fill,
    };

    /// <summary>
    /// A single cell whose character has no colour in the empty palette.
    /// </summary>
    private static Sprite Clear(string name) => PixelSprites.FromRows(name, new Dictionary<char, Color>(), ".");
}
