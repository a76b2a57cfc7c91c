/*
 * Turns a picked card into a plant on the lawn. While cardslot is set, OnUpdate casts a ray to the
 * ground each frame and keeps the cell it hits in grid, which PlantGhost reads for its preview. A
 * left click on a fitting cell goes to PlantOn and a right click to SetCardF; both clear the pick
 * and schedule SelectSUNF, which drops the player's isSelectSun flag 0.1 s later.
 */
namespace Blockyard.Game;

/// <summary>
/// Planting: follows the pointer over the lawn while a card's plant is picked and plants it on the cell
/// under the pointer at the next click, paying its sun and restarting its card.
/// </summary>
public sealed class PlantCenter : Component
{
    public static PlantCenter? Instance;

    public Card? cardslot;
    public AudioClip[] PlantSound = [];
    public AudioClip? CardSound;
    public Grid? grid;
    public GameObject? Plant;
    public bool IsSelect;
    public bool SelectSoulSandShooter;

    protected override void OnStart()
    {
        Instance = this;
    }

    protected override void OnUpdate()
    {
        var camera = Engine.MainCamera;
        if (camera != null && cardslot != null
            && Engine.Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit, 100f, Layers.GroundMask)
            && hit.GameObject.GetComponent<Grid>() is { } cell)
        {
            if (Player_Steve.Instance != null)
                Player_Steve.Instance.isSelectSun = true;
            // When the ray misses, grid keeps the last cell hit until the pick is cleared.
            grid = cell;
            SelectSoulSandShooter = Plant != null && Plant.GetComponent<SoulSand_Shooter>() != null;
            // A soul sand cell takes only a plant with SoulSand_Shooter, so the flag above has to
            // be worked out first.
            if (Input.GetMouseButtonDown(0) && Plant != null && !cell.HasPlant && (!cell.IsSoulSand || SelectSoulSandShooter))
                PlantOn(cell, cardslot, Plant);
        }

        if (Input.GetMouseButtonDown(1) && cardslot != null)
            SetCardF();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void SetCardF()
    {
        Plant = null;
        cardslot = null;
        grid = null;
        OneShots.Play(CardSound);
        Schedule(nameof(SelectSUNF), 0.1f);
        IsSelect = false;
    }

    public void SelectSUNF()
    {
        if (Player_Steve.Instance != null)
            Player_Steve.Instance.isSelectSun = false;
    }

    private void PlantOn(Grid cell, Card card, GameObject plant)
    {
        cell.CreatePlant(plant);
        if (SunManager.Instance != null)
            SunManager.Instance.SunCount -= card.SunConsume;
        card.CdTimer = 0f;
        card.CanSelect = false;
        OneShots.PlayRandom(PlantSound, Random);
        if (card.UseOnlyOnce)
        {
            // Taken out of TransPortCard first, while the card's object still exists.
            TransPortCard.Instance?.Remove(card);
            Destroy(card.GameObject);
        }
        cardslot = null;
        Plant = null;
        grid = null;
        Schedule(nameof(SelectSUNF), 0.1f);
        IsSelect = false;
    }
}
