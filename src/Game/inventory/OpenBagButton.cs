namespace Blockyard.Game;

/// <summary>
/// Opens and closes the inventory panel: E or gamepad button 3, the on-screen bag button, and Esc
/// closes it too. The panel can be toggled only once the battle has begun.
/// </summary>
public sealed class OpenBagButton : Component, IPointerEnterHandler, IPointerExitHandler
{
    public static readonly Vec2 OpenPosition = new(-15f, -4f);
    public static readonly Vec2 ClosedPosition = new(-15f, 400f);
    public const float ClosedAbove = 100f;

    public GameObject? Inventory;
    public GameObject? black;
    public Player_Steve? player;
    public static OpenBagButton? Instance;
    public bool OpenBag;
    public RectTransform? rtrans;
    public bool EnemyEnter;

    protected override void OnCreate()
    {
        Instance = this;
    }

    protected override void OnStart()
    {
        player = Engine.FindWithTag("Player")?.GetComponent<Player_Steve>();
        Instance = this;
        rtrans = Inventory?.GetComponent<RectTransform>();
    }

    protected override void OnUpdate()
    {
        if (InputCenter.instance is { } input && CameraMove.Started)
        {
            if (input.InputE)
                OpenBag = !OpenBag;
            else if (OpenBag && input.Esc)
            {
                // Esc closes the bag first; this press does not also open the settings.
                OpenBag = false;
                input.Esc = false;
            }
        }
        if (rtrans.IsMissing() && !Inventory.IsMissing())
            rtrans = Inventory.GetComponent<RectTransform>();
        if (!rtrans.IsMissing())
            rtrans.AnchoredPosition = OpenBag ? OpenPosition : ClosedPosition;
        black.SetActiveIfThere(OpenBag);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The on-screen bag button: opens a closed panel and closes an open one.</summary>
    public void OpenandCloseBag()
    {
        if (!CameraMove.Started || rtrans.IsMissing())
            return;
        OpenBag = rtrans.AnchoredPosition.Y >= ClosedAbove;
    }

    public void OnPointerEnter(PointerEventData eventData) => MarkPlayer(true);

    public void OnPointerExit(PointerEventData eventData) => MarkPlayer(false);

    private void MarkPlayer(bool over)
    {
        if (player.IsMissing())
            player = Engine.FindWithTag("Player")?.GetComponent<Player_Steve>();
        if (player.IsMissing())
            return;
        player.isSelectUIbutton = over;
        player.a = over;
    }
}
