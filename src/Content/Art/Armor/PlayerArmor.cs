namespace Blockyard.Content.Art;

/// <summary>
/// The nine armour parts worn on the player's body, in the order the held-item code switches them:
/// 0 helmet; 1 chestplate, 2 right and 3 left sleeve, 4 the leggings' waist; 5 right and 6 left
/// legging; 7 right and 8 left boot. Each is a hidden child of its bone with a plain renderer, a
/// texel larger than the body all round (the leggings half a texel, so boots fit over them). Parts 4 to
/// 6 use the leggings material (<see cref="LeggingsMaterial"/>), the others <see cref="Material"/>.
/// </summary>
public static class PlayerArmor
{
    public const int PartCount = 9;

    private static readonly Lazy<Material> Layer1 = new(() => new Material("Arm/ArmMaterial/Armour_Gold") { MainTexture = new Texture("Armour/Gold/Layer1", GoldArmorSkin.Layer1()) });
    private static readonly Lazy<Material> Layer2 = new(() => new Material("Arm/ArmMaterial/ArmourLeg") { MainTexture = new Texture("Armour/Gold/Layer2", GoldArmorSkin.Layer2()) });
    private static readonly Lazy<Mesh[]> Classic = new(() => BuildMeshes(HumanoidShape.Classic));
    private static readonly Lazy<Mesh[]> Slim = new(() => BuildMeshes(HumanoidShape.Slim));

    /// <summary>Gold armour: helmet, chestplate with sleeves, boots.</summary>
    public static Material Material => Layer1.Value;

    /// <summary>Gold leggings.</summary>
    public static Material LeggingsMaterial => Layer2.Value;

    private static readonly string[] Bones =
    [
        Humanoid.HeadBone, Humanoid.BodyBone, Humanoid.RightArmBone, Humanoid.LeftArmBone, Humanoid.BodyBone,
        Humanoid.RightLegBone, Humanoid.LeftLegBone, Humanoid.RightLegBone, Humanoid.LeftLegBone,
    ];

    private static readonly string[] Names =
    [
        "Helmet", "Chestplate", "RightSleeve", "LeftSleeve", "Waist", "RightLegging", "LeftLegging", "RightBoot", "LeftBoot",
    ];

    public static Mesh[] Meshes(bool slim) => slim ? Slim.Value : Classic.Value;

    /// <summary>The parts that differ between the bodies: the right and left sleeve, in that order.</summary>
    public static readonly int[] SleeveParts = [2, 3];

    public static Mesh[] SleeveMeshes(bool slim)
    {
        var meshes = Meshes(slim);
        return [meshes[SleeveParts[0]], meshes[SleeveParts[1]]];
    }

    /// <summary>Hangs the nine hidden parts on a player body's bones and returns them in order.</summary>
    public static GameObject[] Attach(GameObject body, bool slim = false)
    {
        var meshes = Meshes(slim);
        var parts = new GameObject[PartCount];
        for (var i = 0; i < PartCount; i++)
        {
            var bone = body.Transform.Find(Bones[i]) ?? throw new ArgumentException($"'{body.Name}' has no bone '{Bones[i]}' for armour.", nameof(body));
            var part = new GameObject(Names[i], bone);
            part.AddComponent(new MeshRenderer { Mesh = meshes[i], SharedMaterial = i is >= 4 and <= 6 ? LeggingsMaterial : Material });
            part.SetActive(false);
            parts[i] = part;
        }
        return parts;
    }

    private static Mesh[] BuildMeshes(HumanoidShape shape)
    {
        var meshes = new Mesh[PartCount];
        for (var i = 0; i < PartCount; i++)
        {
            var builder = new ModelBuilder($"Armour/{Names[i]}", Material, PlayerModel.UnitsPerTexel);
            Humanoid.AddBones(builder, shape);
            AddPart(builder, shape, i);
            meshes[i] = builder.PartMesh(Bones[i], $"Armour/{Names[i]}");
        }
        return meshes;
    }

    private static void AddPart(ModelBuilder builder, HumanoidShape shape, int part)
    {
        var neck = shape.NeckHeight;
        var limb = new Vec3(4, 12, 4);
        var arm = new Vec3(shape.ArmWidth, 12, 4);
        switch (part)
        {
            case 0:
                builder.Box(Humanoid.HeadBone, new Vec3(-4, neck, -4), new Vec3(8), SkinRegions.Head, inflate: 1f);
                break;
            case 1:
                builder.Box(Humanoid.BodyBone, new Vec3(-4, 12, -2), new Vec3(8, 12, 4), SkinRegions.Body, inflate: 1f);
                break;
            case 2:
                builder.Box(Humanoid.RightArmBone, new Vec3(4, 12, -2), arm, SkinRegions.RightArm, inflate: 1f);
                break;
            case 3:
                builder.Box(Humanoid.LeftArmBone, new Vec3(-4 - shape.ArmWidth, 12, -2), arm, SkinRegions.RightArm, inflate: 1f, mirror: true);
                break;
            case 4:
                builder.Box(Humanoid.BodyBone, new Vec3(-4, 12, -2), new Vec3(8, 12, 4), SkinRegions.Body, inflate: 0.5f);
                break;
            case 5:
                builder.Box(Humanoid.RightLegBone, new Vec3(0, 0, -2), limb, SkinRegions.RightLeg, inflate: 0.5f);
                break;
            case 6:
                builder.Box(Humanoid.LeftLegBone, new Vec3(-4, 0, -2), limb, SkinRegions.RightLeg, inflate: 0.5f, mirror: true);
                break;
            case 7:
                builder.Box(Humanoid.RightLegBone, new Vec3(0, 0, -2), limb, SkinRegions.RightLeg, inflate: 1f);
                break;
            default:
                builder.Box(Humanoid.LeftLegBone, new Vec3(-4, 0, -2), limb, SkinRegions.RightLeg, inflate: 1f, mirror: true);
                break;
        }
    }
}
