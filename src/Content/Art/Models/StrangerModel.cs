namespace Blockyard.Content.Art;

/// <summary>The stranger of the nether cut-scene: the classic body in his own skin, a head taller than the neighbour. Root at the feet, facing +z.</summary>
public static class StrangerModel
{
    private static readonly Lazy<BoxModel> Model = new(() =>
    {
        var material = new Material("Stranger") { MainTexture = new Texture("Skin/Stranger", StrangerSkin.Paint()) };
        return Humanoid.Builder("Stranger", material, PlayerModel.UnitsPerTexel * 1.15f, HumanoidShape.Classic)
            .CastsShadow(Humanoid.BodyBone)
            .Build();
    });

    public static GameObject Instantiate() => Model.Value.Instantiate("Stranger");
}
