/*
 * Assembles one detached object tree and joins its components by hand, storing references to the
 * controls it makes in their fields. Create adds the components first, because the builder methods
 * bind buttons to their methods, and then builds three canvases: settings, loss screen and notice
 * line. BuildPanel hands one page area each to the page builders, which store their sliders,
 * labels and marks in Setting and MainSystem. Positions are centre points relative to the parent,
 * so a size and the coordinates that use it have to change together.
 */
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
    /// <summary>
    /// Centred at y -40, a page spans 230 down to -310. That leaves 5 units below the tabs, whose
    /// lower edge is at 235, and 15 above the BackToGame button, whose upper edge is at -325.
    /// </summary>
    private static readonly Vec2 PageSize = new(1320f, 540f);
    /// <summary>
    /// Tabs stand 260 apart, so a width of 240 leaves gaps of 20. The five together span -640 to
    /// 640, inside the panel's -700 to 700.
    /// </summary>
    private static readonly Vec2 TabSize = new(240f, 70f);
    private static readonly Vec2 WideButton = new(300f, 70f);
    private static readonly Vec2 SmallButton = new(200f, 64f);
    private static readonly Vec2 SliderSize = new(700f, 30f);
    /// <summary>
    /// Centred at x -480, a name ends at -360; the sliders, 700 wide around x 60, begin at -290.
    /// </summary>
    private static readonly Vec2 NameSize = new(240f, 50f);
    /// <summary>
    /// Narrower than NameSize for the game page: centred at -480 it ends at -380, exactly where the
    /// 160-wide Modetext around -300 begins.
    /// </summary>
    private static readonly Vec2 RowNameSize = new(200f, 50f);
    private static readonly Vec2 NoticeSize = new(860f, 60f);
    /// <summary>Each table names its own language under this key.</summary>
    public const string LanguageNameKey = "lang.name";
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
            // Both legacy sets come from the same method with the same 64, 32 and differ only in
            // slim, so change the two calls together.
            m.LegacyMeshData = PlayerModel.MeshesForSkin(slim: false, 64, 32);
            m.LegacySlimMeshData = PlayerModel.MeshesForSkin(slim: true, 64, 32);
        });
        var lose = root.AddComponent<LoseUI>();
        var volume = root.AddComponent<PostProcessVolume>();

        setting.always = root;
        setting.postProcessVolume = volume;
        // Set before BuildPanel so that it is there when ControlsTab copies it to its
        // ControlsPage. Click falls back to a generated tone when no clip is loaded from its path.
        setting.ButtonSound = ShellSounds.Click(engine);
        // Each source gets its own child object under the root, so both stay with the root for as
        // long as it lives.
        sounds.audioSource = new GameObject("Effects", root.Transform).AddComponent<AudioSource>();
        sounds.audioSource_lower = new GameObject("EffectsLower", root.Transform).AddComponent<AudioSource>();

        BuildPanel(root.Transform, setting, mainSystem);
        lose.Childd = BuildLossPanel(root.Transform, lose);
        BuildNoticeLine(root);
        // These sliders are created in SoundPage, which runs inside BuildPanel. Copied any
        // earlier, both references would still be unset.
        sounds.sliderValue = setting.sliderforSound;
        sounds.SliderValueForMusic = setting.sliderforMusic;
        return root;
    }

    // The loss screen: the lawn dims behind a panel whose buttons play the level again or go back to the
    // hub. It sits under the settings panel, which stays closed while the level is lost.
    private static GameObject BuildLossPanel(Transform root, LoseUI lose)
    {
        var canvas = UiKit.Canvas("LoseCanvas", sortingOrder: 90);
        canvas.Transform.SetParent(root, worldPositionStays: false);
        // The shade catches the pointer so that clicks beside the box do not reach what lies
        // behind. Its size is a fixed 4000 by 3000 rather than tied to the screen, so it covers a
        // canvas up to that size.
        var shade = UiKit.Image(canvas, "LosePanel", null, Vec2.Zero, new Vec2(4000f, 3000f), new Color(0f, 0f, 0f, 0.55f), catchesPointer: true);
        var panel = UiKit.Panel(shade.GameObject, "Box", InterfaceSprites.Panel, Vec2.Zero, new Vec2(760f, 380f), UiKit.PanelColor, catchesPointer: true);
        UiKit.Label(panel.GameObject, "Title", Words.Key("loss.title"), new Vec2(0f, 100f), new Vec2(640f, 80f), UiKit.BannerSize);
        UiKit.Label(panel.GameObject, "Hint", Words.Key("loss.hint"), new Vec2(0f, 20f), new Vec2(680f, 50f), UiKit.BodySize);
        // With WideButton's 300 units, the centres at -170 and 170 leave a gap of 40 between the
        // two buttons.
        UiKit.Button(panel.GameObject, "Restart", Words.Key("loss.restart"), new Vec2(-170f, -110f), WideButton, lose.Restart);
        UiKit.Button(panel.GameObject, "BackToHub", Words.Key("loss.backToHub"), new Vec2(170f, -110f), WideButton, lose.BackToHub);
        // The box is a child of the shade, so this one switch hides both. The shade is returned
        // rather than the canvas, and becomes the object LoseUI holds as Childd.
        shade.GameObject.SetActive(false);
        return shade.GameObject;
    }

    // The notice line: a dark strip in the top right corner, clear of the seed bank, the shovel, the
    // title's name and the settings panel, above every other canvas; the pointer passes through it.
    private static void BuildNoticeLine(GameObject root)
    {
        var canvas = UiKit.Canvas("NoticeCanvas", sortingOrder: 200);
        canvas.Transform.SetParent(root.Transform, worldPositionStays: false);
        // The offset runs from the canvas's top right corner to the box's centre: -860 * 0.5 - 20
        // = -450 and -60 * 0.5 - 16 = -46. The box therefore keeps 20 units from the right edge
        // and 16 from the top, whatever NoticeSize is.
        var corner = new Vec2(-NoticeSize.X * 0.5f - 20f, -NoticeSize.Y * 0.5f - 16f);
        var box = UiKit.Image(canvas, "NoticeBox", null, corner, NoticeSize, NoticeColor, anchor: UiKit.TopRight).GameObject;
        // Taking 40 off the width leaves a margin of 20 on each side of the text.
        var label = UiKit.Label(box, "NoticeText", "", Vec2.Zero, NoticeSize - new Vec2(40f, 0f), UiKit.TextSize);
        // The component sits on the root, not on the box it is given, so switching the box off
        // does not switch the component off.
        root.AddComponent<NoticeLine>(n =>
        {
            n.box = box;
            n.label = label;
        });
    }

    /// <summary>
    /// Fills Setting with the panel, the tab images and the pages. The starting tab and the
    /// starting page are chosen in separate steps below and must agree.
    /// </summary>
    private static void BuildPanel(Transform root, Setting setting, MainSystem mainSystem)
    {
        var canvas = UiKit.Canvas("SettingCanvas", sortingOrder: 100);
        canvas.Transform.SetParent(root, worldPositionStays: false);
        var panel = UiKit.Panel(canvas, PanelName, InterfaceSprites.Panel, Vec2.Zero, PanelSize, UiKit.PanelColor, catchesPointer: true).GameObject;
        // Setting holds the panel, not its canvas, so the canvas object stays active while the
        // panel is hidden.
        setting.setting = panel;
        UiKit.Label(panel, "Title", Words.Key("settings.title"), new Vec2(0f, 360f), new Vec2(400f, 60f), UiKit.HeadingSize);
        // Index 0 is the plain tab and index 1 the chosen one. The array must be filled before the
        // Tab calls, which read from it.
        setting.sprites = [InterfaceSprites.Get(InterfaceSprites.Tab), InterfaceSprites.Get(InterfaceSprites.TabSelected)];

        // Quality alone starts with the chosen sprite, matching the one page that is not switched
        // off below.
        setting.QualitySetImage = Tab(panel, ButtonO.Buttoo.Quality, Words.Key("settings.tab.quality"), -520f, setting.sprites[1]);
        setting.SoundSetImage = Tab(panel, ButtonO.Buttoo.Sound, Words.Key("settings.tab.sound"), -260f, setting.sprites[0]);
        setting.DescribeImage = Tab(panel, ButtonO.Buttoo.Describe, Words.Key("settings.tab.help"), 0f, setting.sprites[0]);
        setting.GameSetImage = Tab(panel, ButtonO.Buttoo.GameSet, Words.Key("settings.tab.game"), 260f, setting.sprites[0]);
        setting.ControlsSetImage = Tab(panel, ButtonO.Buttoo.Controls, Words.Key("settings.tab.controls"), 520f, setting.sprites[0]);

        setting.QualitySet = QualityPage(panel, setting, mainSystem);
        setting.SoundSet = SoundPage(panel, setting);
        setting.Describe = HelpPage(panel);
        setting.GameSet = GamePage(panel, setting, mainSystem);
        // Build adds its rows to the page passed in and returns that same page, so this field is
        // the page itself, like the other four.
        setting.ControlsSet = ControlsTab.Build(Page(panel, "ControlsSet"), setting);
        // The pages lie on top of one another, so four are switched off and the quality page is
        // left to show.
        setting.SoundSet.SetActive(false);
        setting.Describe.SetActive(false);
        setting.GameSet.SetActive(false);
        setting.ControlsSet.SetActive(false);

        UiKit.Button(panel, "BackToGame", Words.Key("settings.backToGame"), new Vec2(0f, -360f), WideButton, setting.BackToGame);
        // Hiding the panel leaves each page's own active flag as set above, so quality is still
        // the page marked to show.
        panel.SetActive(false);
    }

    // A tab: its sprite is switched between the plain and the chosen tab by the settings.
    private static Image Tab(GameObject panel, ButtonO.Buttoo which, Words label, float x, Sprite? sprite)
    {
        var image = UiKit.Image(panel, "Tab" + which, sprite, new Vec2(x, 270f), TabSize, catchesPointer: true);
        // Slicing stretches the middle of the sprite and keeps its corners in shape at the tab's
        // wide, low size.
        image.ImageType = ImageType.Sliced;
        image.BorderScale = UiKit.FrameScale;
        // The image catches the pointer and ButtonO carries which tab it stands for; without this
        // component the tab would be a plain picture.
        image.GameObject.AddComponent<ButtonO>(b => b.button = which);
        UiKit.Label(image.GameObject, "Label", label, Vec2.Zero, TabSize);
        return image;
    }

    /// <summary>
    /// All five pages are made here and so share one rectangle, which is why no more than one
    /// should be active at a time.
    /// </summary>
    private static GameObject Page(GameObject panel, string name) =>
        UiKit.Slot(panel, name, new Vec2(0f, -40f), PageSize, UiKit.PageColor).GameObject;

    private static GameObject QualityPage(GameObject panel, Setting setting, MainSystem mainSystem)
    {
        var page = Page(panel, "QualitySet");
        Name(page, "PostName", Words.Key("settings.quality.post"), 200f);
        setting.PostSlider = UiKit.Slider(page, "PostSlider", 1f, new Vec2(60f, 200f), SliderSize);
        Name(page, "FrameName", Words.Key("settings.quality.frameRate"), 100f);
        // The slider shows no percentage because FrameLabel, to its right, carries the text for
        // its value.
        setting.SliderForFrame = UiKit.Slider(page, "FrameSlider", 0.95f, new Vec2(60f, 100f), SliderSize, showsPercent: false);
        // Setting and MainSystem refer to the same slider object, so a change of its value is seen
        // by both.
        mainSystem.slider = setting.SliderForFrame;
        mainSystem.text = UiKit.Label(page, "FrameLabel", Words.Key("settings.quality.unlimited"), new Vec2(520f, 100f), new Vec2(180f, 50f));

        // The three resolution captions are plain strings, not word keys, so they read the same in
        // each language. Caption and handler are paired by hand: change both together.
        UiKit.Button(page, "Set2K", "2560 x 1440", new Vec2(-400f, -20f), new Vec2(320f, 70f), setting.Set2K);
        UiKit.Button(page, "Set1080", "1920 x 1080", new Vec2(0f, -20f), new Vec2(320f, 70f), setting.Set1080);
        UiKit.Button(page, "Set768", "1366 x 768", new Vec2(400f, -20f), new Vec2(320f, 70f), setting.Set768);

        UiKit.Button(page, "FullScreen", Words.Key("settings.quality.fullScreen"), new Vec2(-300f, -150f), SmallButton, setting.ChangeScreen);
        setting.truue = UiKit.Check(page, "CheckBox", new Vec2(-130f, -150f));
        return page;
    }

    /// <summary>
    /// Stores both sliders in Setting, from where Create passes them on to SoundManager.
    /// </summary>
    private static GameObject SoundPage(GameObject panel, Setting setting)
    {
        var page = Page(panel, "SoundSet");
        Name(page, "EffectsName", Words.Key("settings.sound.effects"), 120f);
        setting.sliderforSound = UiKit.Slider(page, "EffectsSlider", 0.8f, new Vec2(60f, 120f), SliderSize);
        Name(page, "MusicName", Words.Key("settings.sound.music"), 0f);
        setting.sliderforMusic = UiKit.Slider(page, "MusicSlider", 0.6f, new Vec2(60f, 0f), SliderSize);
        return page;
    }

    // The name of a setting, on the left of its row.
    private static void Name(GameObject page, string name, Words value, float y) =>
        UiKit.Label(page, name, value, new Vec2(-480f, y), NameSize);

    // Two columns of controls under the heading, each line "keys: what they do", naming the current bindings.
    private static GameObject HelpPage(GameObject panel)
    {
        var page = Page(panel, "Describe");
        UiKit.Label(page, "Heading", Words.Key("settings.help.heading"), new Vec2(0f, 235f), new Vec2(1240f, 50f), UiKit.SubheadingSize);
        // Rounds up so that an odd line goes to the first column: 9 lines give 5 and 4. Plain
        // halving would give 4, and the ninth line would land in a third column at x 980, off the
        // page. With no lines the result is 0, but the loop that divides by it does not run.
        var perColumn = (ShellTexts.Help.Length + 1) / 2;
        for (var i = 0; i < ShellTexts.Help.Length; i++)
        {
            var column = i / perColumn;
            // Lines are 50 high and 53 apart. The ninth row is centred at 180 - 8 * 53 = -244 and
            // ends at -269, just inside the page's lower edge at -270, so a column holds nine
            // lines.
            var at = new Vec2(-300f + column * 640f, 180f - i % perColumn * 53f);
            var line = UiKit.Label(page, "Line" + i, "", at, new Vec2(620f, 50f), UiKit.CaptionSize, align: TextAlign.MiddleLeft);
            UiKit.Prompt(line, ShellTexts.Help[i]);
        }
        return page;
    }

    /// <summary>
    /// Rows step down by 90 from y 215, with button columns at x -40 and 300. LanguageRow follows
    /// the same grid, so move them together.
    /// </summary>
    private static GameObject GamePage(GameObject panel, Setting setting, MainSystem mainSystem)
    {
        var page = Page(panel, "GameSet");
        UiKit.Label(page, "DifficultyName", Words.Key("settings.game.difficulty"), new Vec2(-480f, 215f), RowNameSize);
        setting.Modetext = UiKit.Label(page, "Modetext", Words.Key("settings.game.easy"), new Vec2(-300f, 215f), new Vec2(160f, 50f));
        UiKit.Button(page, "Easy", Words.Key("settings.game.easy"), new Vec2(-40f, 215f), SmallButton, setting.SetEasyMode);
        UiKit.Button(page, "Hard", Words.Key("settings.game.hard"), new Vec2(300f, 215f), SmallButton, setting.SetHardMode);

        UiKit.Label(page, "ModelName", Words.Key("settings.game.body"), new Vec2(-480f, 125f), RowNameSize);
        var slim = UiKit.Button(page, "Slim", Words.Key("settings.game.slim"), new Vec2(-40f, 125f), SmallButton, mainSystem.ChangeMeshSlim);
        var classic = UiKit.Button(page, "Classic", Words.Key("settings.game.classic"), new Vec2(300f, 125f), SmallButton, mainSystem.ChangeMesh);
        // Slim is index 0 and classic index 1; ChosenMarks below must keep the same order.
        mainSystem.ButtonImage = [slim.GetComponent<Image>(), classic.GetComponent<Image>()];
        // The chosen body shows a check beside its button, as the full-screen toggle does.
        var besideButton = new Vec2(SmallButton.X * 0.5f + 45f, 0f);
        // These checks are children of their buttons, so the offset counts from the button's
        // centre: 200 * 0.5 + 45 = 145.
        mainSystem.ChosenMarks = [UiKit.Check(slim.GameObject, "Chosen", besideButton), UiKit.Check(classic.GameObject, "Chosen", besideButton)];

        UiKit.Label(page, "SunName", Words.Key("settings.game.sun"), new Vec2(-480f, 35f), RowNameSize);
        UiKit.Button(page, "SunByClick", Words.Key("settings.game.sunByClick"), new Vec2(-40f, 35f), SmallButton, setting.ToggleSunByClick);
        // This check is a child of the page, not of the button, so the button's own x is added:
        // -40 + 145 = 105.
        setting.SunByClickCheck = UiKit.Check(page, "SunCheckBox", new Vec2(-40f + besideButton.X, 35f));
        UiKit.Label(page, "SunHint", Words.Key("settings.game.sunByClickHint"), new Vec2(420f, 35f), new Vec2(440f, 50f), UiKit.SmallSize);

        LanguageRow(page, -55f, besideButton);

        var path = UiKit.Label(page, "SkinPath", Words.Key("settings.game.skinPath"), new Vec2(0f, -130f), new Vec2(1240f, 70f), UiKit.SmallSize, align: TextAlign.MiddleLeft);
        mainSystem.PathText = path;

        setting.ReStartButton = UiKit.Button(page, "ReStart", Words.Key("settings.game.restart"), new Vec2(-400f, -210f), WideButton, setting.ReStart).GameObject;
        setting.BackToMenuButton = UiKit.Button(page, "BackToMenu", Words.Key("settings.game.backToTitle"), new Vec2(0f, -210f), WideButton, setting.LoadToMainMeun).GameObject;
        UiKit.Button(page, "Quit", Words.Key("settings.game.quit"), new Vec2(400f, -210f), WideButton, setting.QuitGame);
        return page;
    }

    // A button per language, named in its own language whatever the language in use, a check beside the one in use.
    private static void LanguageRow(GameObject page, float y, Vec2 besideButton)
    {
        UiKit.Label(page, "LanguageName", Words.Key("settings.game.language"), new Vec2(-480f, y), RowNameSize);
        var choice = page.AddComponent<LanguageChoice>();
        // A mark's index is its language's index in Lang.Languages, the same number the button
        // passes to Choose.
        var marks = new GameObject?[Lang.Languages.Count];
        for (var i = 0; i < marks.Length; i++)
        {
            var language = Lang.Languages[i];
            // Each button needs its own copy. The lambdas would otherwise share the loop variable,
            // which equals marks.Length once the loop ends, and each click would pass that.
            var index = i;
            // A language with no table, or whose table lacks this key, is shown by its identifier
            // from Lang.Languages.
            var ownName = Lang.Table(language)?.GetValueOrDefault(LanguageNameKey) ?? language;
            // The first two buttons land at x -40 and 300, in line with the columns of the rows
            // above.
            var button = UiKit.Button(page, "Language_" + language, ownName, new Vec2(-40f + i * 340f, y), SmallButton, () => choice.Choose(index));
            marks[i] = UiKit.Check(button.GameObject, "Chosen", besideButton);
        }
        choice.Marks = marks;
    }
}
