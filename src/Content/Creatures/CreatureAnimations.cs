using Blockyard.Content.Art;

namespace Blockyard.Content;

/// <summary>
/// The creatures' controllers, keyed on the art kit's bones: a monster's limbs under its "Model" child
/// (which turns and falls as a whole), a plant's head under its stem.
/// </summary>
internal static class CreatureAnimations
{
    private const string Model = CreatureMount.ModelName;
    private const string ShooterHead = "Stem/Head";
    private const string BackHead = "Stem/Neck/" + DoubleShooterModel.BackHeadBone;
    private const string SmallStalk = "Body/" + SunMushroomModel.SmallStalk;
    private const string SmallCap = SmallStalk + "/" + SunMushroomModel.SmallCap;
    private const string GrownStalk = "Body/" + SunMushroomModel.GrownStalk;
    private const string GrownCap = GrownStalk + "/" + SunMushroomModel.GrownCap;

    private static readonly string[] HumanoidLimbs =
        [Humanoid.HeadBone, Humanoid.BodyBone, Humanoid.RightArmBone, Humanoid.LeftArmBone, Humanoid.RightLegBone, Humanoid.LeftLegBone];

    /// <summary>
    /// A walker: idle, walk, attack (calling <paramref name="attackEvent"/> at the blow, when given), eat,
    /// hurt and two deaths chosen by "IsDie"; <paramref name="fallEvent"/> is called when the body lands.
    /// </summary>
    public static AnimatorController Walker(GameObject root, WalkerStyle style, string? attackEvent, string? fallEvent, float attackLength = 1f,
        string walkParameter = "IsWalk")
    {
        var pose = new CreaturePose(root);
        var limbs = style == WalkerStyle.Spider ? SpiderLegs() : HumanoidLimbs;
        var name = root.Name;
        var idle = Clip(pose, limbs, name + "/idle", 3f, loop: true);
        var walk = Clip(pose, limbs, name + "/walk", style == WalkerStyle.Spider ? 0.6f : 1f, loop: true);
        var attack = Clip(pose, limbs, name + "/attack", attackLength, loop: true);
        var eat = Clip(pose, limbs, name + "/eat", 0.8f, loop: true);
        var hurt = Clip(pose, limbs, name + "/hurt", 0.2f, loop: false);
        var fallBack = Clip(pose, limbs, name + "/die1", 1f, loop: false);
        var fallOver = Clip(pose, limbs, name + "/die2", 1f, loop: false);
        if (style == WalkerStyle.Spider)
            SpiderMoves(pose, idle, walk, attack, eat, fallBack, fallOver);
        else
            HumanoidMoves(pose, style, idle, walk, attack, eat, fallBack, fallOver);
        Hurt(pose, hurt);
        if (attackEvent != null)
            attack.Event(attackLength * 0.5f, attackEvent);
        if (fallEvent != null)
        {
            fallBack.Event(0.6f, fallEvent);
            fallOver.Event(0.6f, fallEvent);
        }

        return new AnimatorController(name)
            .Bool(walkParameter).Bool("IsAttack").Bool("IsEat").Bool("IsHurt").Int("IsDie")
            .State("Idle", idle)
            .State("Walk", walk)
            .State("Attack", attack)
            .State("Eat", eat)
            .State("Hurt", hurt)
            .State("Die1", fallBack)
            .State("Die2", fallOver)
            .Transition("Idle", "Walk", AnimatorCondition.If(walkParameter))
            .Transition("Walk", "Idle", AnimatorCondition.IfNot(walkParameter))
            .Transition("Idle", "Attack", AnimatorCondition.If("IsAttack"))
            .Transition("Walk", "Attack", AnimatorCondition.If("IsAttack"))
            .Transition("Attack", "Walk", AnimatorCondition.IfNot("IsAttack"))
            .Transition("Idle", "Eat", AnimatorCondition.If("IsEat"))
            .Transition("Walk", "Eat", AnimatorCondition.If("IsEat"))
            .Transition("Eat", "Walk", AnimatorCondition.IfNot("IsEat"))
            // The hurt shake only interrupts walking, so a monster under fire still lands its blows.
            .Transition("Walk", "Hurt", AnimatorCondition.If("IsHurt"), AnimatorCondition.IfNot("IsAttack"), AnimatorCondition.IfNot("IsEat"))
            .TransitionOnEnd("Hurt", "Walk")
            .AnyStateTransition("Die1", AnimatorCondition.Equal("IsDie", 1))
            .AnyStateTransition("Die2", AnimatorCondition.Equal("IsDie", 2));
    }

