using Blockyard.Content.Art;

namespace Blockyard.Content;

/// <summary>The controllers of the close-range plants, whose events drive their components.</summary>
internal static class CloseAnimations
{
    private const string MelonBody = MelonModel.Body;

    /// <summary>Seconds the melon spends eyeing its target before it leaps.</summary>
    public const float MelonLook = 0.4f;

    /// <summary>The leap: it leaves the ground at once, lands at <see cref="MelonLands"/> and is gone at <see cref="MelonGone"/>.</summary>
    public const float MelonLeap = 0.8f;
    public const float MelonLands = 0.5f;
    public const float MelonGone = 0.75f;

    /// <summary>Seconds of one bite; the lid snaps shut, and <c>Eat</c> is called, at <see cref="BoxSnap"/>.</summary>
    public const float BoxBite = 1f;
    public const float BoxSnap = 0.55f;

    /// <summary>
    /// The eating box: at rest the lid breathes a little; "Eat" runs bites, the lid thrown open and
    /// snapped shut; "Chew" (which wins over "Eat") chews, the lid working fast and the tub bulging.
    /// </summary>
    public static AnimatorController EatingBox(GameObject root)
    {
        var pose = new CreaturePose(root);
        var lid = EatingBoxModel.Base + "/" + EatingBoxModel.Lid;
        var idle = new AnimationClip("EatingBox/idle", 2.4f, loop: true)
            .Scale(EatingBoxModel.Base, (0f, Vec3.One), (2.4f, Vec3.One));
        pose.Turn(idle, lid, (0f, Vec3.Zero), (1.2f, new Vec3(-8f, 0f, 0f)), (2.4f, Vec3.Zero));
        var bite = new AnimationClip("EatingBox/bite", BoxBite, loop: true)
            .Scale(EatingBoxModel.Base, (0f, Vec3.One), (BoxSnap, new Vec3(1.08f, 0.92f, 1.08f)), (BoxBite, Vec3.One));
        pose.Turn(bite, lid, (0f, Vec3.Zero), (BoxSnap - 0.2f, new Vec3(-70f, 0f, 0f)), (BoxSnap, new Vec3(2f, 0f, 0f)), (BoxBite, Vec3.Zero));
        bite.Event(BoxSnap, "Eat");
        var chew = new AnimationClip("EatingBox/chew", 0.6f, loop: true)
            .Scale(EatingBoxModel.Base, (0f, new Vec3(1.12f, 0.95f, 1.12f)), (0.3f, new Vec3(1.04f, 1.04f, 1.04f)), (0.6f, new Vec3(1.12f, 0.95f, 1.12f)));
        pose.Turn(chew, lid, (0f, Vec3.Zero), (0.15f, new Vec3(-15f, 0f, 0f)), (0.3f, Vec3.Zero), (0.45f, new Vec3(-10f, 0f, 0f)), (0.6f, Vec3.Zero));
        return new AnimatorController("EatingBox")
            .Bool("Eat").Bool("Chew")
            .State("Idle", idle)
            .State("Bite", bite)
            .State("Chew", chew)
            .Transition("Idle", "Bite", AnimatorCondition.If("Eat"), AnimatorCondition.IfNot("Chew"))
            .TransitionOnEnd("Bite", "Chew", AnimatorCondition.If("Chew"))
            .TransitionOnEnd("Bite", "Idle", AnimatorCondition.IfNot("Eat"))
            .Transition("Idle", "Chew", AnimatorCondition.If("Chew"))
            .Transition("Chew", "Idle", AnimatorCondition.IfNot("Chew"));
    }

    /// <summary>A wall only breathes: a slow swell of its body, too slight to lean it out of its cell.</summary>
    public static AnimatorController Wall(GameObject root, string body)
    {
        var idle = new AnimationClip(root.Name + "/idle", 3f, loop: true)
            .Scale(body, (0f, Vec3.One), (1.5f, new Vec3(1.02f, 1.03f, 1.02f)), (3f, Vec3.One));
        return new AnimatorController(root.Name).State("Idle", idle);
    }

    /// <summary>
    /// The melon: a slow breathing squash; on "LookLeft" it turns round to the +x side, on "LookRight"
    /// it stays facing −x; either way it crouches, then leaps up and comes down flattened on its target.
    /// </summary>
    public static AnimatorController Melon(GameObject root)
    {
        var pose = new CreaturePose(root);
        var idle = new AnimationClip("SmileMelon/idle", 2f, loop: true)
            .Scale(MelonBody, (0f, Vec3.One), (1f, new Vec3(1.04f, 0.96f, 1.04f)), (2f, Vec3.One));
        pose.Rest(idle, MelonBody);
        var controller = new AnimatorController("SmileMelon").Bool("LookLeft").Bool("LookRight").State("Idle", idle);
        foreach (var (side, yaw) in new[] { ("LookLeft", 180f), ("LookRight", 0f) })
        {
            var turn = new Vec3(0f, yaw, 0f);
            var look = new AnimationClip($"SmileMelon/{side}", MelonLook)
                .Scale(MelonBody, (0f, Vec3.One), (MelonLook, new Vec3(1.15f, 0.8f, 1.15f)));
            pose.Turn(look, MelonBody, (0f, Vec3.Zero), (MelonLook * 0.5f, turn), (MelonLook, turn));
            var leap = new AnimationClip($"SmileMelon/{side}Leap", MelonLeap)
                .Scale(MelonBody, (0f, new Vec3(0.9f, 1.2f, 0.9f)), (MelonLands - 0.05f, new Vec3(0.95f, 1.1f, 0.95f)),
                    (MelonLands + 0.05f, new Vec3(1.35f, 0.55f, 1.35f)), (MelonLeap, new Vec3(1.5f, 0.3f, 1.5f)));
            pose.Turn(leap, MelonBody, (0f, turn), (MelonLands * 0.5f, turn + new Vec3(-25f, 0f, 0f)), (MelonLands, turn), (MelonLeap, turn));
            pose.Move(leap, MelonBody, (0f, Vec3.Zero), (MelonLands * 0.45f, new Vec3(0f, 1.6f, 0f)), (MelonLands, Vec3.Zero), (MelonLeap, Vec3.Zero));
            leap.Event(0.02f, "JumpStart").Event(MelonLands, "EnableAttackBox").Event(MelonGone, "DestroyGameObj");
            controller.State(side, look).State(side + "Leap", leap)
                .Transition("Idle", side, AnimatorCondition.If(side))
                .TransitionOnEnd(side, side + "Leap");
        }
        return controller;
    }
}
