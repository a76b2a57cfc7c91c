namespace Blockyard.Game;

/// <summary>Turns animation events of its object into common actions: objects on and off, sounds, camera.</summary>
public sealed class AnimatorChangeState : Component
{
    public Animator?[] animators = [];
    public GameObject?[] gameObj = [];

    public void HimOut()
    {
        if (animators.Length > 1 && !animators[1].IsMissing())
            animators[1]!.SetBool("IsGo", true);
    }

    /// <summary>Only switches its own object off; it is not destroyed.</summary>
    public void DestroyGameObj() => GameObject.SetActive(false);

    public void FixedCamearaView()
    {
        if (CameraShiftButton.instance is not { } button)
            return;
        button.IsFixedCameraView = true;
        button.ChangeCamera();
    }

    public void PlaySound(AudioClip clip) => OneShots.Play(clip);

    public void SetObjActive(int i) => SetObject(i, true);

    public void SetObjFalse(int i) => SetObject(i, false);

    public void CameraShake(AudioClip clip)
    {
        if (CameraMove.instance is { } rig)
            rig.IsCameraShake = true;
        OneShots.Play(clip);
    }

    private void SetObject(int i, bool active)
    {
        if ((uint)i < (uint)gameObj.Length)
            gameObj[i].SetActiveIfThere(active);
    }
}
