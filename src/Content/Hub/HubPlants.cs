using Blockyard.Content.Art;

namespace Blockyard.Content;

/// <summary>The grown plants that stand on won spots: the plants' own models, which do nothing but sway.</summary>
internal static class HubPlants
{
    /// <summary>A detached template for the spot's <c>PlantPrefab</c>: the display model of the plant record <paramref name="id"/> names.</summary>
    public static GameObject Display(string id)
    {
        var record = CreatureCatalog.Shipped.Plant(id);
        var plant = new GameObject("WonPlant_" + record.TemplateName);
        var model = ModelCatalog.Make(record.DisplayModel ?? record.Model);
        model.Name = "Model";
        model.Transform.SetParent(plant.Transform, worldPositionStays: false);
        var sway = new AnimationClip("Sway", 2f, loop: true)
            .Rotation("Model", (0f, new Vec3(0f, 0f, -3f)), (1f, new Vec3(0f, 0f, 3f)), (2f, new Vec3(0f, 0f, -3f)));
        plant.AddComponent<Animator>(a => a.Controller = new AnimatorController("WonPlant").State("Sway", sway));
        return plant;
    }
}
