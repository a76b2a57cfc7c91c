namespace Blockyard.Game;

/// <summary>Shown a while after a win; fire touching it builds a wall.</summary>
public sealed class Guide : Component
{
    public const string FireComponentName = "Fire_1";

    public static readonly Vec3 WallPosition = new(-10f, 5f, 13.16f);

    public GameObject? wall;

    private bool _used;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_used || !CarriesFire(other.GameObject))
            return;
        _used = true;
        if (wall != null)
        {
            wall.Transform.LocalPosition = WallPosition;
            Spawn(wall, WallPosition, wall.Transform.LocalRotation);
        }
        Destroy(GameObject);
    }

    /// <summary>
    /// Whether the object is a flame of the fire component "Fire_1". The flames come with the explosion
    /// work, so the guide knows them by name rather than by type until then.
    /// </summary>
    internal static bool CarriesFire(GameObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            foreach (var component in t.GameObject.Components)
            {
                if (component.GetType().Name == FireComponentName && !component.IsDestroyed)
                    return true;
            }
        }
        return false;
    }
}
