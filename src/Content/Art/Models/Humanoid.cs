namespace Blockyard.Content.Art;

/// <summary>
/// Builds two-legged characters: bones "Body", "Head", "RightArm", "LeftArm", "RightLeg", "LeftLeg"
/// (the head and body turn about the neck, arms about the shoulders, legs about the hips), each arm
/// with an empty "Hand" bone at its end for held items. Parts are unwrapped on the 64 x 64 skin layout
/// (<see cref="SkinRegions"/>), optionally with the outer layer inflated by half a texel.
/// </summary>
public static class Humanoid
{
    public const float OuterInflate = 0.5f;

    public const string BodyBone = "Body";
    public const string HeadBone = "Head";
    public const string RightArmBone = "RightArm";
    public const string LeftArmBone = "LeftArm";
    public const string RightLegBone = "RightLeg";
    public const string LeftLegBone = "LeftLeg";
    public const string RightHandBone = "RightHand";
    public const string LeftHandBone = "LeftHand";

    /// <summary>A builder holding the character's bones and inner boxes; outer boxes when <paramref name="outerLayer"/> says which layer draws them.</summary>
    public static ModelBuilder Builder(string name, Material material, float unitsPerTexel, HumanoidShape shape,
        SkinLayout layout = SkinLayout.Modern, int? outerLayer = null)
    {
        var builder = new ModelBuilder(name, material, unitsPerTexel);
        AddBones(builder, shape);
        AddParts(builder, shape, layout, outerLayer);
        return builder;
    }

    public static void AddBones(ModelBuilder builder, HumanoidShape shape)
    {
        var neck = shape.NeckHeight;
        var shoulderX = shape.Body.X / 2f + 1f;
        var shoulderY = neck - 2f;
        var hipX = shape.Body.X / 4f;
        var arms = shape.ArmsForward ? new Vec3(-90f, 0f, 0f) : Vec3.Zero;
        builder.Bone(BodyBone, new Vec3(0, neck, 0));
        builder.Bone(HeadBone, new Vec3(0, neck, 0));
        builder.Bone(RightArmBone, new Vec3(shoulderX, shoulderY, 0), restDegrees: arms);
        // The hands sit where a classic arm's middle is, slim or not, so both bodies share one set of bones.
        builder.Bone(RightHandBone, new Vec3(shoulderX + 1f, neck - shape.LimbLength + 1f, 0), RightArmBone);
        builder.Bone(LeftArmBone, new Vec3(-shoulderX, shoulderY, 0), restDegrees: arms);
        builder.Bone(LeftHandBone, new Vec3(-shoulderX - 1f, neck - shape.LimbLength + 1f, 0), LeftArmBone);
        builder.Bone(RightLegBone, new Vec3(hipX, shape.HipHeight, 0));
        builder.Bone(LeftLegBone, new Vec3(-hipX, shape.HipHeight, 0));
    }

    private static void AddParts(ModelBuilder builder, HumanoidShape shape, SkinLayout layout, int? outerLayer)
    {
        var neck = shape.NeckHeight;
        var t = shape.LimbThickness;
        var bodyHalf = shape.Body.X / 2f;
        var head = new Vec3(-shape.Head.X / 2f, neck, -shape.Head.Z / 2f);
        var body = new Vec3(-bodyHalf, shape.HipHeight, -shape.Body.Z / 2f);
        var arm = new Vec3(shape.ArmWidth, shape.LimbLength, t);
        var rightArm = new Vec3(bodyHalf, neck - shape.LimbLength, -t / 2f);
        var leftArm = new Vec3(-bodyHalf - shape.ArmWidth, neck - shape.LimbLength, -t / 2f);
        var leg = new Vec3(t, shape.LimbLength, t);
        var legGap = bodyHalf - t;
        var rightLeg = new Vec3(bodyHalf - t - legGap / 2f, 0, -t / 2f);
        var leftLeg = new Vec3(-bodyHalf + legGap / 2f, 0, -t / 2f);
        var legacy = layout == SkinLayout.Legacy;

        builder.Box(HeadBone, head, shape.Head, SkinRegions.Head);
        builder.Box(BodyBone, body, shape.Body, SkinRegions.Body);
        builder.Box(RightArmBone, rightArm, arm, SkinRegions.RightArm);
        builder.Box(LeftArmBone, leftArm, arm, legacy ? SkinRegions.RightArm : SkinRegions.LeftArm, mirror: legacy);
        builder.Box(RightLegBone, rightLeg, leg, SkinRegions.RightLeg);
        builder.Box(LeftLegBone, leftLeg, leg, legacy ? SkinRegions.RightLeg : SkinRegions.LeftLeg, mirror: legacy);
        if (outerLayer is not int outer)
            return;
        builder.Box(HeadBone, head, shape.Head, SkinRegions.Hat, OuterInflate, layer: outer);
        if (legacy)
            return;
        builder.Box(BodyBone, body, shape.Body, SkinRegions.Jacket, OuterInflate, layer: outer);
        builder.Box(RightArmBone, rightArm, arm, SkinRegions.RightSleeve, OuterInflate, layer: outer);
        builder.Box(LeftArmBone, leftArm, arm, SkinRegions.LeftSleeve, OuterInflate, layer: outer);
        builder.Box(RightLegBone, rightLeg, leg, SkinRegions.RightTrouser, OuterInflate, layer: outer);
        builder.Box(LeftLegBone, leftLeg, leg, SkinRegions.LeftTrouser, OuterInflate, layer: outer);
    }
}
