namespace Blockyard.Game;

/// <summary>One item or stack of items; every owner keeps its own copy.</summary>
[CopyByValue]
public sealed class ItemInformation : ICloneable
{
    public int ItemID;
    public int ItemAmount;
    public int MaxAmount = 64;
    public Sprite? sprite;
    public int ItemDurable = 1;
    public int ItemMaxDurable = 1;
    /// <summary>The item's name and description as keys into the language tables, read when the tooltip shows them.</summary>
    public string ItemName = "";
    public string ItemDescription = "";
    public int ItemValue;

    public object Clone() => MemberwiseClone();

    public ItemInformation ShallowClone() => (ItemInformation)MemberwiseClone();
}
