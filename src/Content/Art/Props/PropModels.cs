namespace Blockyard.Content.Art;

/// <summary>
/// The battle's props: the lane cart, the sun token (large and small), the frame a dropped item
/// floats in, and the reward card. Roots stand at the prop's base (or its middle for the floating
/// ones), facing +z.
/// </summary>
public static class PropModels
{
    public const float CartUnitsPerTexel = 1f / 16f;

    private static readonly Lazy<BoxModel> CartModel = new(BuildCart);
    private static readonly Lazy<Texture> SunTexture = new(() => new Texture("Prop/Sun", PropSkins.Sun()));
    private static readonly Lazy<BoxModel> SunLargeModel = new(() => BuildSun("SunLarge", 1f / 12f));
    private static readonly Lazy<BoxModel> SunSmallModel = new(() => BuildSun("SunSmall", 1f / 20f));
    private static readonly Lazy<Mesh> FrameMesh = new(BuildFrame);
    private static readonly Lazy<Material> FrameMaterial = new(() => new Material("Prop/ItemFrame"));
    private static readonly Lazy<BoxModel> RewardModel = new(BuildReward);

    public static BoxModel LaneCartBox => CartModel.Value;

    public static BoxModel SunLargeBox => SunLargeModel.Value;

    public static BoxModel SunSmallBox => SunSmallModel.Value;

    public static BoxModel RewardBox => RewardModel.Value;

    /// <summary>A small red cart with four wheels ("Body" and "WheelFrontRight" ...), about 1.1 units wide.</summary>
    public static GameObject LaneCart() => LaneCartBox.Instantiate("LaneCar");

    /// <summary>A glowing sun block with a face and six short rays, about 1 unit across.</summary>
    public static GameObject SunLarge() => SunLargeBox.Instantiate();

    /// <summary>The small sun of a young sun mushroom, about 0.6 units across.</summary>
    public static GameObject SunSmall() => SunSmallBox.Instantiate();

    /// <summary>
    /// A dropped item: a thin gold frame 0.6 units across with the item's icon inside it, on a sprite
    /// renderer of the child "Icon" (no icon: set it later).
    /// </summary>
    public static GameObject DroppedItem(Sprite? icon = null)
    {
        var root = new GameObject("DroppedItem");
        var frame = new GameObject("Frame", root.Transform);
        frame.AddComponent(new MeshRenderer { Mesh = FrameMesh.Value, SharedMaterial = FrameMaterial.Value });
        var picture = new GameObject("Icon", root.Transform);
        // 16-pixel icons at 16 pixels a unit, scaled to sit inside the frame.
        picture.Transform.LocalScale = new Vec3(0.45f);
        picture.AddComponent(new SpriteRenderer { Sprite = icon });
        return root;
    }

    public static GameObject DroppedItem(int itemId) => DroppedItem(ItemIcons.For(itemId));

    /// <summary>
    /// The reward: a seed card that glows softly, with a child "Picture" (a sprite renderer in front of
    /// the card's window) for the card picture of the plant that the win unlocks.
    /// </summary>
    public static GameObject RewardCard(Sprite? picture = null)
    {
        var root = RewardBox.Instantiate("RewardCard");
        var holder = new GameObject("Picture", root.Transform.Find("Card")!);
        holder.Transform.LocalPosition = new Vec3(0, 0.12f, 0.04f);
        holder.Transform.LocalScale = new Vec3(0.6f);
        holder.AddComponent(new SpriteRenderer { Sprite = picture });
        return root;
    }

    private static BoxModel BuildCart()
    {
        var material = new Material("Prop/LaneCar") { MainTexture = new Texture("Prop/LaneCar", PropSkins.Cart()) };
        var plate = BoxUnwrap.AllFaces(PropSkins.CartPlate);
        var floor = BoxUnwrap.AllFaces(PropSkins.CartFloor);
        var rim = BoxUnwrap.AllFaces(PropSkins.CartRim);
        var builder = new ModelBuilder("LaneCar", material, CartUnitsPerTexel)
            .Bone("Body", new Vec3(0, 3, 0))
            .Box("Body", new Vec3(-8, 2, -10), new Vec3(16, 2, 20), floor)
            .Box("Body", new Vec3(-9, 2, -10), new Vec3(1, 9, 20), plate)
            .Box("Body", new Vec3(8, 2, -10), new Vec3(1, 9, 20), plate)
            .Box("Body", new Vec3(-8, 2, 9), new Vec3(16, 9, 1), plate)
            .Box("Body", new Vec3(-8, 2, -10), new Vec3(16, 9, 1), plate)
            // A rim of bright iron along the top edge.
            .Box("Body", new Vec3(-9.5f, 11, -10.5f), new Vec3(19, 1, 1), rim)
            .Box("Body", new Vec3(-9.5f, 11, 9.5f), new Vec3(19, 1, 1), rim)
            .Box("Body", new Vec3(-9.5f, 11, -10.5f), new Vec3(1, 1, 21), rim)
            .Box("Body", new Vec3(8.5f, 11, -10.5f), new Vec3(1, 1, 21), rim);
        var wheel = BoxUnwrap.AllFaces(PropSkins.CartTread);
        wheel[(int)BoxFace.Right] = PropSkins.CartWheel;
        wheel[(int)BoxFace.Left] = PropSkins.CartWheel;
        foreach (var (name, x, z) in new[] { ("WheelFrontRight", 9.5f, 6f), ("WheelFrontLeft", -9.5f, 6f), ("WheelBackRight", 9.5f, -6f), ("WheelBackLeft", -9.5f, -6f) })
        {
            builder.Bone(name, new Vec3(x, 2.5f, z), "Body")
                .Box(name, new Vec3(x - 0.5f, 0, z - 2.5f), new Vec3(1, 5, 5), wheel);
        }
        return builder.CastsShadow("Body").Build();
    }

