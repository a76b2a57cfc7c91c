using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The flyers' builders and their fireball: bodies that gravity leaves alone and that do not hop, the
/// blaze spinning its rings of rods, the ghast swapping its face as it spits. The fireball is one
/// template for both (and for anything else that throws fire): the ghast's explodes in a fireball blast,
/// the blaze's burns what it passes.
/// </summary>
public static class FlyerTemplates
{
    public const string FireBallTag = "FireBall";

    /// <summary>The ghast's blast: the explosion volume of every fireball, about a cell and a half across.</summary>
    public static readonly Vec3 BlastSize = new(2.6f, 2.6f, 2.6f);

    public static GameObject Blaze(ResourceRegistry registry, MonsterRecord record)
    {
        var root = Flyer(registry, record);
        var flight = record.Flight!;
        var muzzle = MonsterTemplates.RayPoint(root, new Vec3(0.5f, record.BodyHeight * 0.75f, 0f));
        muzzle.GameObject.Name = "FireTransform";
        var rings = new Transform[BlazeModel.RingBones.Length];
        for (var i = 0; i < rings.Length; i++)
            rings[i] = Part(root, BlazeModel.RingBones[i]);
        root.AddComponent<Animator>(a => a.Controller = BlazeController(root.Name));
        root.AddComponent<Enemy_Blaze>(b =>
        {
            (b.FireTransform, b.BodyPartRotate, b.MoveSpeed) = (muzzle, rings, record.MoveSpeed);
            (b.FloatMinHeight, b.FloatMaxHeight, b.FloatSpeed, b.RandomWalkSpeed) = (flight.MinHeight, flight.MaxHeight, flight.FloatSpeed, flight.SideSpeed);
            b.FireBall = FireBall(registry, blaze: true);
        });
        return root;
    }

