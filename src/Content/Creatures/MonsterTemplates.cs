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
        var bite = new GameObject("AttackBox", root.Transform) { Layer = Layers.MonsterStrikes };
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
    public static GameObject BloodZombie(ResourceRegistry registry, MonsterRecord record) =>
        RayWalker<Enemy_BloodZombie>(registry, record, WalkerStyle.Zombie, nameof(Enemy_BloodZombie.Attack), (z, origin, _, blow) =>
        {
            (z.Damage, z.MoveSpeed, z.RayOrigin, z.AttackSound) = (record.Damage, record.MoveSpeed, origin, blow);
            z.IsFireAttack = record.FireAttack;
        });

    public static GameObject Spider(ResourceRegistry registry, MonsterRecord record) =>
        RayWalker<Enemy_Spider>(registry, record, WalkerStyle.Spider, nameof(Enemy_Spider.Attack), (s, origin, body, blow) =>
        {
            (s.Damage, s.MoveSpeed, s.RayOringin, s.AttackSound) = (record.Damage, record.MoveSpeed, origin, blow);
            s.colliders = [body];
        });

    public static GameObject WitherSkeleton(ResourceRegistry registry, MonsterRecord record) =>
        RayWalker<Enemy_Wither>(registry, record, WalkerStyle.Swordsman, nameof(Enemy_Wither.Attack), (w, origin, _, blow) =>
        {
            (w.Damage, w.MoveSpeed, w.RayOrigin, w.AttackSound) = (record.Damage, record.MoveSpeed, origin, blow);
            w.SwordAttack = WitherSweep();
        });

    public static GameObject PigLin(ResourceRegistry registry, MonsterRecord record) =>
        RayWalker<Enemy_PigLIn>(registry, record, WalkerStyle.Swordsman, nameof(Enemy_PigLIn.Attack), (p, origin, _, blow) =>
        {
            (p.Damage, p.MoveSpeed, p.RayOrigin, p.AttackSound) = (record.Damage, record.MoveSpeed, origin, blow);
            p.IsBrute = record.Brute;
        }, isPigLin: true);

    /// <summary>
    /// A walker that looks ahead along a ray and strikes on its attack animation's event: its base, the
    /// ray's starting point, its walk and its behaviour <typeparamref name="T"/>, which
    /// <paramref name="wire"/> hands the ray point, the body collider and the blow's sounds.
    /// </summary>
    private static GameObject RayWalker<T>(ResourceRegistry registry, MonsterRecord record, WalkerStyle style, string attackEvent,
        Action<T, Transform, Collider, AudioClip[]> wire, bool isPigLin = false) where T : Component, new()
    {
        var root = Walker(record);
        var body = AddBase(root, registry, record, isPigLin);
        var origin = RayPoint(root, new Vec3(0.3f, record.RayHeight, 0f));
        var blow = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Attack(record.Voice, 1));
        root.AddComponent<Animator>(a => a.Controller = CreatureAnimations.Walker(root, style, attackEvent, fallEvent: null, record.AttackLength));
        root.AddComponent<T>(c => wire(c, origin, body, blow));
        return root;
    }

    /// <summary>The wither skeleton's sweep: a short-lived trigger volume in front of the blade.</summary>
    public static GameObject WitherSweep()
    {
        var sweep = new GameObject("WitherSweep") { Layer = Layers.MonsterStrikes };
        TriggerVolume.Add(sweep, new Vec3(1.6f, 2f, 1.2f));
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
        HealthBars.Attach(root, height + 0.5f);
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
