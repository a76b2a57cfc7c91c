namespace Blockyard.Game;

/// <summary>
/// One inventory slot: shows its record (icon, amount, durability bar), breaks a worn-out item with a
/// sound, and handles the pointer's clicks on it: take, drop, swap, merge, split in half, take one,
/// and with Shift held and the exchanger open, sell the whole stack.
/// </summary>
public sealed class Slot : Component, IPointerEnterHandler, IPointerExitHandler
{
    public const string BreakSound = "Sound/break";
    public const string BarBackground = "底子";
    public const string BarName = "耐久条";

    public static readonly Color Shown = new(1f, 1f, 1f, 1f);
    public static readonly Color Hidden = new(1f, 1f, 1f, 0f);

    public Text? AmountText;
    public Image? image;
    public bool MouseEnter;
    public Sprite? Transsprite;
    public GameObject?[] DurableBar = [];
    public BagHighLight? targetHighLight;
    private Image? Bar;
    public ItemInformation iteminfo = new();

    protected override void OnStart()
    {
        image = GameObject.GetComponent<Image>();
        DurableBar = DurabilityBar.Find(Transform, BarBackground, BarName);
        Bar = DurabilityBar.Prepare(DurableBar);
    }

    protected override void OnUpdate()
    {
        if (iteminfo.ItemAmount <= 0)
        {
            // An empty slot already holding an untouched blank record keeps it: a new one each frame
            // would look the same and only make garbage.
            if (IsUntouchedBlank(iteminfo))
                ShowEmpty();
            else
                CleanItem();
        }
        else if (!image.IsMissing())
            image.Color = Shown;
        if (!AmountText.IsMissing())
            AmountText.Value = AmountLabel(iteminfo.ItemAmount);
        if (iteminfo.ItemDurable <= 0 && iteminfo.ItemID != 0)
        {
            // Repeats each frame until the stack is gone; a single tool breaks in one frame.
            OneShots.Play(Engine.Resources.Load<AudioClip>(BreakSound));
            iteminfo.ItemAmount--;
        }
        ODragItem();
        ShowTexture();
    }

    protected override void OnPhysicsStep() => DurableBarUI();

    public void OnPointerEnter(PointerEventData eventData)
    {
        MouseEnter = true;
        if (!targetHighLight.IsMissing())
            targetHighLight.isHighLight = true;
        ItemInfo.Instance?.ChangeText(iteminfo);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        MouseEnter = false;
        if (!targetHighLight.IsMissing())
            targetHighLight.isHighLight = false;
        ItemInfo.Instance?.OnSlotOut();
    }

    /// <summary>Empties the slot: a clear icon and a blank record.</summary>
    public void CleanItem()
    {
        ShowEmpty();
        iteminfo = new ItemInformation();
    }

    /// <summary>The pointer's clicks on this slot, each frame while the pointer is over it.</summary>
    public void ODragItem()
    {
        if (!MouseEnter || ItemDrag.Instance is not { } pointer)
            return;
        var input = Input;
        var s = iteminfo;
        var p = pointer.iteminfo;
        if (!input.GetKey(Key.LeftShift))
        {
            if (input.GetMouseButtonDown(0))
            {
                if (s.ItemID != p.ItemID)
                    Exchange(s.ShallowClone(), p.ShallowClone());
                else
                    Merge(s, p);
                s = iteminfo;
                p = pointer.iteminfo;
            }
            if (input.GetMouseButtonDown(1) && s.ItemID != 0 && p.ItemID == 0)
            {
                if (s.ItemAmount != 1)
                    Split(s);
                else
                {
                    var one = s.ShallowClone();
                    one.ItemAmount = 1;
                    Exchange(one, new ItemInformation());
                }
            }
        }
        else if (input.GetMouseButtonDown(0) && Intro.instance is { IsExchange: true })
        {
            ExchangerEnter.Instance?.AddValueForFast(s);
            CleanItem();
        }
    }

    /// <summary>The image shows the record's icon.</summary>
    public void ShowTexture()
    {
        if (!image.IsMissing())
            image.Sprite = iteminfo.sprite;
    }

    /// <summary>The durability bar of the slot's record.</summary>
    public void DurableBarUI() => DurabilityBar.Show(DurableBar, Bar, iteminfo);

    /// <summary>"12" for a stack of 12; nothing for a single item or none.</summary>
    public static string AmountLabel(int amount) =>
        amount > 1 ? NumberText.Of(amount) : "";

    private static bool IsUntouchedBlank(ItemInformation info) =>
        info is { ItemID: 0, ItemAmount: 0, MaxAmount: 64, sprite: null, ItemDurable: 1, ItemMaxDurable: 1, ItemName: "", ItemDescription: "", ItemValue: 0 };

    private void ShowEmpty()
    {
        if (image.IsMissing())
            return;
        image.Color = Hidden;
        image.Sprite = Transsprite;
    }

    private void Merge(ItemInformation s, ItemInformation p)
    {
        var most = s.MaxAmount;
        if (p.ItemAmount + s.ItemAmount > most)
        {
            // The slot ends full, the pointer keeps the rest.
            var rest = s.ShallowClone();
            rest.ItemAmount = p.ItemAmount + s.ItemAmount - most;
            rest.ItemDurable = s.ItemDurable;
            var full = rest.ShallowClone();
            full.ItemAmount = most;
            full.ItemDurable = p.ItemDurable;
            Exchange(rest, full);
        }
        else
        {
            var all = p.ShallowClone();
            all.ItemAmount = s.ItemAmount + p.ItemAmount;
            Exchange(new ItemInformation { sprite = Transsprite }, all);
        }
    }

    private void Split(ItemInformation s)
    {
        var half = s.ShallowClone();
        half.ItemAmount = s.ItemAmount / 2;
        var rest = s.ShallowClone();
        rest.ItemAmount = s.ItemAmount - half.ItemAmount;
        Exchange(half, rest);
    }

    private void Exchange(ItemInformation toPointer, ItemInformation toSlot)
    {
        if (ItemExChangeCenter.Instance is not { } center)
            return;
        center.target = GameObject;
        center.iteminfoFrom = toSlot;
        center.iteminfoTo = toPointer;
        center.InfoTrans();
    }
}
