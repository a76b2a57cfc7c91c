namespace Blockyard.Game;

/// <summary>
/// The player's progress (highest level, hub to return to, difficulty) and options (volumes,
/// post-processing, frame rate, resolution, full screen), kept in the key-value store, and the
/// settings panel that pauses the game. Lives on the persistent root tagged "Always".
/// </summary>
public sealed class Setting : Component
{
    public const string LevelKey = "Level";
    public const string SoundValueKey = "SoundValue";
    public const string MusicValueKey = "MusicValue";
    public const string PostValueKey = "PostValue";
    public const string FrameValueKey = "FrameValue";
    public const string ScreenWidthKey = "ScreenWidth";
    public const string ScreenHeightKey = "ScreenHeight";
    public const string IsHardModeKey = "IsHardMode";
    public const string IsMouseKey = "IsMouse";
    public const string SceneaKey = "Scenea";
    public const string ScreenDataKey = "ScreenData";
    public const string SunByClickKey = "SunByClick";
    public const string LanguageKey = "Language";

    public const string OverworldHub = "Select_mainWorld";
    public const string NetherHub = "Select_Nether";
    public const string InGameUiTag = "UIinGame";

    public const string HardLabel = "settings.game.hard";
    public const string EasyLabel = "settings.game.easy";
    public static readonly Color HardColor = new(1f, 0f, 0f, 1f);
    public static readonly Color EasyColor = new(1f, 1f, 1f, 1f);

    public static Setting? Instance;

    public int LevelNow;
    public int ToWhichScene;
    public bool IsHardMode;
    private int IsHardMod;
    public GameObject? always;
    public Text? Modetext;
    public bool IsSetting;
    public Sprite?[] sprites = [];
    public GameObject? MainUI;
    public GameObject? QualitySet;
    public Image? QualitySetImage;
    public Slider? PostSlider;
    public PostProcessVolume? postProcessVolume;
    public Slider? SliderForFrame;
    public GameObject? SoundSet;
    public Image? SoundSetImage;
    public Slider? sliderforSound;
    public Slider? sliderforMusic;
    public GameObject? Describe;
    public Image? DescribeImage;
    public GameObject? GameSet;
    public Image? GameSetImage;
    public AudioClip? ButtonSound;
    public GameObject? setting;
    public GameObject? ReStartButton;
    public GameObject? BackToMenuButton;
    private int Width;
    private int Height;
    public bool IsFullScreen = true;
    public int IsMouseControl;
    public GameObject? truue;

    /// <summary>A click on a sun collects it; off, sun is collected only by walking into it.</summary>
    public bool SunByClick = true;
    public GameObject? SunByClickCheck;

    /// <summary>The player's keys and pad buttons, kept under their own key of the store.</summary>
    public ControlBindings Bindings = new();
    public GameObject? ControlsSet;
    public Image? ControlsSetImage;
    private ButtonO.Buttoo _tab;

    /// <summary>The pad's shoulder buttons step through the tabs while the panel is open.</summary>
    public const int PreviousTabPad = 4;
    public const int NextTabPad = 5;

    /// <summary>Resolution and full screen, stored together as JSON under "ScreenData".</summary>
    [CopyByValue]
    public sealed class ScreenData
    {
        public int Width;
        public int Height;
        public bool IsFullScreen;
    }

    /// <summary>The hub the player entered the levels from: the nether's once its portal was taken.</summary>
    public string HubScene => ToWhichScene == (int)Portal.ToWhere.Nether ? NetherHub : OverworldHub;

    /// <summary>The level is lost: Esc is ignored and the loss screen's paused time stands.</summary>
    private static bool IsLevelLost => LoseUI.instance is { IsLose: true };

    protected override void OnCreate()
    {
        // A second persistent root from a title reload must not take over: the first one stays registered.
        if (!Instance.IsMissing())
            return;
        Instance = this;
        Lang.Use(StoredLanguage(Engine.Store));
        Bindings.Load(Engine.Store);
        if (Engine.Store.HasKey(LevelKey))
            Load();
    }

    protected override void OnStart()
    {
        if (Instance != this)
            return;
        ApplyResolution(IsFullScreen);
        ApplyQuality();
        SunByClickCheck.SetActiveIfThere(SunByClick);
        if (IsHardMod == 0)
            IsHardMode = false;
        else if (IsHardMod == 1)
            IsHardMode = true;
    }

