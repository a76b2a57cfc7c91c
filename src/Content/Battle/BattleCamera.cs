using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The camera rig: a sweep from the lawn over to the monsters' side, where card selection opens with
/// the preview monsters framed to the right of the panel; it waits there for the start button, then
/// sweeps back, shows the ready-set-plant banner and starts the battle. In battle the field with its
/// cars fills the view, looked down on steeply enough that the lanes and columns read. The camera
/// stands past the last lane (+z) looking toward the first (−z), so the house and the cars are on
/// the left of the screen, the monsters come in from the right, and the player's up and right (−z
/// and −x) are the screen's. Every view is placed from the lawn's middle, so a six-lane lawn is
/// framed as a five-lane one. The main camera under the rig has the shake.
/// </summary>
internal static class BattleCamera
{
    public static readonly Vec3 ViewAngles = new(52f, 180f, 0f);
    public const float FieldOfView = 44f;

    /// <summary>The lawn's middle along z: halfway between its first lane's near edge (7) and its last lane's far edge.</summary>
    public static float Middle(int lanes) => 7f + lanes;

    /// <summary>
    /// The battle view: high over the house half of the lawn, twelve units past its middle. In a boss
    /// fight it stands a little farther toward the monsters' end and higher, so the boss standing at the
    /// lawn's edge is in sight from its feet to its head.
    /// </summary>
    public static Vec3 PlayView(int lanes, bool bossFight = false) =>
        bossFight ? new(14.8f, 22.5f, Middle(lanes) + 13.5f) : new(17f, 20f, Middle(lanes) + 12f);

    /// <summary>The selection view: over the monsters' path, the lawn out of sight behind the panel on the left.</summary>
    public static Vec3 PreviewView(int lanes) => new(-0.2f, 17f, Middle(lanes) + 10f);

    /// <summary>Where the preview monsters stand: rows of three on the path, in view to the right of the panel.</summary>
    public static Vec3 PreviewSpot(int k, float ground, int lanes) =>
        new(-7f + 2.4f * (k % 3), ground, Middle(lanes) + 3.5f - 2.6f * (k / 3 % 4) - 0.6f * (k % 3));

    // The nether's sky glows a dull red behind the fog.
    private static readonly Color NetherSky = new(0.5f, 0.14f, 0.1f);

    public const float SweepOut = 2.5f;
    public const float SweepBack = 2f;
    public const float BannerAt = 0.6f;

    public static AnimatorController RigController(int lanes, bool bossFight = false)
    {
        var play = PlayView(lanes, bossFight);
        var preview = PreviewView(lanes);
        // Up and back first, then over to the monsters' side, easing in as it arrives.
        var lifted = Vec3.Lerp(play, preview, 0.35f) + new Vec3(0f, 3f, 2f);
        var arriving = Vec3.Lerp(play, preview, 0.9f) + new Vec3(0f, 0.4f, 0.3f);
        var intro = new AnimationClip("CameraIntro", SweepOut)
            .Position("", (0f, play), (SweepOut * 0.4f, lifted), (SweepOut * 0.8f, arriving), (SweepOut, preview))
            .Event(SweepOut * 0.8f, nameof(CameraMove.StartSelectCard))
            .Event(SweepOut, nameof(CameraMove.SetAnim));
        var wait = new AnimationClip("CameraWait", 0.5f, loop: true)
            .Position("", (0f, preview), (0.5f, preview))
            .Event(0.25f, nameof(CameraMove.SetAnim));
        var back = new AnimationClip("CameraBack", SweepBack)
            .Position("", (0f, preview), (SweepBack * 0.5f, Vec3.Lerp(preview, play, 0.6f) + new Vec3(0f, 2f, 1.5f)), (SweepBack, play))
            .Event(BannerAt, nameof(CameraMove.ReadySetPlant))
            .Event(SweepBack, nameof(CameraMove.GameStart));
        var hold = new AnimationClip("CameraHold", 1f, loop: true)
            .Position("", (0f, play), (1f, play));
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
        var lanes = BattleLawn.Lanes(level);
        var rig = new GameObject("CameraRig");
        rig.Transform.LocalPosition = PlayView(lanes, level.IsBossFight);
        rig.Transform.LocalRotation = Rotations.FromEuler(ViewAngles);
        var camera = BattleKit.Child(rig, "Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = FieldOfView;
            if (level.IsNether)
            {
                c.Background = NetherSky;
                c.Sky = SkyKind.Nether;
            }
        });
        camera.AddComponent<Animator>(a => a.Controller = ShakeController());
        winObject.Transform.SetParent(camera.Transform, worldPositionStays: false);
        rig.AddComponent<Animator>(a => a.Controller = RigController(lanes, level.IsBossFight));
        var move = rig.AddComponent<CameraMove>(c =>
        {
            c.rspobj = readySetPlant;
            c._rsp = BattleKit.Sound(engine, "Sound/readysetplant");
            c.Uit = battleInterface;
            c.NoAppear = level.SkipsSelection;
        });
        engine.Add(rig);
        return move;
    }
}
