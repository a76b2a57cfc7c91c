/*
 * Takes its good from the Stuff on start, then compares Value with the balance in Intro.instance
 * on every update to shade the slot. ButtonDown repeats that comparison itself, so the shading is
 * display only. A purchase passes its checks before the balance drops and the item is added.
 */
namespace Blockyard.Game;

/// <summary>One good on offer in the exchanger, bought with exchange value.</summary>
public sealed class ExchangerSlots : Component, IPointerEnterHandler, IPointerExitHandler
{
    public static readonly Color Unaffordable = new(0f, 0f, 0f, 0.4f);
    public static readonly Color Affordable = new(0f, 0f, 0f, 0f);

    private Image? thisimage;
    public int Value;
    public AudioClip? Pop;
    public Image? Black;
    public Text? text;
    public ItemInformation info = new();
    public Stuff? stuff;

    protected override void OnStart()
    {
        thisimage = GameObject.GetComponent<Image>();
        if (stuff != null)
        {
            // Held without cloning, so ButtonDown clones it for each sale.
            info = stuff.Iteminfo;
            if (thisimage != null)
                thisimage.Sprite = info.sprite;
        }
        if (!text.IsMissing())
            text.Value = Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnUpdate()
    {
        // A balance equal to the price is enough: at Value 10, a balance of 9 shades the slot and
        // 10 does not. Without a panel it stays unshaded, yet ButtonDown refuses.
        if (!Black.IsMissing())
            Black.Color = Intro.instance is { } panel && panel.Value < Value ? Unaffordable : Affordable;
    }

    public void OnPointerEnter(PointerEventData eventData) => ItemInfo.Instance?.ChangeText_store(info, Value);

    public void OnPointerExit(PointerEventData eventData) => ItemInfo.Instance?.OnSlotOut();

    /// <summary>Buys one good. With no room for it the purchase is refused, so nothing is paid for nothing.</summary>
    public void ButtonDown()
    {
        if (info.ItemID == 0 || Intro.instance is not { } panel || panel.Value < Value || SlotManager.instance is not { } inventory)
            return;
        if (!inventory.HasRoomFor(info))
        {
            inventory.SayFull();
            return;
        }
        panel.Value -= Value;
        inventory.AddNewItem(info.ShallowClone());
        OneShots.Play(Pop);
    }
}
