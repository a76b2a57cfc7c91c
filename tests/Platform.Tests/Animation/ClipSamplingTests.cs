/*
 * Checks the pose that clips give to an object's parts. Each playback test builds a clip with
 * keyed curves on child paths, plays it on a Hero / Body / Head / Hat character, steps in
 * quarter-second frames and compares local transforms or active flags with values worked out from
 * the keys. They cover blended, stepped, looping and missing-part curves. The last test needs no
 * scene: it checks that clips refuse bad keys, lengths and event times.
 */
namespace Blockyard.Platform.Tests;

public sealed class ClipSamplingTests
{
    // A one-second nod: the head slides 2 along x, the body turns 90 degrees about y, the head grows to
    // twice its size by half time, and the hat is off from 0.5 s to 0.75 s.
    private static AnimationClip Nod() => new AnimationClip("Nod", 1f)
        .Position("Body/Head", (0f, new(0, 1, 0)), (1f, new(2, 1, 0)))
        .Rotation("Body", (0f, new(0, 0, 0)), (1f, new(0, 90, 0)))
        .Scale("Body/Head", (0f, Vec3.One), (0.5f, new(2, 2, 2)))
        .Active("Body/Head/Hat", (0f, true), (0.5f, false), (0.75f, true));

    [Theory]
    [InlineData(1, 0.5f, 22.5f, 1.5f, true)]
    [InlineData(2, 1.0f, 45f, 2f, false)]
    [InlineData(3, 1.5f, 67.5f, 2f, true)]
    [InlineData(4, 2.0f, 90f, 2f, true)]
    [InlineData(6, 2.0f, 90f, 2f, true)] // past the end of a clip that does not loop: the last keys hold
    public void PartsOnChildPathsTakeTheKeyedPoseAtEachTime(int frames, float headX, float bodyYaw, float headScale, bool hatActive)
    {
        using var scene = new AnimationScene();
        var hero = scene.AddCharacter(AnimationScene.Playing(Nod()));

        // One frame is a quarter of the clip: the head is at 2 * 0.25 = 0.5, the body at 90 * 0.25
        // = 22.5 degrees, and the scale, whose keys span only half a second, is halfway from 1 to
        // 2.
        scene.Step(frames);

        var body = hero.Transform.Find("Body")!;
        var head = hero.Transform.Find("Body/Head")!;
        // Positions are local to the parent, so the turning body does not change the head's
        // expected x.
        AnimationAssert.Near(new Vec3(headX, 1, 0), head.LocalPosition);
        AnimationAssert.Near(Rotations.AngleAxis(bodyYaw, Vec3.UnitY), body.LocalRotation);
        AnimationAssert.Near(new Vec3(headScale), head.LocalScale);
        // The lookup has to find the hat while it is switched off too, as it is after two frames.
        Assert.Equal(hatActive, hero.Transform.Find("Body/Head/Hat")!.GameObject.ActiveSelf);
        // The clip has no curve for the hero itself, so the root must stay where it was.
        AnimationAssert.Near(Vec3.Zero, hero.Transform.LocalPosition);
    }

    [Fact]
    public void StepKeysHoldUntilTheNextKey()
    {
        var clip = new AnimationClip("Hop", 1f)
            .Position("Body", KeyInterpolation.Step, (0f, new(0, 0, 0)), (0.5f, new(1, 0, 0)), (1f, new(3, 0, 0)));
        using var scene = new AnimationScene();
        var body = scene.AddCharacter(AnimationScene.Playing(clip)).Transform.Find("Body")!;

        var seen = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            scene.Step();
            seen.Add(body.LocalPosition.X);
        }

