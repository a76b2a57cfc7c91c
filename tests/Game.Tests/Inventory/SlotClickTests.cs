/*
 * Plays mouse clicks on inventory slots in a headless battle scene and checks what ends up in the
 * slot, on the pointer and on screen. Each test builds its own InventoryWorld, opens the bag,
 * places records directly in a slot or on the pointer, and then clicks. ClickSlot first moves the
 * pointer and steps a frame so that the slot is entered, and only then presses. SlotRecord and
 * Pointer return whatever record is there at the time of the call, so results are read again after
 * each click.
 */
namespace Blockyard.Game.Tests.Inventory;

public sealed class SlotClickTests
{
    private const Stuff.Type None = Stuff.Type.empty;
    private const Stuff.Type Arrow = Stuff.Type.arrow;
    private const Stuff.Type Bone = Stuff.Type.bone;

    /// <summary>
    /// The columns are slot and pointer before, the button (0 left, 1 right), then slot and pointer
    /// after. No click makes or loses items: 30 and 40 arrows become 64 and 6, and 7 split by a
    /// right click become 4 and 3.
    /// </summary>
    [Theory]
    // take a stack onto the empty pointer
    [InlineData(Arrow, 10, None, 0, 0, None, 0, Arrow, 10)]
    // drop the pointer's stack into an empty slot
    [InlineData(None, 0, Arrow, 10, 0, Arrow, 10, None, 0)]
    // swap two kinds
    [InlineData(Bone, 3, Arrow, 5, 0, Arrow, 5, Bone, 3)]
    // merge within the limit: everything goes into the slot
    [InlineData(Arrow, 30, Arrow, 20, 0, Arrow, 50, None, 0)]
    // merge past the limit of 64: the slot ends full, the pointer keeps the rest
    [InlineData(Arrow, 30, Arrow, 40, 0, Arrow, 64, Arrow, 6)]
    [InlineData(Arrow, 64, Arrow, 64, 0, Arrow, 64, Arrow, 64)]
    // split in half, rounded down onto the pointer
    [InlineData(Arrow, 7, None, 0, 1, Arrow, 4, Arrow, 3)]
    [InlineData(Arrow, 64, None, 0, 1, Arrow, 32, Arrow, 32)]
    // take the last one
    [InlineData(Arrow, 1, None, 0, 1, None, 0, Arrow, 1)]
    // a right click while the pointer carries something, or on an empty slot, does nothing
    [InlineData(Arrow, 7, Bone, 2, 1, Arrow, 7, Bone, 2)]
    [InlineData(Arrow, 7, Arrow, 2, 1, Arrow, 7, Arrow, 2)]
    [InlineData(None, 0, None, 0, 1, None, 0, None, 0)]
    public void ClickOnASlot(Stuff.Type slotItem, int slotAmount, Stuff.Type pointerItem, int pointerAmount, int button,
        Stuff.Type slotAfter, int slotAmountAfter, Stuff.Type pointerAfter, int pointerAmountAfter)
    {
        using var world = new InventoryWorld();
        world.OpenBag();
        // An amount of 0 stands for "leave it as the world built it", which with no kit is empty.
        if (slotAmount > 0)
            world.Put(12, slotItem, slotAmount);
        if (pointerAmount > 0)
            world.Carry(pointerItem, pointerAmount);

        world.ClickSlot(12, button);

        Assert.Equal(((int)slotAfter, slotAmountAfter), (world.SlotRecord(12).ItemID, world.SlotRecord(12).ItemAmount));
        Assert.Equal(((int)pointerAfter, pointerAmountAfter), (world.Pointer.ItemID, world.Pointer.ItemAmount));
        // The icon stays in place and is hidden through its alpha alone, so an emptied slot must
        // drop to 0.
        Assert.Equal((int)slotAfter != 0 ? 1f : 0f, world.Parts.Slots[12].image!.Color.A);
        // The count is written only from 2 upwards: 4 arrows show "4", a single one shows an empty
        // text.
        Assert.Equal(slotAmountAfter > 1 ? slotAmountAfter.ToString(System.Globalization.CultureInfo.InvariantCulture) : "",
            world.Parts.Slots[12].AmountText!.Value);
    }

