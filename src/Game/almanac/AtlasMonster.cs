namespace Blockyard.Game;

/// <summary>
/// The almanac's monster page: one button per monster (hidden until the progress reaches the level it
/// appears in), a live copy of the chosen monster on the stand, which cries as it is chosen (all but
/// the first one shown when the page opens), and its record's texts beside it.
/// </summary>
public sealed class AtlasMonster : Component
{
    public static AtlasMonster? instance;

    public Transform? SummonPoint;
    public Transform? SlotParent;
    public GameObject[] Monsters = [];
    public Text?[] texts1 = [];
    public GameObject?[] texts2 = [];
    public GameObject? slott;
    private GameObject? targetMonster;
    private MonsterData Nowdata = new();
    private int a;

    /// <summary>The monster on the stand now.</summary>
    public GameObject? Exhibit => targetMonster;

    /// <summary>The record whose texts the page shows.</summary>
    public MonsterData Shown => Nowdata;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        changeMonster(0);
        AtlasPage.AddButtons(this, SlotParent, slott, Monsters.Length);
        var levelNow = Setting.Instance?.LevelNow ?? 0;
        for (var k = 0; k < Monsters.Length; k++)
        {
            var enemy = Monsters[k].GetComponent<Enemy>();
            var data = enemy?._data ?? new MonsterData();
            AtlasPage.Caption(SlotParent, k, data.name, enemy == null || levelNow >= data.AppearWhen);
        }
    }

    public void changeMonster(int num)
    {
        if (num < 0 || num >= Monsters.Length || SummonPoint == null)
            return;
        Nowdata = Monsters[num].GetComponent<Enemy>()?._data ?? new MonsterData();
        targetMonster = AtlasPage.Replace(this, targetMonster, Monsters[num], SummonPoint, 45f);
        if (a > 0)
            targetMonster.GetComponent<Enemy>()?.AtlasSound();
        a += 1;
        AtlasPage.Fill(texts1, [Nowdata.name, Nowdata.type, Nowdata.description, Nowdata.introduction]);
        AtlasPage.FillData(texts2, [Nowdata.health, Nowdata.ATK, Nowdata.ATKattribute, Nowdata.MoveSpeedType, Nowdata.Anti]);
    }
}
