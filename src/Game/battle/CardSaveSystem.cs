/*
 * Keeps Childd inactive from the start until CameraMove reports SelectOn, checked each frame;
 * nothing here hides it again afterwards.
 */
namespace Blockyard.Game;

/// <summary>Shows its object once card selection has opened.</summary>
public sealed class CardSaveSystem : Component
{
    public GameObject? Childd;

    protected override void OnStart()
    {
        Childd?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (CameraMove.instance is { SelectOn: true } && Childd != null && !Childd.IsDestroyed)
            Childd.SetActive(true);
    }
}
