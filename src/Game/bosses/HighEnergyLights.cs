namespace Blockyard.Game;

/// <summary>
/// A beam of the wither's final form: whatever it touches is struck once as it enters, the player for
/// 7 and a plant or an ordinary monster for 500, which no plant or monster outlives. The bosses are
/// spared. Its own animation ends it (<see cref="SetF"/>).
/// </summary>
public sealed class HighEnergyLights : Component
{
    public const int PlayerDamage = 7;
    public const int Damage = 500;

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.GameObject;
        if (target.CompareTag("Player"))
            target.GetComponent<Player_Steve>()?.Hurt(PlayerDamage);
        else if (target.CompareTag("Plants"))
            target.GetComponent<Plants>()?.Hurt(Damage);
        else if (target.CompareTag("Enemy") && target.GetComponent<Enemy>() is { IsBoss: false } monster)
            monster.Hurt(Damage);
    }

    /// <summary>Called at the end of the beam's animation.</summary>
    public void SetF() => GameObject.SetActive(false);
}
