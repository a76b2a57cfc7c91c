namespace Blockyard.Content.Art;

/// <summary>The talking neighbour: the player's classic body in his own skin, a touch taller. Root at the feet, facing +z.</summary>
public static class NeighbourModel
{
    private static readonly Lazy<BoxModel> Model = new(() =>
    {
        var material = new Material("Neighbour") { MainTexture = new Texture("Skin/Neighbour", NeighbourSkin.Paint()) };
        return Humanoid.Builder("Neighbour", material, PlayerModel.UnitsPerTexel * 1.05f, HumanoidShape.Classic)
            .CastsShadow(Humanoid.BodyBone)
            .Build();
    });

    public static GameObject Instantiate() => Model.Value.Instantiate("Neighbour");
}
