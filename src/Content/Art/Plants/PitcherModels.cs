namespace Blockyard.Content.Art;

/// <summary>
/// The lobbing plants: a stem with a leafy head and a throwing arm that rests pointing back, its cup
/// behind the head; the throw swings the arm up and over toward the monsters. Bones "Stem" (with
/// "Head" on it and "Arm" on the head) and "Leaves" at the foot. The pea pitcher's cup holds a pea
/// that is part of its model; the pumpkin pitcher's cup is empty, for the held pumpkin is an object
/// of its own (<see cref="HeldPumpkin"/>) that the plant hides as it throws.
/// </summary>
public static class PitcherModels
{
    public const string ArmBone = "Arm";

    /// <summary>Where the arm turns, in texels.</summary>
    public static readonly Vec3 ArmPivot = new(0, 11, -2);

    /// <summary>The middle of the pumpkin pitcher's cup, in texels, with the arm at rest.</summary>
    public static readonly Vec3 PumpkinCup = new(0, 13.5f, -12);

    private static readonly Look PeaLook = new(
        Stem: new Color(0.2f, 0.48f, 0.16f), Head: new Color(0.42f, 0.74f, 0.3f), HeadTop: new Color(0.55f, 0.84f, 0.38f),
        Arm: new Color(0.5f, 0.36f, 0.2f), Cup: new Color(0.36f, 0.6f, 0.24f), Leaf: new Color(0.27f, 0.6f, 0.2f));

    private static readonly Look PumpkinLook = new(
        Stem: new Color(0.24f, 0.38f, 0.14f), Head: new Color(0.3f, 0.5f, 0.2f), HeadTop: new Color(0.4f, 0.6f, 0.24f),
        Arm: new Color(0.42f, 0.3f, 0.16f), Cup: new Color(0.28f, 0.44f, 0.16f), Leaf: new Color(0.32f, 0.52f, 0.18f));

    private static readonly Color Eye = new(0.08f, 0.1f, 0.06f);
    private static readonly Color EyeShine = new(0.95f, 1f, 0.92f);
    private static readonly Color Pea = new(0.45f, 0.9f, 0.28f);
    private static readonly Color PumpkinRind = new(0.95f, 0.55f, 0.12f);
    private static readonly Color PumpkinGroove = new(0.8f, 0.4f, 0.08f);
    private static readonly Color PumpkinStalk = new(0.35f, 0.5f, 0.15f);

    private static readonly Lazy<BoxModel> PeaModel = new(() => Build("PeaPitcher", PeaLook, pumpkin: false));
    private static readonly Lazy<BoxModel> PumpkinModel = new(() => Build("PumpkinPitcher", PumpkinLook, pumpkin: true));

    public static BoxModel PeaBox => PeaModel.Value;

    public static BoxModel PumpkinBox => PumpkinModel.Value;

    public static GameObject PeaPitcher() => PeaBox.Instantiate();

    public static GameObject PumpkinPitcher() => PumpkinBox.Instantiate();

    /// <summary>The pumpkin in the cup: a ribbed orange box with its stalk, centred on its own origin, one unit being 16 texels.</summary>
    public static Mesh HeldPumpkin(float scale = 1f)
    {
        var u = PlantModels.UnitsPerTexel * scale;
        return new Mesh("PumpkinPitcher/Pumpkin",
        [
            new MeshBox { Size = new Vec3(5, 4, 5) * u, Tint = PumpkinRind },
            new MeshBox { Center = new Vec3(0, 0, 0), Size = new Vec3(5.2f, 3.6f, 1) * u, Tint = PumpkinGroove },
            new MeshBox { Center = new Vec3(0, 0, 0), Size = new Vec3(1, 3.6f, 5.2f) * u, Tint = PumpkinGroove },
            new MeshBox { Center = new Vec3(0, 2.5f, 0) * u, Size = new Vec3(1, 1.5f, 1) * u, Tint = PumpkinStalk },
        ]);
    }

    private static BoxModel Build(string name, Look look, bool pumpkin)
    {
        var builder = new ModelBuilder(name, new Material($"Plant/{name}"), PlantModels.UnitsPerTexel)
            .Bone("Stem", Vec3.Zero)
            .Bone("Head", new Vec3(0, 7, 0), "Stem")
            .Bone(ArmBone, ArmPivot, "Head")
            .Bone("Leaves", Vec3.Zero)
            .Tinted("Stem", new Vec3(-1, 0, -1), new Vec3(2, 7, 2), look.Stem)
            .Tinted("Head", new Vec3(-3.5f, 7, -3.5f), new Vec3(7, 5, 7), look.Head)
            .Tinted("Head", new Vec3(-2.5f, 12, -2.5f), new Vec3(5, 1, 5), look.HeadTop)
            .Tinted("Head", new Vec3(-2.5f, 9, 3.5f), new Vec3(1.5f, 2, 0.2f), Eye)
            .Tinted("Head", new Vec3(1, 9, 3.5f), new Vec3(1.5f, 2, 0.2f), Eye)
            .Tinted("Head", new Vec3(-2f, 10.3f, 3.6f), new Vec3(0.6f, 0.6f, 0.15f), EyeShine)
            .Tinted("Head", new Vec3(1.5f, 10.3f, 3.6f), new Vec3(0.6f, 0.6f, 0.15f), EyeShine)
            // The arm reaches back from the top of the head; its cup sits behind the plant.
            .Tinted(ArmBone, new Vec3(-0.75f, 11, -10), new Vec3(1.5f, 1.5f, 8), look.Arm)
            .Tinted(ArmBone, new Vec3(-3, 11.5f, -15), new Vec3(6, 1, 6), look.Cup)
            .Tinted(ArmBone, new Vec3(-3, 12.5f, -15), new Vec3(6, 1, 1), look.Cup)
            .Tinted(ArmBone, new Vec3(-3, 12.5f, -10), new Vec3(6, 1, 1), look.Cup);
        if (!pumpkin)
            builder.Tinted(ArmBone, new Vec3(-1.5f, 12.5f, -13.5f), new Vec3(3, 3, 3), Pea);
        for (var i = 0; i < 4; i++)
        {
            builder.Tinted("Leaves", new Vec3(-2, 0, 0.5f), new Vec3(4, 1, 6), look.Leaf,
                rotateDegrees: new Vec3(-14, 45 + i * 90, 0), rotateAbout: new Vec3(0, 0.5f, 0));
        }
        return builder.Build();
    }

    private sealed record Look(Color Stem, Color Head, Color HeadTop, Color Arm, Color Cup, Color Leaf);
}
