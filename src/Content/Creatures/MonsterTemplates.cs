using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The monster templates: the art kit's models on the monsters layer with their base, behaviour, voice and drops.</summary>
public static class MonsterTemplates
{
    public const string EnemyTag = "Enemy";

    /// <summary>
    /// Monsters in a lane crowd together instead of shoving: a queue pressing on the one biting a plant
    /// would otherwise push it through the plant and on toward the house.
    /// </summary>
    public static void LetMonstersCrowd(PhysicsWorld physics) => physics.IgnoreLayerCollision(Layers.Monsters, Layers.Monsters);

    public static GameObject Zombie(ResourceRegistry registry)
    {
        var root = Walker("Zombie", MonsterModels.Zombie());
        AddBase(root, registry, "Zombie", CreatureRecords.Zombie(), health: 200);
        var bite = new GameObject("AttackBox", root.Transform);
        bite.Transform.LocalPosition = new Vec3(0.7f, 1f, 0f);
        bite.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vec3(0.6f, 1f, 0.6f);
        });
        var box = bite.AddComponent<AttackBox>();
        root.AddComponent<Animator>(a => a.Controller = CreatureAnimations.Walker(root, WalkerStyle.Zombie, attackEvent: null, fallEvent: nameof(Enemy_Zombie.FallDownSound)));
        root.AddComponent<Enemy_Zombie>(z =>
        {
            z.attackBox = box;
            z.MoveSpeed = 1f;
            z.Damage = 2;
            z.AttackSoud = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Attack("Zombie", 1));
            z.FalldOwn = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Fall("Zombie"));
        });
        return root;
    }

    public static GameObject BloodZombie(ResourceRegistry registry) => BloodZombieOf(registry, burning: false);

    /// <summary>The blood zombie whose blows set plants and the player on fire; fire cannot hurt it.</summary>
    public static GameObject FireBloodZombie(ResourceRegistry registry) => BloodZombieOf(registry, burning: true);

    public static GameObject Spider(ResourceRegistry registry)
    {
        var root = Walker("Spider", MonsterModels.Spider());
        var body = AddBase(root, registry, "Spider", CreatureRecords.Spider(), health: 160, height: 1f, radius: 0.45f);
        var origin = RayPoint(root, new Vec3(0.3f, 0.6f, 0f));
        root.AddComponent<Animator>(a => a.Controller = CreatureAnimations.Walker(root, WalkerStyle.Spider, nameof(Enemy_Spider.Attack), fallEvent: null, attackLength: 0.9f));
        root.AddComponent<Enemy_Spider>(s =>
        {
            s.Damage = 2f;
            s.MoveSpeed = 1f;
            s.RayOringin = origin;
            s.colliders = [body];
            s.AttackSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Attack("Spider", 1));
        });
        return root;
    }

    public static GameObject WitherSkeleton(ResourceRegistry registry)
    {
        var root = Walker("WitherSkeleton", MonsterModels.WitherSkeleton());
        AddBase(root, registry, "WitherSkeleton", CreatureRecords.WitherSkeleton(), health: 400, antiFire: true);
        var origin = RayPoint(root, new Vec3(0.3f, 1.1f, 0f));
        root.AddComponent<Animator>(a => a.Controller = CreatureAnimations.Walker(root, WalkerStyle.Swordsman, nameof(Enemy_Wither.Attack), fallEvent: null, attackLength: 1.5f));
        root.AddComponent<Enemy_Wither>(w =>
        {
            w.Damage = 3;
            w.MoveSpeed = 0.5f;
            w.RayOrigin = origin;
            w.SwordAttack = WitherSweep();
            w.AttackSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Attack("WitherSkeleton", 1));
        });
        return root;
    }

    public static GameObject PigLin(ResourceRegistry registry)
    {
        var root = Walker("PigLin", MonsterModels.Piglin());
        AddBase(root, registry, "PigLin", CreatureRecords.PigLin(), health: 260, isPigLin: true);
        var origin = RayPoint(root, new Vec3(0.3f, 1.1f, 0f));
        root.AddComponent<Animator>(a => a.Controller = CreatureAnimations.Walker(root, WalkerStyle.Swordsman, nameof(Enemy_PigLIn.Attack), fallEvent: null));
        root.AddComponent<Enemy_PigLIn>(p =>
        {
            p.Damage = 3;
            p.MoveSpeed = 0.6f;
            p.RayOrigin = origin;
            p.AttackSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Attack("PigLin", 1));
        });
        return root;
    }

    /// <summary>The wither skeleton's sweep: a short-lived trigger volume in front of the blade.</summary>
    public static GameObject WitherSweep()
    {
        var sweep = new GameObject("WitherSweep");
        sweep.AddComponent<PhysicsBody>(b =>
        {
            b.IsKinematic = true;
            b.UseGravity = false;
        });
        sweep.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vec3(1.6f, 2f, 1.2f);
        });
        sweep.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new Mesh("WitherSweep", [new MeshBox { Size = new Vec3(1.4f, 0.1f, 1f), Tint = new Color(0.3f, 0.3f, 0.35f, 0.6f) }]);
            r.SharedMaterial = new Material("WitherSweep") { Transparent = true };
        });
        sweep.AddComponent<Sweep_WItherSkeleton>();
        sweep.AddComponent<SelfDestroy>(s => s.DestroyTime = 0.25f);
        return sweep;
    }

    private static GameObject BloodZombieOf(ResourceRegistry registry, bool burning)
    {
        var name = burning ? "FireBloodZombie" : "BloodZombie";
        var root = Walker(name, burning ? EmberZombieModel.Instantiate() : MonsterModels.BloodZombie());
        var record = burning ? CreatureRecords.FireBloodZombie() : CreatureRecords.BloodZombie();
        AddBase(root, registry, "BloodZombie", record, health: 280, antiFire: burning);
        var origin = RayPoint(root, new Vec3(0.3f, 1.1f, 0f));
        root.AddComponent<Animator>(a => a.Controller = CreatureAnimations.Walker(root, WalkerStyle.Zombie, nameof(Enemy_BloodZombie.Attack), fallEvent: null));
        root.AddComponent<Enemy_BloodZombie>(z =>
        {
            z.Damage = burning ? 2 : 3;
            z.MoveSpeed = 0.6f;
            z.RayOrigin = origin;
            z.IsFireAttack = burning;
            z.AttackSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Attack("BloodZombie", 1));
        });
        return root;
    }

    /// <summary>A monster's gameplay root on the monsters layer, its model under it walking toward +x.</summary>
    private static GameObject Walker(string name, GameObject model)
    {
        var root = new GameObject(name) { Tag = EnemyTag, Layer = Layers.Monsters };
        CreatureMount.Monster(root, model);
        return root;
    }

    private static Transform RayPoint(GameObject root, Vec3 at)
    {
        var point = new GameObject("RayOrigin", root.Transform);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }

    /// <summary>The monster base with its record, voice, body and collider; returns the body collider.</summary>
    internal static Collider AddBase(GameObject root, ResourceRegistry registry, string voice, MonsterData record, int health,
        float height = 2f, float radius = 0.4f, bool antiFire = false, bool isPigLin = false)
    {
        root.AddComponent<PhysicsBody>(b => b.Constraints = BodyConstraints.FreezeRotation);
        var capsule = root.AddComponent<CapsuleCollider>(c =>
        {
            c.Center = new Vec3(0f, height / 2f, 0f);
            c.Height = height;
            c.Radius = radius;
        });
        var flame = new GameObject("Fire", root.Transform);
        flame.Transform.LocalPosition = new Vec3(0f, height / 2f, 0f);
        CreatureEffects.AddBodyFlames(flame, radius);
        flame.SetActive(false);
        HealthBars.Attach(root, height + 0.5f);
        root.AddComponent<Enemy>(e =>
        {
            e._data = record;
            e.Health = health;
            e.AntiFire = antiFire;
            e.IsPigLin = isPigLin;
            e.Fire = flame;
            // The model's renderers sit below its "Model" child, not on the root's own children: the
            // hurt flash and the soul tint are given them by hand, the held weapon's too.
            e.SelectMaterialByhand = true;
            e.Skinmeshrenderer = [.. root.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true)];
            e.meshRenderers = PlainRenderers(root);
            e.IdleSounds = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Idle(voice, 1), CreatureSoundPaths.Idle(voice, 2));
            e.HurtsSounds = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Hurt(voice, 1), CreatureSoundPaths.Hurt(voice, 2));
            e.DeathSounds = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Death(voice, 1));
            e.FallenStuff = CreatureDrops.Templates(registry, voice, out e.MaxFallCount, out e.FallPercentage);
        });
        return capsule;
    }

    /// <summary>The renderers of a model that are not skinned (held items and the like).</summary>
    private static MeshRenderer[] PlainRenderers(GameObject root)
    {
        var plain = new List<MeshRenderer>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer is not SkinnedMeshRenderer)
                plain.Add(renderer);
        }
        return [.. plain];
    }
}
