using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>Level 1's help for a new player: the first sun is pointed at by a bouncing arrow, with a line on how to collect it.</summary>
internal static class BattleHints
{
    public const string ClickOrWalk = "hud.sunClickOrWalk";
    public const string WalkOnly = "hud.sunWalkOnly";

    private static readonly Color ArrowColour = new(1f, 0.82f, 0.2f);

    // A downward arrow of boxes, its tip at the object's origin, glowing so it reads on the lawn.
    private static readonly Lazy<Mesh> ArrowMesh = new(() => new Mesh("SunArrow",
    [
        new MeshBox { Center = new Vec3(0f, 0.75f, 0f), Size = new Vec3(0.18f, 0.6f, 0.18f), Tint = ArrowColour },
        new MeshBox { Center = new Vec3(0f, 0.39f, 0f), Size = new Vec3(0.54f, 0.12f, 0.54f), Tint = ArrowColour },
        new MeshBox { Center = new Vec3(0f, 0.25f, 0f), Size = new Vec3(0.36f, 0.16f, 0.36f), Tint = ArrowColour },
        new MeshBox { Center = new Vec3(0f, 0.09f, 0f), Size = new Vec3(0.18f, 0.18f, 0.18f), Tint = ArrowColour },
    ]));

    private static readonly Lazy<Material> ArrowLook = new(() => new Material("SunArrow")
    {
        EmissionEnabled = true,
        EmissionColor = new Color(0.45f, 0.32f, 0.05f),
    });

    public static void FirstSun(Engine engine, GameObject canvas)
    {
        var arrow = new GameObject("SunArrow");
        arrow.AddComponent(new MeshRenderer { Mesh = ArrowMesh.Value, SharedMaterial = ArrowLook.Value });
        engine.Add(arrow);
        var hint = UiKit.Label(canvas, "SunHint", "", new Vec2(0f, 250f), new Vec2(1100f, 60f), UiKit.HeadingSize);
        var holder = new GameObject("FirstSunPointer");
        holder.AddComponent<FirstSunPointer>(p =>
        {
            p.Arrow = arrow;
            p.Hint = hint;
            p.ClickOrWalk = ClickOrWalk;
            p.WalkOnly = WalkOnly;
        });
        engine.Add(holder);
    }
}