    /// <summary>
    /// The enderman: a swordsman's walker on "IsWalkS", and on "IsWalkF" a teleport shimmer (the body
    /// thins to a sliver and back) that ends in the long-striding fast walk, which calls
    /// <paramref name="speedEvent"/> as it sets in.
    /// </summary>
    public static AnimatorController Enderman(GameObject root, string attackEvent, string speedEvent, float attackLength)
    {
        var controller = Walker(root, WalkerStyle.Swordsman, attackEvent, fallEvent: null, attackLength, walkParameter: "IsWalkS");
        var pose = new CreaturePose(root);
        var name = root.Name;
        var teleport = Clip(pose, HumanoidLimbs, name + "/teleport", 0.35f, loop: false)
            .Scale(Model, (0f, Vec3.One), (0.15f, new Vec3(0.15f, 1.2f, 0.15f)), (0.35f, Vec3.One));
        var run = Clip(pose, HumanoidLimbs, name + "/run", 0.6f, loop: true).Scale(Model, (0f, Vec3.One));
        var stride = new Vec3(40f, 0f, 0f);
        pose.Turn(run, Limb(Humanoid.RightLegBone), CreaturePose.Cycle(stride, 0.6f))
            .Turn(run, Limb(Humanoid.LeftLegBone), CreaturePose.Cycle(-stride, 0.6f))
            .Turn(run, Limb(Humanoid.RightArmBone), CreaturePose.Cycle(-stride * 0.6f, 0.6f))
            .Turn(run, Limb(Humanoid.LeftArmBone), CreaturePose.Cycle(stride * 0.6f, 0.6f))
            .Turn(run, Limb(Humanoid.BodyBone), (0f, new Vec3(8f, 0f, 0f)), (0.6f, new Vec3(8f, 0f, 0f)));
        run.Event(0.05f, speedEvent);
        return controller
            .Bool("IsWalkF")
            .State("Teleport", teleport)
            .State("Run", run)
            .Transition("Idle", "Teleport", AnimatorCondition.If("IsWalkF"))
            .Transition("Walk", "Teleport", AnimatorCondition.If("IsWalkF"))
            .TransitionOnEnd("Teleport", "Run")
            .Transition("Run", "Attack", AnimatorCondition.If("IsAttack"));
    }

    /// <summary>A shooter: an idle sway of the head and a shooting cycle of <paramref name="cycle"/> seconds whose events let the peas go as the head thrusts.</summary>
    public static AnimatorController Shooter(GameObject root, float cycle, params float[] shotTimes)
    {
        var pose = new CreaturePose(root);
        var name = root.Name;
        var heads = pose.Has(BackHead) ? new[] { ShooterHead, BackHead } : [ShooterHead];
        var idle = new AnimationClip(name + "/idle", 2f, loop: true);
        var shoot = new AnimationClip(name + "/shoot", cycle, loop: true);
        for (var i = 0; i < heads.Length; i++)
        {
            // The back head sways the other way, so the pair never moves as one block.
            var sway = i == 0 ? 4f : -5f;
            pose.Turn(idle, heads[i], (0f, Vec3.Zero), (0.5f, new Vec3(-2f, 0f, sway)), (1.5f, new Vec3(2f, 0f, -sway)), (2f, Vec3.Zero));
            pose.Move(idle, heads[i], (0f, Vec3.Zero), (2f, Vec3.Zero));
            idle.Scale(heads[i], (0f, Vec3.One), (1f, new Vec3(1f, 1.04f, 1f)), (2f, Vec3.One));
            Recoil(pose, shoot, heads[i], shotTimes, strength: i == 0 ? 1f : 0.6f);
        }
        foreach (var time in shotTimes)
            shoot.Event(time, "Shoot");
        return new AnimatorController(name)
            .Bool("Shoot")
            .State("Idle", idle)
            .State("Shoot", shoot)
            .Transition("Idle", "Shoot", AnimatorCondition.If("Shoot"))
            .TransitionOnEnd("Shoot", "Idle", AnimatorCondition.IfNot("Shoot"));
    }

