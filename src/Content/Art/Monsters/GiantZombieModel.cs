namespace Blockyard.Content.Art;

/// <summary>
/// The giant zombie: the walking dead grown to about 5.6 units, in ashen flesh, a torn brown jerkin
/// and dark trousers, with a heavy brow, a rope belt and iron bands on its fists. Its two white eyes
/// ("RightEye", "LeftEye" under the head) are boxes of their own, hidden until its fake deaths show them.
/// The root is at its feet, facing +z, with the humanoid's bones.
/// </summary>
public static class GiantZombieModel
{
    public const float Height = 5.6f;
    public const float UnitsPerTexel = Height / 32f;
    public const string RightEye = "RightEye";
    public const string LeftEye = "LeftEye";

    /// <summary>The paths of the eyes in the model, right first.</summary>
    public static readonly string[] EyePaths = [Humanoid.HeadBone + "/" + RightEye, Humanoid.HeadBone + "/" + LeftEye];

    public static ZombieLook Look { get; } = new(
        new ColorRamp("#4a5446", "#5a6654", "#6a7862", "#7a8a70"),
        new ColorRamp("#3a2616", "#4a301c", "#5a3a22", "#6a462a"),
        new ColorRamp("#1e2026", "#272a32", "#30343e", "#3a3f4a"),
        Rgb.Hex("#2a2622"),
        "zombie");

    private static readonly Color Rope = new(0.55f, 0.42f, 0.25f);
    private static readonly Color Iron = new(0.38f, 0.38f, 0.4f);
    private static readonly Color Brow = new(0.24f, 0.28f, 0.22f);
    private static readonly Color Rag = new(0.25f, 0.16f, 0.09f);

    private static readonly Lazy<BoxModel> Model = new(Build);
    private static readonly Lazy<Material> EyeMaterial = new(() =>
    {
        var material = new Material("GiantZombie/Eye") { Color = new Color(1.6f, 1.6f, 1.6f) };
        material.EnableEmission(0f, 0f, 1f);
        return material;
    });

    public static BoxModel Box => Model.Value;

    public static GameObject Instantiate()
    {
        var giant = Box.Instantiate();
        var head = giant.Transform.Find(Humanoid.HeadBone) ?? throw new InvalidOperationException("The giant zombie has no head.");
        var neck = HumanoidShape.Classic.NeckHeight;
        Eye(head, RightEye, new Vec3(-2.9f, neck + 4.5f, 3.65f));
        Eye(head, LeftEye, new Vec3(2.9f, neck + 4.5f, 3.65f));
        return giant;
    }

    // A glowing white eye over the painted one, in model texels, hidden at first: it bulges from the face
    // and round the head's corner, so it shows from the side the battle camera sees the giant from.
    private static void Eye(Transform head, string name, Vec3 at)
    {
        var eye = new GameObject(name, head);
        eye.Transform.LocalPosition = (at - new Vec3(0f, HumanoidShape.Classic.NeckHeight, 0f)) * UnitsPerTexel;
        eye.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new Mesh("GiantZombie/" + name, [new MeshBox { Size = new Vec3(2.8f, 1.4f, 1.3f) * UnitsPerTexel, Tint = Color.White }]);
            r.SharedMaterial = EyeMaterial.Value;
        });
        eye.SetActive(false);
    }

    private static BoxModel Build()
    {
        var texture = new Texture("Skin/GiantZombie", ZombieSkin.Paint(Look));
        var shape = new HumanoidShape { ArmsForward = true };
        var neck = shape.NeckHeight;
        var hip = shape.HipHeight;
        return Humanoid.Builder("GiantZombie", new Material("GiantZombie") { MainTexture = texture }, UnitsPerTexel, shape)
            // A heavy brow over the eyes and a jutting jaw.
            .Tinted(Humanoid.HeadBone, new Vec3(-4.2f, neck + 5.5f, 3.6f), new Vec3(8.4f, 1f, 1f), Brow)
            .Tinted(Humanoid.HeadBone, new Vec3(-3f, neck - 0.6f, 2.5f), new Vec3(6f, 1.2f, 2f), Brow)
            // A rope belt and a torn rag hanging from it.
            .Tinted(Humanoid.BodyBone, new Vec3(-4.3f, hip + 0.5f, -2.3f), new Vec3(8.6f, 1f, 4.6f), Rope)
            .Tinted(Humanoid.BodyBone, new Vec3(-1.5f, hip - 2.5f, 2f), new Vec3(3f, 3f, 0.4f), Rag)
            // Iron bands round both fists.
            .Tinted(Humanoid.RightArmBone, new Vec3(3.8f, neck - 11f, -2.3f), new Vec3(4.4f, 1.5f, 4.6f), Iron)
            .Tinted(Humanoid.LeftArmBone, new Vec3(-8.2f, neck - 11f, -2.3f), new Vec3(4.4f, 1.5f, 4.6f), Iron)
            .CastsShadow(Humanoid.BodyBone)
            .Build();
    }
}
