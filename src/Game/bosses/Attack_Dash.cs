namespace Blockyard.Game;

/// <summary>
/// The giant zombie's shock wave: runs along its lane toward +x until x = 30, hurting everything in its
/// path once and stopping for nothing. The full wave crushes plants, costs the player 9 and other
/// monsters 400; the weaker kind (<see cref="IsOther"/>) hurts plants 10, the player 4 and monsters 5.
/// The boss it comes from is never hurt.
/// </summary>
public sealed class Attack_Dash : Component
{
    public const float EndX = 30f;

    private PhysicsBody? rb;
    public float Speed;
    public GameObject? Self;
    public AudioClip? audioc;
    public bool IsOther;

    protected override void OnStart()
    {
        rb = GetComponent<PhysicsBody>();
        Self = Enemy_GiantZombie.instance?.GameObject;
    }

    protected override void OnPhysicsStep()
    {
        if (rb == null)
            return;
        var velocity = rb.Velocity;
        rb.Velocity = new Vec3(Speed, velocity.Y, velocity.Z);
    }

    protected override void OnUpdate()
    {
        if (Transform.Position.X > EndX)
            Destroy(GameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.GameObject;
        if (target.CompareTag("Plants") && target.GetComponent<Plants>() is { } plant)
        {
            if (IsOther)
                plant.Hurt(10);
            else
            {
                PlantCrush.Hit(plant);
                CreatureSounds.Play(audioc);
            }
        }
        else if (target.CompareTag("Player"))
            target.GetComponent<Player_Steve>()?.Hurt(IsOther ? 4 : 9);
        else if (target.CompareTag("Enemy") && target != Self && target.GetComponent<Enemy>() is { } enemy)
        {
            enemy.Hurt(IsOther ? 5 : 400);
            CreatureSounds.Play(audioc);
        }
    }
}
