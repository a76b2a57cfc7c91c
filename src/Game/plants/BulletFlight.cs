namespace Blockyard.Game;

/// <summary>What every pea shares: its straight flight toward −x.</summary>
public static class BulletFlight
{
    /// <summary>Keeps the pea flying straight along its lane at constant speed.</summary>
    public static void Fly(PhysicsBody? body, float speed)
    {
        if (body != null)
            body.Velocity = new Vec3(-speed, 0f, 0f);
    }
}
