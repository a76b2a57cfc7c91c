using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The suns the producers make. The battle's own sun templates are used when registered ("Sun",
/// "SunSmall"); otherwise a plain glowing block stands in.
/// </summary>
public static class SunTemplates
{
    public const string NormalResource = "Sun";
    public const string SmallResource = "SunSmall";

    public static GameObject Normal(ResourceRegistry registry) =>
        registry.Load<GameObject>(NormalResource) ?? Build("Sun", small: false);

    public static GameObject Small(ResourceRegistry registry) =>
        registry.Load<GameObject>(SmallResource) ?? Build("SunSmall", small: true);

    private static GameObject Build(string name, bool small)
    {
        var sun = new GameObject(name);
        var size = small ? 0.45f : 0.7f;
        sun.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new Mesh(name, [new MeshBox { Size = new Vec3(size, size, size), Tint = new Color(1f, 0.9f, 0.2f) }]);
            r.SharedMaterial = new Material(name);
            r.SharedMaterial.EnableEmission(0.14f, 0.9f, 1.2f);
        });
        sun.AddComponent<Sun>(s => s.IsSmall = small);
        return sun;
    }
}
