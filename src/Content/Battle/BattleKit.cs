using Blockyard.Content.Art;

namespace Blockyard.Content;

/// <summary>Small builders the battle scene is made of: boxes, interface rectangles, framed panels, labels, buttons.</summary>
internal static class BattleKit
{
    /// <summary>Interface pixel art is drawn at this many screen units a texel, so frames stay crisp.</summary>
    public const float PixelScale = 4f;

    private static readonly Color InkColor = new(0.27f, 0.18f, 0.09f);

    public static GameObject Child(GameObject parent, string name, Vec3 localPosition = default)
    {
        var obj = new GameObject(name, parent.Transform);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    public static RectTransform Rect(GameObject obj, Vec2 anchor, Vec2 position, Vec2 size, Vec2? pivot = null)
    {
        var rect = RectTransform.EnsureOn(obj);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? new Vec2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static GameObject Panel(GameObject parent, string name, Vec2 anchor, Vec2 position, Vec2 size, Color color, Sprite? sprite = null)
    {
        var obj = new GameObject(name, parent.Transform);
        Rect(obj, anchor, position, size);
        obj.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
        });
        return obj;
    }

    /// <summary>
    /// A nine-slice frame of one of the art kit's interface sprites (its name after "Sprite/"), its
    /// border drawn at <paramref name="scale"/> units a texel. It catches the pointer only when asked.
    /// </summary>
    public static Image Framed(GameObject parent, string name, string sprite, Vec2 anchor, Vec2 position, Vec2 size, float scale = PixelScale,
        Color? tint = null, bool catchesPointer = false)
    {
        var obj = new GameObject(name, parent.Transform);
        Rect(obj, anchor, position, size);
        return obj.AddComponent<Image>(i =>
        {
            i.Sprite = InterfaceSprites.Get(sprite);
            i.ImageType = ImageType.Sliced;
            i.BorderScale = scale;
            i.Color = tint ?? Color.White;
            i.RaycastTarget = catchesPointer;
        });
    }

    /// <summary>One of the art kit's interface sprites shown whole (an icon), not catching the pointer.</summary>
    public static Image Icon(GameObject parent, string name, string sprite, Vec2 anchor, Vec2 position, Vec2 size)
    {
        var image = Panel(parent, name, anchor, position, size, Color.White, InterfaceSprites.Get(sprite)).GetComponent<Image>()!;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A rectangle that only groups its children and catches no pointer.</summary>
    public static GameObject Group(GameObject parent, string name, Vec2 anchor, Vec2 position, Vec2 size)
    {
        var obj = new GameObject(name, parent.Transform);
        Rect(obj, anchor, position, size);
        return obj;
    }

    /// <summary>A dark label without an outline, for text on light paper (costs, the dialogue).</summary>
    public static Text Ink(GameObject parent, string name, string value, Vec2 position, Vec2 size, float fontSize)
    {
        var text = Label(parent, name, value, position, size, fontSize);
        text.Outline = false;
        text.Color = InkColor;
        return text;
    }

    public static Text Label(GameObject parent, string name, string value, Vec2 position, Vec2 size, float fontSize = 32f, Vec2? anchor = null)
    {
        var obj = new GameObject(name, parent.Transform);
        Rect(obj, anchor ?? new Vec2(0.5f, 0.5f), position, size);
        return obj.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Align = TextAlign.MiddleCenter;
            t.Outline = true;
        });
    }

    /// <summary>A bevelled stone button with its caption, brightening under the pointer.</summary>
    public static Button Button(GameObject parent, string name, string caption, Vec2 anchor, Vec2 position, Vec2 size, Action onClick, Color? tint = null,
        float fontSize = 30f)
    {
        var face = Framed(parent, name, InterfaceSprites.Button, anchor, position, size, PixelScale, tint, catchesPointer: true);
        Label(face.GameObject, "Text (Legacy)", caption, new Vec2(0f, 2f), size, fontSize);
        var button = face.GameObject.AddComponent<Button>(b =>
        {
            b.HighlightedColor = new Color(1.2f, 1.2f, 1.2f);
            b.PressedColor = new Color(0.8f, 0.8f, 0.8f);
        });
        button.OnClick.AddListener(onClick);
        return button;
    }

    public static Sprite? Sprite(Engine engine, string path) => engine.Resources.Load<Sprite>(path);

    public static AudioClip? Sound(Engine engine, string path) => path.Length == 0 ? null : engine.Resources.Load<AudioClip>(path);

    public static AudioClip[] Sounds(Engine engine, params string[] paths)
    {
        var clips = new List<AudioClip>();
        foreach (var path in paths)
        {
            if (Sound(engine, path) is { } clip)
                clips.Add(clip);
        }
        return [.. clips];
    }
}
