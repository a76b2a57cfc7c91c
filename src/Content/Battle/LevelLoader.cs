using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// Reads and checks the level data files (embedded as "data/levels/*.json") through <see cref="ContentJson"/>.
/// Every problem names the file and the field; a level whose wave budgets the random fill could fail
/// to complete is refused, naming the wave. The names a level uses are checked by <see cref="ContentCheck"/>.
/// </summary>
public static class LevelLoader
{
    public const string Folder = "data/levels/";

    /// <summary>Far above any real wave; keeps the budget proof small.</summary>
    public const int MaxBudget = 10_000;

    /// <summary>Every level file of the game, by build index.</summary>
    public static SortedDictionary<int, LevelData> LoadAll()
    {
        var levels = new SortedDictionary<int, LevelData>();
        foreach (var name in ContentJson.Files(Folder))
        {
            var level = Load(name);
            if (!levels.TryAdd(level.BuildIndex, level))
                throw new ContentDataException(name, "buildIndex", $"build index {level.BuildIndex} is also used by {levels[level.BuildIndex].File}");
        }
        return levels;
    }

    /// <summary>Loads one embedded level file, e.g. "data/levels/level01.json".</summary>
    public static LevelData Load(string resourceName) => Check(resourceName, ContentJson.ReadEmbedded(resourceName, ContentJsonContext.Default.LevelFile));

    public static LevelData Parse(string file, string json) => Check(file, ContentJson.Read(file, json, ContentJsonContext.Default.LevelFile));

    private static LevelData Check(string file, LevelFile data)
    {
        var check = new LevelCheck(file);
        var level = check.Level(data);
        CheckBudgets(level);
        return level;
    }

    /// <summary>
    /// The random fill draws until a wave's values add up to its budget exactly. It must never reach a
    /// partial sum from which the allowed values cannot finish, in easy or hard mode.
    /// </summary>
    public static void CheckBudgets(LevelData level)
    {
        if (level.IsBossFight)
            return;
        var values = new int[level.Monsters.Length];
        var appear = new int[level.Monsters.Length];
        for (var j = 0; j < values.Length; j++)
        {
            values[j] = level.Monsters[j].Value;
            appear[j] = level.Monsters[j].AppearWave;
        }
        for (var i = 0; i < level.Waves.Length; i++)
        {
            var wave = i + 1;
            var allowed = WaveBudget.AllowedValues(wave, values, appear);
            foreach (var (budget, mode) in new[] { (level.Waves[i], "easy"), (ZombieCreateCenter.HardBudget(level.Waves[i]), "hard") })
            {
                var deadEnd = WaveBudget.FindDeadEnd(budget, allowed);
                if (deadEnd == null)
                    continue;
                var shown = allowed.Count == 0 ? "none" : string.Join(", ", allowed);
                throw new ContentDataException(level.File, $"waves[{i}]",
                    $"wave {wave} cannot always be filled ({mode} budget {budget}): after placing {deadEnd.Value} the rest " +
                    $"{budget - deadEnd.Value} cannot be made from the monster values allowed in wave {wave} ({shown})");
            }
        }
    }
}