    /// <summary>
    /// The sunflower's day: a slow sway of its head, which rears back and swells as a sun comes. The
    /// clip is as long as the sunflower's rhythm (a sun 11 s after planting, then every 20 s), so the
    /// swell lands on each sun.
    /// </summary>
    public static AnimatorController Sunflower(GameObject root)
    {
        var pose = new CreaturePose(root);
        const float period = 20f;
        const float sunAt = 11f;
        var day = new AnimationClip("Sunflower/day", period, loop: true);
        var sway = new List<(float, Vec3)>();
        for (var second = 0; second <= period; second++)
        {
            sway.Add((second, new Vec3(0f, 0f, second % 2 == 0 ? -6f : 6f)));
            if (second == (int)sunAt - 1)
                sway.Add((sunAt - 0.5f, new Vec3(-18f, 0f, 0f)));
        }
        pose.Turn(day, "Stem/Head", [.. sway]);
        day.Scale("Stem/Head", (0f, Vec3.One), (sunAt - 1.2f, Vec3.One), (sunAt - 0.5f, new Vec3(1.18f)), (sunAt, new Vec3(0.95f)),
            (sunAt + 0.4f, Vec3.One), (period, Vec3.One));
        return new AnimatorController("Sunflower").State("Day", day);
    }

    /// <summary>The sun mushroom: small until "IsGrow", then the small stalk shrinks away as the grown one swells up.</summary>
    public static AnimatorController SunShroom()
    {
        var small = new AnimationClip("SunShroom/small", 2f, loop: true)
            .Scale(SmallStalk, (0f, Vec3.One), (2f, Vec3.One))
            .Scale(GrownStalk, (0f, Vec3.Zero), (2f, Vec3.Zero))
            .Scale(SmallCap, (0f, Vec3.One), (1f, new Vec3(1.06f, 0.94f, 1.06f)), (2f, Vec3.One));
        var growing = new AnimationClip("SunShroom/grow", 0.6f)
            .Scale(SmallStalk, (0f, Vec3.One), (0.3f, Vec3.Zero))
            .Scale(GrownStalk, (0f, Vec3.Zero), (0.15f, Vec3.Zero), (0.45f, new Vec3(1.15f)), (0.6f, Vec3.One));
        var grown = new AnimationClip("SunShroom/grown", 2f, loop: true)
            .Scale(SmallStalk, (0f, Vec3.Zero), (2f, Vec3.Zero))
            .Scale(GrownStalk, (0f, Vec3.One), (2f, Vec3.One))
            .Scale(GrownCap, (0f, Vec3.One), (1f, new Vec3(1.05f, 0.95f, 1.05f)), (2f, Vec3.One));
        return new AnimatorController("SunShroom")
            .Bool("IsGrow")
            .State("Small", small)
            .State("Growing", growing)
            .State("Grown", grown)
            .Transition("Small", "Growing", AnimatorCondition.If("IsGrow"))
            .TransitionOnEnd("Growing", "Grown");
    }

