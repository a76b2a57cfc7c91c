namespace Blockyard.Game;

/// <summary>Removes its object <see cref="DestroyTime"/> seconds of game time after it first runs.</summary>
public sealed class SelfDestroy : Component
{
    public float DestroyTime;

    protected override void OnStart() => Destroy(GameObject, DestroyTime);
}