    public static GameObject Ghast(ResourceRegistry registry, MonsterRecord record)
    {
        var root = Flyer(registry, record);
        root.GetComponent<Enemy>()!.IsGhast = true;
        var mouth = MonsterTemplates.RayPoint(root, new Vec3(record.BodyRadius + 0.2f, record.BodyHeight * 0.6f, 0f));
        mouth.GameObject.Name = "FirePoint";
        var face = Part(root, GhastModel.FaceBone).GameObject.GetComponent<SkinnedMeshRenderer>()
            ?? throw new InvalidOperationException("The ghast's face has no renderer.");
        face.SharedMaterial = GhastModel.CalmFace;
        root.AddComponent<Animator>(a => a.Controller = GhastController(root.Name, record.AttackLength));
        root.AddComponent<Enemy_Ghast>(g =>
        {
            (g.MoveSpeed, g.FirePoint, g.Mrenderer) = (record.MoveSpeed, mouth, face);
            g.materials = [GhastModel.CalmFace, GhastModel.ShootingFace];
            g.clips = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Attack(record.Voice, 1));
            g.bullet = FireBall(registry, blaze: false);
        });
        return root;
    }

    /// <summary>
    /// A fireball: a glowing block trailing flames, on a trigger sphere the sword's sweep can touch. The
    /// ghast's kind explodes in a <see cref="FireBallBoom"/> with a burst of flames, both kept in the
    /// fireball's own pool between throws; the blaze's has none.
    /// </summary>
    public static GameObject FireBall(ResourceRegistry registry, bool blaze)
    {
        var ball = new GameObject(blaze ? "BlazeFireBall" : "GhastFireBall") { Tag = FireBallTag, Layer = Layers.SendableShots };
        var size = blaze ? 0.3f : 0.55f;
        // Flown by its velocity like a pea; its collider is a trigger, so nothing stops it but what it hits.
        ball.AddComponent<PhysicsBody>(b => b.UseGravity = false);
        ball.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = size / 2f;
        });
        var glow = new Material(ball.Name) { Color = new Color(1.8f, 0.8f, 0.2f) };
        glow.EnableEmission(0.07f, 1f, 1f);
        ball.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new Mesh(ball.Name, [new MeshBox { Size = new Vec3(size), Tint = new Color(1f, 0.55f, 0.15f) }]);
            r.SharedMaterial = glow;
        });
        CreatureEffects.AddBodyFlames(ball, size / 2f);
        ball.AddComponent<FireBall>(f =>
        {
            f.Fire = registry.Load<AudioClip>(CreatureSoundPaths.Fireball);
            if (blaze)
            {
                // Nothing ends a blaze's fireball but its time: it flies through what it burns.
                f.LifeTime = 3f;
                return;
            }
            f.Explode = CreatureSoundPaths.Load(registry, PlayerSoundPaths.Explode1, PlayerSoundPaths.Explode2);
            f.HitPartical = PlayerEffects.Explosion("FireBallFlames", pooled: true);
            var blast = PlayerEffects.Blast("FireBallBoom", BlastSize, new Color(2f, 1.2f, 0.4f), pooled: true);
            blast.AddComponent<FireBallBoom>();
            f.BoomBOX = blast;
        });
        return ball;
    }

    // A monster in the air: its base and body without gravity or hop.
    private static GameObject Flyer(ResourceRegistry registry, MonsterRecord record)
    {
        var root = MonsterTemplates.Walker(record);
        MonsterTemplates.AddBase(root, registry, record);
        root.GetComponent<PhysicsBody>()!.UseGravity = false;
        var enemy = root.GetComponent<Enemy>()!;
        enemy.IsAutoJump = false;
        // A flyer has one way to fall out of the air.
        enemy.有多少死亡动画 = 1;
        return root;
    }

    private static Transform Part(GameObject root, string bone) =>
        root.Transform.Find($"{CreatureMount.ModelName}/{bone}") ?? throw new InvalidOperationException($"'{root.Name}' has no part '{bone}'.");

    /// <summary>The blaze bobs its head as it floats; dying, it tips over and its glow sinks.</summary>
    private static AnimatorController BlazeController(string name)
    {
        const string model = CreatureMount.ModelName;
        const string head = model + "/" + BlazeModel.HeadBone;
        var floating = new AnimationClip(name + "/float", 2f, loop: true)
            .Position(model, (0f, Vec3.Zero), (1f, new Vec3(0f, 0.08f, 0f)), (2f, Vec3.Zero))
            .Rotation(head, (0f, Vec3.Zero), (0.5f, new Vec3(0f, 10f, 0f)), (1.5f, new Vec3(0f, -10f, 0f)), (2f, Vec3.Zero))
            .Rotation(model, (0f, new Vec3(0f, CreatureMount.MonsterYaw, 0f)));
        var die = new AnimationClip(name + "/die", 1f)
            .Rotation(model, (0f, new Vec3(0f, CreatureMount.MonsterYaw, 0f)), (0.7f, new Vec3(70f, CreatureMount.MonsterYaw, 0f)))
            .Position(model, (0f, Vec3.Zero), (0.7f, new Vec3(0f, -0.6f, 0f)));
        return Flying(name, floating, attack: null, die);
    }

    /// <summary>The ghast's tentacles sway as it floats; spitting, it draws back and lunges as <see cref="Enemy_Ghast.Shoot"/> lets the fireball go.</summary>
    private static AnimatorController GhastController(string name, float attackLength)
    {
        const string model = CreatureMount.ModelName;
        var yaw = new Vec3(0f, CreatureMount.MonsterYaw, 0f);
        var floating = new AnimationClip(name + "/float", 3f, loop: true)
            .Position(model, (0f, Vec3.Zero), (1.5f, new Vec3(0f, 0.15f, 0f)), (3f, Vec3.Zero))
            .Rotation(model, (0f, yaw));
        for (var i = 1; i <= GhastModel.Tentacles; i++)
        {
            var swing = new Vec3(i % 2 == 0 ? 14f : -14f, 0f, i % 3 == 0 ? 10f : -6f);
            floating.Rotation($"{model}/{GhastModel.BodyBone}/Tentacle{i}", CreaturePose.Cycle(swing, 3f));
        }
        var l = attackLength;
        var spit = new AnimationClip(name + "/spit", l, loop: true)
            .Position(model, (0f, Vec3.Zero), (l * 0.4f, new Vec3(-0.3f, 0.1f, 0f)), (l * 0.5f, new Vec3(0.25f, 0f, 0f)), (l, Vec3.Zero))
            .Rotation(model, (0f, yaw), (l * 0.4f, yaw + new Vec3(-8f, 0f, 0f)), (l * 0.5f, yaw + new Vec3(6f, 0f, 0f)), (l, yaw))
            .Event(l * 0.5f, nameof(Enemy_Ghast.Shoot));
        var die = new AnimationClip(name + "/die", 1f)
            .Rotation(model, (0f, yaw), (0.8f, yaw + new Vec3(0f, 0f, 40f)))
            .Position(model, (0f, Vec3.Zero), (0.8f, new Vec3(0f, -1.2f, 0f)))
            .Scale(model, (0f, Vec3.One), (0.8f, new Vec3(0.8f)));
        return Flying(name, floating, spit, die);
    }

    private static AnimatorController Flying(string name, AnimationClip floating, AnimationClip? attack, AnimationClip die)
    {
        var controller = new AnimatorController(name)
            .Bool("IsAttack").Bool("IsHurt").Int("IsDie")
            .State("Float", floating)
            .State("Die", die)
            .AnyStateTransition("Die", AnimatorCondition.Greater("IsDie", 0));
        if (attack == null)
            return controller;
        return controller.State("Attack", attack)
            .Transition("Float", "Attack", AnimatorCondition.If("IsAttack"))
            .TransitionOnEnd("Attack", "Float", AnimatorCondition.IfNot("IsAttack"));
    }
}