    /// <summary>A clip that starts with every limb and the model at rest, so it leaves nothing posed from the clip before.</summary>
    internal static AnimationClip Clip(CreaturePose pose, string[] limbs, string name, float length, bool loop)
    {
        var clip = new AnimationClip(name, length, loop);
        pose.Rest(clip, Model).Move(clip, Model, (0f, Vec3.Zero));
        foreach (var limb in limbs)
            pose.Rest(clip, Limb(limb));
        return clip;
    }

    private static void HumanoidMoves(CreaturePose pose, WalkerStyle style, AnimationClip idle, AnimationClip walk, AnimationClip attack,
        AnimationClip eat, AnimationClip fallBack, AnimationClip fallOver)
    {
        var head = Limb(Humanoid.HeadBone);
        var rightArm = Limb(Humanoid.RightArmBone);
        var leftArm = Limb(Humanoid.LeftArmBone);
        var rightLeg = Limb(Humanoid.RightLegBone);
        var leftLeg = Limb(Humanoid.LeftLegBone);
        var armsOut = style == WalkerStyle.Zombie;

        pose.Turn(idle, head, (0f, Vec3.Zero), (0.75f, new Vec3(0f, 12f, 0f)), (2.25f, new Vec3(0f, -12f, 0f)), (3f, Vec3.Zero))
            .Turn(idle, rightArm, CreaturePose.Cycle(new Vec3(4f, 0f, 0f), 3f))
            .Turn(idle, leftArm, CreaturePose.Cycle(new Vec3(-4f, 0f, 0f), 3f));

        // Legs swing about the hips, forward being a turn toward −x in the model's own frame.
        var stride = new Vec3(30f, 0f, 0f);
        var armSwing = armsOut ? new Vec3(8f, 0f, 0f) : new Vec3(24f, 0f, 0f);
        pose.Turn(walk, rightLeg, CreaturePose.Cycle(stride, 1f))
            .Turn(walk, leftLeg, CreaturePose.Cycle(-stride, 1f))
            .Turn(walk, rightArm, CreaturePose.Cycle(-armSwing, 1f))
            .Turn(walk, leftArm, CreaturePose.Cycle(armSwing, 1f))
            .Turn(walk, head, CreaturePose.Cycle(new Vec3(3f, 0f, 0f), 0.5f))
            .Move(walk, Model, (0f, Vec3.Zero), (0.25f, new Vec3(0f, 0.04f, 0f)), (0.5f, Vec3.Zero), (0.75f, new Vec3(0f, 0.04f, 0f)), (1f, Vec3.Zero));

        var l = attack.Length;
        if (armsOut)
        {
            // Both arms go up, then club down at the blow.
            foreach (var arm in new[] { rightArm, leftArm })
                pose.Turn(attack, arm, (0f, Vec3.Zero), (l * 0.4f, new Vec3(-45f, 0f, 0f)), (l * 0.5f, new Vec3(25f, 0f, 0f)), (l, Vec3.Zero));
        }
        else
        {
            // The weapon arm rises over the shoulder and cuts down at the blow; the other arm braces.
            pose.Turn(attack, rightArm, (0f, Vec3.Zero), (l * 0.4f, new Vec3(-160f, 0f, 0f)), (l * 0.5f, new Vec3(-45f, 0f, -10f)), (l, Vec3.Zero))
                .Turn(attack, leftArm, (0f, Vec3.Zero), (l * 0.5f, new Vec3(-30f, 0f, 0f)), (l, Vec3.Zero))
                .Turn(attack, Limb(Humanoid.BodyBone), (0f, Vec3.Zero), (l * 0.4f, new Vec3(0f, -12f, 0f)), (l * 0.5f, new Vec3(0f, 12f, 0f)), (l, Vec3.Zero));
        }
        pose.Turn(attack, head, (0f, Vec3.Zero), (l * 0.5f, new Vec3(12f, 0f, 0f)), (l, Vec3.Zero));

        // The bite: arms pull the victim in as the head lunges, once per 0.8 s bite.
        pose.Turn(eat, head, (0f, Vec3.Zero), (0.35f, new Vec3(-10f, 0f, 0f)), (0.5f, new Vec3(20f, 0f, 0f)), (0.8f, Vec3.Zero))
            .Turn(eat, rightArm, (0f, Vec3.Zero), (0.35f, new Vec3(-15f, 0f, 0f)), (0.5f, new Vec3(10f, 0f, 0f)), (0.8f, Vec3.Zero))
            .Turn(eat, leftArm, (0f, Vec3.Zero), (0.35f, new Vec3(-15f, 0f, 0f)), (0.5f, new Vec3(10f, 0f, 0f)), (0.8f, Vec3.Zero));

        // Dying: flat on its back, or over onto its side, lifted by half its depth so it lies on the ground.
        Fall(pose, fallBack, new Vec3(-90f, 0f, 0f), lift: 0.15f);
        Fall(pose, fallOver, new Vec3(0f, 0f, 90f), lift: 0.25f);
        foreach (var arm in new[] { rightArm, leftArm })
        {
            var limp = armsOut ? new Vec3(70f, 0f, 0f) : new Vec3(-20f, 0f, 0f);
            pose.Turn(fallBack, arm, (0f, Vec3.Zero), (0.6f, limp));
            pose.Turn(fallOver, arm, (0f, Vec3.Zero), (0.6f, limp * 0.5f));
        }
    }

