/*
 * Covers the settings panel from opening to quitting: what it pauses and hides, its tabs and
 * buttons, the frame-rate slider, resolution, difficulty and the sun-by-click choice.
 * Setting.IsSetting holds whether the panel is open, and a step afterwards brings the panel, time
 * scale, music and buttons into line with it. Tests therefore either press keys and point as a
 * player would, or set IsSetting and call Setting's methods directly, and step before they look.
 * Closing can go through Escape or BackToGame, and the two differ in whether the frame rate is
 * applied.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Shell;

public sealed class SettingPanelTests
{
    [Fact]
    public void EscOpensThePanelPausesAndHidesTheInGameInterfaceThenClosesIt()
    {
        using var world = new ShellWorld();
        world.Load(ShellWorld.BattleIndex);
        world.Step();
        // Looked up before the panel opens and kept, so the same object is checked both hidden and
        // shown again.
        var inGame = world.Engine.FindWithTag(Setting.InGameUiTag)!;

        world.Tap(Key.Escape);

        Assert.True(world.Setting.IsSetting);
        Assert.True(world.Panel.ActiveSelf);
        Assert.Equal(0f, world.Engine.Time.TimeScale);
        Assert.False(inGame.ActiveSelf);

        world.Input.TapButton(6);
        world.Step(2);

        // Closing must restore everything opening changed: the flag, the panel, the time scale and
        // the in-game interface.
        Assert.False(world.Setting.IsSetting);
        Assert.False(world.Panel.ActiveSelf);
        Assert.Equal(1f, world.Engine.Time.TimeScale);
        Assert.True(inGame.ActiveSelf);
    }

    [Fact]
    public void EscOnALostLevelDoesNothing()
    {
        using var world = new ShellWorld();
        world.Load(ShellWorld.BattleIndex);
        world.Step();
        // A closed panel normally forces the time scale back to 1 on each frame. The 0 surviving
        // these steps shows that a lost level suspends that reset as well as the Escape key.
        LoseUI.instance!.IsLose = true;
        world.Engine.Time.TimeScale = 0f;

        world.Tap(Key.Escape);
        world.Step(5);

        Assert.False(world.Setting.IsSetting);
        Assert.False(world.Panel.ActiveSelf);
        Assert.Equal(0f, world.Engine.Time.TimeScale);
    }

    [Fact]
    public void AClosedPanelForcesTheTimeScaleBackEveryFrame()
    {
        using var world = new ShellWorld();
        // With the panel closed and the level not lost, a time scale of 0 lasts only until the
        // next step. Code that wants to pause the game has to go through one of those states.
        world.Engine.Time.TimeScale = 0f;

        world.Step();

        Assert.Equal(1f, world.Engine.Time.TimeScale);
    }

    [Fact]
    public void WhileThePanelIsOpenTheMusicIsPaused()
    {
        using var world = new ShellWorld();
        var title = MusicManager.instance!.MainTitle!;
        Assert.True(title.IsPlaying);

        world.Setting.OpenAndClose();
        world.Step();
        // Paused and not stopped, so the same track carries on when the panel closes.
        Assert.True(title.IsPaused);

        world.Setting.BackToGame();
        world.Step();
        Assert.True(title.IsPlaying);
    }

    /// <summary>
    /// The slider range falls into bands split at 0.1, 0.3, 0.5, 0.7 and 0.9, each giving a rate
    /// and its label: 0.51 lies between 0.5 and 0.7 and gives 90. Both ends of the slider, 0 and 1,
    /// belong to a band.
    /// </summary>
    [Theory]
    [InlineData(0.95f, Display.Unlimited, "无限制")]
    [InlineData(0.8f, 120, "120FPS")]
    [InlineData(0.51f, 90, "90FPS")]
    [InlineData(0.4f, 60, "60FPS")]
    [InlineData(0.2f, 30, "30FPS")]
    [InlineData(0.05f, 20, "20FPS")]
    [InlineData(0f, 20, "20FPS")]
    [InlineData(1f, Display.Unlimited, "无限制")]
    public void FrameRateTable(float value, int frameRate, string label)
    {
        Assert.True(MainSystem.TryFrameRate(value, out var rate, out var text));
        Assert.Equal((frameRate, label), (rate, text));
    }

    /// <summary>
    /// A value exactly on a split belongs to neither neighbour, so no rate is returned. NaN fails
    /// too, since every ordering comparison with it is false.
    /// </summary>
    [Theory]
    [InlineData(0.9f)]
    [InlineData(0.7f)]
    [InlineData(0.5f)]
    [InlineData(0.3f)]
    [InlineData(0.1f)]
    [InlineData(float.NaN)]
    public void FrameRateBoundsAreStrict(float value) => Assert.False(MainSystem.TryFrameRate(value, out _, out _));

    [Fact]
    public void FrameSliderAtABoundChangesNothingAndJustAboveItGivesNinety()
    {
        using var world = new ShellWorld();
        var setting = world.Setting;
        var slider = setting.SliderForFrame!;
        var label = MainSystem.instance!.text!;
        // Set before the panel opens, so opening applies it and gives a known 60 to compare with.
        slider.Value = 0.4f;
        setting.OpenAndClose();
        world.Step();
        Assert.Equal((60, "60FPS"), (world.Engine.Display.TargetFrameRate, label.Value));

        // Exactly on a split TryFrameRate returns false, so the earlier rate and label both stay,
        // even though ApplyQuality was called.
        slider.Value = 0.5f;
        setting.ApplyQuality();
        world.Step();
        Assert.Equal((60, "60FPS"), (world.Engine.Display.TargetFrameRate, label.Value));

        slider.Value = 0.51f;
        setting.ApplyQuality();
        world.Step();
        Assert.Equal((90, "90FPS"), (world.Engine.Display.TargetFrameRate, label.Value));
    }

    [Fact]
    public void TheFrameRateIsOnlyAppliedWhileThePanelIsOpen()
    {
        using var world = new ShellWorld();
        var display = world.Engine.Display;
        world.Setting.SliderForFrame!.Value = 0.2f;
        world.Step(3);
        // At start-up the platform's default stands until the panel is first opened.
        Assert.Equal(Display.Unlimited, display.TargetFrameRate);

        world.Tap(Key.Escape);
        Assert.Equal(30, display.TargetFrameRate);

        // Closing with Esc does not apply the slider again; leaving with the button does.
        world.Setting.SliderForFrame.Value = 0.8f;
        world.Tap(Key.Escape);
        Assert.Equal(30, display.TargetFrameRate);
        world.Setting.OpenAndClose();
        // Moved with no step before BackToGame, so the 60 can only come from leaving by the button
        // and not from the reopening.
        world.Setting.SliderForFrame.Value = 0.4f;
        world.Setting.BackToGame();
        Assert.Equal(60, display.TargetFrameRate);
        Assert.False(world.Setting.IsSetting);
    }

    [Fact]
    public void TabsSelectTheirPageWhenPointedAt()
    {
        using var world = new ShellWorld();
        var setting = world.Setting;
        var click = setting.ButtonSound!;
        var effects = SoundManager.Instance!.audioSource!;
        // Both arrays must follow the numeric order of the ButtonO button values, because the cast
        // of tab.button below is used as an index into them. A new tab needs an entry in each at
        // the matching position.
        var pages = new[] { setting.QualitySet!, setting.SoundSet!, setting.Describe!, setting.GameSet!, setting.ControlsSet! };
        var images = new[] { setting.QualitySetImage!, setting.SoundSetImage!, setting.DescribeImage!, setting.GameSetImage!, setting.ControlsSetImage! };
        var tabs = setting.GameObject.GetComponentsInChildren<ButtonO>(includeInactive: true);
        Assert.Equal(pages.Length, tabs.Count);
        setting.OpenAndClose();
        world.Step();

        // Last tab first, so every step moves the pointer onto a tab that is not selected yet.
        tabs.Reverse();
        foreach (var tab in tabs)
        {
            world.Input.Pointer = ShellWorld.CentreOf(world.Engine, tab.GameObject);
            world.Step();
            var selected = (int)tab.button;
            for (var i = 0; i < pages.Length; i++)
            {
                Assert.Equal(i == selected, pages[i].ActiveSelf);
                // Sprite 1 is the selected look and sprite 0 the normal one, shared by all tab
                // images.
                Assert.Same(setting.sprites[i == selected ? 1 : 0], images[i].Sprite);
            }
        }
        // One click sound for each tab entered; a repeat while the pointer rests on a tab would
        // raise the count.
        Assert.Equal(pages.Length, effects.PlayCount(click));
    }

    [Fact]
    public void SunByClickIsOnForANewPlayerAndTheGameTabTurnsItOffForGood()
    {
        // A real folder, so that the second world reads what the first one wrote. Each world is
        // disposed before the next step needs the folder, and the finally block removes it even
        // when an assertion fails.
        var folder = Directory.CreateTempSubdirectory("blockyard-sun-").FullName;
        try
        {
            using (var world = new ShellWorld(dataFolder: folder))
            {
                var setting = world.Setting;
                Assert.True(setting.SunByClick);
                Assert.True(setting.SunByClickCheck!.ActiveSelf);

                world.Tap(Key.Escape);
                var tab = setting.GameObject.GetComponentsInChildren<ButtonO>(includeInactive: true).Single(b => b.button == ButtonO.Buttoo.GameSet);
                world.Input.Pointer = ShellWorld.CentreOf(world.Engine, tab.GameObject);
                world.Step();
                world.Input.ClickAt(ShellWorld.CentreOf(world.Engine, world.Engine.Find("SunByClick")!));
                world.Step(2);

                Assert.False(setting.SunByClick);
                Assert.False(setting.SunByClickCheck.ActiveSelf);
                world.Tap(Key.Escape);
                // The fallback of 1 matters: a missing key would read as 1, so 0 proves the choice
                // was really written.
                Assert.Equal(0, world.Store.GetInt(Setting.SunByClickKey, 1));
                world.Store.Flush();
            }
            using (var again = new ShellWorld(dataFolder: folder))
            {
                Assert.False(again.Setting.SunByClick);
                Assert.False(again.Setting.SunByClickCheck!.ActiveSelf);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(ShellWorld.BattleIndex, true, true)]
    [InlineData(21, false, true)]
    [InlineData(22, false, true)]
    [InlineData(23, true, true)]
    public void RestartAndTitleButtonsFollowTheScene(int scene, bool restart, bool backToTitle)
    {
        using var world = new ShellWorld();
        // A new world already stands in scene 0, so that row loads nothing.
        if (scene != 0)
            world.Load(scene);
        // Opening by the flag is enough; the following step sets both buttons for the scene that
        // is active.
        world.Setting.IsSetting = true;
        world.Step();

        Assert.Equal(restart, world.Setting.ReStartButton!.ActiveSelf);
        Assert.Equal(backToTitle, world.Setting.BackToMenuButton!.ActiveSelf);
    }

    [Fact]
    public void ChangeScreenWithoutAChosenResolutionTogglesFullHd()
    {
        using var world = new ShellWorld();
        var display = world.Engine.Display;
        var check = world.Setting.truue!;

        // The game starts in full screen, so the first call goes to a window. With no resolution
        // chosen the size is 1920 x 1080 both ways, and the check mark follows the full-screen
        // state.
        world.Setting.ChangeScreen();
        Assert.Equal((1920, 1080, false), (display.Width, display.Height, display.IsFullScreen));
        Assert.False(check.ActiveSelf);

        world.Setting.ChangeScreen();
        Assert.Equal((1920, 1080, true), (display.Width, display.Height, display.IsFullScreen));
        Assert.True(check.ActiveSelf);
    }

    [Fact]
    public void ResolutionButtonsKeepTheFullScreenChoice()
    {
        using var world = new ShellWorld();
        var display = world.Engine.Display;
        world.Setting.ChangeScreen();

        // Set2K keeps the windowed state and becomes the chosen resolution, so the next
        // ChangeScreen toggles at 2560 x 1440 and does not fall back to 1920 x 1080.
        world.Setting.Set2K();
        Assert.Equal((2560, 1440, false), (display.Width, display.Height, display.IsFullScreen));
        world.Setting.ChangeScreen();
        Assert.Equal((2560, 1440, true), (display.Width, display.Height, display.IsFullScreen));
    }

    [Fact]
    public void DifficultyLabelFollowsTheMode()
    {
        using var world = new ShellWorld();
        var label = world.Setting.Modetext!;
        world.Setting.SetHardMode();
        // The label is brought up to date during a frame, so it is read only after a step.
        world.Step();
        Assert.Equal(("困难", Setting.HardColor), (label.Value, label.Color));

        world.Setting.SetEasyMode();
        world.Step();
        Assert.Equal(("简单", Setting.EasyColor), (label.Value, label.Color));
    }

    [Fact]
    public void RestartReloadsTheActiveSceneAndCloses()
    {
        using var world = new ShellWorld();
        // A battle other than the first, so that a restart hard-wired to one scene would be
        // noticed.
        world.Load(ShellWorld.SecondBattleIndex);
        world.Setting.IsSetting = true;
        world.Step();
        var loads = world.Engine.Scenes.LoadCount;

        world.Setting.ReStart();
        world.Step(2);

        Assert.Equal(loads + 1, world.Engine.Scenes.LoadCount);
        Assert.Equal(ShellWorld.SecondBattleIndex, world.Engine.Scenes.ActiveIndex);
        Assert.False(world.Setting.IsSetting);
        Assert.Equal(1f, world.Engine.Time.TimeScale);
    }

    [Fact]
    public void QuitEndsTheGame()
    {
        using var world = new ShellWorld();
        world.Setting.QuitGame();
        // QuitGame only raises a request on the display, which is why the test can call it and
        // carry on.
        Assert.True(world.Engine.Display.QuitRequested);
    }
}
