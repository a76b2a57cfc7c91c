using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The creeper builder, on the art kit's creeper models: a four-footed walker whose swelling and
/// blinking end in its blast volume. The normal blast hurts what is near; a record with
/// <see cref="MonsterRecord.FireAttack"/> makes the fire creeper, whose blast sets the cells around it alight.
/// </summary>
public static class CreeperTemplates
{
    public const float FuseLength = 1.5f;

    public static GameObject Creeper(ResourceRegistry registry, MonsterRecord record)
    {
        var fire = record.FireAttack;
        var name = record.TemplateName;
        // The art kit's model faces +z; monsters walk toward +x, so the template stands turned that way.
        var root = Art.ModelCatalog.Make(record.Model);
        root.Name = name;
        root.Tag = MonsterTemplates.EnemyTag;
        root.Layer = Layers.Monsters;
        root.Transform.LocalRotation = Rotations.LookRotation(Vec3.UnitX);
        MonsterTemplates.AddBase(root, registry, record);

        var rayOrigin = new GameObject("RayOrigin", root.Transform);
        rayOrigin.Transform.LocalPosition = new Vec3(0f, record.RayHeight, 0.3f);
        var blast = BlastVolume(fire, record.Damage);
        blast.Transform.SetParent(root.Transform, worldPositionStays: false);

        root.AddComponent<Animator>(a => a.Controller = Controller(name));
        root.AddComponent<Enemy_Creeper>(c =>
        {
            c.BoomBox = blast;
            c.MoveSpeed = record.MoveSpeed;
            c.RayOrigin = rayOrigin.Transform;
            c.ReadyBoom = registry.Load<AudioClip>(PlayerSoundPaths.CreeperHiss);
            c.BoomSound = CreatureSoundPaths.Load(registry, PlayerSoundPaths.Explode1, PlayerSoundPaths.Explode2);
            c.Partical = PlayerEffects.CreeperSmoke();
            c.type = fire ? Enemy_Creeper.CreeperType.Fire : Enemy_Creeper.CreeperType.normal;
        });
        return root;
    }

    /// <summary>
    /// The blast, hidden until the fuse ends: about three cells across, centred on the creeper.
    /// The fire kind carries the fire patch it puts on each cell.
    /// </summary>
    public static GameObject BlastVolume(bool fire, int plantDamage)
    {
        var blast = new GameObject("BoomBox") { Layer = Layers.Blasts };
        blast.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vec3(0f, 0.3f, 0f);
            c.Size = new Vec3(5f, 2.6f, 5f);
        });
        blast.AddComponent<BoomBox>(b =>
        {
            b.Damage = plantDamage;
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
}
