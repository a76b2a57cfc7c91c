/*
 * Covers the exchanger: what a record is worth, selling through the intake, buying goods, the
 * value bar and whether the exchanger starts open. Selling adds an item's worth to Intro.Value,
 * and buying takes a good's price from it and puts a copy of the good into the inventory. Tests
 * that click open the bag first, then work through the intake or the goods on screen. Intro.Value
 * can be set directly, but the bar and the colours of the goods catch up only in the next Step.
 */
namespace Blockyard.Game.Tests.Inventory;

public sealed class ExchangerTests
{
    /// <summary>
    /// Worth is value times amount times the share of durability left, with the fraction cut off:
    /// 10 x 1 x 30/60 = 5. A value of 0 stays 0 however large the stack.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 1, 1, 15, 15)]
    [InlineData(10, 1, 30, 60, 5, 5)]
    // The sale takes the ratio first, the tooltip the product first: they part by one here.
    [InlineData(95, 1, 3, 19, 14, 15)]
    [InlineData(0, 64, 1, 1, 0, 0)]
    public void WorthOfARecord(int value, int amount, int durable, int maxDurable, int sale, int tooltip)
    {
        var info = new ItemInformation { ItemID = 1, ItemValue = value, ItemAmount = amount, ItemDurable = durable, ItemMaxDurable = maxDurable };
        // For the third row, 3/19 is held slightly too low as a floating-point ratio, so 95 times
        // it falls just short of 15 and is cut to 14. The tooltip reckons 95 x 3 = 285 first, and
        // 285 / 19 is exactly 15.
        Assert.Equal(sale, ItemWorth.Sale(info));
        Assert.Equal(tooltip, ItemWorth.Tooltip(info));
    }

    [Fact]
    public void TheIntakeSellsWhatThePointerCarriesAndIgnoresAnEmptyPointer()
    {
        using var world = new InventoryWorld();
        world.OpenBag();
        var intake = world.Parts.Intake.GameObject;

        world.ClickOn(intake);
        Assert.Equal(0, world.Parts.Intro.Value);

        world.Carry(Stuff.Type.iron_sword);
        // Half of the iron sword's 120, so the sale brings half its value, 5. The bar then stands
        // at 0.05, which makes its full mark 100.
        world.Pointer.ItemDurable = 60;
        world.ClickOn(intake);
        Assert.Equal(5, world.Parts.Intro.Value);
        Assert.Equal(0, world.Pointer.ItemID);
        Assert.Equal("5", world.Parts.Intro.ValueText!.Value);
        Assert.Equal(0.05f, world.Parts.Intro.Bar!.FillAmount, 4);
    }

    [Fact]
    public void AGoodIsGreyedUntilAffordableAndBuyingPaysAndAddsACopy()
    {
        using var world = new InventoryWorld();
        world.OpenBag();
        // The variable says helmet, but the good is gold_armour. Single also fails the test if the
        // good is missing or offered twice.
        var helmet = world.Parts.Goods.Single(g => g.info.ItemID == (int)Stuff.Type.gold_armour);
        Assert.Equal(20, helmet.Value);
        Assert.Equal("20", helmet.text!.Value);
        // One short of the price of 20. The refused click must leave value, slot and sound
        // untouched, while exactly 20 is enough and leaves 0.
        world.Parts.Intro.Value = 19;
        world.Step();
        Assert.Equal(ExchangerSlots.Unaffordable, helmet.Black!.Color);

        world.ClickOn(helmet.GameObject);
        Assert.Equal(19, world.Parts.Intro.Value);
        Assert.Equal(0, world.SlotRecord(0).ItemID);
        Assert.Equal(0, world.Effects.PlayCount(InventoryWorld.Pop));

        world.Parts.Intro.Value = 20;
        world.Step();
        Assert.Equal(ExchangerSlots.Affordable, helmet.Black!.Color);
        world.ClickOn(helmet.GameObject);
        Assert.Equal(0, world.Parts.Intro.Value);
        Assert.Equal((int)Stuff.Type.gold_armour, world.SlotRecord(0).ItemID);
        Assert.Equal(1, world.Effects.PlayCount(InventoryWorld.Pop));

        // The bought record is the buyer's own: wearing it out leaves the good as it was.
        Assert.NotSame(helmet.info, world.SlotRecord(0));
        world.SlotRecord(0).ItemDurable = 3;
        Assert.Equal(helmet.info.ItemMaxDurable, helmet.info.ItemDurable);
    }

    [Fact]
    public void AGoodOfSeveralComesAsOneStack()
    {
        using var world = new InventoryWorld();
        world.OpenBag();
        var arrows = world.Parts.Goods.Single(g => g.info.ItemID == (int)Stuff.Type.arrow);
        world.Parts.Intro.Value = 100;
        world.ClickOn(arrows.GameObject);
        world.ClickOn(arrows.GameObject);
        // Two purchases give 16, so one sale is a stack of 8 and the second joins the first in
        // slot 0.
        Assert.Equal(16, world.SlotRecord(0).ItemAmount);
        Assert.Equal(100 - 2 * arrows.Value, world.Parts.Intro.Value);
    }

    [Fact]
    public void WithNoRoomForTheGoodNothingIsPaid()
    {
        using var world = new InventoryWorld();
        world.OpenBag();
        // Swords in all 36 slots leave neither a free slot nor a stack for the axe to join. The
        // value of 40 staying whole shows that payment depends on the item finding room.
        for (var i = 0; i < 36; i++)
            world.Put(i, Stuff.Type.iron_sword);
        var axe = world.Parts.Goods.Single(g => g.info.ItemID == (int)Stuff.Type.golden_axe);
        world.Parts.Intro.Value = 40;

        world.ClickOn(axe.GameObject);

        Assert.Equal(40, world.Parts.Intro.Value);
        Assert.Equal(0, world.Effects.PlayCount(InventoryWorld.Pop));
        Assert.True(world.Parts.Inventory.FullNotice!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheValueMayPassItsMaximumWhileTheBarStaysFull()
    {
        using var world = new InventoryWorld();
        world.Parts.Intro.AddValue(150);
        world.Step();
        Assert.Equal(150, world.Parts.Intro.Value);
        // 150 of 100 would fill the bar one and a half times, so the fill is held at 1. The
        // surplus itself is kept: losing 120 leaves 30, hence 0.3 below.
        Assert.Equal(1f, world.Parts.Intro.Bar!.FillAmount);
        world.Parts.Intro.LoseValue(120);
        world.Step();
        Assert.Equal(0.3f, world.Parts.Intro.Bar!.FillAmount, 4);
    }

    /// <summary>
    /// Only build index 1 starts closed; 2 and 11 stand for the later battles. One press of the
    /// button must flip the flag, the panel and the background picture together.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(11, true)]
    public void TheExchangerStartsOpenInEveryBattleButTheFirst(int buildIndex, bool open)
    {
        using var world = new InventoryWorld(buildIndex);
        var intro = world.Parts.Intro;
        Assert.Equal(open, intro.IsExchange);
        Assert.Equal(open, intro.Exchanger!.ActiveSelf);
        Assert.Same(open ? intro.ExChangerSprite : intro.InventorySprite, intro.InventoryImage!.Sprite);

        intro.ExchangerButton();
        world.Step();
        Assert.Equal(!open, intro.IsExchange);
        Assert.Equal(!open, intro.Exchanger!.ActiveSelf);
        Assert.Same(!open ? intro.ExChangerSprite : intro.InventorySprite, intro.InventoryImage!.Sprite);
    }
}
