using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// The scripted player's gold, bought and worn during a bag trip through the same clicks a person
/// makes. Crossbow piglins leave a character who wears any gold piece alone, so while they are on the
/// lawn and none is worn, it buys the cheapest piece it can pay for (the shoes first), clicks it out
/// of the bag onto the pointer and clicks it onto its armour slot. Nothing in the battle asks the
/// character to take gold off, so it never does: a piece comes off only when its durability runs out,
/// and the next trip buys another.
/// </summary>
public sealed class GoldTactic(Engine engine, Func<GameObject, bool> clickOn)
{
    /// <summary>The gold pieces, cheapest first: any one of them keeps the crossbow piglins' truce.</summary>
    public static readonly Stuff.Type[] Pieces = [Stuff.Type.gold_shoes, Stuff.Type.gold_helmet, Stuff.Type.gold_legging, Stuff.Type.gold_armour];

    // A trip gives up on the gold after this many clicks (a missed click may take the pointer elsewhere).
    private const int ClicksATrip = 6;

    private int _clicks;

    /// <summary>Whether gold is wanted: crossbow piglins are on the lawn and no gold piece is worn.</summary>
    public bool Wanted() => Player_Item.Instance is { IsGoldArm: false } && CrossbowPiglinsAbout();

    /// <summary>Whether a trip with this much to spend would come back wearing gold.</summary>
    public bool Affordable(int value) => PieceInTheBag() != null || Cheapest(value) != null;

    /// <summary>A new trip: the clicks are counted afresh.</summary>
    public void BeginTrip() => _clicks = 0;

    /// <summary>
    /// Takes the next click toward wearing gold with the bag open and the drops sold: the piece on the
    /// pointer onto its armour slot, else a piece in the bag onto the pointer, else the cheapest piece
    /// it can pay for bought. False once gold is worn or there is nothing left to do.
    /// </summary>
    public bool Step()
    {
        if (!Wanted() || _clicks >= ClicksATrip || ItemDrag.Instance is not { } pointer)
            return false;
        var target = pointer.iteminfo.ItemID != 0 ? ArmourSlotFor(pointer.iteminfo.ItemID)
            : PieceInTheBag()?.GameObject ?? (Intro.instance is { } panel ? Cheapest(panel.Value)?.GameObject : null);
        if (target == null || !clickOn(target))
            return false;
        _clicks++;
        return true;
    }

    private bool CrossbowPiglinsAbout()
    {
        foreach (var piglin in engine.FindComponents<Enemy_Piglin_Shoot>())
        {
            if (piglin.GetComponent<Enemy>() is { IsShow: false, IsDead: false })
                return true;
        }
        return false;
    }

    // The armour slot that takes the pointer's piece; null when the pointer carries something else.
    private GameObject? ArmourSlotFor(int itemId)
    {
        var place = Array.FindIndex(ArmorSlot.Places, p => p.ItemId == itemId);
        if (place < 0)
            return null;
        foreach (var slot in engine.FindComponents<ArmorSlot>())
        {
            if ((int)slot.Type == place)
                return slot.GameObject;
        }
        return null;
    }

    private static Slot? PieceInTheBag()
    {
        foreach (var slot in SlotManager.instance?.slots ?? [])
        {
            if (slot.iteminfo is { ItemID: not 0, ItemAmount: > 0 } info && Array.IndexOf(Pieces, (Stuff.Type)info.ItemID) >= 0)
                return slot;
        }
        return null;
    }

    // The cheapest gold piece on offer within the value, with room in the bag for it.
    private ExchangerSlots? Cheapest(int value)
    {
        if (SlotManager.instance is not { ItemFull: false })
            return null;
        ExchangerSlots? best = null;
        foreach (var good in engine.FindComponents<ExchangerSlots>(includeInactive: true))
        {
            if (Array.IndexOf(Pieces, (Stuff.Type)good.info.ItemID) >= 0 && good.Value <= value && (best == null || good.Value < best.Value))
                best = good;
        }
        return best;
    }
}
