namespace Blockyard.Content.Art;

/// <summary>
/// A glowing white shell a little larger than a part, hidden until an animation switches it on and
/// off: the blink of a lit fuse on a TNT block or a swelling creeper. Put it on a plain renderer under
/// the part it covers, so it follows the part's swelling.
/// </summary>
public static class FlashShell
{
    private static readonly Lazy<Material> Shared = new(() => new Material("Flash")
    {
        Color = new Color(1f, 1f, 1f, 0.65f),
        Transparent = true,
        EmissionEnabled = true,
        EmissionColor = new Color(1f, 1f, 1f),
    });

    public static Material Material => Shared.Value;

    /// <summary>A hidden child <paramref name="name"/> of <paramref name="part"/> drawing <paramref name="mesh"/> in the flash's white.</summary>
    public static GameObject Attach(Transform part, Mesh mesh, string name = "Flash")
    {
        var flash = new GameObject(name, part);
        flash.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = Material });
        flash.SetActive(false);
        return flash;
    }

    /// <summary>A cube shell of <paramref name="size"/> units, grown by <paramref name="margin"/> on every side, centred at <paramref name="centre"/>.</summary>
    public static Mesh Cube(string name, float size, Vec3 centre, float margin = 0.03f) =>
        new(name, [new MeshBox { Center = centre, Size = new Vec3(size + 2f * margin), Tint = Color.White }]);
}
