namespace Blockyard.Game;

/// <summary>What the sun producers share: where a new sun appears and when production stops.</summary>
public static class SunProduction
{
    public const float SunHeight = 3f;

    /// <summary>A won level makes no more sun.</summary>
    public static bool LevelWon() => LevelManager.instance != null && LevelManager.instance.Win;

    /// <summary>Spawns a copy of the sun template above the producer.</summary>
    public static void SpawnAbove(Component producer, GameObject? sun)
    {
        if (sun == null)
            return;
        var at = producer.Transform.Position + new Vec3(0f, SunHeight, 0f);
        producer.Spawn(sun, at, sun.Transform.LocalRotation);
    }
}
