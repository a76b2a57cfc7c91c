namespace Blockyard.Content.Art;

/// <summary>
/// The wither's first form, about 3.9 units from the tip of its tail to the top of its middle head:
/// a spine with three ribs hanging under a wide shoulder bar, three skulls on the bar (the middle one
/// the largest), and a tail curling below. Bones: "Body" (spine, ribs and shoulders) carrying
/// "HeadCenter", "HeadLeft", "HeadRight" and "Tail", so the three heads can look about and the tail
/// sway. The root is the tail's tip, facing +z.
/// </summary>
public static class WitherModel
{
    public const float UnitsPerTexel = 1f / 8f;
    public const string BodyBone = "Body";
    public const string TailBone = "Tail";
    public static readonly string[] HeadBones = ["HeadCenter", "HeadLeft", "HeadRight"];

    /// <summary>The shoulder bar's height, where the heads sit (texels).</summary>
    public const float Shoulders = 20f;

    private static readonly Color BoneColour = new(0.2f, 0.2f, 0.23f);
    private static readonly Color RibColour = new(0.27f, 0.27f, 0.3f);
    private static readonly Color SkullColour = new(0.24f, 0.24f, 0.27f);
    private static readonly Color Eye = new(1.6f, 1.6f, 1.7f);

    private static readonly Lazy<BoxModel> Model = new(Build);

    public static BoxModel Box => Model.Value;

    public static GameObject Instantiate() => Box.Instantiate();

    private static BoxModel Build()
    {
        var builder = new ModelBuilder("Wither", new Material("Wither"), UnitsPerTexel)
            .Bone(BodyBone, new Vec3(0, 12, 0))
            .Bone(TailBone, new Vec3(0, 8, 0), BodyBone)
            .Bone(HeadBones[0], new Vec3(0, Shoulders + 3, 0), BodyBone)
            .Bone(HeadBones[1], new Vec3(-10, Shoulders + 3, 0), BodyBone)
            .Bone(HeadBones[2], new Vec3(10, Shoulders + 3, 0), BodyBone)
            .Tinted(BodyBone, new Vec3(-1.5f, 8, -1.5f), new Vec3(3, 12, 3), BoneColour)
            .Tinted(BodyBone, new Vec3(-10, Shoulders, -1.5f), new Vec3(20, 3, 3), BoneColour)
            .Tinted(TailBone, new Vec3(-1.5f, 0, -1), new Vec3(3, 8, 3), BoneColour, rotateDegrees: new Vec3(18, 0, 0), rotateAbout: new Vec3(0, 8, 0));
        for (var i = 0; i < 3; i++)
            builder.Tinted(BodyBone, new Vec3(-5 + i * 0.5f, 10.5f + i * 3f, -1f), new Vec3(10 - i, 1.5f, 3.5f), RibColour);
        WitherSkull.Add(builder, HeadBones[0], new Vec3(-4, Shoulders + 2.5f, -4), 8, SkullColour, Eye);
        WitherSkull.Add(builder, HeadBones[1], new Vec3(-13, Shoulders + 1.5f, -3), 6, SkullColour, Eye);
        WitherSkull.Add(builder, HeadBones[2], new Vec3(7, Shoulders + 1.5f, -3), 6, SkullColour, Eye);
        return builder.CastsShadow(BodyBone).Build();
    }
}
