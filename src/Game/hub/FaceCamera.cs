namespace Blockyard.Game;

/// <summary>
/// A floating panel that tilts toward the camera; as a tree's level-start panel it pops when shown,
/// shows which difficulty is chosen and carries the easy and hard buttons.
/// </summary>
public sealed class FaceCamera : Component
{
    public bool IsTreeUI;
    public AudioClip? Pop;
    public GameObject? Father;
    public GameObject? EasySelect;
    public GameObject? HardSelect;

    protected override void OnCreate()
    {
        // Panels start hidden; their tree shows them.
        GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (IsTreeUI)
            OneShots.Play(Pop);
    }

    protected override void OnUpdate()
    {
        var hard = Setting.Instance is { IsHardMode: true };
        HardSelect.SetActiveIfThere(hard);
        EasySelect.SetActiveIfThere(!hard);
        var camera = Engine.MainCamera;
        if (Father.IsMissing() || camera is null)
            return;
        var panel = Father.Transform.Position;
        var eye = camera.Transform.Position;
        var forward = new Vec3(0f, panel.Y - eye.Y, panel.Z - eye.Z);
        if (forward.LengthSquared() > 1e-8f)
            Father.Transform.Rotation = Rotations.LookRotation(forward);
    }

    /// <summary>The easy button: lasts in the settings until chosen again, not saved here.</summary>
    public void SelectEasy()
    {
        if (Setting.Instance is { } setting)
            setting.IsHardMode = false;
        OneShots.Play(Pop);
    }

    public void SelectHard()
    {
        if (Setting.Instance is { } setting)
            setting.IsHardMode = true;
        OneShots.Play(Pop);
    }

    /// <summary>Hides the panel; the end of its closing animation calls it.</summary>
    public void Des()
    {
        GameObject.SetActive(false);
    }
}
