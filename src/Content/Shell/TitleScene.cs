using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The title scene (build index 0): a small block yard with three objects to point at (start,
/// options, erase saved data), each lit while the pointer is on it, the erase-confirmation panel, the
/// title music, the input reader and the persistent root.
/// </summary>
public static class TitleScene
{
    public const int BuildIndex = 0;
    public const string SceneName = "Title";
    public const string ErasePanelName = "ErasePanel";

    private static readonly Color Grass = new(0.36f, 0.66f, 0.25f);
    private static readonly Color Dirt = new(0.52f, 0.36f, 0.22f);
    private static readonly Color Stone = new(0.5f, 0.5f, 0.52f);
    private static readonly Color Wood = new(0.45f, 0.32f, 0.18f);
    private static readonly Color Leaves = new(0.2f, 0.5f, 0.16f);
    private static readonly Color Tnt = new(0.85f, 0.2f, 0.15f);
    private static readonly Color Glow = new(1f, 0.95f, 0.6f, 0.5f);

    public static SceneEntry Entry => new(BuildIndex, SceneName, Build);

    public static void Build(Engine engine)
    {
        AddCamera(engine);
        AddSun(engine);
        AddYard(engine);
        var lights = new GameObject?[3];
        lights[0] = AddChoice(engine, Select.StartCollider, ShellTexts.StartGame, new Vec3(-4.5f, 1f, 0f), Grass);
        lights[1] = AddChoice(engine, Select.OptionCollider, ShellTexts.Options, new Vec3(0f, 1f, 0f), Stone);
        lights[2] = AddChoice(engine, Select.EraseCollider, ShellTexts.EraseSave, new Vec3(4.5f, 1f, 0f), Tnt);
        var select = new GameObject("Select");
        var selector = select.AddComponent<Select>(s =>
        {
            s.Lights = lights;
            s.Debug = true;
        });
        selector.UI = ErasePanel(selector);
        engine.Add(select);
        AddMusic(engine);
        engine.Add(new GameObject("InputCenter")).AddComponent<InputCenter>();
        engine.Add(PersistentRoot.Create(engine));
    }

    private static void AddCamera(Engine engine)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vec3(0f, 4.5f, -11f);
        camera.Transform.LookAt(new Vec3(0f, 1.2f, 0f));
        camera.AddComponent<Camera>(c => c.FieldOfView = 50f);
        engine.Add(camera);
    }

    private static void AddSun(Engine engine)
    {
        var sun = new GameObject("SunLight");
        sun.Transform.Rotation = Rotations.FromEuler(50f, -30f, 0f);
        sun.AddComponent<Light>();
        engine.Add(sun);
    }

    // Ground of grass on dirt, a tree on each side and a few loose blocks.
    private static void AddYard(Engine engine)
    {
        var yard = new GameObject("Yard");
        Block(yard.Transform, "Ground", new Vec3(0f, -0.5f, 2f), new Vec3(22f, 1f, 14f), Grass);
        Block(yard.Transform, "Under", new Vec3(0f, -1.5f, 2f), new Vec3(22f, 1f, 14f), Dirt);
        foreach (var x in (float[])[-8.5f, 8.5f])
        {
            Block(yard.Transform, "Trunk", new Vec3(x, 1.5f, 4f), new Vec3(1f, 3f, 1f), Wood);
            Block(yard.Transform, "Crown", new Vec3(x, 3.5f, 4f), new Vec3(3f, 2f, 3f), Leaves);
        }
        Block(yard.Transform, "Stone", new Vec3(-2.2f, 0.5f, 3f), Vec3.One, Stone);
        Block(yard.Transform, "Dirt", new Vec3(2.4f, 0.5f, 3.5f), Vec3.One, Dirt);
        foreach (var renderer in yard.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.IsStatic = true;
        engine.Add(yard);
    }

    // A 2 x 2 x 2 block to point at, its collider named after what it does, a glow shell as its
    // light (off until pointed at) and a label above it.
    private static GameObject AddChoice(Engine engine, string colliderName, string label, Vec3 position, Color color)
    {
        var choice = new GameObject(label);
        choice.Transform.Position = position;
        Block(choice.Transform, "Block", Vec3.Zero, new Vec3(2f, 2f, 2f), color);
        var collider = new GameObject(colliderName, choice.Transform);
        collider.AddComponent<BoxCollider>(b => b.Size = new Vec3(2f, 2f, 2f));
        var light = Block(choice.Transform, "Light", Vec3.Zero, new Vec3(2.3f, 2.3f, 2.3f), Glow);
        var glow = light.GetComponent<MeshRenderer>()!.SharedMaterial!;
        glow.Transparent = true;
        glow.EnableEmission(0.14f, 0.5f, 1f);
        light.SetActive(false);
        AddLabel(choice.Transform, label);
        engine.Add(choice);
        return light;
    }

    private static void AddLabel(Transform parent, string value)
    {
        var canvas = new GameObject("Label", parent);
        canvas.Transform.LocalPosition = new Vec3(0f, 1.7f, -1.05f);
        canvas.Transform.LocalScale = new Vec3(0.01f, 0.01f, 0.01f);
        canvas.AddComponent<Canvas>(c => c.Mode = CanvasMode.WorldSpace);
        ShellUi.Rect(canvas, Vec2.Zero, new Vec2(300f, 80f));
        var text = ShellUi.Label("Text", canvas.Transform, value, Vec2.Zero, new Vec2(300f, 80f), 48f);
        text.Outline = true;
    }

    private static GameObject ErasePanel(Select select)
    {
        var canvas = ShellUi.Canvas("EraseCanvas", sortingOrder: 50);
        var panel = ShellUi.Panel(ErasePanelName, canvas.Transform, Vec2.Zero, new Vec2(900f, 420f), ShellUi.PanelColor);
        ShellUi.Label("Question", panel.Transform, ShellTexts.EraseQuestion, new Vec2(0f, 110f), new Vec2(800f, 60f), 40f);
        ShellUi.Label("Warning", panel.Transform, ShellTexts.EraseWarning, new Vec2(0f, 30f), new Vec2(800f, 50f), 28f);
        ShellUi.Button("Confirm", panel.Transform, ShellTexts.Confirm, new Vec2(-170f, -110f), new Vec2(240f, 70f), select.Clean);
        ShellUi.Button("Cancel", panel.Transform, ShellTexts.Cancel, new Vec2(170f, -110f), new Vec2(240f, 70f), select.ShutoffUI);
        panel.GameObject.SetActive(false);
        canvas.Transform.SetParent(select.Transform, worldPositionStays: false);
        return panel.GameObject;
    }

    private static void AddMusic(Engine engine)
    {
        var music = new GameObject("Music");
        var title = music.AddComponent<AudioSource>();
        title.Clip = ShellSounds.TitleMusic(engine);
        title.Loop = true;
        title.PlayOnEnable = true;
        music.AddComponent<MusicManager>(m => m.MainTitle = title);
        engine.Add(music);
    }

    private static GameObject Block(Transform parent, string name, Vec3 position, Vec3 size, Color color)
    {
        var block = new GameObject(name, parent);
        block.Transform.LocalPosition = position;
        block.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new Mesh(name, [new MeshBox { Size = size }]);
            r.SharedMaterial = new Material(name) { Color = color };
        });
        return block;
    }
}
