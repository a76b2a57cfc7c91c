namespace Blockyard.Content.Art;

/// <summary>
/// The special plants' box models, facing +z. The fire grass: a tuft with a face and five blades
/// burning from red to yellow at the tips, bone "Blades" leaning as it breathes fire. The blaster: a
/// floating beast skull, bone "Skull" with "Jaw" hinged at its back, glowing eyes. The dream plant: a
/// drowsy lavender bud on a stem with a star above it, bones "Stem" with "Head", and "Leaves".
/// </summary>
public static class SpecialModels
{
    public const string Blades = "Blades";
    public const string Skull = "Skull";
    public const string Jaw = "Jaw";
    public const string DreamHead = "Head";

    /// <summary>Where the skull hovers above its cell, in texels.</summary>
    public const float SkullHover = 6f;

    private static readonly Color Tuft = new(0.55f, 0.16f, 0.08f);
    private static readonly Color Ember = new(0.85f, 0.3f, 0.08f);
    private static readonly Color Flame = new(1f, 0.62f, 0.12f);
    private static readonly Color Tip = new(1f, 0.9f, 0.35f);
    private static readonly Color Eye = new(0.08f, 0.05f, 0.04f);
    private static readonly Color Bone = new(0.93f, 0.93f, 0.9f);
    private static readonly Color BoneShade = new(0.78f, 0.78f, 0.76f);
    private static readonly Color Socket = new(0.05f, 0.05f, 0.08f);
    private static readonly Color Glow = new(0.45f, 0.85f, 1f);
    private static readonly Color Bud = new(0.66f, 0.52f, 0.86f);
    private static readonly Color BudTop = new(0.78f, 0.66f, 0.94f);
    private static readonly Color Star = new(1f, 0.92f, 0.5f);
    private static readonly Color Stem = new(0.24f, 0.5f, 0.22f);
    private static readonly Color Leaf = new(0.3f, 0.58f, 0.24f);

    private static readonly Lazy<BoxModel> Grass = new(BuildFireGrass);
    private static readonly Lazy<BoxModel> Blaster = new(BuildBlaster);
    private static readonly Lazy<BoxModel> DreamPlant = new(BuildDream);

    public static GameObject FireGrass() => Grass.Value.Instantiate();

    public static GameObject GasterBlaster() => Blaster.Value.Instantiate();

    public static GameObject Dream() => DreamPlant.Value.Instantiate();

    private static BoxModel BuildFireGrass()
    {
        var builder = new ModelBuilder("FireGrass", new Material("Plant/FireGrass"), PlantModels.UnitsPerTexel)
            .Bone(Blades, Vec3.Zero)
            .Tinted(Blades, new Vec3(-5, 0, -4), new Vec3(10, 5, 8), Tuft)
            .Tinted(Blades, new Vec3(-3, 2, 4), new Vec3(1.5f, 1.5f, 0.3f), Eye)
            .Tinted(Blades, new Vec3(1.5f, 2, 4), new Vec3(1.5f, 1.5f, 0.3f), Eye);
        for (var i = 0; i < 5; i++)
        {
            var x = -4.5f + i * 2f;
            var lean = (i - 2) * 10f;
            var height = i % 2 == 0 ? 8f : 10f;
            var about = new Vec3(x + 0.75f, 5, 0);
            builder.Tinted(Blades, new Vec3(x, 5, -0.75f), new Vec3(1.5f, height * 0.45f, 1.5f), Ember, rotateDegrees: new Vec3(0, 0, -lean), rotateAbout: about)
                .Tinted(Blades, new Vec3(x, 5 + height * 0.45f, -0.75f), new Vec3(1.5f, height * 0.35f, 1.5f), Flame, rotateDegrees: new Vec3(0, 0, -lean), rotateAbout: about)
                .Tinted(Blades, new Vec3(x + 0.25f, 5 + height * 0.8f, -0.5f), new Vec3(1, height * 0.2f, 1), Tip, rotateDegrees: new Vec3(0, 0, -lean), rotateAbout: about);
        }
        return builder.Build();
    }

