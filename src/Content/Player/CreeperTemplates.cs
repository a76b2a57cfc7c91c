using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The creeper in its two kinds: a green four-legged walker whose swelling ends in its blast volume.
/// The normal blast hurts what is near; the fire creeper's blast sets the cells around it alight.
/// </summary>
public static class CreeperTemplates
{
    public const string Normal = "Monsters/Creeper";
    public const string Fire = "Monsters/FireCreeper";
    public const string Voice = "Creeper";
    public const int BlastPlantDamage = 300;
    public const float FuseLength = 1.5f;

    private static readonly Color Green = new(0.35f, 0.75f, 0.3f);
    private static readonly Color FireRed = new(0.85f, 0.35f, 0.15f);
    private static readonly Color Face = new(0.08f, 0.1f, 0.08f);

    public static void Register(ResourceRegistry registry)
    {
        registry.RegisterLazy(Normal, () => Creeper(registry, Enemy_Creeper.CreeperType.normal));
        registry.RegisterLazy(Fire, () => Creeper(registry, Enemy_Creeper.CreeperType.Fire));
    }

    public static GameObject Creeper(ResourceRegistry registry, Enemy_Creeper.CreeperType type)
    {
        var fire = type == Enemy_Creeper.CreeperType.Fire;
        var name = fire ? "FireCreeper" : "Creeper";
        var skin = fire ? FireRed : Green;
        var root = new GameObject(name) { Tag = MonsterTemplates.EnemyTag, Layer = MonsterTemplates.MonstersLayer };
        BoxParts.Add(root, "LegL", new Vec3(0.15f, 0.4f, 0.15f), new Vec3(0f, -0.2f, 0f), new Vec3(0.25f, 0.4f, 0.25f), skin);
        BoxParts.Add(root, "LegR", new Vec3(0.15f, 0.4f, -0.15f), new Vec3(0f, -0.2f, 0f), new Vec3(0.25f, 0.4f, 0.25f), skin);
        BoxParts.Add(root, "LegBL", new Vec3(-0.15f, 0.4f, 0.15f), new Vec3(0f, -0.2f, 0f), new Vec3(0.25f, 0.4f, 0.25f), skin);
        BoxParts.Add(root, "LegBR", new Vec3(-0.15f, 0.4f, -0.15f), new Vec3(0f, -0.2f, 0f), new Vec3(0.25f, 0.4f, 0.25f), skin);
        BoxParts.Add(root, "Body", new Vec3(0f, 0.4f, 0f), new Vec3(0f, 0.4f, 0f), new Vec3(0.3f, 0.8f, 0.5f), skin);
        BoxParts.Add(root, "Head", new Vec3(0f, 1.2f, 0f), new Vec3(0f, 0.25f, 0f), new Vec3(0.5f, 0.5f, 0.5f), skin);
        BoxParts.Add(root, "Face", new Vec3(0.26f, 1.4f, 0f), new Vec3(0.02f, 0.25f, 0.3f), Face);
        MonsterTemplates.AddBase(root, registry, Voice, Record(fire), health: 200, height: 1.7f, radius: 0.35f, antiFire: fire);

        var rayOrigin = new GameObject("RayOrigin", root.Transform);
        rayOrigin.Transform.LocalPosition = new Vec3(0.3f, 0.8f, 0f);
        var blast = BlastVolume(fire);
        blast.Transform.SetParent(root.Transform, worldPositionStays: false);

        root.AddComponent<Animator>(a => a.Controller = Controller(name));
        root.AddComponent<Enemy_Creeper>(c =>
        {
            c.BoomBox = blast;
            c.MoveSpeed = 0.7f;
            c.RayOrigin = rayOrigin.Transform;
            c.ReadyBoom = registry.Load<AudioClip>(PlayerSoundPaths.CreeperHiss);
            c.BoomSound = CreatureSoundPaths.Load(registry, PlayerSoundPaths.Explode1, PlayerSoundPaths.Explode2);
            c.Partical = PlayerEffects.CreeperSmoke();
            c.type = type;
        });
        return root;
    }

