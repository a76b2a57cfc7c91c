/*
 * Builds the giant zombie's animator controller: six clips, the boss operations they call at set
 * times, and the parameters that choose between them. Controller makes each clip with its events
 * first, then has one CreaturePose write the bone keys into it, and finally wires the clips up as
 * states. Attacks start from Idle and fall back to it, while the fake death and the death can cut
 * in from other states. The timing constants are shared by events and keys, so a blow's effects
 * stay on the frame where the limbs land.
 */
using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The giant zombie's clips and the operations they call. It sways at rest; "IsAttack" 1 raises both
/// fists and slams them down in front, 2 crouches and stamps a shock wave down its lane, 3 rears back
/// and roars (calling fireballs once it has stages); "IsFakeDeath" throws it on its back, turns its next
/// eye white while it lies there and raises it with a roar; "IsDie" lays it down for good.
/// </summary>
internal static class GiantZombieAnimations
{
    /// <summary>
    /// The bone paths below all begin with Model, so turning or moving Model carries the body, head
    /// and arms along with it.
    /// </summary>
    private const string Model = CreatureMount.ModelName;
    private const string Body = Model + "/" + Humanoid.BodyBone;
    private const string Head = Model + "/" + Humanoid.HeadBone;
    private const string RightArm = Model + "/" + Humanoid.RightArmBone;
    private const string LeftArm = Model + "/" + Humanoid.LeftArmBone;

    /// <summary>
    /// Times are in seconds from the start of a clip. Some keys between these moments are plain
    /// numbers, so a changed constant must keep its place among them: SlamLands lies between the
    /// keys at 0.9 and 1.6, DashStamps between 0.8 and 1.5, and RoarAt before 1.8.
    /// </summary>
    public const float SlamLength = 2f;
    public const float SlamLands = 1.1f;
    public const float DashLength = 2.2f;
    public const float DashStamps = 1f;
    public const float RoarLength = 2.4f;
    public const float RoarAt = 0.8f;
    public const float FakeDeathLength = 5f;
    public const float EyeTurns = 2.2f;
    public const float DeathLength = 3f;

    // The operations that close a clip come a moment before its end, so the return to rest sees them.
    private const float BeforeEnd = 0.05f;

