using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The enderman builder: a swordsman-like walker on the art kit's enderman, with its sense for peas,
/// a volume reaching ahead of it toward the plants, where the peas come from.
/// </summary>
public static class EndermanTemplates
{
    /// <summary>How far ahead of its body the enderman notices a pea.</summary>
    public static readonly Vec3 SenseSize = new(3.6f, 2.4f, 1.2f);

    public static GameObject Enderman(ResourceRegistry registry, MonsterRecord record)
    {
        var root = MonsterTemplates.Walker(record);
        MonsterTemplates.AddBase(root, registry, record);
        var origin = MonsterTemplates.RayPoint(root, new Vec3(0.3f, record.RayHeight, 0f));
        root.AddComponent<Animator>(a => a.Controller = CreatureAnimations.Enderman(root, nameof(Enemy_Enderman.Attack), nameof(Enemy_Enderman.SetSpeed), record.AttackLength));
        var enderman = root.AddComponent<Enemy_Enderman>(e =>
        {
            (e.Damage, e.MoveSpeed, e.MaxMoveSpeed, e.RayOrigin) = (record.Damage, record.MoveSpeed, record.FastSpeed, origin);
            e.AttackSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Attack(record.Voice, 1));
            e.Endermanroar = registry.Load<AudioClip>(CreatureSoundPaths.EndermanRoar);
        });
        var sense = new GameObject("JudgeBullet", root.Transform) { Layer = Layers.MonsterSenses };
        sense.Transform.LocalPosition = new Vec3(SenseSize.X / 2f + record.BodyRadius, record.BodyHeight / 2f, 0f);
        sense.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = SenseSize;
        });
        sense.AddComponent<Enderman_JudgeBullet>(j =>
        {
            j.enderman = enderman;
            j.Portal = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Teleport1, CreatureSoundPaths.Teleport2);
        });
        return root;
    }
}
