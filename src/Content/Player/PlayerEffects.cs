using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The effects and volumes the character's items make: the axe's hit sparks, the potion aura and
/// countdown labels, the fire patch, the TNT block and its blast, and the fire, sparks and smoke of
/// every explosion.
/// </summary>
public static class PlayerEffects
{
    public const float FireLifetime = 8f;
    public const float BlastLifetime = 0.25f;
    public const float ExplosionLifetime = 1.8f;

    public static GameObject HitPartical()
    {
        var hit = new GameObject(Player_Item.HitEffectResource);
        hit.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Burst;
            p.BurstCount = 10;
            p.Speed = 3f;
            p.Size = 0.12f;
            p.StartColor = new Color(1f, 1f, 0.85f);
        });
        hit.AddComponent<SelfDestroy>(s => s.DestroyTime = 0.8f);
        return hit;
    }

    /// <summary>The aura around a character under a potion; the character hides it when the potion ends.</summary>
    public static GameObject PotionAura()
    {
        var aura = new GameObject(Player_Steve.PotionParticleResource);
        aura.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Smoke;
            p.Rate = 8f;
            p.Duration = 0f;
            p.Radius = 0.5f;
            p.Speed = 0.6f;
            p.Size = 0.1f;
            p.StartColor = new Color(0.7f, 0.4f, 1f);
        });
        return aura;
    }

    /// <summary>A countdown label: the potion's name on the root, the seconds left on the child "Time".</summary>
    public static GameObject PotionName()
    {
        var label = UiKit.Label(null, Player_Steve.PotionLabelResource, "", Vec2.Zero, new Vec2(220f, 50f), UiKit.BodySize, align: TextAlign.MiddleLeft);
        UiKit.Label(label.GameObject, "Time", "", new Vec2(-35f, 0f), new Vec2(70f, 50f), UiKit.BodySize, align: TextAlign.MiddleRight, anchor: new Vec2(1f, 0.5f));
        return label.GameObject;
    }

    /// <summary>The row the countdown labels line up in (the card manager places it and hands it to the character).</summary>
    public static GameObject PotionShow()
    {
        var show = UiKit.Group(null, "PotionShow", new Vec2(250f, -45f), new Vec2(460f, 50f), UiKit.BottomLeft);
        show.AddComponent<HorizontalLayoutGroup>(l => l.Spacing = 10f);
        return show;
    }

    /// <summary>A patch of fire standing on a cell: a pulsing volume a little smaller than the cell, with flames.</summary>
    public static GameObject Fire()
    {
        var fire = new GameObject(Player_Item.FireResource);
        TriggerVolume.Add(fire, new Vec3(1.8f, 1.2f, 1.8f), new Vec3(0f, 0.6f, 0f), enabled: false);
        fire.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Flames;
            p.Rate = 45f;
            // Flames for as long as the patch burns.
            p.Duration = 0f;
            p.Radius = 0.75f;
            p.Speed = 1.6f;
            p.Size = 0.32f;
            p.Lifetime = 0.7f;
            p.MaxParticles = 80;
            p.StartColor = new Color(1.8f, 0.85f, 0.2f);
            p.EndColor = new Color(0.9f, 0.15f, 0f, 0f);
        });
        // A thin grey curl above the flames, so a burning cell shows from across the lawn.
        var smoke = new GameObject("Smoke", fire.Transform);
        smoke.Transform.LocalPosition = new Vec3(0f, 0.9f, 0f);
        smoke.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Smoke;
            p.Rate = 6f;
            p.Duration = 0f;
            p.Radius = 0.4f;
            p.Speed = 0.8f;
            p.Size = 0.25f;
            p.Lifetime = 1.4f;
            p.StartColor = new Color(0.35f, 0.33f, 0.32f, 0.7f);
            p.EndColor = new Color(0.5f, 0.5f, 0.5f, 0f);
        });
        fire.AddComponent<Fire_1>();
        fire.AddComponent<SelfDestroy>(s => s.DestroyTime = FireLifetime);
        return fire;
    }

    /// <summary>
    /// The block of TNT: a plant-layer block tagged "Block" with health, a body that falls onto its
    /// cell, and the lit animation (flashing and swelling) that ends in its blast.
    /// </summary>
    public static GameObject Tnt(ResourceRegistry registry)
    {
        var tnt = new GameObject(Player_Item.TntResource) { Tag = "Block", Layer = Layers.Plants };
        // The block kit's TNT on a skinned renderer, so the block reddens when monsters bite it like a plant.
        var model = new GameObject("Model", tnt.Transform);
        model.AddComponent<SkinnedMeshRenderer>(r =>
        {
            r.Mesh = BlockModels.TntMesh;
            r.SharedMaterial = BlockLooks.Material(BlockKind.Tnt);
            r.CastsBlobShadow = true;
        });
        var half = BlockModels.TntSize / 2f;
        FlashShell.Attach(model.Transform, FlashShell.Cube("TNT/Flash", BlockModels.TntSize, new Vec3(0f, half, 0f)));
        tnt.AddComponent<PhysicsBody>(b => b.Constraints = BodyConstraints.FreezeRotation);
        tnt.AddComponent<BoxCollider>(c =>
        {
            c.Center = new Vec3(0f, 0.5f, 0f);
            c.Size = new Vec3(1f, 1f, 1f);
        });
        tnt.AddComponent<Plants>(p =>
        {
            p.Atalasdata = new PlantsData { name = "TNT", Health = "100" };
            p.BreakSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.PlantBreak1, CreatureSoundPaths.PlantBreak2);
        });
        // The fuse blinks white, slowly and then faster, while the block swells from its base.
        var lit = new AnimationClip("TNT/lit", 3f)
            .Scale("Model", (0f, Vec3.One), (1f, new Vec3(1.05f)), (2f, Vec3.One), (2.8f, new Vec3(1.15f)), (3f, new Vec3(1.2f)))
            .Active("Model/Flash", (0f, true), (0.25f, false), (0.75f, true), (1f, false), (1.5f, true), (1.75f, false),
                (2.1f, true), (2.3f, false), (2.55f, true), (2.7f, false), (2.8f, true))
            .Event(3f, nameof(TNT.Boom));
        var controller = new AnimatorController("TNT")
            .Bool("Boom")
            .State("Idle", null)
            .State("Lit", lit)
            .Transition("Idle", "Lit", AnimatorCondition.If("Boom"));
        tnt.AddComponent<Animator>(a => a.Controller = controller);
        tnt.AddComponent<TNT>(t =>
        {
            t.JumpForce = 5f;
            t.TNTBoom = TntBlast();
            t.clips = [registry.Load<AudioClip>(Player_Item.IgniteSound), registry.Load<AudioClip>(PlayerSoundPaths.Fuse)];
            t.explodes = CreatureSoundPaths.Load(registry, PlayerSoundPaths.Explode1, PlayerSoundPaths.Explode2);
        });
        return tnt;
    }

    /// <summary>
    /// The TNT's blast: the fireball, sparks and smoke of <see cref="Explosion"/>, and inside it the
    /// explosion volume about three cells across that hurts everything near it hard, the character a
    /// little, and lights the TNT around it. The volume lives only a moment; the smoke drifts on.
    /// </summary>
    public static GameObject TntBlast()
    {
        var blast = Explosion("TNTBoom");
        var volume = Blast("Volume", new Vec3(5f, 3f, 5f), new Color(1f, 0.8f, 0.4f));
        volume.AddComponent<FireBallBoom>(f =>
        {
            f.PlayerDamage = 8;
            f.PlantsDamage = 60;
            f.EnemyDamage = 150;
            f.GhastDamage = 150;
        });
        volume.Transform.SetParent(blast.Transform, worldPositionStays: false);
        return blast;
    }

    /// <summary>The creeper's blast particles.</summary>
    public static GameObject CreeperSmoke() => Explosion("CreeperSmoke");

    /// <summary>
    /// What a blast looks like: a ball of fire bursting out, hot sparks falling, and grey smoke that
    /// swells and rises for a second and a half after. A pooled one goes back to its thrower's pool.
    /// </summary>
    public static GameObject Explosion(string name, bool pooled = false)
    {
        var explosion = new GameObject(name);
        // Flames glow whatever the light: the ball of fire is a quick rush of them.
        explosion.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Flames;
            p.BurstCount = 50;
            p.Rate = 150f;
            p.Duration = 0.15f;
            p.MaxParticles = 80;
            p.Speed = 4.5f;
            p.Radius = 0.6f;
            p.Size = 0.5f;
            p.Lifetime = 0.6f;
            p.StartColor = new Color(2f, 1.6f, 0.6f);
            p.EndColor = new Color(1.2f, 0.3f, 0.05f, 0f);
        });
        var sparks = new GameObject("Sparks", explosion.Transform);
        sparks.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Burst;
            p.BurstCount = 40;
            p.MaxParticles = 40;
            p.Speed = 9f;
            p.Size = 0.12f;
            p.Gravity = 12f;
            p.Lifetime = 0.9f;
            p.StartColor = new Color(2f, 1.7f, 0.9f);
            p.EndColor = new Color(1f, 0.4f, 0.1f, 0f);
        });
        // The smoke comes after the fire: a few puffs at once, then more as the fireball fades.
        var smoke = new GameObject("Smoke", explosion.Transform);
        smoke.Transform.LocalPosition = new Vec3(0f, 0.5f, 0f);
        smoke.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Smoke;
            p.BurstCount = 8;
            p.Rate = 60f;
            p.Duration = 0.6f;
            p.MaxParticles = 64;
            p.Speed = 1.8f;
            p.Radius = 1f;
            p.Size = 0.45f;
            p.Lifetime = 1.2f;
            p.StartColor = new Color(0.72f, 0.7f, 0.68f);
            p.EndColor = new Color(0.45f, 0.45f, 0.45f, 0.35f);
        });
        Lasts(explosion, ExplosionLifetime, pooled);
        return explosion;
    }

    /// <summary>A short-lived trigger volume with a body of its own and a flash of particles.</summary>
    public static GameObject Blast(string name, Vec3 size, Color flash, bool pooled = false)
    {
        var blast = new GameObject(name);
        TriggerVolume.Add(blast, size, new Vec3(0f, 0.5f, 0f));
        blast.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Burst;
            p.BurstCount = 48;
            p.Speed = 6f;
            p.Size = 0.4f;
            p.StartColor = flash;
        });
        Lasts(blast, BlastLifetime, pooled);
        return blast;
    }

    // An effect shows for its time and goes: destroyed, or parked in its thrower's pool for the next throw.
    private static void Lasts(GameObject effect, float seconds, bool pooled)
    {
        if (pooled)
            effect.AddComponent<HitEffect>(e => e.LifeTime = seconds);
        else
            effect.AddComponent<SelfDestroy>(s => s.DestroyTime = seconds);
    }
}
