using Blockyard.Game;
using static Blockyard.Dev.SmokeSteps;

namespace Blockyard.Dev;

/// <summary>
/// More smoke pictures: in the overworld hub, the walker walked up to level spot 1 with its
/// level-start panel open, then the same panel after a click on its hard button, then the hub at
/// midnight (its sun turned half a day on), to see the night look. The contact sheets
/// and the creature showcase read whole in their first picture and need none.
/// </summary>
public static class ShowcaseViews
{
    public const int SpotLevel = 1;

    private const int WalkFrames = 60 * 20;

    public static IReadOnlyList<SmokeView> For(SceneEntry scene) => scene.Name == HubScene.SceneName
        ? [new("spot-panel", (engine, input) => WalkToSpot(engine, input), 60), new("spot-panel-hard", (engine, input) => ClickHard(engine, input), 30),
            new("night", (_, _) => TurnToMidnight(), 60)]
        : [];

    /// <summary>
    /// Walks the walker with the keys to stand beside the spot's tree, inside the distance that opens
    /// the panel, and lets go. A hub with no progress yet shows no spots: it starts the new game's
    /// progress, as the title does, and comes in again.
    /// </summary>
    public static void WalkToSpot(Engine engine, ScriptedInput input)
    {
        if (Tree(engine) is not { IsActiveAndEnabled: true } && Setting.Instance is { LevelNow: < SpotLevel } setting)
        {
            setting.LevelNow = SpotLevel;
            engine.Scenes.Load(HubScene.SceneName);
            Step(engine, 2);
        }
        var tree = Tree(engine) is { IsActiveAndEnabled: true } shown ? shown
            : throw new InvalidOperationException($"the hub shows no tree at level spot {SpotLevel}");
        var walker = OverWorld_STEVE.instance ?? throw new InvalidOperationException("the hub has no walker");
        // Beside the tree on the path's side, where the walker can stand.
        var spot = tree.Transform.Position;
        var goal = new Vec3(spot.X - MathF.Sign(spot.X) * 1.8f, spot.Y, spot.Z + 0.8f);
        var reached = false;
        for (var frame = 0; frame < WalkFrames && !reached; frame++)
        {
            var offset = goal - walker.Transform.Position;
            // Up walks toward -z and right toward -x (the hub camera looks down the path).
            Press(input, Key.W, offset.Z < -0.15f);
            Press(input, Key.S, offset.Z > 0.15f);
            Press(input, Key.D, offset.X < -0.15f);
            Press(input, Key.A, offset.X > 0.15f);
            reached = MathF.Abs(offset.X) <= 0.15f && MathF.Abs(offset.Z) <= 0.15f;
            engine.Step(FrameTime);
        }
        input.ReleaseAll();
        Step(engine, 2);
        if (Vec3.Distance(walker.Transform.Position, spot) >= tree.Distance)
            throw new InvalidOperationException($"the walker did not get within {tree.Distance} of level spot {SpotLevel} in {WalkFrames} frames");
    }

    /// <summary>Clicks the hard button where it shows on the open panel and checks the choice took.</summary>
    public static void ClickHard(Engine engine, ScriptedInput input)
    {
        var panel = Tree(engine)?.UIforSelect is { ActiveInHierarchy: true } open ? open
            : throw new InvalidOperationException($"the panel of level spot {SpotLevel} is not open");
        var button = panel.Transform.Find("Panel/HardButton")?.GameObject.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException("the level panel has no hard button");
        if (!TryScreenPoint(engine, button, out var point))
            throw new InvalidOperationException("the hard button is not on the screen");
        input.Pointer = point;
        Step(engine, 1);
        input.Click();
        Step(engine, 2);
        if (Setting.Instance is not { IsHardMode: true })
            throw new InvalidOperationException("the click on the hard button did not choose hard");
    }

    /// <summary>Turns the hub's sun half a day on from where it stands, so the picture shows the hub by night.</summary>
    public static void TurnToMidnight()
    {
        if (LightManager.instance?.Sunlight is { } sun)
            sun.LocalRotation *= Rotations.AngleAxis(180f, Vec3.UnitX);
    }

    /// <summary>
    /// The screen point (pixels, bottom-left origin) over the middle of an element, on a world canvas
    /// too: from the middle of the screen, a few Newton steps on the engine's own screen-to-rectangle
    /// mapping. False when the middle is off the screen or the rectangle cannot be reached.
    /// </summary>
    public static bool TryScreenPoint(Engine engine, RectTransform rect, out Vec2 point)
    {
        var ui = engine.Ui;
        var screen = engine.Display.ScreenSize;
        var goal = rect.Rect.Size * 0.5f;
        point = screen * 0.5f;
        for (var i = 0; i < 12; i++)
        {
            if (!ui.ScreenPointToRectPoint(rect, point, out var at)
                || !ui.ScreenPointToRectPoint(rect, point + Vec2.UnitX, out var right)
                || !ui.ScreenPointToRectPoint(rect, point + Vec2.UnitY, out var up))
                return false;
            var dx = right - at;
            var dy = up - at;
            var det = dx.X * dy.Y - dy.X * dx.Y;
            if (MathF.Abs(det) < 1e-9f)
                return false;
            var miss = goal - at;
            var step = new Vec2(miss.X * dy.Y - dy.X * miss.Y, dx.X * miss.Y - miss.X * dx.Y) / det;
            point += step;
            if (step.LengthSquared() < 0.01f)
                break;
        }
        return ui.ScreenPointToRectPoint(rect, point, out var final)
            && Vec2.Distance(final, goal) < 1f
            && point.X >= 0f && point.Y >= 0f && point.X <= screen.X && point.Y <= screen.Y;
    }

    private static smallTree? Tree(Engine engine)
    {
        foreach (var shot in engine.FindComponents<Shot>(includeInactive: true))
        {
            if (shot.Level == SpotLevel)
                return shot.GameObject.GetComponentInChildren<smallTree>(includeInactive: true);
        }
        return null;
    }

    private static void Press(ScriptedInput input, Key key, bool down)
    {
        if (down)
            input.Hold(key);
        else
            input.Release(key);
    }
}