    private static void SpiderMoves(CreaturePose pose, AnimationClip idle, AnimationClip walk, AnimationClip attack, AnimationClip eat,
        AnimationClip fallBack, AnimationClip fallOver)
    {
        pose.Turn(idle, Limb("Head"), (0f, Vec3.Zero), (1f, new Vec3(0f, 10f, 0f)), (2f, new Vec3(0f, -10f, 0f)), (3f, Vec3.Zero));
        var step = walk.Length;
        var l = attack.Length;
        for (var pair = 1; pair <= SpiderPairs; pair++)
        {
            foreach (var (side, lift) in new[] { ("Right", 1f), ("Left", -1f) })
            {
                var leg = Limb($"{side}Leg{pair}");
                // Two sets of four legs take turns: a leg sweeps forward raised and back down.
                var first = (pair + (lift > 0 ? 0 : 1)) % 2 == 0;
                var sweep = new Vec3(0f, first ? 18f : -18f, 0f);
                var raised = new Vec3(0f, 0f, 12f * lift);
                pose.Turn(walk, leg, (0f, Vec3.Zero), (step * 0.25f, sweep + (first ? raised : Vec3.Zero)), (step * 0.5f, Vec3.Zero),
                    (step * 0.75f, -sweep + (first ? Vec3.Zero : raised)), (step, Vec3.Zero));
                pose.Turn(idle, leg, CreaturePose.Cycle(new Vec3(0f, 0f, 3f * lift), 3f));
                if (pair == 1)
                {
                    // The front pair rears up and stabs down at the blow.
                    pose.Turn(attack, leg, (0f, Vec3.Zero), (l * 0.35f, new Vec3(0f, 0f, 45f * lift)), (l * 0.5f, new Vec3(0f, 0f, -10f * lift)), (l, Vec3.Zero));
                    pose.Turn(eat, leg, (0f, Vec3.Zero), (0.35f, new Vec3(0f, 0f, 30f * lift)), (0.5f, Vec3.Zero), (0.8f, Vec3.Zero));
                }
                // On its back the legs curl up; slumped they splay flat.
                pose.Turn(fallBack, leg, (0f, Vec3.Zero), (0.6f, new Vec3(0f, 0f, -50f * lift)));
                pose.Turn(fallOver, leg, (0f, Vec3.Zero), (0.6f, new Vec3(0f, 0f, 30f * lift)));
            }
        }
        pose.Move(attack, Model, (0f, Vec3.Zero), (l * 0.35f, new Vec3(-0.1f, 0.05f, 0f)), (l * 0.5f, new Vec3(0.2f, 0f, 0f)), (l, Vec3.Zero))
            .Turn(attack, Model, (0f, Vec3.Zero), (l * 0.35f, new Vec3(-15f, 0f, 0f)), (l * 0.5f, new Vec3(8f, 0f, 0f)), (l, Vec3.Zero))
            .Turn(eat, Limb("Head"), (0f, Vec3.Zero), (0.5f, new Vec3(15f, 0f, 0f)), (0.8f, Vec3.Zero));
        Fall(pose, fallBack, new Vec3(0f, 0f, 180f), lift: 0.9f);
        pose.Move(fallOver, Model, (0f, Vec3.Zero), (0.6f, new Vec3(0f, -0.2f, 0f)));
    }

