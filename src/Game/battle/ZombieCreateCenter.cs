namespace Blockyard.Game;

/// <summary>
/// Turns each wave into monsters whose values add up to the wave's budget; in a boss fight it drops a
/// random monster at ever shorter intervals instead.
/// </summary>
public sealed class ZombieCreateCenter : Component
{
    /// <summary>
    /// Bound on the draws of one wave fill. Level data is proven fillable when it loads, but a scene
    /// built by hand could still hold budgets no mix of values completes: the fill then stops here and
    /// the wave counts as filled with what was placed, rather than hanging the game.
    /// </summary>
    public const int MaxDrawsPerFill = 10_000;

    public int[] NowWaveValue = [];
    public int[] WaveValueTotal = [];
    public GameObject[] Monster = [];
    public int[] MonsterValue = [];
    public int[] AppearWave = [];

    /// <summary>Templates that come alone in their first wave: that wave is one of them and nothing else, so a new monster is met on its own.</summary>
    public bool[] Alone = [];
    public bool[] A = [];
    private GameObject? B;
    private float RandomTimer;
    public float BetweenTimer = 7f;
    public bool IsNether;

    /// <summary>The lane every monster of the first wave walks in (a level that teaches starts with one lane); -1: any lane.</summary>
    public int FirstWaveLane = -1;

    /// <summary>The copy placed last.</summary>
    internal GameObject? LastPlaced => B;

    /// <summary>Set when a fill ran out of draws before its budget was met.</summary>
    internal bool FillWasCut { get; private set; }

    protected override void OnStart()
    {
        NowWaveValue = new int[WaveValueTotal.Length];
        A = new bool[WaveValueTotal.Length];
        if (Setting.Instance is { IsHardMode: true })
        {
            for (var i = 0; i < WaveValueTotal.Length; i++)
                WaveValueTotal[i] = HardBudget(WaveValueTotal[i]);
        }
    }

    protected override void OnUpdate()
    {
        var level = LevelManager.instance;
        if (level == null)
            return;
        if (level.IsBossFight)
        {
            if (!level.Win)
                BossFightSpawning();
            return;
        }
        FillWave(level);
    }

    /// <summary>Hard mode: half as large again, truncated.</summary>
    public static int HardBudget(int budget) => budget * 3 / 2;

    private void BossFightSpawning()
    {
        if (CameraMove.Started)
            RandomTimer += Time.FrameTime;
        if (BetweenTimer > 1.5f)
            BetweenTimer -= 0.003f * Time.FrameTime;
        if (RandomTimer > BetweenTimer && Monster.Length > 0)
        {
            RandomTimer = 0f;
            var template = Monster[Random.Range(0, Monster.Length)];
            var x = IsNether ? Random.Range(-8f, 0f) : Random.Range(-6f, 2f);
            Place(template, x, lane: -1);
        }
    }

    private void FillWave(LevelManager level)
    {
        var i = level.WaveCount - 1;
        if (i < 0 || i >= WaveValueTotal.Length || i >= A.Length || A[i])
            return;
        var budget = WaveValueTotal[i];
        if (AloneIn(level.WaveCount) is { } newcomer)
        {
            Place(Monster[newcomer], Random.Range(-6f, 2f), level.WaveCount == 1 ? FirstWaveLane : -1);
            level.MonsterSummonCount++;
            NowWaveValue[i] = budget;
            A[i] = true;
            return;
        }
        var draws = 0;
        while (NowWaveValue[i] < budget && Monster.Length > 0 && draws < MaxDrawsPerFill)
        {
            draws++;
            var j = Random.Range(0, Monster.Length);
            var value = j < MonsterValue.Length ? MonsterValue[j] : 0;
            var first = j < AppearWave.Length ? AppearWave[j] : 0;
            // A value below 1 would never bring the fill closer to its budget.
            if (value < 1 || !(first == 0 || first <= level.WaveCount) || NowWaveValue[i] + value > budget)
                continue;
            Place(Monster[j], Random.Range(-6f, 2f), level.WaveCount == 1 ? FirstWaveLane : -1);
            level.MonsterSummonCount++;
            NowWaveValue[i] += value;
        }
        if (NowWaveValue[i] < budget)
            FillWasCut = true;
        A[i] = true;
    }

    // The template that comes alone in this wave, its first, if there is one.
    private int? AloneIn(int wave)
    {
        for (var j = 0; j < Monster.Length; j++)
        {
            if (j < Alone.Length && Alone[j] && j < AppearWave.Length && AppearWave[j] == wave)
                return j;
        }
        return null;
    }

    private void Place(GameObject? template, float x, int lane)
    {
        if (template == null)
            return;
        var lanes = IsNether ? 10 : 9;
        var z = lane >= 0 ? 8 + 2 * lane : 2 * Random.Range(4, lanes);
        var y = IsNether ? 6f : 5f;
        var position = new Vec3(x, y, z);
        template.Transform.LocalPosition = position;
        B = Spawn(template, position, template.Transform.LocalRotation);
    }
}
