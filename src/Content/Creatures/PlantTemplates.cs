using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The plant templates: box models on the plants layer, their records, shooters and producers.</summary>
public static class PlantTemplates
{
    public const int PlantsLayer = 10;
    public const string PlantsTag = "Plants";
    public const string BulletTag = "Bullet";

    /// <summary>Height of a shooter's muzzle above its cell's top.</summary>
    public const float MuzzleHeight = 0.8f;

    private static readonly Color Leaf = new(0.35f, 0.8f, 0.25f);
    private static readonly Color DarkLeaf = new(0.2f, 0.55f, 0.15f);
    private static readonly Color Soul = new(0.45f, 0.33f, 0.25f);
    private static readonly Color Petal = new(1f, 0.85f, 0.1f);
    private static readonly Color Seed = new(0.45f, 0.28f, 0.1f);
    private static readonly Color Mushroom = new(0.95f, 0.75f, 0.2f);

    public static GameObject PeaShooter(ResourceRegistry registry) =>
        Shooter<PeaShooter_single>("PeaShooter", CreatureRecords.PeaShooter(), Leaf, Pea(registry), registry, 0.5f);

    /// <summary>The double shooter: the same pea, but its shooting cycle lets two go.</summary>
    public static GameObject DoubleShooter(ResourceRegistry registry) =>
        Shooter<PeaShooter_single>("DoubleShooter", CreatureRecords.DoubleShooter(), DarkLeaf, Pea(registry), registry, 0.5f, 0.75f);

    public static GameObject SoulSandShooter(ResourceRegistry registry) =>
        Shooter<SoulSand_Shooter>("SoulSandShooter", CreatureRecords.SoulSandShooter(), Soul, SoulPea(registry), registry, 0.5f);

    public static GameObject Sunflower(ResourceRegistry registry)
    {
        var root = PlantRoot("Sunflower", CreatureRecords.Sunflower(), registry);
        BoxParts.Add(root, "Stem", new Vec3(0f, 0.5f, 0f), new Vec3(0.15f, 1f, 0.15f), DarkLeaf);
        BoxParts.Add(root, "Petals", new Vec3(-0.05f, 1.25f, 0f), new Vec3(0.1f, 0.9f, 0.9f), Petal);
        BoxParts.Add(root, "Head", new Vec3(-0.1f, 1.25f, 0f), new Vec3(0.12f, 0.5f, 0.5f), Seed);
        root.AddComponent<Animator>(a => a.Controller = CreatureAnimations.Sunflower());
        root.AddComponent<Sunflower>(s => s.sun = SunTemplates.Normal(registry));
        return root;
    }

