namespace Blockyard.Game;

/// <summary>The conveyor belt: a random free card every 4 s of battle, at most 10 on the belt.</summary>
public sealed class TransPortCard : Component
{
    public const float DeliveryInterval = 4f;
    public const int MaxCards = 10;

    /// <summary>Cards slide this many belt places a second.</summary>
    public const float PlacesPerSecond = 1.25f;

    public static TransPortCard? Instance;

    public GameObject[] plantsObj = [];
    private Plants?[] plants = [];
    public GameObject? Card;
    public Transform? CardParent;
    public List<RectTransform> cardlists = [];

    /// <summary>Anchored x under <see cref="CardParent"/> where the first card on the belt stops.</summary>
    public float FirstStop = 23f;

    /// <summary>Distance between the centres of neighbouring cards at rest: a card's width and the gap after it.</summary>
    public float Place = 40f;

    /// <summary>Anchored position a new card comes in at, at the belt's right end.</summary>
    public Vec2 Entry = new(431.7f, -24.8f);
    private float Timer;

    protected override void OnCreate()
    {
        Instance = this;
    }

    protected override void OnStart()
    {
        plants = new Plants?[plantsObj.Length];
        for (var i = 0; i < plantsObj.Length; i++)
            plants[i] = plantsObj[i]?.GetComponent<Plants>();
    }

    protected override void OnUpdate()
    {
        cardlists.RemoveAll(static rect => rect == null || rect.IsDestroyed);
        if (CameraMove.Started)
            Timer += Time.FrameTime;
        if (Timer > DeliveryInterval)
        {
            // A full belt lets its delivery pass; one still closing a gap waits until the entry is clear.
            if (cardlists.Count >= MaxCards)
                Timer = 0f;
            else if (EntryIsClear())
            {
                Timer = 0f;
                SummonCard();
            }
        }

        var step = PlacesPerSecond * Place * Time.FrameTime;
        for (var k = 0; k < cardlists.Count; k++)
        {
            var rect = cardlists[k];
            var position = rect.AnchoredPosition;
            var stop = FirstStop + Place * k;
            if (position.X > stop)
                rect.AnchoredPosition = position with { X = MathF.Max(stop, position.X - step) };
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private bool EntryIsClear() => cardlists.Count == 0 || cardlists[^1].AnchoredPosition.X <= Entry.X - Place;

    public void SummonCard()
    {
        if (Card == null || CardParent == null || plantsObj.Length == 0)
            return;
        var copy = Spawn(Card, CardParent.Position, CardParent.Rotation, CardParent);
        var index = Random.Range(0, plantsObj.Length);
        var card = copy.GetComponent<Card>();
        if (card != null)
        {
            card.PlantPrefab = plantsObj[index];
            card.sprite = index < plants.Length ? plants[index]?.Atalasdata.CardSprite : null;
            card.SunConsume = 0;
            card.Cd = card.CdTimer;
            card.CanSelect = true;
        }
        var rect = RectTransform.EnsureOn(copy);
        rect.AnchoredPosition = Entry;
        cardlists.Add(rect);
    }

    /// <summary>Takes a used card off the belt; the cards behind it close the gap.</summary>
    public void Remove(Card card)
    {
        var rect = card.GameObject.GetComponent<RectTransform>();
        if (rect != null)
            cardlists.Remove(rect);
    }
}
