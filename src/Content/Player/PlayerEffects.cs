using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The effects and volumes the character's items make: the axe's hit sparks, the potion aura and
/// countdown labels, the fire patch, the TNT block and its blast, and the creeper's blast particles.
/// </summary>
public static class PlayerEffects
{
    public const int PlantsLayer = 10;
    public const float FireLifetime = 8f;
    public const float BlastLifetime = 0.25f;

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
        var label = new GameObject(Player_Steve.PotionLabelResource);
        var rect = RectTransform.EnsureOn(label);
        rect.SizeDelta = new Vec2(220f, 50f);
        label.AddComponent<Text>(t =>
        {
            t.FontSize = 28f;
            t.Align = TextAlign.MiddleLeft;
            t.Outline = true;
        });
        var time = new GameObject("Time", label.Transform);
        var timeRect = RectTransform.EnsureOn(time);
        timeRect.AnchorMin = timeRect.AnchorMax = new Vec2(1f, 0.5f);
        timeRect.Pivot = new Vec2(1f, 0.5f);
        timeRect.SizeDelta = new Vec2(70f, 50f);
        time.AddComponent<Text>(t =>
        {
            t.FontSize = 28f;
            t.Align = TextAlign.MiddleRight;
            t.Outline = true;
        });
        return label;
    }

    /// <summary>The row the countdown labels line up in (the card manager places it and hands it to the character).</summary>
    public static GameObject PotionShow()
    {
        var show = new GameObject("PotionShow");
        var rect = RectTransform.EnsureOn(show);
        rect.AnchorMin = rect.AnchorMax = new Vec2(0f, 0f);
        rect.Pivot = new Vec2(0f, 0f);
        rect.AnchoredPosition = new Vec2(20f, -70f);
        rect.SizeDelta = new Vec2(460f, 50f);
        show.AddComponent<HorizontalLayoutGroup>(l => l.Spacing = 10f);
        return show;
    }

    /// <summary>A patch of fire standing on a cell: a pulsing volume a little smaller than the cell, with flames.</summary>
    public static GameObject Fire()
    {
        var fire = new GameObject(Player_Item.FireResource);
        fire.AddComponent<PhysicsBody>(b =>
        {
            b.IsKinematic = true;
            b.UseGravity = false;
        });
        fire.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vec3(0f, 0.6f, 0f);
            c.Size = new Vec3(1.8f, 1.2f, 1.8f);
            c.Enabled = false;
        });
        fire.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Flames;
            p.Rate = 30f;
            p.Radius = 0.8f;
            p.StartColor = new Color(1f, 0.55f, 0.1f);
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
        var tnt = new GameObject(Player_Item.TntResource) { Tag = "Block", Layer = PlantsLayer };
        var model = new GameObject("Model", tnt.Transform);
        model.Transform.LocalPosition = new Vec3(0f, 0.5f, 0f);
        model.AddComponent<SkinnedMeshRenderer>(r =>
        {
            r.Mesh = new Mesh("TNT",
            [
                new MeshBox { Size = new Vec3(1f, 1f, 1f), Tint = new Color(0.85f, 0.15f, 0.1f) },
                new MeshBox { Size = new Vec3(1.02f, 0.3f, 1.02f), Tint = new Color(0.95f, 0.95f, 0.9f) },
            ]);
            r.SharedMaterial = new Material("TNT");
            r.CastsBlobShadow = true;
        });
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
        var lit = new AnimationClip("TNT/lit", 3f)
            .Scale("Model", (0f, Vec3.One), (1f, new Vec3(1.05f)), (2f, Vec3.One), (2.8f, new Vec3(1.15f)), (3f, new Vec3(1.2f)))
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
    /// The TNT's blast: an explosion volume about three cells across that hurts everything near it hard,
    /// the character a little, lights the TNT around it and lives only a moment.
    /// </summary>
    public static GameObject TntBlast()
    {
        var blast = Blast("TNTBoom", new Vec3(5f, 3f, 5f), new Color(1f, 0.8f, 0.4f));
        blast.AddComponent<FireBallBoom>(f =>
        {
            f.PlayerDamage = 8;
            f.PlantsDamage = 60;
            f.EnemyDamage = 150;
            f.GhastDamage = 150;
        });
        return blast;
    }

    /// <summary>The creeper's blast particles.</summary>
    public static GameObject CreeperSmoke()
    {
        var smoke = new GameObject("CreeperSmoke");
        smoke.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Burst;
            p.BurstCount = 40;
            p.Speed = 5f;
            p.Size = 0.35f;
            p.StartColor = new Color(0.9f, 0.9f, 0.85f);
        });
        smoke.AddComponent<SelfDestroy>(s => s.DestroyTime = 1.5f);
        return smoke;
    }

    /// <summary>A short-lived trigger volume with a body of its own and a flash of particles.</summary>
    public static GameObject Blast(string name, Vec3 size, Color flash)
    {
        var blast = new GameObject(name);
        blast.AddComponent<PhysicsBody>(b =>
        {
            b.IsKinematic = true;
            b.UseGravity = false;
        });
        blast.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vec3(0f, 0.5f, 0f);
            c.Size = size;
        });
        blast.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Burst;
            p.BurstCount = 48;
            p.Speed = 6f;
            p.Size = 0.4f;
            p.StartColor = flash;
        });
        blast.AddComponent<SelfDestroy>(s => s.DestroyTime = BlastLifetime);
        return blast;
    }
}
