using Blockyard.Content.Art;
using Blockyard.Content.Sound;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The almanac "Atalas": two stands in a quiet room of blocks, the plants' on grass and the monsters'
/// on stone, and a camera that glides from one to the other. Each page lists its entries on the left
/// (only those the progress has unlocked), shows the chosen creature alive on the stand in the middle
/// and its record's texts on the right. Every creature on show is a display copy of its battle
/// template: it stands, breathes and cries, but never fights. The settings panel (Esc or the button)
/// leads back out.
/// </summary>
public static class AlmanacScene
{
    public const string SceneName = RayHighLight.AtlasScene;

    /// <summary>After the two hubs.</summary>
    public const int BuildIndex = 23;

    public static readonly Vec3 PlantStand = new(0f, 0f, 0f);
    public static readonly Vec3 MonsterStand = new(-40f, 0f, 0f);

    // Both stands are far on the low-x side of where a lawn would be: no plant aims there, and no
    // monster there counts as having crossed the lawn.

    /// <summary>Seconds of the camera's glide between the pages.</summary>
    public const float Glide = 1.2f;

    // The camera stands in front of a stand, a little above, with the exhibit in the screen's middle.
    private static readonly Vec3 ViewOffset = new(0f, 2.9f, -8.5f);
    private static readonly Vec3 ViewAngles = new(10f, 0f, 0f);

    public static SceneEntry Entry => new(BuildIndex, SceneName, Build);

    public static void Build(Engine engine)
    {
        engine.Add(new GameObject("InputCenter")).AddComponent<InputCenter>();
        var sun = new GameObject("SunLight");
        sun.AddComponent(new Light { Intensity = 1.1f });
        sun.Transform.Rotation = Rotations.FromEuler(45f, -25f, 0f);
        engine.Add(sun);

        var room = new GameObject("Room");
        Stand(room, "PlantStand", PlantStand, BlockKind.Grass);
        Stand(room, "MonsterStand", MonsterStand, BlockKind.Stone);
        engine.Add(room);

        var rig = CameraRig(engine, out var plantPage, out var monsterPage);
        var plants = new GameObject("AtlasPlant");
        var plantPageParts = AlmanacPages.Plants(plantPage, rig.GetComponent<AtalasCameraManager>()!);
        plants.AddComponent<AtlasPlant>(p =>
        {
            p.SummonPoint = Summon(room, PlantStand);
            p.SlotParent = plantPageParts.List;
            p.plant = [.. CreatureCatalog.Shipped.Plants.Select(r => DisplayCopy(engine, r.Id))];
            p.texts1 = plantPageParts.Texts;
            p.texts2 = plantPageParts.Rows;
            p.slott = plantPageParts.ButtonTemplate;
        });
        engine.Add(plants);

        var monsters = new GameObject("AtlasMonster");
        var monsterPageParts = AlmanacPages.Monsters(monsterPage, rig.GetComponent<AtalasCameraManager>()!);
        monsters.AddComponent<AtlasMonster>(m =>
        {
            m.SummonPoint = Summon(room, MonsterStand);
            m.SlotParent = monsterPageParts.List;
            m.Monsters = [.. CreatureCatalog.Shipped.Monsters.Select(r => DisplayCopy(engine, r.Id))];
            m.texts1 = monsterPageParts.Texts;
            m.texts2 = monsterPageParts.Rows;
            m.slott = monsterPageParts.ButtonTemplate;
        });
        engine.Add(monsters);
        SceneMusic.Add(engine, overWorld: true, [.. MusicLibrary.Hubs.Members]);
    }

    /// <summary>Where the camera looks at a stand from.</summary>
    public static Vec3 ViewOf(Vec3 stand) => stand + ViewOffset;

    /// <summary>
    /// A copy of the creature's battle template in display mode, kept out of the scene: the page puts
    /// copies of it on the stand.
    /// </summary>
    private static GameObject DisplayCopy(Engine engine, string id)
    {
        var template = engine.Resources.Load<GameObject>(id)
            ?? throw new InvalidOperationException($"The almanac needs the template '{id}', which is not registered.");
        var copy = TemplateCopier.Copy(template);
        ShowFlags.SetOnShow(copy);
        return copy;
    }

