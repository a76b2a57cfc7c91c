using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The plant builders: each makes a plant's template from its record, the art kit's model on the plants layer facing the monsters.</summary>
public static class PlantTemplates
{
    public const string PlantsTag = "Plants";
    public const string BulletTag = "Bullet";

    /// <summary>
    /// Height of a shooter's muzzle above its cell's top: the middle of the model's snout, low enough
    /// that a pea meets the shortest monster (the spider, under a unit tall) as well as the tall ones.
    /// </summary>
    public const float MuzzleHeight = 11f * PlantModels.UnitsPerTexel;

    /// <summary>How far in front of the stem the pea leaves: the tip of the snout's rim.</summary>
    public const float MuzzleReach = 10f * PlantModels.UnitsPerTexel;

    /// <summary>A shooter whose component is <typeparamref name="T"/>, firing the bullet its record names.</summary>
    public static GameObject Shooter<T>(ResourceRegistry registry, PlantRecord record) where T : StraightShooter, new()
    {
        var shooter = record.Shooter!;
        var root = PlantRoot(record, registry);
        CreatureMount.Plant(root, ModelCatalog.Make(record.Model));
        var muzzle = new GameObject("Firepoint", root.Transform);
        muzzle.Transform.LocalPosition = new Vec3(-MuzzleReach, MuzzleHeight, 0f);
        root.AddComponent<Animator>(a => a.Controller = CreatureAnimations.Shooter(root, shooter.Cycle, shooter.ShotTimes));
        root.AddComponent<T>(s =>
        {
            s.Firepoint = muzzle;
            s.Bullet = registry.Require<GameObject>(shooter.Bullet);
            s.audioClips = CreatureSoundPaths.Load(registry, CreatureSoundPaths.PeaShoot);
        });
        return root;
    }

    public static GameObject Sunflower(ResourceRegistry registry, PlantRecord record)
    {
        var root = PlantRoot(record, registry);
        CreatureMount.Plant(root, ModelCatalog.Make(record.Model));
        root.AddComponent<Animator>(a => a.Controller = CreatureAnimations.Sunflower(root));
        root.AddComponent<Sunflower>(s =>
        {
            s.sun = SunTemplates.Normal(registry);
            s.Period = record.Producer!.Period;
        });
        return root;
    }

