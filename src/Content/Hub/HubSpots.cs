using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The ten level spots, in level order along the path: each a tree with its sapling, the plant
/// it grows once the level is won, the level-start panel that pops open above it, and a mark with
/// the level's number and whether it is locked, open or won.
/// </summary>
public static class HubSpots
{
    public const float OpenDistance = 4f;
    public const string StartCaption = "hub.spot.start";
    public const string ComingSoonCaption = "hub.spot.comingSoon";

    /// <summary>A spot panel's title: "第{0}关  {1}" in Chinese, the level number and the level's name in the holes.</summary>
    public const string TitleKey = "hub.spot.title";
    public const string ShotsName = "Shots";
    public const float PanelHeight = 3.4f;
    public const float MarkHeight = 2.4f;
    public const float PanelScale = 0.01f;
    public const float OpenTime = 0.25f;
    public const float CloseTime = 0.2f;

    private static readonly Color EasyColor = new(0.3f, 0.62f, 0.3f);
    private static readonly Color HardColor = new(0.72f, 0.22f, 0.18f);
    private static readonly Color StartColor = new(0.85f, 0.6f, 0.15f);
    private static readonly Color MarkColor = new(1f, 0.92f, 0.3f);

    /// <summary>
    /// The spots of a hub where its data file places them. A spot's level comes from its level file
    /// when the build has one: its name, and a start button; otherwise the spot says it opens soon.
    /// </summary>
    internal static GameObject Build(Engine engine, HubSpotText[] texts, HubTrees? trees = null)
    {
        var shots = new GameObject(ShotsName);
        shots.AddComponent<ShotManager>();
        var pop = HubSounds.Pop(engine);
        var levels = LevelLoader.LoadAll();
        foreach (var text in texts)
        {
            var playable = levels.TryGetValue(text.Level, out var level);
            Spot(shots, text, playable ? level!.Name : text.Name, playable, trees, pop);
        }
        return shots;
    }

    private static void Spot(GameObject shots, HubSpotText text, string name, bool playable, HubTrees? trees, AudioClip pop)
    {
        // The won plant is placed at the spot's own height + 6.2, so the spot sits that far below the ground.
        var place = text.At;
        var spot = HubKit.Child(shots, "Shot" + text.Level, new Vec3(place.X, place.Y - Shot.PlantHeight, place.Z));
        var treeRoot = HubKit.Child(spot, "SmallTree", new Vec3(0f, Shot.PlantHeight, 0f));
        var side = place.X < 0 ? -1f : 1f;
        Tree(treeRoot, new Vec3(side * 1.8f, 0f, -1.2f), text.Level, trees);
        // A sapling in a patch of tilled earth marks the spot until its level is won.
        var sapling = HubKit.Child(treeRoot, "ShotPlant");
        HubKit.Model(sapling, HubKit.Box(new Vec3(0f, 0.02f, 0f), new Vec3(0.7f, 0.04f, 0.7f), HubKit.Dirt));
        var young = BlockTree.Build(3, "Sapling");
        young.Transform.SetParent(sapling.Transform, worldPositionStays: false);
        young.Transform.LocalScale = new Vec3(0.16f);

        var tree = treeRoot.AddComponent<smallTree>(t => t.Distance = OpenDistance);
        var panel = Panel(treeRoot, text, name, playable, tree, pop, out var describe, out var animator);
        tree.UIforSelect = panel;
        tree.UIanimator = animator;

        // After the tree: the spot hides its first child while locked, and the mark stays.
        var mark = Mark(spot, text.Level, out var state);
        spot.AddComponent<Shot>(s =>
        {
            s.Mark = mark;
            s.StateText = state;
            s.描述 = text.Description;
            s.PlantPrefab = HubPlants.Display(text.Plant);
            s.Level = text.Level;
            s.LevelSet = tree;
            s.ShotPlant = sapling;
            s.describeText = describe;
        });
    }

