/*
 * Covers the hotbar: its nine cells, the selector that picks one of them, and the breaking and
 * durability display of the items behind them. A cell holds the same record object as its
 * inventory slot, so a change to the slot's record shows in the cell after a Step. A choice
 * travels over several frames, from the selected number to the target cell and its highlight and
 * on to the hands, so the number of steps before an assertion matters. The kit passed to
 * InventoryWorld fills the slots from 0 upward.
 */
namespace Blockyard.Game.Tests.Inventory;

public sealed class HotbarTests
{
    [Fact]
    public void EachCellShowsTheVeryRecordOfItsSlot()
    {
        using var world = new InventoryWorld(kit: [(Stuff.Type.stoneSword, 1), (Stuff.Type.apple, 5)]);
        var cells = world.Parts.Hotbar;
        Assert.All(Enumerable.Range(0, 9), i => Assert.Same(world.Parts.Slots[i], cells[i].target));
        Assert.Same(world.SlotRecord(0), cells[0].iteminfo);
        Assert.Equal("5", cells[1].AmountText!.Value);
        Assert.Equal(1f, cells[1].image!.Color.A);
        Assert.Same(world.Parts.Slots[1].image!.Sprite, cells[1].image!.Sprite);
        Assert.Equal(0f, cells[2].image!.Color.A);

        // Only the slot's record is changed; the cell needs no notice, because it reads the same
        // object when it redraws in the next frame.
        world.SlotRecord(1).ItemAmount = 2;
        world.Step();
        Assert.Equal("2", cells[1].AmountText!.Value);
    }

    [Fact]
    public void TheSelectedCellTellsTheHandsWhatTheyHoldOneFrameLater()
    {
        using var world = new InventoryWorld(kit: [(Stuff.Type.stoneSword, 1), (Stuff.Type.apple, 5), (Stuff.Type.bow, 1)]);
        var select = world.Parts.Selector;
        Assert.Equal((int)Stuff.Type.stoneSword, world.Hands.ItemID);

        world.Input.Tap(Key.Alpha3);
        // In this frame the number is already 2 but the hands still hold the sword; they get the
        // bow in the next one. Code that reads the hands right after a choice sees the former
        // item.
        world.Step();
        Assert.Equal(2, select.SelectCount);
        Assert.Equal((int)Stuff.Type.stoneSword, world.Hands.ItemID);
        world.Step();
        Assert.Equal((int)Stuff.Type.bow, world.Hands.ItemID);
        Assert.Same(world.Parts.Hotbar[2], select.TargetSlot);
        Assert.All(Enumerable.Range(0, 9), i => Assert.Equal(i == 2, select.select[i]!.ActiveSelf));
    }

    /// <summary>
    /// Key 5 gives index 4, as cells count from 0. With 2, 9 and 4 tapped in one frame the result
    /// is 8, from key 9, although 4 was tapped last.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Alpha5 }, 4)]
    [InlineData(new[] { Key.Alpha2, Key.Alpha9, Key.Alpha4 }, 8)]
    public void KeysOneToNineChooseTheCellAndTheHighestWins(Key[] keys, int cell)
    {
        using var world = new InventoryWorld();
        foreach (var key in keys)
            world.Input.Tap(key);
        world.Step();
        Assert.Equal(cell, world.Parts.Selector.SelectCount);
    }

    [Fact]
    public void TheWheelAndTheShoulderButtonsWrapAround()
    {
        using var world = new InventoryWorld();
        var select = world.Parts.Selector;
        // Scrolling up steps to the left, so from cell 0 it wraps to 8, and scrolling down returns
        // to 0. Button 4 and Left() go the same way as scrolling up, button 5 the same way as
        // scrolling down.
        world.Input.Scroll(1f);
        world.Step();
        Assert.Equal(8, select.SelectCount);
        world.Input.Scroll(-1f);
        world.Step();
        Assert.Equal(0, select.SelectCount);
        world.Input.TapButton(4);
        world.Step();
        Assert.Equal(8, select.SelectCount);
        world.Input.TapButton(5);
        world.Step();
        Assert.Equal(0, select.SelectCount);
        InputCenter.instance!.Left();
        world.Step();
        Assert.Equal(8, select.SelectCount);
    }

    [Fact]
    public void ASwordWornToNothingBreaksWithOneSoundAndLeavesTheBareHand()
    {
        using var world = new InventoryWorld(kit: [(Stuff.Type.iron_sword, 1)]);
        world.Step();
        Assert.Equal((int)Stuff.Type.iron_sword, world.Hands.ItemID);

        world.SlotRecord(0).ItemDurable = 0;
        // More frames than one break needs, so that a sound repeated in each frame would raise the
        // count above 1.
        world.Step(4);

        Assert.Equal(1, world.Effects.PlayCount(InventoryWorld.Break));
        Assert.Equal(0, world.SlotRecord(0).ItemID);
        Assert.Equal(0f, world.Parts.Hotbar[0].image!.Color.A);
        Assert.Equal(0, world.Hands.ItemID);
    }