    /// <summary>
    /// The blast, hidden until the fuse ends: about three cells across, centred on the creeper.
    /// The fire kind carries the fire patch it puts on each cell.
    /// </summary>
    public static GameObject BlastVolume(bool fire)
    {
        var blast = new GameObject("BoomBox");
        blast.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vec3(0f, 0.3f, 0f);
            c.Size = new Vec3(5f, 2.6f, 5f);
        });
        blast.AddComponent<BoomBox>(b =>
        {
            b.Damage = BlastPlantDamage;
            b.IsFireBoom = fire;
            b.FirePref = fire ? PlayerEffects.Fire() : null;
        });
        blast.SetActive(false);
        return blast;
    }

    /// <summary>"IsRun" walks, "IsBoom" swells; the swelling's events hiss, bang and blow.</summary>
    public static AnimatorController Controller(string name)
    {
        var walk = new AnimationClip(name + "/walk", 0.8f, loop: true)
            .Rotation("LegL", (0f, Vec3.Zero), (0.2f, new Vec3(0f, 0f, 25f)), (0.6f, new Vec3(0f, 0f, -25f)), (0.8f, Vec3.Zero))
            .Rotation("LegBR", (0f, Vec3.Zero), (0.2f, new Vec3(0f, 0f, 25f)), (0.6f, new Vec3(0f, 0f, -25f)), (0.8f, Vec3.Zero))
            .Rotation("LegR", (0f, Vec3.Zero), (0.2f, new Vec3(0f, 0f, -25f)), (0.6f, new Vec3(0f, 0f, 25f)), (0.8f, Vec3.Zero))
            .Rotation("LegBL", (0f, Vec3.Zero), (0.2f, new Vec3(0f, 0f, -25f)), (0.6f, new Vec3(0f, 0f, 25f)), (0.8f, Vec3.Zero));
        var swell = new AnimationClip(name + "/boom", FuseLength, loop: true)
            .Scale("Body", (0f, Vec3.One), (FuseLength, new Vec3(1.3f)))
            .Scale("Head", (0f, Vec3.One), (FuseLength, new Vec3(1.3f)))
            .Event(0.05f, nameof(Enemy_Creeper.SoundReadyBoom))
            .Event(FuseLength - 0.1f, nameof(Enemy_Creeper.SoundBoom))
            .Event(FuseLength - 0.05f, nameof(Enemy_Creeper.EnableBox));
        var hurt = new AnimationClip(name + "/hurt", 0.2f)
            .Rotation("Body", (0f, Vec3.Zero), (0.1f, new Vec3(0f, 0f, 10f)), (0.2f, Vec3.Zero));
        var die = new AnimationClip(name + "/die", 1f)
            .Rotation("Body", (0f, Vec3.Zero), (0.6f, new Vec3(90f, 0f, 0f)))
            .Rotation("Head", (0f, Vec3.Zero), (0.6f, new Vec3(90f, 0f, 0f)));
        return new AnimatorController(name)
            .Bool("IsRun").Bool("IsBoom").Bool("IsHurt").Int("IsDie")
            .State("Idle", null)
            .State("Walk", walk)
            .State("Boom", swell)
            .State("Hurt", hurt)
            .State("Die", die)
            .Transition("Idle", "Walk", AnimatorCondition.If("IsRun"))
            .Transition("Idle", "Boom", AnimatorCondition.If("IsBoom"))
            .Transition("Walk", "Boom", AnimatorCondition.If("IsBoom"))
            .Transition("Hurt", "Boom", AnimatorCondition.If("IsBoom"))
            .Transition("Boom", "Walk", AnimatorCondition.IfNot("IsBoom"))
            .Transition("Walk", "Hurt", AnimatorCondition.If("IsHurt"))
            .TransitionOnEnd("Hurt", "Walk")
            .AnyStateTransition("Die", AnimatorCondition.Greater("IsDie", 0));
    }

    private static MonsterData Record(bool fire) => new()
    {
        name = fire ? "烈焰苦力怕" : "苦力怕",
        type = "爆炸类怪物",
        description = fire ? "爆炸后点燃周围的格子" : "靠近植物或玩家后爆炸",
        introduction = fire
            ? "浑身冒着火星的苦力怕。它的爆炸不伤人，却会让周围的格子燃起大火。"
            : "悄无声息地靠近，然后嘶的一声……离它远一点，或者在它膨胀完之前打倒它。",
        health = "200",
        ATK = fire ? "无（点燃格子）" : "极高",
        ATKattribute = fire ? "火焰" : "爆炸",
        MoveSpeedType = "慢",
        Anti = fire ? "火焰" : "",
        AppearWhen = fire ? 7 : 5,
    };
}
