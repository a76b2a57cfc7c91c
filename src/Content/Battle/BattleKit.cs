namespace Blockyard.Content;

/// <summary>Small builders the battle scene is made of: child objects and the sounds and sprites it loads; its widgets are <see cref="UiKit"/>'s.</summary>
internal static class BattleKit
{
    public static GameObject Child(GameObject parent, string name, Vec3 localPosition = default)
    {
        var obj = new GameObject(name, parent.Transform);
        obj.Transform.LocalPosition = localPosition;
        return obj;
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