    [Fact]
    public void MergingTwoWornToolsOfAKindSwapsTheirDurability()
    {
        using var world = new InventoryWorld();
        world.OpenBag();
        world.Put(3, Stuff.Type.iron_sword);
        // Put gives the slot a full-durability record; SlotRecord returns that same object, so the
        // wear can be set on it.
        world.SlotRecord(3).ItemDurable = 100;
        world.Carry(Stuff.Type.iron_sword);
        world.Pointer.ItemDurable = 40;

        world.ClickSlot(3);

        // Both amounts stay at 1, since neither sword can take the other into its stack. Only the
        // durability shows that the click did anything: 100 and 40 have changed places.
        Assert.Equal((1, 40), (world.SlotRecord(3).ItemAmount, world.SlotRecord(3).ItemDurable));
        Assert.Equal((1, 100), (world.Pointer.ItemAmount, world.Pointer.ItemDurable));
    }

    [Fact]
    public void AClickWithoutThePointerOverTheSlotChangesNothing()
    {
        using var world = new InventoryWorld();
        world.OpenBag();
        world.Put(12, Arrow, 10);
        // The pointer rests on the neighbouring slot for a frame before the press, so slot 13 is
        // the one entered. The two frames afterwards cover the press and its release.
        world.Input.Pointer = world.ScreenCentre(world.Parts.Slots[13].GameObject);
        world.Step();
        world.Input.Click();
        world.Step(2);

        Assert.Equal(10, world.SlotRecord(12).ItemAmount);
        Assert.Equal(0, world.Pointer.ItemID);
        Assert.False(world.Parts.Slots[12].MouseEnter);
        Assert.True(world.Parts.Slots[13].MouseEnter);
    }

    [Fact]
    public void RecordsAreCopiedNeverSharedBetweenSlotAndPointer()
    {
        using var world = new InventoryWorld();
        world.OpenBag();
        world.Put(12, Arrow, 7);
        // Kept from before the click, so that both halves can be compared with the object they
        // came from.
        var original = world.SlotRecord(12);

        world.ClickSlot(12, button: 1);
        var half = world.Pointer;
        var rest = world.SlotRecord(12);
        Assert.NotSame(original, half);
        Assert.NotSame(original, rest);
        Assert.NotSame(half, rest);
        // Changing one half shows up in the other if they share a record; the rest must still hold
        // 4 of the 7.
        half.ItemAmount = 1;
        Assert.Equal(4, rest.ItemAmount);

        // Dropping it back into another slot leaves two independent records too.
        world.ClickSlot(20);
        Assert.NotSame(half, world.SlotRecord(20));
        world.SlotRecord(20).ItemAmount = 9;
        Assert.Equal(4, world.SlotRecord(12).ItemAmount);
        // Only the record is copied. The sprite is one shared object, so changing it would show in
        // each record that uses it.
        Assert.Same(original.sprite, world.SlotRecord(20).sprite);
    }

    [Fact]
    public void ShiftClickSellsTheWholeStackOnlyWhileTheExchangerIsOpen()
    {
        using var world = new InventoryWorld(buildIndex: 1);
        world.OpenBag();
        Assert.False(world.Parts.Intro.IsExchange);
        world.Put(12, Stuff.Type.spider_eye, 5);

        // With the exchanger closed, a shift click neither sells nor picks up the stack: the slot,
        // pointer and takings all stay as they were.
        world.ClickSlot(12, shift: true);
        Assert.Equal(5, world.SlotRecord(12).ItemAmount);
        Assert.Equal(0, world.Pointer.ItemID);
        Assert.Equal(0, world.Parts.Intro.Value);

        world.Parts.Intro.ExchangerButton();
        world.ClickSlot(12, shift: true);
        Assert.Equal(0, world.SlotRecord(12).ItemAmount);
        Assert.Equal(0, world.SlotRecord(12).ItemID);
        Assert.Equal(0, world.Pointer.ItemID);
        // Five spider eyes sold at 3 each.
        Assert.Equal(15, world.Parts.Intro.Value);
    }

    [Fact]
    public void PointingAtASlotLightsItsFrameAndShowsTheTooltip()
    {
        using var world = new InventoryWorld();
        world.OpenBag();
        world.Put(12, Bone, 2);
        var light = world.Parts.Slots[12].targetHighLight!;

        world.Input.Pointer = world.ScreenCentre(world.Parts.Slots[12].GameObject);
        // Frames have to pass before the hover reaches the frame light and the tooltip, so nothing
        // is checked straight after the pointer moves.
        world.Step(2);
        Assert.True(light.isHighLight);
        Assert.Equal(0.3f, light._image!.Color.A);
        Assert.True(world.Parts.Tooltip.parentt!.ActiveSelf);

        // The test relies on this corner of the screen being clear of slots.
        world.Input.Pointer = new Vec2(5f, 5f);
        world.Step(2);
        Assert.False(light.isHighLight);
        Assert.Equal(0f, light._image!.Color.A);
        Assert.False(world.Parts.Tooltip.parentt!.ActiveSelf);
    }
}
