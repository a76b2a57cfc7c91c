using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// How the scripted player fights a boss it can see on the lawn's far end: it drops a jumping melon
/// in front of the boss once the boss has settled in a lane, and it waits for suns far from the boss's
/// lane, where the shock wave and the slam cannot reach it.
/// </summary>
public static class BossTactics
{
    public const string Melon = "Plants/SmileMelon";

    // A boss this close to its lane's middle has stopped gliding.
    private const float Settled = 0.3f;

    // The character waits on the house side of the lawn.
    private const float WaitX = 24.5f;

    /// <summary>The boss on the field, alive; none in an ordinary battle.</summary>
    public static Enemy? Boss(Engine engine)
    {
        foreach (var monster in engine.FindComponents<Enemy>())
        {
            if (monster.IsBoss && !monster.IsShow && !monster.IsDead && monster.GameObject.ActiveInHierarchy)
                return monster;
        }
        return null;
    }

    /// <summary>A melon on the free cell in front of the settled boss, while the melon card is ready.</summary>
    public static LawnMove? Decide(Engine engine, LawnView lawn, Enemy boss)
    {
        var at = boss.Transform.Position;
        var lane = LawnView.LaneOf(at.Z);
        if (lane is < 0 or >= LawnView.Lanes || MathF.Abs(at.Z - LawnView.LaneZ(lane)) > Settled)
            return null;
        var sun = SunManager.Instance?.SunCount ?? 0;
        foreach (var card in engine.FindComponents<Card>())
        {
            if (card.PlantPrefab == null || CreatureCatalog.IdOf(card.PlantPrefab) != Melon || !card.CanSelect || sun < card.SunConsume)
                continue;
            var column = FirstFreeColumn(lawn, lane);
            return column is { } free ? LawnMove.Plant(card, lane, free) : null;
        }
        return null;
    }

    /// <summary>
    /// Where the character waits while the boss fights: at the house end, between the two lanes on the far
    /// side from the boss, off the monsters' paths (a walker bumped there slides out of its lane).
    /// </summary>
    public static Vec2 Waiting(Enemy boss)
    {
        var bossLane = Math.Clamp(LawnView.LaneOf(boss.Transform.Position.Z), 0, LawnView.Lanes - 1);
        var between = bossLane < LawnView.Lanes / 2 ? LawnView.Lanes - 1.5f : 0.5f;
        return new Vec2(WaitX, LawnView.LaneZ(0) + 2f * between);
    }

    // The melon reaches about a cell and a half: only the first column is near enough.
    private static int? FirstFreeColumn(LawnView lawn, int lane)
    {
        for (var column = 0; column < 1; column++)
        {
            if (lawn.Cells[lane, column] is { HasPlant: false })
                return column;
        }
        return null;
    }
}
