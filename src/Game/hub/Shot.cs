namespace Blockyard.Game;

/// <summary>
/// One level spot of a hub. From the saved progress it shows nothing (not reached yet), its tree
/// with a sapling (the next level) or its tree with the grown plant (a level already won). Its mark
/// over the spot says which, and hides while the spot's level panel is open.
/// </summary>
public sealed class Shot : Component
{
    /// <summary>How far above the spot's own height the won plant stands.</summary>
    public const float PlantHeight = 6.2f;

    public const string LockedCaption = "hub.spot.locked";
    public const string OpenCaption = "hub.spot.open";
    public const string WonCaption = "hub.spot.won";
    public static readonly Color LockedColor = new(0.85f, 0.85f, 0.85f);
    public static readonly Color OpenColor = new(1f, 0.85f, 0.25f);
    public static readonly Color WonColor = new(0.45f, 0.95f, 0.4f);

    public string 描述 = "";
    public GameObject? PlantPrefab;
    public int Level;
    public smallTree? LevelSet;
    public GameObject? ShotPlant;
    public Text? describeText;
    public GameObject? _Child;

    /// <summary>The mark over the spot and its line that tells the spot's state.</summary>
    public GameObject? Mark;
    public Text? StateText;

    public ShotState State { get; private set; }

    protected override void OnStart()
    {
        _Child = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
        if (!describeText.IsMissing())
            describeText.Key = 描述;
        if (!LevelSet.IsMissing())
            LevelSet.Level = Level;
        var levelNow = Setting.Instance?.LevelNow ?? 0;
        State = levelNow < Level ? ShotState.Locked : Level < levelNow ? ShotState.Won : ShotState.Open;
        ShowState();
        if (State == ShotState.Locked)
        {
            _Child.SetActiveIfThere(false);
            return;
        }
        if (State == ShotState.Won)
        {
            ShotPlant.SetActiveIfThere(false);
            if (PlantPrefab != null)
            {
                var at = new Vec3(Transform.Position.X, Transform.LocalPosition.Y + PlantHeight, Transform.Position.Z);
                Spawn(PlantPrefab, at, PlantPrefab.Transform.LocalRotation);
            }
        }
    }

    protected override void OnUpdate()
    {
        if (!Mark.IsMissing())
            Mark.SetActive(LevelSet.IsMissing() || LevelSet.UIforSelect is not { ActiveSelf: true });
    }

    private void ShowState()
    {
        if (StateText.IsMissing())
            return;
        (StateText.Key, StateText.Color) = State switch
        {
            ShotState.Locked => (LockedCaption, LockedColor),
            ShotState.Won => (WonCaption, WonColor),
            _ => (OpenCaption, OpenColor),
        };
    }
}
