namespace Blockyard.Game;

/// <summary>A hit's burst that shows for <see cref="LifeTime"/> s and then goes back to its thrower's pool for the next hit.</summary>
public sealed class HitEffect : PooledBullet
{
    public float LifeTime = 1f;

    private float _shown;

    protected override void OnStart() => _shown = Time.TimeSinceStart;

    protected override void OnUpdate()
    {
        if (Time.TimeSinceStart > _shown + LifeTime)
            Retire();
    }

    protected override void ResetFlight() => _shown = Time.TimeSinceStart;
}