    [Fact]
    public void AWornOutStackBreaksOneItemPerFrame()
    {
        using var world = new InventoryWorld(kit: [(Stuff.Type.bone, 3)]);
        world.SlotRecord(0).ItemDurable = 0;
        // Three frames are enough for three bones; the other three show that an emptied slot makes
        // no further sound.
        world.Step(6);
        Assert.Equal(3, world.Effects.PlayCount(InventoryWorld.Break));
        Assert.Equal(0, world.SlotRecord(0).ItemID);
    }

    [Fact]
    public void ABrokenItemOnThePointerDisappearsSilentlyAndCannotWipeAStackLater()
    {
        using var world = new InventoryWorld();
        world.OpenBag();
        // Slot 12 lies outside the nine hotbar slots and keeps a second sword ready for the click
        // below.
        world.Put(12, Stuff.Type.golden_sword);
        world.Carry(Stuff.Type.golden_sword);
        world.Pointer.ItemDurable = 0;
        world.Step(4);
        Assert.Equal((0, 0), (world.Pointer.ItemID, world.Pointer.ItemAmount));
        Assert.Equal(0f, world.Parts.Pointer.image!.Color.A);
        Assert.Equal(0, world.Effects.PlayCount(InventoryWorld.Break));

        // The pointer must be truly blank by now. A break still pending on it would eat the sword
        // just taken up, so both the ID and the amount of 1 are checked.
        world.ClickSlot(12);
        Assert.Equal((int)Stuff.Type.golden_sword, world.Pointer.ItemID);
        Assert.Equal(1, world.Pointer.ItemAmount);
    }

    /// <summary>
    /// Out of 120, a full bar is hidden. 100 and 60 are green, so half still counts as green; 50,
    /// about 0.42, is yellow; 20, about 0.17, is red.
    /// </summary>
    [Theory]
    [InlineData(120, false, 0f, 0f, 0f)]
    [InlineData(100, true, 0f, 1f, 0f)]
    [InlineData(60, true, 0f, 1f, 0f)]
    [InlineData(50, true, 1f, 0.92156863f, 0.015686275f)]
    [InlineData(20, true, 1f, 0f, 0f)]
    [InlineData(1, true, 1f, 0f, 0f)]
    public void TheDurabilityBarOfSlotCellAndPointer(int durable, bool shown, float r, float g, float b)
    {
        using var world = new InventoryWorld(kit: [(Stuff.Type.iron_sword, 1)]);
        world.Carry(Stuff.Type.iron_sword);
        world.SlotRecord(0).ItemDurable = durable;
        world.Pointer.ItemDurable = durable;
        world.Step(2);
        var bars = new[] { world.Parts.Slots[0].DurableBar, world.Parts.Hotbar[0].DurableBar, world.Parts.Pointer.DurableBar };
        foreach (var bar in bars)
        {
            Assert.Equal(shown, bar[0]!.ActiveSelf);
            Assert.Equal(shown, bar[1]!.ActiveSelf);
            var image = bar[1]!.GetComponent<Image>()!;
            // The fill is checked even for the hidden bar, where 120 / 120 gives 1; the colour
            // matters only while the bar shows.
            Assert.Equal(durable / 120f, image.FillAmount, 4);
            if (shown)
                Assert.Equal(new Color(r, g, b, 1f), image.Color);
        }
    }

    [Fact]
    public void TouchingACellChoosesIt()
    {
        using var world = new InventoryWorld();
        world.ClickOn(world.Parts.Hotbar[6].GameObject);
        Assert.Equal(6, world.Parts.Selector.SelectCount);
    }

    [Fact]
    public void AnOnScreenStepPastTheLastCellWrapsWithoutLosingTheFrame()
    {
        using var world = new InventoryWorld(kit: [(Stuff.Type.apple, 2)]);
        var input = InputCenter.instance!;
        input.Set8();
        world.Step();
        // Set8 chose the last cell, index 8, so one step right has to land on 0; 9 would point
        // past the nine cells.
        input.Right();
        world.Step();
        Assert.Equal(0, world.Parts.Selector.SelectCount);
        // The number wrapped in the frame before. The target cell and highlight must follow in
        // this one and the hands in the next, which shows that wrapping costs no extra frame.
        world.Step();
        Assert.Same(world.Parts.Hotbar[0], world.Parts.Selector.TargetSlot);
        Assert.True(world.Parts.Selector.select[0]!.ActiveSelf);
        world.Step();
        Assert.Equal((int)Stuff.Type.apple, world.Hands.ItemID);
    }
}
