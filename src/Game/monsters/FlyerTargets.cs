namespace Blockyard.Game;

/// <summary>What the flyers shoot at: every plant of the scene, then the player, in the order the scene keeps them.</summary>
public static class FlyerTargets
{
    public const string PlantsTag = "Plants";
    public const string PlayerTag = "Player";

    /// <summary>Fills <paramref name="candidates"/> (cleared first), so a flyer keeps one list for good.</summary>
    public static void Gather(Engine engine, List<GameObject> candidates)
    {
        engine.FindAllWithTag(PlantsTag, candidates);
        var player = engine.FindWithTag(PlayerTag);
        if (player != null)
            candidates.Add(player);
    }

    /// <summary>The flyer's own ground height: the cell or block below it, 5 being the lawn's; the last height when nothing is below.</summary>
    public static float GroundOffset(Component flyer, float last)
    {
        var ray = new Ray(flyer.Transform.Position, -Vec3.UnitY);
        return flyer.Engine.Physics.Raycast(ray, out var hit, 50f, Layers.GroundMask) ? hit.GameObject.Transform.Position.Y - 5f : last;
    }
}
