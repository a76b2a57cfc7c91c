namespace Blockyard.Game;

/// <summary>
/// Reveals a hidden branch of the interface when its own object is switched on. The card selection
/// panel waits faded out and letting the pointer through, laid out and ready, while the camera sweeps
/// over the field; the object carrying this is the one shown when selection opens, and the panel appears.
/// </summary>
public sealed class CanvasReveal : Component
{
    public CanvasGroup? Group;

    protected override void OnEnable()
    {
        if (Group == null || Group.IsDestroyed)
            return;
        Group.Alpha = 1f;
        Group.BlocksRaycasts = true;
    }
}
