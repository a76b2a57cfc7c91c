using Blockyard.Content.Sound;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The overworld hub "Select_mainWorld": three terraces of block world climbed by stone stairs,
/// ten level spots along the path in level order, the almanac lectern by the start, the portal to
/// the nether hub at the far end (once the nether is open), scenery that grows with progress,
/// day and night, the walker and its following camera.
/// </summary>
public static class HubScene
{
    public const string SceneName = Setting.OverworldHub;

    /// <summary>After the title (0), the overworld battles (1-10) and the nether battles (11-20).</summary>
    public const int BuildIndex = 21;

    /// <summary>Where the walker stands on a first visit: the hub's data file says.</summary>
    public static Vec3 StartPosition => HubSpotTexts.Load().Start.Position;

    /// <summary>The walker starts facing up the path (toward -z).</summary>
    public const float StartFacing = 180f;

    public const float CameraHeight = 9f;
    public const float CameraBack = 9f;
    public const float DayLength = 180f;

    public static SceneEntry Entry => new(BuildIndex, SceneName, Build);

    public static void Build(Engine engine)
    {
        if (Setting.Instance.IsMissing())
            engine.Add(PersistentRoot.Create(engine));
        var layout = HubSpotTexts.Load();
        Light(engine);
        engine.Add(new GameObject("InputCenter")).AddComponent<InputCenter>(i => i.curve = AnimationCurve.Linear(0f, 0f, 1f, 1f));
        engine.Add(HubTerrain.Build(layout.Spots));
        engine.Add(HubTufts.Build(layout));
        HubScenery.Build(engine, layout);
        engine.Add(HubLights.Build(layout.Start.Position));
        engine.Add(HubSpots.Build(engine, layout.Spots));
        engine.Add(HubLectern.Build(layout.Lectern.Position));
        engine.Add(HubPortal.Build(engine, "NetherPortal", layout.Portal.Position, Portal.ToWhere.Nether));
        var walker = engine.Add(HubWalker.Build(engine, layout.Start.Position, StartFacing));
        Camera(engine, walker.Transform.Position, keepAbove: [HubHouse.Box]);
        var reset = new GameObject("ResetPlace");
        var resetPlace = reset.AddComponent<ResetPlace>(r => r.StartPos = layout.Start.Position);
        engine.Add(reset);
        engine.Add(Hud(resetPlace));
        SceneMusic.Add(engine, overWorld: true, [.. MusicLibrary.Hubs.Members]);
    }

    private static void Light(Engine engine)
    {
        var root = new GameObject("LightManager");
        var sun = HubKit.Child(root, "SunLight");
        sun.Transform.LocalRotation = Rotations.FromEuler(50f, -30f, 0f);
        sun.AddComponent<Light>();
        root.AddComponent<LightManager>(l => l.RotateSpeed = 360f / DayLength);
        engine.Add(root);
    }

    // Fixed rotation looking down the path; it only follows, rising over what it keeps above. The nether hub gives its own haze and sky colour.
    internal static void Camera(Engine engine, Vec3 walker, Color? background = null, SkyKind sky = SkyKind.Open, Bounds[]? keepAbove = null)
    {
        var camera = new GameObject("Main Camera") { Tag = Platform.Camera.MainCameraTag };
        camera.Transform.Position = walker + new Vec3(0f, CameraHeight, CameraBack);
        camera.Transform.Rotation = Rotations.LookRotation(new Vec3(0f, -CameraHeight, -CameraBack - 4f));
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 50f;
            c.Sky = sky;
            if (background is { } colour)
                c.Background = colour;
        });
        camera.AddComponent<OverWorld_Camera>(c =>
        {
            c.Yshift = CameraHeight;
            c.Zshift = CameraBack;
            c.KeepAbove = keepAbove ?? [];
        });
        engine.Add(camera);
    }

    internal static GameObject Hud(ResetPlace reset)
    {
        var canvas = UiKit.Canvas("HubCanvas", sortingOrder: 10);
        var corner = UiKit.Group(canvas, "Corner", new Vec2(260f, -70f), new Vec2(480f, 120f), UiKit.TopLeft);
        UiKit.Label(corner, "Hint", Words.Key("hub.hint"), new Vec2(0f, 25f), new Vec2(480f, 44f), UiKit.CaptionSize);
        UiKit.Button(corner, "ResetButton", Words.Key("hub.reset"), new Vec2(-120f, -30f), new Vec2(200f, 50f), reset.ResetP);
        return canvas;
    }
}
