using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The builders every screen's widgets come from: the battle, the hubs, the title and settings, the
/// bag and the character's hearts. One vocabulary (canvas, group, image, panel, slot, label, ink,
/// button, slider, check) with one argument order: parent, name, what it shows, position, size, then
/// the options. Every element hangs by its centre: the position is the offset of its centre from its
/// anchor point on the parent, which is the parent's middle unless <c>anchor</c> says otherwise.
/// Nothing catches the pointer unless it is a control or is told to (a window, a backdrop). An element
/// without a parent is a template, copied where it is needed.
/// </summary>
internal static class UiKit
{
    private static readonly Vec2 Middle = new(0.5f, 0.5f);
    public static readonly Vec2 TopLeft = new(0f, 1f);
    public static readonly Vec2 TopRight = new(1f, 1f);
    public static readonly Vec2 BottomLeft = new(0f, 0f);
    public static readonly Vec2 BottomRight = new(1f, 0f);
    public static readonly Vec2 Bottom = new(0.5f, 0f);
    public static readonly Vec2 Left = new(0f, 0.5f);

    /// <summary>Canvas units a texel of the framed pixel art is drawn at, unless a widget says otherwise.</summary>
    public const float FrameScale = 3f;

    // The type scale, in canvas units: every screen's words come in one of these sizes. (The bag, drawn at
    // its own pixel scale, and the hub's floating labels keep sizes of their own.)

    /// <summary>Fine print: hints along an edge, a tooltip's last line, the shovel's caption.</summary>
    public const float SmallSize = 24f;

    /// <summary>Small buttons and cells, column headings, the level's name over its bar.</summary>
    public const float CaptionSize = 26f;

    /// <summary>Rows and lists, tooltip lines, a page's running text.</summary>
    public const float BodySize = 28f;

    /// <summary>Ordinary text: a hint across the screen, a dialogue's name tag, a button's caption.</summary>
    public const float TextSize = 30f;

    /// <summary>A label's size unless it says otherwise: the settings' row names.</summary>
    public const float FontSize = 32f;

    public const float ButtonFontSize = TextSize;

    /// <summary>Headings inside a panel: the help tab's, the roster's, a spot's title.</summary>
    public const float SubheadingSize = 34f;

    /// <summary>A panel's question or title, a hint floating over the lawn, the neighbour's lines.</summary>
    public const float HeadingSize = 40f;

    /// <summary>Big words: a ribbon's caption, a page's name, the paused banner.</summary>
    public const float TitleSize = 48f;

    /// <summary>Ribbons across the screen: the wave banners, the loss title, a scene's title.</summary>
    public const float BannerSize = 60f;

    /// <summary>The credits' studio name.</summary>
    public const float DisplaySize = 80f;

    /// <summary>The game's name on the title.</summary>
    public const float LogoSize = 120f;

    /// <summary>The big wooden panels of the title and settings: their sprite carries its own colours.</summary>
    public static readonly Color PanelColor = Color.White;

    /// <summary>The pages set into a panel: a slot stained the brown of the wood, sunk into the frame.</summary>
    public static readonly Color PageColor = new(0.62f, 0.46f, 0.32f, 1f);

    /// <summary>The inside of a check box.</summary>
    private static readonly Color TrackColor = new(0.1f, 0.1f, 0.1f, 1f);

    private static readonly Color CheckColor = new(0.3f, 0.9f, 0.3f, 1f);

    /// <summary>Dark lettering for text on light paper (costs, the neighbour's lines).</summary>
    private static readonly Color InkColor = new(0.27f, 0.18f, 0.09f);

    // Buttons brighten under the pointer and darken while held, so every press shows.
    private static readonly Color Highlighted = new(1.2f, 1.2f, 1.2f);
    private static readonly Color Pressed = new(0.8f, 0.8f, 0.8f);

    /// <summary>A screen canvas drawn above the canvases of lower <paramref name="sortingOrder"/>.</summary>
    public static GameObject Canvas(string name, int sortingOrder = 0)
    {
        var obj = new GameObject(name);
        obj.AddComponent<Canvas>(c =>
        {
            c.Mode = CanvasMode.ScreenSpace;
            c.SortingOrder = sortingOrder;
        });
        RectTransform.EnsureOn(obj);
        return obj;
    }

