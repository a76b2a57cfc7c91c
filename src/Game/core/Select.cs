namespace Blockyard.Game;

/// <summary>
/// The title screen's three objects, told apart by their colliders' names: start (or continue),
/// options, and erase all saved data. The object under the pointer lights up.
/// </summary>
public sealed class Select : Component
{
    public const string StartCollider = "Collider_StartGame";
    public const string OptionCollider = "Collider_Option";
    public const string EraseCollider = "Collider_ReSave";

    public GameObject?[] Lights = [];
    public GameObject? UI;
    public bool Debug;

    protected override void OnUpdate()
    {
        var setting = Setting.Instance;
        if (setting is null || setting.IsSetting)
            return;
        var camera = Engine.MainCamera;
        if (camera is null)
            return;
        var ray = camera.ScreenPointToRay(Input.PointerPosition);
        if (!Engine.Physics.Raycast(ray, out var hit))
        {
            foreach (var light in Lights)
                light.SetActiveIfThere(false);
            return;
        }
        var clicked = Input.GetMouseButtonDown(0);
        switch (hit.Collider.Name)
        {
            case StartCollider:
                SetLight(0);
                PointAtStart(setting, clicked);
                break;
            case OptionCollider:
                SetLight(1);
                if (clicked)
                    setting.IsSetting = true;
                break;
            case EraseCollider:
                SetLight(2);
                if (clicked)
                    UI.SetActiveIfThere(true);
                break;
        }
    }

    /// <summary>Cancel on the erase panel.</summary>
    public void ShutoffUI() => UI.SetActiveIfThere(false);

    /// <summary>Confirm on the erase panel: every key goes; the next start of the game is a new game.</summary>
    public void Clean()
    {
        if (Setting.Instance is { } setting)
            setting.LevelNow = 1;
        Engine.Store.DeleteAll();
        Engine.Store.Flush();
        UI.SetActiveIfThere(false);
    }

    private void PointAtStart(Setting setting, bool clicked)
    {
        if (setting.LevelNow == 0)
        {
            setting.LevelNow = 1;
            setting.Save();
        }
        else if (clicked && Debug)
        {
            if (setting.ToWhichScene == 0)
                LoadHub(Setting.OverworldHub, setting.LevelNow);
            else if (setting.ToWhichScene == 1)
                LoadHub(Setting.NetherHub, setting.LevelNow);
        }
        if (clicked && !Debug)
            Engine.Scenes.Load(setting.LevelNow);
    }

    // A build without the hub scenes goes straight into the battle of the current level instead.
    private void LoadHub(string hub, int level)
    {
        if (!Engine.Scenes.Load(hub))
            Engine.Scenes.Load(level);
    }

    private void SetLight(int index)
    {
        if (index < Lights.Length)
            Lights[index].SetActiveIfThere(true);
    }
}
