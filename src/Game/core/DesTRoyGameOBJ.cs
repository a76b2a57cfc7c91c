namespace Blockyard.Game;

/// <summary>Destroys its own object when an animation event or a button asks.</summary>
public sealed class DesTRoyGameOBJ : Component
{
    public void DesTRoy() => Destroy(GameObject);
}
