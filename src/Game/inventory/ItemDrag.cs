namespace Blockyard.Game;

/// <summary>The record the pointer carries while items are moved; a blank record means nothing.</summary>
public sealed class ItemDrag : Component
{
    public const string BarBackground = "底子";
    public const string BarName = "耐久条";

    public static ItemDrag? Instance;
    public Text? text;
    public Image? thisImage;
    public Image? image;
    public GameObject?[] DurableBar = [];
    private Image? Bar;
    public ItemInformation iteminfo = new();

    protected override void OnStart()
    {
        Instance = this;
        thisImage = GameObject.GetComponent<Image>();
        image = thisImage;
        if (!image.IsMissing())
            // The carried icon must never hide the slot under the pointer.
            image.RaycastTarget = false;
        DurableBar = DurabilityBar.Find(Transform, BarBackground, BarName);
        Bar = DurabilityBar.Prepare(DurableBar);
    }

    protected override void OnUpdate()
    {
        ShowTexture();
        if (GameObject.GetComponent<RectTransform>() is { } rect)
            PointerPlace.Follow(rect, Input.PointerPosition);
        if (!image.IsMissing())
            image.Color = iteminfo.ItemAmount <= 0 ? Slot.Hidden : Slot.Shown;
        if (!text.IsMissing())
            text.Value = Slot.AmountLabel(iteminfo.ItemAmount);
    }

    protected override void OnPhysicsStep()
    {
        DurabilityBar.Show(DurableBar, Bar, iteminfo);
        // A carried item that breaks just disappears, without a sound. The pointer is then emptied, so
        // no kind without items is left carried (merging that into a stack of its kind would wipe the stack).
        if (iteminfo.ItemDurable <= 0 && iteminfo.ItemID != 0)
        {
            iteminfo.ItemAmount--;
            if (iteminfo.ItemAmount <= 0)
                CleanItem();
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The pointer takes this record.</summary>
    public void AcceptItemInfo(ItemInformation info) => iteminfo = info;

    /// <summary>The pointer carries nothing.</summary>
    public void CleanItem() => iteminfo = new ItemInformation();

    public void ShowTexture()
    {
        if (!image.IsMissing())
            image.Sprite = iteminfo.sprite;
    }
}
