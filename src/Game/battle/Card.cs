/*
 * Runs one seed bank card as a per-frame state: OnUpdate advances the cooldown, derives CanSelect
 * from it, then withdraws CanSelect if the sun falls short. A click during the battle hands the
 * card and its plant to PlantCenter, which OnUpdate reads back to shade the picked card. Before
 * the battle, the same click takes the card out of the bank and frees the selection entry that
 * made it.
 */
namespace Blockyard.Game;

/// <summary>
/// A card of the seed bank: a sun cost and a cooldown. It darkens while it recharges or cannot be paid
/// for; a click on a ready card picks its plant.
/// </summary>
public sealed class Card : Component
{
    public static readonly Color PickedShade = new(0f, 0f, 0f, 0.7f);
    public static readonly Color DarkShade = new(0f, 0f, 0f, 0.4f);

    public bool UseOnlyOnce;
    public AudioClip? CardSound;
    public AudioClip? NoSound;
    public int SunConsume;
    private Text? SunConsumeText;
    public float Cd;
    public GameObject? PlantPrefab;
    public float CdTimer;
    private Image? black;
    private Image? black2;
    private Image? PlantsCard;
    public Sprite? sprite;
    public bool CanSelect;
    public CardReady? cardReady;
    private Animator? animator;

    /// <summary>The cooldown overlay ("Black").</summary>
    public Image? CooldownOverlay => black;

    /// <summary>The overlay of a card that cannot be paid for or is picked ("Black2").</summary>
    public Image? ShadeOverlay => black2;

    public Animator? CardAnimator => animator;

    protected override void OnStart()
    {
        PlantsCard = Transform.Find("Picture")?.GameObject.GetComponent<Image>();
        SunConsumeText = Transform.Find("SunConsume")?.GameObject.GetComponent<Text>();
        black = Transform.Find("Black")?.GameObject.GetComponent<Image>();
        black2 = Transform.Find("Black2")?.GameObject.GetComponent<Image>();
        if (SunConsumeText != null)
        {
            SunConsumeText.Value = SunConsume.ToString(System.Globalization.CultureInfo.InvariantCulture);
            SunConsumeText.Color = Color.White;
        }
        animator = GetComponent<Animator>();
    }

    protected override void OnUpdate()
    {
        // The clock stands still before the battle and while the card is selectable.
        if (CdTimer < Cd && !CanSelect && CameraMove.Started)
            CdTimer += Time.FrameTime;

        var fill = Cd > 0f ? Math.Clamp(1f - CdTimer / Cd, 0f, 1f) : 0f;
        if (black != null)
            black.FillAmount = fill;
        // The card turns ready slightly before the full cooldown: with a Cd of 10 the fill drops
        // below 0.1 once CdTimer passes 9. A Cd of 0 gives fill 0, so it is ready at once.
        if (fill < 0.1f)
            CanSelect = true;

        if (PlantsCard != null)
            PlantsCard.Sprite = sprite;

        var center = PlantCenter.Instance;
        // The null test keeps a card without a prefab from matching a center that holds no plant.
        // Returning early also skips the sun check, so a picked card keeps its CanSelect.
        if (center != null && center.IsSelect && center.Plant != null && center.Plant == PlantPrefab)
        {
            SetShade(1f, PickedShade);
            return;
        }

        var sun = SunManager.Instance?.SunCount ?? 0;
        if (sun >= SunConsume)
        {
            SetShade(0f, DarkShade);
        }
        else
        {
            // Must come after the cooldown test above, which sets CanSelect again on each update
            // of a recharged card.
            CanSelect = false;
            SetShade(1f, DarkShade);
        }
    }

    public void OnbuttonDown()
    {
        var center = PlantCenter.Instance;
        var started = CameraMove.Started;
        // A second click on the card the center already holds goes to SetCardF instead of picking
        // it again.
        if (center != null && center.cardslot == this)
        {
            center.SetCardF();
        }
        else if (CanSelect && started && center != null)
        {
            OneShots.Play(CardSound);
            center.cardslot = this;
            center.Plant = PlantPrefab;
            center.IsSelect = true;
        }

        if (!CanSelect && started)
            OneShots.Play(NoSound);

        var selectionOpen = StartButton.instance is { SelectOver: false } && CameraMove.instance is { SelectOn: true };
        if (selectionOpen && cardReady != null)
        {
            Destroy(GameObject);
            // Without this the entry would stay marked as chosen, and its next click would only
            // clear the mark.
            cardReady.IsSelected = false;
            OneShots.Play(CardSound);
        }
    }

    public void ODestroy()
    {
        Destroy(GameObject);
    }

    private void SetShade(float fill, Color color)
    {
        if (black2 == null)
            return;
        black2.FillAmount = fill;
        black2.Color = color;
    }
}
