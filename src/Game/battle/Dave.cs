/*
 * Chooses once, at start, between showing daveobj with the camera's animator held off and hiding
 * it with the animator running.
 */
namespace Blockyard.Game;

/// <summary>Decides whether the intro dialogue runs: only until the level has been won once.</summary>
public sealed class Dave : Component
{
    public static Dave? instance;

    public GameObject? daveobj;
    public Animator? CameraAnimator;
    public bool ShowUp;

    protected override void OnStart()
    {
        // Can only clear ShowUp: with LevelNow at 3, scene 2 skips the dialogue and scene 3 keeps
        // the value already set.
        if (Setting.Instance != null && Engine.Scenes.ActiveIndex < Setting.Instance.LevelNow)
            ShowUp = false;
        if (ShowUp)
        {
            if (CameraAnimator != null)
                CameraAnimator.Enabled = false;
            daveobj?.SetActive(true);
        }
        else
        {
            if (CameraAnimator != null)
                CameraAnimator.Enabled = true;
            daveobj?.SetActive(false);
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        // Leaves the reference alone if another instance has taken it since.
        if (instance == this)
            instance = null;
    }
}