        // Frames end at 0.25, 0.5, 0.75 and 1 s. A step key takes effect exactly at its own time,
        // so 1 appears at 0.5 s, holds at 0.75 s and gives way to 3 at the end.
        Assert.Equal([0f, 1f, 1f, 3f], seen);
    }

    [Fact]
    public void RotationKeysTurnTheShortWayAsQuaternions()
    {
        // Blending the angles would pass 135 degrees at half time; the turn from 0 to 270 is 90 the other way.
        var euler = new AnimationClip("Turn", 1f).Rotation("", (0f, new(0, 0, 0)), (1f, new(0, 270, 0)));
        // The empty path above animates the hero itself; this clip turns a child and takes its
        // keys as quaternions instead of angles.
        var quaternion = new AnimationClip("Tilt", 1f)
            .RotationQuaternion("Body/Head", (0f, Quaternion.Identity), (1f, Rotations.AngleAxis(90, Vec3.UnitX)));
        var controller = new AnimatorController()
            .Trigger("Tilt")
            .State("Turn", euler)
            .State("Tilt", quaternion)
            .Transition("Turn", "Tilt", AnimatorCondition.If("Tilt"));
        using var scene = new AnimationScene();
        var hero = scene.AddCharacter(controller);

        scene.Step(2);
        // Half of the 90 degree turn backwards is -45 degrees.
        AnimationAssert.Near(Rotations.AngleAxis(-45, Vec3.UnitY), hero.Transform.LocalRotation);

        hero.GetComponent<Animator>()!.SetTrigger("Tilt");
        // The first frame takes the transition and the other two play half of "Tilt", which is 45
        // of its 90 degrees.
        scene.Step(3);
        AnimationAssert.Near(Rotations.AngleAxis(45, Vec3.UnitX), hero.Transform.Find("Body/Head")!.LocalRotation);
    }

    [Fact]
    public void LoopingClipWrapsAround()
    {
        var clip = new AnimationClip("Bob", 1f, loop: true).Position("Body", (0f, Vec3.Zero), (1f, new(4, 0, 0)));
        using var scene = new AnimationScene();
        var hero = scene.AddCharacter(AnimationScene.Playing(clip));

        // Five frames make 1.25 s: the pose wraps to 0.25 s, where x is 4 * 0.25 = 1, while the
        // normalized time keeps counting completed passes and reads 1.25.
        scene.Step(5);

        AnimationAssert.Near(new Vec3(1, 0, 0), hero.Transform.Find("Body")!.LocalPosition);
        Assert.Equal(1.25f, hero.GetComponent<Animator>()!.NormalizedTime, 4);
    }

    [Fact]
    public void MissingPartIsSkippedAndReportedOnce()
    {
        var clip = new AnimationClip("Wag", 1f)
            .Position("Body/Tail", (0f, Vec3.Zero), (1f, Vec3.One))
            .Rotation("Body/Tail", (0f, Vec3.Zero), (1f, new(0, 40, 0)))
            .Position("Body", (0f, Vec3.Zero), (1f, new(0, 0, 4)));
        using var scene = new AnimationScene();
        var hero = scene.AddCharacter(AnimationScene.Playing(clip));

        // The missing tail must not throw or stop the body's curve, which reaches z = 4 * 0.25 =
        // 1.
        scene.Step();

        AnimationAssert.Near(new Vec3(0, 0, 1), hero.Transform.Find("Body")!.LocalPosition);
        // Two curves use the missing path, but it is reported once, with both the path and the
        // clip named.
        var missing = Assert.Single(hero.GetComponent<Animator>()!.FindMissingPaths());
        Assert.Contains("Body/Tail", missing);
        Assert.Contains("Wag", missing);
    }

    [Fact]
    public void CurveRejectsKeysOfTheWrongKind()
    {
        var clip = new AnimationClip("Bad", 1f);

        // The animated property decides which kind of key its curve accepts: on/off for Active,
        // vectors for position and scale.
        Assert.Throws<InvalidOperationException>(() => clip.Curve("Body", AnimatedProperty.Active).AddKey(0f, Vec3.One));
        Assert.Throws<InvalidOperationException>(() => clip.Curve("Body", AnimatedProperty.LocalPosition).AddKey(0f, true));
        Assert.Throws<InvalidOperationException>(() => clip.Curve("Body", AnimatedProperty.LocalScale).AddKey(0f, Quaternion.Identity));
        // A clip needs a length above zero, and an event may not lie beyond the clip's end.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Empty", 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.Event(1.5f, "Late"));
    }
}
