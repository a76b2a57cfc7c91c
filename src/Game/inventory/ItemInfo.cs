namespace Blockyard.Game;

/// <summary>
/// The tooltip that follows the pointer and describes the item under it: name (coloured by its unit
/// value), description, durability and worth, or the price of a good.
/// </summary>
public sealed class ItemInfo : Component
{
    public const string WorthLine = "bag.worth";
    public const string PriceLine = "bag.price";
    public const string DurableLine = "bag.durability";

    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color White = new(1f, 1f, 1f, 1f);
    public static readonly Color Cyan = new(0f, 1f, 1f, 1f);
    public static readonly Color Yellow = new(1f, 1f, 0f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);

    public static ItemInfo? Instance;
    private RectTransform? thisRectTrans;
    public Text? ItemName;
    public Text? ItemDescription;
    public Text? ItemValue;
    public Text? ItemDurable;
    public GameObject? DescriptionText;
    public GameObject? DurableText;
    public GameObject? parentt;
    public RectTransform?[] ImmediateFreshSizeContent = [];

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() => thisRectTrans = GameObject.GetComponent<RectTransform>();

    protected override void OnUpdate()
    {
        if (!thisRectTrans.IsMissing())
            PointerPlace.Follow(thisRectTrans, Input.PointerPosition);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Shows the tooltip with the item's worth; an empty record shows nothing.</summary>
    public void ChangeText(ItemInformation iteminfo) =>
        Show(iteminfo, Lang.F(WorthLine, Number(ItemWorth.Tooltip(iteminfo))));

    /// <summary>Shows the tooltip of a good with its price.</summary>
    public void ChangeText_store(ItemInformation iteminfo, int buyValue) =>
        Show(iteminfo, Lang.F(PriceLine, Number(buyValue)));

    public void OnSlotOut() => parentt.SetActiveIfThere(false);

    /// <summary>The colour of an item's name by its unit value; null leaves the colour as it was.</summary>
    public static Color? NameColor(int unitValue) => unitValue switch
    {
        <= 0 => null,
        1 => Grey,
        <= 3 => White,
        <= 9 => Cyan,
        <= 19 => Yellow,
        _ => Red,
    };

    private void Show(ItemInformation iteminfo, string worthLine)
    {
        if (iteminfo.ItemID == 0)
            return;
        parentt.SetActiveIfThere(true);
        var hasDescription = iteminfo.ItemDescription.Length > 0;
        DescriptionText.SetActiveIfThere(hasDescription);
        if (hasDescription && !ItemDescription.IsMissing())
            ItemDescription.Key = iteminfo.ItemDescription;
        var hasDurability = iteminfo.ItemMaxDurable != 1;
        DurableText.SetActiveIfThere(hasDurability);
        if (hasDurability && !ItemDurable.IsMissing())
            ItemDurable.Value = Lang.F(DurableLine, Number(iteminfo.ItemDurable), Number(iteminfo.ItemMaxDurable));
        if (!ItemName.IsMissing())
            ItemName.Key = iteminfo.ItemName;
        if (!ItemValue.IsMissing())
            ItemValue.Value = worthLine;
        // Rebuilt now, so the box fits the new texts in this very frame.
        foreach (var rect in ImmediateFreshSizeContent)
        {
            if (!rect.IsMissing())
                Engine.Ui.RebuildLayout(rect);
        }
        if (!ItemName.IsMissing() && NameColor(iteminfo.ItemValue) is { } color)
            ItemName.Color = color;
    }

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
