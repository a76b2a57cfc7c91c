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

    public static readonly Vec3 StartPosition = new(0f, HubTerrain.TopA, 5f);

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
        Light(engine);
        engine.Add(new GameObject("InputCenter")).AddComponent<InputCenter>(i => i.curve = AnimationCurve.Linear(0f, 0f, 1f, 1f));
        engine.Add(HubTerrain.Build());
        engine.Add(HubTufts.Build());
        HubScenery.Build(engine);
        engine.Add(HubSpots.Build(engine, HubSpotTexts.Load()));
        engine.Add(Almanac());
        engine.Add(NetherPortal(engine));
        var walker = engine.Add(HubWalker.Build(engine, StartPosition, StartFacing));
        Camera(engine, walker.Transform.Position);
        var reset = new GameObject("ResetPlace");
        var resetPlace = reset.AddComponent<ResetPlace>(r => r.StartPos = StartPosition);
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

    // Fixed rotation looking down the path; it only follows.
    private static void Camera(Engine engine, Vec3 walker)
    {
        var camera = new GameObject("Main Camera") { Tag = Platform.Camera.MainCameraTag };
        camera.Transform.Position = walker + new Vec3(0f, CameraHeight, CameraBack);
        camera.Transform.Rotation = Rotations.LookRotation(new Vec3(0f, -CameraHeight, -CameraBack - 4f));
        camera.AddComponent<Camera>(c => c.FieldOfView = 50f);
        camera.AddComponent<OverWorld_Camera>(c =>
        {
            c.Yshift = CameraHeight;
            c.Zshift = CameraBack;
        });
        engine.Add(camera);
    }

    // A lectern with a book by the start; pointing at it lights it, clicking opens the almanac.
    private static GameObject Almanac()
    {
        var lectern = new GameObject("Atlas");
        lectern.Transform.Position = new Vec3(-8f, HubTerrain.TopA, 3f);
        HubKit.Model(HubKit.Child(lectern, "Stand"),
            HubKit.Box(new Vec3(0f, 0.5f, 0f), new Vec3(0.5f, 1f, 0.5f), HubKit.Wood),
            HubKit.Box(new Vec3(0f, 0.05f, 0f), new Vec3(1f, 0.1f, 1f), HubKit.Wood));
        var book = HubKit.Child(lectern, "Book", new Vec3(0f, 1.2f, 0f));
        HubKit.Model(book, HubKit.Box(Vec3.Zero, new Vec3(1.2f, 0.3f, 0.9f), new Color(0.55f, 0.2f, 0.15f)),
            HubKit.Box(new Vec3(0f, 0.16f, 0f), new Vec3(1.1f, 0.04f, 0.8f), new Color(0.95f, 0.92f, 0.82f)));
        book.AddComponent<BoxCollider>(b => b.Size = new Vec3(1.4f, 0.8f, 1.1f));
        book.AddComponent<RayHighLight>(r =>
        {
            r.color = 0.12f;
            r.full = 0.7f;
            r.intensity = 1.6f;
            r.clickEffect = RayHighLight.ClickEffect.GotoAtalas;
        });
        lectern.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vec3(0.6f, 1f, 0.6f);
            b.Center = new Vec3(0f, 0.5f, 0f);
        });
        FloatingLabel(lectern, "图鉴", new Vec3(0f, 2.1f, 0f));
        return lectern;
    }

    private static void FloatingLabel(GameObject parent, string value, Vec3 at)
    {
        // A label reads from wherever the walker looks at it.
        var canvas = UiKit.WorldCanvas(parent, "Label", at, new Vec2(200f, 70f), 0.01f, faceCamera: true, pointerEvents: false);
        UiKit.Label(canvas, "Text", value, Vec2.Zero, new Vec2(200f, 70f), 44f);
    }

    // Obsidian frame round a purple sheet at the far end; it opens with the nether.
    private static GameObject NetherPortal(Engine engine)
    {
        var obsidian = new Color(0.12f, 0.08f, 0.2f);
        var sheet = new Color(0.6f, 0.2f, 0.95f, 0.7f);
        var portal = new GameObject("NetherPortal");
        portal.Transform.Position = new Vec3(0f, HubTerrain.TopC, -84f);
        HubKit.Model(HubKit.Child(portal, "Frame"),
            HubKit.Box(new Vec3(-1.75f, 2.5f, 0f), new Vec3(0.5f, 5f, 0.5f), obsidian),
            HubKit.Box(new Vec3(1.75f, 2.5f, 0f), new Vec3(0.5f, 5f, 0.5f), obsidian),
            HubKit.Box(new Vec3(0f, 0.25f, 0f), new Vec3(4f, 0.5f, 0.5f), obsidian),
            HubKit.Box(new Vec3(0f, 4.75f, 0f), new Vec3(4f, 0.5f, 0.5f), obsidian));
        var inner = HubKit.Child(portal, "Sheet", new Vec3(0f, 2.5f, 0f));
        var renderer = HubKit.Model(inner, HubKit.Box(Vec3.Zero, new Vec3(3f, 4f, 0.15f), sheet));
        renderer.SharedMaterial!.Transparent = true;
        renderer.SharedMaterial.EnableEmission(0.78f, 0.8f, 1.2f);
        portal.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vec3(3f, 4f, 1.6f);
            b.Center = new Vec3(0f, 2.5f, 0f);
            b.IsTrigger = true;
        });
        portal.AddComponent<Portal>(p =>
        {
            p.LevelWhenAppear = 11;
            p.where = Portal.ToWhere.Nether;
        });
        inner.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vec3(2.6f, 3.6f, 0.3f);
            b.IsTrigger = true;
        });
        inner.AddComponent<PortalAnim>(a => a.portalSound = HubKit.Sound(engine, "Sound/Enderman/portal"));
        return portal;
    }

    private static GameObject Hud(ResetPlace reset)
    {
        var canvas = UiKit.Canvas("HubCanvas", sortingOrder: 10);
        var corner = UiKit.Group(canvas, "Corner", new Vec2(260f, -70f), new Vec2(480f, 120f), UiKit.TopLeft);
        UiKit.Label(corner, "Hint", "WASD 行走 · 走近小树选择关卡", new Vec2(0f, 25f), new Vec2(480f, 44f), 26f);
        UiKit.Button(corner, "ResetButton", "回到起点", new Vec2(-120f, -30f), new Vec2(200f, 50f), reset.ResetP);
        return canvas;
    }
}
