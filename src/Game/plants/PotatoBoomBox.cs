namespace Blockyard.Game;

/// <summary>The potato mine's blast volume: every monster inside it when it opens is hurt once by the mine's blast damage.</summary>
public sealed class PotatoBoomBox : Component
{
    public int Damage;
    public Potato? _potato;

    protected override void OnStart()
    {
        if (_potato != null)
            Damage = _potato.BoomDamage;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Pitcher.MonsterTag))
            other.GameObject.GetComponent<Enemy>()?.Hurt(Damage);
    }
}