    /// <summary>
    /// A canvas in the world under <paramref name="parent"/>, <paramref name="size"/> canvas units at
    /// <paramref name="unitsPerCanvasUnit"/> world units each; a label canvas turns to face the camera.
    /// </summary>
    public static GameObject WorldCanvas(GameObject? parent, string name, Vec3 at, Vec2 size, float unitsPerCanvasUnit,
        bool faceCamera = false, bool pointerEvents = true)
    {
        var obj = new GameObject(name, parent?.Transform);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = new Vec3(unitsPerCanvasUnit);
        obj.AddComponent<Canvas>(c =>
        {
            c.Mode = CanvasMode.WorldSpace;
            c.FaceCamera = faceCamera;
            c.PointerEvents = pointerEvents;
        });
        RectTransform.EnsureOn(obj).SizeDelta = size;
        return obj;
    }

    /// <summary>A rectangle that only places and groups its children.</summary>
    public static GameObject Group(GameObject? parent, string name, Vec2 position, Vec2 size, Vec2? anchor = null)
    {
        var obj = new GameObject(name, parent?.Transform);
        Place(obj, position, size, anchor);
        return obj;
    }

    /// <summary>A sprite shown whole and stretched to the rectangle, or a plain rectangle of the colour when the sprite is null.</summary>
    public static Image Image(GameObject? parent, string name, Sprite? sprite, Vec2 position, Vec2 size, Color? color = null,
        bool catchesPointer = false, Vec2? anchor = null)
    {
        var obj = Group(parent, name, position, size, anchor);
        return obj.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = color ?? Color.White;
            i.RaycastTarget = catchesPointer;
        });
    }

    /// <summary>One of the art kit's interface sprites (its name after "Sprite/") shown whole: an icon.</summary>
    public static Image Icon(GameObject? parent, string name, string sprite, Vec2 position, Vec2 size, Vec2? anchor = null) =>
        Image(parent, name, InterfaceSprites.Get(sprite), position, size, anchor: anchor);

    /// <summary>
    /// A nine-slice frame of one of the art kit's interface sprites (its name after "Sprite/"), tinted,
    /// its border drawn <paramref name="scale"/> canvas units a texel.
    /// </summary>
    public static Image Panel(GameObject? parent, string name, string frame, Vec2 position, Vec2 size, Color? tint = null,
        float scale = FrameScale, bool catchesPointer = false, Vec2? anchor = null)
    {
        var image = Image(parent, name, null, position, size, tint, catchesPointer, anchor);
        return InterfaceSprites.Framed(image, frame, scale);
    }

    /// <summary>An inset square or page that holds something (a card, an item, a page of settings).</summary>
    public static Image Slot(GameObject? parent, string name, Vec2 position, Vec2 size, Color? tint = null, float scale = FrameScale,
        Vec2? anchor = null) =>
        Panel(parent, name, InterfaceSprites.Slot, position, size, tint, scale, anchor: anchor);

    /// <summary>White outlined text, centred and wrapped at the rectangle's width unless told otherwise.</summary>
    public static Text Label(GameObject? parent, string name, Words value, Vec2 position, Vec2 size, float fontSize = FontSize,
        Color? color = null, TextAlign align = TextAlign.MiddleCenter, Vec2? anchor = null)
    {
        var obj = Group(parent, name, position, size, anchor);
        return obj.AddComponent<Text>(t =>
        {
            value.ShowOn(t);
            t.FontSize = fontSize;
            t.Color = color ?? Color.White;
            t.Align = align;
            t.Outline = true;
            t.Wrap = true;
        });
    }

    /// <summary>A label in dark ink without an outline, for text on light paper or a light panel.</summary>
    public static Text Ink(GameObject? parent, string name, Words value, Vec2 position, Vec2 size, float fontSize = FontSize,
        Color? color = null, TextAlign align = TextAlign.MiddleCenter, Vec2? anchor = null)
    {
        var text = Label(parent, name, value, position, size, fontSize, color ?? InkColor, align, anchor);
        text.Outline = false;
        return text;
    }

    /// <summary>
    /// A bevelled stone button, tinted, with its outlined caption (a child named "Text (Legacy)"); it
    /// brightens under the pointer and <paramref name="onClick"/> runs on a primary click (with none, the
    /// caller listens to the button itself, for a component it adds to it).
    /// </summary>
    public static Button Button(GameObject? parent, string name, Words caption, Vec2 position, Vec2 size, Action? onClick,
        float fontSize = ButtonFontSize, Color? tint = null, float scale = FrameScale, Vec2? anchor = null)
    {
        var face = Panel(parent, name, InterfaceSprites.Button, position, size, tint, scale, catchesPointer: true, anchor: anchor);
        Label(face.GameObject, CaptionName, caption, new Vec2(0f, 1f), size, fontSize);
        var button = Clickable(face.GameObject);
        if (onClick != null)
            button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The name of a button's caption label.</summary>
    public const string CaptionName = "Text (Legacy)";

    /// <summary>Makes an element a button with the kit's pointer feedback; its own image is what brightens.</summary>
    public static Button Clickable(GameObject element)
    {
        if (element.GetComponent<Image>() is { } image)
            image.RaycastTarget = true;
        return element.AddComponent<Button>(b =>
        {
            b.HighlightedColor = Highlighted;
            b.PressedColor = Pressed;
        });
    }

    /// <summary>
    /// A 0..1 slider: a dark track, a green fill from the left and a light handle, with its value as a
    /// percentage on its right unless the slider shows its value some other way.
    /// </summary>
    public static Slider Slider(GameObject? parent, string name, float value, Vec2 position, Vec2 size, bool showsPercent = true,
        Vec2? anchor = null)
    {
        var track = Panel(parent, name, InterfaceSprites.SliderTrack, position, size, catchesPointer: true, anchor: anchor);
        var fill = Panel(track.GameObject, "Fill", InterfaceSprites.SliderFill, Vec2.Zero, Vec2.Zero);
        fill.RectTransform.StretchToParent();
        var handle = Panel(track.GameObject, "Handle", InterfaceSprites.SliderHandle, Vec2.Zero, new Vec2(size.Y * 0.8f, size.Y * 1.6f));
        var slider = track.GameObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.RectTransform;
            s.HandleRect = handle.RectTransform;
            s.Value = value;
        });
        if (!showsPercent)
            return slider;
        var readout = Label(track.GameObject, "Value", "", new Vec2(size.X * 0.5f + 70f, 0f), new Vec2(110f, 50f), fontSize: TextSize);
        track.GameObject.AddComponent<SliderReadout>(r =>
        {
            r.Slider = slider;
            r.Text = readout;
        });
        return slider;
    }

    /// <summary>A dark check box with a green check in it; the check (returned) shows while its option holds.</summary>
    public static GameObject Check(GameObject? parent, string name, Vec2 position, Vec2? anchor = null)
    {
        var box = Image(parent, name, null, position, new Vec2(60f, 60f), TrackColor, anchor: anchor);
        return Image(box.GameObject, "Check", null, Vec2.Zero, new Vec2(40f, 40f), CheckColor).GameObject;
    }

    /// <summary>
    /// Makes a label a prompt that names the player's bindings: the text of <paramref name="formatKey"/>,
    /// "背包 ({Bag})", reads "背包 (E)", or "背包 (Y)" after the pad was used; while the pad was used last it
    /// says the text of <paramref name="padFormatKey"/> instead, when there is one.
    /// </summary>
    public static Text Prompt(Text text, string formatKey, string padFormatKey = "", params object?[] args)
    {
        text.Value = BindingPrompt.Compose(formatKey, args, new ControlBindings(), InputDevice.Keyboard);
        text.GameObject.AddComponent<BindingPrompt>(p =>
        {
            p.Text = text;
            p.FormatKey = formatKey;
            p.PadFormatKey = padFormatKey;
            p.Args = args;
        });
        return text;
    }

    /// <summary>A button's caption label.</summary>
    public static Text CaptionOf(Button button) => button.Transform.Find(CaptionName)!.GameObject.GetComponent<Text>()!;

    private static RectTransform Place(GameObject obj, Vec2 position, Vec2 size, Vec2? anchor)
    {
        var rect = RectTransform.EnsureOn(obj);
        rect.AnchorMin = anchor ?? Middle;
        rect.AnchorMax = anchor ?? Middle;
        rect.Pivot = Middle;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }
}
