namespace Blockyard.Content.Art;

/// <summary>
/// Tufts of grass and flowers standing on the ground: each is two crossed upright pictures. They are
/// gathered, then <see cref="Build"/> puts them on static renderers, one per square of ground, so the
/// desktop merges them into a few chunks like the blocks under them.
/// </summary>
public sealed class GrassTufts
{
    private const float Width = 1.1f;
    private const float Height = 0.9f;

    private static readonly Lazy<Material> Look = new(() => new Material("Scenery/Tufts") { MainTexture = TuftTextures.Texture, LitAsGround = true });

    private readonly Dictionary<(int X, int Z), List<MeshBox>> _squares = [];

    public int Count { get; private set; }

    /// <summary>
    /// A tuft whose foot stands at <paramref name="foot"/>; <paramref name="chance"/> in [0, 1) picks the
    /// plant (mostly grass, now and then a flower) and how it is turned, so a steady hash gives a steady field.
    /// </summary>
    public GrassTufts Add(Vec3 foot, float chance)
    {
        var picture = chance < 0.55f ? TuftTextures.TallGrass
            : chance < 0.85f ? TuftTextures.ShortGrass
            : TuftTextures.FirstFlower + Math.Min((int)((chance - 0.85f) / 0.05f), TuftTextures.Flowers - 1);
        return Add(foot, picture, picture == TuftTextures.ShortGrass ? 0.75f : 1f, chance * 977f % 90f);
    }

    /// <summary>A plant of the picture strip (a crop on the farm), at <paramref name="scale"/> and turned by <paramref name="turn"/> degrees.</summary>
    public GrassTufts Add(Vec3 foot, int picture, float scale, float turn)
    {
        var key = ((int)MathF.Floor(foot.X / BlockPile.Square), (int)MathF.Floor(foot.Z / BlockPile.Square));
        if (!_squares.TryGetValue(key, out var boxes))
        {
            boxes = [];
            _squares[key] = boxes;
        }
        var face = TuftTextures.Picture(picture);
        var size = new Vec3(Width * scale, Height * scale, 0f);
        foreach (var angle in new[] { turn + 45f, turn - 45f })
        {
            boxes.Add(new MeshBox { Center = foot + new Vec3(0f, size.Y * 0.5f, 0f), Size = size, Rotation = Rotations.AngleAxis(angle, Vec3.UnitY) }
                .WithFace(BoxFace.Front, face)
                .WithFace(BoxFace.Back, face));
        }
        Count++;
        return this;
    }

    /// <summary>The gathered tufts as one detached object tree, a static renderer per square of ground.</summary>
    public GameObject Build(string name)
    {
        var root = new GameObject(name);
        foreach (var ((x, z), boxes) in _squares)
        {
            var part = new GameObject($"Tufts@{x},{z}", root.Transform);
            part.AddComponent(new MeshRenderer { Mesh = new Mesh(part.Name, [.. boxes]), SharedMaterial = Look.Value, IsStatic = true });
        }
        return root;
    }
}
