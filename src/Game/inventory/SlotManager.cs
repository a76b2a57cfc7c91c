namespace Blockyard.Game;

/// <summary>
/// The inventory's single entry point: the 36 slots are the children of its object, slot 0 first.
/// New items go onto the first stack of their kind with room, else into the first empty slot. It
/// also knows whether every slot holds something and where the first arrows are.
/// </summary>
public sealed class SlotManager : Component
{
    public const int SlotCount = 36;
    public const int ArrowId = (int)Stuff.Type.arrow;
    public const float FullNoticeTime = 1.5f;
    public const string FullNoticeText = "bag.full";

    public static SlotManager? instance;
    public Slot[] slots = [];
    public bool ItemFull;
    public bool HasArrow;
    public Slot? targetArrow;

    /// <summary>Label that says so for a moment when a pick-up finds the bag full.</summary>
    public Text? FullNotice;

    private float _noticeTimer;

    protected override void OnCreate()
    {
        instance = this;
        RefreshSlots();
    }

    protected override void OnStart()
    {
        instance = this;
        RefreshSlots();
        if (!FullNotice.IsMissing())
            FullNotice.GameObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        FindArrows();
        CheckFull();
        ShowNotice();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>The only way into the inventory. The record is kept as it is: callers pass a fresh copy.</summary>
    public void AddNewItem(ItemInformation iteminfo)
    {
        var count = Math.Min(slots.Length, SlotCount);
        for (var i = 0; i < count; i++)
        {
            var slot = slots[i];
            if (slot.IsMissing())
                continue;
            if (HasTheSameItemInInventory(iteminfo, i))
                continue;
            var info = slot.iteminfo;
            if (info.ItemID == iteminfo.ItemID && info.ItemAmount < info.MaxAmount)
            {
                // The whole amount goes on: a stack may pass its limit here.
                info.ItemAmount += iteminfo.ItemAmount;
                return;
            }
            if (info.ItemID == 0 && info.ItemAmount == 0)
            {
                slot.iteminfo = iteminfo;
                return;
            }
        }
    }

    /// <summary>Whether a stack of this kind with room exists in a slot other than <paramref name="slotcount"/>.</summary>
    public bool HasTheSameItemInInventory(ItemInformation info, int slotcount)
    {
        var first = FirstStackWithRoom(info);
        return first >= 0 && first != slotcount;
    }

    /// <summary>Whether the record could go in now: onto a stack of its kind with room, or into an empty slot.</summary>
    public bool HasRoomFor(ItemInformation info)
    {
        if (FirstStackWithRoom(info) >= 0)
            return true;
        var count = Math.Min(slots.Length, SlotCount);
        for (var i = 0; i < count; i++)
        {
            if (!slots[i].IsMissing() && slots[i].iteminfo is { ItemID: 0, ItemAmount: 0 })
                return true;
        }
        return false;
    }

    /// <summary>Shows the "bag full" notice for a moment.</summary>
    public void SayFull()
    {
        _noticeTimer = FullNoticeTime;
        if (FullNotice.IsMissing())
            return;
        FullNotice.Key = FullNoticeText;
        FullNotice.GameObject.SetActive(true);
    }

    private int FirstStackWithRoom(ItemInformation info)
    {
        var count = Math.Min(slots.Length, SlotCount);
        for (var i = 0; i < count; i++)
        {
            if (slots[i].IsMissing())
                continue;
            var held = slots[i].iteminfo;
            if (held.ItemID == info.ItemID && held.ItemAmount < held.MaxAmount)
                return i;
        }
        return -1;
    }

    private void FindArrows()
    {
        foreach (var slot in slots)
        {
            if (!slot.IsMissing() && slot.iteminfo.ItemID == ArrowId)
            {
                targetArrow = slot;
                HasArrow = true;
                return;
            }
        }
        // targetArrow keeps naming the old slot.
        HasArrow = false;
    }

    private void CheckFull()
    {
        RefreshSlots();
        foreach (var slot in slots)
        {
            if (slot.iteminfo.ItemAmount == 0)
            {
                ItemFull = false;
                return;
            }
        }
        ItemFull = true;
    }

    // Slots follow the children of this object, in order; the array is rebuilt only when they change.
    private void RefreshSlots()
    {
        var children = Transform.Children;
        var k = 0;
        var same = true;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.GetComponent<Slot>() is not { } slot)
                continue;
            same &= k < slots.Length && slots[k] == slot;
            k++;
        }
        if (same && k == slots.Length)
            return;
        var found = new Slot[k];
        k = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.GetComponent<Slot>() is { } slot)
                found[k++] = slot;
        }
        slots = found;
    }

    private void ShowNotice()
    {
        if (_noticeTimer <= 0f)
            return;
        _noticeTimer -= Time.FrameTime;
        if (_noticeTimer <= 0f && !FullNotice.IsMissing())
            FullNotice.GameObject.SetActive(false);
    }
}
