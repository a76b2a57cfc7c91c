using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// How the scripted player's character fights in the nether, read off the screen. It leaves the
/// zombified pigs alone (one blow would anger them all, for good) unless one is about to cross the
/// lawn or is angry already, and never swings with a calm one in reach. It answers a hovering ghast by
/// standing in its lane just in front of the plants (near the house only, and while it is healthy), so the ghast spits at the character and not at
/// them, and turns to the big fireball as it comes and swings, sending it back; a ball it has sent
/// back flies away and is let go. While blazes or ghasts are about it waits at the side of the lawn away from them.
/// </summary>
public sealed class NetherTactics
{
    // A calm pig this close to the house must be stopped, whatever it costs.
    private const float PigMustX = 23.5f;

    // The sword's sweep reaches about this far: a calm pig nearer than this would be struck too.
    private const float PigClear = 2.8f;

    // Where the character waits for a ghast's fireball: this far in front of the lane's front plant.
    private const float PostAhead = 1.6f;

    // Farther up the lawn than this the post stands among the walkers: the plants take the fire then.
    private const float PostFromX = 16f;

    // Below this health the character leaves the ghasts to the pitchers.
    private const int DuelHealth = 18;

    // A walker nearer the post than this makes it no place to stand.
    private const float PostClear = 3f;

    // The character turns and steps toward a fireball this close, and swings once it is nearer than the second.
    private const float StepInto = 4.5f;
    private const float MeetFireball = 2.6f;

    // How far each ghast's fireball was from the character when last seen: one that grows farther is going away.
    private readonly Dictionary<FireBall, float> _lastDistance = [];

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
    public static Vec2? GhastPost(Engine engine, LawnView lawn, Player_Steve character)
    {
        if (character.Health < DuelHealth)
            return null;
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
        if (front - PostAhead < PostFromX)
            return null;
        var post = new Vec2(front - PostAhead, LawnView.LaneZ(lane));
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

    /// <summary>
    /// The nearest ghast's fireball coming at the character (the big one; a blaze's small ones cannot
    /// be sent back), while it is near enough to step into: the sword strikes what is in front.
    /// </summary>
    public Vec2? FireballComing(Engine engine, Vec3 here)
    {
        Vec2? nearest = null;
        var best = StepInto;
        foreach (var ball in engine.FindComponents<FireBall>())
        {
            if (ball.IsBlazeFireBall)
                continue;
            var distance = Flat(ball.Transform.Position, here);
            var coming = !_lastDistance.TryGetValue(ball, out var last) || distance <= last;
            _lastDistance[ball] = distance;
            if (coming && distance < best)
            {
                best = distance;
                nearest = new Vec2(ball.Transform.Position.X, ball.Transform.Position.Z);
            }
        }
        return nearest;
    }

    /// <summary>Whether the fireball is near enough for the swing.</summary>
    public static bool InReach(Vec2 ball, Vec3 here) => Vec2.Distance(ball, new Vec2(here.X, here.Z)) < MeetFireball;

    /// <summary>
    /// Where the character waits behind the plants: at <paramref name="home"/>, or while a blaze is
    /// near enough to shoot or a ghast hovers, along the back row at the side of the lawn farthest from them.
    /// </summary>
    public static Vec2 Home(Engine engine, Vec2 home)
    {
        var best = home;
        var bestClear = FlyerClear(engine, home);
        if (bestClear >= Enemy_Blaze.BandSide + 1f)
            return home;
        for (var z = LawnView.LaneZ(0) - 1f; z <= LawnView.LaneZ(LawnView.Lanes - 1) + 1f; z += 1f)
        {
            var spot = new Vec2(home.X, z);
            var clear = FlyerClear(engine, spot);
            if (clear > bestClear)
                (best, bestClear) = (spot, clear);
        }
        return best;
    }

    // How far to the side the nearest flyer that could hit the spot is: a blaze shooting into the band
    // ahead of it, or a ghast, whose fireball bursts among the plants of its lane.
    private static float FlyerClear(Engine engine, Vec2 spot)
    {
        var clear = float.MaxValue;
        foreach (var monster in engine.FindComponents<Enemy>())
        {
            if (monster.IsDead || monster.IsShow)
                continue;
            var at = monster.Transform.Position;
            var blaze = monster.GetComponent<Enemy_Blaze>() != null;
            if ((blaze && spot.X - at.X < Enemy_Blaze.BandAhead + 2f) || monster.GetComponent<Enemy_Ghast>() != null)
                clear = MathF.Min(clear, MathF.Abs(spot.Y - at.Z));
        }
        return clear;
    }

    private static float Flat(Vec3 a, Vec3 b) => Vec2.Distance(new Vec2(a.X, a.Z), new Vec2(b.X, b.Z));
}
