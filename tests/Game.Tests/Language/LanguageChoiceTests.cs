/*
 * Drives the language choice the way a player would, with pointer and keys, first in the shell and
 * then in a running battle. Lang.Current belongs to the whole process, so the class joins
 * LanguageCollection and each test puts Chinese back when it ends. Several tests take hold of a
 * Text before the switch and read the same object afterwards, which proves that labels change in
 * place instead of being built anew. Helpers at the end find labels by path and buttons by name.
 */
using Blockyard.Content;

namespace Blockyard.Game.Tests.Language;

/// <summary>
/// The settings' game tab chooses the language: by pointer on its buttons, by the arrows or the pad's
/// cross while the tab is open. The choice takes hold at once on every open panel and on the battle
/// screen, is kept in the store and comes back at the next start; a stored value the game cannot
/// read is Chinese.
/// </summary>
[Collection(nameof(LanguageCollection))]
public sealed class LanguageChoiceTests : IDisposable
{
    /// <summary>
    /// xUnit disposes the class after each test, a failed one too, so English does not leak into
    /// the next.
    /// </summary>
    public void Dispose() => Lang.Use(Lang.Chinese);

    [Fact]
    public void TheGameTabSwitchesEveryOpenPanelAtOnceAndTheChoiceComesBackAtTheNextStart()
    {
        // One folder serves two worlds in turn, which play the part of two starts of the game on
        // the same saved data.
        var folder = Directory.CreateTempSubdirectory("blockyard-language-").FullName;
        try
        {
            // The first world is closed before the second opens, so the two never use the folder
            // together.
            using (var world = new Shell.ShellWorld(dataFolder: folder))
            {
                Assert.Equal(Lang.Chinese, Lang.Current);
                OpenGameTab(world);
                var title = Label(world, "SettingPanel/Title");
                Assert.Equal("设置", title.Value);
                Assert.True(Mark(world, Lang.Chinese).ActiveSelf);

                world.Input.ClickAt(Shell.ShellWorld.CentreOf(world.Engine, world.Engine.Find("Language_en")!));
                world.Step(2);

                Assert.Equal(Lang.English, Lang.Current);
                Assert.Equal("Settings", title.Value);
                Assert.Equal("Language:", Label(world, "GameSet/LanguageName").Value);
                Assert.StartsWith("Skin file:", Label(world, "GameSet/SkinPath").Value);
                Assert.True(Mark(world, Lang.English).ActiveSelf);
                Assert.False(Mark(world, Lang.Chinese).ActiveSelf);
                // Both buttons keep their own language's name.
                Assert.Equal(["中文", "English"], [Caption(world, "Language_zh"), Caption(world, "Language_en")]);
                Assert.Equal(Lang.English, world.Store.GetString(Setting.LanguageKey));

                // The help tab's lines, written with the bindings in them, are written again.
                var help = world.Setting.Describe!;
                help.SetActive(true);
                world.Step();
                Assert.Equal("W A S D / arrows / left stick: walk", help.Transform.Find("Line0")!.GameObject.GetComponent<Text>()!.Value);
                // The help tab was switched on by hand and is put away again before the arrow keys
                // are tried on the game tab.
                help.SetActive(false);

                // The arrows step between the languages while the game tab is open.
                world.Tap(Key.Left);
                Assert.Equal(Lang.Chinese, Lang.Current);
                Assert.Equal("设置", title.Value);
                world.Tap(Key.Right);
                Assert.Equal(Lang.English, Lang.Current);
                world.Tap(Key.Escape);
                // Flushed so that the choice is in the folder when the second world reads it.
                world.Store.Flush();
            }
            // Without this, English in the second world could be left over from the first instead
            // of read from the store.
            Lang.Use(Lang.Chinese);
            using (var again = new Shell.ShellWorld(dataFolder: folder))
            {
                Assert.Equal(Lang.English, Lang.Current);
                Assert.Equal("Settings", Label(again, "SettingPanel/Title").Value);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// None of these is a language the game knows; \"EN\" shows that upper and lower case are told
    /// apart.
    /// </summary>
    [Theory]
    [InlineData("xx")]
    [InlineData("")]
    [InlineData("EN")]
    public void AStoredLanguageTheGameDoesNotSpeakIsChinese(string stored)
    {
        // Starting from English makes sure that Chinese comes from reading the stored value, not
        // from the state before.
        Lang.Use(Lang.English);
        using var world = new Shell.ShellWorld(storeBefore: store => store.SetString(Setting.LanguageKey, stored));
        Assert.Equal(Lang.Chinese, Lang.Current);
        Assert.Equal("设置", Label(world, "SettingPanel/Title").Value);
    }

    [Fact]
    public void AStoredValueOfTheWrongKindIsChinese()
    {
        Lang.Use(Lang.English);
        // A number sits under a key that is read as text; the start must fall back to Chinese
        // instead of failing.
        using var world = new Shell.ShellWorld(storeBefore: store => store.SetInt(Setting.LanguageKey, 1));
        Assert.Equal(Lang.Chinese, Lang.Current);
    }

    [Fact]
    public void TheBattleScreenAndANoticeOnScreenSpeakTheNewLanguageAtOnce()
    {
        using var host = new HeadlessHost(seed: 3, buildList: GameBuildList.Create(), frameTime: 0.05f, setup: GameContent.Register);
        host.LoadScene(2);
        var scripted = new ScriptedPlayer(host.Engine, host.Input, seed: 3, speed: 1);
        // The scripted player acts before each check until the battle starts. At 0.05 seconds a
        // frame, 20 * 120 = 2400 frames are two minutes of game time.
        Assert.True(host.StepUntil(() =>
        {
            scripted.Act();
            return CameraMove.Started;
        }, 20 * 120), "the battle starts");
        host.Step(2);
        var waves = host.Engine.Roots.SelectMany(r => r.GetComponentsInChildren<WaveCounter>()).Single().Text!;
        Assert.Equal("速度 1x (F)", Caption(host.Engine, "SpeedButton"));
        Assert.Equal("铲子", Caption(host.Engine, "ShovelButton"));
        Assert.StartsWith("第 0/", waves.Value);
        // The notice is posted directly, so no save has to fail to get one on screen. It must
        // still be showing after the switch for its text to be compared.
        host.Engine.Notices.Post(new Notice(NoticeKind.SaveFailed), "the save failed");
        host.Step(2);
        var notice = host.Engine.Find("NoticeText")!.GetComponent<Text>()!;
        Assert.Equal("保存失败：进度还没有写入，稍后会再试", notice.Value);

        // The player opens the settings, picks English on the game tab and goes back to the battle.
        host.Input.Tap(Key.Escape);
        host.Step(2);
        // Found by the value on its button component rather than by caption, since captions change
        // with the language.
        var tab = Setting.Instance!.GameObject.GetComponentsInChildren<ButtonO>(includeInactive: true).Single(b => b.button == ButtonO.Buttoo.GameSet);
        // Resting the pointer on the tab for a frame opens it; only the language button is
        // clicked.
        host.Input.Pointer = Shell.ShellWorld.CentreOf(host.Engine, tab.GameObject);
        host.Step();
        host.Input.ClickAt(Shell.ShellWorld.CentreOf(host.Engine, host.Engine.Find("Language_en")!));
        host.Step(2);
        host.Input.Tap(Key.Escape);
        host.Step(2);

        Assert.Equal("Speed 1x (F)", Caption(host.Engine, "SpeedButton"));
        Assert.Equal("Pause (P)", Caption(host.Engine, "PauseButton"));
        Assert.Equal("Shovel", Caption(host.Engine, "ShovelButton"));
        Assert.StartsWith("Wave 0/", waves.Value);
        Assert.Equal("Saving failed: progress is not written yet, trying again soon", notice.Value);
        // Pausing after the switch also covers words that appear later: the banner, and the
        // button's other caption.
        host.Input.Tap(Key.P);
        host.Step(2);
        Assert.Equal("Paused", host.Engine.Find("PausedBanner")!.Transform.Find(UiKit.CaptionName)!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal("Resume (P)", Caption(host.Engine, "PauseButton"));
    }

    /// <summary>
    /// Expects the settings to be closed, since Escape would shut them if they were open. Hovering
    /// over the tab is enough to open it, and the assert stops a test early when it did not.
    /// </summary>
    private static void OpenGameTab(Shell.ShellWorld world)
    {
        world.Tap(Key.Escape);
        var tab = world.Setting.GameObject.GetComponentsInChildren<ButtonO>(includeInactive: true).Single(b => b.button == ButtonO.Buttoo.GameSet);
        world.Input.Pointer = Shell.ShellWorld.CentreOf(world.Engine, tab.GameObject);
        world.Step();
        Assert.True(world.Setting.GameSet!.ActiveSelf);
    }

    /// <summary>
    /// The path's end is enough to name a label, but it must fit exactly one, or Single throws.
    /// Inactive labels are searched too, so hidden tabs can be read.
    /// </summary>
    private static Text Label(Shell.ShellWorld world, string path) =>
        world.Root.GetComponentsInChildren<Text>(includeInactive: true).Single(t => LanguageSceneTests.PathOf(t).EndsWith(path, StringComparison.Ordinal));

    /// <summary>
    /// The tick under a language's button; the buttons are named by language code, so the code
    /// picks the button.
    /// </summary>
    private static GameObject Mark(Shell.ShellWorld world, string language) => world.Engine.Find("Language_" + language)!.Transform.Find("Chosen/Check")!.GameObject;

    private static string Caption(Shell.ShellWorld world, string button) => Caption(world.Engine, button);

    private static string Caption(Engine engine, string button) =>
        engine.Find(button)!.Transform.Find(UiKit.CaptionName)!.GameObject.GetComponent<Text>()!.Value;
}
