/*
 * Plays the title scene through scripted pointer and mouse input and checks what Select, Setting
 * and the store do in answer. PointAt turns an object's place in the world into a screen point,
 * ClickAt adds a click and runs one frame, and the tests then look at lights, panels, the active
 * scene or the saved keys. Stored progress has to be given to the ShellWorld constructor, since it
 * is read when the title loads. The last tests check the music, the label sizes and the lift of a
 * pointed block.
 */
using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Game.Tests.Shell;

public sealed class TitleSceneTests
{
    private static Select Title(ShellWorld world) => world.Engine.FindComponent<Select>()!;

    /// <summary>
    /// Projects the object's position through the main camera, so the tests hold no screen
    /// coordinates. It only moves the pointer; nothing reacts until the next Step.
    /// </summary>
    private static void PointAt(ShellWorld world, string collider)
    {
        var target = world.Engine.Find(collider)!;
        var screen = world.Engine.MainCamera!.WorldToScreenPoint(target.Transform.Position);
        world.Input.Pointer = new Vec2(screen.X, screen.Y);
    }

    /// <summary>
    /// Runs only the frame of the click. Tests that expect a scene change or an opened panel take
    /// one more Step before looking.
    /// </summary>
    private static void ClickAt(ShellWorld world, string collider)
    {
        PointAt(world, collider);
        world.Input.Click();
        world.Step();
    }

    [Fact]
    public void PointingAtStartInANewGameBeginsItAndSaves()
    {
        using var world = new ShellWorld();
        var lights = Title(world).Lights;
        // No level key is what makes this a new game.
        Assert.False(world.Store.HasKey(Setting.LevelKey));

        PointAt(world, Select.StartCollider);
        world.Step();

        // Pointing alone, without a click, lights the object, sets level 1 and saves it, yet the
        // title stays the active scene.
        Assert.True(lights[0]!.ActiveSelf);
        Assert.Equal(1, world.Setting.LevelNow);
        Assert.Equal(1, world.Store.GetInt(Setting.LevelKey));
        Assert.False(world.Store.HasUnsavedChanges);
        Assert.Equal(TitleScene.BuildIndex, world.Engine.Scenes.ActiveIndex);
    }

    [Fact]
    public void WithoutDebugAClickStartsTheBattleOfTheCurrentLevel()
    {
        using var world = new ShellWorld();
        // With Debug off, a click leads to the battle of the current level, here level 1 at build
        // index 1, instead of a hub.
        Title(world).Debug = false;

        ClickAt(world, Select.StartCollider);
        world.Step();

        Assert.Equal(ShellWorld.BattleIndex, world.Engine.Scenes.ActiveIndex);
    }

