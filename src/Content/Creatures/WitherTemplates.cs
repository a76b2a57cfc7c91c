using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The wither's two forms and what they throw. The first form's template carries its final form (and
/// that form's ambience) as children, switched off, which it lets go onto the lawn when it first
/// runs; the final form's own record makes the almanac's and the showcase's exhibit. Both fly without
/// gravity on kinematic bodies, fireproof and never hopping, and neither leaves drops.
/// </summary>
public static class WitherTemplates
{
    public const string FinalFormId = "Monsters/WitherBoss";

    /// <summary>Where the final form hovers: at the low-x edge of the lawn, over its middle.</summary>
    public static readonly Vec3 FinalFormPoint = new(7f, 5.2f, 13f);

    /// <summary>Where the figure comes out as the final form falls: on the lawn by the house.</summary>
    public static readonly Vec3 FigurePoint = new(22f, 5f, 13f);

    public const string ChargeSound = "Sound/Wither/Charge";
    public const string RoarSound = "Sound/Wither/Roar";
    public const string ShootSound = "Sound/Wither/Shoot";
    public const string ChangeSound = "Sound/Wither/Change";
    public const string BoneSound = "Sound/Wither/Bone";
    public const string FinalMusic = "Music/WitherFinal";

    /// <summary>A skull's blast, about a cell across.</summary>
    public static readonly Vec3 SkullBlast = new(1.6f, 1.6f, 1.6f);

    public static GameObject Wither(ResourceRegistry registry, MonsterRecord record)
    {
        var root = new GameObject(record.TemplateName) { Tag = MonsterTemplates.EnemyTag, Layer = Layers.Monsters };
        // The model's own tree is the armature the change lifts and the dash carries, inside the mount
        // that turns it down the lane.
        var arma = ModelCatalog.Make(record.Model);
        arma.Name = Game.Wither.ArmatureName;
        var mount = new GameObject(CreatureMount.ModelName);
        arma.Transform.SetParent(mount.Transform, worldPositionStays: false);
        arma.Transform.LocalPosition = new Vec3(0f, -0.8f, 0f);
        CreatureMount.Monster(root, mount);
        var enemy = Base(root, registry, record, new Vec3(0f, 0.9f, 0f), direction: 1, barHeight: 3.8f);
        var final = WitherBoss(registry, CreatureCatalog.Shipped.Monster(FinalFormId));
        final.Transform.SetParent(root.Transform, worldPositionStays: false);
        final.Transform.LocalPosition = FinalFormPoint;
        final.SetActive(false);
        var sounds = new[] { Ambience(registry, root, "FirstFormSound"), Ambience(registry, root, "FinalFormSound") };
        sounds[1].SetActive(false);
        final.GetComponent<WitherBoss>()!.EnvironmentSound = sounds[1];
        var dashBox = new GameObject("DashBox", arma.Transform) { Layer = Layers.MonsterStrikes };
        var box = TriggerVolume.Add(dashBox, new Vec3(2.4f, 2.5f, 2f), new Vec3(0f, 0.6f, 0f), enabled: false);
        dashBox.AddComponent<FireBallBoom>(f =>
        {
            (f.PlayerDamage, f.PlantsDamage, f.EnemyDamage) = (6, 15, 0);
            (f.WitherAttack, f.WitherDashSound, f.CanAttackObisidian) = (true, true, true);
        });
        var smoke = Smoke(arma, "DashSmoke");
        var block = AnimBlock(root);
        var explosion = PlayerEffects.Explosion("WitherBoom");
        explosion.Transform.LocalScale = new Vec3(2.5f);
        root.AddComponent<Animator>(a => a.Controller = WitherAnimations.FirstForm(root.Name));
        root.AddComponent<Game.Wither>(w =>
        {
            w.RotateSpeed = 60f;
            w.material = ModelMaterial(root);
            w.sprwan = registry.Load<AudioClip>(ChargeSound);
            w.boom = explosion;
            w.EXPLODE = CreatureSoundPaths.Load(registry, PlayerSoundPaths.Explode1, PlayerSoundPaths.Explode2);
            w.StartRoar = registry.Load<AudioClip>(RoarSound);
            w.enmey = enemy;
            w.firePOints = FirePoints(arma, 2.6f, 1.25f);
            w.bullets = [Skull(registry, WitherBullet.Type.blue), Skull(registry, WitherBullet.Type.dark)];
            w.bcollider = box;
            w.DashPartical = smoke;
            w.Phase2 = final;
            w.bossIdleSounds = sounds;
            w.AnimBlock = block;
            w.ChildTrans = arma.Transform;
            w.end = registry.Load<AudioClip>(ChangeSound);
        });
        return root;
    }

    public static GameObject WitherBoss(ResourceRegistry registry, MonsterRecord record)
    {
        var root = new GameObject(record.TemplateName) { Tag = MonsterTemplates.EnemyTag, Layer = Layers.Monsters };
        CreatureMount.Monster(root, ModelCatalog.Make(record.Model));
        // Its wings reach over every lane, and so does its body for the peas: a capsule lying along z.
        var enemy = Base(root, registry, record, new Vec3(0f, 1.4f, 0f), direction: 2, barHeight: 6f);
        enemy.掉落延迟时间 = WitherAnimations.DeathLength + 1f;
        var absorb = Smoke(root, "AbsorbEnergy");
        absorb.AddComponent<Animator>(a => a.Controller = Lasting("AbsorbEnergy", 1.5f, nameof(AnimatorChangeState.DestroyGameObj)));
        absorb.AddComponent<AnimatorChangeState>();
        var figure = ModelCatalog.Make("Neighbour");
        figure.Name = "Him";
        figure.Transform.SetParent(root.Transform, worldPositionStays: false);
        figure.Transform.LocalPosition = FigurePoint;
        figure.Transform.LocalRotation = Rotations.FromEuler(0f, -90f, 0f);
        figure.SetActive(false);
        var death = PlayerEffects.Explosion("WitherDeath");
        death.Transform.SetParent(root.Transform, worldPositionStays: false);
        death.Transform.LocalScale = new Vec3(3f);
        death.SetActive(false);
        var beams = new GameObject[3];
        for (var i = 0; i < beams.Length; i++)
            beams[i] = Beam(root, i);
        root.AddComponent<Animator>(a => a.Controller = WitherAnimations.FinalForm(root.Name));
        root.AddComponent<Game.WitherBoss>(w =>
        {
            w.musicforPhase2 = registry.Load<AudioClip>(FinalMusic);
            w.clips = CreatureSoundPaths.Load(registry, RoarSound);
            w.firePOints = FirePoints(root, 3.7f, 1.6f);
            w.bullets = [Skull(registry, WitherBullet.Type.blue), Skull(registry, WitherBullet.Type.dark)];
            w.boneAttack = BoneStrike(registry);
            w.WitherSkeleton = registry.Require<GameObject>("Monsters/WitherSkeleton");
            w.HighEnergyLights = beams;
            w.particlesys = absorb;
            w.DiePartical = death;
            w.enemy = enemy;
            w.him = figure;
        });
        return root;
    }

    /// <summary>A skull: a small dark or blue block on a trigger sphere that the sword's sweep can touch, bursting in a withering blast.</summary>
    public static GameObject Skull(ResourceRegistry registry, WitherBullet.Type type)
    {
        var skull = new GameObject(type == WitherBullet.Type.blue ? "BlueWitherSkull" : "WitherSkull") { Tag = FlyerTemplates.FireBallTag, Layer = Layers.SendableShots };
        skull.AddComponent<PhysicsBody>(b => b.UseGravity = false);
        skull.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 0.3f;
        });
        var colour = type == WitherBullet.Type.blue ? new Color(0.45f, 0.7f, 1.5f) : new Color(0.16f, 0.16f, 0.19f);
        skull.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new Mesh(skull.Name,
            [
                new MeshBox { Size = new Vec3(0.5f), Tint = colour },
                new MeshBox { Center = new Vec3(0.26f, 0.06f, 0.11f), Size = new Vec3(0.04f, 0.1f, 0.12f), Tint = WitherSkull.Socket },
                new MeshBox { Center = new Vec3(0.26f, 0.06f, -0.11f), Size = new Vec3(0.04f, 0.1f, 0.12f), Tint = WitherSkull.Socket },
            ]);
            r.SharedMaterial = new Material(skull.Name);
        });
        CreatureEffects.AddBodyFlames(skull, 0.2f).StartColor = type == WitherBullet.Type.blue ? new Color(0.5f, 0.9f, 1.6f) : new Color(0.3f, 0.3f, 0.35f);
        skull.AddComponent<WitherBullet>(b =>
        {
            b.type = type;
            b.Shoot = registry.Load<AudioClip>(ShootSound);
            b.Explode = CreatureSoundPaths.Load(registry, PlayerSoundPaths.Explode1, PlayerSoundPaths.Explode2);
            b.HitPartical = PlayerEffects.Explosion("WitherSkullSmoke");
            var blast = PlayerEffects.Blast("WitherSkullBoom", SkullBlast, new Color(0.4f, 0.4f, 0.5f));
            blast.AddComponent<FireBallBoom>(f =>
            {
                (f.PlayerDamage, f.PlantsDamage, f.EnemyDamage) = (1, 6, 10);
            });
            b.BoomBOX = blast;
        });
        return skull;
    }

    // The boss base: health and voice from the record as every monster has them, on a body that only
    // its own code moves, with the capsule the peas strike lying along the given axis and the small
    // health bar just over its heads.
    private static Enemy Base(GameObject root, ResourceRegistry registry, MonsterRecord record, Vec3 centre, int direction, float barHeight)
    {
        MonsterTemplates.AddBase(root, registry, record);
        root.Transform.Find("HealthBar")!.LocalPosition = new Vec3(0f, barHeight, 0f);
        var body = root.GetComponent<PhysicsBody>()!;
        body.IsKinematic = true;
        body.UseGravity = false;
        var capsule = root.GetComponent<CapsuleCollider>()!;
        capsule.Center = centre;
        capsule.Direction = direction;
        var enemy = root.GetComponent<Enemy>()!;
        enemy.IsBoss = true;
        enemy.IsAutoJump = false;
        enemy.有多少死亡动画 = 1;
        return enemy;
    }

    private static Material ModelMaterial(GameObject root) =>
        root.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true)?.SharedMaterial
        ?? throw new InvalidOperationException($"'{root.Name}' has no model to colour.");

    // Launch points at the three mouths: the middle one and one either side.
    private static Transform[] FirePoints(GameObject under, float height, float side)
    {
        var points = new Transform[3];
        for (var i = 0; i < points.Length; i++)
        {
            var point = new GameObject($"FirePoint{i + 1}", under.Transform);
            point.Transform.LocalPosition = new Vec3(0.6f, height - (i == 0 ? 0f : 0.3f), (i - 1) * side);
            points[i] = point.Transform;
        }
        return points;
    }

    private static GameObject Ambience(ResourceRegistry registry, GameObject root, string name)
    {
        var sound = new GameObject(name, root.Transform);
        sound.AddComponent<EnvironmentSound>(e =>
        {
            e.NetherSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Idle("Wither", 1), CreatureSoundPaths.Idle("Wither", 2));
            e.time = 9f;
        });
        return sound;
    }

    // Dark smoke trailing the body: the dash's and the change's, and the energy it draws in.
    private static GameObject Smoke(GameObject under, string name)
    {
        var smoke = new GameObject(name, under.Transform);
        smoke.Transform.LocalPosition = new Vec3(0f, 1.5f, 0f);
        smoke.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Smoke;
            p.Rate = 40f;
            p.Duration = 0f;
            p.MaxParticles = 80;
            p.Speed = 1.2f;
            p.Radius = 1.2f;
            p.Size = 0.5f;
            p.Lifetime = 1.2f;
            p.StartColor = new Color(0.12f, 0.1f, 0.16f);
            p.EndColor = new Color(0.3f, 0.25f, 0.4f, 0f);
        });
        smoke.SetActive(false);
        return smoke;
    }

    // The block that rises under the body during the change: soul sand with a dark glow.
    private static GameObject AnimBlock(GameObject root)
    {
        var block = new GameObject("AnimBlock", root.Transform);
        block.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new Mesh("WitherAnimBlock", [new MeshBox { Size = new Vec3(1.4f), Tint = new Color(0.35f, 0.26f, 0.2f) }]);
            r.SharedMaterial = new Material("WitherAnimBlock");
        });
        return block;
    }

    // A bone strike: three bones bursting up out of the ground under a target, hurting what stands there.
    private static GameObject BoneStrike(ResourceRegistry registry)
    {
        var strike = new GameObject("BoneStrike") { Layer = Layers.MonsterStrikes };
        TriggerVolume.Add(strike, new Vec3(1.4f, 2f, 1.4f), new Vec3(0f, 1f, 0f));
        var bones = new GameObject("Bones", strike.Transform);
        bones.AddComponent<MeshRenderer>(r =>
        {
            var white = new Color(0.92f, 0.9f, 0.82f);
            r.Mesh = new Mesh("BoneStrike",
            [
                new MeshBox { Center = new Vec3(0f, 0.7f, 0f), Size = new Vec3(0.25f, 1.4f, 0.25f), Tint = white },
                new MeshBox { Center = new Vec3(0.35f, 0.45f, 0.2f), Size = new Vec3(0.2f, 0.9f, 0.2f), Tint = white, Rotation = Rotations.FromEuler(0f, 0f, -15f) },
                new MeshBox { Center = new Vec3(-0.3f, 0.5f, -0.25f), Size = new Vec3(0.2f, 1f, 0.2f), Tint = white, Rotation = Rotations.FromEuler(12f, 0f, 10f) },
            ]);
            r.SharedMaterial = new Material("BoneStrike");
        });
        strike.AddComponent<Animator>(a => a.Controller = new AnimatorController("BoneStrike")
            .State("Rise", new AnimationClip("BoneStrike/rise", 1f)
                .Position("Bones", (0f, new Vec3(0f, -1.2f, 0f)), (0.15f, Vec3.Zero), (0.8f, Vec3.Zero), (1f, new Vec3(0f, -1.2f, 0f)))));
        strike.AddComponent<AudioSource>(s =>
        {
            s.Clip = registry.Load<AudioClip>(BoneSound);
            s.PlayOnEnable = true;
        });
        strike.AddComponent<FireBallBoom>(f =>
        {
            (f.PlayerDamage, f.PlantsDamage, f.EnemyDamage) = (2, 12, 0);
        });
        strike.AddComponent<SelfDestroy>(s => s.DestroyTime = 1f);
        return strike;
    }

    // A beam from one of the three mouths down its lane toward the house: it flares out thin, holds, and goes.
    private static GameObject Beam(GameObject root, int mouth)
    {
        const float length = 9f;
        // Down the lanes at z 10, 14 and 18.
        var z = -3f + mouth * 4f;
        var beam = new GameObject($"HighEnergyLights{mouth + 1}", root.Transform);
        beam.Transform.LocalPosition = new Vec3(1f + length / 2f, 0.5f, z);
        TriggerVolume.Add(beam, new Vec3(length, 1.4f, 1.2f));
        var glow = new GameObject("Glow", beam.Transform);
        var material = new Material("WitherBeam") { Transparent = true };
        material.EnableEmission(0.6f, 0.7f, 0.8f);
        // A white-hot core in a sleeve of blue light.
        glow.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new Mesh("WitherBeam",
            [
                new MeshBox { Size = new Vec3(length, 0.25f, 0.25f), Tint = new Color(2f, 2f, 2.2f) },
                new MeshBox { Size = new Vec3(length - 0.2f, 0.6f, 0.6f), Tint = new Color(0.35f, 0.55f, 1.4f, 0.55f) },
            ]);
            r.SharedMaterial = material;
        });
        beam.AddComponent<Animator>(a => a.Controller = new AnimatorController("WitherBeam")
            .State("Fire", new AnimationClip("WitherBeam/fire", 1.4f)
                .Scale("Glow", (0f, new Vec3(1f, 0.1f, 0.1f)), (0.2f, Vec3.One), (1.1f, Vec3.One), (1.4f, new Vec3(1f, 0.05f, 0.05f)))
                .Event(1.35f, nameof(HighEnergyLights.SetF))));
        beam.AddComponent<HighEnergyLights>();
        beam.SetActive(false);
        return beam;
    }

    // A one-off effect that switches itself off after its time.
    private static AnimatorController Lasting(string name, float seconds, string endEvent) =>
        new AnimatorController(name).State("Show", new AnimationClip(name + "/show", seconds).Event(seconds - 0.02f, endEvent));
}
