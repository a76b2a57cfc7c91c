namespace Blockyard.Game;

/// <summary>
/// The skin and body-model part of the settings, plus the frame-rate choice. Makes sure the skin
/// folder exists, shows the path the player puts "steve.png" at, puts that image on a character's two
/// body layers when the character asks, and keeps the slim or classic model choice in the store.
/// </summary>
public sealed class MainSystem : Component
{
    public const string SkinFolder = "skin";
    public const string SkinFile = "skin/steve.png";
    public const string PathLabel = "settings.game.skinPath";

    // The skin comes from outside the game: only a small PNG of one of the two skin layouts is read.
    public const long MaxSkinBytes = 256 * 1024;
    private static readonly PngLimits SkinLimits = PngLimits.ExactSize(MaxSkinBytes, (64, 64), (64, 32));

    // The chosen model's button takes the green of its check; the other stays plain stone.
    public static readonly Color ChosenColor = new(0.55f, 0.95f, 0.55f, 1f);
    public static readonly Color OtherColor = new(1f, 1f, 1f, 1f);

    public static MainSystem? instance;

    public Slider? slider;
    public Text? text;
    public string SkinPath = "";
    public bool IsSlimerPlayer;
    public Mesh[] SlimMeshData = [];
    public Mesh[] MeshData = [];
    public Image?[] ButtonImage = [];

    /// <summary>The check beside each of the two buttons, in the same order; only the chosen model's shows.</summary>
    public GameObject?[] ChosenMarks = [];
    public Text? PathText;
    private string SaveKey = "MainSystem";

    // A 64 x 32 skin of the older layout has no left limbs or outer layer of its own: it needs meshes
    // that draw the left limbs from the right ones and leave the outer layer bare (scene).
    public Mesh[] LegacySlimMeshData = [];
    public Mesh[] LegacyMeshData = [];
    private bool _legacySkin;

    // The refusal last told, with the file's size and time, so entering every scene does not repeat it.
    private string _toldRefusal = "";
    private int _pathShownIn = -1;

    protected override void OnCreate()
    {
        if (instance.IsMissing())
            instance = this;
    }

    protected override void OnStart()
    {
        if (instance != this)
            return;
        CreateSkinFolder();
        ShowPath();
        if (Engine.Store.HasKey(SaveKey))
            LoadData();
        ColourButtons();
    }

