namespace Blockyard.Game;

/// <summary>
/// The first time a monster kind enters a battle on the player's journey, a short banner names it,
/// and its link (or the almanac key) opens the kind's almanac page over the battle, which waits paused
/// until the page is closed. The kinds met are kept in the store, so each is announced once.
/// </summary>
public sealed class FirstSighting : Component
{
    /// <summary>Seconds of real time the banner stays, so it reads at 3x too.</summary>
    public const float ShowSeconds = 6f;

    /// <summary>The banner: "新怪物：{0}" in Chinese, the kind's name in the hole.</summary>
    public const string BannerKey = "sighting.new";

    /// <summary>The page's numbers row: health, attack, what the attack does and speed in its holes.</summary>
    public const string NumbersKey = "sighting.numbers";

    public static FirstSighting? Instance;

    public GameObject? Banner;
    public Text? BannerText;
    public Image? BannerIcon;
    public GameObject? Page;
    public Text? PageName;
    public Text? PageType;
    public Text? PageDescription;
    public Text? PageIntroduction;
    public Text? PageNumbers;
    public Image? PageIcon;

    private SeenMonsters _seen = new();
    private readonly Queue<MonsterData> _waiting = new();
    private MonsterData? _shown;
    private float _shownAt = float.NegativeInfinity;
    private bool _pausedByPage;
    private int _shownIn = -1;

    /// <summary>The kind the banner names now; none once it has gone.</summary>
    public MonsterData? Showing => _shown;

    public bool PageOpen => Page is { ActiveSelf: true };

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        _seen = SeenMonsters.Load(Engine.Store);
        Banner.SetActiveIfThere(false);
        Page.SetActiveIfThere(false);
    }

    protected override void OnUpdate()
    {
        if (_shown is not { } shown)
            return;
        if (_shownIn != Lang.Version)
            Say(shown);
        if (PageOpen)
        {
            if (Controls.Pressed(Input, GameAction.Almanac))
                ClosePage();
            return;
        }
        if (Controls.Pressed(Input, GameAction.Almanac))
            OpenPage();
        else if (Time.UnscaledTime - _shownAt > ShowSeconds)
            Hide();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// A monster entered the battle; the first of its kind on the journey is announced and remembered.
    /// Kinds met while the banner or the page is up wait their turn.
    /// </summary>
    public void Saw(MonsterData data)
    {
        // Before the start only shows stand on the lawn (a spawner's miniature among them).
        if (!CameraMove.Started || data.Kind.Length == 0 || _seen.Kinds.Contains(data.Kind))
            return;
        _seen.Kinds.Add(data.Kind);
        _seen.Save(Engine.Store);
        if (_shown != null)
            _waiting.Enqueue(data);
        else
            Show(data);
    }

    private void Show(MonsterData data)
    {
        _shown = data;
        _shownAt = Time.UnscaledTime;
        Say(data);
        if (!BannerIcon.IsMissing())
            BannerIcon.Sprite = data.Icon;
        Banner.SetActiveIfThere(true);
    }

    /// <summary>The banner's link: the named kind's almanac page, the battle paused behind it.</summary>
    public void OpenPage()
    {
        if (_shown is not { } data || PageOpen)
            return;
        if (!PageIcon.IsMissing())
            PageIcon.Sprite = data.Icon;
        Page.SetActiveIfThere(true);
        Banner.SetActiveIfThere(false);
        Say(data);
        _pausedByPage = GameSpeed.Instance is { Paused: false } speed && speed.SetPaused(true);
    }

    /// <summary>Closes the page; the battle goes on if the page had paused it.</summary>
    public void ClosePage()
    {
        Page.SetActiveIfThere(false);
        if (_pausedByPage)
            GameSpeed.Instance?.SetPaused(false);
        _pausedByPage = false;
        Hide();
    }

    // The banner's words and the page's, in the language in use.
    private void Say(MonsterData data)
    {
        _shownIn = Lang.Version;
        if (!BannerText.IsMissing())
            BannerText.SetKey(BannerKey, data.name);
        if (!PageOpen)
            return;
        Fill(PageName, data.name);
        Fill(PageType, data.type);
        Fill(PageDescription, data.description);
        Fill(PageIntroduction, data.introduction);
        if (!PageNumbers.IsMissing())
            PageNumbers.SetKey(NumbersKey, data.health, data.ATK, data.ATKattribute, data.MoveSpeedType);
    }

    private void Hide()
    {
        _shown = null;
        Banner.SetActiveIfThere(false);
        if (_waiting.TryDequeue(out var next))
            Show(next);
    }

    // A record's text, read again if the language changes while the page is open.
    private static void Fill(Text? text, string key)
    {
        if (!text.IsMissing())
            text.Key = key;
    }
}
