/*
 * Checks opening and closing the bag through the E key, a gamepad button, a click, Escape and a
 * direct call, together with what follows from it: the panel's place, the backdrop, the settings
 * window and the mark on the character. Each test builds its own InventoryWorld and disposes it at
 * the end. Input is set on world.Input and takes effect in the next Step, so the assertions come
 * after a step. The last two tests cover dragging a window and the developer showcase.
 */
namespace Blockyard.Game.Tests.Inventory;

public sealed class BagTests
{
    private static Vec2 PanelAt(InventoryWorld world) => world.Parts.Panel.GetComponent<RectTransform>()!.AnchoredPosition;

    [Fact]
    public void TheBagStartsClosedAndEOrGamepadButtonThreeToggleIt()
    {
        using var world = new InventoryWorld();
        var bag = world.Parts.BagButton;
        Assert.False(bag.OpenBag);
        Assert.Equal(OpenBagButton.ClosedPosition, PanelAt(world));
        Assert.False(world.Parts.Backdrop.ActiveSelf);

        world.Input.Tap(Key.E);
        world.Step();
        Assert.True(bag.OpenBag);
        Assert.Equal(new Vec2(-15f, -4f), PanelAt(world));
        Assert.True(world.Parts.Backdrop.ActiveSelf);

        world.Input.TapButton(3);
        world.Step();
        Assert.False(bag.OpenBag);
        // The closed spot is written out in numbers here, while the first check goes through
        // ClosedPosition, so moving the closed panel means changing both. Open and closed differ
        // only in height, -4 against 400.
        Assert.Equal(new Vec2(-15f, 400f), PanelAt(world));
        Assert.False(world.Parts.Backdrop.ActiveSelf);
    }

    [Fact]
    public void EscClosesAnOpenBagWithoutOpeningTheSettings()
    {
        using var world = new InventoryWorld(withSetting: true);
        var settings = Setting.Instance!;
        world.Input.Tap(Key.E);
        world.Step();
        world.Input.Tap(Key.Escape);
        // Three frames instead of one, so that settings opening a frame or two after the same key
        // press would be caught as well.
        world.Step(3);
        Assert.False(world.Parts.BagButton.OpenBag);
        Assert.False(settings.IsSetting);

        // With the bag closed, Esc opens the settings as always.
        world.Input.Tap(Key.Escape);
        world.Step(3);
        Assert.False(world.Parts.BagButton.OpenBag);
        Assert.True(settings.IsSetting);
    }

    [Fact]
    public void TheBagOpensOnlyOnceTheBattleHasBegun()
    {
        using var world = new InventoryWorld();
        // The world comes up with the battle running, as the other tests open the bag without
        // touching this flag, so it is taken back by hand before the key and the direct call are
        // tried.
        CameraMove.instance!.IsStart = false;
        world.Input.Tap(Key.E);
        world.Step();
        world.Parts.BagButton.OpenandCloseBag();
        world.Step();
        Assert.False(world.Parts.BagButton.OpenBag);

        CameraMove.instance!.IsStart = true;
        world.Parts.BagButton.OpenandCloseBag();
        world.Step();
        Assert.True(world.Parts.BagButton.OpenBag);
        world.Parts.BagButton.OpenandCloseBag();
        world.Step();
        Assert.False(world.Parts.BagButton.OpenBag);
    }

    [Fact]
    public void TheClosedPanelIsOutOfViewAndTheOpenOneOnScreen()
    {
        using var world = new InventoryWorld();
        Assert.True(world.Engine.Ui.TryGetScreenRect(world.Parts.Panel.GetComponent<RectTransform>()!, out var closed));
        // Y is the rectangle's lower edge, so a value above 1080 puts the whole panel over the top
        // of a 1920 by 1080 screen, with no strip left showing.
        Assert.True(closed.Y > 1080f, $"closed panel at {closed}");

        world.ClickOn(world.Parts.BagButton.GameObject);
        Assert.True(world.Parts.BagButton.OpenBag);
        Assert.True(world.Engine.Ui.TryGetScreenRect(world.Parts.Panel.GetComponent<RectTransform>()!, out var open));
        Assert.True(open.X >= 0f && open.Y >= 0f && open.Max.X <= 1920f && open.Max.Y <= 1080f, $"open panel at {open}");
    }

