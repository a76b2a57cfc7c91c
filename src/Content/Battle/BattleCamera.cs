using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The camera rig: a sweep from the lawn over to the monsters' side, where card selection opens with
/// the preview monsters framed to the right of the panel; it waits there for the start button, then
/// sweeps back, shows the ready-set-plant banner and starts the battle. In battle the field with its
/// cars fills the view, looked down on steeply enough that the lanes and columns read. The main camera
/// under the rig has the shake.
/// </summary>
internal static class BattleCamera
{
    public static readonly Vec3 PlayView = new(17f, 20f, 0f);
    public static readonly Vec3 PreviewView = new(-9f, 17f, 2f);
    public static readonly Vec3 ViewAngles = new(52f, 0f, 0f);
    public const float FieldOfView = 44f;

    /// <summary>Where the preview monsters stand: rows of three on the path, in view to the right of the panel.</summary>
    public static Vec3 PreviewSpot(int k, float ground) => new(-7f + 2.4f * (k % 3), ground, 8.5f + 2.6f * (k / 3 % 4) + 0.6f * (k % 3));

    // The nether's sky glows a dull red behind the fog.
    private static readonly Color NetherSky = new(0.5f, 0.14f, 0.1f);

    public const float SweepOut = 2.5f;
    public const float SweepBack = 2f;
    public const float BannerAt = 0.6f;

    public static AnimatorController RigController()
    {
        // Up and back first, then over to the monsters' side, easing in as it arrives.
        var lifted = Vec3.Lerp(PlayView, PreviewView, 0.35f) + new Vec3(0f, 3f, -2f);
        var arriving = Vec3.Lerp(PlayView, PreviewView, 0.9f) + new Vec3(0f, 0.4f, -0.3f);
        var intro = new AnimationClip("CameraIntro", SweepOut)
            .Position("", (0f, PlayView), (SweepOut * 0.4f, lifted), (SweepOut * 0.8f, arriving), (SweepOut, PreviewView))
            .Event(SweepOut * 0.8f, nameof(CameraMove.StartSelectCard))
            .Event(SweepOut, nameof(CameraMove.SetAnim));
        var wait = new AnimationClip("CameraWait", 0.5f, loop: true)
            .Position("", (0f, PreviewView), (0.5f, PreviewView))
            .Event(0.25f, nameof(CameraMove.SetAnim));
        var back = new AnimationClip("CameraBack", SweepBack)
            .Position("", (0f, PreviewView), (SweepBack * 0.5f, Vec3.Lerp(PreviewView, PlayView, 0.6f) + new Vec3(0f, 2f, -1.5f)), (SweepBack, PlayView))
            .Event(BannerAt, nameof(CameraMove.ReadySetPlant))
            .Event(SweepBack, nameof(CameraMove.GameStart));
        var hold = new AnimationClip("CameraHold", 1f, loop: true)
            .Position("", (0f, PlayView), (1f, PlayView));
        return new AnimatorController("CameraRig")
            .Bool("CardOver")
            .State("Intro", intro)
            .State("Wait", wait)
            .State("Back", back)
            .State("Hold", hold)
            .TransitionOnEnd("Intro", "Back", AnimatorCondition.If("CardOver"))
            .TransitionOnEnd("Intro", "Wait")
            .Transition("Wait", "Back", AnimatorCondition.If("CardOver"))
            .TransitionOnEnd("Back", "Hold");
    }

    public static AnimatorController ShakeController()
    {
        var shake = new AnimationClip("CameraShake", 0.3f)
            .Position("", (0f, Vec3.Zero), (0.05f, new Vec3(0.3f, -0.2f, 0f)), (0.1f, new Vec3(-0.3f, 0.2f, 0f)),
                (0.15f, new Vec3(0.2f, 0.1f, 0f)), (0.2f, new Vec3(-0.15f, -0.1f, 0f)), (0.3f, Vec3.Zero));
        return new AnimatorController("CameraShake")
            .Bool("IsShake")
            .State("Still", null)
            .State("Shake", shake)
            .Transition("Still", "Shake", AnimatorCondition.If("IsShake"))
            .TransitionOnEnd("Shake", "Still");
    }

    public static CameraMove Build(Engine engine, LevelData level, GameObject readySetPlant, GameObject[] battleInterface, GameObject winObject)
    {
        var rig = new GameObject("CameraRig");
        rig.Transform.LocalPosition = PlayView;
        rig.Transform.LocalRotation = Rotations.FromEuler(ViewAngles);
        var camera = BattleKit.Child(rig, "Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = FieldOfView;
            if (level.IsNether)
                c.Background = NetherSky;
        });
        camera.AddComponent<Animator>(a => a.Controller = ShakeController());
        winObject.Transform.SetParent(camera.Transform, worldPositionStays: false);
        rig.AddComponent<Animator>(a => a.Controller = RigController());
        var move = rig.AddComponent<CameraMove>(c =>
        {
            c.rspobj = readySetPlant;
            c._rsp = BattleKit.Sound(engine, "Sound/readysetplant");
            c.Uit = battleInterface;
            c.NoAppear = level.NoAppear;
        });
        engine.Add(rig);
        return move;
    }
}
