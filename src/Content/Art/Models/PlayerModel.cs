namespace Blockyard.Content.Art;

/// <summary>
/// The player's body: classic (4-texel arms) and slim (3-texel arms) models on the standard skin
/// layout, 1.8 units tall. Two renderers draw it, "SimplePlayer.Body.Layer1" (the inner layer) and
/// "SimplePlayer.Body.Layer2" (the outer layer, half a texel larger, with cutout), both bound to the
/// same six bones, so switching between classic and slim only swaps the two meshes
/// (<see cref="MeshData"/>, <see cref="SlimMeshData"/>). A 64 x 32 skin needs the legacy meshes
/// (<see cref="Meshes"/>), whose left limbs mirror the right ones and whose outer layer is only the hat.
/// </summary>
public static class PlayerModel
{
    public const string Layer1 = "SimplePlayer.Body.Layer1";
    public const string Layer2 = "SimplePlayer.Body.Layer2";
    public const float Height = 1.8f;
    public const float UnitsPerTexel = Height / 32f;

    private static readonly Lazy<Texture> SkinTexture = new(() => new Texture("Skin/Gardener", GardenerSkin.Paint()));
    private static readonly Lazy<BoxModel>[] Models =
    [
        new(() => Build(slim: false, SkinLayout.Modern)),
        new(() => Build(slim: true, SkinLayout.Modern)),
        new(() => Build(slim: false, SkinLayout.Legacy)),
        new(() => Build(slim: true, SkinLayout.Legacy)),
    ];

    /// <summary>The built-in skin (the gardener).</summary>
    public static Texture DefaultSkin => SkinTexture.Value;

    /// <summary>Classic meshes: element 0 for layer 1, element 1 for layer 2.</summary>
    public static Mesh[] MeshData => Meshes(slim: false, SkinLayout.Modern);

    /// <summary>Slim meshes, same order.</summary>
    public static Mesh[] SlimMeshData => Meshes(slim: true, SkinLayout.Modern);

    public static BoxModel Model(bool slim, SkinLayout layout = SkinLayout.Modern) =>
        Models[(slim ? 1 : 0) + (layout == SkinLayout.Legacy ? 2 : 0)].Value;

    public static Mesh[] Meshes(bool slim, SkinLayout layout)
    {
        var model = Model(slim, layout);
        return [model.MeshOf(Layer1), model.MeshOf(Layer2)];
    }

    /// <summary>The meshes that fit a skin picture of this size.</summary>
    public static Mesh[] MeshesForSkin(bool slim, int skinWidth, int skinHeight) =>
        Meshes(slim, SkinRegions.LayoutOf(skinWidth, skinHeight));

    /// <summary>A new body: root at the feet, the six bones, and the two layer renderers.</summary>
    public static GameObject Instantiate(bool slim = false, string name = "Player") => Model(slim).Instantiate(name);

    private static BoxModel Build(bool slim, SkinLayout layout)
    {
        var inner = new Material("Player/Layer1") { MainTexture = DefaultSkin, Cutout = false };
        var outer = new Material("Player/Layer2") { MainTexture = DefaultSkin, Cutout = true };
        var shape = slim ? HumanoidShape.Slim : HumanoidShape.Classic;
        var name = $"Player/{(slim ? "Slim" : "Classic")}{(layout == SkinLayout.Legacy ? "/Legacy" : "")}";
        return Humanoid.Builder(name, inner, UnitsPerTexel, shape, layout, outerLayer: 1)
            .LayerMaterial(1, outer)
            .CastsShadow(Layer1)
            .Build(RendererLayout.PerLayer, Layer1, Layer2);
    }
}
