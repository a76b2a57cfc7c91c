using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The sign that the nether is near, on the lawn of the level that opens the portal: 5 s after the
/// win a dim obsidian frame stands on the second cell of the middle lane with a hint above it; fire set
/// on that cell (the fire striker) lights a portal far off beyond the monsters' end of the lawn.
/// </summary>
internal static class BattleGuide
{
    /// <summary>The level whose win opens the nether's portal.</summary>
    public const int Level = 10;

    public const string Hint = "hud.guide.flint";

    public static readonly Vec3 At = new(10f, 5f, 12f);

    private static readonly Color Obsidian = new(0.14f, 0.08f, 0.22f, 0.75f);
    private static readonly Color Sheet = new(0.6f, 0.2f, 0.95f, 0.75f);
    private static readonly Color Frame = new(0.12f, 0.08f, 0.2f);

    public static GameObject Build(Engine engine)
    {
        var guide = new GameObject("Guide");
        guide.Transform.Position = At;
        var renderer = Model(guide, "Frame", FrameBoxes(0.5f, Obsidian));
        renderer.SharedMaterial!.Transparent = true;
        renderer.SharedMaterial.EnableEmission(0.78f, 0.6f, 0.35f);
        guide.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vec3(1.8f, 2f, 1.8f);
            b.Center = new Vec3(0f, 0.5f, 0f);
            b.IsTrigger = true;
        });
        var canvas = UiKit.WorldCanvas(guide, "HintCanvas", new Vec3(0f, 3.4f, 0f), new Vec2(360f, 70f), 0.01f, faceCamera: true, pointerEvents: false);
        UiKit.Label(canvas, "Hint", Words.Key(Hint), Vec2.Zero, new Vec2(360f, 70f), UiKit.HeadingSize, new Color(0.85f, 0.6f, 1f));
        guide.AddComponent<Guide>(g => g.wall = LitPortal());
        guide.SetActive(false);
        engine.Add(guide);
        return guide;
    }

    // The lit portal, facing the house down the lawn: a template the guide places.
    private static GameObject LitPortal()
    {
        var portal = new GameObject("NetherPortalFar");
        portal.Transform.LocalRotation = Rotations.AngleAxis(90f, Vec3.UnitY);
        Model(portal, "Frame", FrameBoxes(1f, Frame));
        var sheet = Model(portal, "Sheet", new MeshBox { Center = new Vec3(0f, 2.5f, 0f), Size = new Vec3(3f, 4f, 0.15f), Tint = Sheet });
        sheet.SharedMaterial!.Transparent = true;
        sheet.SharedMaterial.EnableEmission(0.78f, 0.8f, 1.2f);
        return portal;
    }

    // Four bars round a 3 x 4 opening, standing on its foot; scaled down for the sign on the lawn.
    private static MeshBox[] FrameBoxes(float scale, Color colour) =>
    [
        new() { Center = new Vec3(-1.75f, 2.5f, 0f) * scale, Size = new Vec3(0.5f, 5f, 0.5f) * scale, Tint = colour },
        new() { Center = new Vec3(1.75f, 2.5f, 0f) * scale, Size = new Vec3(0.5f, 5f, 0.5f) * scale, Tint = colour },
        new() { Center = new Vec3(0f, 0.25f, 0f) * scale, Size = new Vec3(4f, 0.5f, 0.5f) * scale, Tint = colour },
        new() { Center = new Vec3(0f, 4.75f, 0f) * scale, Size = new Vec3(4f, 0.5f, 0.5f) * scale, Tint = colour },
    ];

    private static MeshRenderer Model(GameObject parent, string name, params MeshBox[] boxes)
    {
        var part = new GameObject(name, parent.Transform);
        return part.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new Mesh(parent.Name + name, boxes);
            r.SharedMaterial = new Material(parent.Name + name);
        });
    }
}