    protected override void OnUpdate()
    {
        if (Instance != this)
            return;
        MusicManager.instance?.SetPaused(IsSetting);
        ShowDifficulty();
        if (MainUI.IsMissing())
            MainUI = Engine.FindWithTag(InGameUiTag);
        if (!IsLevelLost && InputCenter.instance is { Esc: true })
        {
            IsSetting = !IsSetting;
            ApplyQuality();
        }
        if (IsSetting)
        {
            StepTabsByPad();
            setting.SetActiveIfThere(true);
            Save();
            Time.TimeScale = 0f;
            MainUI.SetActiveIfThere(false);
        }
        else if (!IsLevelLost)
        {
            setting.SetActiveIfThere(false);
            Time.TimeScale = GameSpeed.Instance?.TimeScale ?? 1f;
            MainUI.SetActiveIfThere(true);
        }
        ShowSceneButtons();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Writes progress and options, ending with the store flushed to disk.</summary>
    public void Save()
    {
        var store = Engine.Store;
        SaveSlider(store, SoundValueKey, sliderforSound);
        SaveSlider(store, MusicValueKey, sliderforMusic);
        SaveSlider(store, PostValueKey, PostSlider);
        SaveSlider(store, FrameValueKey, SliderForFrame);
        store.SetInt(LevelKey, LevelNow);
        store.SetInt(ScreenWidthKey, Width);
        store.SetInt(ScreenHeightKey, Height);
        store.SetInt(IsHardModeKey, IsHardMod);
        store.SetInt(IsMouseKey, IsMouseControl);
        store.SetInt(SceneaKey, ToWhichScene);
        store.SetInt(SunByClickKey, SunByClick ? 1 : 0);
        store.SetString(LanguageKey, Lang.Current);
        SaveSystem.SaveByPref(store, ScreenDataKey, new ScreenData { Width = Width, Height = Height, IsFullScreen = IsFullScreen }, StoreJsonContext.Default.ScreenData);
    }

    public void Load()
    {
        var store = Engine.Store;
        LoadSlider(store, SoundValueKey, sliderforSound);
        LoadSlider(store, MusicValueKey, sliderforMusic);
        LoadSlider(store, PostValueKey, PostSlider);
        LoadSlider(store, FrameValueKey, SliderForFrame);
        LevelNow = store.GetInt(LevelKey);
        Width = store.GetInt(ScreenWidthKey);
        Height = store.GetInt(ScreenHeightKey);
        IsHardMod = store.GetInt(IsHardModeKey, IsHardMod);
        IsMouseControl = store.GetInt(IsMouseKey);
        ToWhichScene = store.GetInt(SceneaKey);
        SunByClick = store.GetInt(SunByClickKey, 1) != 0;
        // A damaged record is passed over: the two int keys above stand.
        if (SaveSystem.TryLoadByPref(store, ScreenDataKey, StoreJsonContext.Default.ScreenData, out var screen))
        {
            Width = screen.Width;
            Height = screen.Height;
            IsFullScreen = screen.IsFullScreen;
        }
    }

    public void ApplyQuality()
    {
        if (!postProcessVolume.IsMissing() && !PostSlider.IsMissing())
            postProcessVolume.Weight = PostSlider.Value;
        MainSystem.instance?.Apply();
    }

    public void QualitySetOn() => SelectTab(ButtonO.Buttoo.Quality);

    public void SoundSetOn() => SelectTab(ButtonO.Buttoo.Sound);

    public void DescribeOn() => SelectTab(ButtonO.Buttoo.Describe);

    public void GameSetOn() => SelectTab(ButtonO.Buttoo.GameSet);

    public void ControlsSetOn() => SelectTab(ButtonO.Buttoo.Controls);

    public void BackToGame()
    {
        OneShots.Play(ButtonSound);
        ApplyQuality();
        IsSetting = false;
    }

    public void OpenAndClose()
    {
        IsSetting = !IsSetting;
        ApplyQuality();
    }

    public void ReStart()
    {
        IsSetting = false;
        Engine.Scenes.Load(Engine.Scenes.ActiveIndex);
    }

    public void LoadToMainMeun()
    {
        Engine.Scenes.Load(0);
        IsSetting = false;
        // The title scene brings a fresh root.
        Destroy(always.IsMissing() ? Transform.Root.GameObject : always);
    }

    public void QuitGame()
    {
        OneShots.Play(ButtonSound);
        Engine.Display.Quit();
    }

    public void Set2K() => SetResolution(2560, 1440);

    public void Set768() => SetResolution(1366, 768);

    public void Set1080() => SetResolution(1920, 1080);

    public void ChangeScreen()
    {
        IsFullScreen = !IsFullScreen;
        ApplyResolution(IsFullScreen);
        truue.SetActiveIfThere(IsFullScreen);
    }

    public void ToggleSunByClick()
    {
        OneShots.Play(ButtonSound);
        SunByClick = !SunByClick;
        SunByClickCheck.SetActiveIfThere(SunByClick);
    }

    /// <summary>The language the store names; Chinese when it names none, or one the game does not speak.</summary>
    public static string StoredLanguage(KeyValueStore store)
    {
        var language = store.GetString(LanguageKey, Lang.Chinese);
        return Lang.Languages.Contains(language) ? language : Lang.Chinese;
    }

    /// <summary>Speaks another language from now on, every label at once, and keeps the choice in the store.</summary>
    public void ChooseLanguage(string language)
    {
        OneShots.Play(ButtonSound);
        if (Lang.Use(language))
            Engine.Store.SetString(LanguageKey, language);
    }

    public void SetHardMode()
    {
        IsHardMode = true;
        IsHardMod = 1;
    }

    public void SetEasyMode()
    {
        IsHardMode = false;
        IsHardMod = 0;
    }

    private void ShowDifficulty()
    {
        if (Modetext.IsMissing())
            return;
        var label = IsHardMode ? HardLabel : EasyLabel;
        if (Modetext.Key != label)
            Modetext.Key = label;
        Modetext.Color = IsHardMode ? HardColor : EasyColor;
    }

    // On the title both are hidden; in a hub only "back to title" shows; elsewhere both.
    private void ShowSceneButtons()
    {
        var scenes = Engine.Scenes;
        var onTitle = scenes.ActiveIndex == 0;
        var inHub = scenes.ActiveName is OverworldHub or NetherHub;
        BackToMenuButton.SetActiveIfThere(!onTitle);
        ReStartButton.SetActiveIfThere(!onTitle && !inHub);
    }

    private void StepTabsByPad()
    {
        if (ControlsPage.Listening)
            return;
        var step = (Input.GetButtonDown(NextTabPad) ? 1 : 0) - (Input.GetButtonDown(PreviousTabPad) ? 1 : 0);
        if (step == 0)
            return;
        var count = (int)ButtonO.Buttoo.Controls + 1;
        SelectTab((ButtonO.Buttoo)(((int)_tab + step + count) % count));
    }

    private void SelectTab(ButtonO.Buttoo tab)
    {
        OneShots.Play(ButtonSound);
        _tab = tab;
        ShowTab(QualitySet, QualitySetImage, tab == ButtonO.Buttoo.Quality);
        ShowTab(SoundSet, SoundSetImage, tab == ButtonO.Buttoo.Sound);
        ShowTab(Describe, DescribeImage, tab == ButtonO.Buttoo.Describe);
        ShowTab(GameSet, GameSetImage, tab == ButtonO.Buttoo.GameSet);
        ShowTab(ControlsSet, ControlsSetImage, tab == ButtonO.Buttoo.Controls);
    }

    // Element 1 of the sprites marks the selected tab, element 0 the others.
    private void ShowTab(GameObject? page, Image? tabImage, bool selected)
    {
        page.SetActiveIfThere(selected);
        var sprite = selected ? 1 : 0;
        if (!tabImage.IsMissing() && sprite < sprites.Length)
            tabImage.Sprite = sprites[sprite];
    }

    private void SetResolution(int width, int height)
    {
        Engine.Display.SetResolution(width, height, IsFullScreen);
        KeepFittedResolution();
    }

    // No resolution chosen yet (width 0) means the game's own 1920 x 1080.
    private void ApplyResolution(bool fullScreen)
    {
        if (Width == 0)
        {
            Engine.Display.SetResolution(1920, 1080, fullScreen);
            return;
        }
        Engine.Display.SetResolution(Width, Height, fullScreen);
        KeepFittedResolution();
    }

    // The display fits every request to the monitor (and to 320 x 240 at least); the size it took is
    // the one kept, so a stored size out of range is repaired in the store at the next save.
    private void KeepFittedResolution()
    {
        Width = Engine.Display.Width;
        Height = Engine.Display.Height;
    }

    private static void SaveSlider(KeyValueStore store, string key, Slider? slider)
    {
        if (!slider.IsMissing())
            store.SetFloat(key, slider.Value);
    }

    private static void LoadSlider(KeyValueStore store, string key, Slider? slider)
    {
        if (!slider.IsMissing())
            slider.Value = store.GetFloat(key);
    }
}