    /// <summary>
    /// Death closes with no operation of its own, unlike the attacks and the fake death, since no
    /// transition leads out of Die.
    /// </summary>
    public static AnimatorController Controller(GameObject root)
    {
        var pose = new CreaturePose(root);
        var idle = new AnimationClip("GiantZombie/idle", 3f, loop: true);
        // Each cycle lasts 3 seconds like the clip, so the loop joins without a jump. The arms get
        // opposite signs and swing against each other. Model is the one bone idle does not swing,
        // yet every other clip tilts it, hence the Rest call.
        pose.Turn(idle, Body, CreaturePose.Cycle(new Vec3(3f, 0f, 2f), 3f))
            .Turn(idle, Head, CreaturePose.Cycle(new Vec3(0f, 8f, 0f), 3f))
            .Turn(idle, RightArm, CreaturePose.Cycle(new Vec3(6f, 0f, 0f), 3f))
            .Turn(idle, LeftArm, CreaturePose.Cycle(new Vec3(-6f, 0f, 0f), 3f))
            .Rest(idle, Model);

        // The closing event falls at 2 - 0.05 = 1.95 seconds, just before the unconditional return
        // to Idle.
        var slam = new AnimationClip("GiantZombie/slam", SlamLength)
            .Event(SlamLands, nameof(Boss_GiantZombie.Attack_Normal))
            .Event(SlamLands, nameof(Boss_GiantZombie.PlaySound_thump))
            .Event(SlamLands, nameof(Boss_GiantZombie.CameraShake))
            .Event(SlamLands, nameof(Boss_GiantZombie.SetDirtActive))
            .Event(SlamLength - BeforeEnd, nameof(Boss_GiantZombie.SetAnimDefault));
        // Both arms share the same keys, so the fists rise and fall together: from -70 degrees at
        // 0.9 to 45 at 1.1, a swing of 115 degrees in 0.2 seconds.
        foreach (var arm in new[] { RightArm, LeftArm })
            pose.Turn(slam, arm, (0f, Vec3.Zero), (0.9f, new Vec3(-70f, 0f, 0f)), (SlamLands, new Vec3(45f, 0f, 0f)), (1.6f, new Vec3(40f, 0f, 0f)), (SlamLength, Vec3.Zero));
        pose.Turn(slam, Model, (0f, Vec3.Zero), (0.9f, new Vec3(-8f, 0f, 0f)), (SlamLands, new Vec3(18f, 0f, 0f)), (1.6f, new Vec3(14f, 0f, 0f)), (SlamLength, Vec3.Zero))
            .Turn(slam, Head, (0f, Vec3.Zero), (SlamLands, new Vec3(15f, 0f, 0f)), (SlamLength, Vec3.Zero));

        var dash = new AnimationClip("GiantZombie/dash", DashLength)
            .Event(DashStamps, nameof(Boss_GiantZombie.DashAttack))
            .Event(DashStamps, nameof(Boss_GiantZombie.PlaySound_thump))
            .Event(DashStamps, nameof(Boss_GiantZombie.CameraShake))
            .Event(DashLength - BeforeEnd, nameof(Boss_GiantZombie.ChangeXX))
            .Event(DashLength - BeforeEnd, nameof(Boss_GiantZombie.SetAnimDefault));
        // Model sinks and draws back until 0.8, then is thrown forward to x 0.8 by the stamp at
        // 1.0, when the attack, thump and shake events fire.
        pose.Turn(dash, Model, (0f, Vec3.Zero), (0.8f, new Vec3(-12f, 0f, 0f)), (DashStamps, new Vec3(22f, 0f, 0f)), (1.5f, new Vec3(16f, 0f, 0f)), (DashLength, Vec3.Zero))
            .Move(dash, Model, (0f, Vec3.Zero), (0.8f, new Vec3(-0.5f, -0.3f, 0f)), (DashStamps, new Vec3(0.8f, -0.2f, 0f)), (DashLength, Vec3.Zero));
        foreach (var arm in new[] { RightArm, LeftArm })
            pose.Turn(dash, arm, (0f, Vec3.Zero), (0.8f, new Vec3(40f, 0f, 0f)), (DashStamps, new Vec3(-30f, 0f, 0f)), (DashLength, Vec3.Zero));

        var roar = new AnimationClip("GiantZombie/roar", RoarLength)
            .Event(RoarAt, nameof(Boss_GiantZombie.PlaySound_Roar))
            .Event(RoarAt, nameof(Boss_GiantZombie.CameraShake))
            .Event(RoarLength - BeforeEnd, nameof(Boss_GiantZombie.ChangeXX))
            .Event(RoarLength - BeforeEnd, nameof(Boss_GiantZombie.SetAnimDefault));
        // The arms have separate calls here because their z angles are mirrored, 50 against -50,
        // which spreads them to both sides.
        pose.Turn(roar, Model, (0f, Vec3.Zero), (RoarAt, new Vec3(-14f, 0f, 0f)), (1.8f, new Vec3(-10f, 0f, 0f)), (RoarLength, Vec3.Zero))
            .Turn(roar, Head, (0f, Vec3.Zero), (RoarAt, new Vec3(-35f, 0f, 0f)), (1.8f, new Vec3(-30f, 0f, 0f)), (RoarLength, Vec3.Zero))
            .Turn(roar, RightArm, (0f, Vec3.Zero), (RoarAt, new Vec3(-40f, 0f, 50f)), (1.8f, new Vec3(-40f, 0f, 45f)), (RoarLength, Vec3.Zero))
            .Turn(roar, LeftArm, (0f, Vec3.Zero), (RoarAt, new Vec3(-40f, 0f, -50f)), (1.8f, new Vec3(-40f, 0f, -45f)), (RoarLength, Vec3.Zero));

        // The giant hits the ground at 1 second, has its eye turned at 2.2 while still lying down,
        // starts to rise at 3.2 and roars at 4.4. Moving one of these events means moving the
        // matching keys below.
        var fakeDeath = new AnimationClip("GiantZombie/fakeDeath", FakeDeathLength)
            .Event(1f, nameof(Boss_GiantZombie.PlaySound_thump))
            .Event(1f, nameof(Boss_GiantZombie.CameraShake))
            .Event(1f, nameof(Boss_GiantZombie.SetDirtActive))
            .Event(EyeTurns, nameof(Boss_GiantZombie.EyeWhite))
            .Event(4.4f, nameof(Boss_GiantZombie.PlaySound_Roar))
            .Event(4.4f, nameof(Boss_GiantZombie.CameraShake))
            .Event(FakeDeathLength - BeforeEnd, nameof(Boss_GiantZombie.SetAnimF_Fdeath));
        // The lying pose, shared with the death clip. Fractions of it are steps on the way down:
        // back * 0.4 is -34 degrees at 0.5 seconds.
        var back = new Vec3(-85f, 0f, 0f);
        // The repeated keys at 1 and 3.2 hold the body still on its back, raised by 0.5, until it
        // gets up.
        pose.Turn(fakeDeath, Model, (0f, Vec3.Zero), (0.5f, back * 0.4f), (1f, back), (3.2f, back), (4.2f, new Vec3(-10f, 0f, 0f)), (FakeDeathLength, Vec3.Zero))
            .Move(fakeDeath, Model, (0f, Vec3.Zero), (1f, new Vec3(0f, 0.5f, 0f)), (3.2f, new Vec3(0f, 0.5f, 0f)), (4.2f, Vec3.Zero))
            .Turn(fakeDeath, Head, (0f, Vec3.Zero), (EyeTurns, new Vec3(0f, 25f, 0f)), (3.2f, Vec3.Zero), (4.4f, new Vec3(-30f, 0f, 0f)), (FakeDeathLength, Vec3.Zero));
        foreach (var arm in new[] { RightArm, LeftArm })
            pose.Turn(fakeDeath, arm, (0f, Vec3.Zero), (1f, new Vec3(70f, 0f, 0f)), (3.2f, new Vec3(70f, 0f, 0f)), (4.4f, new Vec3(-30f, 0f, 0f)), (FakeDeathLength, Vec3.Zero));

        var die = new AnimationClip("GiantZombie/die", DeathLength)
            .Event(0.1f, nameof(Boss_GiantZombie.PlaySound_Death))
            .Event(1.2f, nameof(Boss_GiantZombie.PlaySound_thump))
            .Event(1.2f, nameof(Boss_GiantZombie.CameraShake));
        // The fall ends at 1.2, together with the thump, and no key brings the giant upright
        // again; it only settles from 0.5 to 0.3 by the end.
        pose.Turn(die, Model, (0f, Vec3.Zero), (0.6f, back * 0.3f), (1.2f, back))
            .Move(die, Model, (0f, Vec3.Zero), (1.2f, new Vec3(0f, 0.5f, 0f)), (DeathLength, new Vec3(0f, 0.3f, 0f)));
        foreach (var arm in new[] { RightArm, LeftArm })
            pose.Turn(die, arm, (0f, Vec3.Zero), (1.2f, new Vec3(80f, 0f, 0f)));

        // IsAttack is read in Idle alone, and values other than 1, 2 and 3 leave the giant there.
        // If it becomes 2 during a slam, the slam plays out, passes through Idle and the dash
        // follows. IsDie outranks IsFakeDeath: at 1 or more it opens Die and shuts the way into
        // FakeDeath from other states. When the fake death ends, the value IsFakeDeath has at that
        // moment decides between another fall and Idle.
        return new AnimatorController("GiantZombie")
            .Int("IsAttack").Bool("IsFakeDeath").Int("IsDie").Bool("IsHurt")
            .State("Idle", idle)
            .State("Slam", slam)
            .State("Dash", dash)
            .State("Roar", roar)
            .State("FakeDeath", fakeDeath)
            .State("Die", die)
            .AnyStateTransition("Die", AnimatorCondition.Greater("IsDie", 0))
            .AnyStateTransition("FakeDeath", AnimatorCondition.If("IsFakeDeath"), AnimatorCondition.Less("IsDie", 1))
            .Transition("Idle", "Slam", AnimatorCondition.Equal("IsAttack", 1))
            .Transition("Idle", "Dash", AnimatorCondition.Equal("IsAttack", 2))
            .Transition("Idle", "Roar", AnimatorCondition.Equal("IsAttack", 3))
            // An attack chosen in its last moment, after the clip let go of the last one, is played from rest.
            .TransitionOnEnd("Slam", "Idle")
            .TransitionOnEnd("Dash", "Idle")
            .TransitionOnEnd("Roar", "Idle")
            // A fall asked for again as the last one ends is played again, not lost.
            .TransitionOnEnd("FakeDeath", "FakeDeath", AnimatorCondition.If("IsFakeDeath"))
            .TransitionOnEnd("FakeDeath", "Idle", AnimatorCondition.IfNot("IsFakeDeath"));
    }
}
