namespace Blockyard.Content.Art;

/// <summary>
/// The creeper and the fire creeper: a tall body on four short feet (two in front, two behind), the
/// head on top of the body. The head is a bone under the body, so swelling the body swells the whole
/// creeper from its hips. The body carries a hidden child "Flash", a white shell just outside body and
/// head, that the fuse switches on and off. Root at the feet, facing +z; the body and the four feet
/// ("RightLeg1", "LeftLeg1" in front, "RightLeg2", "LeftLeg2" behind) are the root's children, each
/// with its own skinned renderer.
/// </summary>
public static class CreeperModels
{
    public const float UnitsPerTexel = 1.7f / 26f;
    public const string BodyBone = "Body";
    public const string HeadBone = "Head";
    public const string FlashName = "Flash";

    private const float HipHeight = 6f;
    private const float NeckHeight = 18f;

    private static readonly Lazy<BoxModel> NormalModel = new(() => Build("Creeper", fire: false));
    private static readonly Lazy<BoxModel> FireModel = new(() => Build("FireCreeper", fire: true));
    private static readonly Lazy<Mesh> FlashMesh = new(BuildFlash);

    /// <summary>The four feet: bone name, and where each foot's box starts (texels).</summary>
    public static readonly (string Bone, Vec3 From)[] Feet =
    [
        ("RightLeg1", new Vec3(0, 0, 2)),
        ("LeftLeg1", new Vec3(-4, 0, 2)),
        ("RightLeg2", new Vec3(0, 0, -6)),
        ("LeftLeg2", new Vec3(-4, 0, -6)),
    ];

    public static BoxModel CreeperBox => NormalModel.Value;

    public static BoxModel FireCreeperBox => FireModel.Value;

    public static GameObject Creeper() => WithFlash(CreeperBox.Instantiate());

    public static GameObject FireCreeper() => WithFlash(FireCreeperBox.Instantiate());

    private static BoxModel Build(string name, bool fire)
    {
        var material = new Material(name) { MainTexture = new Texture($"Skin/{name}", CreeperSkin.Paint(fire)) };
        if (fire)
        {
            // The embers glow a little even in the shade.
            material.EmissionEnabled = true;
            material.EmissionColor = new Color(0.22f, 0.07f, 0.02f);
        }
        var builder = new ModelBuilder(name, material, UnitsPerTexel)
            .Bone(BodyBone, new Vec3(0, HipHeight, 0))
            .Box(BodyBone, new Vec3(-4, HipHeight, -2), CreeperSkin.BodySize, CreeperSkin.Body)
            .Bone(HeadBone, new Vec3(0, NeckHeight, 0), BodyBone)
            .Box(HeadBone, new Vec3(-4, NeckHeight, -4), CreeperSkin.HeadSize, CreeperSkin.Head);
        foreach (var (bone, from) in Feet)
        {
            builder.Bone(bone, new Vec3(from.X + 2, HipHeight, from.Z + 2))
                .Box(bone, from, CreeperSkin.FootSize, CreeperSkin.Foot, mirror: from.X < 0);
        }
        return builder.CastsShadow(BodyBone).Build();
    }

    private static GameObject WithFlash(GameObject creeper)
    {
        var body = creeper.Transform.Find(BodyBone) ?? throw new InvalidOperationException($"'{creeper.Name}' has no body.");
        FlashShell.Attach(body, FlashMesh.Value, FlashName);
        return creeper;
    }

    // Body and head, half a texel larger all round, in the body bone's space.
    private static Mesh BuildFlash()
    {
        var white = new Color(1f, 1f, 1f);
        return new ModelBuilder("Creeper/Flash", FlashShell.Material, UnitsPerTexel)
            .Bone(BodyBone, new Vec3(0, HipHeight, 0))
            .Tinted(BodyBone, new Vec3(-4, HipHeight, -2), CreeperSkin.BodySize, white, inflate: 0.5f)
            .Tinted(BodyBone, new Vec3(-4, NeckHeight, -4), CreeperSkin.HeadSize, white, inflate: 0.5f)
            .PartMesh(BodyBone, "Creeper/Flash");
    }
}
