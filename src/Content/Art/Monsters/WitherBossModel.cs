namespace Blockyard.Content.Art;

/// <summary>
/// The wither's final form, about 4.7 units tall: the three skulls, larger, in plates of dark armour,
/// the middle one crowned; an armoured chest over the ribs; and two great wings of bone that spread
/// about 11 units across, over every lane of the lawn. Bones: "Body" carrying the heads
/// ("HeadCenter", "HeadLeft", "HeadRight"), the wings ("WingLeft", "WingRight") and "Tail". The eyes
/// burn blue. The root is the tail's tip, facing +z.
/// </summary>
public static class WitherBossModel
{
    public const float UnitsPerTexel = 1f / 7f;
    public const string BodyBone = "Body";
    public const string TailBone = "Tail";
    public static readonly string[] HeadBones = ["HeadCenter", "HeadLeft", "HeadRight"];
    public static readonly string[] WingBones = ["WingLeft", "WingRight"];

    public const float Shoulders = 20f;

    private static readonly Color BoneColour = new(0.18f, 0.17f, 0.2f);
    private static readonly Color Armour = new(0.3f, 0.26f, 0.36f);
    private static readonly Color ArmourEdge = new(0.42f, 0.36f, 0.5f);
    private static readonly Color WingBone = new(0.62f, 0.6f, 0.56f);
    private static readonly Color Eye = new(0.9f, 2.2f, 3f);

    private static readonly Lazy<BoxModel> Model = new(Build);

    public static BoxModel Box => Model.Value;

    public static GameObject Instantiate() => Box.Instantiate();

    private static BoxModel Build()
    {
        var builder = new ModelBuilder("WitherBoss", new Material("WitherBoss"), UnitsPerTexel)
            .Bone(BodyBone, new Vec3(0, 12, 0))
            .Bone(TailBone, new Vec3(0, 8, 0), BodyBone)
            .Bone(HeadBones[0], new Vec3(0, Shoulders + 3, 0), BodyBone)
            .Bone(HeadBones[1], new Vec3(-11, Shoulders + 3, 0), BodyBone)
            .Bone(HeadBones[2], new Vec3(11, Shoulders + 3, 0), BodyBone)
            .Bone(WingBones[0], new Vec3(-6, Shoulders, -2), BodyBone)
            .Bone(WingBones[1], new Vec3(6, Shoulders, -2), BodyBone)
            // Spine and tail, the chest plate over the ribs and the armoured shoulder bar.
            .Tinted(BodyBone, new Vec3(-2, 8, -2), new Vec3(4, 12, 4), BoneColour)
            .Tinted(BodyBone, new Vec3(-6, 10, -1.5f), new Vec3(12, 9, 4.5f), Armour)
            .Tinted(BodyBone, new Vec3(-6.3f, 17.5f, -1.8f), new Vec3(12.6f, 1.2f, 5.1f), ArmourEdge)
            .Tinted(BodyBone, new Vec3(-13, Shoulders, -2.5f), new Vec3(26, 3.5f, 5), Armour)
            .Tinted(BodyBone, new Vec3(-13.3f, Shoulders + 2.8f, -2.8f), new Vec3(26.6f, 1, 5.6f), ArmourEdge)
            .Tinted(TailBone, new Vec3(-2, 0, -1.5f), new Vec3(4, 8, 4), BoneColour, rotateDegrees: new Vec3(20, 0, 0), rotateAbout: new Vec3(0, 8, 0));
        WitherSkull.Add(builder, HeadBones[0], new Vec3(-5, Shoulders + 3, -5), 10, BoneColour, Eye);
        WitherSkull.Add(builder, HeadBones[1], new Vec3(-15, Shoulders + 2, -4), 8, BoneColour, Eye);
        WitherSkull.Add(builder, HeadBones[2], new Vec3(7, Shoulders + 2, -4), 8, BoneColour, Eye);
        // The crown: a band and three points over the middle skull.
        builder.Tinted(HeadBones[0], new Vec3(-5.3f, Shoulders + 12.5f, -5.3f), new Vec3(10.6f, 1.2f, 10.6f), ArmourEdge);
        for (var i = 0; i < 3; i++)
            builder.Tinted(HeadBones[0], new Vec3(-4.5f + i * 3.5f, Shoulders + 13.7f, 3), new Vec3(2, 3, 2), ArmourEdge);
        for (var side = 0; side < 2; side++)
        {
            var sign = side == 0 ? -1f : 1f;
            var wing = WingBones[side];
            // A long arm of bone reaching out and up, with four ribs of the wing hanging from it.
            builder.Tinted(wing, new Vec3(side == 0 ? -38 : 6, Shoulders + 1, -3), new Vec3(32, 2, 2), WingBone,
                rotateDegrees: new Vec3(0, 0, sign * 12), rotateAbout: new Vec3(sign * 6, Shoulders, -2));
            for (var rib = 0; rib < 4; rib++)
            {
                var x = sign * (12 + rib * 7) - (side == 0 ? 1.5f : 0f);
                builder.Tinted(wing, new Vec3(x, Shoulders - 9 + rib * 1.5f, -2.5f), new Vec3(1.5f, 10 - rib, 1.5f), WingBone);
            }
        }
        return builder.CastsShadow(BodyBone).Build();
    }
}
