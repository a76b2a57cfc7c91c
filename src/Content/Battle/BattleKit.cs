namespace Blockyard.Content;

/// <summary>Small builders the battle scene is made of: boxes, interface rectangles, labels, buttons.</summary>
internal static class BattleKit
{
    public static GameObject Child(GameObject parent, string name, Vec3 localPosition = default)
    {
        var obj = new GameObject(name, parent.Transform);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    /// <summary>A plain coloured box model on the object.</summary>
    public static MeshRenderer Box(GameObject obj, Vec3 size, Color color, Vec3 center = default)
    {
        var mesh = new Mesh(obj.Name, [new MeshBox { Center = center, Size = size }]);
        return obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.SharedMaterial = new Material(obj.Name) { Color = color };
        });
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

    /// <summary>A rectangle that only groups its children and catches no pointer.</summary>
    public static GameObject Group(GameObject parent, string name, Vec2 anchor, Vec2 position, Vec2 size)
    {
        var obj = new GameObject(name, parent.Transform);
        Rect(obj, anchor, position, size);
        return obj;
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

    public static Button Button(GameObject parent, string name, string caption, Vec2 anchor, Vec2 position, Vec2 size, Action onClick, Color? color = null)
    {
        var obj = Panel(parent, name, anchor, position, size, color ?? new Color(0.55f, 0.36f, 0.2f));
        Label(obj, "Text (Legacy)", caption, Vec2.Zero, size, 28f);
        var button = obj.AddComponent<Button>();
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
