using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The battle character's moves on the body model's bones: standing, running, the swing of every
/// striking item, eating and drinking, drawing the bow and the flinch of a hit. "Run", "IsWave" and
/// "IsRShoot" come from the body and item code; "IsEat" says the item in use is food or a potion,
/// "IsHurt" holds through the red flash of a hit. Every clip poses every limb, so no state leaves a
/// leg or an arm where the one before it put it.
/// </summary>
public static class CharacterAnimations
{
    /// <summary>The parts every clip drives.</summary>
    public static readonly string[] Limbs =
    [
        Humanoid.HeadBone, Humanoid.RightArmBone, Humanoid.LeftArmBone, Humanoid.RightLegBone, Humanoid.LeftLegBone,
    ];

    /// <summary>When the drawn bow lets its arrow go, in the one-second draw.</summary>
    public const float ShotTime = 0.9f;

    public static AnimatorController Controller()
    {
        const string run = "Run", wave = "IsWave", shoot = "IsRShoot";
        const string eat = Player_Item.EatParameter, hurt = Player_Steve.HurtParameter;
        return new AnimatorController("Steve")
            .Bool(run).Bool(wave).Bool(shoot).Bool(eat).Bool(hurt)
            .State("Idle", Idle())
            .State("Run", Running())
            .State("Wave", Swing())
            .State("Eat", Eating())
            .State("Shoot", BowDraw())
            .State("Hurt", Flinch())
            .Transition("Idle", "Run", AnimatorCondition.If(run))
            .Transition("Run", "Idle", AnimatorCondition.IfNot(run))
            // A hit does not break a drawn bow: its release is timed by the draw.
            .AnyStateTransition("Hurt", AnimatorCondition.If(hurt), AnimatorCondition.IfNot(shoot))
            .AnyStateTransition("Shoot", AnimatorCondition.If(shoot))
            .AnyStateTransition("Eat", AnimatorCondition.If(wave), AnimatorCondition.If(eat), AnimatorCondition.IfNot(shoot), AnimatorCondition.IfNot(hurt))
            .AnyStateTransition("Wave", AnimatorCondition.If(wave), AnimatorCondition.IfNot(eat), AnimatorCondition.IfNot(shoot), AnimatorCondition.IfNot(hurt))
            .Transition("Shoot", "Idle", AnimatorCondition.IfNot(shoot))
            .Transition("Wave", "Idle", AnimatorCondition.IfNot(wave))
            .Transition("Eat", "Idle", AnimatorCondition.IfNot(wave))
            .Transition("Hurt", "Idle", AnimatorCondition.IfNot(hurt));
    }

    /// <summary>Standing: the arms hang and sway a little outward and back. <paramref name="prefix"/> leads to the limbs ("SimplePlayer/").</summary>
    public static AnimationClip Idle(string prefix = "") => Clip("idle", 2f, loop: true, prefix,
        (Humanoid.RightArmBone, [(0f, Vec3.Zero), (1f, new Vec3(0f, 0f, 4f)), (2f, Vec3.Zero)]),
        (Humanoid.LeftArmBone, [(0f, Vec3.Zero), (1f, new Vec3(0f, 0f, -4f)), (2f, Vec3.Zero)]));

    /// <summary>Running: the legs stride, each arm swinging against its own side's leg.</summary>
    public static AnimationClip Running(string prefix = "") => Clip("run", 0.6f, loop: true, prefix,
        (Humanoid.RightLegBone, Stride(35f)),
        (Humanoid.LeftLegBone, Stride(-35f)),
        (Humanoid.RightArmBone, Stride(-30f)),
        (Humanoid.LeftArmBone, Stride(30f)));

    // The right arm comes down from over the head across the body: a sword's cut, an axe's chop, a
    // fist's blow, a striker struck or a block set down.
    private static AnimationClip Swing() => Clip("wave", 0.3f, loop: true, "",
        (Humanoid.RightArmBone, [(0f, new Vec3(-150f, 0f, 0f)), (0.15f, new Vec3(-30f, -25f, 0f)), (0.3f, new Vec3(-150f, 0f, 0f))]),
        (Humanoid.LeftArmBone, [(0f, new Vec3(15f, 0f, 0f)), (0.3f, new Vec3(15f, 0f, 0f))]),
        (Humanoid.HeadBone, [(0f, new Vec3(8f, 0f, 0f)), (0.3f, new Vec3(8f, 0f, 0f))]));

    // The right hand at the mouth, bobbing as each bite or sip goes down, the head nodding with it.
    private static AnimationClip Eating() => Clip("eat", 0.4f, loop: true, "",
        (Humanoid.RightArmBone, [(0f, new Vec3(-100f, -35f, 0f)), (0.2f, new Vec3(-85f, -35f, 0f)), (0.4f, new Vec3(-100f, -35f, 0f))]),
        (Humanoid.HeadBone, [(0f, Vec3.Zero), (0.2f, new Vec3(10f, 0f, 0f)), (0.4f, Vec3.Zero)]));

    // The bow held out in the right hand, the left drawing the string back to the shoulder.
    private static AnimationClip BowDraw() => Clip("shoot", 1f, loop: true, "",
            (Humanoid.RightArmBone, [(0f, new Vec3(-90f, 0f, 0f)), (1f, new Vec3(-90f, 0f, 0f))]),
            (Humanoid.LeftArmBone, [(0f, new Vec3(-80f, 20f, 0f)), (0.8f, new Vec3(-90f, 40f, 0f)), (1f, new Vec3(-80f, 20f, 0f))]))
        .Event(ShotTime, nameof(Player_Item.Shoott));

    // Knocked back: the head thrown back and the arms flung out, then upright again.
    private static AnimationClip Flinch() => Clip("hurt", 0.3f, loop: false, "",
        (Humanoid.HeadBone, [(0f, Vec3.Zero), (0.1f, new Vec3(-20f, 0f, 0f)), (0.3f, Vec3.Zero)]),
        (Humanoid.RightArmBone, [(0f, Vec3.Zero), (0.1f, new Vec3(20f, 0f, 25f)), (0.3f, Vec3.Zero)]),
        (Humanoid.LeftArmBone, [(0f, Vec3.Zero), (0.1f, new Vec3(20f, 0f, -25f)), (0.3f, Vec3.Zero)]));

    private static (float, Vec3)[] Stride(float degrees) =>
        [(0f, Vec3.Zero), (0.15f, new Vec3(degrees, 0f, 0f)), (0.45f, new Vec3(-degrees, 0f, 0f)), (0.6f, Vec3.Zero)];

    /// <summary>A clip turning the given limbs by their keys and holding every other limb at rest.</summary>
    private static AnimationClip Clip(string name, float length, bool loop, string prefix, params (string Limb, (float, Vec3)[] Keys)[] moves)
    {
        var clip = new AnimationClip("Steve/" + name, length, loop);
        foreach (var limb in Limbs)
            clip.Rotation(prefix + limb, KeysOf(moves, limb));
        return clip;
    }

    private static (float, Vec3)[] KeysOf((string Limb, (float, Vec3)[] Keys)[] moves, string limb)
    {
        foreach (var (name, keys) in moves)
        {
            if (name == limb)
                return keys;
        }
        return [(0f, Vec3.Zero)];
    }
}
