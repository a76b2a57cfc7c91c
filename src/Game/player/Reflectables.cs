namespace Blockyard.Game;

/// <summary>
/// The projectiles a sword swing sends back: the ghast's fireball ("FireBall") and the wither's skull
/// ("WitherBullet"). They belong to the flyers and the bosses, which may not be in the game yet, so
/// the swing finds them by their component names and calls their "GotPlayerAttack".
/// </summary>
public static class Reflectables
{
    public const string FireBallComponent = "FireBall";
    public const string WitherBulletComponent = "WitherBullet";
    public const string SendBackOperation = "GotPlayerAttack";

    public static void SendBack(GameObject projectile)
    {
        foreach (var component in projectile.Components.ToArray())
        {
            var name = component.GetType().Name;
            if (name != FireBallComponent && name != WitherBulletComponent)
                continue;
            Operations.Find(component.GetType(), SendBackOperation)?.Invoke(component, null);
        }
    }
}
