namespace Blockyard.Game;

/// <summary>Makes a sun above itself 11 s after planting and every 20 s after, until the level is won.</summary>
public sealed class Sunflower : Component
{
    public const float Period = 20f;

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
