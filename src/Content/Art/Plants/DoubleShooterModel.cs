namespace Blockyard.Content.Art;

/// <summary>
/// The double shooter: the pea shooter's stem, leaves and skin with a second head on its own neck,
/// riding above and behind the first so both muzzles point down the lane. Bones "Stem" (with "Head"
/// and "Neck", and "BackHead" on the neck) and "Leaves", each top bone with its own renderer.
/// </summary>
public static class DoubleShooterModel
{
    public const string BackHeadBone = "BackHead";

    /// <summary>Where the back head turns, in texels: up and behind the front head's pivot.</summary>
    public static readonly Vec3 BackHeadPivot = new(0, 15, -6);

    private static readonly Vec3 FrontHeadPivot = new(0, 9, 0);
    private static readonly Vec3 NeckPivot = new(0, 6, -2);

    private static readonly Lazy<BoxModel> Model = new(Build);

    public static BoxModel Box => Model.Value;

    public static GameObject Instantiate() => Box.Instantiate();

    private static BoxModel Build()
    {
        var builder = new ModelBuilder("DoubleShooter", PlantModels.PeaShooterBox.Material, PlantModels.UnitsPerTexel)
            .Bone("Stem", Vec3.Zero)
            .Bone("Head", FrontHeadPivot, "Stem")
            .Bone("Neck", NeckPivot, "Stem")
            .Bone(BackHeadBone, BackHeadPivot, "Neck")
            .Bone("Leaves", Vec3.Zero);
        PlantParts.Stem(builder, "Stem", ShooterLayout.Stem, ShooterLayout.StemSize);
        // The neck leans back from the stem to hold the second head clear of the first.
        builder.Box("Neck", new Vec3(-1, NeckPivot.Y, NeckPivot.Z - 1), ShooterLayout.StemSize, ShooterLayout.Stem,
            rotateDegrees: new Vec3(-25, 0, 0), rotateAbout: NeckPivot);
        AddHead(builder, "Head", FrontHeadPivot);
        AddHead(builder, BackHeadBone, BackHeadPivot);
        PlantParts.FootLeaves(builder, "Leaves", ShooterLayout.Leaf, ShooterLayout.LeafSize, count: 4, firstYaw: 45f);
        return builder.Build();
    }

    /// <summary>A shooter's head as the pea shooter wears it: the round head, the muzzle with its rim, and a leaf behind.</summary>
    private static void AddHead(ModelBuilder builder, string bone, Vec3 pivot)
    {
        builder.Box(bone, pivot + new Vec3(-4, 0, -4), ShooterLayout.HeadSize, ShooterLayout.Head)
            .Box(bone, pivot + new Vec3(-2, 0, 4), ShooterLayout.SnoutSize, ShooterLayout.Snout)
            .Box(bone, pivot + new Vec3(-3, -1, 9), ShooterLayout.RimSize, ShooterLayout.Rim)
            .Box(bone, pivot + new Vec3(-2, 5, -9), ShooterLayout.BackLeafSize, ShooterLayout.BackLeaf,
                rotateDegrees: new Vec3(-25, 0, 0), rotateAbout: pivot + new Vec3(0, 5.5f, -4));
    }
}
