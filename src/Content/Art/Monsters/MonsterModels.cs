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

    public const float HoglinUnitsPerTexel = 1f / 14f;

    private static readonly Lazy<BoxModel> ZombieModel = new(() => BuildZombie("Zombie", ZombieLook.Zombie));
    private static readonly Lazy<BoxModel> BloodZombieModel = new(() => BuildZombie("BloodZombie", ZombieLook.Blood));
    private static readonly Lazy<BoxModel> WitherSkeletonModel = new(BuildWitherSkeleton);
    private static readonly Lazy<BoxModel> PiglinModel = new(() => BuildPiglin("Piglin", PiglinLook.Piglin));
    private static readonly Lazy<BoxModel> SpiderModel = new(BuildSpider);
    private static readonly Lazy<BoxModel> ZombiePigModel = new(() => BuildPiglin("ZombiePig", PiglinLook.ZombiePig));
    private static readonly Lazy<BoxModel> BruteModel = new(() => BuildPiglin("BrutePiglin", PiglinLook.Brute));
    private static readonly Lazy<BoxModel> SkeletonModel = new(BuildSkeleton);
    private static readonly Lazy<BoxModel> HoglinModel = new(BuildHoglin);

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

    /// <summary>The zombified pig: a piglin's shape gone to rot, a golden sword in its right hand.</summary>
    public static GameObject ZombiePig() => WithWeapon(ZombiePigModel.Value.Instantiate(), ItemKinds.IdOf("golden_sword"));

    /// <summary>The brute piglin, a golden axe in its right hand.</summary>
    public static GameObject BrutePiglin() => WithWeapon(BruteModel.Value.Instantiate(), ItemKinds.IdOf("golden_axe"));

    /// <summary>The skeleton, a bow in its right hand.</summary>
    public static GameObject Skeleton() => WithWeapon(SkeletonModel.Value.Instantiate(), ItemKinds.IdOf("bow"));

    /// <summary>
    /// The crossbow piglin: the crossbow carried in its right hand (<see cref="CarriedCrossbow"/>), and
    /// a second one held up level in front of its chest for aiming (<see cref="AimedCrossbow"/>), hidden.
    /// </summary>
    public static GameObject CrossbowPiglin()
    {
        var piglin = WithWeapon(PiglinBox.Instantiate(), ItemKinds.IdOf("crossbow"), "Crossbow");
        var aimed = HeldItem.Build(ItemKinds.IdOf("crossbow"), "AimedCrossbow");
        aimed.Transform.SetParent(piglin.Transform.Find(Humanoid.BodyBone)!, worldPositionStays: false);
        aimed.Transform.LocalPosition = new Vec3(0f, HumanoidShape.Classic.NeckHeight - 4f, 4f) * ZombieUnitsPerTexel;
        aimed.Transform.LocalRotation = Rotations.FromEuler(45f, 0f, 0f);
        aimed.SetActive(false);
        return piglin;
    }

    /// <summary>The paths of the crossbow piglin's two crossbows in its model.</summary>
    public const string CarriedCrossbow = Humanoid.RightArmBone + "/" + Humanoid.RightHandBone + "/Crossbow";

    public const string AimedCrossbow = Humanoid.BodyBone + "/AimedCrossbow";

    /// <summary>The hoglin: a heavy body on four short legs, a big head with two tusks, a bristly mane.</summary>
    public static GameObject Hoglin() => HoglinModel.Value.Instantiate();

    private static GameObject WithWeapon(GameObject monster, int itemId, string name = "Weapon")
    {
        var hand = monster.Transform.Find($"{Humanoid.RightArmBone}/{Humanoid.RightHandBone}")
            ?? throw new InvalidOperationException($"'{monster.Name}' has no right hand.");
        HeldItem.Build(itemId, name).Transform.SetParent(hand, worldPositionStays: false);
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

    private static BoxModel BuildSkeleton()
    {
        var bone = new ColorRamp("#a8a8a0", "#b8b8b0", "#c8c8c0", "#d8d8d0", "#e8e8e0");
        var texture = new Texture("Skin/Skeleton", WitherSkeletonSkin.Paint(bone, Rgb.Hex("#3a3a36"), "skeleton"));
        var shape = new HumanoidShape { ArmWidth = 2, LimbThickness = 2 };
        return Humanoid.Builder("Skeleton", new Material("Skeleton") { MainTexture = texture }, ZombieUnitsPerTexel, shape)
            .CastsShadow(Humanoid.BodyBone)
            .Build();
    }

    private static BoxModel BuildPiglin(string name, PiglinLook look)
    {
        var texture = new Texture($"Skin/{name}", PiglinSkin.Paint(look));
        var shape = new HumanoidShape { Head = PiglinSkin.Head };
        var neck = shape.NeckHeight;
        var halfHead = PiglinSkin.Head.X / 2f;
        return Humanoid.Builder(name, new Material(name) { MainTexture = texture }, ZombieUnitsPerTexel, shape)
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

    /// <summary>See <see cref="HoglinSkin"/> for the parts; the bones are <see cref="Quadruped"/>'s with two pairs of standing legs.</summary>
    private static BoxModel BuildHoglin()
    {
        var texture = new Texture("Skin/Hoglin", HoglinSkin.Paint());
        var shape = new QuadrupedShape
        {
            Body = HoglinSkin.BodySize,
            BodyUv = HoglinSkin.Body,
            Head = HoglinSkin.HeadSize,
            HeadUv = HoglinSkin.Head,
            Leg = HoglinSkin.LegSize,
            LegUv = HoglinSkin.Leg,
            HipHeight = HoglinSkin.LegSize.Y,
        };
        var hip = shape.HipHeight;
        var headBottom = hip + shape.Body.Y - shape.Head.Y / 2f;
        var snout = shape.Body.Z / 2f - 2f + shape.Head.Z;
        var bodyTop = hip + shape.Body.Y;
        return Quadruped.Builder("Hoglin", new Material("Hoglin") { MainTexture = texture }, HoglinUnitsPerTexel, shape)
            // The tusks rise from the lower corners of the snout.
            .Box("Head", new Vec3(shape.Head.X / 2f - 1.5f, headBottom - 1f, snout - 1.5f), HoglinSkin.TuskSize, HoglinSkin.Tusk)
            .Box("Head", new Vec3(-shape.Head.X / 2f + 0.5f, headBottom - 1f, snout - 1.5f), HoglinSkin.TuskSize, HoglinSkin.Tusk)
            .Box("Body", new Vec3(-1f, bodyTop, shape.Body.Z / 2f - 16f), HoglinSkin.ManeSize, HoglinSkin.Mane)
            .CastsShadow("Body")
            .Build();
    }
}
