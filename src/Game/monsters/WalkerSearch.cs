namespace Blockyard.Game;

/// <summary>The walkers' look ahead: one ray along +x against the layer of plants and the player's body.</summary>
public static class WalkerSearch
{
    /// <summary>Casts from the origin (or the walker itself when no origin is set); false when nothing is in reach.</summary>
    public static bool Cast(Component walker, Transform? origin, float length, out RaycastHit hit)
    {
        var from = (origin ?? walker.Transform).Position;
        return walker.Engine.Physics.Raycast(new Ray(from, Vec3.UnitX), out hit, length, Layers.PlantsAndPlayerMask);
    }

    /// <summary>The length of a walker's reach, drawn once per walker.</summary>
    public static float DrawReach(GameRandom random) => random.Range(0.9f, 1.1f);

    /// <summary>Walks the body along +x at the speed, slowed by the block underfoot and the soul effect.</summary>
    public static void Walk(PhysicsBody? body, Enemy? enemy, float speed)
    {
        if (body == null)
            return;
        var factor = enemy == null ? 1f : enemy.BlockLimitSpeed * enemy.SoulLimit;
        var velocity = body.Velocity;
        body.Velocity = new Vec3(speed * factor, velocity.Y, velocity.Z);
    }

    /// <summary>True when the walker is a display model and the battle has started: it should vanish.</summary>
    public static bool ShowIsOver(bool isShow) => isShow && CameraMove.instance != null && CameraMove.instance.IsStart;

    /// <summary>True in the almanac scene, where monsters are exhibits.</summary>
    public static bool InAtlas(Component walker) => walker.Engine.Scenes.ActiveName == Enemy.AtlasScene;
}
