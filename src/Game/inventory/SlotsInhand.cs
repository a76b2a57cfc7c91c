/*
 * Each frame draws the icon and amount using the record fetched on the previous update, then
 * fetches the target slot's current one; the physics step draws the durability bar from the same
 * field. SelectSquare reads the held item's ID from here.
 */
namespace Blockyard.Game;

/// <summary>One hotbar cell: it shows the very record of the inventory slot it mirrors.</summary>
public sealed class SlotsInhand : Component
{
    public const string BarBackground = "底子";
    public const string BarName = "耐久条";

    public Text? AmountText;
    public Image? image;
    public Sprite? Transsprite;
    public GameObject?[] DurableBar = [];
    private Image? Bar;
    public Slot? target;
    public ItemInformation iteminfo = new();

    protected override void OnStart()
    {
        image = GameObject.GetComponent<Image>();
        DurableBar = DurabilityBar.Find(Transform, BarBackground, BarName);
        Bar = DurabilityBar.Prepare(DurableBar);
    }

    protected override void OnUpdate()
    {
        if (!image.IsMissing())
        {
            if (iteminfo.ItemAmount <= 0)
            {
                image.Color = Slot.Hidden;
                image.Sprite = Transsprite;
            }
            else
            {
                image.Color = Slot.Shown;
                image.Sprite = target?.image?.Sprite;
            }
        }
        if (!AmountText.IsMissing())
            AmountText.Value = Slot.AmountLabel(iteminfo.ItemAmount);
        // Shares the slot's object, so amounts changed in place show here too; exchanging or
        // emptying the slot replaces that object, hence the fetch on each update. Without a target
        // the last record stays.
        if (!target.IsMissing())
            iteminfo = target.iteminfo;
    }

    protected override void OnPhysicsStep() => DurabilityBar.Show(DurableBar, Bar, iteminfo);
}
