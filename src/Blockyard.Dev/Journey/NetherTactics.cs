using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// How the scripted player's character fights in the nether, read off the screen. It leaves the
/// zombified pigs alone (one blow would anger them all, for good) unless one is about to cross the
/// lawn or is angry already, and never swings with a calm one in reach. It answers a hovering ghast by
/// standing in its lane just in front of the plants, so the ghast spits at the character and not at
/// them, and swings as the big fireball comes, sending it back.
/// </summary>
public static class NetherTactics
{
    // A calm pig this close to the house must be stopped, whatever it costs.
    private const float PigMustX = 23.5f;

    // The sword's sweep reaches about this far: a calm pig nearer than this would be struck too.
    private const float PigClear = 2.8f;

    // Where the character waits for a ghast's fireball: this far in front of the lane's front plant.
    private const float PostAhead = 1.6f;

    // A walker nearer the post than this makes it no place to stand.
    private const float PostClear = 3f;

    // The fireball is met once it is this close.
    private const float MeetFireball = 2.6f;

    /// <summary>Whether the character leaves this monster be: a calm zombified pig not yet at the house.</summary>
    public static bool Spared(Enemy monster) =>
        monster.GetComponent<Enemy_Zombiepig>() is { IsAngry: false } && monster.Transform.Position.X < PigMustX;

    /// <summary>Whether a calm zombified pig stands within the sword's sweep of the character.</summary>
    public static bool CalmPigNear(Engine engine, Vec3 here)
    {
        foreach (var pig in engine.FindComponents<Enemy_Zombiepig>())
        {
            if (!pig.IsAngry && pig.GetComponent<Enemy>() is { IsDead: false, IsShow: false } && Flat(pig.Transform.Position, here) < PigClear)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Where the character stands to draw a hovering ghast's fire: in its lane, just in front of the
    /// lane's front plant, while no walker is near that spot. Null when no ghast is on the lawn.
    /// </summary>
    public static Vec2? GhastPost(Engine engine, LawnView lawn)
    {
        Enemy? ghast = null;
        foreach (var flyer in engine.FindComponents<Enemy_Ghast>())
        {
            if (flyer.GetComponent<Enemy>() is { IsDead: false, IsShow: false } monster && monster.Transform.Position.X > 4f
                && (ghast == null || monster.Transform.Position.X > ghast.Transform.Position.X))
                ghast = monster;
        }
        if (ghast == null)
            return null;
        var lane = LawnView.LaneOf(ghast.Transform.Position.Z);
        if (lane is < 0 or >= LawnView.Lanes)
            return null;
        var front = lawn.Front[lane] == float.MaxValue ? 22f : lawn.Front[lane];
        var post = new Vec2(MathF.Max(front - PostAhead, ghast.Transform.Position.X + 2f), LawnView.LaneZ(lane));
        foreach (var monster in engine.FindComponents<Enemy>())
        {
            if (monster.IsShow || monster.IsDead || monster == ghast || monster.GetComponent<Enemy_Ghast>() != null)
                continue;
            var at = monster.Transform.Position;
            if (Vec2.Distance(new Vec2(at.X, at.Z), post) < PostClear)
                return null;
        }
        return post;
    }

    /// <summary>Whether a ghast's fireball (the big one; a blaze's small ones cannot be sent back) is about to reach the character.</summary>
    public static bool FireballComing(Engine engine, Vec3 here)
    {
        foreach (var ball in engine.FindComponents<FireBall>())
        {
            if (!ball.IsBlazeFireBall && Flat(ball.Transform.Position, here) < MeetFireball)
                return true;
        }
        return false;
    }

    private static float Flat(Vec3 a, Vec3 b) => Vec2.Distance(new Vec2(a.X, a.Z), new Vec2(b.X, b.Z));
}
