/*
 * Checks the tooltip's texts, hidden lines and name colour, mostly by calling ChangeText,
 * ChangeText_store and OnSlotOut directly, with no slot being pointed at. Records come from the
 * Item helper and the results are read off the tooltip's own text elements. The last test moves
 * the pointer instead and checks the tooltip's position.
 */
namespace Blockyard.Game.Tests.Inventory;

public sealed class TooltipTests
{
    /// <summary>
    /// The id only has to differ from 0, as a record without an id shows nothing. The defaults
    /// describe an unworn single item whose durability line stays hidden.
    /// </summary>
    private static ItemInformation Item(string name, string description, int value, int amount = 1, int durable = 1, int maxDurable = 1) => new()
    {
        ItemID = 5,
        ItemName = name,
        ItemDescription = description,
        ItemValue = value,
        ItemAmount = amount,
        ItemDurable = durable,
        ItemMaxDurable = maxDurable,
    };

    [Fact]
    public void TheLinesOfAWornToolWithADescription()
    {
        using var world = new InventoryWorld();
        var tip = world.Parts.Tooltip;

        tip.ChangeText(Item("铁剑", "锋利", 10, durable: 12, maxDurable: 59));

        Assert.True(tip.parentt!.ActiveSelf);
        Assert.Equal("铁剑", tip.ItemName!.Value);
        Assert.True(tip.DescriptionText!.ActiveSelf);
        Assert.Equal("锋利", tip.ItemDescription!.Value);
        Assert.True(tip.DurableText!.ActiveSelf);
        Assert.Equal("耐久:12/59", tip.ItemDurable!.Value);
        // The value shown shrinks with wear: 10 × 12 / 59 is about 2.03, shown as 2.
        Assert.Equal("价值:2", tip.ItemValue!.Value);
        // The colour goes by the unworn value of 10, which is yellow; the worn value of 2 would
        // give white.
        Assert.Equal(ItemInfo.Yellow, tip.ItemName.Color);
    }

    [Fact]
    public void NoDurabilityAndNoDescriptionHideTheirLinesAndAGoodShowsItsPrice()
    {
        using var world = new InventoryWorld();
        var tip = world.Parts.Tooltip;

        tip.ChangeText_store(Item("空瓶", "", 1, amount: 3), 7);

        Assert.False(tip.DescriptionText!.ActiveSelf);
        Assert.False(tip.DurableText!.ActiveSelf);
        // The price passed in is shown, not the record's value of 1 or the 3 for the whole stack.
        Assert.Equal("价格:7", tip.ItemValue!.Value);

        tip.OnSlotOut();
        Assert.False(tip.parentt!.ActiveSelf);
    }

    [Fact]
    public void AnEmptyRecordShowsNothing()
    {
        using var world = new InventoryWorld();
        var tip = world.Parts.Tooltip;
        // Leaves a known name behind and the tooltip hidden, so that the empty record can be seen
        // to change neither.
        tip.ChangeText(Item("骨头", "", 2));
        tip.OnSlotOut();

        tip.ChangeText(new ItemInformation { ItemName = "nothing" });

        Assert.False(tip.parentt!.ActiveSelf);
        Assert.Equal("骨头", tip.ItemName!.Value);
    }

    /// <summary>
    /// The cases sit on the edges of the bands: 1 is grey, 2 to 3 white, 4 to 9 cyan, 10 to 19
    /// yellow, and 20 upwards red.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 0.5f, 0.5f)]
    [InlineData(2, 1f, 1f, 1f)]
    [InlineData(3, 1f, 1f, 1f)]
    [InlineData(4, 0f, 1f, 1f)]
    [InlineData(9, 0f, 1f, 1f)]
    [InlineData(10, 1f, 1f, 0f)]
    [InlineData(19, 1f, 1f, 0f)]
    [InlineData(20, 1f, 0f, 0f)]
    [InlineData(300, 1f, 0f, 0f)]
    public void TheNameIsColouredByTheUnitValue(int value, float r, float g, float b)
    {
        using var world = new InventoryWorld();
        world.Parts.Tooltip.ChangeText(Item("x", "", value));
        Assert.Equal(new Color(r, g, b, 1f), world.Parts.Tooltip.ItemName!.Color);
    }

    [Fact]
    public void AnItemOfValueZeroKeepsTheColourOfThePreviousTooltip()
    {
        using var world = new InventoryWorld();
        var tip = world.Parts.Tooltip;
        tip.ChangeText(Item("金剑", "", 8));
        // 0 lies below the lowest band, so no colour is set and the cyan of 8 stays, while the
        // name and value are rewritten.
        tip.ChangeText(Item("废物", "", 0));
        Assert.Equal(ItemInfo.Cyan, tip.ItemName!.Color);
        Assert.Equal("废物", tip.ItemName.Value);
        Assert.Equal("价值:0", tip.ItemValue!.Value);
    }

    [Fact]
    public void TheTooltipFollowsThePointer()
    {
        using var world = new InventoryWorld();
        world.Input.Pointer = new Vec2(300f, 200f);
        world.Step();
        // Measures the tooltip's own object, not its parentt, and no item has been shown.
        // Positions are compared to one decimal place.
        var at = world.ScreenCentre(world.Parts.Tooltip.GameObject);
        Assert.Equal(300f, at.X, 1);
        Assert.Equal(200f, at.Y, 1);
    }
}
