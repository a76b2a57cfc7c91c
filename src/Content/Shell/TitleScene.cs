/*
 * Builds the title screen wholly in code. Entry passes Build on as a delegate, and Build then puts
 * the camera, sun, yard, figures, logo, choices, selector, music and input reader into the engine
 * one after another. Two links tie these pieces together: AddChoice returns the light object that
 * HoverLift and Select both hold, and ErasePanel needs a living Select because its buttons call
 * that instance. The block and outline meshes are static and lazy, so a later Build reuses those
 * made by the first.
 */
using Blockyard.Content.Art;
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

    /// <summary>
    /// The 0.85 alpha goes with Transparent = true on the materials AddChoice makes from this
    /// colour.
    /// </summary>
    private static readonly Color Glow = new(1f, 0.95f, 0.6f, 0.85f);

    // One unit cube and the 2-unit choice cube, shared by every block of the yard.
    private static readonly Lazy<Mesh> UnitCube = new(() => BlockModels.Cube("Title/Block", 1f, Vec3.Zero));
    /// <summary>
    /// Made on the first read of Value and then kept. Its faces lie 1 unit from its centre, which
    /// is why the choices stand at y = 1 and why EdgeOutline's reach is just over 1.
    /// </summary>
    private static readonly Lazy<Mesh> ChoiceCube = new(() => BlockModels.Cube("Title/Choice", 2f, Vec3.Zero));
    private static readonly Lazy<Mesh> Outline = new(EdgeOutline);

    /// <summary>
    /// Each read makes a new entry but builds no objects, since Build only runs once it is called
    /// with an engine.
    /// </summary>
    public static SceneEntry Entry => new(BuildIndex, SceneName, Build);

    public static void Build(Engine engine)
    {
        AddCamera(engine);
        AddSun(engine);
        AddYard(engine);
        // Slots run start, options, erase, matching the choices from left to right at x = -4.5, 0
        // and 4.5. Select receives this same array, so a choice that moves to another slot changes
        // what Select finds there.
        var lights = new GameObject?[3];
        AddCast(engine);
        AddLogo(engine);
        lights[0] = AddChoice(engine, Select.StartCollider, Words.Key("title.start"), new Vec3(-4.5f, 1f, 0f), BlockKind.Grass);
        lights[1] = AddChoice(engine, Select.OptionCollider, Words.Key("title.options"), new Vec3(0f, 1f, 0f), BlockKind.Planks);
        lights[2] = AddChoice(engine, Select.EraseCollider, Words.Key("title.erase"), new Vec3(4.5f, 1f, 0f), BlockKind.Tnt);
        var select = new GameObject("Select");
        var selector = select.AddComponent<Select>(s =>
        {
            s.Lights = lights;
            s.Debug = true;
        });
        // The panel comes after the selector because its buttons bind to this instance, and before
        // engine.Add so that the selector enters the engine with both Lights and UI set.
        selector.UI = ErasePanel(selector);
        engine.Add(select);
        AddMusic(engine);
        // Add returns the object, so here the component goes on after the object has joined the
        // engine, unlike the camera or the sun.
        engine.Add(new GameObject("InputCenter")).AddComponent<InputCenter>();
        engine.Add(PersistentRoot.Create(engine));
    }

    private static void AddCamera(Engine engine)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vec3(0f, 4.5f, -11f);
        // LookAt works from the current position, so it must follow the line that sets it. The
        // view drops 3.3 units over 11, a downward tilt of about 17 degrees.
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

    // A yard of grass blocks on dirt running back to the horizon, a tree on each side and a few loose blocks.
    private static void AddYard(Engine engine)
    {
        var yard = new GameObject("Yard");
        // Lays 33 columns of 31 grass blocks, 1023 in all. Their centres at y = -0.5 put the top
        // faces at y = 0, the ground level on which trees, figures and choices are placed.
        for (var x = -16; x <= 16; x++)
        {
            for (var z = -6; z <= 24; z++)
                Block(yard.Transform, new Vec3(x, -0.5f, z), BlockKind.Grass);
            // Dirt goes only under the front row at z = -6, the edge of the yard that faces the
            // camera.
            Block(yard.Transform, new Vec3(x, -1.5f, -6), BlockKind.Dirt);
        }
        Tree(yard.Transform, -8.5f, 4f, height: 4);
        Tree(yard.Transform, 8.5f, 5f, height: 5);
        Tree(yard.Transform, -13f, 12f, height: 5);
        Tree(yard.Transform, 12.5f, 14f, height: 4);
        Block(yard.Transform, new Vec3(-2.5f, 0.5f, 3f), BlockKind.Cobblestone);
        Block(yard.Transform, new Vec3(2.5f, 0.5f, 3.5f), BlockKind.Dirt);
        Block(yard.Transform, new Vec3(3.5f, 0.5f, 3.5f), BlockKind.Dirt);
        // The sand straddles the two dirt blocks below it: they are centred at x = 2.5 and 3.5, so
        // their shared edge is at x = 3.
        Block(yard.Transform, new Vec3(3f, 1.5f, 3.5f), BlockKind.Sand);
        engine.Add(yard);
    }

    private static void Tree(Transform parent, float x, float z, int height)
    {
        var tree = BlockTree.Build(height);
        tree.Transform.SetParent(parent, worldPositionStays: false);
        // Set after SetParent, so x and z are measured from the yard rather than from the world.
        tree.Transform.LocalPosition = new Vec3(x, 0f, z);
    }

    // The player's gardener and a pea shooter keeping watch on a zombie, for a taste of what is to come.
    private static void AddCast(Engine engine)
    {
        Figure(engine, PlayerModel.Instantiate(slim: false), new Vec3(-2.2f, 0f, 1.5f), facing: 200f, GardenerIdle());
        // The yaws of 120 here and 240 for the zombie mirror each other, as do their x positions
        // of -6.8 and 6.8, which turns the two toward one another.
        Figure(engine, PlantModels.PeaShooter(), new Vec3(-6.8f, 0f, -1f), facing: 120f, ShooterIdle());
        Figure(engine, MonsterModels.Zombie(), new Vec3(6.8f, 0f, -1f), facing: 240f, ZombieIdle());
    }

    /// <summary>
    /// Places a model, turns it by facing degrees about the vertical axis and gives it a controller
    /// with a single state. The clip's bone paths must exist in the model passed with it, so clip
    /// and model are chosen as a pair.
    /// </summary>
    private static void Figure(Engine engine, GameObject model, Vec3 position, float facing, AnimationClip idle)
    {
        model.Transform.Position = position;
        model.Transform.Rotation = Rotations.FromEuler(0f, facing, 0f);
        model.AddComponent<Animator>(a => a.Controller = new AnimatorController(idle.Name).State("Idle", idle));
        engine.Add(model);
    }

    // The gardener looks about, arms swinging a little.
    private static AnimationClip GardenerIdle() => new AnimationClip("TitleGardener", 4f, loop: true)
        .Rotation(Humanoid.HeadBone, (0f, new Vec3(0f, -18f, 0f)), (2f, new Vec3(5f, 18f, 0f)), (4f, new Vec3(0f, -18f, 0f)))
        .Rotation(Humanoid.RightArmBone, (0f, new Vec3(4f, 0f, 0f)), (2f, new Vec3(-4f, 0f, 0f)), (4f, new Vec3(4f, 0f, 0f)))
        .Rotation(Humanoid.LeftArmBone, (0f, new Vec3(-4f, 0f, 0f)), (2f, new Vec3(4f, 0f, 0f)), (4f, new Vec3(-4f, 0f, 0f)));

    // The pea shooter bobs its head, ready to fire.
    private static AnimationClip ShooterIdle() => new AnimationClip("TitleShooter", 1.4f, loop: true)
        .Rotation("Stem/Head", (0f, Vec3.Zero), (0.7f, new Vec3(-8f, 0f, 0f)), (1.4f, Vec3.Zero));

    // The zombie sways, arms out and head lolling.
    private static AnimationClip ZombieIdle() => new AnimationClip("TitleZombie", 2.4f, loop: true)
        .Rotation(Humanoid.HeadBone, (0f, new Vec3(0f, 0f, -6f)), (1.2f, new Vec3(0f, 0f, 6f)), (2.4f, new Vec3(0f, 0f, -6f)))
        .Rotation(Humanoid.RightArmBone, (0f, new Vec3(-96f, 0f, 0f)), (1.2f, new Vec3(-84f, 0f, 0f)), (2.4f, new Vec3(-96f, 0f, 0f)))
        .Rotation(Humanoid.LeftArmBone, (0f, new Vec3(-84f, 0f, 0f)), (1.2f, new Vec3(-96f, 0f, 0f)), (2.4f, new Vec3(-84f, 0f, 0f)));

    private static void AddLogo(Engine engine)
    {
        var canvas = UiKit.Canvas("LogoCanvas");
        // The game's name goes in as fixed text, while the hint is looked up by key.
        UiKit.Label(canvas, "Logo", ShellTexts.GameTitle, new Vec2(0f, 400f), new Vec2(1200f, 160f), UiKit.LogoSize, new Color(1f, 0.93f, 0.55f));
        UiKit.Label(canvas, "Hint", Words.Key("title.hint"), new Vec2(0f, -470f), new Vec2(1200f, 50f), UiKit.TextSize);
        engine.Add(canvas);
    }

    // A 2 x 2 x 2 block to point at, its collider named after what it does, a glowing outline round its
    // edges as its light (off until pointed at), and a label above it. While lit the block lifts and brightens.
    private static GameObject AddChoice(Engine engine, string colliderName, Words label, Vec3 position, BlockKind look)
    {
        var choice = new GameObject(colliderName + "Choice");
        choice.Transform.Position = position;
        var block = new GameObject("Block", choice.Transform);
        var renderer = (MeshRenderer)block.AddComponent(new MeshRenderer { Mesh = ChoiceCube.Value, SharedMaterial = BlockLooks.Material(look) });
        // The collider hangs from the choice, not from the block, so the area under the pointer
        // stays put while the block lifts. The glow hangs from the block and rises with it.
        var collider = new GameObject(colliderName, choice.Transform);
        collider.AddComponent<BoxCollider>(b => b.Size = new Vec3(2f, 2f, 2f));
        var light = new GameObject("Light", block.Transform);
        // Each choice gets its own glow material, while the outline mesh is shared by all three.
        var glow = new Material("Light") { Color = Glow, Transparent = true };
        glow.EnableEmission(0.14f, 0.5f, 1f);
        light.AddComponent(new MeshRenderer { Mesh = Outline.Value, SharedMaterial = glow });
        light.SetActive(false);
        choice.AddComponent<HoverLift>(h =>
        {
            h.Light = light;
            h.Block = renderer;
        });
        AddLabel(choice.Transform, label);
        engine.Add(choice);
        return light;
    }

    // Twelve thin bars along the edges of the 2-unit block, standing a little off its faces.
    private static Mesh EdgeOutline()
    {
        // A bar centred at 1.04 and 0.09 thick spans 0.995 to 1.085, so it dips just inside the
        // block's face at 1 and leaves no gap.
        const float reach = 1.04f;
        const float bar = 0.09f;
        var boxes = new List<MeshBox>();
        foreach (var a in new[] { -reach, reach })
        {
            foreach (var b in new[] { -reach, reach })
            {
                // The two loops give four sign pairs, and each pair adds one bar along X, Y and Z:
                // 4 x 3 = 12. A length of 2 x 1.04 + 0.09 = 2.17 reaches 1.085 either way, so bars
                // meet flush at the corners.
                boxes.Add(new MeshBox { Center = new Vec3(0f, a, b), Size = new Vec3(2f * reach + bar, bar, bar) });
                boxes.Add(new MeshBox { Center = new Vec3(a, 0f, b), Size = new Vec3(bar, 2f * reach + bar, bar) });
                boxes.Add(new MeshBox { Center = new Vec3(a, b, 0f), Size = new Vec3(bar, bar, 2f * reach + bar) });
            }
        }
        return new Mesh("Title/Outline", [.. boxes]);
    }

    private static void AddLabel(Transform parent, Words value)
    {
        // Sits 0.7 above the block's top face and 0.05 in front of its front face. Its parent is
        // the choice, so it does not rise with the block.
        var canvas = UiKit.WorldCanvas(parent.GameObject, "Label", new Vec3(0f, 1.7f, -1.05f), new Vec2(300f, 80f), 0.01f);
        UiKit.Label(canvas, "Text", value, Vec2.Zero, new Vec2(300f, 80f), UiKit.TitleSize);
    }

    /// <summary>
    /// Returns the panel rather than its canvas, so Select's UI is the part that starts hidden
    /// while the canvas around it stays active. The canvas is parented to the selector and reaches
    /// the engine through it.
    /// </summary>
    private static GameObject ErasePanel(Select select)
    {
        var canvas = UiKit.Canvas("EraseCanvas", sortingOrder: 50);
        var panel = UiKit.Panel(canvas, ErasePanelName, InterfaceSprites.Panel, Vec2.Zero, new Vec2(900f, 420f), UiKit.PanelColor,
            catchesPointer: true).GameObject;
        UiKit.Label(panel, "Question", Words.Key("title.erase.question"), new Vec2(0f, 110f), new Vec2(800f, 60f), UiKit.HeadingSize);
        UiKit.Label(panel, "Warning", Words.Key("title.erase.warning"), new Vec2(0f, 30f), new Vec2(800f, 50f), UiKit.BodySize);
        // The buttons are 240 wide and centred at -170 and 170, which leaves a gap of 100 between
        // them.
        UiKit.Button(panel, "Confirm", Words.Key("title.erase.confirm"), new Vec2(-170f, -110f), new Vec2(240f, 70f), select.Clean);
        UiKit.Button(panel, "Cancel", Words.Key("title.erase.cancel"), new Vec2(170f, -110f), new Vec2(240f, 70f), select.ShutoffUI);
        panel.SetActive(false);
        canvas.Transform.SetParent(select.Transform, worldPositionStays: false);
        return panel;
    }

    private static void AddMusic(Engine engine)
    {
        var music = new GameObject("Music");
        var title = music.AddComponent<AudioSource>();
        // Clip, Loop and PlayOnEnable are all set before the object joins the engine, so the
        // source is complete by then. MusicManager gets this same source, not a second one.
        title.Clip = ShellSounds.TitleMusic(engine);
        title.Loop = true;
        title.PlayOnEnable = true;
        music.AddComponent<MusicManager>(m => m.MainTitle = title);
        engine.Add(music);
    }

    /// <summary>
    /// Adds one unit block at a position relative to its parent. Mesh and material are shared, so a
    /// block costs only its object and renderer; IsStatic suits blocks that stay where they are
    /// laid.
    /// </summary>
    private static void Block(Transform parent, Vec3 position, BlockKind kind)
    {
        var block = new GameObject(kind.ToString(), parent);
        block.Transform.LocalPosition = position;
        block.AddComponent(new MeshRenderer { Mesh = UnitCube.Value, SharedMaterial = BlockLooks.Material(kind), IsStatic = true });
    }
}
