namespace Blockyard.Content;

/// <summary>
/// The hoglin's controller on its four-legged bones: it gallops in at a charge while "IsWalk" is on,
/// gores when "FindPlant" comes on (its events deal the blow and end the charge), then walks and bites
/// with "IsAttack"; a hurt shake and two deaths chosen by "IsDie".
/// </summary>
internal static class HoglinAnimations
{
    public const float GoreLength = 0.8f;

    private static readonly string[] Legs = ["RightLeg1", "LeftLeg1", "RightLeg2", "LeftLeg2"];

    public static AnimatorController Hoglin(GameObject root, string attackEvent, string chargeEndEvent, float attackLength)
    {
        var pose = new CreaturePose(root);
        var limbs = new[] { "Head", "Body", Legs[0], Legs[1], Legs[2], Legs[3] };
        var name = root.Name;
        var idle = CreatureAnimations.Clip(pose, limbs, name + "/idle", 3f, loop: true);
        var run = CreatureAnimations.Clip(pose, limbs, name + "/run", 0.45f, loop: true);
        var gore = CreatureAnimations.Clip(pose, limbs, name + "/gore", GoreLength, loop: false);
        var walk = CreatureAnimations.Clip(pose, limbs, name + "/walk", 1.1f, loop: true);
        var bite = CreatureAnimations.Clip(pose, limbs, name + "/attack", attackLength, loop: true);
        var hurt = CreatureAnimations.Clip(pose, limbs, name + "/hurt", 0.2f, loop: false);
        var fallLeft = CreatureAnimations.Clip(pose, limbs, name + "/die1", 1f, loop: false);
        var fallRight = CreatureAnimations.Clip(pose, limbs, name + "/die2", 1f, loop: false);
        var head = CreatureAnimations.Limb("Head");
        var model = CreatureMount.ModelName;

        pose.Turn(idle, head, (0f, Vec3.Zero), (1f, new Vec3(8f, 6f, 0f)), (2f, new Vec3(8f, -6f, 0f)), (3f, Vec3.Zero));
        Stride(pose, walk, 20f);
        Stride(pose, run, 40f);
        // Charging, the head is down with the tusks forward and the whole body bounds.
        pose.Turn(run, head, (0f, new Vec3(20f, 0f, 0f)), (run.Length, new Vec3(20f, 0f, 0f)))
            .Move(run, model, (0f, Vec3.Zero), (run.Length * 0.5f, new Vec3(0f, 0.12f, 0f)), (run.Length, Vec3.Zero));

        // The gore: head down, then a heave up and forward at the blow; the charge ends as the head settles.
        var blow = GoreLength * 0.45f;
        pose.Turn(gore, head, (0f, new Vec3(20f, 0f, 0f)), (blow - 0.1f, new Vec3(30f, 0f, 0f)), (blow, new Vec3(-40f, 0f, 0f)), (GoreLength, Vec3.Zero))
            .Move(gore, model, (0f, Vec3.Zero), (blow, new Vec3(0.2f, 0.15f, 0f)), (GoreLength, Vec3.Zero));
        gore.Event(blow, attackEvent);
        gore.Event(GoreLength * 0.95f, chargeEndEvent);

        // The bite: a short lunge of the head.
        var l = bite.Length;
        pose.Turn(bite, head, (0f, Vec3.Zero), (l * 0.4f, new Vec3(15f, 0f, 0f)), (l * 0.5f, new Vec3(-25f, 0f, 0f)), (l, Vec3.Zero));
        bite.Event(l * 0.5f, attackEvent);

        CreatureAnimations.Hurt(pose, hurt);
        CreatureAnimations.Fall(pose, fallLeft, new Vec3(0f, 0f, 90f), lift: 0.5f);
        CreatureAnimations.Fall(pose, fallRight, new Vec3(0f, 0f, -90f), lift: 0.5f);

        return new AnimatorController(name)
            .Bool("IsWalk").Bool("FindPlant").Bool("IsAttack").Bool("IsHurt").Int("IsDie")
            .State("Idle", idle)
            .State("Run", run)
            .State("Gore", gore)
            .State("Walk", walk)
            .State("Attack", bite)
            .State("Hurt", hurt)
            .State("Die1", fallLeft)
            .State("Die2", fallRight)
            .Transition("Idle", "Run", AnimatorCondition.If("IsWalk"))
            .Transition("Run", "Gore", AnimatorCondition.If("FindPlant"))
            .TransitionOnEnd("Gore", "Walk")
            .Transition("Walk", "Attack", AnimatorCondition.If("IsAttack"))
            .Transition("Attack", "Walk", AnimatorCondition.IfNot("IsAttack"))
            .Transition("Walk", "Hurt", AnimatorCondition.If("IsHurt"), AnimatorCondition.IfNot("IsAttack"))
            .TransitionOnEnd("Hurt", "Walk")
            .AnyStateTransition("Die1", AnimatorCondition.Equal("IsDie", 1))
            .AnyStateTransition("Die2", AnimatorCondition.Equal("IsDie", 2));
    }

    // Diagonal pairs step together: front right with back left.
    private static void Stride(CreaturePose pose, AnimationClip clip, float degrees)
    {
        var swing = new Vec3(degrees, 0f, 0f);
        pose.Turn(clip, CreatureAnimations.Limb(Legs[0]), CreaturePose.Cycle(swing, clip.Length))
            .Turn(clip, CreatureAnimations.Limb(Legs[3]), CreaturePose.Cycle(swing, clip.Length))
            .Turn(clip, CreatureAnimations.Limb(Legs[1]), CreaturePose.Cycle(-swing, clip.Length))
            .Turn(clip, CreatureAnimations.Limb(Legs[2]), CreaturePose.Cycle(-swing, clip.Length));
    }
}
