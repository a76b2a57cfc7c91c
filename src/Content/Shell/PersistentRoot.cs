using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The persistent root the title scene brings: tagged "Always", it carries the settings and saved
/// progress, the effects sources, the skin and body-model settings, the loss screen's state and the
/// settings panel with its four tabs. Only the first one survives (see <see cref="Dont"/>).
/// </summary>
public static class PersistentRoot
{
    public const string RootName = "PersistentRoot";
    public const string PanelName = "SettingPanel";

    private static readonly Vec2 PanelSize = new(1400f, 820f);
    private static readonly Vec2 PageSize = new(1320f, 540f);
    private static readonly Vec2 TabSize = new(280f, 70f);
    private static readonly Vec2 WideButton = new(300f, 70f);
    private static readonly Vec2 SmallButton = new(200f, 64f);
    private static readonly Vec2 SliderSize = new(700f, 30f);
    private static readonly Vec2 NameSize = new(240f, 50f);
    private static readonly Color CheckColor = new(0.3f, 0.9f, 0.3f, 1f);
    private static readonly Vec2 NoticeSize = new(1500f, 64f);
    private static readonly Color NoticeColor = new(0.05f, 0.05f, 0.08f, 0.8f);

    /// <summary>A detached root ready for <see cref="Engine.Add"/>.</summary>
    public static GameObject Create(Engine engine)
    {
        var root = new GameObject(RootName) { Tag = Dont.RootTag };
        // Dont must wake first: it discards a second root before the others can register.
        root.AddComponent<Dont>();
        var setting = root.AddComponent<Setting>();
        var sounds = root.AddComponent<SoundManager>();
        // The two body models the skin screen switches the characters between.
        var mainSystem = root.AddComponent<MainSystem>(m =>
        {
            m.MeshData = PlayerModel.MeshData;
            m.SlimMeshData = PlayerModel.SlimMeshData;
            m.LegacyMeshData = PlayerModel.MeshesForSkin(slim: false, 64, 32);
            m.LegacySlimMeshData = PlayerModel.MeshesForSkin(slim: true, 64, 32);
        });
        var lose = root.AddComponent<LoseUI>();
        var volume = root.AddComponent<PostProcessVolume>();

        setting.always = root;
        setting.postProcessVolume = volume;
        setting.ButtonSound = ShellSounds.Click(engine);
        sounds.audioSource = new GameObject("Effects", root.Transform).AddComponent<AudioSource>();
        sounds.audioSource_lower = new GameObject("EffectsLower", root.Transform).AddComponent<AudioSource>();

        BuildPanel(root.Transform, setting, mainSystem);
        lose.Childd = BuildLossPanel(root.Transform, lose);
        BuildNoticeLine(root);
        sounds.sliderValue = setting.sliderforSound;
        sounds.SliderValueForMusic = setting.sliderforMusic;
        return root;
    }

    // The loss screen: the lawn dims behind a panel whose button plays the level again. It sits under the
    // settings panel, which stays closed while the level is lost.
    private static GameObject BuildLossPanel(Transform root, LoseUI lose)
    {
        var canvas = ShellUi.Canvas("LoseCanvas", sortingOrder: 90);
        canvas.Transform.SetParent(root, worldPositionStays: false);
        var shade = ShellUi.Panel("LosePanel", canvas.Transform, Vec2.Zero, new Vec2(4000f, 3000f), new Color(0f, 0f, 0f, 0.55f));
        var panel = ShellUi.Framed("Box", shade.Transform, Vec2.Zero, new Vec2(720f, 380f), ShellUi.PanelColor);
        ShellUi.Label("Title", panel.Transform, ShellTexts.LossTitle, new Vec2(0f, 100f), new Vec2(640f, 80f), 56f);
        ShellUi.Label("Hint", panel.Transform, ShellTexts.LossHint, new Vec2(0f, 20f), new Vec2(640f, 50f), 28f);
        ShellUi.Button("Restart", panel.Transform, ShellTexts.LossRestart, new Vec2(0f, -110f), WideButton, lose.Restart);
        shade.GameObject.SetActive(false);
        return shade.GameObject;
    }

