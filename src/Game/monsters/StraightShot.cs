namespace Blockyard.Game;

/// <summary>
/// What the straight-flying shots (the flyers' fireballs, the wither's skulls, the giant's meteorites)
/// share: the flight along the line from where they started through where they aimed, the line they
/// take once the player's sword sends them back, and the burst where they end.
/// </summary>
public static class StraightShot
{
    /// <summary>A start and aim closer than this make no line, and the shot hangs still.</summary>
    public const float MinFlight = 0.00001f;

    public static Vec3 Velocity(Vec3 start, Vec3 aim, float speed)
    {
        var flight = aim - start;
        return flight.Length() < MinFlight ? Vec3.Zero : Vec3.Normalize(flight) * speed;
    }

    /// <summary>
    /// The line of a shot the sword sent back: from the player's chest through the shot, so it flies
    /// straight away from the player. False when there is no player to send it from.
    /// </summary>
    public static bool SentBackLine(Engine engine, ref Transform? player, Vec3 shotAt, out Vec3 start, out Vec3 aim)
    {
        if (player.IsMissing())
            player = engine.FindWithTag("Player")?.Transform;
        start = aim = shotAt;
        if (player == null)
            return false;
        start = player.Position + new Vec3(0f, 0.4f, 0f);
        return true;
    }

    /// <summary>The end of an unpooled shot: its flames, one of its explosion sounds, its blast volume, and the shot gone.</summary>
    public static void Burst(Component shot, GameObject? flames, AudioClip[] explode, GameObject? blast)
    {
        var at = shot.Transform.Position;
        if (flames != null)
            shot.Spawn(flames, at, flames.Transform.LocalRotation);
        CreatureSounds.PlayRandom(explode, shot.Engine.Random);
        if (blast != null)
            shot.Spawn(blast, at, blast.Transform.LocalRotation);
        shot.Destroy(shot.GameObject);
    }
}
