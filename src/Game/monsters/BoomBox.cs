namespace Blockyard.Game;

/// <summary>
/// The creeper's blast volume. The normal blast hurts the player by 10, every monster by 6 and every
/// plant that is not explosion-proof by <see cref="Damage"/>; the fire blast only puts a fire patch on
/// each cell it reaches. Both light the TNT they reach and push it away.
/// </summary>
public sealed class BoomBox : Component
{
    public const int PlayerDamage = 10;
    public const int MonsterDamage = 6;

    public int Damage;
    public bool IsFireBoom;
    public GameObject? FirePref;

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.GameObject;
        if (IsFireBoom)
        {
            if (target.CompareTag("Grid") && FirePref != null)
                target.GetComponent<Grid>()?.CreatePlant(FirePref);
            else if (target.CompareTag("Block") && target.GetComponent<TNT>() is { } lit)
            {
                lit.Ingnite();
                var away = target.Transform.Position - Transform.Position;
                if (away.Length() > 1f)
                    away = Vector3.Normalize(away);
                SetVelocity(lit, 3f * away);
            }
            return;
        }
        if (target.CompareTag("Player"))
            target.GetComponent<Player_Steve>()?.Hurt(PlayerDamage);
        else if (target.CompareTag("Plants"))
        {
            if (target.GetComponent<Plants>() is { AntiBoom: false } plant)
                plant.Hurt(Damage);
        }
        else if (target.CompareTag("Enemy"))
            target.GetComponent<Enemy>()?.Hurt(MonsterDamage);
        else if (target.CompareTag("Block") && target.GetComponent<TNT>() is { } tnt)
        {
            tnt.Ingnite();
            SetVelocity(tnt, 20f * Away(Transform.Position, target.Transform.Position));
        }
    }

    /// <summary>The unit direction from one point to another; zero when they are closer than 0.00001.</summary>
    public static Vec3 Away(Vec3 from, Vec3 to)
    {
        var d = to - from;
        var length = d.Length();
        return length < 0.00001f ? Vec3.Zero : d / length;
    }

    private static void SetVelocity(TNT tnt, Vec3 velocity)
    {
        var body = tnt.body ?? tnt.GetComponent<PhysicsBody>();
        if (body != null)
            body.Velocity = velocity;
    }
}
