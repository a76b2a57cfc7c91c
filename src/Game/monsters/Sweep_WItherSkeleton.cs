namespace Blockyard.Game;

/// <summary>The wither skeleton's sweep: hurts and withers every plant and the player inside it, once each.</summary>
public sealed class Sweep_WItherSkeleton : Component
{
    public int PlantDamage;
    public int PlayerDamage;

    // A plant or body with several colliders is still struck once by one sweep.
    private readonly HashSet<GameObject> _struck = [];

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.GameObject;
        if (target.CompareTag("Plants"))
        {
            var plant = target.GetComponent<Plants>();
            if (plant != null && _struck.Add(target))
            {
                plant.Hurt(PlantDamage);
                plant.GotWitherDam();
            }
        }
        else if (target.CompareTag("Player"))
        {
            var player = target.GetComponent<Player_Steve>();
            if (player != null && _struck.Add(target))
            {
                player.Hurt(PlayerDamage);
                player.GotWitherDam();
            }
        }
    }
}