    /// <summary>A short recoil of the whole body, the head thrown back.</summary>
    internal static void Hurt(CreaturePose pose, AnimationClip hurt) =>
        pose.Turn(hurt, Model, (0f, Vec3.Zero), (0.07f, new Vec3(-12f, 0f, 0f)), (0.2f, Vec3.Zero));

    /// <summary>The whole body turns over about its feet and comes to rest on the ground.</summary>
    internal static void Fall(CreaturePose pose, AnimationClip clip, Vec3 over, float lift) =>
        pose.Turn(clip, Model, (0f, Vec3.Zero), (0.3f, over * 0.4f), (0.6f, over))
            .Move(clip, Model, (0f, Vec3.Zero), (0.6f, new Vec3(0f, lift, 0f)));

    /// <summary>
    /// Each shot: the head draws back and up, then thrusts forward with its muzzle swollen as the pea
    /// leaves at the event, and settles. Shots closer than 0.25 s share their wind-up.
    /// </summary>
    private static void Recoil(CreaturePose pose, AnimationClip clip, string head, float[] shotTimes, float strength)
    {
        var turns = new List<(float, Vec3)> { (0f, Vec3.Zero) };
        var moves = new List<(float, Vec3)> { (0f, Vec3.Zero) };
        var scales = new List<(float, Vec3)> { (0f, Vec3.One) };
        foreach (var shot in shotTimes)
        {
            turns.Add((shot - 0.1f, new Vec3(-10f * strength, 0f, 0f)));
            turns.Add((shot, new Vec3(6f * strength, 0f, 0f)));
            turns.Add((shot + 0.12f, Vec3.Zero));
            moves.Add((shot - 0.1f, new Vec3(0f, 0.02f, -0.06f) * strength));
            moves.Add((shot, new Vec3(0f, 0f, 0.06f) * strength));
            moves.Add((shot + 0.12f, Vec3.Zero));
            scales.Add((shot - 0.1f, Vec3.Lerp(Vec3.One, new Vec3(1.05f, 0.95f, 0.9f), strength)));
            scales.Add((shot, Vec3.Lerp(Vec3.One, new Vec3(0.95f, 1.05f, 1.15f), strength)));
            scales.Add((shot + 0.12f, Vec3.One));
        }
        turns.Add((clip.Length, Vec3.Zero));
        moves.Add((clip.Length, Vec3.Zero));
        scales.Add((clip.Length, Vec3.One));
        pose.Turn(clip, head, [.. turns]).Move(clip, head, [.. moves]);
        clip.Scale(head, [.. scales]);
    }

    private const int SpiderPairs = 4;

    private static string[] SpiderLegs()
    {
        var legs = new List<string> { "Head" };
        for (var pair = 1; pair <= SpiderPairs; pair++)
        {
            legs.Add($"RightLeg{pair}");
            legs.Add($"LeftLeg{pair}");
        }
        return [.. legs];
    }

    internal static string Limb(string bone) => Model + "/" + bone;
}
