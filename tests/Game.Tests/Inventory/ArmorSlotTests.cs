/*
 * Checks the four armour slots: putting gold pieces on and taking them off by click, refusing
 * wrong ones, and wearing them down when the player is hit. A piece moves between the pointer's
 * record and the slot's, and the slot keeps ArmValue and GoldCount on the player's hands in line
 * with it. When the world has a body, Player_Steve takes its total armour from those values during
 * a step, so tests step before reading it.
 */
namespace Blockyard.Game.Tests.Inventory;

public sealed class ArmorSlotTests
{
    /// <summary>
    /// In slot order, so that one index picks the slot, its piece and its entries in ArmValue and
    /// GoldCount.
    /// </summary>
    private static readonly Stuff.Type[] Pieces = [Stuff.Type.gold_helmet, Stuff.Type.gold_armour, Stuff.Type.gold_legging, Stuff.Type.gold_shoes];

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 5)]
    [InlineData(2, 3)]
    [InlineData(3, 1)]
    public void PuttingAPieceOnAndTakingItOff(int place, int value)
    {
        using var world = new InventoryWorld();
        world.OpenBag();
        var slot = world.Parts.ArmorSlots[place];
        // The empty picture is remembered now, because the slot must show this same sprite again
        // once the piece is off.
        var empty = slot.DefaultSprite;
        world.Carry(Pieces[place]);
        // Keeps hold of the pointer's record so that it can be compared with the slot's after the
        // click.
        var carried = world.Pointer;

        world.ClickOn(slot.GameObject);

        Assert.Equal(value, world.Hands.ArmValue[place]);
        Assert.Equal(1, world.Hands.GoldCount[place]);
        Assert.True(world.Hands.IsGoldArm);
        Assert.Equal((int)Pieces[place], slot.info.ItemID);
        // The slot has a record of its own, so clearing the pointer cannot blank the piece just
        // put on.
        Assert.NotSame(carried, slot.info);
        Assert.Equal(0, world.Pointer.ItemID);
        Assert.Same(slot.info.sprite, slot.GetComponent<Image>()!.Sprite);

        // The pointer is empty now, which makes the same click take the piece off.
        world.ClickOn(slot.GameObject);

        Assert.Equal(0, world.Hands.ArmValue[place]);
        Assert.Equal(0, world.Hands.GoldCount[place]);
        Assert.False(world.Hands.IsGoldArm);
        Assert.Equal((int)Pieces[place], world.Pointer.ItemID);
        Assert.Equal(0, slot.info.ItemID);
        Assert.Same(empty, slot.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void AWrongPieceIsRefusedAndStaysOnThePointer()
    {
        using var world = new InventoryWorld();
        world.OpenBag();
        world.Carry(Stuff.Type.gold_armour);
        world.ClickOn(world.Parts.ArmorSlots[0].GameObject);
        Assert.Equal((int)Stuff.Type.gold_armour, world.Pointer.ItemID);
        Assert.Equal(0, world.Parts.ArmorSlots[0].info.ItemID);
        Assert.Equal(0, world.Hands.ArmValue[0]);

        // Slot 3 is tried with an item that is no armour at all. The amount stays at 3, so a
        // refused click uses nothing up.
        world.Carry(Stuff.Type.bone, 3);
        world.ClickOn(world.Parts.ArmorSlots[3].GameObject);
        Assert.Equal(3, world.Pointer.ItemAmount);
        Assert.Equal(0, world.Parts.ArmorSlots[3].info.ItemID);
    }

    [Fact]
    public void ClickingAWornSlotWithSomethingCarriedNeverTakesThePieceOff()
    {
        using var world = new InventoryWorld(armour: [true, false, false, false]);
        var slot = world.Parts.ArmorSlots[0];
        world.OpenBag();
        // The low durability marks the worn piece, so it can be told from a new one of the same
        // kind.
        slot.info.ItemDurable = 10;

        world.Carry(Stuff.Type.bone);
        world.ClickOn(slot.GameObject);
        Assert.Equal(10, slot.info.ItemDurable);
        Assert.Equal((int)Stuff.Type.bone, world.Pointer.ItemID);

        // The same kind of piece replaces the worn one, which is lost.
        world.Carry(Stuff.Type.gold_helmet);
        world.ClickOn(slot.GameObject);
        // Full durability shows that the slot now holds the new helmet. The pointer ends up empty,
        // so the old one is not handed back.
        Assert.Equal(slot.info.ItemMaxDurable, slot.info.ItemDurable);
        Assert.Equal(0, world.Pointer.ItemID);
        Assert.Equal(2, world.Hands.ArmValue[0]);
    }

    [Fact]
    public void ASlotCanStartWearingItsGoldPiece()
    {
        using var world = new InventoryWorld(armour: [true, true, true, true]);
        // The flags given to InventoryWorld dress the slots without a click, yet the hands must
        // show the same values as if the pieces had been put on by hand.
        Assert.Equal([2, 5, 3, 1], world.Hands.ArmValue);
        Assert.Equal([1, 1, 1, 1], world.Hands.GoldCount);
        Assert.True(world.Hands.IsGoldArm);
        for (var place = 0; place < 4; place++)
        {
            var info = world.Parts.ArmorSlots[place].info;
            Assert.Equal((int)Pieces[place], info.ItemID);
            Assert.Equal(info.ItemMaxDurable, info.ItemDurable);
            Assert.True(info.ItemMaxDurable > 1);
        }
    }

    [Fact]
    public void EveryHitWearsEachPieceAndAPieceAtOneFallsOffAtOnce()
    {
        using var world = new InventoryWorld(armour: [true, true, true, true], withBody: true);
        var body = Player_Steve.Instance!;
        var slots = world.Parts.ArmorSlots;
        var full = slots.Select(s => s.info.ItemMaxDurable).ToArray();
        // One hit is all the shoes have left, while the other pieces keep their full durability
        // for comparison.
        slots[3].info.ItemDurable = 1;
        world.Step();
        // The full set adds up as 2 + 5 + 3 + 1 = 11.
        Assert.Equal(11, body.ArmValue);

        // A hit of 5 with the full set costs 2; a hit of 1 costs nothing but still wears.
        body.Hurt(5);
        world.Step();
        Assert.Equal(18, body.Health);
        Assert.Equal(full[0] - 1, slots[0].info.ItemDurable);
        Assert.Equal(full[2] - 1, slots[2].info.ItemDurable);
        Assert.Equal(0, slots[3].info.ItemID);
        Assert.Same(slots[3].DefaultSprite, slots[3].GetComponent<Image>()!.Sprite);
        Assert.Equal(0, world.Hands.ArmValue[3]);
        Assert.Equal(0, world.Hands.GoldCount[3]);
        // The body is one step behind the hands: the shoes' value is gone from ArmValue after the
        // hit's own step, and the total falls from 11 to 10 in the next.
        world.Step();
        Assert.Equal(10, body.ArmValue);

        world.Host.StepSeconds(0.5f);
        body.Hurt(1);
        world.Step();
        Assert.Equal(18, body.Health);
        Assert.Equal(full[0] - 2, slots[0].info.ItemDurable);
        // The empty shoes slot takes the hit on its blank record and stays empty.
        Assert.Equal(0, slots[3].info.ItemID);
        Assert.Equal(1, slots[3].info.ItemDurable);
        Assert.True(world.Hands.IsGoldArm);
    }

    [Fact]
    public void TheWholeSetWornOutLeavesNoGoldMark()
    {
        using var world = new InventoryWorld(armour: [true, true, true, true], withBody: true);
        foreach (var slot in world.Parts.ArmorSlots)
            slot.info.ItemDurable = 1;
        // One hit is enough to break the whole set, as it wears all four slots together. The gold
        // mark has to go once the last piece is gone.
        Player_Steve.Instance!.Hurt(3);
        world.Step(2);
        Assert.Equal([0, 0, 0, 0], world.Hands.ArmValue);
        Assert.False(world.Hands.IsGoldArm);
        Assert.All(world.Parts.ArmorSlots, s => Assert.Equal(0, s.info.ItemID));
    }

    [Fact]
    public void TheDurabilityBarShowsOnlyWhileAPieceIsWorn()
    {
        using var world = new InventoryWorld(armour: [true, false, false, false]);
        var slot = world.Parts.ArmorSlots[0];
        // Entry 0 is the object that is switched on and off, and entry 1 carries the image whose
        // colour and fill show the durability.
        var back = slot.DurableBar[0]!;
        var bar = slot.DurableBar[1]!.GetComponent<Image>()!;
        Assert.False(back.ActiveSelf);

        // Whole-number division may land slightly under a quarter, so the fill expected below is
        // worked out from the actual values and not written as 0.25.
        slot.info.ItemDurable = slot.info.ItemMaxDurable / 4;
        world.Step();
        Assert.True(back.ActiveSelf);
        Assert.Equal(DurabilityBar.Yellow, bar.Color);
        // The cast comes before the division, since dividing the two whole numbers would give 0.
        Assert.Equal((float)slot.info.ItemDurable / slot.info.ItemMaxDurable, bar.FillAmount, 4);
    }
}
