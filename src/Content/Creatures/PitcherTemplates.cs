/*
 * Builds templates for two pitcher plants and the two projectiles they lob. Each plant method
 * calls Mount for the root, model and launch point, then adds an animator and the component whose
 * methods that animator's throw clip calls by name. Each projectile method readies a body, has
 * Projectile add Bullet_Pumpkin with the record's flight numbers, then sets its type and sounds.
 * Plants take their bullet from the registry by the name in their record.
 */
using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The pitchers and their lobbed projectiles, built from their records.</summary>
public static class PitcherTemplates
{
    /// <summary>Where a throw leaves, from the plant's feet: over its head, where the arm lets go.</summary>
    public static readonly Vec3 LaunchPoint = new(-0.3f, 1.3f, 0f);

    public static GameObject PeaPitcher(ResourceRegistry registry, PlantRecord record)
    {
        // The ! only silences the compiler: a record without its pitcher section fails when
        // numbers is first read below.
        var numbers = record.Pitcher!;
        var root = Mount(record, registry, out var launch);
        // The type is written Game.PeaPitcher because plain PeaPitcher inside nameof would mean
        // this method. ThrowAt also shapes the swing: at 1 s in a 2 s cycle, the arm is fully
        // drawn back at 0.65 s and settled at 1.7 s.
        root.AddComponent<Animator>(a => a.Controller = PlantMoves.Pitcher(root, "IsAttack", numbers.Cycle, numbers.ThrowAt, nameof(Game.PeaPitcher.Attack)));
        root.AddComponent<PeaPitcher>(p =>
        {
            p.FirePoint = launch.Transform;
            p.Bullet = registry.Require<GameObject>(numbers.Bullet);
            p.audioclips = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Throw1, CreatureSoundPaths.Throw2);
        });
        return root;
    }

    /// <summary>The pumpkin pitcher, with the pumpkin it holds in its cup until the throw.</summary>
    public static GameObject PumpkinPitcher(ResourceRegistry registry, PlantRecord record)
    {
        var numbers = record.Pitcher!;
        var root = Mount(record, registry, out var launch);
        // This is the bone the throw clip turns, so a child of it swings with the arm. The lookup
        // needs the model that Mount has just attached.
        var arm = root.Transform.Find("Stem/Head/" + PitcherModels.ArmBone)!;
        var held = new GameObject("PunmpkinIn", arm);
        // Both points are in model texels. Subtracting the pivot makes the cup relative to the arm
        // bone, and the factor turns texels into world units.
        held.Transform.LocalPosition = (PitcherModels.PumpkinCup - PitcherModels.ArmPivot) * PlantModels.UnitsPerTexel;
        held.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = PitcherModels.HeldPumpkin();
            r.SharedMaterial = new Material("PumpkinPitcher/Pumpkin");
        });
        // "Fire" here is the animator's bool, while nameof(PunkinPitcher.Fire) is the method
        // called at ThrowAt; the two are separate names that happen to match.
        root.AddComponent<Animator>(a => a.Controller = PlantMoves.Pitcher(root, "Fire", numbers.Cycle, numbers.ThrowAt, nameof(PunkinPitcher.Fire),
            numbers.RegrowAt, nameof(PunkinPitcher.ReGrowPumpkin)));
        root.AddComponent<PunkinPitcher>(p =>
        {
            p.FirePoint = launch.Transform;
            p.Bullet = registry.Require<GameObject>(numbers.Bullet);
            p.PunmpkinIn = held;
            p.audioclips = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Throw1, CreatureSoundPaths.Throw2, CreatureSoundPaths.VineCreak1, CreatureSoundPaths.VineCreak2);
        });
        return root;
    }

    /// <summary>The lobbed pea: it splats on whatever monster it comes down on, following its target into another lane.</summary>
    public static GameObject LobbedPea(ResourceRegistry registry, BulletRecord record)
    {
        // BulletRoot already supplies the mesh, gravity-free body and trigger sphere, so only the
        // flight component is missing.
        var pea = Projectile(record, PlantTemplates.BulletRoot(record.TemplateName, new Color(0.5f, 0.95f, 0.3f)));
        var flight = pea.GetComponent<Bullet_Pumpkin>()!;
        flight.type = Bullet_Pumpkin.BulletType.pea;
        flight.clips = CreatureSoundPaths.Load(registry, CreatureSoundPaths.PeaHit1, CreatureSoundPaths.PeaHit2);
        return pea;
    }

    /// <summary>The pumpkin: it bursts into flames on the monster it lands on, staying over its launch lane.</summary>
    public static GameObject Pumpkin(ResourceRegistry registry, BulletRecord record)
    {
        // Assembled by hand because BulletRoot fixes a small box mesh and a 0.15 radius.
        var pumpkin = new GameObject(record.TemplateName) { Tag = PlantTemplates.BulletTag };
        pumpkin.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = PitcherModels.HeldPumpkin(scale: 1.2f);
            r.SharedMaterial = new Material(record.TemplateName);
        });
        pumpkin.AddComponent<PhysicsBody>(b => b.UseGravity = false);
        pumpkin.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 0.2f;
        });
        // The result can be dropped, since Projectile returns the same object it was given. It
        // must run before the GetComponent below.
        Projectile(record, pumpkin);
        var flight = pumpkin.GetComponent<Bullet_Pumpkin>()!;
        flight.type = Bullet_Pumpkin.BulletType.pumpkin;
        flight.clips = CreatureSoundPaths.Load(registry, CreatureSoundPaths.PumpkinSmash1, CreatureSoundPaths.PumpkinSmash2,
            CreatureSoundPaths.PumpkinFlare1, CreatureSoundPaths.PumpkinFlare2);
        flight.HitPartical = FlameBurst();
        return pumpkin;
    }

    /// <summary>
    /// The launch point is a child of the root, so it follows the plant wherever it is placed.
    /// </summary>
    private static GameObject Mount(PlantRecord record, ResourceRegistry registry, out GameObject launch)
    {
        var root = PlantTemplates.PlantRoot(record, registry);
        CreatureMount.Plant(root, ModelCatalog.Make(record.Model));
        launch = new GameObject("FirePoint", root.Transform);
        launch.Transform.LocalPosition = LaunchPoint;
        return root;
    }

    private static GameObject Projectile(BulletRecord record, GameObject body)
    {
        var lob = record.Lob!;
        body.AddComponent<Bullet_Pumpkin>(b =>
        {
            b.Damage = record.Damage;
            b.Height = lob.Height;
            // The record gives seconds, the component takes a rate per second: a flight of 2 s
            // becomes 0.5, one of 0.8 s becomes 1.25. FlightTime must be above zero, as float
            // division by zero gives infinity instead of an error.
            b.Lerpe = 1f / lob.FlightTime;
        });
        return body;
    }

    // The burst of a pumpkin: orange flakes and flame thrown up, gone within a second.
    private static GameObject FlameBurst()
    {
        var burst = new GameObject("PumpkinBurst");
        burst.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Burst;
            p.BurstCount = 14;
            p.Speed = 2.5f;
            p.Lifetime = 0.6f;
            p.StartColor = new Color(1.5f, 0.7f, 0.15f);
            // The zero alpha fades the flakes out as they cool to dark orange.
            p.EndColor = new Color(0.8f, 0.2f, 0f, 0f);
        });
        // Kept longer than the flakes' 0.6 s, which leaves 0.4 s to spare after they fade.
        burst.AddComponent<HitEffect>(e => e.LifeTime = 1f);
        return burst;
    }
}
