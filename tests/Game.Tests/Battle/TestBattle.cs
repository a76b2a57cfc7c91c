using Blockyard.Game;

namespace Blockyard.Game.Tests.Battle;

/// <summary>
/// A small battle scene for the tests: the test game's persistent root with the input centre, and
/// whatever the test's builder adds. Frames are a quarter second, so battle times add up exactly.
/// </summary>
internal static class TestBattle
{
    public const float Frame = 0.25f;

    public static AudioClip Clip(string name) => new(name, new float[100]);

    public static HeadlessHost Start(int levelIndex, Action<Engine> build, int levelNow = 1, bool hard = false, float frameTime = Frame)
    {
        var host = TestGame.Start([new SceneEntry(levelIndex, $"Level{levelIndex}", build)], frameTime: frameTime, levelNow: levelNow, hard: hard, input: true);
        host.LoadScene(levelIndex);
        return host;
    }

    /// <summary>A started battle rig (no intro animation) and the level manager.</summary>
    public static LevelManager AddLevel(Engine engine, int bigWave, int bigWaveLast, float firstWave = 0f, float speedUp = 0.5f, bool startNow = true)
    {
        var rig = new GameObject("CameraRig");
        rig.AddComponent<CameraMove>(c => c.IsDebugMode = startNow);
        engine.Add(rig);
        var obj = new GameObject("LevelManager");
        var level = obj.AddComponent<LevelManager>(l =>
        {
            l.BigWave = bigWave;
            l.BigWaveLast = bigWaveLast;
            l.FirstZombieAppearTime = firstWave;
            l.SpeedUp = speedUp;
        });
        engine.Add(obj);
        return level;
    }

    /// <summary>A plain monster template with its value, for counting what a wave placed.</summary>
    public static GameObject Monster(string name, int value)
    {
        var obj = new GameObject(name) { Tag = "Enemy" };
        obj.AddComponent<TestValue>(v => v.Value = value);
        return obj;
    }

    public static ZombieCreateCenter AddSpawner(Engine engine, int[] budgets, params (GameObject Template, int Value, int AppearWave)[] monsters)
    {
        var obj = new GameObject("ZombieCreateCenter");
        var spawner = obj.AddComponent<ZombieCreateCenter>(z =>
        {
            z.WaveValueTotal = budgets;
            z.Monster = [.. monsters.Select(m => m.Template)];
            z.MonsterValue = [.. monsters.Select(m => m.Value)];
            z.AppearWave = [.. monsters.Select(m => m.AppearWave)];
        });
        engine.Add(obj);
        return spawner;
    }

    public static List<TestValue> Placed(Engine engine) => engine.FindComponents<TestValue>();
}
