namespace Blockyard.Game;

/// <summary>
/// The end of the journey, after the last boss falls: a moment after the boss is gone the screen
/// darkens, the closing lines come one after another, then the credits roll up, and at their end (or
/// at a click on the skip button) the game goes back to the hub. The credits play to their own tune.
/// </summary>
public sealed class JourneyEnd : Component
{
    public const float Delay = 2.5f;
    public const float LineTime = 4f;
    public const float CreditsSpeed = 70f;

    public GameObject? Panel;
    public Text? Line;
    public RectTransform? Credits;
    public string[] Lines = [];

    /// <summary>The credits' start, below the screen, and the height they rise to before the way back.</summary>
    public float CreditsFrom;
    public float CreditsTo;
    public AudioClip? Music;

    private float _timer;
    private bool _shown;
    private bool _leaving;

    /// <summary>The closing screen is up.</summary>
    public bool Shown => _shown;

    /// <summary>Seconds from the first closing line to the end of the credits.</summary>
    public float Length => Lines.Length * LineTime + (CreditsTo - CreditsFrom) / CreditsSpeed;

    protected override void OnStart() => Panel?.SetActive(false);

    protected override void OnUpdate()
    {
        var dt = Time.FrameTime;
        if (!_shown)
        {
            if (LevelManager.instance is { Win: true } level && BossGone(level))
                _timer += dt;
            if (_timer > Delay)
                Show();
            return;
        }
        _timer += dt;
        var line = (int)(_timer / LineTime);
        var rolling = line >= Lines.Length;
        if (Line != null)
        {
            Line.GameObject.SetActive(!rolling);
            // A key: the line follows the language.
            if (!rolling && Line.Key != Lines[line])
                Line.Key = Lines[line];
        }
        if (Credits == null)
            return;
        Credits.GameObject.SetActive(rolling);
        if (!rolling)
            return;
        var y = CreditsFrom + (_timer - Lines.Length * LineTime) * CreditsSpeed;
        Credits.AnchoredPosition = new Vec2(Credits.AnchoredPosition.X, MathF.Min(y, CreditsTo));
        if (y > CreditsTo)
            BackToHub();
    }

    /// <summary>The skip button's click and the credits' end: back to the hub the journey left from.</summary>
    public void BackToHub()
    {
        if (_leaving)
            return;
        _leaving = true;
        Engine.Scenes.LoadAsync(Setting.Instance?.HubScene ?? Setting.NetherHub);
    }

    private void Show()
    {
        _shown = true;
        _timer = 0f;
        Panel?.SetActive(true);
        if (Music != null)
            MusicManager.instance?.ChangeMusic(Music);
    }

    private static bool BossGone(LevelManager level) => level.BossEnemy is not { IsDestroyed: false } boss || !boss.GameObject.ActiveInHierarchy;
}
