using System.Globalization;

namespace Blockyard.Game;

/// <summary>
/// The tooltip of the card under the pointer (or under the pad's highlight, when the pad was used
/// last), in card selection and in the seed bank: the plant's name, what it does, its cost (red while
/// the sun does not reach it), its cooldown (the seconds left while it recharges) and the cells it
/// may take. It hangs just below the card, above it near the bottom of the screen.
/// </summary>
public sealed class CardTooltip : Component
{
    public const string CellsForAll = "tooltip.cells.all";
    public const string CellsForSoulSand = "tooltip.cells.soulSand";

    public static readonly Color CostColor = new(1f, 0.92f, 0.45f, 1f);
    public static readonly Color TooDearColor = new(1f, 0.25f, 0.2f, 1f);

    public RectTransform? Box;
    public Text? NameText;
    public Text? FunctionText;
    public Text? CostText;
    public Text? CooldownText;
    public Text? CellsText;
    public NumOrder? SelectionOrder;
    public NumOrder? BankOrder;

    private GameObject? _shownFor;
    private int _shownCost = -1;
    private int _shownTenths = -1;
    private int _shownIn = -1;

    /// <summary>The card or selection entry the tooltip speaks of now; none while it is hidden.</summary>
    public GameObject? ShownFor => _shownFor;

    /// <summary>Seconds a cooling card still needs before it can be picked (it is ready at nine tenths of its cooldown).</summary>
    public static float SecondsLeft(Card card) => MathF.Max(0f, card.Cd * 0.9f - card.CdTimer);

    public static string CostCaption(int cost) => Lang.F("tooltip.cost", cost);

    public static string CooldownCaption(float seconds) => Lang.F("tooltip.cooldown", seconds.ToString("0.#", CultureInfo.InvariantCulture));

    public static string CoolingCaption(float secondsLeft) => Lang.F("tooltip.cooling", secondsLeft.ToString("0.0", CultureInfo.InvariantCulture));

    /// <summary>The key of the line naming the cells the plant may take.</summary>
    public static string CellsCaption(GameObject plant) => plant.GetComponent<SoulSand_Shooter>() != null ? CellsForSoulSand : CellsForAll;

    protected override void OnStart() => Box?.GameObject.SetActive(false);

    protected override void OnUpdate()
    {
        var target = Target(out var plant, out var card);
        if (target == null || plant == null || Box.IsMissing())
        {
            Hide();
            return;
        }
        var data = plant.GetComponent<Plants>()?.Atalasdata ?? new PlantsData();
        if (target != _shownFor || _shownIn != Lang.Version)
        {
            _shownFor = target;
            _shownIn = Lang.Version;
            _shownCost = -1;
            _shownTenths = -1;
            FillKey(NameText, data.name);
            FillKey(FunctionText, data.function);
            FillKey(CellsText, CellsCaption(plant));
            Place(target);
            Box.GameObject.SetActive(true);
        }
        var cost = card?.SunConsume ?? PlantNumbers.Cost(data);
        if (cost != _shownCost)
        {
            _shownCost = cost;
            Fill(CostText, CostCaption(cost));
        }
        if (!CostText.IsMissing())
            CostText.Color = (SunManager.Instance?.SunCount ?? int.MaxValue) < cost ? TooDearColor : CostColor;
        // Written again only when the tenths of a second change, not every frame.
        var cooling = card != null && CameraMove.Started && !card.CanSelect && SecondsLeft(card) > 0f;
        var tenths = cooling ? (int)MathF.Ceiling(SecondsLeft(card!) * 10f) : 0;
        if (tenths != _shownTenths)
        {
            _shownTenths = tenths;
            Fill(CooldownText, cooling ? CoolingCaption(tenths / 10f) : CooldownCaption(card?.Cd ?? PlantNumbers.Cooldown(data)));
        }
    }

    private void Hide()
    {
        if (_shownFor == null)
            return;
        _shownFor = null;
        Box?.GameObject.SetActive(false);
    }

    // The pad's highlighted entry while the pad was used last; the card under the pointer otherwise.
    private GameObject? Target(out GameObject? plant, out Card? card)
    {
        plant = null;
        card = null;
        if (Controls.Device == InputDevice.Pad && InputCenter.instance is { ConnectJoyStick: true })
            return PadTarget(out plant, out card);
        for (var t = Engine.Ui.Hovered?.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Card>() is { } hovered)
            {
                card = hovered;
                plant = hovered.PlantPrefab;
                return t.GameObject;
            }
            if (t.GameObject.GetComponent<CardReady>() is { } entry)
            {
                plant = entry.PlantPrefab;
                return t.GameObject;
            }
        }
        return null;
    }

    private GameObject? PadTarget(out GameObject? plant, out Card? card)
    {
        plant = null;
        card = null;
        if (CameraMove.Started)
        {
            if (BankOrder is { } bank && bank.NowSelectedCard < bank.cards.Length && bank.cards[bank.NowSelectedCard] is { IsDestroyed: false } chosen)
            {
                card = chosen;
                plant = chosen.PlantPrefab;
                return chosen.GameObject;
            }
            return null;
        }
        if (CameraMove.instance is { SelectOn: true } && SelectionOrder is { } list && list.NowSelectedCard < list.cardReadys.Length
            && list.cardReadys[list.NowSelectedCard] is { IsDestroyed: false } entry && entry.GameObject.ActiveInHierarchy)
        {
            plant = entry.PlantPrefab;
            return entry.GameObject;
        }
        return null;
    }

    // Below the card, or above it when there is no room below; kept inside the screen.
    private void Place(GameObject target)
    {
        if (Box == null || target.GetComponent<RectTransform>() is not { } rect || !Engine.Ui.TryGetScreenRect(rect, out var screen))
            return;
        var scale = Engine.Ui.ScaleFactor;
        var canvas = Engine.Ui.CanvasSize;
        var card = screen.Normalized().Scaled(1f / scale);
        var size = Box.SizeDelta;
        var below = card.Y - 10f - size.Y * 0.5f;
        var y = below - size.Y * 0.5f >= 0f ? below : card.Y + card.Height + 10f + size.Y * 0.5f;
        var x = Math.Clamp(card.X + card.Width * 0.5f, size.X * 0.5f + 8f, canvas.X - size.X * 0.5f - 8f);
        Box.AnchoredPosition = new Vec2(x, y);
    }

    private static void Fill(Text? text, string value)
    {
        if (!text.IsMissing())
            text.Value = value;
    }

    // A record's text, read again if the language changes while the tooltip is up.
    private static void FillKey(Text? text, string key)
    {
        if (!text.IsMissing())
            text.Key = key;
    }
}
