/*
 * Tests the table that ties game actions to keys and gamepad buttons, from a bare ControlBindings
 * object up to the settings panel of a running ShellWorld. Some tests call BindKey, BindPad, Save
 * and Load directly; two open the controls tab, feed it clicks, keys or pad buttons, and read the
 * outcome from the bindings, the page and its captions. The expected values rest on the default
 * table: Speed is F and button 2, Bag is E and button 3, Camera is V and button 1. OpenControls,
 * Cell and CellText are the helpers that reach into the tab.
 */
using Blockyard.Content;

namespace Blockyard.Game.Tests.Shell;

/// <summary>
/// Rebinding: a taken key or button is swapped, fixed ones are refused, the bindings are stored under
/// their own key and a damaged record reads as the defaults; the controls tab is driven through the
/// pointer and the keys, and the help tab follows.
/// </summary>
public sealed class ControlBindingsTests
{
    [Fact]
    public void ATakenKeyOrButtonIsSwappedAndFixedOnesAreRefused()
    {
        var bindings = new ControlBindings();
        // BindKey returns the action that lost the key. E belonged to Bag, so Speed takes E and
        // Bag receives Speed's old F; no action is left without a key.
        Assert.Equal(GameAction.Bag, bindings.BindKey(GameAction.Speed, Key.E));
        Assert.Equal((Key.E, Key.F), (bindings.KeyOf(GameAction.Speed), bindings.KeyOf(GameAction.Bag)));
        Assert.Equal(GameAction.Speed, bindings.BindPad(GameAction.Bag, 2));
        Assert.Equal((2, 3), (bindings.PadOf(GameAction.Bag), bindings.PadOf(GameAction.Speed)));
        // G was free, so nothing is swapped and the result is null, although the binding did
        // change.
        Assert.Null(bindings.BindKey(GameAction.Camera, Key.G));
        Assert.Equal(Key.G, bindings.KeyOf(GameAction.Camera));

        // A refusal also returns null, the same as a bind to a free key. Only the unchanged
        // Version and the key read back at the end tell the two apart.
        var before = bindings.Version;
        foreach (var key in new[] { Key.Escape, Key.Alpha1, Key.Alpha9, Key.Left, Key.LeftShift, Key.Pause, Key.F2, Key.F11, Key.None, Key.Count })
            Assert.Null(bindings.BindKey(GameAction.Speed, key));
        // Some actions are fixed as well as some keys: Settings takes no other key and MoveUp
        // takes no pad button, even when the key or button itself could be bound elsewhere.
        Assert.Null(bindings.BindKey(GameAction.Settings, Key.Q));
        Assert.Null(bindings.BindPad(GameAction.MoveUp, 0));
        Assert.Null(bindings.BindPad(GameAction.Speed, ControlBindings.SettingsPad));
        Assert.Null(bindings.BindPad(GameAction.Speed, 8));
        Assert.Equal(before, bindings.Version);
        Assert.Equal(Key.E, bindings.KeyOf(GameAction.Speed));

        bindings.ResetToDefaults();
        Assert.True(bindings.IsDefault);
    }

