namespace Blockyard.Game;

/// <summary>The conveyor belt: a random free card every 4 s of battle, at most 10 on the belt.</summary>
public sealed class TransPortCard : Component
{
    public const float DeliveryInterval = 4f;
    public const int MaxCards = 10;
    public static readonly Vec2 EntryPosition = new(431.7f, -24.8f);

    public static TransPortCard? Instance;

    public GameObject[] plantsObj = [];
    private Plants?[] plants = [];
    public GameObject? Card;
    public Transform? CardParent;
    public List<RectTransform> cardlists = [];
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
        if (CameraMove.Started)
            Timer += Time.FrameTime;
        if (Timer > DeliveryInterval)
        {
            Timer = 0f;
            if (cardlists.Count <= MaxCards - 1)
                SummonCard();
        }

        cardlists.RemoveAll(static rect => rect == null || rect.IsDestroyed);
        for (var k = 0; k < cardlists.Count; k++)
        {
            var rect = cardlists[k];
            var position = rect.AnchoredPosition;
            var stop = 23f + 40f * k;
            if (position.X > stop)
                rect.AnchoredPosition = position with { X = MathF.Max(stop, position.X - 50f * Time.FrameTime) };
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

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
        rect.AnchoredPosition = EntryPosition;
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
