using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The fighting mushrooms and what they shoot, built from their records.</summary>
public static class MushroomTemplates
{
    /// <summary>The muzzle's height above the cell: low, so the spores and fumes meet the spider as well as the tall monsters.</summary>
    public const float MuzzleHeight = 0.35f;

    /// <summary>The big mushroom's fumes reach this far down the lane from its muzzle.</summary>
    public const float FumeReach = 8f;

    public static GameObject SmallMushroom(ResourceRegistry registry, PlantRecord record) =>
        NightShooter<SmallMushR>(registry, record, NightMushroomModels.SmallAsleep, muzzleReach: 0.35f, sleepHeight: 0.9f, CreatureSoundPaths.SporePuff);

    public static GameObject BigMushroom(ResourceRegistry registry, PlantRecord record) =>
        NightShooter<BigSgroom>(registry, record, NightMushroomModels.BigAsleep, muzzleReach: 0.45f, sleepHeight: 1.3f, CreatureSoundPaths.Fume);

    /// <summary>The magnet mushroom: it rests, charges and pulls by its animation; its field throws grey-blue sparks out to its reach.</summary>
    public static GameObject Magnet(ResourceRegistry registry, PlantRecord record)
    {
        var numbers = record.Magnet!;
        var root = PlantTemplates.PlantRoot(record, registry);
        CreatureMount.Plant(root, ModelCatalog.Make(record.Model));
        var field = new GameObject("Field", root.Transform);
        field.Transform.LocalPosition = new Vec3(0f, 0.8f, 0f);
        var sparks = field.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Burst;
            p.PlayOnEnable = false;
            p.BurstCount = 24;
            p.Radius = 0.3f;
            p.Lifetime = 0.6f;
            p.Speed = numbers.Reach / 0.6f;
            p.Size = 0.18f;
            p.StartColor = new Color(0.75f, 0.85f, 1.3f, 0.9f);
            p.EndColor = new Color(0.5f, 0.6f, 0.9f, 0f);
        });
        root.AddComponent<Animator>(a => a.Controller = PlantMoves.Magnet(root, numbers.Rest));
        root.AddComponent<MagniteShroom>(m =>
        {
            (m.MagTime, m.MagReach, m.PullSpeed) = (numbers.Pull, numbers.Reach, numbers.PullSpeed);
            m.Field = sparks;
        });
        return root;
    }

    /// <summary>The small mushroom's spore: a short-lived pea that is gone after its record's life time.</summary>
    public static GameObject Spore(ResourceRegistry registry, BulletRecord record) =>
        PlantTemplates.ShortPea(registry, record.LifeTime, record.Damage, record.Speed, record.TemplateName);

    /// <summary>The big mushroom's cloud: a volume down the lane from the muzzle, shown as a gush of purple smoke.</summary>
    public static GameObject Fume(ResourceRegistry registry, BulletRecord record)
    {
        var fume = new GameObject(record.TemplateName);
        fume.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vec3(-FumeReach / 2f, 0.5f, 0f);
            c.Size = new Vec3(FumeReach, 1.6f, 1.2f);
        });
        fume.AddComponent<BigShroomBox>(b =>
        {
            b.Damage = record.Damage;
            b.LifeTime = record.LifeTime;
        });
        foreach (var along in new[] { 1.5f, 4f, 6.5f })
        {
            var puff = new GameObject("Smoke", fume.Transform);
            puff.Transform.LocalPosition = new Vec3(-along, 0.4f, 0f);
            puff.AddComponent<ParticleEffect>(p =>
            {
                p.Kind = ParticleKind.Burst;
                p.BurstCount = 10;
                p.Radius = 0.9f;
                p.Speed = 1.2f;
                p.Size = 0.3f;
                p.Lifetime = 0.5f;
                p.StartColor = new Color(0.7f, 0.5f, 0.9f, 0.9f);
                p.EndColor = new Color(0.5f, 0.35f, 0.7f, 0f);
            });
        }
        return fume;
    }

    private static GameObject NightShooter<T>(ResourceRegistry registry, PlantRecord record, Material asleep, float muzzleReach,
        float sleepHeight, string shotSound)
        where T : NightShooter, new()
    {
        var shooter = record.Shooter!;
        var root = PlantTemplates.PlantRoot(record, registry);
        CreatureMount.Plant(root, ModelCatalog.Make(record.Model));
        var muzzle = new GameObject("Firepoint", root.Transform);
        muzzle.Transform.LocalPosition = new Vec3(-muzzleReach, MuzzleHeight, 0f);
        var body = root.Transform.Find("Body")!.GameObject.GetComponent<SkinnedMeshRenderer>()!;
        var sleep = PlantTemplates.SleepMarker(root, sleepHeight);
        root.AddComponent<Animator>(a => a.Controller = PlantMoves.Mushroom(root, shooter.Cycle, shooter.ShotTimes));
        root.AddComponent<T>(s =>
        {
            s.Firepoint = muzzle;
            s.Bullet = registry.Require<GameObject>(shooter.Bullet);
            s.audioClips = CreatureSoundPaths.Load(registry, shotSound);
            s.Z = sleep;
            s._meshRenderer = body;
            s._materials = [body.SharedMaterial!, asleep];
        });
        return root;
    }
}
