namespace Blockyard.Game;

/// <summary>
/// The giant zombie's ground slam: a volume in front of it, switched on by the blow for 0.1 s. Plants in
/// it are crushed, the player loses 9 and every other monster 5; the boss itself is spared.
/// </summary>
public sealed class AtKnORM : Component
{
    public const float Lasts = 0.1f;
    public const int PlayerDamage = 9;
    public const int MonsterDamage = 5;

    private float timer;
    public GameObject? Self;

    protected override void OnEnable()
    {
        timer = Time.TimeSinceStart;
    }

    protected override void OnUpdate()
    {
        var now = Time.TimeSinceStart;
        if (now > timer + Lasts)
        {
            timer = now;
            GameObject.SetActive(false);
        }
    }

    /// <summary>Called by the boss's animation once the blow has landed.</summary>
    public void Setf() => GameObject.SetActive(false);

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.GameObject;
        if (target.CompareTag("Plants") && target.GetComponent<Plants>() is { } plant)
            PlantCrush.Hit(plant);
        else if (target.CompareTag("Player"))
            target.GetComponent<Player_Steve>()?.Hurt(PlayerDamage);
        else if (target.CompareTag("Enemy") && target != Self)
            target.GetComponent<Enemy>()?.Hurt(MonsterDamage);
    }
}
