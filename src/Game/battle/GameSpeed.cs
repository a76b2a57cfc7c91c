namespace Blockyard.Game;

/// <summary>
/// The battle's speed (1x, 2x, 3x) and its own pause, each on a button, a key and a pad button. The
/// settings' every-frame reset of the time scale returns to <see cref="TimeScale"/>, so physics keeps
/// its fixed step at any speed and the settings panel's pause still stops everything. Both work only
/// while the battle runs; a win or a loss puts the battle back to 1x and unpaused, and a new scene
/// brings its own at 1x.
/// </summary>
public sealed class GameSpeed : Component
{
    public const int MaxSpeed = 3;
    public const Key SpeedKey = Key.F;
    public const int SpeedPadButton = 2;
    public const int PausePadButton = 7;

    /// <summary>The speed button's caption at 1x, 2x and 3x.</summary>
    public static readonly string[] SpeedCaptions = ["速度 1x (F)", "速度 2x (F)", "速度 3x (F)"];
    public const string PauseCaption = "暂停 (P)";
    public const string ResumeCaption = "继续 (P)";
    public const string PausedBannerText = "已暂停";

    public static GameSpeed? Instance;

    public Text? SpeedText;
    public Text? PauseText;
    public GameObject? PausedBanner;

    public int Speed { get; private set; } = 1;

    public bool Paused { get; private set; }

    /// <summary>The time scale the battle runs at when the settings panel is closed.</summary>
    public float TimeScale => Paused ? 0f : Speed;

    private static bool BattleRuns =>
        CameraMove.Started && LevelManager.instance is not { Win: true } && LoseUI.instance is not { IsLose: true };

    protected override void OnCreate() => Instance = this;

    protected override void OnUpdate()
    {
        if (!BattleRuns)
        {
            Speed = 1;
            Paused = false;
        }
        else if (Setting.Instance is not { IsSetting: true })
        {
            var input = Input;
            if (input.GetKeyDown(SpeedKey) || input.GetButtonDown(SpeedPadButton))
                CycleSpeed();
            if (input.GetKeyDown(Key.P) || input.GetKeyDown(Key.Pause) || input.GetButtonDown(PausePadButton))
                TogglePause();
        }
        Show();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The speed button: 1x, 2x, 3x, then 1x again.</summary>
    public void CycleSpeed()
    {
        if (BattleRuns)
            Speed = Speed % MaxSpeed + 1;
    }

    /// <summary>The pause button: stops the battle, or lets it go on.</summary>
    public void TogglePause()
    {
        if (BattleRuns)
            Paused = !Paused;
    }

    private void Show()
    {
        if (!SpeedText.IsMissing())
            SpeedText.Value = SpeedCaptions[Speed - 1];
        if (!PauseText.IsMissing())
            PauseText.Value = Paused ? ResumeCaption : PauseCaption;
        PausedBanner.SetActiveIfThere(Paused);
    }
}
