using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The creeper in its two kinds, on the art kit's creeper models: a four-footed walker whose swelling
/// and blinking end in its blast volume. The normal blast hurts what is near; the fire creeper's
/// blast sets the cells around it alight.
/// </summary>
public static class CreeperTemplates
{
    public const string Normal = "Monsters/Creeper";
    public const string Fire = "Monsters/FireCreeper";
    public const string Voice = "Creeper";
    public const int BlastPlantDamage = 300;
    public const float FuseLength = 1.5f;

    public static void Register(ResourceRegistry registry)
    {
        registry.RegisterLazy(Normal, () => Creeper(registry, Enemy_Creeper.CreeperType.normal));
        registry.RegisterLazy(Fire, () => Creeper(registry, Enemy_Creeper.CreeperType.Fire));
    }

    public static GameObject Creeper(ResourceRegistry registry, Enemy_Creeper.CreeperType type)
    {
        var fire = type == Enemy_Creeper.CreeperType.Fire;
        var name = fire ? "FireCreeper" : "Creeper";
        // The art kit's model faces +z; monsters walk toward +x, so the template stands turned that way.
        var root = fire ? CreeperModels.FireCreeper() : CreeperModels.Creeper();
        root.Name = name;
        root.Tag = MonsterTemplates.EnemyTag;
        root.Layer = Layers.Monsters;
        root.Transform.LocalRotation = Rotations.LookRotation(Vec3.UnitX);
        MonsterTemplates.AddBase(root, registry, Voice, Record(fire), health: 200, height: 1.7f, radius: 0.35f, antiFire: fire);

        var rayOrigin = new GameObject("RayOrigin", root.Transform);
        rayOrigin.Transform.LocalPosition = new Vec3(0f, 0.8f, 0.3f);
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

    /// <summary>
    /// "IsRun" walks, "IsBoom" swells; the swelling's events hiss, bang and blow. The swelling pulses
    /// bigger and bigger while the white flash blinks faster, so a creeper about to go reads from afar.
    /// Every clip sets the body's size and the flash, so a creeper that stops swelling shrinks back.
    /// </summary>
    public static AnimatorController Controller(string name)
    {
        var walk = Rest(new AnimationClip(name + "/walk", 0.8f, loop: true), legs: false)
            .Rotation("RightLeg1", Step(25f))
            .Rotation("LeftLeg2", Step(25f))
            .Rotation("LeftLeg1", Step(-25f))
            .Rotation("RightLeg2", Step(-25f));
        var swell = Rest(new AnimationClip(name + "/boom", FuseLength, loop: true), swelling: false)
            .Scale(CreeperModels.BodyBone, (0f, Vec3.One), (0.3f, new Vec3(1.08f)), (0.5f, new Vec3(1.02f)), (0.8f, new Vec3(1.15f)),
                (1f, new Vec3(1.08f)), (1.25f, new Vec3(1.25f)), (1.35f, new Vec3(1.2f)), (FuseLength, new Vec3(1.35f)))
            .Active(FlashPath, (0f, false), (0.3f, true), (0.45f, false), (0.8f, true), (0.92f, false), (1.1f, true), (1.2f, false),
                (1.3f, true), (1.36f, false), (1.4f, true))
            .Event(0.05f, nameof(Enemy_Creeper.SoundReadyBoom))
            .Event(FuseLength - 0.1f, nameof(Enemy_Creeper.SoundBoom))
            .Event(FuseLength - 0.05f, nameof(Enemy_Creeper.EnableBox));
        var hurt = Rest(new AnimationClip(name + "/hurt", 0.2f), body: false)
            .Rotation(CreeperModels.BodyBone, (0f, Vec3.Zero), (0.1f, new Vec3(0f, 0f, 10f)), (0.2f, Vec3.Zero));
        var die = Rest(new AnimationClip(name + "/die", 1f), body: false)
            .Rotation(CreeperModels.BodyBone, (0f, Vec3.Zero), (0.6f, new Vec3(90f, 0f, 0f)));
        return new AnimatorController(name)
            .Bool("IsRun").Bool("IsBoom").Bool("IsHurt").Int("IsDie")
            .State("Idle", Rest(new AnimationClip(name + "/idle", 1f, loop: true)))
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

    private const string FlashPath = CreeperModels.BodyBone + "/" + CreeperModels.FlashName;

    private static (float, Vec3)[] Step(float degrees) =>
        [(0f, Vec3.Zero), (0.2f, new Vec3(degrees, 0f, 0f)), (0.6f, new Vec3(-degrees, 0f, 0f)), (0.8f, Vec3.Zero)];

    /// <summary>Holds the parts a clip does not move at rest: the body upright at its own size, the feet still, the flash off.</summary>
    private static AnimationClip Rest(AnimationClip clip, bool body = true, bool legs = true, bool swelling = true)
    {
        if (body)
            clip.Rotation(CreeperModels.BodyBone, (0f, Vec3.Zero));
        if (swelling)
        {
            clip.Scale(CreeperModels.BodyBone, (0f, Vec3.One));
            clip.Active(FlashPath, (0f, false));
        }
        if (legs)
        {
            foreach (var (foot, _) in CreeperModels.Feet)
                clip.Rotation(foot, (0f, Vec3.Zero));
        }
        return clip;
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