    protected override void OnUpdate()
    {
        if (instance != this)
            return;
        ShowPath();
        if (Setting.Instance is not { IsSetting: true } || slider.IsMissing() || text.IsMissing())
            return;
        if (TryFrameRate(slider.Value, out _, out var label))
            text.Value = label;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>The skin file's full path in the data folder.</summary>
    public string SkinFilePath => Engine.Data.PathOf(SkinFile) ?? Path.Combine(Engine.Data.Root, SkinFolder, "steve.png");

    /// <summary>
    /// Puts the skin file's image on the given body layers. A missing file leaves the model's built-in
    /// skin quietly; an oversized, non-PNG, wrongly sized or damaged one, or something that is not a
    /// file at all, leaves it too and tells the player why, once for each version of the file.
    /// </summary>
    public void LoadPlayerSkin(SkinnedMeshRenderer?[] renderers)
    {
        SkinPath = SkinFilePath;
        _legacySkin = false;
        var decoded = PngDecoder.DecodeFile(SkinPath, SkinLimits);
        if (!decoded.IsOk)
        {
            TellRefusal(decoded);
            return;
        }
        _toldRefusal = "";
        _legacySkin = decoded.Image.Height == decoded.Image.Width / 2;
        var skin = new Texture("steve", decoded.Image);
        foreach (var renderer in renderers)
        {
            if (renderer.IsMissing())
                continue;
            var material = renderer.Material;
            if (material is null)
                renderer.Material = new Material("Skin") { MainTexture = skin };
            else
                material.MainTexture = skin;
        }
    }

    /// <summary>Gives the two body layers the meshes of the chosen model, laid out for the skin last loaded.</summary>
    public void ChangePlayerSlim(SkinnedMeshRenderer?[] renderers)
    {
        var meshes = IsSlimerPlayer ? SlimMeshData : MeshData;
        var legacy = IsSlimerPlayer ? LegacySlimMeshData : LegacyMeshData;
        if (_legacySkin && legacy.Length > 0)
            meshes = legacy;
        for (var i = 0; i < 2 && i < renderers.Length && i < meshes.Length; i++)
        {
            if (!renderers[i].IsMissing())
                renderers[i]!.Mesh = meshes[i];
        }
    }

    public void CreateSkinFolder() => Engine.Data.EnsureFolder(SkinFolder);

    public void ChangeMeshSlim() => ChooseModel(slim: true);

    public void ChangeMesh() => ChooseModel(slim: false);

    public void SaveData() => SaveSystem.SaveByPref(Engine.Store, SaveKey, new MainData { IsSlimPlayer = IsSlimerPlayer }, StoreJsonContext.Default.MainData);

    public void LoadData()
    {
        if (SaveSystem.TryLoadByPref(Engine.Store, SaveKey, StoreJsonContext.Default.MainData, out var data))
            IsSlimerPlayer = data.IsSlimPlayer;
    }

    /// <summary>Sets the target frame rate from the frame-rate slider; only while the settings panel is open.</summary>
    public void Apply()
    {
        if (Setting.Instance is not { IsSetting: true } || slider.IsMissing())
            return;
        if (TryFrameRate(slider.Value, out var frameRate, out _))
            Engine.Display.TargetFrameRate = frameRate;
    }

    /// <summary>
    /// The frame rate and label for a slider value. Every bound is strict: at exactly 0.9, 0.7, 0.5,
    /// 0.3 or 0.1 (or for a value that is not a number) there is no choice and nothing changes.
    /// </summary>
    public static bool TryFrameRate(float value, out int frameRate, out string label)
    {
        (frameRate, label) = value switch
        {
            > 0.9f => (Display.Unlimited, Lang.T("settings.quality.unlimited")),
            > 0.7f and < 0.9f => (120, "120FPS"),
            > 0.5f and < 0.7f => (90, "90FPS"),
            > 0.3f and < 0.5f => (60, "60FPS"),
            > 0.1f and < 0.3f => (30, "30FPS"),
            < 0.1f => (20, "20FPS"),
            _ => (0, ""),
        };
        return label.Length > 0;
    }

    // Written again only when the language changes.
    private void ShowPath()
    {
        if (PathText.IsMissing() || _pathShownIn == Lang.Version)
            return;
        _pathShownIn = Lang.Version;
        PathText.Value = Lang.T(PathLabel) + SkinFilePath;
    }

    private void TellRefusal(PngDecodeResult decoded)
    {
        if (decoded.Reason == RefusalReason.Missing)
        {
            _toldRefusal = "";
            return;
        }
        var file = new FileInfo(SkinPath);
        var version = $"{decoded.Problem}|{(file.Exists ? file.Length : -1)}|{file.LastWriteTimeUtc.Ticks}";
        if (version == _toldRefusal)
            return;
        _toldRefusal = version;
        Engine.Notices.Post(new Notice(NoticeKind.SkinRefused, SkinPath, decoded.Reason), $"the skin {SkinPath} was not loaded: {decoded.Problem}");
    }

    // Element 0 is the slim button, element 1 the classic one; the chosen one is green and checked.
    private void ColourButtons()
    {
        SetButtonColour(0, IsSlimerPlayer);
        SetButtonColour(1, !IsSlimerPlayer);
    }

    private void SetButtonColour(int index, bool chosen)
    {
        if (index < ButtonImage.Length && !ButtonImage[index].IsMissing())
            ButtonImage[index]!.Color = chosen ? ChosenColor : OtherColor;
        if (index < ChosenMarks.Length)
            ChosenMarks[index].SetActiveIfThere(chosen);
    }

    private void ChooseModel(bool slim)
    {
        IsSlimerPlayer = slim;
        ColourButtons();
        var player = Engine.FindWithTag("Player");
        if (player != null)
        {
            foreach (var component in player.Components)
            {
                if (component is ISkinWearer wearer && !component.IsDestroyed)
                    wearer.ChangeSkin();
            }
        }
        SaveData();
    }
}
