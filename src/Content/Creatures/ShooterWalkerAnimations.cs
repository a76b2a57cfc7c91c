using Blockyard.Content.Art;

namespace Blockyard.Content;

/// <summary>
/// The walkers that shoot: a walker's controller (<see cref="CreatureAnimations.Walker"/>) with a
/// shooting state while "IsShoot" is set, whose event lets each arrow go as the string is released.
/// </summary>
internal static class ShooterWalkerAnimations
{
    private static readonly string[] Moving = [Humanoid.RightArmBone, Humanoid.LeftArmBone, Humanoid.HeadBone];

    private static readonly string[] Arms = [.. Moving.Select(CreatureAnimations.Limb)];

    /// <summary>
    /// The skeleton: the bow arm comes up level, the other arm draws the string back and lets go at
    /// the event, once per <paramref name="cycle"/> seconds.
    /// </summary>
    public static AnimatorController Bowman(GameObject root, float cycle, float attackLength)
    {
        var pose = new CreaturePose(root);
        var shoot = CreatureAnimations.Clip(pose, Moving, root.Name + "/shoot", cycle, loop: true);
        var release = cycle * 0.7f;
        var bowArm = Arms[0];
        var drawArm = Arms[1];
        pose.Turn(shoot, bowArm, (0f, new Vec3(-85f, 0f, 0f)), (cycle, new Vec3(-85f, 0f, 0f)))
            .Turn(shoot, drawArm, (0f, new Vec3(-85f, 0f, 0f)), (release - 0.02f, new Vec3(-85f, 35f, 0f)), (release + 0.1f, new Vec3(-85f, -5f, 0f)),
                (cycle, new Vec3(-85f, 0f, 0f)))
            .Turn(shoot, Arms[2], (0f, Vec3.Zero), (cycle, Vec3.Zero));
        shoot.Event(release, "Shoot");
        return WithShooting(CreatureAnimations.Walker(root, WalkerStyle.Swordsman, attackEvent: null, fallEvent: null, attackLength), shoot);
    }

    /// <summary>
    /// The crossbow piglin: both arms hold the aimed crossbow up in front, and the body jolts back as the
    /// bolt leaves at the event; its melee blow is the walker's attack.
    /// </summary>
    public static AnimatorController Crossbowman(GameObject root, float cycle, string meleeEvent, float attackLength)
    {
        var pose = new CreaturePose(root);
        var shoot = CreatureAnimations.Clip(pose, Moving, root.Name + "/shoot", cycle, loop: true);
        var release = cycle * 0.6f;
        var aim = new Vec3(-80f, 0f, 0f);
        var recoil = new Vec3(-95f, 0f, 0f);
        foreach (var arm in new[] { Arms[0], Arms[1] })
            pose.Turn(shoot, arm, (0f, aim), (release, aim), (release + 0.06f, recoil), (release + 0.3f, aim), (cycle, aim));
        pose.Turn(shoot, Arms[2], (0f, Vec3.Zero), (release, Vec3.Zero), (release + 0.06f, new Vec3(-6f, 0f, 0f)), (release + 0.3f, Vec3.Zero), (cycle, Vec3.Zero));
        shoot.Event(release, "Shoot");
        return WithShooting(CreatureAnimations.Walker(root, WalkerStyle.Swordsman, meleeEvent, fallEvent: null, attackLength), shoot);
    }

    private static AnimatorController WithShooting(AnimatorController walker, AnimationClip shoot) => walker
        .Bool("IsShoot")
        .State("Shoot", shoot)
        .Transition("Idle", "Shoot", AnimatorCondition.If("IsShoot"))
        .Transition("Walk", "Shoot", AnimatorCondition.If("IsShoot"))
        .Transition("Attack", "Shoot", AnimatorCondition.If("IsShoot"))
        .Transition("Shoot", "Walk", AnimatorCondition.IfNot("IsShoot"));
}
