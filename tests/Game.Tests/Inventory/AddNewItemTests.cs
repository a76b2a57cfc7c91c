/*
 * Checks where the inventory puts a new item and how it keeps track of being full and of holding
 * arrows. Each test fills the 36 slots of an InventoryWorld directly through Put, calls AddNewItem
 * or steps the world, and reads the slot records back. AddNewItem shows its result at once,
 * whereas ItemFull, HasArrow and targetArrow are read only after a step.
 */
namespace Blockyard.Game.Tests.Inventory;

public sealed class AddNewItemTests
{
    [Fact]
    public void AnItemGoesOntoTheFirstStackOfItsKindWithRoomBeforeAnyEmptySlot()
    {
        using var world = new InventoryWorld();
        var inventory = world.Parts.Inventory;
        // Slot 3 is the only empty slot and comes before the stacks at 7 and 20, so a search that
        // preferred empty slots would be caught. Slot 2 holds bones but is full at 64, so the 2
        // new ones go to slot 7 and make 12.
        for (var i = 0; i < 36; i++)
            world.Put(i, Stuff.Type.coal);
        world.Parts.Slots[3].CleanItem();
        world.Put(2, Stuff.Type.bone, 64);
        world.Put(7, Stuff.Type.bone, 10);
        world.Put(20, Stuff.Type.bone, 5);

        inventory.AddNewItem(world.Record(Stuff.Type.bone, 2));

        Assert.Equal(64, world.SlotRecord(2).ItemAmount);
        Assert.Equal(12, world.SlotRecord(7).ItemAmount);
        Assert.Equal(5, world.SlotRecord(20).ItemAmount);
        Assert.Equal(0, world.SlotRecord(3).ItemID);

        // With slot 7 turned to coal, slot 20 has the only bone stack with room and grows from 5
        // to 7. Slot 3 stays empty even now.
        world.Put(7, Stuff.Type.coal);
        inventory.AddNewItem(world.Record(Stuff.Type.bone, 2));
        Assert.Equal(7, world.SlotRecord(20).ItemAmount);
        Assert.Equal(0, world.SlotRecord(3).ItemID);
    }

    /// <summary>
    /// A stack needs room for only one more to be chosen, and then it takes everything: 60 and 10
    /// become 70, past the limit of 64, with nothing split off. The row starting at 0 has no stack,
    /// so the item goes to slot 0.
    /// </summary>
    [Theory]
    [InlineData(60, 10, 70)]
    [InlineData(63, 1, 64)]
    [InlineData(0, 5, 5)]
    public void TheWholeAmountGoesOnEvenPastTheLimit(int before, int added, int after)
    {
        using var world = new InventoryWorld();
        if (before > 0)
            world.Put(4, Stuff.Type.arrow, before);

        world.Parts.Inventory.AddNewItem(world.Record(Stuff.Type.arrow, added));

        var slot = before > 0 ? 4 : 0;
        Assert.Equal(after, world.SlotRecord(slot).ItemAmount);
    }

    [Fact]
    public void ANewKindTakesTheFirstEmptySlotAndKeepsTheRecordItWasGiven()
    {
        using var world = new InventoryWorld();
        world.Put(0, Stuff.Type.apple);
        world.Put(1, Stuff.Type.apple, 64);
        var record = world.Record(Stuff.Type.apple, 3);

        world.Parts.Inventory.AddNewItem(record);

        // Merging adds the amount to the record already in the slot, 1 and 3 making 4, and the
        // record passed in is not kept.
        Assert.Equal(4, world.SlotRecord(0).ItemAmount);
        Assert.NotSame(record, world.SlotRecord(0));
        Assert.Equal(0, world.SlotRecord(2).ItemID);

        var sword = world.Record(Stuff.Type.iron_sword);
        world.Parts.Inventory.AddNewItem(sword);
        // An empty slot takes the very object it was given, so a caller that changes the record
        // afterwards changes the slot too.
        Assert.Same(sword, world.SlotRecord(2));
    }

    [Fact]
    public void WithEverySlotTakenAndNoRoomTheItemIsDropped()
    {
        using var world = new InventoryWorld();
        for (var i = 0; i < 36; i++)
            world.Put(i, Stuff.Type.iron_sword);

        // No exception and no return value tell the caller that the item was lost. HasRoomFor is
        // the way to find out beforehand.
        world.Parts.Inventory.AddNewItem(world.Record(Stuff.Type.bone));

        Assert.All(Enumerable.Range(0, 36), i => Assert.Equal((int)Stuff.Type.iron_sword, world.SlotRecord(i).ItemID));
        Assert.False(world.Parts.Inventory.HasRoomFor(world.Record(Stuff.Type.bone)));
    }

    [Fact]
    public void TheInventoryIsFullOnlyWhenAll36SlotsHoldSomethingEvenIfStacksHaveRoom()
    {
        using var world = new InventoryWorld();
        for (var i = 0; i < 35; i++)
            world.Put(i, Stuff.Type.bone, 3);
        // ItemFull is worked out during a step, so each change to the slots is followed by one
        // before it is read.
        world.Step();
        Assert.False(world.Parts.Inventory.ItemFull);

        world.Put(35, Stuff.Type.bone, 3);
        world.Step();
        Assert.True(world.Parts.Inventory.ItemFull);
        // Full and having room are separate questions: no slot is empty, yet a stack of 3 bones
        // can still take more.
        Assert.True(world.Parts.Inventory.HasRoomFor(world.Record(Stuff.Type.bone)));

        world.Parts.Slots[17].CleanItem();
        world.Step();
        Assert.False(world.Parts.Inventory.ItemFull);
    }

    [Fact]
    public void ArrowsAreFoundInTheFirstSlotHoldingThemAndTheOldSlotIsKeptWhenTheyRunOut()
    {
        using var world = new InventoryWorld();
        var inventory = world.Parts.Inventory;
        world.Step();
        Assert.False(inventory.HasArrow);
        Assert.Null(inventory.targetArrow);

        world.Put(9, Stuff.Type.arrow, 1);
        world.Put(30, Stuff.Type.arrow, 5);
        world.Step();
        Assert.True(inventory.HasArrow);
        Assert.Same(world.Parts.Slots[9], inventory.targetArrow);

        // The bow uses one: the slot clears itself and the next frame finds the arrows in slot 30.
        world.SlotRecord(9).ItemAmount--;
        world.Step(2);
        Assert.Same(world.Parts.Slots[30], inventory.targetArrow);

        // No arrows are left anywhere this time. targetArrow still points at slot 30 afterwards,
        // so code has to ask HasArrow first and cannot rely on a null.
        world.SlotRecord(30).ItemAmount = 0;
        world.Step(2);
        Assert.False(inventory.HasArrow);
        Assert.Same(world.Parts.Slots[30], inventory.targetArrow);
    }

    [Fact]
    public void SlotsFollowTheChildrenOfTheInventoryInOrder()
    {
        using var world = new InventoryWorld();
        var inventory = world.Parts.Inventory;
        Assert.Equal(world.Parts.Slots, inventory.slots);
        Assert.Equal(36, inventory.slots.Length);
        // A slot's number is its place among the inventory's children, so reordering them would
        // renumber the slots. The highlights are paired with the slots by the same index.
        Assert.All(Enumerable.Range(0, 36), i => Assert.Same(inventory.Transform.Children[i].GameObject, inventory.slots[i].GameObject));
        Assert.Equal(world.Parts.Slots, world.Parts.Intro.slots);
        Assert.All(Enumerable.Range(0, 36), i => Assert.Same(world.Parts.Intro.highLights[i], world.Parts.Slots[i].targetHighLight));
    }
}
