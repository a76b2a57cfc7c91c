/*
 * Lays out a fixed gallery through one call to Build, which adds a camera, a light and then the
 * exhibits to the engine it is given. The steps share nothing but that engine; what ties them
 * together is the floor plan: models from z 0, held items from z 8, blocks at z 12 and 14, flat
 * sprites at z 18. Grid places come from a running index, its remainder giving the column and its
 * whole quotient the row. Models and held items hang under turning stands, while blocks and
 * sprites stand still.
 */
using Blockyard.Content.Art;

namespace Blockyard.Content.ContactSheet;

/// <summary>
/// A scene that shows every piece of art at once, for looking the kit over: the models in two rows,
/// each turning on a turntable; every block on a cube, and the crack stages on stone; the item icons
/// and the interface sprites in grids facing the camera.
/// </summary>
public static class ContactSheetScene
{
    public const string SceneName = "ContactSheet";

    private const float ModelSpacing = 2.6f;
    private const int ModelsPerRow = 13;

    public static void Build(Engine engine)
    {
        AddCamera(engine);
        AddSun(engine);
        AddModels(engine);
        AddBlocks(engine);
        AddIcons(engine);
    }

    private static void AddCamera(Engine engine)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent(new Camera { FieldOfView = 50f, Background = new Color(0.42f, 0.6f, 0.82f) });
        // The x of 15.6 is the middle of a full model row: 12 gaps of 2.6 make 31.2, and half of
        // that is 15.6. Changing the spacing or the row length moves that middle.
        camera.Transform.Position = new Vec3(15.6f, 9f, -17f);
        camera.Transform.LookAt(new Vec3(15.6f, 1.5f, 6f));
        engine.Add(camera);
    }

    private static void AddSun(Engine engine)
    {
        var sun = new GameObject("Sun");
        sun.AddComponent(new Light { Intensity = 1.1f });
        sun.Transform.Rotation = Rotations.FromEuler(50f, 30f, 0f);
        engine.Add(sun);
    }

    private static void AddModels(Engine engine)
    {
        // Counts only the models placed, so the skipped one leaves no gap. The 14th has shown = 13
        // and starts the second row at x 0, z 4; a 27th would land at z 8, where the held items
        // begin.
        var shown = 0;
        foreach (var (name, make) in ModelCatalog.All)
        {
            // The hand models are all hidden until held; each is shown by itself below instead.
            if (name == "ItemGroup")
                continue;
            var stand = Stand(engine, name, new Vec3(shown % ModelsPerRow * ModelSpacing, 0f, shown / ModelsPerRow * 4f));
            make().Transform.SetParent(stand.Transform, worldPositionStays: false);
            shown++;
        }
        // Starts at 1, so id 0 gets no stand here although it does get an icon; id - 1 keeps the
        // first column filled. Id 19 opens the second row at z 9.6.
        for (var id = 1; id < ItemKinds.Count; id++)
        {
            var stand = Stand(engine, ItemKinds.NameOf(id), new Vec3((id - 1) % 18 * 1.7f, 0.6f, 8f + (id - 1) / 18 * 1.6f));
            HeldItem.Build(id).Transform.SetParent(stand.Transform, worldPositionStays: false);
        }
    }

    private static GameObject Stand(Engine engine, string name, Vec3 position)
    {
        var stand = new GameObject($"Stand {name}");
        stand.Transform.Position = position;
        stand.AddComponent<Turntable>();
        engine.Add(stand);
        return stand;
    }

    private static void AddBlocks(Engine engine)
    {
        // One mesh serves all the cubes below; the crack overlays take the same size and offset so
        // that they fit over it.
        var cube = BlockModels.Cube("ContactSheet/Cube", 1f, new Vec3(0f, 0.5f, 0f));
        var column = 0;
        foreach (var kind in BlockLooks.All)
        {
            var block = new GameObject($"Block {kind}");
            block.AddComponent(new MeshRenderer { Mesh = cube, SharedMaterial = BlockLooks.Material(kind) });
            block.Transform.Position = new Vec3(column++ * 1.5f, 0f, 12f);
            engine.Add(block);
        }
        for (var stage = 0; stage < CrackTextures.StageCount; stage++)
        {
            var block = new GameObject($"Cracks {stage}");
            block.AddComponent(new MeshRenderer { Mesh = cube, SharedMaterial = BlockLooks.Material(BlockKind.Stone) });
            block.Transform.Position = new Vec3(stage * 1.5f, 0f, 14f);
            // Each stage needs an overlay of its own, since the sprite is set on that overlay's
            // faces.
            var overlay = BlockModels.CrackOverlay(1f, new Vec3(0f, 0.5f, 0f));
            foreach (var face in overlay.GetComponentsInChildren<SpriteRenderer>())
                face.Sprite = CrackSprites.Stage(stage);
            overlay.Transform.SetParent(block.Transform, worldPositionStays: false);
            engine.Add(block);
        }
    }

    private static void AddIcons(Engine engine)
    {
        for (var id = 0; id < ItemKinds.Count; id++)
            AddSprite(engine, $"Icon {ItemKinds.NameOf(id)}", ItemIcons.For(id), new Vec3(id % 13 * 1.2f, 4f - id / 13 * 1.2f, 18f));
        // Begins at x 17, clear of the icons, whose 13th column ends at x 14.4. The eleventh
        // sprite drops to y 2.4.
        var index = 0;
        foreach (var name in InterfaceSprites.Names)
        {
            AddSprite(engine, $"Sprite {name}", InterfaceSprites.Get(name), new Vec3(17f + index % 10 * 1.6f, 4f - index / 10 * 1.6f, 18f));
            index++;
        }
    }

    private static void AddSprite(Engine engine, string name, Sprite sprite, Vec3 position)
    {
        var holder = new GameObject(name);
        holder.AddComponent(new SpriteRenderer { Sprite = sprite, Billboard = true });
        holder.Transform.Position = position;
        engine.Add(holder);
    }
}
