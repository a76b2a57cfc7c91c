/*
 * Counts the waves of a level and decides when it is won, one step per frame in OnUpdate. The
 * first wave begins after FirstZombieAppearTime, later ones when the pause Between runs out or
 * when MonsterKillCount has caught up with MonsterSummonCount. MobSpawner follows WaveCount
 * through the static instance and adds its own monsters to MonsterSummonCount. Without a boss the
 * level is won when WaveCount passes BigWaveLast, in a boss fight when the boss has no health
 * left. Both ways lead to WinLevel, which saves the progress once.
 */
namespace Blockyard.Game;

/// <summary>
/// The battle's clock of waves: when each wave begins, the banners, the progress bar and the win.
/// Also keeps the short anger flags that piglins and zombified pigs read.
/// </summary>
public sealed class LevelManager : Component
{
    public static LevelManager? instance;

    public bool IsNether;
    public int MonsterSummonCount;
    public int MonsterKillCount;
    public GameObject? HugeWave;
    public GameObject? LastWave;
    public AudioClip[] WaveSound = [];
    public int WaveCount;
    public GameObject? winobj;
    public Image? Bar;
    public int BigWave;
    private bool IsBigWave;
    public int BigWaveLast;
    private bool IsBigWaveLast;
    public float FirstZombieAppearTime;
    private float WaveCountTimer;
    public bool Win;
    private float Between = 45f;
    public float SpeedUp;
    public float Wintimer;
    public GameObject? Chainsawman;
    public GameObject? Guide;
    public bool IsBossFight;
    public Enemy? BossEnemy;
    public int BossEnemyMaxHealth;
    public bool IsSave;
    public bool PlayerHated;
    public bool IsPigLinHated;
    public bool IsNoWinUI;
    private float PigLinHatedTimer;
    private bool _progressRaised;

    /// <summary>The pause after which the next wave comes on its own.</summary>
    internal float BetweenNow => Between;

    internal float WaveTimerNow => WaveCountTimer;

    internal bool BigWaveShown => IsBigWave;

    internal bool LastWaveShown => IsBigWaveLast;

    protected override void OnCreate()
    {
        // The boss's health at creation becomes the full measure that UpdateBar divides by.
        if (IsBossFight && BossEnemy != null)
            BossEnemyMaxHealth = BossEnemy.Health;
    }

    protected override void OnStart()
    {
        var index = Engine.Scenes.ActiveIndex;
        IsNether = index >= 11 && index <= 20;
        Between = 45f;
        instance = this;
        WaveCount = 0;
    }

    protected override void OnUpdate()
    {
        var dt = Time.FrameTime;
        var started = CameraMove.Started;

        if (IsPigLinHated)
            PigLinHatedTimer -= dt;
        // PigLinHate sets the timer to 20, so the flag falls after about 19.9 s; another call in
        // between starts the 20 s again.
        if (PigLinHatedTimer < 0.1f)
            IsPigLinHated = false;

        // WinLevel sets Win further down, so this flush comes in the next frame, after the
        // progress was saved; IsSave keeps it to one time.
        if (Win && !IsSave)
        {
            IsSave = true;
            Engine.Store.Flush();
        }

        if (Win)
        {
            Wintimer += dt;
            if (Wintimer > 70f && IsSet(Chainsawman))
                Chainsawman!.SetActive(true);
            if (Wintimer > 5f && IsSet(Guide))
                Guide!.SetActive(true);
        }

        UpdateBar();

        // The pause shrinks by SpeedUp each second down to about 5 s: from 45 with a SpeedUp of
        // 0.1 that takes 400 s.
        if (Between > 5f && started)
            Between -= SpeedUp * dt;
        if (started)
            WaveCountTimer += dt;

        if (WaveCountTimer > FirstZombieAppearTime && WaveCount == 0)
        {
            WaveCountTimer = 0f;
            WaveCount = 1;
        }

        var timedWave = false;
        // At BigWaveLast the clock starts nothing more: the last wave ends only when its monsters
        // are dead.
        if (WaveCountTimer > Between && WaveCount != BigWaveLast)
        {
            WaveCountTimer = 0f;
            WaveCount++;
            timedWave = true;
        }

        if (MonsterKillCount >= MonsterSummonCount)
        {
            // A wave the pause has begun in this very frame is not placed yet, so the clear field
            // must not count as its end: that would skip it and its monsters would never come.
            if (MonsterSummonCount != 0 && started && !Win && !timedWave)
            {
                // Clearing the field brings the next wave at once. With BigWaveLast at 10,
                // clearing wave 10 makes WaveCount 11, which the test below takes as the win in
                // the same frame.
                WaveCountTimer = 0f;
                WaveCount++;
            }
            if (WaveCount > BigWaveLast && !IsBossFight)
                WinLevel(showWinObject: true);
        }

        if (!IsBigWave && WaveCount == BigWave && !IsBossFight)
        {
            Show(HugeWave);
            OneShots.PlayFirst(WaveSound);
            IsBigWave = true;
        }

        if (!IsBigWaveLast && WaveCount == BigWaveLast && !IsBossFight)
        {
            Show(LastWave);
            OneShots.PlayFirst(WaveSound);
            IsBigWaveLast = true;
        }

        // BossEnemy must be set before the first update of a boss fight, since BossHealth reads 0
        // without one and the level would be won at once.
        if (IsBossFight && BossHealth() <= 0)
            WinLevel(showWinObject: !IsNoWinUI);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void PigLinHate()
    {
        IsPigLinHated = true;
        PigLinHatedTimer = 20f;
    }

    public void PlayerHate()
    {
        PlayerHated = true;
        Schedule(nameof(PlayerHateCancel), 1f);
    }

    public void PlayerHateCancel()
    {
        PlayerHated = false;
    }

    private void UpdateBar()
    {
        if (Bar == null)
            return;
        float fill;
        // A boss with 300 of 400 health left gives 0.25; wave 3 of 10 gives 0.3.
        if (IsBossFight)
            fill = BossEnemyMaxHealth > 0 ? 1f - (float)BossHealth() / BossEnemyMaxHealth : 1f;
        else
            fill = BigWaveLast != 0 ? (float)WaveCount / BigWaveLast : 0f;
        Bar.FillAmount = float.IsFinite(fill) ? Math.Clamp(fill, 0f, 1f) : 0f;
    }

    // A boss whose object is already gone has died: its death stands.
    private int BossHealth() => BossEnemy == null || BossEnemy.IsDestroyed ? 0 : BossEnemy.Health;

    private void WinLevel(bool showWinObject)
    {
        Win = true;
        if (showWinObject)
            Show(winobj);
        // The win is tested again every frame; the progress is raised and written once.
        if (_progressRaised)
            return;
        _progressRaised = true;
        var setting = Setting.Instance;
        if (setting == null)
            return;
        // Progress only rises: winning the scene with index 5 lifts LevelNow to 6, but a LevelNow
        // of 9 stays.
        var next = Engine.Scenes.ActiveIndex + 1;
        if (setting.LevelNow < next)
            setting.LevelNow = next;
        setting.Save();
    }

    private static bool IsSet(GameObject? obj) => obj != null && !obj.IsDestroyed;

    private static void Show(GameObject? obj)
    {
        if (IsSet(obj))
            obj!.SetActive(true);
    }
}
