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
