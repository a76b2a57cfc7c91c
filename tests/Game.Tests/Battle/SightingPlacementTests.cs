/*
 * Loads every boss level as a full scene and compares where the new-monster banner and the boss
 * bar's frame land on screen. BossLevels picks the levels from the level files, so a new boss
 * level is covered without touching the test.
 */
using Blockyard.Content;

namespace Blockyard.Game.Tests.Battle;

/// <summary>The new-monster banner hangs in the top right corner, below the boss's bar in a boss fight.</summary>
public sealed class SightingPlacementTests
{
    public static TheoryData<int> BossLevels()
    {
        var levels = new TheoryData<int>();
        foreach (var (index, level) in LevelLoader.LoadAll())
        {
            if (level.IsBossFight)
                levels.Add(index);
        }
        return levels;
    }

    [Theory]
    [MemberData(nameof(BossLevels))]
    public void TheBannerClearsTheBossBar(int level)
    {
        using var host = new HeadlessHost(seed: 1, buildList: GameBuildList.Create(), setup: GameContent.Register);
        host.LoadScene(level);
        host.Step();
        var roots = host.Engine.Roots.Select(r => r.Transform).ToList();
        var banner = ScreenRect(host, FindDeep(roots, BattleSightings.BannerName));
        // The frame is searched inside the boss bar, so another element named "Frame" elsewhere
        // cannot be taken for it.
        var bar = ScreenRect(host, FindDeep([FindDeep(roots, BossBar.Name)], "Frame"));
        // One must end before the other begins vertically, in either order. Touching edges pass,
        // and a sideways gap alone does not.
        Assert.True(banner.Y + banner.Height <= bar.Y || bar.Y + bar.Height <= banner.Y, $"the banner {banner} overlaps the boss bar {bar}");
    }

    private static UiRect ScreenRect(HeadlessHost host, Transform element)
    {
        Assert.True(host.Engine.Ui.TryGetScreenRect(element.GameObject.GetComponent<RectTransform>()!, out var rect));
        return rect.Normalized();
    }

    // The first element of that name anywhere under the roots.
    private static Transform FindDeep(IEnumerable<Transform> roots, string name)
    {
        // Depth first with a stack, so the last root and the last child are visited first; that
        // decides which element wins if a name occurs twice.
        var stack = new Stack<Transform>(roots);
        while (stack.TryPop(out var t))
        {
            if (t.GameObject.Name == name)
                return t;
            for (var i = 0; i < t.ChildCount; i++)
                stack.Push(t.GetChild(i));
        }
        throw new InvalidOperationException($"no element named {name}");
    }
}
