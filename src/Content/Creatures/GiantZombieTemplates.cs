using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The giant zombie boss and the things its blows make: the slam volume in front of it, the shock wave
/// it sends down its lane (and the weaker ripple its slam adds from its second stage), the dust at its
/// feet, and the fireballs its roar calls from the sky. It does not walk: it stands where the level
/// puts it, a kinematic body gliding from lane to lane.
/// </summary>
public static class GiantZombieTemplates
{
    /// <summary>The slam volume: a cell and a bit in front of the boss, the width of its lane.</summary>
    public static readonly Vec3 SlamSize = new(2.8f, 2f, 1.8f);
    public static readonly Vec3 SlamAt = new(2.6f, 0.8f, 0f);

    /// <summary>Where its fireballs appear, high over its head.</summary>
    public static readonly Vec3 FireStart = new(0f, 8f, 0f);

    public const float WaveSpeed = 12f;
    public const float RippleSpeed = 9f;
    public const float MeteorSpeed = 9f;

    public static GameObject GiantZombie(ResourceRegistry registry, MonsterRecord record)
    {
        var root = MonsterTemplates.Walker(record);
        MonsterTemplates.AddBase(root, registry, record);
        var body = root.GetComponent<PhysicsBody>()!;
        body.IsKinematic = true;
        body.UseGravity = false;
        var enemy = root.GetComponent<Enemy>()!;
        enemy.IsBoss = true;
        enemy.IsAutoJump = false;
        enemy.有多少死亡动画 = 1;
        enemy.死亡声音发出时间 = 0.2f;
        enemy.掉落延迟时间 = GiantZombieAnimations.DeathLength;

        var slam = new GameObject("AtkNormol", root.Transform);
        slam.Transform.LocalPosition = SlamAt;
        TriggerVolume.Add(slam, SlamSize);
        slam.AddComponent<AtKnORM>(s => s.Self = root);
        slam.SetActive(false);

        var dirt = new GameObject("DirtPar", root.Transform);
        dirt.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Smoke;
            p.Rate = 30f;
            p.Duration = 2f;
            p.BurstCount = 10;
            p.Radius = 1.6f;
            p.Size = 0.6f;
            p.Lifetime = 1.2f;
            p.StartColor = new Color(0.55f, 0.42f, 0.3f);
            p.EndColor = new Color(0.45f, 0.38f, 0.3f, 0f);
        });
        dirt.SetActive(false);

        var fireStart = new GameObject("FireStart", root.Transform);
        fireStart.Transform.LocalPosition = FireStart;

        var eyes = new GameObject[GiantZombieModel.EyePaths.Length];
        for (var i = 0; i < eyes.Length; i++)
            eyes[i] = root.Transform.Find($"{CreatureMount.ModelName}/{GiantZombieModel.EyePaths[i]}")?.GameObject
                ?? throw new InvalidOperationException("The giant zombie's model has no white eyes.");

        root.AddComponent<Animator>(a => a.Controller = GiantZombieAnimations.Controller(root));
        var movement = root.AddComponent<Enemy_GiantZombie>(g => g.GlideRate = record.MoveSpeed);
        movement._animator = root.GetComponent<Animator>();
        var voice = record.Voice;
        root.AddComponent<Boss_GiantZombie>(b =>
        {
            b.Dash = Wave(registry, weak: false);
            b.HitGround = Wave(registry, weak: true);
            b.AtkNormol = slam;
            b.DirtPar = dirt;
            b.Partical_Grass = GrassBurst();
            b.egiant = movement;
            b.enemy = enemy;
            b.eyes = eyes;
            b.FireBall = Meteor(registry);
            b.startpos = fireStart.Transform;
            b.audioclip = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Attack(voice, 1), CreatureSoundPaths.Idle(voice, 1),
                CreatureSoundPaths.Idle(voice, 2), CreatureSoundPaths.GiantGrowl3, CreatureSoundPaths.Death(voice, 1),
                CreatureSoundPaths.GiantRoar1, CreatureSoundPaths.GiantRoar2);
        });
        return root;
    }

    /// <summary>
    /// The shock wave along the lane: a low rolling band of dust on a trigger box. The full wave crushes
    /// what it passes; the weak one (<see cref="Attack_Dash.IsOther"/>) only bruises it.
    /// </summary>
    public static GameObject Wave(ResourceRegistry registry, bool weak)
    {
        var wave = new GameObject(weak ? "GiantRipple" : "GiantShockWave");
        wave.AddComponent<PhysicsBody>(b => b.UseGravity = false);
        var size = weak ? new Vec3(1.2f, 1f, 1.4f) : new Vec3(1.6f, 1.6f, 1.7f);
        wave.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = size;
            c.Center = new Vec3(0f, size.Y / 2f, 0f);
        });
        var tint = weak ? new Color(0.6f, 0.5f, 0.35f, 0.5f) : new Color(0.75f, 0.6f, 0.4f, 0.7f);
        wave.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new Mesh(wave.Name, [new MeshBox { Center = new Vec3(0f, size.Y * 0.3f, 0f), Size = new Vec3(size.X, size.Y * 0.6f, size.Z), Tint = tint }]);
            r.SharedMaterial = new Material(wave.Name) { Transparent = true };
        });
        wave.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Smoke;
            p.Rate = weak ? 20f : 45f;
            p.Duration = 4f;
            p.BurstCount = 6;
            p.Radius = size.Z / 2f;
            p.Size = 0.5f;
            p.Lifetime = 0.7f;
            p.StartColor = new Color(0.6f, 0.48f, 0.34f);
            p.EndColor = new Color(0.5f, 0.42f, 0.32f, 0f);
        });
        wave.AddComponent<Attack_Dash>(d =>
        {
            d.Speed = weak ? RippleSpeed : WaveSpeed;
            d.IsOther = weak;
            d.audioc = registry.Load<AudioClip>(CreatureSoundPaths.GiantShockWave);
        });
        return wave;
    }

    /// <summary>A fireball from the sky: the flyers' fireball look, larger, on a solid sphere that bursts in a fireball blast.</summary>
    public static GameObject Meteor(ResourceRegistry registry)
    {
        const float size = 0.9f;
        var ball = new GameObject("Meteorite");
        ball.AddComponent<PhysicsBody>(b => b.UseGravity = false);
        ball.AddComponent<SphereCollider>(c => c.Radius = size / 2f);
        var glow = new Material("Meteorite") { Color = new Color(1.8f, 0.7f, 0.2f) };
        glow.EnableEmission(0.06f, 1f, 1f);
        ball.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new Mesh("Meteorite", [new MeshBox { Size = new Vec3(size), Tint = new Color(1f, 0.5f, 0.12f) }]);
            r.SharedMaterial = glow;
        });
        CreatureEffects.AddBodyFlames(ball, size / 2f);
        ball.AddComponent<Meteorite>(m =>
        {
            m.Speed = MeteorSpeed;
            m.Fire = registry.Load<AudioClip>(CreatureSoundPaths.MeteorFall);
            m.Explode = CreatureSoundPaths.Load(registry, PlayerSoundPaths.Explode1, PlayerSoundPaths.Explode2);
            m.HitPartical = PlayerEffects.Explosion("MeteoriteFlames");
            var blast = PlayerEffects.Blast("MeteoriteBoom", FlyerTemplates.BlastSize, new Color(2f, 1.1f, 0.3f));
            blast.AddComponent<FireBallBoom>();
            m.BoomBOX = blast;
        });
        return ball;
    }

    // Clods of grass and earth flung up where the slam lands.
    private static GameObject GrassBurst()
    {
        var burst = new GameObject("GrassBurst");
        burst.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Burst;
            p.BurstCount = 40;
            p.MaxParticles = 40;
            p.Speed = 6f;
            p.Size = 0.22f;
            p.Gravity = 14f;
            p.Radius = 1f;
            p.Lifetime = 1f;
            p.StartColor = new Color(0.35f, 0.6f, 0.25f);
            p.EndColor = new Color(0.4f, 0.3f, 0.2f, 0f);
        });
        burst.AddComponent<SelfDestroy>(s => s.DestroyTime = 1.2f);
        return burst;
    }
}
