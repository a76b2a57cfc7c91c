/*
 * Builds the templates of two lane shooters from their monster records, each with its own arrow
 * template. Both builders take the same path: read the shot numbers, make the walker root, add the
 * base parts, place a muzzle point, then attach an animator and the behaviour component. The
 * animator's "Shoot" event sets the moment of release, while the behaviour holds the arrow and the
 * muzzle. The shot's cycle goes to the animation, and its speed and damage go to the arrow.
 */
using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The builders of the walkers that shoot along their lane, the skeleton and the crossbow piglin, and of their arrows.</summary>
public static class ShooterWalkerTemplates
{
    /// <summary>How high above the feet the arrows leave: over the lawn's cells, through a plant's middle.</summary>
    public const float ShotHeight = 1.3f;

    /// <summary>
    /// This builder reads no blow damage from the record: its controller gets no melee event, so
    /// the harm is in the arrow's own numbers.
    /// </summary>
    public static GameObject Skeleton(ResourceRegistry registry, MonsterRecord record)
    {
        var shot = ShotOf(record);
        var root = MonsterTemplates.Walker(record);
        MonsterTemplates.AddBase(root, registry, record);
        var muzzle = MonsterTemplates.RayPoint(root, new Vec3(0.5f, ShotHeight, 0f));
        muzzle.GameObject.Name = "ShootPoint";
        // The controller places the release at 0.7 of the cycle, so a cycle of 2 seconds looses
        // the arrow at 1.4.
        root.AddComponent<Animator>(a => a.Controller = ShooterWalkerAnimations.Bowman(root, shot.Cycle, record.AttackLength));
        root.AddComponent<Enemy_Skeleton>(s =>
        {
            s.Arrow = ArrowTemplate(registry, "SkeletonArrow", shot, CreatureSoundPaths.BowRelease, ArrowLook.Arrow);
            s.ShootPoint = muzzle;
            s.WalkSpeed = record.MoveSpeed;
        });
        return root;
    }

    /// <summary>The crossbow piglin: the crossbow carried and the crossbow aimed are the model's own two.</summary>
    public static GameObject CrossbowPigLin(ResourceRegistry registry, MonsterRecord record)
    {
        var shot = ShotOf(record);
        var root = MonsterTemplates.Walker(record);
        MonsterTemplates.AddBase(root, registry, record, isPigLin: true);
        var muzzle = MonsterTemplates.RayPoint(root, new Vec3(0.5f, ShotHeight, 0f));
        muzzle.GameObject.Name = "ShootPoint";
        // A second point, apart from the muzzle: it sits at the record's ray height (1.1 unless
        // the record sets it), not at the shot height of 1.3.
        var reach = MonsterTemplates.RayPoint(root, new Vec3(0.3f, record.RayHeight, 0f));
        var model = root.Transform.Find(CreatureMount.ModelName)!;
        // The melee event is matched by method name, so nameof keeps the clip in step if Attack is
        // renamed.
        root.AddComponent<Animator>(a => a.Controller = ShooterWalkerAnimations.Crossbowman(root, shot.Cycle, nameof(Enemy_Piglin_Shoot.Attack), record.AttackLength));
        root.AddComponent<Enemy_Piglin_Shoot>(p =>
        {
            p.Arrow = ArrowTemplate(registry, "CrossbowBolt", shot, CreatureSoundPaths.CrossbowRelease, ArrowLook.Bolt);
            p.ShootPoint = muzzle;
            p.PiglinPoint = reach;
            p.WalkSpeed = record.MoveSpeed;
            p.Damage = record.Damage;
            // Order matters: the carried crossbow is first, the aimed one second.
            p.CrossBow = [Find(model, MonsterModels.CarriedCrossbow), Find(model, MonsterModels.AimedCrossbow)];
            p.AttackSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Attack(record.Voice, 1));
        });
        return root;
    }

    /// <summary>An arrow flying toward +x: a trigger on the monsters' shot layer, which no monster's ray looks at, with no gravity.</summary>
    private static GameObject ArrowTemplate(ResourceRegistry registry, string name, MonsterShot shot, string release, ArrowLook look)
    {
        var arrow = new GameObject(name) { Layer = Layers.MonsterShots };
        var shaft = look == ArrowLook.Bolt ? new Vec3(0.45f, 0.07f, 0.07f) : new Vec3(0.7f, 0.05f, 0.05f);
        arrow.AddComponent<MeshRenderer>(r =>
        {
            // The parts are placed from the shaft's length: for 0.7 the head is centred at 0.4 and
            // spans 0.35 to 0.45, starting where the shaft ends, and the tail piece spans -0.35 to
            // -0.23.
            r.Mesh = new Mesh(name,
            [
                new MeshBox { Size = shaft, Tint = new Color(0.45f, 0.32f, 0.2f, 1f) },
                new MeshBox { Center = new Vec3(shaft.X / 2f + 0.05f, 0f, 0f), Size = new Vec3(0.1f, 0.1f, 0.1f), Tint = new Color(0.6f, 0.6f, 0.62f, 1f) },
                new MeshBox { Center = new Vec3(-shaft.X / 2f + 0.06f, 0f, 0f), Size = new Vec3(0.12f, 0.14f, 0.02f), Tint = new Color(0.92f, 0.92f, 0.9f, 1f) },
            ]);
            r.SharedMaterial = new Material(name);
        });
        arrow.AddComponent<PhysicsBody>(b => b.UseGravity = false);
        arrow.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vec3(shaft.X, 0.15f, 0.15f);
        });
        arrow.AddComponent<Arrow>(a =>
        {
            a.Movespeed = shot.Speed;
            a.Damage = shot.Damage;
            a.Bow = registry.Load<AudioClip>(release);
            a.AttackSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.ArrowHit);
        });
        return arrow;
    }

    // The catalog refuses a shooter's record without its arrows' numbers.
    private static MonsterShot ShotOf(MonsterRecord record) => record.Shot!;

    /// <summary>
    /// Throws while the template is being built, naming the missing path, instead of leaving a null
    /// in the crossbow array.
    /// </summary>
    private static GameObject Find(Transform model, string path) =>
        model.Find(path)?.GameObject ?? throw new InvalidOperationException($"The crossbow piglin's model has no '{path}'.");
}
