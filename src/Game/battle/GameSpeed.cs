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
    public const string PausedBannerText = "hud.paused";

    public static GameSpeed? Instance;

    public Text? SpeedText;
    public Text? PauseText;
    public GameObject? PausedBanner;

    public int Speed { get; private set; } = 1;

    // The captions name the current binding; they are written again only when it or the device changes.
    private readonly string[] _speedCaptions = new string[MaxSpeed];
    private string _pauseCaption = "";
    private string _resumeCaption = "";
    private long _captionsFor = -1;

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
        else if (Setting.Instance is not { IsSetting: true } && FirstSighting.Instance is not { PageOpen: true })
        {
            var input = Input;
            if (Controls.Pressed(input, GameAction.Speed))
                CycleSpeed();
            if (Controls.Pressed(input, GameAction.Pause))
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
    public void TogglePause() => SetPaused(!Paused);

    /// <summary>Pauses or lets the battle go on; false when the battle is not running, which it then leaves alone.</summary>
    public bool SetPaused(bool paused)
    {
        if (!BattleRuns)
            return false;
        Paused = paused;
        return true;
    }

    /// <summary>The speed button's caption: "速度 2x (F)".</summary>
    public static string SpeedCaption(int speed, string prompt) => Lang.F("hud.speed", speed, prompt);

    /// <summary>The pause button's caption: "暂停 (P)", or "继续 (P)" while paused.</summary>
    public static string PauseCaption(bool paused, string prompt) => Lang.F(paused ? "hud.resume" : "hud.pause", prompt);

    private void Show()
    {
        if (_captionsFor != Controls.PromptVersion)
        {
            _captionsFor = Controls.PromptVersion;
            var speed = Controls.Prompt(GameAction.Speed);
            for (var i = 0; i < MaxSpeed; i++)
                _speedCaptions[i] = SpeedCaption(i + 1, speed);
            _pauseCaption = PauseCaption(false, Controls.Prompt(GameAction.Pause));
            _resumeCaption = PauseCaption(true, Controls.Prompt(GameAction.Pause));
        }
        if (!SpeedText.IsMissing())
            SpeedText.Value = _speedCaptions[Speed - 1];
        if (!PauseText.IsMissing())
            PauseText.Value = Paused ? _resumeCaption : _pauseCaption;
        PausedBanner.SetActiveIfThere(Paused);
    }
}
