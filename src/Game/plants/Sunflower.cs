namespace Blockyard.Game;

/// <summary>Makes a sun above itself <see cref="Period"/> - 9 s after planting and every <see cref="Period"/> s after, until the level is won.</summary>
public sealed class Sunflower : Component
{
    /// <summary>Seconds between suns.</summary>
    public float Period = 20f;

    public GameObject? sun;
    public float timer;

    protected override void OnStart()
    {
        timer = Time.TimeSinceStart - 9f;
    }

    protected override void OnUpdate()
    {
        var now = Time.TimeSinceStart;
        if (now <= timer + Period || SunProduction.LevelWon())
            return;
        SunProduction.SpawnAbove(this, sun);
        timer = now;
    }
}
