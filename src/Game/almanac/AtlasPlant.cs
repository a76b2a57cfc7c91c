namespace Blockyard.Game;

/// <summary>
/// The almanac's plant page: one button per plant (hidden until the progress reaches the plant's
/// level), a live copy of the chosen plant on the stand and its record's texts beside it.
/// </summary>
public sealed class AtlasPlant : Component
{
    public const string PlantSound = "Sound/plant";

    /// <summary>The statistics rows before the two rows of seconds (its action's period and its card's cooldown).</summary>
    private const int SecondsRows = 6;

    public static AtlasPlant? instance;

    public Transform? SummonPoint;
    public Transform? SlotParent;
    public GameObject[] plant = [];
    public Text?[] texts1 = [];
    public GameObject?[] texts2 = [];
    public GameObject? slott;
    private GameObject? targetPlant;
    private PlantsData Nowdata = new();
    private AudioClip? sounds;

    /// <summary>The plant on the stand now.</summary>
    public GameObject? Exhibit => targetPlant;

    /// <summary>The record whose texts the page shows.</summary>
    public PlantsData Shown => Nowdata;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        CameraMove.instance = null;
        sounds = Engine.Resources.Load<AudioClip>(PlantSound);
        changePlant(0);
        AtlasPage.AddButtons(this, SlotParent, slott, plant.Length);
        var levelNow = Setting.Instance?.LevelNow ?? 0;
        for (var k = 0; k < plant.Length; k++)
        {
            var data = plant[k].GetComponent<Plants>()?.Atalasdata ?? new PlantsData();
            AtlasPage.Caption(SlotParent, k, data.name, levelNow >= data.AppearLevel);
        }
    }

    public void changePlant(int num)
    {
        if (num < 0 || num >= plant.Length || SummonPoint == null)
            return;
        OneShots.Play(sounds);
        Nowdata = plant[num].GetComponent<Plants>()?.Atalasdata ?? new PlantsData();
        targetPlant = AtlasPage.Replace(this, targetPlant, plant[num], SummonPoint, 180f);
        AtlasPage.Fill(texts1, [Nowdata.name, Nowdata.type, Nowdata.function, Nowdata.Introduction]);
        AtlasPage.FillData(texts2, [Nowdata.Health, Nowdata.Consume, Nowdata.CD, Nowdata.Attack, Nowdata.Range, Nowdata.anti]);
        AtlasPage.FillData(texts2.AsSpan(Math.Min(SecondsRows, texts2.Length)), [Nowdata.Time, Nowdata.GrowCD], AtlasPage.SecondsKey);
    }
}