    /// <summary>
    /// One bad entry discards the whole record, not just itself. The cases cover broken JSON, a
    /// wrong shape, unknown action and key names, a number in place of a key name, fixed keys and
    /// buttons, and an action listed twice. Two are clashes with a default: Speed on E or on button
    /// 3 collides with Bag, which the record does not mention, so a partial record is checked
    /// against the defaults it leaves in place.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"Bindings\":null}")]
    [InlineData("{\"Bindings\":[null]}")]
    [InlineData("{\"Bindings\":[{\"Action\":\"Fly\",\"Key\":\"G\",\"Pad\":-1}]}")]
    [InlineData("{\"Bindings\":[{\"Action\":\"Speed\",\"Key\":\"Banana\",\"Pad\":2}]}")]
    [InlineData("{\"Bindings\":[{\"Action\":\"Speed\",\"Key\":\"5\",\"Pad\":2}]}")]
    [InlineData("{\"Bindings\":[{\"Action\":\"Speed\",\"Key\":\"Escape\",\"Pad\":2}]}")]
    [InlineData("{\"Bindings\":[{\"Action\":\"Speed\",\"Key\":\"Count\",\"Pad\":2}]}")]
    [InlineData("{\"Bindings\":[{\"Action\":\"Speed\",\"Key\":\"E\",\"Pad\":2}]}")]
    [InlineData("{\"Bindings\":[{\"Action\":\"Speed\",\"Key\":\"G\",\"Pad\":3}]}")]
    [InlineData("{\"Bindings\":[{\"Action\":\"Speed\",\"Key\":\"G\",\"Pad\":9}]}")]
    [InlineData("{\"Bindings\":[{\"Action\":\"Speed\",\"Key\":\"G\",\"Pad\":6}]}")]
    [InlineData("{\"Bindings\":[{\"Action\":\"MoveUp\",\"Key\":\"I\",\"Pad\":0}]}")]
    [InlineData("{\"Bindings\":[{\"Action\":\"Settings\",\"Key\":\"Q\",\"Pad\":6}]}")]
    [InlineData("{\"Bindings\":[{\"Action\":\"Speed\",\"Key\":\"G\",\"Pad\":2},{\"Action\":\"Speed\",\"Key\":\"H\",\"Pad\":2}]}")]
    public void ADamagedRecordReadsAsTheDefaults(string stored)
    {
        // The record goes into the store before the world starts, so it is read by the normal
        // start-up path and not by a direct call to Load.
        using var world = new ShellWorld(storeBefore: store => store.SetString(ControlBindings.StoreKey, stored));
        var bindings = world.Setting.Bindings;
        // The stored text doubles as the failure message and shows which record got through.
        Assert.True(bindings.IsDefault, stored);
        // The game goes on as before: Esc still opens the settings.
        world.Tap(Key.Escape);
        Assert.True(world.Setting.IsSetting);
    }

    [Fact]
    public void ARecordThatLeavesAnActionOutKeepsItsDefaultAndAGoodOneLoads()
    {
        using var world = new ShellWorld();
        var store = world.Store;
        var bindings = new ControlBindings();
        bindings.BindKey(GameAction.Speed, Key.G);
        // Button 2 is Speed's by default, so this swaps: Camera gets 2 and Speed gets Camera's 1.
        // The saved record therefore holds three changes, read back below as (G, 2, 1).
        bindings.BindPad(GameAction.Camera, 2);
        bindings.Save(store);

        var again = new ControlBindings();
        Assert.True(again.Load(store));
        Assert.Equal((Key.G, 2, 1), (again.KeyOf(GameAction.Speed), again.PadOf(GameAction.Camera), again.PadOf(GameAction.Speed)));

        // Loaded into the same object, which still has Speed on G from the first record. Speed
        // reads F afterwards, so Load fills the gaps from the defaults and not from the bindings
        // held before the call.
        store.SetString(ControlBindings.StoreKey, "{\"Bindings\":[{\"Action\":\"Bag\",\"Key\":\"B\",\"Pad\":3}]}");
        Assert.True(again.Load(store));
        Assert.Equal(Key.B, again.KeyOf(GameAction.Bag));
        Assert.Equal(Key.F, again.KeyOf(GameAction.Speed));
    }

