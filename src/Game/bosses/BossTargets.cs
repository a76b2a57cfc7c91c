namespace Blockyard.Game;

/// <summary>
/// What the wither aims at, in either form: a plant or the player inside the window ahead of it, less
/// than 6 from its z on either side and in front of it toward the house by less than its reach, drawn
/// uniformly. Each boss keeps its own lists, so a draw makes no garbage.
/// </summary>
public sealed class BossTargets(float reach)
{
    public const float HalfWidth = 6f;

    private readonly List<GameObject> _gathered = [];
    private readonly List<GameObject> _inWindow = [];

    public float Reach => reach;

    public bool InWindow(Vec3 boss, Vec3 target)
    {
        var dz = target.Z - boss.Z;
        var dx = target.X - boss.X;
        return dz > -HalfWidth && dz < HalfWidth && dx > 0f && dx < reach;
    }

    /// <summary>A target drawn from the plants and the player in the window, or none when the window is empty.</summary>
    public GameObject? Draw(Component boss)
    {
        FlyerTargets.Gather(boss.Engine, _gathered);
        _inWindow.Clear();
        var at = boss.Transform.Position;
        foreach (var candidate in _gathered)
        {
            if (InWindow(at, candidate.Transform.Position))
                _inWindow.Add(candidate);
        }
        return _inWindow.Count == 0 ? null : _inWindow[boss.Engine.Random.Range(0, _inWindow.Count)];
    }
}