    // The notice line: a dark strip near the top, above every other canvas, that the pointer passes through.
    private static void BuildNoticeLine(GameObject root)
    {
        var canvas = ShellUi.Canvas("NoticeCanvas", sortingOrder: 200);
        canvas.Transform.SetParent(root.Transform, worldPositionStays: false);
        var box = ShellUi.Panel("NoticeBox", canvas.Transform, new Vec2(0f, 470f), NoticeSize, NoticeColor);
        box.RaycastTarget = false;
        var label = ShellUi.Label("NoticeText", box.Transform, "", Vec2.Zero, NoticeSize - new Vec2(40f, 0f), 30f);
        root.AddComponent<NoticeLine>(n =>
        {
            n.box = box.GameObject;
            n.label = label;
        });
    }

    private static void BuildPanel(Transform root, Setting setting, MainSystem mainSystem)
    {
        var canvas = ShellUi.Canvas("SettingCanvas", sortingOrder: 100);
        canvas.Transform.SetParent(root, worldPositionStays: false);
        var panel = ShellUi.Framed(PanelName, canvas.Transform, Vec2.Zero, PanelSize, ShellUi.PanelColor);
        setting.setting = panel.GameObject;
        ShellUi.Label("Title", panel.Transform, ShellTexts.PanelTitle, new Vec2(0f, 360f), new Vec2(400f, 60f), 40f);
        setting.sprites = [InterfaceSprites.Get(InterfaceSprites.Tab), InterfaceSprites.Get(InterfaceSprites.TabSelected)];

        setting.QualitySetImage = Tab(panel.Transform, ButtonO.Buttoo.Quality, ShellTexts.QualityTab, -450f, setting.sprites[1]);
        setting.SoundSetImage = Tab(panel.Transform, ButtonO.Buttoo.Sound, ShellTexts.SoundTab, -150f, setting.sprites[0]);
        setting.DescribeImage = Tab(panel.Transform, ButtonO.Buttoo.Describe, ShellTexts.HelpTab, 150f, setting.sprites[0]);
        setting.GameSetImage = Tab(panel.Transform, ButtonO.Buttoo.GameSet, ShellTexts.GameTab, 450f, setting.sprites[0]);

        setting.QualitySet = QualityPage(panel.Transform, setting, mainSystem);
        setting.SoundSet = SoundPage(panel.Transform, setting);
        setting.Describe = HelpPage(panel.Transform);
        setting.GameSet = GamePage(panel.Transform, setting, mainSystem);
        setting.SoundSet.SetActive(false);
        setting.Describe.SetActive(false);
        setting.GameSet.SetActive(false);

        ShellUi.Button("BackToGame", panel.Transform, ShellTexts.BackToGame, new Vec2(0f, -360f), WideButton, setting.BackToGame);
        panel.GameObject.SetActive(false);
    }

    private static Image Tab(Transform panel, ButtonO.Buttoo which, string label, float x, Sprite? sprite)
    {
        var image = ShellUi.Panel("Tab" + which, panel, new Vec2(x, 270f), TabSize, Color.White, sprite);
        image.ImageType = ImageType.Sliced;
        image.BorderScale = ShellUi.FrameScale;
        image.GameObject.AddComponent<ButtonO>(b => b.button = which);
        ShellUi.Label("Label", image.Transform, label, Vec2.Zero, TabSize).Outline = true;
        return image;
    }

    private static GameObject Page(Transform panel, string name) =>
        ShellUi.Page(name, panel, new Vec2(0f, -40f), PageSize).GameObject;

