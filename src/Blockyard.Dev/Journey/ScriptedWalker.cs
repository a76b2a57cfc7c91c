using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// Walks the hub walker where it is asked with W A S D only, as a person would: it plans a way over
/// the <see cref="HubMap"/> and holds the keys toward each turn of it, planning again when it is stuck.
/// Up walks toward -z and right toward -x: the hub camera looks down the path.
/// </summary>
public sealed class ScriptedWalker(Engine engine, ScriptedInput input, float frameTime)
{
    private const float Slack = 0.15f;
    private const float Reached = 0.35f;
    private const float StuckAfter = 1.5f;

    private HubMap? _map;
    private int _mapLoad = -1;

    /// <summary>
    /// Walks until the walker stands within <paramref name="near"/> of <paramref name="goal"/> (on the
    /// ground plane) or <paramref name="done"/> holds, at most <paramref name="seconds"/>; true when it got there.
    /// </summary>
    public bool WalkTo(Vec3 goal, float near, float seconds, Func<bool>? done = null)
    {
        var route = Plan(goal);
        var next = 0;
        var lastProgress = 0f;
        var best = float.PositiveInfinity;
        for (var t = 0f; t < seconds; t += frameTime)
        {
            if (done?.Invoke() == true)
                return Stop(true);
            if (OverWorld_STEVE.instance is not { } walker || !walker.GameObject.ActiveInHierarchy)
                return Stop(done?.Invoke() == true);
            var at = walker.Transform.Position;
            if (Flat(goal - at) <= near)
                return Stop(true);
            while (next < route.Count - 1 && Flat(route[next] - at) <= Reached)
                next++;
            var target = next < route.Count ? route[next] : goal;
            var left = Flat(goal - at);
            if (left < best - 0.05f)
            {
                best = left;
                lastProgress = t;
            }
            else if (t - lastProgress > StuckAfter)
            {
                _map = null;
                route = Plan(goal);
                next = 0;
                lastProgress = t;
                best = left;
            }
            Steer(target - at);
            engine.Step(frameTime);
        }
        return Stop(done?.Invoke() == true);
    }

    // The map is surveyed again in every newly loaded scene (what stands in a hub grows with the
    // progress) and when the walker is stuck.
    private List<Vec3> Plan(Vec3 goal)
    {
        if (_map is null || _mapLoad != engine.Scenes.LoadCount)
        {
            _map = HubMap.Survey(engine);
            _mapLoad = engine.Scenes.LoadCount;
        }
        var from = OverWorld_STEVE.instance?.Transform.Position ?? goal;
        return _map.Route(from, goal);
    }

    private void Steer(Vec3 offset)
    {
        Press(Key.W, offset.Z < -Slack);
        Press(Key.S, offset.Z > Slack);
        Press(Key.D, offset.X < -Slack);
        Press(Key.A, offset.X > Slack);
    }

    private bool Stop(bool result)
    {
        foreach (var key in new[] { Key.W, Key.A, Key.S, Key.D })
            input.Release(key);
        return result;
    }

    private void Press(Key key, bool down)
    {
        if (down)
            input.Hold(key);
        else
            input.Release(key);
    }

    private static float Flat(Vec3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