    [Fact]
    public void TheControlsTabBindsByPointerAndKeysSwapsWithANoticeAndKeepsItAfterARestart()
    {
        // Both worlds below use this folder, so the second one starts from what the first left on
        // disk, as a restart would.
        var folder = Directory.CreateTempSubdirectory("blockyard-controls-").FullName;
        try
        {
            using (var world = new ShellWorld(dataFolder: folder))
            {
                var page = OpenControls(world);

                // Click the speed key, then press G: the new key.
                world.Input.ClickAt(ShellWorld.CentreOf(world.Engine, Cell(world, "RowSpeed/Key")));
                world.Step(2);
                Assert.Equal(GameAction.Speed, page.WaitingFor);
                Assert.Equal("请按键…", CellText(world, "RowSpeed/Key"));
                // No Step follows, because world.Tap runs the frames itself; clicks and buttons
                // sent through world.Input need an explicit Step before their effect can be read.
                world.Tap(Key.G);
                Assert.Null(page.WaitingFor);
                Assert.Equal(Key.G, world.Setting.Bindings.KeyOf(GameAction.Speed));
                Assert.Equal("G", CellText(world, "RowSpeed/Key"));
                Assert.Contains("\"Key\":\"G\"", world.Store.GetString(ControlBindings.StoreKey));

                // E is the bag's: the two swap, and the line under the rows says so.
                world.Input.ClickAt(ShellWorld.CentreOf(world.Engine, Cell(world, "RowSpeed/Key")));
                world.Step(2);
                world.Tap(Key.E);
                Assert.Equal((Key.E, Key.G), (world.Setting.Bindings.KeyOf(GameAction.Speed), world.Setting.Bindings.KeyOf(GameAction.Bag)));
                Assert.Contains("背包", page.Status!.Value);
                // Checked here, while the swap notice is still the status text; later actions on
                // the page may replace it.
                GameFontCodepoints.AssertDrawable(GameFontCodepoints.Load(), page.Status.Value);
                Assert.Equal("G", CellText(world, "RowBag/Key"));

                // Waiting for a key, Esc gives up and leaves the panel open; a fixed key is refused.
                world.Input.ClickAt(ShellWorld.CentreOf(world.Engine, Cell(world, "RowCamera/Key")));
                world.Step(2);
                world.Tap(Key.Alpha3);
                // The refused digit does not end the wait: the page goes on listening for Camera
                // until a usable key or Esc arrives.
                Assert.Equal(GameAction.Camera, page.WaitingFor);
                world.Tap(Key.Escape);
                Assert.Null(page.WaitingFor);
                Assert.True(world.Setting.IsSetting);
                Assert.Equal(Key.V, world.Setting.Bindings.KeyOf(GameAction.Camera));

                // Every text the tab showed, the swap notice and the waiting caption among them, is in the game font.
                var font = GameFontCodepoints.Load();
                foreach (var text in world.Setting.ControlsSet!.GetComponentsInChildren<Text>(includeInactive: true))
                    GameFontCodepoints.AssertDrawable(font, text.Value);
                // These captions come and go with the page's state, so they are looked up by key
                // instead of being read from the tab. Joining them is fine because AssertDrawable
                // checks character by character.
                GameFontCodepoints.AssertDrawable(font, Lang.T(ControlsPage.WaitingKey) + Lang.T(ControlsPage.WaitingPad) + Lang.T(ControlsPage.KeyHint) + Lang.T(ControlsPage.PadHint));

                // The help tab names the new keys.
                var help = world.Setting.Describe!;
                world.Setting.DescribeOn();
                world.Step();
                // Contains on a list compares whole lines, so the complete help sentence must
                // match, with the swapped keys E and G and the untouched pad buttons X and Y.
                var lines = help.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
                Assert.Contains("E / 手柄 X：战斗速度 1x、2x、3x", lines);
                Assert.Contains("G / 手柄 Y：打开或关闭背包", lines);
                // Flush writes the store out, so that the second world can find the bindings in
                // the folder.
                world.Store.Flush();
            }
            using (var again = new ShellWorld(dataFolder: folder))
            {
                Assert.Equal((Key.E, Key.G), (again.Setting.Bindings.KeyOf(GameAction.Speed), again.Setting.Bindings.KeyOf(GameAction.Bag)));
                var page = OpenControls(again);
                again.Input.ClickAt(ShellWorld.CentreOf(again.Engine, again.Panel.Transform.Find("ControlsSet/ResetBindings")!.GameObject));
                again.Step(2);
                Assert.True(again.Setting.Bindings.IsDefault);
                Assert.Equal("已恢复默认按键", page.Status!.Value);
            }
        }
        finally
        {
            // Both using blocks end inside the try, so the worlds are disposed of before their
            // folder is deleted, also when an assertion fails.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ThePadReachesTheControlsTabAndBindsAButton()
    {
        using var world = new ShellWorld();
        world.Input.TapButton(ControlBindings.SettingsPad);
        world.Step(2);
        Assert.True(world.Setting.IsSetting);
        // The shoulder button steps back from the first tab to the last, the controls.
        world.Input.TapButton(Setting.PreviousTabPad);
        world.Step(2);
        Assert.True(world.Setting.ControlsSet!.ActiveSelf);

        // Down the cross to the camera row, A to wait, then X: taken by the speed, so the two swap.
        var page = ControlsPage.Instance!;
        // Selected is compared with the number of the enum member, so the rows must stand in the
        // order of GameAction. Each turn is one tilt of the cross and one return to zero, and the
        // loop ends only on the camera row.
        while (page.Selected != (int)GameAction.Camera)
        {
            world.Input.SetAxis(InputAxes.CrossVertical, -1f);
            world.Step();
            world.Input.SetAxis(InputAxes.CrossVertical, 0f);
            world.Step();
        }
        world.Input.TapButton(0);
        world.Step(2);
        Assert.Equal(GameAction.Camera, page.WaitingFor);
        // Confirming the row with a pad button makes the page wait for a button and not for a key.
        Assert.True(page.WaitingForPad);
        world.Input.TapButton(2);
        world.Step(2);
        Assert.Equal((2, 1), (world.Setting.Bindings.PadOf(GameAction.Camera), world.Setting.Bindings.PadOf(GameAction.Speed)));
        Assert.True(world.Setting.IsSetting);
    }

    /// <summary>
    /// A bare {Action} follows the device, while {k:...} and {p:...} ask for the key or the button
    /// whatever the device. Almanac has no button, so its prompt loses the empty brackets, and in
    /// the help form the separator and the word before the missing name go too. Unknown actions and
    /// an unclosed brace stay in the text untouched.
    /// </summary>
    [Theory]
    [InlineData("背包 ({Bag})", InputDevice.Keyboard, "背包 (E)")]
    [InlineData("背包 ({Bag})", InputDevice.Pad, "背包 (Y)")]
    [InlineData("图鉴 ({Almanac})", InputDevice.Keyboard, "图鉴 (Tab)")]
    [InlineData("图鉴 ({Almanac})", InputDevice.Pad, "图鉴")]
    [InlineData("{k:Almanac} / 手柄 {p:Almanac}：图鉴", InputDevice.Pad, "Tab：图鉴")]
    [InlineData("{k:Use} / 手柄 {p:Use}", InputDevice.Keyboard, "鼠标右键 / 手柄 A")]
    [InlineData("{k:MoveUp} {p:MoveUp}", InputDevice.Keyboard, "W 左摇杆")]
    [InlineData("{Banana} {k:Fly} {k:Bag", InputDevice.Keyboard, "{Banana} {k:Fly} {k:Bag")]
    public void PromptsNameTheBindingOfTheDeviceLastUsed(string format, InputDevice device, string expected) =>
        Assert.Equal(expected, BindingText.Fill(format, new ControlBindings(), device));

    [Fact]
    public void EveryNameOfAnActionKeyAndButtonIsInTheGameFont()
    {
        var font = GameFontCodepoints.Load();
        foreach (var action in Enum.GetValues<GameAction>())
        {
            GameFontCodepoints.AssertDrawable(font, InputNames.Action(action));
            // Key.None and NoPad ask for the caption of an action that has no key or button. Since
            // the two are joined, one may be empty without tripping AssertDrawable's check for
            // empty text.
            GameFontCodepoints.AssertDrawable(font, InputNames.Key(Key.None, action) + InputNames.Pad(ControlBindings.NoPad, action));
        }
        // Enum.GetValues also yields None and Count, so even these need a name that is not empty.
        foreach (var key in Enum.GetValues<Key>())
            GameFontCodepoints.AssertDrawable(font, InputNames.Key(key, GameAction.Speed));
        for (var button = 0; button < ControlBindings.PadButtonCount; button++)
            GameFontCodepoints.AssertDrawable(font, InputNames.Pad(button, GameAction.Speed));
    }

    /// <summary>
    /// Opens the settings with Esc and brings up the controls tab by resting the pointer on its
    /// button; no click is sent. The page instance is read only once the tab is known to be active.
    /// </summary>
    private static ControlsPage OpenControls(ShellWorld world)
    {
        world.Tap(Key.Escape);
        var tab = world.Setting.GameObject.GetComponentsInChildren<ButtonO>(includeInactive: true).Single(b => b.button == ButtonO.Buttoo.Controls);
        world.Input.Pointer = ShellWorld.CentreOf(world.Engine, tab.GameObject);
        world.Step();
        Assert.True(world.Setting.ControlsSet!.ActiveSelf);
        return ControlsPage.Instance!;
    }

    /// <summary>
    /// Takes a path below ControlsSet, such as "RowSpeed/Key". A path that does not exist ends in a
    /// null reference, so renaming a row breaks the tests here.
    /// </summary>
    private static GameObject Cell(ShellWorld world, string path) => world.Panel.Transform.Find("ControlsSet/" + path)!.GameObject;

    private static string CellText(ShellWorld world, string path) =>
        Cell(world, path).Transform.Find(UiKit.CaptionName)!.GameObject.GetComponent<Text>()!.Value;
}
