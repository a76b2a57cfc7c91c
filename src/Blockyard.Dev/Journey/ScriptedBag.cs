using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// The scripted player's trips to the bag, through its keys and clicks: once the drops it carries
/// would pay for a better sword than any in the hotbar, or for the gold the crossbow piglins call for
/// (<see cref="GoldTactic"/>), it opens the bag (E), opens the exchanger if it is shut, sells every
/// drop with Shift and a click, puts on the gold, clicks the sword on offer and closes the bag (E).
/// Each step is one click or key; <see cref="Step"/> takes the next one.
/// </summary>
public sealed class ScriptedBag(Engine engine, ScriptedInput input, Func<GameObject, bool> clickOn)
{
    private const Stuff.Type Better = Stuff.Type.iron_sword;

    // What it keeps: its weapons and food. Everything else it picks up is for selling.
    private static readonly Stuff.Type[] Kept = [Stuff.Type.stoneSword, Stuff.Type.iron_sword, Stuff.Type.rawPorkChop, Stuff.Type.PorkChop, .. GoldTactic.Pieces];

    private readonly GoldTactic _gold = new(engine, clickOn);

    private enum Stage
    {
        Closed,
        Opening,
        Selling,
        Buying,
        Closing,
    }

    private Stage _stage;

    /// <summary>Trips made, and the trips that came back with the sword.</summary>
    public int Trips { get; private set; }

    public int Bought { get; private set; }

    /// <summary>Whether a trip is under way: the pointer and keys belong to the bag until it closes.</summary>
    public bool Open => _stage != Stage.Closed;

    /// <summary>Starts a trip when the drops in the bag would buy gold that is wanted, or the better sword while none is held yet.</summary>
    public bool WantsATrip() => WantsGold() || (!HasBetterSword() && Good() is { } good && Intro.instance is { } panel
        && panel.Value + SaleValue() >= good.Value && SlotManager.instance is { ItemFull: false });

    // Whether crossbow piglins call for gold and the drops in the bag would pay for a piece.
    private bool WantsGold() => _gold.Wanted() && Intro.instance is { } panel && SlotManager.instance is { ItemFull: false }
        && _gold.Affordable(panel.Value + SaleValue());

    /// <summary>Takes the next step of a trip (one key or click), starting one if none is under way.</summary>
    public void Step()
    {
        switch (_stage)
        {
            case Stage.Closed:
                Trips++;
                _gold.BeginTrip();
                input.Tap(Key.E);
                _stage = Stage.Opening;
                break;
            case Stage.Opening:
                if (OpenBagButton.Instance is not { OpenBag: true })
                    return;
                if (Intro.instance is { IsExchange: false } && engine.Find("ExchangerButton") is { } toggle)
                    clickOn(toggle);
                else
                    _stage = Stage.Selling;
                break;
            case Stage.Selling:
                if (NextDrop() is { } drop)
                {
                    input.Hold(Key.LeftShift);
                    clickOn(drop.GameObject);
                    return;
                }
                input.Release(Key.LeftShift);
                _stage = Stage.Buying;
                break;
            case Stage.Buying:
                if (_gold.Step())
                    return;
                if (Good() is { } good && Intro.instance is { } panel && panel.Value >= good.Value && !HasBetterSword())
                    clickOn(good.GameObject);
                _stage = Stage.Closing;
                break;
            case Stage.Closing:
                if (HasBetterSword())
                    Bought++;
                if (OpenBagButton.Instance is { OpenBag: true })
                    input.Tap(Key.E);
                _stage = Stage.Closed;
                break;
        }
    }

    /// <summary>The hotbar cell (0-8) holding the better sword, or 0, where the battle's sword starts.</summary>
    public static int SwordCell()
    {
        var slots = Player_Item.Instance?.slots ?? [];
        for (var i = 0; i < slots.Length && i < SelectSquare.CellCount; i++)
        {
            if (slots[i]?.iteminfo is { ItemID: (int)Better, ItemAmount: > 0 })
                return i;
        }
        return 0;
    }

    private static bool HasBetterSword()
    {
        foreach (var slot in SlotManager.instance?.slots ?? [])
        {
            if (slot.iteminfo is { ItemID: (int)Better, ItemAmount: > 0 })
                return true;
        }
        return false;
    }

    private ExchangerSlots? Good()
    {
        foreach (var good in engine.FindComponents<ExchangerSlots>(includeInactive: true))
        {
            if (good.info.ItemID == (int)Better)
                return good;
        }
        return null;
    }

    private static Slot? NextDrop()
    {
        foreach (var slot in SlotManager.instance?.slots ?? [])
        {
            if (ForSale(slot))
                return slot;
        }
        return null;
    }

    private static int SaleValue()
    {
        var value = 0;
        foreach (var slot in SlotManager.instance?.slots ?? [])
        {
            if (ForSale(slot))
                value += ItemWorth.Sale(slot.iteminfo);
        }
        return value;
    }

    private static bool ForSale(Slot slot) =>
        slot.iteminfo is { ItemID: not 0, ItemAmount: > 0 } info && Array.IndexOf(Kept, (Stuff.Type)info.ItemID) < 0;
}
