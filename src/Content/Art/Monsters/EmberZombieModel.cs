namespace Blockyard.Content.Art;

/// <summary>
/// The blood zombie whose blows burn: the same walking-dead body in charred flesh with embers glowing
/// through the cracks, and a faint glow of its own so it reads as hot even in the shade.
/// </summary>
public static class EmberZombieModel
{
    public static ZombieLook Look { get; } = new(
        new ColorRamp("#2a0d08", "#5a160c", "#b8380e", "#ff8a1e"),
        new ColorRamp("#140e0c", "#1e1512", "#2a1c16", "#3a2418"),
        new ColorRamp("#1e0c0a", "#2a120e", "#361812", "#441e14"),
        Rgb.Hex("#140f0d"),
        "blood_zombie");

    private static readonly Lazy<BoxModel> Model = new(Build);

    public static BoxModel Box => Model.Value;

    public static GameObject Instantiate() => Box.Instantiate();

    private static BoxModel Build()
    {
        var material = new Material("FireBloodZombie") { MainTexture = new Texture("Skin/FireBloodZombie", ZombieSkin.Paint(Look)) };
        material.EnableEmission(0.05f, 1f, 0.18f);
        return Humanoid.Builder("FireBloodZombie", material, MonsterModels.ZombieUnitsPerTexel, new HumanoidShape { ArmsForward = true })
            .CastsShadow(Humanoid.BodyBone)
            .Build();
    }
}
