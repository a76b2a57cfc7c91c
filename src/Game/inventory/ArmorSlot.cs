namespace Blockyard.Game;

/// <summary>
/// One of the four armour slots beside the inventory: helmet, chest, leggings, shoes. A click with
/// the matching gold piece on the pointer puts it on; a click with an empty pointer takes it off.
/// Every hit wears the worn piece by 1 (the character lowers <see cref="info"/> directly); a piece
/// worn to 0 falls off.
/// </summary>
public sealed class ArmorSlot : Component, IPointerEnterHandler, IPointerExitHandler
{
    public enum ArmorType
    {
        Helmet = 0,
        Armor = 1,
        Legging = 2,
        Shoe = 3,
    }

    public const string GoldMaterial = "Arm/ArmMaterial/Armour_Gold";
    public const string LegMaterial = "Arm/ArmMaterial/ArmourLeg";
    public const string BarBackground = "Black";
    public const string BarName = "Bar";

    /// <summary>Per place: the item id it accepts, its armour value and the template of the starting piece.</summary>
    public static readonly (int ItemId, int Value, string Template)[] Places =
    [
        ((int)Stuff.Type.gold_helmet, 2, "Item/golden_helmet Variant"),
        ((int)Stuff.Type.gold_armour, 5, "Item/golden_armor Variant"),
        ((int)Stuff.Type.gold_legging, 3, "Item/golden_legging Variant"),
        ((int)Stuff.Type.gold_shoes, 1, "Item/golden_shoes Variant"),
    ];

    private Image? image;
    public Sprite? DefaultSprite;
    public Material?[] Materials = [];
    public GameObject?[] DurableBar = [];
    private Image? Bar;
    public ItemInformation info = new();
    public bool StartWithArm;
    public ArmorType Type;

    private bool _startPending;

    protected override void OnCreate()
    {
        Materials = new Material?[12];
        Materials[0] = Engine.Resources.Load<Material>(GoldMaterial);
        Materials[1] = Engine.Resources.Load<Material>(LegMaterial);
        image = GameObject.GetComponent<Image>();
        DefaultSprite = image?.Sprite;
        DurableBar = DurabilityBar.Find(Transform, BarBackground, BarName);
        Bar = DurabilityBar.Prepare(DurableBar);
    }

    protected override void OnStart()
    {
        _startPending = StartWithArm;
        WearStartingPiece();
    }

    protected override void OnUpdate()
    {
        WearStartingPiece();
        DurabilityBar.Show(DurableBar, Bar, info);
        if (info.ItemDurable > 0)
            return;
        // Worn out (or an empty slot's blank record after a hit): the place is bare again.
        info = new ItemInformation();
        ShowSprite(DefaultSprite);
        if (Player_Item.Instance is { } hands)
        {
            hands.ClenArmor((int)Type);
            hands.GoldCount[(int)Type] = 0;
        }
    }

    public void OnPointerEnter(PointerEventData eventData) => ItemInfo.Instance?.ChangeText(info);

    public void OnPointerExit(PointerEventData eventData) => ItemInfo.Instance?.OnSlotOut();

    /// <summary>The slot's button: put on or take off, by what the pointer carries.</summary>
    public void OnButtonDown()
    {
        if (ItemDrag.Instance is not { } pointer || Player_Item.Instance is not { } hands)
            return;
        var place = (int)Type;
        if (pointer.iteminfo.ItemID == 0)
        {
            Remove(place);
            hands.GoldCount[place] = 0;
        }
        else if (pointer.iteminfo.ItemID == Places[place].ItemId)
        {
            hands.GoldCount[place] = 1;
            PutOnArmor(place, Places[place].Value, Materials[0], Materials[1]);
        }
    }

    /// <summary>Wears the pointer's piece; a piece already worn here is replaced and discarded.</summary>
    public void PutOnArmor(int a, int b, Material? Ma, Material? Mb)
    {
        if (ItemDrag.Instance is not { } pointer)
            return;
        Player_Item.Instance?.PutOnArmor(a, b, Ma, Mb);
        info = pointer.iteminfo.ShallowClone();
        ShowSprite(info.sprite);
        pointer.CleanItem();
    }

    /// <summary>Wears the starting piece.</summary>
    public void PutOnArmorOnStart(int a, int b, Material? Ma, Material? Mb, ItemInformation ainfo)
    {
        Player_Item.Instance?.PutOnArmor(a, b, Ma, Mb);
        info = ainfo;
        ShowSprite(info.sprite);
    }

    /// <summary>Takes the worn piece off onto the pointer, when there is one and the pointer is empty.</summary>
    public void Remove(int place)
    {
        if (info.ItemID == 0 || ItemDrag.Instance is not { } pointer || pointer.iteminfo.ItemID != 0)
            return;
        Player_Item.Instance?.ClenArmor(place);
        pointer.iteminfo = info.ShallowClone();
        info = new ItemInformation();
        ShowSprite(DefaultSprite);
    }

    // The character may first run after this slot; the starting piece then goes on as soon as it is there.
    private void WearStartingPiece()
    {
        if (!_startPending || Player_Item.Instance is not { } hands)
            return;
        _startPending = false;
        var place = (int)Type;
        var starting = Engine.Resources.Load<GameObject>(Places[place].Template)?.GetComponent<Stuff>();
        if (starting == null)
            return;
        hands.GoldCount[place] = 1;
        PutOnArmorOnStart(place, Places[place].Value, Materials[0], Materials[1], starting.Iteminfo.ShallowClone());
    }

    private void ShowSprite(Sprite? sprite)
    {
        if (!image.IsMissing())
            image.Sprite = sprite;
    }
}
