namespace Blockyard.Game;

/// <summary>What every pea shares: the layers it reacts to and its straight flight toward −x.</summary>
public static class BulletFlight
{
    public const int GroundLayer = 7;
    public const int MonsterLayer = 8;

    /// <summary>Keeps the pea flying straight along its lane at constant speed.</summary>
    public static void Fly(PhysicsBody? body, float speed)
    {
        if (body != null)
            body.Velocity = new Vec3(-speed, 0f, 0f);
    }
}
