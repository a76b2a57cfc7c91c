namespace Blockyard.Game;

/// <summary>A damage area: each monster that enters it loses 1.</summary>
public sealed class AttackBoxForSb : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Enemy"))
            other.GameObject.GetComponent<Enemy>()?.Hurt(1);
    }
}
