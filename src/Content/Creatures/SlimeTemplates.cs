using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The slime builder: a hopping cube whose hop carries it forward only while it is in the air (the
/// hop's events), that slams down on what it strikes, and that splits into the record's smaller slime
/// when it dies, its dying squash spreading it flat as it parts.
/// </summary>
public static class SlimeTemplates
{
    public const float HopLength = 1f;
    public const float TakeOff = 0.2f;
    public const float Landing = 0.75f;

    public static GameObject Slime(ResourceRegistry registry, MonsterRecord record)
    {
        var root = MonsterTemplates.Walker(record);
        // One model for every size: the body's height is the slime's edge.
        var size = record.BodyHeight / SlimeModels.Edge;
        root.Transform.Find(CreatureMount.ModelName)!.LocalScale = new Vec3(size);
        MonsterTemplates.AddBase(root, registry, record);
        var origin = MonsterTemplates.RayPoint(root, new Vec3(0.3f, record.RayHeight, 0f));
        root.AddComponent<Animator>(a => a.Controller = Controller(root.Name, record.BodyHeight, size, record.AttackLength));
        root.AddComponent<Enemy_Slime>(s =>
        {
            (s.MoveSpeed, s.Damage, s.RayOrigin) = (record.MoveSpeed, record.Damage, origin);
            s.AttackSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Attack(record.Voice, 1));
            s.type = SizeOf(record);
            s.Slime = record.SplitsInto is { } smaller ? [registry.Require<GameObject>(smaller)] : [];
        });
        return root;
    }

    /// <summary>The size label: a slime whose pieces split again is big, one whose pieces do not is middle, one that does not split small.</summary>
    public static Enemy_Slime.Type SizeOf(MonsterRecord record)
    {
        if (record.SplitsInto == null)
            return Enemy_Slime.Type.small;
        var catalog = CreatureCatalog.Shipped;
        return catalog.IsMonster(record.SplitsInto) && catalog.Monster(record.SplitsInto).SplitsInto != null ? Enemy_Slime.Type.Big : Enemy_Slime.Type.middle;
    }

    /// <summary>
    /// "IsJump" hops: a squat, a stretched take-off (<see cref="Enemy_Slime.JumpSpeedUp"/>), the arc, a
    /// squashed landing (<see cref="Enemy_Slime.JumpSpeedDown"/>). "IsAttack" waits for the hop to land, then
    /// rears and slams (<see cref="Enemy_Slime.Attack"/>). The two deaths spread it flat as it splits.
    /// </summary>
    public static AnimatorController Controller(string name, float edge, float size, float attackLength)
    {
        const string body = CreatureMount.ModelName;
        var one = new Vec3(size);
        var squat = new Vec3(1.2f, 0.8f, 1.2f) * size;
        var stretch = new Vec3(0.88f, 1.18f, 0.88f) * size;
        var hop = new AnimationClip(name + "/hop", HopLength, loop: true)
            .Position(body, (0f, Vec3.Zero), (TakeOff, Vec3.Zero), (0.47f, new Vec3(0f, edge * 0.55f, 0f)), (Landing, Vec3.Zero), (HopLength, Vec3.Zero))
            .Scale(body, (0f, one), (TakeOff - 0.05f, squat), (TakeOff + 0.05f, stretch), (0.47f, one), (Landing, squat), (HopLength, one))
            .Event(TakeOff, nameof(Enemy_Slime.JumpSpeedUp))
            .Event(Landing, nameof(Enemy_Slime.JumpSpeedDown));
        var l = attackLength;
        var attack = new AnimationClip(name + "/attack", l, loop: true)
            .Position(body, (0f, Vec3.Zero), (l * 0.35f, new Vec3(-0.05f, edge * 0.3f, 0f)), (l * 0.5f, new Vec3(0.15f, 0f, 0f)), (l, Vec3.Zero))
            .Scale(body, (0f, one), (l * 0.35f, stretch), (l * 0.5f, squat), (l, one))
            .Event(0.01f, nameof(Enemy_Slime.JumpSpeedDown))
            .Event(l * 0.5f, nameof(Enemy_Slime.Attack));
        var idle = new AnimationClip(name + "/idle", 2f, loop: true)
            .Position(body, (0f, Vec3.Zero))
            .Scale(body, (0f, one), (1f, new Vec3(1.05f, 0.95f, 1.05f) * size), (2f, one));
        return new AnimatorController(name)
            .Bool("IsJump").Bool("IsAttack").Bool("IsHurt").Int("IsDie")
            .State("Idle", idle)
            .State("Hop", hop)
            .State("Attack", attack)
            .State("Die1", Split(name + "/die1", body, one, new Vec3(1.9f, 0.15f, 1.3f) * size))
            .State("Die2", Split(name + "/die2", body, one, new Vec3(1.3f, 0.15f, 1.9f) * size))
            .Transition("Idle", "Hop", AnimatorCondition.If("IsJump"))
            .Transition("Idle", "Attack", AnimatorCondition.If("IsAttack"))
            .TransitionOnEnd("Hop", "Attack", AnimatorCondition.If("IsAttack"))
            .Transition("Attack", "Hop", AnimatorCondition.IfNot("IsAttack"))
            .AnyStateTransition("Die1", AnimatorCondition.Equal("IsDie", 1))
            .AnyStateTransition("Die2", AnimatorCondition.Equal("IsDie", 2));
    }

    // The split: it bulges into two lobes along one axis and spreads flat on the ground.
    private static AnimationClip Split(string name, string body, Vec3 one, Vec3 flat) => new AnimationClip(name, 1f)
        .Position(body, (0f, Vec3.Zero))
        .Scale(body, (0f, one), (0.15f, new Vec3(0.85f, 1.2f, 0.85f) * one.X), (0.35f, Vec3.Lerp(one, flat, 0.6f)), (0.7f, flat));
}