    // A block to stand on, a wider plinth under it, and the exhibit's spot on top; monsters land on it.
    private static void Stand(GameObject room, string name, Vec3 at, BlockKind kind)
    {
        var stand = HubKit.Child(room, name, at);
        var cell = BlockModels.LawnCell(kind, "Top");
        cell.Layer = Layers.Ground;
        cell.Transform.SetParent(stand.Transform, worldPositionStays: false);
        cell.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vec3(BlockModels.CellSize);
            b.Center = new Vec3(0f, BlockModels.CellTop - BlockModels.CellSize / 2f, 0f);
        });
        HubKit.Blocks(stand, "Plinth", BlockKind.Planks, new Vec3(-2f, -2.5f, -2f), new Vec3(2f, -1.5f, 2f), 1f);
        HubKit.Blocks(stand, "Floor", BlockKind.Planks, new Vec3(-12f, -3.5f, -10f), new Vec3(12f, -2.5f, 10f), 2f);
        HubKit.Blocks(stand, "Wall", BlockKind.Cobblestone, new Vec3(-12f, -2.5f, 6f), new Vec3(12f, 9.5f, 8f), 2f);
    }

    private static Transform Summon(GameObject room, Vec3 stand)
    {
        var point = HubKit.Child(room, "SummonPoint", stand + new Vec3(0f, BlockModels.CellTop, 0f));
        // The exhibits turn from here toward the camera: a plant three-quarters on, a monster walking toward the viewer's left.
        point.Transform.LocalRotation = Rotations.FromEuler(0f, 45f, 0f);
        return point.Transform;
    }

    // The camera manager's first child is the rig that glides; the pages ride on it and show only at their stand.
    private static GameObject CameraRig(Engine engine, out GameObject plantPage, out GameObject monsterPage)
    {
        var manager = new GameObject("AtalasCameraManager");
        var rig = HubKit.Child(manager, "CameraRig", ViewOf(PlantStand));
        rig.Transform.LocalRotation = Rotations.FromEuler(ViewAngles);
        var camera = HubKit.Child(rig, "Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 45f;
            c.Background = new Color(0.32f, 0.42f, 0.55f);
        });
        plantPage = UiKit.Canvas(AlmanacPages.PlantPageName, sortingOrder: 5);
        plantPage.Transform.SetParent(rig.Transform, worldPositionStays: false);
        monsterPage = UiKit.Canvas(AlmanacPages.MonsterPageName, sortingOrder: 5);
        monsterPage.Transform.SetParent(rig.Transform, worldPositionStays: false);
        monsterPage.SetActive(false);
        rig.AddComponent<Animator>(a => a.Controller = Controller());
        manager.AddComponent<AtalasCameraManager>();
        engine.Add(manager);
        return manager;
    }

    public static AnimatorController Controller()
    {
        var plants = ViewOf(PlantStand);
        var monsters = ViewOf(MonsterStand);
        // It backs off and rises a little on the way, so the glide reads as a move between rooms.
        var between = (plants + monsters) * 0.5f + new Vec3(0f, 1.5f, -1.5f);
        var toMonsters = new AnimationClip("ToMonsters", Glide)
            .Position("", (0f, plants), (Glide * 0.5f, between), (Glide, monsters))
            .Active(AlmanacPages.PlantPageName, (0f, false))
            .Active(AlmanacPages.MonsterPageName, (0f, false), (Glide * 0.9f, true));
        var toPlants = new AnimationClip("ToPlants", Glide)
            .Position("", (0f, monsters), (Glide * 0.5f, between), (Glide, plants))
            .Active(AlmanacPages.MonsterPageName, (0f, false))
            .Active(AlmanacPages.PlantPageName, (0f, false), (Glide * 0.9f, true));
        var atPlants = new AnimationClip("AtPlants", 1f, loop: true).Position("", (0f, plants), (1f, plants));
        var atMonsters = new AnimationClip("AtMonsters", 1f, loop: true).Position("", (0f, monsters), (1f, monsters));
        return new AnimatorController("AtlasCamera")
            .Bool("Go")
            .Bool("Back")
            .State("Plants", atPlants)
            .State("ToMonsters", toMonsters)
            .State("Monsters", atMonsters)
            .State("ToPlants", toPlants)
            .Transition("Plants", "ToMonsters", AnimatorCondition.If("Go"))
            .TransitionOnEnd("ToMonsters", "Monsters")
            .Transition("Monsters", "ToPlants", AnimatorCondition.If("Back"))
            .TransitionOnEnd("ToPlants", "Plants");
    }
}
