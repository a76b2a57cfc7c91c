namespace Blockyard.Content.Art;

/// <summary>
/// The jumping melon: a round-shouldered striped melon with a wide grin, sitting on four leaves. Bones
/// "Body" (the melon, turning about its base so a squash or a leap moves it whole) and "Leaves".
/// </summary>
public static class MelonModel
{
    public const string Body = "Body";

    private static readonly Color Rind = new(0.36f, 0.62f, 0.2f);
    private static readonly Color RindTop = new(0.46f, 0.72f, 0.26f);
    private static readonly Color Stripe = new(0.16f, 0.38f, 0.1f);
    private static readonly Color Eye = new(0.08f, 0.1f, 0.06f);
    private static readonly Color Shine = new(0.95f, 1f, 0.9f);
    private static readonly Color Mouth = new(0.62f, 0.12f, 0.14f);
    private static readonly Color Teeth = new(0.96f, 0.94f, 0.86f);
    private static readonly Color Stalk = new(0.42f, 0.3f, 0.14f);
    private static readonly Color Leaf = new(0.27f, 0.56f, 0.18f);

    private static readonly Lazy<BoxModel> Model = new(Build);

    public static BoxModel Box => Model.Value;

    public static GameObject Instantiate() => Box.Instantiate();

    private static BoxModel Build()
    {
        var builder = new ModelBuilder("SmileMelon", new Material("Plant/SmileMelon"), PlantModels.UnitsPerTexel)
            .Bone(Body, Vec3.Zero)
            .Bone("Leaves", Vec3.Zero)
            .Tinted(Body, new Vec3(-6, 1, -6), new Vec3(12, 9, 12), Rind)
            .Tinted(Body, new Vec3(-5, 10, -5), new Vec3(10, 1, 10), RindTop)
            .Tinted(Body, new Vec3(-1, 11, -1), new Vec3(2, 2, 2), Stalk);
        // Dark stripes run down every side, standing a hair proud of the rind.
        for (var i = -1; i <= 1; i++)
        {
            var at = i * 4f - 0.75f;
            builder.Tinted(Body, new Vec3(at, 1, -6.1f), new Vec3(1.5f, 10, 12.2f), Stripe)
                .Tinted(Body, new Vec3(-6.1f, 1, at), new Vec3(12.2f, 10, 1.5f), Stripe);
        }
        builder.Tinted(Body, new Vec3(-4, 6, 6.1f), new Vec3(2, 2.5f, 0.3f), Eye)
            .Tinted(Body, new Vec3(2, 6, 6.1f), new Vec3(2, 2.5f, 0.3f), Eye)
            .Tinted(Body, new Vec3(-3.5f, 7.5f, 6.3f), new Vec3(0.8f, 0.8f, 0.2f), Shine)
            .Tinted(Body, new Vec3(2.5f, 7.5f, 6.3f), new Vec3(0.8f, 0.8f, 0.2f), Shine)
            // The grin: a red mouth with a row of teeth along its top.
            .Tinted(Body, new Vec3(-4, 2.5f, 6.1f), new Vec3(8, 2.5f, 0.3f), Mouth)
            .Tinted(Body, new Vec3(-3.5f, 4.2f, 6.3f), new Vec3(7, 0.8f, 0.2f), Teeth);
        for (var i = 0; i < 4; i++)
        {
            builder.Tinted("Leaves", new Vec3(-2, 0, 3), new Vec3(4, 1, 6), Leaf,
                rotateDegrees: new Vec3(-10, 45 + i * 90, 0), rotateAbout: new Vec3(0, 0.5f, 0));
        }
        return builder.Build();
    }
}
