namespace Blockyard.Game;

/// <summary>
/// One level spot of a hub. From the saved progress it shows nothing (not reached yet), its tree
/// with a sapling (the next level) or its tree with the grown plant (a level already won).
/// </summary>
public sealed class Shot : Component
{
    /// <summary>How far above the spot's own height the won plant stands.</summary>
    public const float PlantHeight = 6.2f;

    public string 描述 = "";
    public GameObject? PlantPrefab;
    public int Level;
    public smallTree? LevelSet;
    public GameObject? ShotPlant;
    public Text? describeText;
    public GameObject? _Child;

    protected override void OnStart()
    {
        _Child = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
        if (!describeText.IsMissing())
            describeText.Value = 描述;
        if (!LevelSet.IsMissing())
            LevelSet.Level = Level;
        var levelNow = Setting.Instance?.LevelNow ?? 0;
        if (levelNow < Level)
        {
            _Child.SetActiveIfThere(false);
            return;
        }
        if (Level < levelNow)
        {
            ShotPlant.SetActiveIfThere(false);
            if (PlantPrefab != null)
            {
                var at = new Vec3(Transform.Position.X, Transform.LocalPosition.Y + PlantHeight, Transform.Position.Z);
                Spawn(PlantPrefab, at, PlantPrefab.Transform.LocalRotation);
            }
        }
    }
}