    // A small block tree beside the spot, a little different from spot to spot.
    private static void Tree(GameObject parent, Vec3 at, int level, HubTrees? kind)
    {
        // A block tree at under half size, one block taller every third spot.
        const float scale = 0.45f;
        var height = 4 + level % 3;
        var look = kind ?? HubTrees.Oak;
        var tree = BlockTree.Build(height, trunkBlock: look.Trunk, crownBlock: look.Crown);
        tree.Transform.SetParent(parent.Transform, worldPositionStays: false);
        tree.Transform.LocalPosition = at;
        tree.Transform.LocalScale = new Vec3(scale);
        tree.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vec3(1f, height - 1, 1f);
            b.Center = new Vec3(0f, (height - 1) * 0.5f, 0f);
        });
    }

    // The level's number over its state, on a dark plate that turns to the camera.
    private static GameObject Mark(GameObject spot, int level, out Text state)
    {
        var canvas = UiKit.WorldCanvas(spot, "Mark", new Vec3(0f, Shot.PlantHeight + MarkHeight, 0f), new Vec2(250f, 140f), PanelScale,
            faceCamera: true, pointerEvents: false);
        var plate = UiKit.Panel(canvas, "Plate", InterfaceSprites.Tooltip, Vec2.Zero, new Vec2(240f, 136f), new Color(1f, 1f, 1f, 0.9f), 2f);
        UiKit.Prompt(UiKit.Label(plate.GameObject, "Number", "", new Vec2(0f, 28f), new Vec2(230f, 60f), UiKit.TitleSize), "hub.spot.number", args: level);
        state = UiKit.Label(plate.GameObject, "State", "", new Vec2(0f, -34f), new Vec2(230f, 50f), UiKit.HeadingSize);
        return canvas;
    }

    private static GameObject Panel(GameObject treeRoot, HubSpotText text, string name, bool playable, smallTree tree, AudioClip pop,
        out Text describe, out Animator animator)
    {
        var canvasObj = UiKit.WorldCanvas(treeRoot, "World_Canvas", new Vec3(0f, PanelHeight, 0f), new Vec2(460f, 330f), PanelScale);
        var body = UiKit.Panel(canvasObj, "Panel", InterfaceSprites.ShovelSlot, new Vec2(0f, 40f), new Vec2(460f, 250f), catchesPointer: true).GameObject;
        UiKit.Label(body, "Title", "", new Vec2(0f, 95f), new Vec2(440f, 48f), UiKit.TextSize, MarkColor)
            .SetKey(TitleKey, text.Level.ToString(System.Globalization.CultureInfo.InvariantCulture), name);
        describe = UiKit.Label(body, "Describe", "", new Vec2(0f, 25f), new Vec2(430f, 90f), UiKit.SmallSize);

        var face = canvasObj.AddComponent<FaceCamera>(f =>
        {
            f.IsTreeUI = true;
            f.Pop = pop;
            f.Father = canvasObj;
        });
        var easyMark = UiKit.Slot(body, "EasySelect", new Vec2(-100f, -70f), new Vec2(174f, 68f), MarkColor, 2f).GameObject;
        UiKit.Button(body, "EasyButton", Words.Key("settings.game.easy"), new Vec2(-100f, -70f), new Vec2(160f, 54f), face.SelectEasy, tint: EasyColor);
        var hardMark = UiKit.Slot(body, "HardSelect", new Vec2(100f, -70f), new Vec2(174f, 68f), MarkColor, 2f).GameObject;
        UiKit.Button(body, "HardButton", Words.Key("settings.game.hard"), new Vec2(100f, -70f), new Vec2(160f, 54f), face.SelectHard, tint: HardColor);
        face.EasySelect = easyMark;
        face.HardSelect = hardMark;

        // The start button lives on its own part: the gamepad's A only starts a panel whose bottom shows.
        var bottom = UiKit.Group(canvasObj, "UIBottom", new Vec2(0f, -125f), new Vec2(300f, 70f));
        // A spot whose level is not in this build yet tells so instead of offering a start that does nothing.
        var start = UiKit.Button(bottom, "StartButton", Words.Key(playable ? StartCaption : ComingSoonCaption), Vec2.Zero, new Vec2(260f, 64f), tree.LoadLevel,
            tint: StartColor);
        start.Interactable = playable;
        bottom.SetActive(false);

        animator = canvasObj.AddComponent<Animator>(a => a.Controller = PanelController());
        return canvasObj;
    }

    /// <summary>Opening pops the panel up and shows its bottom; closing shrinks it and hides it at the end.</summary>
    public static AnimatorController PanelController()
    {
        var open = new AnimationClip("PanelOpen", OpenTime)
            .Active("UIBottom", (0f, true))
            .Scale("Panel", (0f, new Vec3(0.1f)), (OpenTime * 0.7f, new Vec3(1.1f)), (OpenTime, Vec3.One))
            .Scale("UIBottom", (0f, new Vec3(0.1f)), (OpenTime * 0.7f, new Vec3(1.1f)), (OpenTime, Vec3.One));
        var close = new AnimationClip("PanelClose", CloseTime)
            .Active("UIBottom", (0f, false))
            .Scale("Panel", (0f, Vec3.One), (CloseTime, new Vec3(0.05f)))
            .Event(CloseTime, nameof(FaceCamera.Des));
        return new AnimatorController("LevelPanel")
            .Bool("IsClose")
            .State("Open", open)
            .State("Close", close)
            .Transition("Open", "Close", AnimatorCondition.If("IsClose"))
            .Transition("Close", "Open", AnimatorCondition.IfNot("IsClose"));
    }
}