    /// <summary>The sun mushroom with its small and grown colliders and its awake and asleep looks.</summary>
    public static GameObject SunShroom(ResourceRegistry registry)
    {
        var root = PlantRoot("SunShroom", CreatureRecords.SunShroom(), registry, withCollider: false);
        BoxParts.Add(root, "Stem", new Vec3(0f, 0.2f, 0f), new Vec3(0f, 0.2f, 0f), new Vec3(0.35f, 0.4f, 0.35f), new Color(0.95f, 0.9f, 0.75f));
        var cap = BoxParts.Add(root, "Cap", new Vec3(0f, 0.4f, 0f), new Vec3(0f, 0.25f, 0f), new Vec3(0.8f, 0.5f, 0.8f), Mushroom);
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
        var sleep = new GameObject("ZZZZ", root.Transform);
        sleep.Transform.LocalPosition = new Vec3(0f, 1.4f, 0f);
        sleep.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new Mesh("SunShroom/zzz", [new MeshBox { Size = new Vec3(0.3f, 0.3f, 0.05f), Tint = new Color(0.8f, 0.85f, 1f) }]);
            r.SharedMaterial = new Material("zzz");
        });
        sleep.SetActive(false);
        root.AddComponent<Animator>(a => a.Controller = CreatureAnimations.SunShroom());
        root.AddComponent<SunShroom>(s =>
        {
            s.sun = [SunTemplates.Small(registry), SunTemplates.Normal(registry)];
            s._collider = [small, grown];
            s._materials = [new Material("SunShroom/awake"), new Material("SunShroom/asleep") { Color = new Color(0.55f, 0.55f, 0.7f) }];
            s.ZZZZ = sleep;
            s._meshRenderer = cap.GetComponent<SkinnedMeshRenderer>();
        });
        return root;
    }

    /// <summary>The ordinary pea: 20 damage, 30 with fire.</summary>
    public static GameObject Pea(ResourceRegistry registry)
    {
        var pea = BulletRoot("Pea", new Color(0.5f, 0.95f, 0.3f));
        var flame = new GameObject("Fire", pea.Transform);
        flame.AddComponent<ParticleEffect>(p => p.Kind = ParticleKind.Flames);
        flame.SetActive(false);
        pea.AddComponent<Bullet>(b =>
        {
            b.BulletSpeed = 8f;
            b.Damage = 20;
            b.HitSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.PeaHit1, CreatureSoundPaths.PeaHit2);
            b.FirSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.PeaFireHit);
            b.fire = flame;
            b.firepea = new Material("FirePea") { Color = new Color(1f, 0.5f, 0.1f) };
            b.firepea.EnableEmission(0.08f, 1f, 1.2f);
        });
        return pea;
    }

    /// <summary>A short-lived pea for the mushrooms that shoot near.</summary>
    public static GameObject ShortPea(ResourceRegistry registry, float lifeTime, int damage)
    {
        var pea = BulletRoot("ShortPea", new Color(0.8f, 0.5f, 0.95f));
        pea.AddComponent<BulletM>(b =>
        {
            b.BulletSpeed = 8f;
            b.Damage = damage;
            b.DisTime = lifeTime;
            b.HitSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.PeaHit1);
        });
        return pea;
    }

    public static GameObject SoulPea(ResourceRegistry registry)
    {
        var pea = BulletRoot("SoulPea", new Color(0.4f, 0.3f, 0.22f));
        pea.AddComponent<SoulSandBullet>(b =>
        {
            b.BulletSpeed = 8f;
            b.Damage = 20;
            b.HitSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.PeaHit1, CreatureSoundPaths.PeaHit2);
            b.HitSound2 = CreatureSoundPaths.Load(registry, CreatureSoundPaths.SoulHit);
        });
        return pea;
    }

    private static GameObject Shooter<T>(string name, PlantsData record, Color color, GameObject bullet, ResourceRegistry registry,
        params float[] shotTimes) where T : StraightShooter, new()
    {
        // The muzzle sits low enough that a pea meets the shortest monster (the spider, under a unit
        // tall) as well as the tall ones.
        var root = PlantRoot(name, record, registry);
        BoxParts.Add(root, "Stem", new Vec3(0f, 0.3f, 0f), new Vec3(0.15f, 0.6f, 0.15f), DarkLeaf);
        BoxParts.Add(root, "Leaves", new Vec3(0f, 0.05f, 0f), new Vec3(0.9f, 0.1f, 0.9f), DarkLeaf);
        BoxParts.Add(root, "Head", new Vec3(0f, MuzzleHeight, 0f), new Vec3(0.6f, 0.6f, 0.6f), color);
        BoxParts.Add(root, "Snout", new Vec3(-0.4f, MuzzleHeight, 0f), new Vec3(0.3f, 0.3f, 0.3f), color);
        var muzzle = new GameObject("Firepoint", root.Transform);
        muzzle.Transform.LocalPosition = new Vec3(-0.6f, MuzzleHeight, 0f);
        root.AddComponent<Animator>(a => a.Controller = CreatureAnimations.Shooter(name, shotTimes));
        root.AddComponent<T>(s =>
        {
            s.Firepoint = muzzle;
            s.Bullet = bullet;
            s.audioClips = CreatureSoundPaths.Load(registry, CreatureSoundPaths.PeaShoot);
        });
        return root;
    }

    /// <summary>
    /// The plant's root: its record, its sounds and a trigger volume on the plants layer, which the
    /// cell's upward ray, the monsters' rays and the zombie's bite volume all find.
    /// </summary>
    private static GameObject PlantRoot(string name, PlantsData record, ResourceRegistry registry, bool withCollider = true)
    {
        var root = new GameObject(name) { Tag = PlantsTag, Layer = PlantsLayer };
        if (withCollider)
        {
            root.AddComponent<BoxCollider>(c =>
            {
                c.IsTrigger = true;
                c.Center = new Vec3(0f, 0.8f, 0f);
                c.Size = new Vec3(1.2f, 1.6f, 1.2f);
            });
        }
        root.AddComponent<Plants>(p =>
        {
            p.Atalasdata = record;
            p.DeadSound = registry.Load<AudioClip>(CreatureSoundPaths.PlantDeath);
            p.BreakSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.PlantBreak1, CreatureSoundPaths.PlantBreak2);
        });
        return root;
    }

    private static GameObject BulletRoot(string name, Color color)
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