    [Fact]
    public void PointingAtTheBagButtonMarksTheCharacter()
    {
        using var world = new InventoryWorld(withBody: true);
        var body = Player_Steve.Instance!;
        world.Input.Pointer = world.ScreenCentre(world.Parts.BagButton.GameObject);
        world.Step();
        Assert.True(body.isSelectUIbutton);
        Assert.True(body.a);
        world.Input.Pointer = new Vec2(960f, 540f);
        world.Step();
        Assert.False(body.isSelectUIbutton);
        Assert.False(body.a);
    }

    [Fact]
    public void AWindowFollowsThePointerWhileDragged()
    {
        using var world = new InventoryWorld();
        var window = world.Parts.Tooltip.parentt!;
        window.SetActive(true);
        var handle = new GameObject("Handle", world.Parts.Canvas.Transform);
        var rect = RectTransform.EnsureOn(handle);
        // With both anchors at zero the position counts from the canvas corner, which puts the
        // handle under the pointer's (100, 100) below.
        rect.AnchorMin = rect.AnchorMax = Vec2.Zero;
        rect.AnchoredPosition = new Vec2(100f, 100f);
        rect.SizeDelta = new Vec2(80f, 80f);
        handle.AddComponent<Image>();
        var moved = new GameObject("Window", world.Parts.Canvas.Transform);
        RectTransform.EnsureOn(moved).SizeDelta = new Vec2(10f, 10f);
        handle.AddComponent<WindowDrag>(d =>
        {
            d.inventory = moved;
            d.Distance = -30f;
        });
        world.Input.Pointer = new Vec2(100f, 100f);
        world.Input.HoldMouse();
        world.Step();
        // The press alone places the window, before the pointer has moved: X is the pointer's, Y
        // is the pointer's plus Distance, 100 - 30 = 70.
        Assert.Equal(new Vec2(100f, 70f), moved.GetComponent<RectTransform>()!.AnchoredPosition);
        // This jump leaves the 80-unit handle far behind, so the drag has to stay with the element
        // that was pressed. The window ends at 300 - 30 = 270.
        world.Input.Pointer = new Vec2(400f, 300f);
        world.Step(2);
        world.Input.ReleaseMouse();
        world.Step();
        Assert.Equal(new Vec2(400f, 270f), moved.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void TheShowcaseOpensAFilledBagWithTheExchangerAndTheTooltipAndClosesIt()
    {
        using var world = new InventoryWorld(buildIndex: 1);
        Blockyard.Dev.InventoryShowcase.Open(world.Engine, world.Input);
        world.Step(3);
        Assert.True(world.Parts.BagButton.OpenBag);
        // Build index 1 starts with the exchanger closed, so an open one here is the showcase's
        // doing.
        Assert.True(world.Parts.Intro.IsExchange);
        Assert.Equal((int)Stuff.Type.iron_sword, world.SlotRecord(0).ItemID);
        Assert.Equal(24, world.SlotRecord(1).ItemAmount);
        Assert.True(world.Parts.Tooltip.parentt!.ActiveSelf);
        Assert.StartsWith("耐久:40/", world.Parts.Tooltip.ItemDurable!.Value);
        Assert.Equal((int)Stuff.Type.gold_helmet, world.Parts.ArmorSlots[0].info.ItemID);
        Assert.Equal(2, world.Hands.ArmValue[0]);

        Blockyard.Dev.InventoryShowcase.Close(world.Input);
        world.Step(2);
        Assert.False(world.Parts.BagButton.OpenBag);
        Assert.False(world.Parts.Tooltip.parentt!.ActiveSelf);
    }
}
