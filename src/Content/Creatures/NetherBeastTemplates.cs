using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The builders of the nether's own walkers: the zombified pig and the hoglin.</summary>
public static class NetherBeastTemplates
{
    public const string RawMeat = "Item/rawPorkChop";
    public const string CookedMeat = "Item/PorkChop";

    /// <summary>
    /// The zombified pig. Its model sits one level deeper than the other walkers': the "Model" child
    /// carries the animator and <see cref="Zpig_anim"/>, which hands the attack animation's blow to the
    /// pig on the root (an event calls every component of the animator's object, so the pig itself must
    /// not sit there).
    /// </summary>
    public static GameObject ZombiePig(ResourceRegistry registry, MonsterRecord record)
    {
        var root = new GameObject(record.TemplateName) { Tag = MonsterTemplates.EnemyTag, Layer = Layers.Monsters };
        var animated = new GameObject(record.TemplateName);
        var model = ModelCatalog.Make(record.Model);
        model.Name = CreatureMount.ModelName;
        model.Transform.SetParent(animated.Transform, worldPositionStays: false);
        var controller = CreatureAnimations.Walker(animated, WalkerStyle.Swordsman, nameof(Zpig_anim.Attack), fallEvent: null, record.AttackLength);
        var animator = animated.AddComponent<Animator>(a => a.Controller = controller);
        var relay = animated.AddComponent<Zpig_anim>();
        CreatureMount.Monster(root, animated);
        MonsterTemplates.AddBase(root, registry, record);
        var enemy = root.GetComponent<Enemy>()!;
        enemy.IsZombiePig = true;
        enemy.IsSelectAnimator = true;
        enemy._animator = animator;
        var origin = MonsterTemplates.RayPoint(root, new Vec3(0.3f, record.RayHeight, 0f));
        relay.pig = root.AddComponent<Enemy_Zombiepig>(p =>
        {
            p._animator = animator;
            p.Damage = record.Damage;
            p.MoveSpeed = record.MoveSpeed;
            p.RayOrigin = origin;
            p.AttackSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Attack(record.Voice, 1));
        });
        return root;
    }

    /// <summary>The hoglin; its record's second drop is the meat, raw, which it cooks by dying on fire (the catalog checks it is).</summary>
    public static GameObject HogLin(ResourceRegistry registry, MonsterRecord record)
    {
        var root = MonsterTemplates.Walker(record);
        MonsterTemplates.AddBase(root, registry, record);
        var origin = MonsterTemplates.RayPoint(root, new Vec3(0.5f, record.RayHeight, 0f));
        root.AddComponent<Animator>(a => a.Controller = HoglinAnimations.Hoglin(root, nameof(Enemy_HogLIn.Attack), nameof(Enemy_HogLIn.ChangeState), record.AttackLength));
        root.AddComponent<Enemy_HogLIn>(h =>
        {
            h.Damage = record.Damage;
            h.WalkSpeed = record.MoveSpeed;
            h.RunSpeed = record.ChargeSpeed;
            h.RayOringin = origin;
            h.PorkChop = [registry.Require<GameObject>(RawMeat), registry.Require<GameObject>(CookedMeat)];
            h.AttackSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Attack(record.Voice, 1));
        });
        return root;
    }
}