    private static BoxModel BuildBlaster()
    {
        var h = SkullHover;
        var builder = new ModelBuilder("GasterBlaster", new Material("Plant/GasterBlaster"), PlantModels.UnitsPerTexel)
            .Bone(Skull, new Vec3(0, h, 0))
            .Bone(Jaw, new Vec3(0, h + 3, -5), Skull)
            // The cranium, a long snout and the brow ridges over two deep sockets with glowing eyes.
            .Tinted(Skull, new Vec3(-5, h + 4, -6), new Vec3(10, 7, 9), Bone)
            .Tinted(Skull, new Vec3(-4, h + 4, 3), new Vec3(8, 4, 6), Bone)
            .Tinted(Skull, new Vec3(-5.5f, h + 9, -2), new Vec3(11, 1.5f, 5), BoneShade)
            .Tinted(Skull, new Vec3(-4, h + 6.5f, 2.9f), new Vec3(3, 2.5f, 0.3f), Socket)
            .Tinted(Skull, new Vec3(1, h + 6.5f, 2.9f), new Vec3(3, 2.5f, 0.3f), Socket)
            .Tinted(Skull, new Vec3(-3, h + 7, 3.1f), new Vec3(1, 1, 0.2f), Glow)
            .Tinted(Skull, new Vec3(2, h + 7, 3.1f), new Vec3(1, 1, 0.2f), Glow)
            .Tinted(Skull, new Vec3(-1, h + 6, 8.9f), new Vec3(2, 1, 0.3f), Socket)
            // Horns sweeping back from the top of the head.
            .Tinted(Skull, new Vec3(-6.5f, h + 10, -6), new Vec3(1.5f, 1.5f, 5), BoneShade, rotateDegrees: new Vec3(-20, 0, 0), rotateAbout: new Vec3(-6, h + 10, -1))
            .Tinted(Skull, new Vec3(5, h + 10, -6), new Vec3(1.5f, 1.5f, 5), BoneShade, rotateDegrees: new Vec3(-20, 0, 0), rotateAbout: new Vec3(6, h + 10, -1))
            // The lower jaw, its teeth along the top.
            .Tinted(Jaw, new Vec3(-4, h + 1, -5), new Vec3(8, 3, 14), BoneShade)
            .Tinted(Jaw, new Vec3(-3.5f, h + 3.9f, 3), new Vec3(7, 0.8f, 5.5f), Bone);
        return builder.Build();
    }

    private static BoxModel BuildDream()
    {
        var builder = new ModelBuilder("Dream", new Material("Plant/Dream"), PlantModels.UnitsPerTexel)
            .Bone("Stem", Vec3.Zero)
            .Bone(DreamHead, new Vec3(0, 7, 0), "Stem")
            .Bone("Leaves", Vec3.Zero)
            .Tinted("Stem", new Vec3(-1, 0, -1), new Vec3(2, 7, 2), Stem)
            .Tinted(DreamHead, new Vec3(-4, 7, -4), new Vec3(8, 7, 8), Bud)
            .Tinted(DreamHead, new Vec3(-3, 14, -3), new Vec3(6, 1.5f, 6), BudTop)
            // Drowsy half-shut eyes and a small round mouth.
            .Tinted(DreamHead, new Vec3(-3, 10.5f, 4), new Vec3(2, 0.8f, 0.3f), Eye)
            .Tinted(DreamHead, new Vec3(1, 10.5f, 4), new Vec3(2, 0.8f, 0.3f), Eye)
            .Tinted(DreamHead, new Vec3(-0.75f, 8.5f, 4), new Vec3(1.5f, 1.2f, 0.3f), Eye)
            // The star floating over its head.
            .Tinted(DreamHead, new Vec3(-0.5f, 16.5f, -1.5f), new Vec3(1, 3, 1), Star)
            .Tinted(DreamHead, new Vec3(-1.5f, 17.5f, -1.5f), new Vec3(3, 1, 1), Star);
        for (var i = 0; i < 3; i++)
        {
            builder.Tinted("Leaves", new Vec3(-2, 0, 0.5f), new Vec3(4, 1, 6), Leaf,
                rotateDegrees: new Vec3(-14, 60 + i * 120, 0), rotateAbout: new Vec3(0, 0.5f, 0));
        }
        return builder.Build();
    }
}
