namespace Blockyard.Game;

/// <summary>The talking character's body; its animation events show the bubble and hand over to the camera.</summary>
public sealed class DAVE2 : Component
{
    private Animator? animator;
    public GameObject? talk;

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
    }

    public void SetAnim()
    {
        animator?.SetInteger("Say", 0);
    }

    public void SetTALK()
    {
        talk?.SetActive(true);
    }

    public void SetTalkF()
    {
        talk?.SetActive(false);
    }

    public void SetCameraAni()
    {
        var rig = CameraMove.instance?.GetComponent<Animator>();
        if (rig != null)
            rig.Enabled = true;
        GameObject.SetActive(false);
    }
}