    /// <summary>
    /// The stored number picks the hub: 0 is the overworld and 1 the nether. A number that matches
    /// neither, such as 5, leaves the player on the title.
    /// </summary>
    [Theory]
    [InlineData(0, Setting.OverworldHub)]
    [InlineData(1, Setting.NetherHub)]
    [InlineData(5, "Title")]
    public void WithDebugAClickGoesToTheLastHub(int hub, string scene)
    {
        using var world = new ShellWorld(store =>
        {
            store.SetInt(Setting.LevelKey, 4);
            store.SetInt(Setting.SceneaKey, hub);
        });

        ClickAt(world, Select.StartCollider);
        world.Step();

        Assert.Equal(scene, world.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void TheOptionObjectOpensTheSettings()
    {
        using var world = new ShellWorld();

        ClickAt(world, Select.OptionCollider);
        world.Step();

        Assert.True(world.Setting.IsSetting);
        Assert.True(world.Panel.ActiveSelf);
        Assert.True(Title(world).Lights[1]!.ActiveSelf);
    }

    [Fact]
    public void AQuickClickPressedAndLetGoBetweenTwoFramesOpensTheSettings()
    {
        using var world = new ShellWorld();
        PointAt(world, Select.OptionCollider);
        world.Step();

        // Press and release both come before the Step, so the button is already up when the frame
        // runs. Code that only looked at whether it is held would miss the click.
        world.Input.HoldMouse();
        world.Input.ReleaseMouse();
        world.Step();

        Assert.True(world.Setting.IsSetting);
    }

    [Fact]
    public void WhileTheSettingsAreOpenTheTitleObjectsDoNothing()
    {
        using var world = new ShellWorld();
        // Set directly, so the title objects are tested against the flag itself and not against a
        // panel covering them.
        world.Setting.IsSetting = true;
        world.Step();

        ClickAt(world, Select.StartCollider);
        world.Step();
        ClickAt(world, Select.EraseCollider);
        world.Step();

        // Level 0 shows that even pointing at start, which would otherwise begin a new game, was
        // ignored.
        Assert.Equal(0, world.Setting.LevelNow);
        Assert.All(Title(world).Lights, light => Assert.False(light!.ActiveSelf));
        Assert.False(Title(world).UI!.ActiveSelf);
    }

    [Fact]
    public void LightsGoOffOnlyWhenThePointerLeavesEveryObject()
    {
        using var world = new ShellWorld(store => store.SetInt(Setting.LevelKey, 2));
        var lights = Title(world).Lights;

        PointAt(world, Select.OptionCollider);
        world.Step();
        PointAt(world, Select.EraseCollider);
        world.Step();
        // The lights stand for start, option and erase in that order. Moving straight from option
        // to erase leaves option lit, since the pointer has not yet been off all the objects.
        Assert.Equal([false, true, true], Array.ConvertAll(lights, l => l!.ActiveSelf));

        world.Input.Pointer = new Vec2(5f, 5f);
        world.Step();
        Assert.Equal([false, false, false], Array.ConvertAll(lights, l => l!.ActiveSelf));
    }

    [Fact]
    public void ErasingDeletesEveryKeyAndTheNextSaveWritesLevelOne()
    {
        using var world = new ShellWorld(store =>
        {
            store.SetInt(Setting.LevelKey, 8);
            store.SetInt(Setting.IsHardModeKey, 1);
            store.SetString("MainSystem", """{"IsSlimPlayer":true}""");
            store.SetString("PlayerSelect_mainWorld", "{}");
        });
        var select = Title(world);

        ClickAt(world, Select.EraseCollider);
        Assert.True(select.UI!.ActiveSelf);
        // Closing the question without agreeing must delete nothing: level 8 is still stored.
        select.ShutoffUI();
        Assert.False(select.UI.ActiveSelf);
        Assert.Equal(8, world.Store.GetInt(Setting.LevelKey));

        ClickAt(world, Select.EraseCollider);
        select.Clean();

        Assert.False(select.UI.ActiveSelf);
        // Clean resets the level in memory to 1 but writes no key for it; the deletion itself is
        // saved at once.
        Assert.Equal(1, world.Setting.LevelNow);
        foreach (var key in new[] { Setting.LevelKey, Setting.IsHardModeKey, "MainSystem", "PlayerSelect_mainWorld" })
            Assert.False(world.Store.HasKey(key), key);
        Assert.False(world.Store.HasUnsavedChanges);

        // Working the settings panel triggers a save, which brings the level key back with the
        // value from memory.
        world.Setting.OpenAndClose();
        world.Step();
        Assert.Equal(1, world.Store.GetInt(Setting.LevelKey));
        // The difficulty held in memory is written back as it was.
        Assert.Equal(1, world.Store.GetInt(Setting.IsHardModeKey));
    }

    [Fact]
    public void TheTitlePlaysItsMusic()
    {
        using var world = new ShellWorld();
        var title = MusicManager.instance!.MainTitle!;
        Assert.True(title.IsPlaying);
        Assert.True(title.Loop);
    }

    [Fact]
    public void EveryLabelFitsItsBox()
    {
        using var world = new ShellWorld();
        var measurer = world.Engine.Ui.TextMeasurer;
        var texts = new List<Text>();
        // Inactive children are included so that labels on closed panels are measured too.
        foreach (var root in world.Engine.Roots)
            root.GetComponentsInChildren(texts, includeInactive: true);
        // Guards against a pass with nothing measured, should the title's interface fail to load.
        Assert.True(texts.Count > 40, $"only {texts.Count} labels");

        foreach (var text in texts)
        {
            var box = text.RectTransform.Rect;
            var lines = text.Value.Split('\n');
            var width = measurer.MeasureWidth(text.Value, text.FontSize);
            if (text.Wrap)
            {
                // A wrapped label needs room for the lines its width breaks it into.
                var rows = (int)MathF.Ceiling(width / box.Width) + lines.Length - 1;
                // For example, text 250 wide with one line break in a box 100 wide counts as 3 + 2
                // - 1 = 4 rows. At font size 20 and a line height of 1.25 that needs a box 100
                // high.
                Assert.True(rows * text.FontSize * 1.25f <= box.Height, $"'{text.Value}' needs {rows} rows in {box}");
            }
            else
            {
                // An unwrapped label has to fit its width as it stands, and its height is counted
                // from its own line breaks alone.
                Assert.True(width <= box.Width, $"'{text.Value}' is {width} wide in {box}");
                Assert.True(text.FontSize * lines.Length <= box.Height, $"'{text.Value}' is too tall for {box}");
            }
        }
    }

    [Fact]
    public void APointedBlockLiftsAndBrightensThenSettlesBackWhenLeft()
    {
        using var world = new ShellWorld(store => store.SetInt(Setting.LevelKey, 2));
        // The block is reached through its light, which is a child of it; index 1 is the option
        // object.
        var block = Title(world).Lights[1]!.Transform.Parent!;
        var renderer = block.GameObject.GetComponent<MeshRenderer>()!;
        var rest = block.LocalPosition;

        PointAt(world, Select.OptionCollider);
        for (var i = 0; i < 60; i++)
            world.Step();
        // Sixty frames, one second at 1/60 s, are enough for the lift to reach its full 0.25.
        Assert.Equal(rest.Y + 0.25f, block.LocalPosition.Y, 3);
        // A tint above 1 makes the texture brighter than it was drawn, and it must not turn the
        // material transparent.
        Assert.True(renderer.SharedMaterial!.Color.R > 1.2f, "the lit block's texture is brightened by its tint");
        Assert.False(renderer.SharedMaterial.Transparent);

        world.Input.Pointer = new Vec2(5f, 5f);
        for (var i = 0; i < 60; i++)
            world.Step();
        // Compared exactly, so the block must land on its resting place and not merely come near
        // it, or small errors would remain after each visit.
        Assert.Equal(rest, block.LocalPosition);
        Assert.Equal(1f, renderer.SharedMaterial.Color.R, 3);
    }
}
