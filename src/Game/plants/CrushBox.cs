namespace Blockyard.Game;

/// <summary>A plant's striking volume: each monster that enters it (or is inside when it is switched on) loses <see cref="Damage"/>.</summary>
public sealed class CrushBox : Component
{
    public int Damage;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Enemy"))
            other.GameObject.GetComponent<Enemy>()?.Hurt(Damage);
    }
}
