namespace Blockyard.Content;

/// <summary>The grown plants that stand on won spots: box models only, they do nothing but sway.</summary>
internal static class HubPlants
{
    private static readonly Color Stem = new(0.25f, 0.55f, 0.18f);
    private static readonly Color Head = new(0.4f, 0.78f, 0.3f);
    private static readonly Color DarkHead = new(0.22f, 0.5f, 0.16f);
    private static readonly Color Petal = new(1f, 0.82f, 0.15f);
    private static readonly Color Seed = new(0.45f, 0.28f, 0.12f);
    private static readonly Color Cap = new(0.95f, 0.75f, 0.2f);
    private static readonly Color Spots = new(1f, 0.95f, 0.7f);
    private static readonly Color Pale = new(0.92f, 0.88f, 0.75f);

    /// <summary>A detached template for the spot's <c>PlantPrefab</c>.</summary>
    public static GameObject Display(string kind)
    {
        var plant = new GameObject("WonPlant_" + kind);
        var model = HubKit.Child(plant, "Model");
        var boxes = kind switch
        {
            "sunflower" => new[]
            {
                HubKit.Box(new Vec3(0f, 0.5f, 0f), new Vec3(0.15f, 1f, 0.15f), Stem),
                HubKit.Box(new Vec3(0f, 1.25f, 0.05f), new Vec3(0.9f, 0.9f, 0.1f), Petal),
                HubKit.Box(new Vec3(0f, 1.25f, 0.1f), new Vec3(0.5f, 0.5f, 0.12f), Seed),
            },
            "double" => new[]
            {
                HubKit.Box(new Vec3(0f, 0.4f, 0f), new Vec3(0.15f, 0.8f, 0.15f), Stem),
                HubKit.Box(new Vec3(-0.22f, 0.95f, 0f), new Vec3(0.45f, 0.45f, 0.45f), DarkHead),
                HubKit.Box(new Vec3(0.22f, 1.05f, 0f), new Vec3(0.45f, 0.45f, 0.45f), DarkHead),
                HubKit.Box(new Vec3(-0.22f, 0.95f, 0.3f), new Vec3(0.2f, 0.2f, 0.2f), DarkHead),
                HubKit.Box(new Vec3(0.22f, 1.05f, 0.3f), new Vec3(0.2f, 0.2f, 0.2f), DarkHead),
            },
            "shroom" => new[]
            {
                HubKit.Box(new Vec3(0f, 0.25f, 0f), new Vec3(0.3f, 0.5f, 0.3f), Pale),
                HubKit.Box(new Vec3(0f, 0.6f, 0f), new Vec3(0.8f, 0.3f, 0.8f), Cap),
                HubKit.Box(new Vec3(0.2f, 0.76f, 0.15f), new Vec3(0.15f, 0.04f, 0.15f), Spots),
                HubKit.Box(new Vec3(-0.2f, 0.76f, -0.1f), new Vec3(0.12f, 0.04f, 0.12f), Spots),
            },
            _ => new[]
            {
                HubKit.Box(new Vec3(0f, 0.4f, 0f), new Vec3(0.15f, 0.8f, 0.15f), Stem),
                HubKit.Box(new Vec3(0f, 1f, 0f), new Vec3(0.5f, 0.5f, 0.5f), Head),
                HubKit.Box(new Vec3(0f, 1f, 0.32f), new Vec3(0.22f, 0.22f, 0.22f), Head),
                HubKit.Box(new Vec3(0.2f, 0.15f, 0f), new Vec3(0.35f, 0.06f, 0.15f), Stem),
            },
        };
        HubKit.Model(model, boxes);
        var sway = new AnimationClip("Sway", 2f, loop: true)
            .Rotation("Model", (0f, new Vec3(0f, 0f, -3f)), (1f, new Vec3(0f, 0f, 3f)), (2f, new Vec3(0f, 0f, -3f)));
        plant.AddComponent<Animator>(a => a.Controller = new AnimatorController("WonPlant").State("Sway", sway));
        return plant;
    }
}
