using Blockyard.Content.Art;

namespace Blockyard.Content;

/// <summary>The grown plants that stand on won spots: the plants' own models, which do nothing but sway.</summary>
internal static class HubPlants
{
    /// <summary>A detached template for the spot's <c>PlantPrefab</c>.</summary>
    public static GameObject Display(string kind)
    {
        var plant = new GameObject("WonPlant_" + kind);
        var model = kind switch
        {
            "sunflower" => PlantModels.Sunflower(),
            "double" => DoubleShooterModel.Instantiate(),
            "shroom" => PlantModels.SunMushroomGrown(),
            _ => PlantModels.PeaShooter(),
        };
        model.Name = "Model";
        model.Transform.SetParent(plant.Transform, worldPositionStays: false);
        var sway = new AnimationClip("Sway", 2f, loop: true)
            .Rotation("Model", (0f, new Vec3(0f, 0f, -3f)), (1f, new Vec3(0f, 0f, 3f)), (2f, new Vec3(0f, 0f, -3f)));
        plant.AddComponent<Animator>(a => a.Controller = new AnimatorController("WonPlant").State("Sway", sway));
        return plant;
    }
}
