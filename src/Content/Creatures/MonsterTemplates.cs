using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The monster builders: each makes a monster's template from its record, the art kit's model on the monsters layer with its base, behaviour, voice and drops.</summary>
public static class MonsterTemplates
{
    public const string EnemyTag = "Enemy";

    /// <summary>
    /// Monsters in a lane crowd together instead of shoving: a queue pressing on the one biting a plant
    /// would otherwise push it through the plant and on toward the house.
    /// </summary>
    public static void LetMonstersCrowd(PhysicsWorld physics) => physics.IgnoreLayerCollision(Layers.Monsters, Layers.Monsters);

    public static GameObject Zombie(ResourceRegistry registry, MonsterRecord record)
    {
        var root = Walker(record);
        AddBase(root, registry, record);
        var bite = new GameObject("AttackBox", root.Transform);
        bite.Transform.LocalPosition = new Vec3(0.7f, 1f, 0f);
        bite.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vec3(0.6f, 1f, 0.6f);
        });
        var box = bite.AddComponent<AttackBox>();
        root.AddComponent<Animator>(a => a.Controller = CreatureAnimations.Walker(root, WalkerStyle.Zombie, attackEvent: null, fallEvent: nameof(Enemy_Zombie.FallDownSound), record.AttackLength));
        root.AddComponent<Enemy_Zombie>(z =>
        {
            z.attackBox = box;
            z.MoveSpeed = record.MoveSpeed;
            z.Damage = record.Damage;
            z.AttackSoud = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Attack(record.Voice, 1));
            z.FalldOwn = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Fall(record.Voice));
        });
        return root;
    }

    /// <summary>The blood zombie; with <see cref="MonsterRecord.FireAttack"/> its blows set plants and the player on fire.</summary>
    public static GameObject BloodZombie(ResourceRegistry registry, MonsterRecord record)
    {
        var root = Walker(record);
        AddBase(root, registry, record);
        var origin = RayPoint(root, new Vec3(0.3f, record.RayHeight, 0f));
        root.AddComponent<Animator>(a => a.Controller = CreatureAnimations.Walker(root, WalkerStyle.Zombie, nameof(Enemy_BloodZombie.Attack), fallEvent: null, record.AttackLength));
        root.AddComponent<Enemy_BloodZombie>(z =>
        {
            z.Damage = record.Damage;
            z.MoveSpeed = record.MoveSpeed;
            z.RayOrigin = origin;
            z.IsFireAttack = record.FireAttack;
            z.AttackSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Attack(record.Voice, 1));
        });
        return root;
    }

    public static GameObject Spider(ResourceRegistry registry, MonsterRecord record)
    {
        var root = Walker(record);
        var body = AddBase(root, registry, record);
        var origin = RayPoint(root, new Vec3(0.3f, record.RayHeight, 0f));
        root.AddComponent<Animator>(a => a.Controller = CreatureAnimations.Walker(root, WalkerStyle.Spider, nameof(Enemy_Spider.Attack), fallEvent: null, record.AttackLength));
        root.AddComponent<Enemy_Spider>(s =>
        {
            s.Damage = record.Damage;
            s.MoveSpeed = record.MoveSpeed;
            s.RayOringin = origin;
            s.colliders = [body];
            s.AttackSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Attack(record.Voice, 1));
        });
        return root;
    }

    public static GameObject WitherSkeleton(ResourceRegistry registry, MonsterRecord record)
    {
        var root = Walker(record);
        AddBase(root, registry, record);
        var origin = RayPoint(root, new Vec3(0.3f, record.RayHeight, 0f));
        root.AddComponent<Animator>(a => a.Controller = CreatureAnimations.Walker(root, WalkerStyle.Swordsman, nameof(Enemy_Wither.Attack), fallEvent: null, record.AttackLength));
        root.AddComponent<Enemy_Wither>(w =>
        {
            w.Damage = record.Damage;
            w.MoveSpeed = record.MoveSpeed;
            w.RayOrigin = origin;
            w.SwordAttack = WitherSweep();
            w.AttackSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Attack(record.Voice, 1));
        });
        return root;
    }

    public static GameObject PigLin(ResourceRegistry registry, MonsterRecord record)
    {
        var root = Walker(record);
        AddBase(root, registry, record, isPigLin: true);
        var origin = RayPoint(root, new Vec3(0.3f, record.RayHeight, 0f));
        root.AddComponent<Animator>(a => a.Controller = CreatureAnimations.Walker(root, WalkerStyle.Swordsman, nameof(Enemy_PigLIn.Attack), fallEvent: null, record.AttackLength));
        root.AddComponent<Enemy_PigLIn>(p =>
        {
            p.Damage = record.Damage;
            p.MoveSpeed = record.MoveSpeed;
            p.RayOrigin = origin;
            p.IsBrute = record.Brute;
            p.AttackSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Attack(record.Voice, 1));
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

    /// <summary>A monster's gameplay root on the monsters layer, its model under it walking toward +x.</summary>
    internal static GameObject Walker(MonsterRecord record)
    {
        var root = new GameObject(record.TemplateName) { Tag = EnemyTag, Layer = Layers.Monsters };
        CreatureMount.Monster(root, ModelCatalog.Make(record.Model));
        return root;
    }

    internal static Transform RayPoint(GameObject root, Vec3 at)
    {
        var point = new GameObject("RayOrigin", root.Transform);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }

    /// <summary>The monster base with its almanac page, voice, drops, body and collider; returns the body collider.</summary>
    internal static Collider AddBase(GameObject root, ResourceRegistry registry, MonsterRecord record, bool isPigLin = false)
    {
        var height = record.BodyHeight;
        var radius = record.BodyRadius;
        var voice = record.Voice;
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
        root.AddComponent<Enemy>(e =>
        {
            e._data = record.Page();
            e.Health = record.Health;
            e.AntiFire = record.FireProof;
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
            e.FallenStuff = Drops(registry, record, out e.MaxFallCount, out e.FallPercentage);
        });
        return capsule;
    }

    /// <summary>The item templates of a monster's drops, with their counts and chances.</summary>
    private static GameObject[] Drops(ResourceRegistry registry, MonsterRecord record, out float[] maxCount, out float[] chance)
    {
        var drops = record.Drops;
        var items = new GameObject[drops.Length];
        maxCount = new float[drops.Length];
        chance = new float[drops.Length];
        for (var i = 0; i < drops.Length; i++)
        {
            items[i] = registry.Require<GameObject>(drops[i].Item);
            maxCount[i] = drops[i].MaxCount;
            chance[i] = drops[i].Chance;
        }
        return items;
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
