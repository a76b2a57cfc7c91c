/*
 * Closes card selection through ButtonDown, which OnUpdate also calls on button 1 while selection
 * is open, and which sets two animator flags and hides the button itself.
 */
namespace Blockyard.Game;

/// <summary>Ends card selection: the camera goes on to the lawn and the panel slides out.</summary>
public sealed class StartButton : Component
{
    public static StartButton? instance;

    public bool SelectOver;
    public Animator? _csanimator;
    public AudioClip? GraveButton;

    protected override void OnStart()
    {
        instance = this;
    }

    protected override void OnUpdate()
    {
        if (CameraMove.instance is { SelectOn: true } && !SelectOver && Input.GetButtonDown(1))
            ButtonDown();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void ButtonDown()
    {
        var manager = CardManager.instance;
        // With more cards than MaxCardAmount nothing happens and selection stays open; without a
        // CardManager the limit is not tested.
        if (manager != null && manager.NowCardAmount > manager.MaxCardAmount)
            return;
        SelectOver = true;
        CameraMove.instance?.RigAnimator?.SetBool("CardOver", true);
        _csanimator?.SetBool("IsOut", true);
        GameObject.SetActive(false);
        OneShots.Play(GraveButton);
    }
}
