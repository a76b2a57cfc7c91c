/*
 * Fills an entry from its plant's record, hides it below the required level, and toggles the
 * plant's card in the seed bank. Clicks are polled in OnUpdate while the pointer handlers report
 * the pointer as over the entry. IsSelected drives the dark overlay and picks between adding and
 * removing; Card clears it too when its own click removes the card.
 */
namespace Blockyard.Game;

/// <summary>
/// One entry of the card selection list: a click puts the plant's card into the seed bank, a second
/// click takes it out again.
/// </summary>
public sealed class CardReady : Component, IPointerEnterHandler, IPointerExitHandler
{
    public int JoyStickNum;
    public GameObject? PlantPrefab;
    private Plants? PlantData;
    public bool IsSelected;
    public AudioClip[] CardPick = [];
    private bool IsEnter;
    public Text? text;
    public Image? image;
    public GameObject? black;
    public GameObject? Card;
    public Transform? CardParent;
    private GameObject? targetCard;

    /// <summary>The card this entry put into the seed bank, while it is there.</summary>
    public GameObject? TargetCard => targetCard;

    protected override void OnStart()
    {
        PlantData = PlantPrefab?.GetComponent<Plants>();
        if (PlantData == null)
            return;
        var data = PlantData.Atalasdata;
        if (image != null)
            image.Sprite = data.CardSprite;
        if (text != null)
        {
            text.Value = data.Consume;
            text.Color = Color.White;
        }
        // With no Setting present the entry stays visible whatever its level.
        if (Setting.Instance != null && Setting.Instance.LevelNow < data.AppearLevel)
            GameObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (black != null && !black.IsDestroyed)
            black.SetActive(IsSelected);
        if (Input.GetMouseButtonDown(0) && IsEnter)
            PointerDown();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        IsEnter = true;
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        IsEnter = false;
    }

    public void PointerDown()
    {
        if (!IsSelected)
        {
            var manager = CardManager.instance;
            // Each check comes before the sound and the spawn, so a refused click changes nothing.
            if (manager == null || manager.NowCardAmount >= manager.MaxCardAmount)
                return;
            var card = Card?.GetComponent<Card>();
            if (Card == null || card == null || PlantPrefab == null || CardParent == null)
                return;
            if (CardPick.Length > 0)
                OneShots.Play(CardPick[0]);
            // The values go onto the template's own Card component, so this must precede the spawn
            // for the copy to carry them. Entries sharing a template overwrite each other's
            // values, which is why it is done anew for each pick.
            PrepareCard(card);
            targetCard = Spawn(Card, CardParent.Position, CardParent.Rotation, CardParent);
            // Counted at once, so two clicks in one frame cannot overfill the bank.
            manager.NowCardAmount++;
            IsSelected = true;
            return;
        }

        // If the card is already gone, only the mark is cleared, without a sound.
        if (targetCard != null && !targetCard.IsDestroyed)
        {
            Destroy(targetCard);
            targetCard = null;
            if (CardPick.Length > 1)
                OneShots.Play(CardPick[1]);
        }
        IsSelected = false;
    }

    private void PrepareCard(Card card)
    {
        // PlantData is filled in OnStart; failing that the prefab is read directly, and a blank
        // record is the last resort.
        var data = PlantData?.Atalasdata ?? PlantPrefab?.GetComponent<Plants>()?.Atalasdata ?? new PlantsData();
        var cooldown = PlantNumbers.Cooldown(data);
        // A timer equal to the cooldown gives Card an empty overlay, so the plant is ready from
        // the start; 0 makes it recharge first, once the battle runs.
        card.CdTimer = data.AwakeWithNoCd ? cooldown : 0f;
        card.Cd = cooldown;
        card.SunConsume = PlantNumbers.Cost(data);
        card.PlantPrefab = PlantPrefab;
        card.sprite = data.CardSprite;
        // This link lets a click on the card itself release this entry during selection.
        card.cardReady = this;
    }
}