    private static GameObject QualityPage(Transform panel, Setting setting, MainSystem mainSystem)
    {
        var page = Page(panel, "QualitySet").Transform;
        ShellUi.Label("PostName", page, ShellTexts.PostProcessing, new Vec2(-450f, 200f), NameSize);
        setting.PostSlider = ShellUi.Slider("PostSlider", page, new Vec2(100f, 200f), SliderSize, 1f);
        ShellUi.Label("FrameName", page, ShellTexts.FrameRate, new Vec2(-450f, 100f), NameSize);
        setting.SliderForFrame = ShellUi.Slider("FrameSlider", page, new Vec2(100f, 100f), SliderSize, 0.95f);
        mainSystem.slider = setting.SliderForFrame;
        mainSystem.text = ShellUi.Label("FrameLabel", page, "无限制", new Vec2(560f, 100f), new Vec2(180f, 50f));

        ShellUi.Button("Set2K", page, "2560 x 1440", new Vec2(-400f, -20f), new Vec2(320f, 70f), setting.Set2K);
        ShellUi.Button("Set1080", page, "1920 x 1080", new Vec2(0f, -20f), new Vec2(320f, 70f), setting.Set1080);
        ShellUi.Button("Set768", page, "1366 x 768", new Vec2(400f, -20f), new Vec2(320f, 70f), setting.Set768);

        ShellUi.Button("FullScreen", page, ShellTexts.FullScreen, new Vec2(-300f, -150f), SmallButton, setting.ChangeScreen);
        var box = ShellUi.Panel("CheckBox", page, new Vec2(-130f, -150f), new Vec2(60f, 60f), ShellUi.TrackColor);
        setting.truue = ShellUi.Panel("Check", box.Transform, Vec2.Zero, new Vec2(40f, 40f), CheckColor).GameObject;
        return page.GameObject;
    }

    private static GameObject SoundPage(Transform panel, Setting setting)
    {
        var page = Page(panel, "SoundSet").Transform;
        ShellUi.Label("EffectsName", page, ShellTexts.Effects, new Vec2(-450f, 120f), NameSize);
        setting.sliderforSound = ShellUi.Slider("EffectsSlider", page, new Vec2(100f, 120f), SliderSize, 0.8f);
        ShellUi.Label("MusicName", page, ShellTexts.Music, new Vec2(-450f, 0f), NameSize);
        setting.sliderforMusic = ShellUi.Slider("MusicSlider", page, new Vec2(100f, 0f), SliderSize, 0.6f);
        return page.GameObject;
    }

    private static GameObject HelpPage(Transform panel)
    {
        var page = Page(panel, "Describe").Transform;
        for (var i = 0; i < ShellTexts.Help.Length; i++)
        {
            var size = i == 0 ? 36f : 30f;
            ShellUi.Label("Line" + i, page, ShellTexts.Help[i], new Vec2(0f, 220f - i * 58f), new Vec2(1240f, 50f), size, TextAlign.MiddleLeft);
        }
        return page.GameObject;
    }

    private static GameObject GamePage(Transform panel, Setting setting, MainSystem mainSystem)
    {
        var page = Page(panel, "GameSet").Transform;
        ShellUi.Label("DifficultyName", page, ShellTexts.Difficulty, new Vec2(-480f, 200f), new Vec2(200f, 50f));
        setting.Modetext = ShellUi.Label("Modetext", page, ShellTexts.Easy, new Vec2(-300f, 200f), new Vec2(160f, 50f));
        ShellUi.Button("Easy", page, ShellTexts.Easy, new Vec2(0f, 200f), SmallButton, setting.SetEasyMode);
        ShellUi.Button("Hard", page, ShellTexts.Hard, new Vec2(240f, 200f), SmallButton, setting.SetHardMode);

        ShellUi.Label("ModelName", page, ShellTexts.BodyModel, new Vec2(-480f, 90f), new Vec2(200f, 50f));
        var slim = ShellUi.Button("Slim", page, ShellTexts.Slim, new Vec2(0f, 90f), SmallButton, mainSystem.ChangeMeshSlim);
        var classic = ShellUi.Button("Classic", page, ShellTexts.Classic, new Vec2(240f, 90f), SmallButton, mainSystem.ChangeMesh);
        mainSystem.ButtonImage = [slim.GetComponent<Image>(), classic.GetComponent<Image>()];

        var path = ShellUi.Label("SkinPath", page, MainSystem.PathLabel, new Vec2(0f, -30f), new Vec2(1240f, 90f), 24f, TextAlign.MiddleLeft);
        path.Wrap = true;
        mainSystem.PathText = path;

        setting.ReStartButton = ShellUi.Button("ReStart", page, ShellTexts.Restart, new Vec2(-400f, -180f), WideButton, setting.ReStart).GameObject;
        setting.BackToMenuButton = ShellUi.Button("BackToMenu", page, ShellTexts.BackToTitle, new Vec2(0f, -180f), WideButton, setting.LoadToMainMeun).GameObject;
        ShellUi.Button("Quit", page, ShellTexts.Quit, new Vec2(400f, -180f), WideButton, setting.QuitGame);
        return page.GameObject;
    }
}
