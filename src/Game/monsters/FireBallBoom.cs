/*
 * Acts when a collider enters its trigger: separate tag checks, each also needing the matching
 * component, pick the effect, and the public fields set the damage and the extras.
 */
namespace Blockyard.Game;

/// <summary>
/// The explosion of fireballs and skulls: hurts the player, the plants (explosion-proof ones only when
/// it may), every monster but the bosses (ghasts harder), and lights and pushes TNT.
/// </summary>
public sealed class FireBallBoom : Component
{
    public const string StrongSound = "strong3";

    public int PlayerDamage = 5;
    public int PlantsDamage = 7;
    public int EnemyDamage = 6;
    public int GhastDamage = 20;
    public bool NotSelfDam;
    public bool WitherAttack;
    public bool CanAttackObisidian;
    public bool WitherDashSound;

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.GameObject;
        if (target.CompareTag("Player") && target.GetComponent<Player_Steve>() is { } player)
        {
            player.Hurt(PlayerDamage);
            if (WitherAttack)
                player.GotWitherDam();
        }
        if (target.CompareTag("Plants") && target.GetComponent<Plants>() is { } plant)
        {
            // A plant with AntiBoom loses nothing unless CanAttackObisidian is set; the dash sound
            // below does not depend on this outcome.
            if (!plant.AntiBoom || CanAttackObisidian)
                plant.Hurt(PlantsDamage);
            if (WitherDashSound)
                OneShots.Play(Engine.Resources.Load<AudioClip>(StrongSound));
        }
        if (target.CompareTag("Enemy") && target.GetComponent<Enemy>() is { IsBoss: false } enemy)
            enemy.Hurt(enemy.IsGhast ? GhastDamage : EnemyDamage);
        if (target.CompareTag("Block") && target.GetComponent<TNT>() is { } tnt)
        {
            tnt.Ingnite();
            // The lookup covers a TNT whose body field is still null; with no body at all it is
            // lit but not pushed.
            var body = tnt.body ?? tnt.GetComponent<PhysicsBody>();
            // Added to the velocity it already has, so pushes from several blasts build up.
            if (body != null)
                body.Velocity += 10f * BoomBox.Away(Transform.Position, target.Transform.Position);
        }
    }
}
