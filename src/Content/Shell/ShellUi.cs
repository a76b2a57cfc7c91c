using Blockyard.Content.Art;

namespace Blockyard.Content;

/// <summary>
/// Small builders for the shell's interface: every element hangs from its parent's centre, so a
/// position is the offset of the element's centre from the parent's centre in canvas units.
/// </summary>
internal static class ShellUi
{
    // The interface's stone panel, darkened so white text reads on it, with darker pages set into it.
    public static readonly Color PanelColor = new(0.42f, 0.42f, 0.46f, 1f);
    public static readonly Color PageColor = new(0.5f, 0.5f, 0.55f, 1f);
    public static readonly Color TrackColor = new(0.1f, 0.1f, 0.1f, 1f);

    // Canvas units per texel of the framed sprites.
    public const float FrameScale = 3f;

    public const float LabelSize = 32f;

    public static GameObject Canvas(string name, int sortingOrder)
    {
        var obj = new GameObject(name);
        obj.AddComponent<Canvas>(c =>
        {
            c.Mode = CanvasMode.ScreenSpace;
            c.SortingOrder = sortingOrder;
        });
        return obj;
    }

    public static RectTransform Rect(GameObject obj, Vec2 position, Vec2 size)
    {
        var rect = RectTransform.EnsureOn(obj);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static GameObject Empty(string name, Transform parent, Vec2 position, Vec2 size)
    {
        var obj = new GameObject(name, parent);
        Rect(obj, position, size);
        return obj;
    }

    /// <summary>A framed panel of the interface's stone, tinted.</summary>
    public static Image Framed(string name, Transform parent, Vec2 position, Vec2 size, Color tint) =>
        InterfaceSprites.Framed(Panel(name, parent, position, size, tint), InterfaceSprites.Panel, FrameScale);

    /// <summary>An inset page for a panel's contents.</summary>
    public static Image Page(string name, Transform parent, Vec2 position, Vec2 size) =>
        InterfaceSprites.Framed(Panel(name, parent, position, size, PageColor), InterfaceSprites.Slot, FrameScale);

    public static Image Panel(string name, Transform parent, Vec2 position, Vec2 size, Color color, Sprite? sprite = null)
    {
        var obj = new GameObject(name, parent);
        Rect(obj, position, size);
        return obj.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
        });
    }

    public static Text Label(string name, Transform parent, string value, Vec2 position, Vec2 size,
        float fontSize = LabelSize, TextAlign align = TextAlign.MiddleCenter)
    {
        var obj = new GameObject(name, parent);
        Rect(obj, position, size);
        return obj.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Align = align;
            t.Wrap = false;
        });
    }

    /// <summary>A button with a centred label; <paramref name="onClick"/> runs on a primary click.</summary>
    public static Button Button(string name, Transform parent, string label, Vec2 position, Vec2 size, Action onClick,
        float fontSize = LabelSize)
    {
        var image = InterfaceSprites.Framed(Panel(name, parent, position, size, Color.White), InterfaceSprites.Button, FrameScale);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        Label("Label", image.Transform, label, Vec2.Zero, size, fontSize).Outline = true;
        return button;
    }

    /// <summary>A 0..1 slider: a dark track, a green fill from the left and a light handle.</summary>
    public static Slider Slider(string name, Transform parent, Vec2 position, Vec2 size, float value)
    {
        var track = InterfaceSprites.Framed(Panel(name, parent, position, size, Color.White), InterfaceSprites.SliderTrack, FrameScale);
        var fill = InterfaceSprites.Framed(Panel("Fill", track.Transform, Vec2.Zero, Vec2.Zero, Color.White), InterfaceSprites.SliderFill, FrameScale);
        fill.RaycastTarget = false;
        fill.RectTransform.AnchorMin = Vec2.Zero;
        fill.RectTransform.AnchorMax = Vec2.One;
        fill.RectTransform.SizeDelta = Vec2.Zero;
        var handle = InterfaceSprites.Framed(Panel("Handle", track.Transform, Vec2.Zero, new Vec2(size.Y * 0.8f, size.Y * 1.6f), Color.White),
            InterfaceSprites.SliderHandle, FrameScale);
        handle.RaycastTarget = false;
        return track.GameObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.RectTransform;
            s.HandleRect = handle.RectTransform;
            s.Value = value;
        });
    }
}
