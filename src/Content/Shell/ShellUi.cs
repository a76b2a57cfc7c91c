namespace Blockyard.Content;

/// <summary>
/// Small builders for the shell's interface: every element hangs from its parent's centre, so a
/// position is the offset of the element's centre from the parent's centre in canvas units.
/// </summary>
internal static class ShellUi
{
    public static readonly Color PanelColor = new(0.13f, 0.13f, 0.16f, 0.94f);
    public static readonly Color PageColor = new(0.2f, 0.2f, 0.24f, 1f);
    public static readonly Color ButtonColor = new(0.36f, 0.36f, 0.4f, 1f);
    public static readonly Color TrackColor = new(0.1f, 0.1f, 0.1f, 1f);
    public static readonly Color FillColor = new(0.35f, 0.75f, 0.35f, 1f);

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
        var image = Panel(name, parent, position, size, ButtonColor);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        Label("Label", image.Transform, label, Vec2.Zero, size, fontSize);
        return button;
    }

    /// <summary>A 0..1 slider: a dark track, a green fill from the left and a light handle.</summary>
    public static Slider Slider(string name, Transform parent, Vec2 position, Vec2 size, float value)
    {
        var track = Panel(name, parent, position, size, TrackColor);
        var fill = Panel("Fill", track.Transform, Vec2.Zero, Vec2.Zero, FillColor);
        fill.RaycastTarget = false;
        fill.RectTransform.AnchorMin = Vec2.Zero;
        fill.RectTransform.AnchorMax = Vec2.One;
        fill.RectTransform.SizeDelta = Vec2.Zero;
        var handle = Panel("Handle", track.Transform, Vec2.Zero, new Vec2(size.Y * 0.6f, size.Y * 1.4f), Color.White);
        handle.RaycastTarget = false;
        return track.GameObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.RectTransform;
            s.HandleRect = handle.RectTransform;
            s.Value = value;
        });
    }
}
