namespace Blockyard.Content.Art;

/// <summary>
/// The monsters' box models. Each is built once (meshes, texture and material are shared); the
/// methods named after a monster make a fresh object tree with the root at its feet, facing +z, every
/// direct child of the root a bone carrying its own skinned renderer.
/// </summary>
public static class MonsterModels
{
    /// <summary>Walking dead stand a little taller than the player.</summary>
    public const float ZombieUnitsPerTexel = 1.9f / 32f;

    public const float WitherSkeletonUnitsPerTexel = 2.4f / 32f;

    public const float SpiderUnitsPerTexel = 1f / 20f;

    private static readonly Lazy<BoxModel> ZombieModel = new(() => BuildZombie("Zombie", ZombieLook.Zombie));
    private static readonly Lazy<BoxModel> BloodZombieModel = new(() => BuildZombie("BloodZombie", ZombieLook.Blood));
    private static readonly Lazy<BoxModel> WitherSkeletonModel = new(BuildWitherSkeleton);
    private static readonly Lazy<BoxModel> PiglinModel = new(BuildPiglin);
    private static readonly Lazy<BoxModel> SpiderModel = new(BuildSpider);

    public static BoxModel ZombieBox => ZombieModel.Value;

    public static BoxModel BloodZombieBox => BloodZombieModel.Value;

    public static BoxModel WitherSkeletonBox => WitherSkeletonModel.Value;

    public static BoxModel PiglinBox => PiglinModel.Value;

    public static BoxModel SpiderBox => SpiderModel.Value;

    public static GameObject Zombie() => ZombieBox.Instantiate();

    public static GameObject BloodZombie() => BloodZombieBox.Instantiate();

    /// <summary>The wither skeleton, a stone sword in its right hand.</summary>
    public static GameObject WitherSkeleton() => WithWeapon(WitherSkeletonBox.Instantiate(), ItemKinds.IdOf("stoneSword"));

    /// <summary>The piglin, a golden sword in its right hand.</summary>
    public static GameObject Piglin() => WithWeapon(PiglinBox.Instantiate(), ItemKinds.IdOf("golden_sword"));

    public static GameObject Spider() => SpiderBox.Instantiate();

    private static GameObject WithWeapon(GameObject monster, int itemId)
    {
        var hand = monster.Transform.Find($"{Humanoid.RightArmBone}/{Humanoid.RightHandBone}")
            ?? throw new InvalidOperationException($"'{monster.Name}' has no right hand.");
        HeldItem.Build(itemId, "Weapon").Transform.SetParent(hand, worldPositionStays: false);
        return monster;
    }

    private static BoxModel BuildZombie(string name, ZombieLook look)
    {
        var texture = new Texture($"Skin/{name}", ZombieSkin.Paint(look));
        return Humanoid.Builder(name, new Material(name) { MainTexture = texture }, ZombieUnitsPerTexel, new HumanoidShape { ArmsForward = true })
            .CastsShadow(Humanoid.BodyBone)
            .Build();
    }

    private static BoxModel BuildWitherSkeleton()
    {
        var texture = new Texture("Skin/WitherSkeleton", WitherSkeletonSkin.Paint());
        var shape = new HumanoidShape { ArmWidth = 2, LimbThickness = 2 };
        return Humanoid.Builder("WitherSkeleton", new Material("WitherSkeleton") { MainTexture = texture }, WitherSkeletonUnitsPerTexel, shape)
            .CastsShadow(Humanoid.BodyBone)
            .Build();
    }

    private static BoxModel BuildPiglin()
    {
        var texture = new Texture("Skin/Piglin", PiglinSkin.Paint());
        var shape = new HumanoidShape { Head = PiglinSkin.Head };
        var neck = shape.NeckHeight;
        var halfHead = PiglinSkin.Head.X / 2f;
        return Humanoid.Builder("Piglin", new Material("Piglin") { MainTexture = texture }, ZombieUnitsPerTexel, shape)
            .Box(Humanoid.HeadBone, new Vec3(-2, neck + 1, 4), PiglinSkin.SnoutSize, PiglinSkin.Snout)
            // Floppy ears hang from the top corners of the head, turned out and down.
            .Box(Humanoid.HeadBone, new Vec3(halfHead, neck + 2, -2), PiglinSkin.EarSize, PiglinSkin.RightEar,
                rotateDegrees: new Vec3(0, 0, -30), rotateAbout: new Vec3(halfHead, neck + 7, 0))
            .Box(Humanoid.HeadBone, new Vec3(-halfHead - 1, neck + 2, -2), PiglinSkin.EarSize, PiglinSkin.LeftEar, mirror: true,
                rotateDegrees: new Vec3(0, 0, 30), rotateAbout: new Vec3(-halfHead, neck + 7, 0))
            .CastsShadow(Humanoid.BodyBone)
            .Build();
    }

    /// <summary>
    /// Body, neck and head along z, and eight legs from the neck's sides, splayed forward and back and
    /// bent down so their tips reach the ground (see <see cref="Quadruped"/> for the bone names).
    /// </summary>
    private static BoxModel BuildSpider()
    {
        var texture = new Texture("Skin/Spider", SpiderSkin.Paint());
        var shape = new QuadrupedShape
        {
            Body = SpiderSkin.BodySize,
            BodyUv = SpiderSkin.Body,
            Head = SpiderSkin.HeadSize,
            HeadUv = SpiderSkin.Head,
            Neck = SpiderSkin.NeckSize,
            NeckUv = SpiderSkin.Neck,
            Leg = SpiderSkin.LegSize,
            LegUv = SpiderSkin.Leg,
            LegPairs = 4,
            Splayed = true,
            HipHeight = 9,
        };
        return Quadruped.Builder("Spider", new Material("Spider") { MainTexture = texture }, SpiderUnitsPerTexel, shape)
            .CastsShadow("Body")
            .Build();
    }
}
