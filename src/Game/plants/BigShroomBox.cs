namespace Blockyard.Game;

/// <summary>
/// The big mushroom's cloud of fumes: a volume that hurts every monster entering it by
/// <see cref="Damage"/>, once per entry. A cloud lasts <see cref="LifeTime"/> s and is then breathed
/// in again by its mushroom for the next puff, so the clouds never pile up on the lawn.
/// </summary>
public sealed class BigShroomBox : PooledBullet
{
    public int Damage = 4;
    public float LifeTime = 0.3f;

    private float _born;

    protected override void OnStart() => _born = Time.TimeSinceStart;

    protected override void OnUpdate()
    {
        if (Time.TimeSinceStart > _born + LifeTime)
            Retire();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer == Layers.Monsters)
            other.GameObject.GetComponent<Enemy>()?.Hurt(Damage);
    }

    protected override void ResetFlight() => _born = Time.TimeSinceStart;
}
