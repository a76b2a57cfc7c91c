/*
 * Checks how Setting moves progress and options between its fields and the key-value store, at
 * start-up and in Save. The stored level decides whether the saved progress is read back; without
 * it the defaults stand and full HD is requested. Each ShellWorld takes a seeded store, or a data
 * folder shared by two worlds in turn to act out a restart. Other tests cover what must survive
 * bad input: odd difficulty numbers, impossible resolutions, a damaged screen record and a
 * half-written temporary file. While the panel is open Setting saves on each frame, so the store
 * has to skip writes that change nothing.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Shell;

public sealed class SettingProgressTests
{
    [Fact]
    public void StoreWithoutLevelLoadsNothingAndAsksForFullHd()
    {
        using var world = new ShellWorld(
            store =>
            {
                // All four values differ from the defaults, so if any were read without a level
                // the checks below would catch it; the sound slider, for one, must stay at 0.8 and
                // not become 0.1.
                store.SetFloat(Setting.SoundValueKey, 0.1f);
                store.SetInt(Setting.IsHardModeKey, 1);
                store.SetInt(Setting.SceneaKey, 1);
                store.SetString(Setting.ScreenDataKey, """{"Width":800,"Height":600,"IsFullScreen":false}""");
            },
            setup: engine => engine.Display.SetResolution(800, 600, false));

        var display = world.Engine.Display;
        Assert.Equal((1920, 1080, true), (display.Width, display.Height, display.IsFullScreen));
        Assert.Equal(0, world.Setting.LevelNow);
        Assert.Equal(0, world.Setting.ToWhichScene);
        Assert.False(world.Setting.IsHardMode);
        Assert.Equal(0.8f, world.Setting.sliderforSound!.Value);
    }

    /// <summary>
    /// A readable "ScreenData" record wins over the two int keys: with 2560 x 1440 in the record,
    /// the 1366 x 768 beside it is ignored.
    /// </summary>
    [Theory]
    // Without "ScreenData" the two int keys stand and full screen stays on.
    [InlineData(null, 1366, 768, true)]
    [InlineData("""{"Width":2560,"Height":1440,"IsFullScreen":false}""", 2560, 1440, false)]
    // A damaged record is passed over as if it were absent.
    [InlineData("""{"Width":"wide""", 1366, 768, true)]
    public void ResolutionComesFromTheStore(string? screenData, int width, int height, bool fullScreen)
    {
        using var world = new ShellWorld(store =>
        {
            store.SetInt(Setting.LevelKey, 3);
            store.SetInt(Setting.ScreenWidthKey, 1366);
            store.SetInt(Setting.ScreenHeightKey, 768);
            // Null means the key is left out altogether, which is a different case from a record
            // that cannot be parsed.
            if (screenData != null)
                store.SetString(Setting.ScreenDataKey, screenData);
        });

        var display = world.Engine.Display;
        Assert.Equal((width, height, fullScreen), (display.Width, display.Height, display.IsFullScreen));
        Assert.Equal(3, world.Setting.LevelNow);
    }

    /// <summary>
    /// Width and height are fitted separately, without keeping the proportions: 100000 x 900 on a
    /// 1920 x 1080 monitor becomes 1920 x 900.
    /// </summary>
    [Theory]
    // A width from a damaged store or a larger monitor shrinks to the monitor; too small grows to 320 x 240.
    [InlineData(100000, 900, 1920, 900)]
    [InlineData(2560, 1440, 1920, 1080)]
    [InlineData(100, 50, 320, 240)]
    [InlineData(1366, 768, 1366, 768)]
    public void StoredResolutionIsFittedToTheMonitorAndRepairedAtTheNextSave(int storedWidth, int storedHeight, int width, int height)
    {
        using var world = new ShellWorld(
            store =>
            {
                store.SetInt(Setting.LevelKey, 2);
                store.SetString(Setting.ScreenDataKey, $$"""{"Width":{{storedWidth}},"Height":{{storedHeight}},"IsFullScreen":false}""");
            },
            setup: engine => engine.Display.MonitorSize = (1920, 1080));

        var display = world.Engine.Display;
        Assert.Equal((width, height, false), (display.Width, display.Height, display.IsFullScreen));

        world.Setting.Save();
        // Opened afresh from the file, so the check sees what reached the disk and not the values
        // held in memory. Both the record and the int keys must carry the fitted size.
        var reopened = KeyValueStore.Open(world.Engine.Data.StorePath);
        Assert.Equal($$"""{"Width":{{width}},"Height":{{height}},"IsFullScreen":false}""", reopened.GetString(Setting.ScreenDataKey));
        Assert.Equal((width, height), (reopened.GetInt(Setting.ScreenWidthKey), reopened.GetInt(Setting.ScreenHeightKey)));
    }

    [Fact]
    public void ResolutionButtonsAreFittedToTheMonitorToo()
    {
        using var world = new ShellWorld(setup: engine => engine.Display.MonitorSize = (1600, 900));

        // Set2K asks for 2560 x 1440, which the 1600 x 900 monitor cuts down; the saved width is
        // the fitted one and not the one asked for.
        world.Setting.Set2K();
        Assert.Equal((1600, 900), (world.Engine.Display.Width, world.Engine.Display.Height));
        world.Setting.Save();
        Assert.Equal(1600, world.Store.GetInt(Setting.ScreenWidthKey));
    }

    [Fact]
    public void StoredValuesComeBackIntoTheSliders()
    {
        using var world = new ShellWorld(store =>
        {
            store.SetInt(Setting.LevelKey, 4);
            store.SetInt(Setting.SceneaKey, 1);
            store.SetFloat(Setting.SoundValueKey, 0.25f);
            store.SetFloat(Setting.MusicValueKey, 0.5f);
            store.SetFloat(Setting.PostValueKey, 0.75f);
        });

        var setting = world.Setting;
        Assert.Equal((4, 1), (setting.LevelNow, setting.ToWhichScene));
        Assert.Equal(0.25f, setting.sliderforSound!.Value);
        Assert.Equal(0.5f, setting.sliderforMusic!.Value);
        Assert.Equal(0.75f, setting.PostSlider!.Value);
        // "FrameValue" is absent, so it reads 0.
        Assert.Equal(0f, setting.SliderForFrame!.Value);
        // The post-processing weight follows its slider already at load, without the panel having
        // been opened.
        Assert.Equal(0.75f, setting.postProcessVolume!.Weight);
    }

    /// <summary>
    /// Only 1 means hard. Other numbers read as not hard, yet Save writes the original number back:
    /// -7 stays -7 and is not normalised to 0.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-7, false)]
    public void StoredDifficultyIsKeptAndWrittenBack(int stored, bool hard)
    {
        using var world = new ShellWorld(store =>
        {
            store.SetInt(Setting.LevelKey, 2);
            store.SetInt(Setting.IsHardModeKey, stored);
        });

        Assert.Equal(hard, world.Setting.IsHardMode);
        world.Setting.LevelNow = 5;
        world.Setting.Save();
        Assert.Equal(stored, world.Store.GetInt(Setting.IsHardModeKey));
        Assert.Equal(5, world.Store.GetInt(Setting.LevelKey));
    }

    [Fact]
    public void UnknownStoredDifficultyLeavesTheDifficultyInForce()
    {
        using var world = new ShellWorld(store =>
        {
            store.SetInt(Setting.LevelKey, 2);
            store.SetInt(Setting.IsHardModeKey, 2);
        });
        // Set after loading, so it stands for a difficulty already in force. The stored 2 names no
        // known difficulty and must neither switch the flag off in later frames nor be overwritten
        // by it.
        world.Setting.IsHardMode = true;

        world.Setting.Save();
        world.Step(3);

        Assert.True(world.Setting.IsHardMode);
        Assert.Equal(2, world.Store.GetInt(Setting.IsHardModeKey));
    }

    [Fact]
    public void SaveWritesEveryKeyAndTheScreenRecord()
    {
        using var world = new ShellWorld();
        var setting = world.Setting;
        setting.LevelNow = 7;
        setting.ToWhichScene = 1;
        setting.IsMouseControl = 3;
        setting.sliderforSound!.Value = 0.3f;
        // Set768 leaves full screen as it was, which is why the record below ends with
        // IsFullScreen true.
        setting.Set768();
        setting.SetHardMode();

        setting.Save();

        var store = world.Store;
        // Save also flushes, so nothing is left waiting in memory when it returns.
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(7, store.GetInt(Setting.LevelKey));
        Assert.Equal(1, store.GetInt(Setting.SceneaKey));
        Assert.Equal(3, store.GetInt(Setting.IsMouseKey));
        Assert.Equal(1, store.GetInt(Setting.IsHardModeKey));
        Assert.Equal((1366, 768), (store.GetInt(Setting.ScreenWidthKey), store.GetInt(Setting.ScreenHeightKey)));
        Assert.Equal(0.3f, store.GetFloat(Setting.SoundValueKey));
        Assert.Equal("""{"Width":1366,"Height":768,"IsFullScreen":true}""", store.GetString(Setting.ScreenDataKey));
    }

    [Fact]
    public void HardModeSavedSurvivesARestartOnTheSameDataFolder()
    {
        // Only a path is made here; the folder comes into being when the first world uses it, and
        // the delete in the finally block depends on that.
        var folder = Path.Combine(Path.GetTempPath(), "blockyard-shell-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new ShellWorld(dataFolder: folder))
            {
                first.Setting.LevelNow = 3;
                // SetHardMode changes the value kept for the store as well as the flag, which is
                // what lets the choice outlive the first world.
                first.Setting.SetHardMode();
                first.Setting.Save();
            }
            using (var second = new ShellWorld(dataFolder: folder))
            {
                Assert.True(second.Setting.IsHardMode);
                Assert.Equal(3, second.Setting.LevelNow);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void HardModeSetWithoutTheButtonLastsOnlyUntilRestart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "blockyard-shell-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new ShellWorld(dataFolder: folder))
            {
                first.Setting.LevelNow = 3;
                // What a level tree's hard choice does: the flag alone, not the stored value.
                first.Setting.IsHardMode = true;
                first.Setting.Save();
            }
            using (var second = new ShellWorld(dataFolder: folder))
                Assert.False(second.Setting.IsHardMode);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AStoreLeftByACrashInTheMiddleOfASaveLoopStillLoads()
    {
        var folder = Path.Combine(Path.GetTempPath(), "blockyard-shell-" + Guid.NewGuid().ToString("N"));
        try
        {
            string storePath;
            using (var first = new ShellWorld(dataFolder: folder))
            {
                first.Setting.LevelNow = 6;
                first.Setting.SetHardMode();
                // The panel open saves every frame; move a slider meanwhile so the file keeps changing.
                first.Setting.IsSetting = true;
                // The slider ends at 29 / 30 and the last step saves it, so that is the value the
                // second world must read back.
                for (var i = 0; i < 30; i++)
                {
                    first.Setting.sliderforMusic!.Value = i / 30f;
                    first.Step();
                }
                // Copied out because the first world is gone by the time the path is needed again.
                storePath = first.Store.FilePath;
                // The crash: the next flush died after writing half of its temporary file.
                var complete = File.ReadAllBytes(storePath);
                File.WriteAllBytes(storePath + ".tmp", complete[..(complete.Length / 2)]);
            }

            // Declared inside the try block, so this world is disposed before the finally block
            // deletes its folder.
            using var second = new ShellWorld(dataFolder: folder);
            // The leftover temporary file is no cause for a reported problem: the complete store
            // beside it is used, and the leftover is removed.
            Assert.Null(second.Store.LastProblem);
            Assert.Equal(6, second.Setting.LevelNow);
            Assert.True(second.Setting.IsHardMode);
            Assert.Equal(29 / 30f, second.Setting.sliderforMusic!.Value);
            Assert.False(File.Exists(storePath + ".tmp"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ASavedStoreIsOnlyWrittenWhenSomethingChanged()
    {
        using var world = new ShellWorld();
        world.Setting.IsSetting = true;
        // This first open frame does the initial save, so the file exists and is up to date before
        // its time is read.
        world.Step();
        var path = world.Store.FilePath;
        var written = File.GetLastWriteTimeUtc(path);
        // Moving the time back an hour makes any later write visible, even one made within the
        // clock's resolution of the first.
        File.SetLastWriteTimeUtc(path, written.AddHours(-1));

        // Ten open frames each ask for a save, but with no value changed none may touch the file.
        world.Step(10);

        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(path));
        world.Setting.sliderforSound!.Value = 0.11f;
        world.Step();
        Assert.NotEqual(written.AddHours(-1), File.GetLastWriteTimeUtc(path));
    }
}
