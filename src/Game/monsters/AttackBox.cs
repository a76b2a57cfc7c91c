namespace Blockyard.Game;

/// <summary>The zombie's front trigger volume: it notes the player or the plant the zombie stands against.</summary>
public sealed class AttackBox : Component
{
    public bool IsAttackingPlayer;
    public bool IsAttackingPlants;
    public Plants? TargetPlant;

    protected override void OnUpdate()
    {
        if (TargetPlant.IsMissing() || TargetPlant.Health < 0)
            IsAttackingPlants = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.GameObject;
        if (target.CompareTag("Player"))
            IsAttackingPlayer = true;
        else if (target.CompareTag("Plants"))
        {
            IsAttackingPlants = true;
            TargetPlant = target.GetComponent<Plants>();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Plants end the bite only through the frame update, when they are gone or dying.
        if (other.GameObject.CompareTag("Player"))
            IsAttackingPlayer = false;
    }
}