    private static BoxModel BuildSun(string name, float unitsPerTexel)
    {
        var material = new Material($"Prop/{name}")
        {
            MainTexture = SunTexture.Value,
            EmissionEnabled = true,
            EmissionColor = new Color(0.55f, 0.42f, 0.1f),
        };
        var face = BoxUnwrap.AllFaces(PropSkins.SunFace);
        var ray = BoxUnwrap.AllFaces(PropSkins.SunRay);
        var builder = new ModelBuilder(name, material, unitsPerTexel)
            .Bone("Sun", Vec3.Zero)
            .Box("Sun", new Vec3(-4, -4, -4), new Vec3(8), face);
        // A short ray out of the middle of each face, and four thinner ones on the diagonals of the front.
        builder.Box("Sun", new Vec3(-1, 4, -1), new Vec3(2, 3, 2), ray)
            .Box("Sun", new Vec3(-1, -7, -1), new Vec3(2, 3, 2), ray)
            .Box("Sun", new Vec3(4, -1, -1), new Vec3(3, 2, 2), ray)
            .Box("Sun", new Vec3(-7, -1, -1), new Vec3(3, 2, 2), ray)
            .Box("Sun", new Vec3(-1, -1, 4), new Vec3(2, 2, 3), ray)
            .Box("Sun", new Vec3(-1, -1, -7), new Vec3(2, 2, 3), ray);
        foreach (var angle in new[] { 45f, 135f, 225f, 315f })
            builder.Box("Sun", new Vec3(-0.75f, 4.5f, -0.75f), new Vec3(1.5f, 2, 1.5f), ray, rotateDegrees: new Vec3(0, 0, angle), rotateAbout: Vec3.Zero);
        return builder.Build();
    }

    /// <summary>A square ring of four thin gold bars, 12 texels across at 1/20 unit each.</summary>
    private static Mesh BuildFrame()
    {
        const float k = 1f / 20f;
        var gold = new Color(0.98f, 0.78f, 0.25f);
        var mesh = new Mesh("Prop/ItemFrame");
        foreach (var (centre, size) in new[]
        {
            (new Vec3(0, 5.5f, 0), new Vec3(12, 1, 1)),
            (new Vec3(0, -5.5f, 0), new Vec3(12, 1, 1)),
            (new Vec3(5.5f, 0, 0), new Vec3(1, 10, 1)),
            (new Vec3(-5.5f, 0, 0), new Vec3(1, 10, 1)),
        })
        {
            mesh.Add(new MeshBox { Center = centre * k, Size = size * k, Tint = gold });
        }
        return mesh;
    }

    /// <summary>A card 12 x 16 texels, the seed card's picture on both sides, framed by its own edge colour.</summary>
    private static BoxModel BuildReward()
    {
        var card = InterfaceSprites.Get(InterfaceSprites.EmptyCard);
        var r = card.Rect;
        var front = new UvRect(r.X, r.Y, r.Width, r.Height);
        var edge = new UvRect(r.X, r.Y + r.Height / 2f, 1, 1);
        var faces = BoxUnwrap.AllFaces(edge);
        faces[(int)BoxFace.Front] = front;
        faces[(int)BoxFace.Back] = front.MirroredX();
        var material = new Material("Prop/Reward")
        {
            MainTexture = card.Texture,
            EmissionEnabled = true,
            EmissionColor = new Color(0.3f, 0.25f, 0.08f),
        };
        return new ModelBuilder("Reward", material, 1f / 16f)
            .Bone("Card", Vec3.Zero)
            .Box("Card", new Vec3(-6, -8, -0.5f), new Vec3(12, 16, 1), faces)
            .Build();
    }
}
