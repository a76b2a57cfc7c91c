namespace Blockyard.Game;

/// <summary>
/// What a record is worth in the exchanger: unit value × amount, scaled by the durability left,
/// truncated to a whole number in 32-bit floating point. A sale takes the ratio first, the tooltip the
/// product first, so the two can differ by 1 where the ratio is not exact.
/// </summary>
public static class ItemWorth
{
    public static int Sale(ItemInformation info) =>
        (int)((float)info.ItemDurable / info.ItemMaxDurable * (float)(info.ItemValue * info.ItemAmount));

    public static int Tooltip(ItemInformation info) =>
        (int)((float)(info.ItemValue * info.ItemAmount) * info.ItemDurable / info.ItemMaxDurable);
}
