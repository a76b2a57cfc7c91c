/*
 * Pins the life of the tagged root object that carries Setting, SoundManager, MainSystem and
 * LoseUI, whose static instances point at its components. The root outlives scene loads, so
 * loading the title again brings a second one. That newcomer is normally discarded before its
 * settings run, and the statics stay with the first root. Leaving through LoadToMainMeun is the
 * other case: the old root is destroyed and the new one takes over.
 */
using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Game.Tests.Shell;

public sealed class PersistentRootTests
{
    [Fact]
    public void TheRootCarriesTheShellAndSurvivesSceneLoads()
    {
        using var world = new ShellWorld();
        var root = world.Root;

        Assert.Equal(Dont.RootTag, root.Tag);
        Assert.True(root.SurvivesSceneLoad);
        Assert.Same(root.GetComponent<Setting>(), Setting.Instance);
        Assert.Same(root.GetComponent<SoundManager>(), SoundManager.Instance);
        Assert.Same(root.GetComponent<MainSystem>(), MainSystem.instance);
        Assert.Same(root.GetComponent<LoseUI>(), LoseUI.instance);

        world.Load(ShellWorld.BattleIndex);
        world.Step();

        Assert.False(root.IsDestroyed);
        Assert.Same(root.GetComponent<Setting>(), Setting.Instance);
    }

    [Fact]
    public void ASecondRootFromATitleReloadIsDiscardedAndTheFirstStaysRegistered()
    {
        using var world = new ShellWorld();
        var setting = world.Setting;
        var sounds = SoundManager.Instance;
        var mainSystem = MainSystem.instance;
        var lose = LoseUI.instance;
        // These two values mark the first root's state, so the checks at the end show that its
        // data survived as well as the references.
        setting.LevelNow = 9;
        lose!.IsLose = true;
        world.Load(ShellWorld.BattleIndex);

        // The win screen's way back to the title keeps the old root alive.
        world.Load(TitleScene.BuildIndex);
        world.Step(3);

        Assert.Single(world.Engine.FindAllWithTag(Dont.RootTag));
        // Inactive objects count here, so a duplicate that was merely switched off would still
        // fail.
        Assert.Single(world.Engine.FindComponents<Setting>(includeInactive: true));
        Assert.Same(setting, Setting.Instance);
        Assert.Same(sounds, SoundManager.Instance);
        Assert.Same(mainSystem, MainSystem.instance);
        Assert.Same(lose, LoseUI.instance);
        Assert.Equal(9, Setting.Instance!.LevelNow);
        Assert.True(LoseUI.instance!.IsLose);
    }

    [Fact]
    public void ADiscardedRootNeverRunsItsSettings()
    {
        using var world = new ShellWorld(store => store.SetInt(Setting.LevelKey, 2));
        // Differs from the stored 2, so a second Setting reading the store would show up as a
        // changed level.
        world.Setting.LevelNow = 5;
        world.Setting.Set768();
        // Taken after Set768, so an equal version later means no further resolution request was
        // made.
        var requests = world.Engine.Display.ResolutionVersion;

        world.Load(TitleScene.BuildIndex);
        world.Step(2);

        // A second Setting running would have loaded "Level" 2 and set the saved resolution again.
        Assert.Equal(requests, world.Engine.Display.ResolutionVersion);
        Assert.Equal(5, world.Setting.LevelNow);
    }

    [Fact]
    public void BackToTitleFromThePanelReplacesTheRoot()
    {
        using var world = new ShellWorld();
        world.Load(ShellWorld.BattleIndex);
        // Kept in a local because Setting.Instance refers to the new root once the title has
        // loaded.
        var old = world.Setting;
        old.IsSetting = true;
        world.Step();

        old.LoadToMainMeun();
        world.Step(2);

        Assert.True(old.GameObject.IsDestroyed);
        Assert.NotSame(old, Setting.Instance);
        Assert.Equal(TitleScene.BuildIndex, world.Engine.Scenes.ActiveIndex);
        Assert.Single(world.Engine.FindAllWithTag(Dont.RootTag));
        Assert.False(world.Setting.IsSetting);
        Assert.Equal(1f, world.Engine.Time.TimeScale);
    }
}
