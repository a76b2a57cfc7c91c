namespace Blockyard.Game;

/// <summary>The exchanger's intake: turns items into exchange value.</summary>
public sealed class ExchangerEnter : Component
{
    public static ExchangerEnter? Instance;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The intake area: sells what the pointer carries.</summary>
    public void AddValue()
    {
        if (ItemDrag.Instance is not { } pointer || pointer.iteminfo.ItemID == 0 || Intro.instance is not { } panel)
            return;
        panel.AddValue(ItemWorth.Sale(pointer.iteminfo));
        pointer.iteminfo = new ItemInformation();
    }

    /// <summary>A Shift-click sale of a slot's stack; the slot clears itself afterwards.</summary>
    public void AddValueForFast(ItemInformation info)
    {
        if (info.ItemID == 0 || Intro.instance is not { } panel)
            return;
        panel.AddValue(ItemWorth.Sale(info));
    }
}
