/*
 * Holds the seed bank's limit and card count, which CardReady checks through the static instance
 * before it adds a card. It also spawns the potion display under the panel and passes its
 * transform to the player, if one exists by then.
 */
namespace Blockyard.Game;

/// <summary>The card selection panel: counts the seed bank and hides its start button once the battle runs.</summary>
public sealed class CardManager : Component
{
    public static CardManager? instance;

    public int MaxCardAmount = 7;
    public int NowCardAmount;
    public Transform? CardGroup;
    private GameObject? StartButton;

    protected override void OnCreate()
    {
        instance = this;
    }

    protected override void OnStart()
    {
        // Replaces any limit set on the component before start.
        MaxCardAmount = 7;
        var potion = Engine.Resources.Load<GameObject>("Potion/PotionShow");
        if (potion != null)
        {
            var shown = Spawn(potion, Transform.Position, Transform.Rotation, Transform);
            if (Player_Steve.Instance != null)
                Player_Steve.Instance.PotionTransform = shown.Transform;
        }
        StartButton = Transform.Find("StartButton")?.GameObject;
    }

    protected override void OnUpdate()
    {
        // Recounting the children each update picks up cards removed by either Card or CardReady,
        // neither of which lowers the count.
        NowCardAmount = CountCards();
        if (CameraMove.Started && StartButton != null && !StartButton.IsDestroyed)
            StartButton.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Only the current instance clears the field, so a panel that has since taken over stays
        // registered.
        if (instance == this)
            instance = null;
    }

    public void DesTRoy()
    {
        Destroy(GameObject);
    }

    private int CountCards() => CardGroup == null || CardGroup.GameObject.IsDestroyed ? 0 : CardGroup.ChildCount;
}