    /// <summary>The sun mushroom with its small and grown colliders and its awake and asleep looks.</summary>
    public static GameObject SunShroom(ResourceRegistry registry, PlantRecord record)
    {
        var root = PlantRoot(record, registry, withCollider: false);
        CreatureMount.Plant(root, ModelCatalog.Make(record.Model));
        // Small until it grows: the grown stalk stays folded away from the first frame on.
        root.Transform.Find("Body/" + SunMushroomModel.GrownStalk)!.LocalScale = Vec3.Zero;
        var small = root.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vec3(0f, 0.35f, 0f);
            c.Size = new Vec3(0.7f, 0.7f, 0.7f);
        });
        var grown = root.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vec3(0f, 0.6f, 0f);
            c.Size = new Vec3(1.1f, 1.2f, 1.1f);
            c.Enabled = false;
        });
        var sleep = SleepMarker(root, height: 1.4f);
        root.AddComponent<Animator>(a => a.Controller = CreatureAnimations.SunShroom());
        root.AddComponent<SunShroom>(s =>
        {
            s.sun = [SunTemplates.Small(registry), SunTemplates.Normal(registry)];
            s.SummonSpeed = record.Producer!.Period;
            s.GrowTime = record.Producer.GrowTime;
            s._collider = [small, grown];
            s._materials = [SunMushroomModel.Awake, PlantModels.SunMushroomAsleep];
            s.ZZZZ = sleep;
            s._meshRenderer = root.Transform.Find("Body")!.GameObject.GetComponent<SkinnedMeshRenderer>();
        });
        return root;
    }

    /// <summary>The ordinary pea; it hits harder with fire.</summary>
    public static GameObject Pea(ResourceRegistry registry, BulletRecord record)
    {
        var pea = BulletRoot(record.TemplateName, new Color(0.5f, 0.95f, 0.3f));
        var flame = new GameObject("Fire", pea.Transform);
        CreatureEffects.AddBodyFlames(flame, radius: 0.1f);
        flame.SetActive(false);
        pea.AddComponent<Bullet>(b =>
        {
            b.BulletSpeed = record.Speed;
            b.Damage = record.Damage;
            b.HitSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.PeaHit1, CreatureSoundPaths.PeaHit2);
            b.FirSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.PeaFireHit);
            b.fire = flame;
            b.firepea = new Material("FirePea") { Color = new Color(1f, 0.5f, 0.1f) };
            b.firepea.EnableEmission(0.08f, 1f, 1.2f);
        });
        return pea;
    }

    /// <summary>A short-lived pea for the mushrooms that shoot near.</summary>
    public static GameObject ShortPea(ResourceRegistry registry, float lifeTime, int damage, float speed = 8f, string name = "ShortPea")
    {
        var pea = BulletRoot(name, new Color(0.8f, 0.5f, 0.95f));
        pea.AddComponent<BulletM>(b =>
        {
            b.BulletSpeed = speed;
            b.Damage = damage;
            b.DisTime = lifeTime;
            b.HitSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.PeaHit1);
        });
        return pea;
    }

    /// <summary>The soul-sand pea, which slows the monster it hits.</summary>
    public static GameObject SoulPea(ResourceRegistry registry, BulletRecord record)
    {
        var pea = BulletRoot(record.TemplateName, new Color(0.4f, 0.3f, 0.22f));
        pea.AddComponent<SoulSandBullet>(b =>
        {
            b.BulletSpeed = record.Speed;
            b.Damage = record.Damage;
            b.HitSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.PeaHit1, CreatureSoundPaths.PeaHit2);
            b.HitSound2 = CreatureSoundPaths.Load(registry, CreatureSoundPaths.SoulHit);
        });
        return pea;
    }

    /// <summary>The sleep marker of a mushroom, hidden until it falls asleep, floating <paramref name="height"/> over its feet.</summary>
    internal static GameObject SleepMarker(GameObject root, float height)
    {
        var sleep = new GameObject("ZZZZ", root.Transform);
        sleep.Transform.LocalPosition = new Vec3(0f, height, 0f);
        sleep.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new Mesh("Mushroom/zzz", [new MeshBox { Size = new Vec3(0.3f, 0.3f, 0.05f), Tint = new Color(0.8f, 0.85f, 1f) }]);
            r.SharedMaterial = new Material("zzz");
        });
        sleep.SetActive(false);
        return sleep;
    }

    /// <summary>
    /// The plant's root: its record, its sounds and a trigger volume on the plants layer, which the
    /// cell's upward ray, the monsters' rays and the zombie's bite volume all find.
    /// </summary>
    internal static GameObject PlantRoot(PlantRecord record, ResourceRegistry registry, bool withCollider = true)
    {
        var root = new GameObject(record.TemplateName) { Tag = PlantsTag, Layer = Layers.Plants };
        if (withCollider)
        {
            root.AddComponent<BoxCollider>(c =>
            {
                c.IsTrigger = true;
                c.Center = new Vec3(0f, 0.8f, 0f);
                c.Size = new Vec3(1.2f, 1.6f, 1.2f);
            });
        }
        HealthBars.Attach(root, 2f);
        root.AddComponent<Plants>(p =>
        {
            p.Atalasdata = record.Page();
            p.DeadSound = registry.Load<AudioClip>(CreatureSoundPaths.PlantDeath);
            p.BreakSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.PlantBreak1, CreatureSoundPaths.PlantBreak2);
        });
        return root;
    }

    internal static GameObject BulletRoot(string name, Color color)
    {
        var pea = new GameObject(name) { Tag = BulletTag };
        pea.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new Mesh(name, [new MeshBox { Size = new Vec3(0.3f, 0.3f, 0.3f), Tint = color }]);
            r.SharedMaterial = new Material(name);
        });
        pea.AddComponent<PhysicsBody>(b => b.UseGravity = false);
        pea.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 0.15f;
        });
        return pea;
    }
}
