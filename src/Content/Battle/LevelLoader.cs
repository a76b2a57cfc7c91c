using System.Globalization;
using System.Text.Json;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// Reads and checks the level data files (embedded as "data/levels/*.json"). Every problem names the
/// file and the field; a level whose wave budgets the random fill could fail to complete is refused,
/// naming the wave.
/// </summary>
public static class LevelLoader
{
    public const string Folder = "data/levels/";

    /// <summary>Far above any real wave; keeps the budget proof small.</summary>
    public const int MaxBudget = 10_000;

    private static readonly string[] TopFields =
    [
        "buildIndex", "name", "nether", "lanes", "waves", "monsters", "bigWave", "bigWaveLast",
        "firstZombieAppearTime", "firstWaveLane", "speedUp", "sunCount", "noProduce", "noAppear", "cards", "conveyor",
        "cars", "spawners", "light", "dialogue", "reward", "boss",
    ];

    /// <summary>Every level file of the game, by build index.</summary>
    public static SortedDictionary<int, LevelData> LoadAll()
    {
        var levels = new SortedDictionary<int, LevelData>();
        var assembly = typeof(LevelLoader).Assembly;
        foreach (var name in assembly.GetManifestResourceNames())
        {
            if (!name.StartsWith(Folder, StringComparison.Ordinal) || !name.EndsWith(".json", StringComparison.Ordinal))
                continue;
            var level = Load(name);
            if (!levels.TryAdd(level.BuildIndex, level))
                throw new LevelDataException(name, "buildIndex", $"build index {level.BuildIndex} is also used by {levels[level.BuildIndex].File}");
        }
        return levels;
    }

    /// <summary>Loads one embedded level file, e.g. "data/levels/level01.json".</summary>
    public static LevelData Load(string resourceName)
    {
        using var stream = typeof(LevelLoader).Assembly.GetManifestResourceStream(resourceName)
            ?? throw new LevelDataException(resourceName, "(file)", "no such level file");
        using var reader = new StreamReader(stream);
        return Parse(resourceName, reader.ReadToEnd());
    }

    public static LevelData Parse(string file, string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new LevelDataException(file, $"line {e.LineNumber + 1}", "not valid JSON: " + e.Message);
        }
        using (document)
        {
            var reader = new FieldReader(file);
            var level = reader.ReadLevel(document.RootElement);
            CheckBudgets(level);
            return level;
        }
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
                throw new LevelDataException(level.File, $"waves[{i}]",
                    $"wave {wave} cannot always be filled ({mode} budget {budget}): after placing {deadEnd.Value} the rest " +
                    $"{budget - deadEnd.Value} cannot be made from the monster values allowed in wave {wave} ({shown})");
            }
        }
    }

    private sealed class FieldReader(string file)
    {
        public LevelData ReadLevel(JsonElement root)
        {
            if (root.ValueKind != JsonValueKind.Object)
                throw Error("(file)", "must be a JSON object");
            foreach (var property in root.EnumerateObject())
            {
                if (Array.IndexOf(TopFields, property.Name) < 0)
                    throw Error(property.Name, "unknown field");
            }

            var level = new LevelData
            {
                File = file,
                BuildIndex = Int(root, "buildIndex", required: true, min: 1, max: 20),
                Name = String(root, "name", required: true),
                IsNether = Bool(root, "nether"),
                SunCount = Int(root, "sunCount", required: true, min: 0),
                NoProduce = Bool(root, "noProduce"),
                NoAppear = Bool(root, "noAppear"),
                Cards = Strings(root, "cards"),
                Conveyor = Strings(root, "conveyor"),
                Cars = Bool(root, "cars"),
            };
            var inNetherRange = level.BuildIndex is >= 11 and <= 20;
            if (level.IsNether != inNetherRange)
                throw Error("nether", $"build index {level.BuildIndex} is {(inNetherRange ? "a nether" : "an overworld")} level");

            level.Cells = ReadLanes(root, level.IsNether);
            ReadBoss(root, level);
            ReadWaves(root, level);
            level.Spawners = ReadSpawners(root);
            ReadLight(root, level);
            ReadDialogue(root, level);
            ReadReward(root, level);
            return level;
        }

        private void ReadWaves(JsonElement root, LevelData level)
        {
            level.FirstZombieAppearTime = Float(root, "firstZombieAppearTime", required: !level.IsBossFight, min: 0f);
            level.SpeedUp = Float(root, "speedUp", required: false, min: 0f);
            level.Monsters = ReadMonsters(root, level.IsBossFight);
            level.FirstWaveLane = ReadFirstWaveLane(root, level);
            if (level.IsBossFight)
            {
                level.Waves = IntArray(root, "waves", min: 0);
                level.BigWave = Int(root, "bigWave", required: false, min: 0);
                level.BigWaveLast = Int(root, "bigWaveLast", required: false, min: 0);
                return;
            }
            level.Waves = IntArray(root, "waves", min: 0);
            if (level.Waves.Length == 0)
                throw Error("waves", "a level needs at least one wave budget");
            level.BigWaveLast = Int(root, "bigWaveLast", required: true, min: 1);
            level.BigWave = Int(root, "bigWave", required: true, min: 1, max: level.BigWaveLast);
            if (level.BigWaveLast > level.Waves.Length)
                throw Error("bigWaveLast", $"wave {level.BigWaveLast} has no budget in 'waves' ({level.Waves.Length} given)");
            if (level.Monsters.Length == 0)
                throw Error("monsters", "a level with waves needs at least one monster");
        }

        // Missing: the first wave's monsters pick their lanes at random like every other wave's.
        private int ReadFirstWaveLane(JsonElement root, LevelData level) =>
            root.TryGetProperty("firstWaveLane", out _)
                ? Int(root, "firstWaveLane", required: true, min: 0, max: BattleLawn.Lanes(level) - 1)
                : -1;

        private LevelMonster[] ReadMonsters(JsonElement root, bool optional)
        {
            if (!root.TryGetProperty("monsters", out var list))
            {
                if (optional)
                    return [];
                throw Error("monsters", "missing");
            }
            if (list.ValueKind != JsonValueKind.Array)
                throw Error("monsters", "must be a list");
            var monsters = new List<LevelMonster>();
            var i = 0;
            foreach (var item in list.EnumerateArray())
            {
                var at = $"monsters[{i}]";
                RequireObject(item, at, "template", "value", "appearWave");
                monsters.Add(new LevelMonster(
                    String(item, "template", required: true, at),
                    Int(item, "value", required: true, min: 1, at: at),
                    Int(item, "appearWave", required: false, min: 0, at: at)));
                i++;
            }
            return [.. monsters];
        }

        private LevelSpawner[] ReadSpawners(JsonElement root)
        {
            if (!root.TryGetProperty("spawners", out var list))
                return [];
            if (list.ValueKind != JsonValueKind.Array)
                throw Error("spawners", "must be a list");
            var spawners = new List<LevelSpawner>();
            var i = 0;
            foreach (var item in list.EnumerateArray())
            {
                var at = $"spawners[{i}]";
                RequireObject(item, at, "template", "x", "z");
                spawners.Add(new LevelSpawner(
                    String(item, "template", required: true, at),
                    Float(item, "x", required: true, min: 8f, max: 24f, at: at),
                    Float(item, "z", required: true, min: 8f, max: 18f, at: at)));
                i++;
            }
            return [.. spawners];
        }

        private Grid.BlockType[][] ReadLanes(JsonElement root, bool nether)
        {
            if (!root.TryGetProperty("lanes", out var lanes))
            {
                if (nether)
                    throw Error("lanes", "a nether level places its cells: give one row of cell letters per lane");
                return [];
            }
            if (lanes.ValueKind != JsonValueKind.Array)
                throw Error("lanes", "must be a list of rows");
            var rows = new List<Grid.BlockType[]>();
            var i = 0;
            foreach (var row in lanes.EnumerateArray())
            {
                var at = $"lanes[{i}]";
                if (row.ValueKind != JsonValueKind.String)
                    throw Error(at, "must be a row of cell letters (N normal, S soul sand, O soul soil, M magma, B nether brick)");
                var text = row.GetString()!;
                if (text.Length != 9)
                    throw Error(at, $"must have 9 cells, has {text.Length}");
                var cells = new Grid.BlockType[9];
                for (var c = 0; c < 9; c++)
                {
                    cells[c] = text[c] switch
                    {
                        'N' => Grid.BlockType.Normal,
                        'S' => Grid.BlockType.Soul_Sand,
                        'O' => Grid.BlockType.Soul_soil,
                        'M' => Grid.BlockType.magma,
                        'B' => Grid.BlockType.nether_brick,
                        _ => throw Error(at, $"cell {c} is '{text[c]}'; use N, S, O, M or B"),
                    };
                }
                rows.Add(cells);
                i++;
            }
            var most = nether ? 6 : 5;
            if (rows.Count < 1 || rows.Count > most)
                throw Error("lanes", $"needs 1 to {most} lanes, has {rows.Count}");
            if (!nether && rows.Exists(r => Array.Exists(r, c => c != Grid.BlockType.Normal)))
                throw Error("lanes", "an overworld lawn has only normal cells (N)");
            return [.. rows];
        }

        private void ReadBoss(JsonElement root, LevelData level)
        {
            if (!root.TryGetProperty("boss", out var boss))
                return;
            RequireObject(boss, "boss", "template", "noWinUI", "between");
            level.IsBossFight = true;
            level.Boss = String(boss, "template", required: true, "boss");
            level.NoWinUI = Bool(boss, "noWinUI", "boss");
            level.BossBetween = Float(boss, "between", required: false, min: 0.1f, at: "boss", fallback: 7f);
        }

        private void ReadLight(JsonElement root, LevelData level)
        {
            if (!root.TryGetProperty("light", out var light))
                return;
            RequireObject(light, "light", "angle", "speed", "randomTime");
            level.LightAngle = Float(light, "angle", required: false, min: 0f, max: 360f, at: "light", fallback: 50f);
            level.LightSpeed = Float(light, "speed", required: false, min: -360f, max: 360f, at: "light");
            level.LightRandomTime = Bool(light, "randomTime", "light");
        }

        private void ReadDialogue(JsonElement root, LevelData level)
        {
            if (!root.TryGetProperty("dialogue", out var dialogue))
                return;
            RequireObject(dialogue, "dialogue", "lines", "notGoOn");
            level.DialogueNotGoOn = Bool(dialogue, "notGoOn", "dialogue");
            if (!dialogue.TryGetProperty("lines", out var lines) || lines.ValueKind != JsonValueKind.Array)
                throw Error("dialogue.lines", "must be a list of lines");
            var result = new List<DialogueLine>();
            var i = 0;
            foreach (var line in lines.EnumerateArray())
            {
                var at = $"dialogue.lines[{i}]";
                RequireObject(line, at, "text", "voice", "anim");
                result.Add(new DialogueLine(
                    String(line, "text", required: true, at),
                    String(line, "voice", required: false, at),
                    Int(line, "anim", required: false, min: 0, at: at)));
                i++;
            }
            if (result.Count == 0)
                throw Error("dialogue.lines", "a dialogue needs at least one line");
            level.Dialogue = [.. result];
        }

        private void ReadReward(JsonElement root, LevelData level)
        {
            if (!root.TryGetProperty("reward", out var reward))
                return;
            RequireObject(reward, "reward", "plant", "name", "description");
            level.Reward = String(reward, "plant", required: false, "reward");
            level.RewardName = String(reward, "name", required: false, "reward");
            level.RewardDescription = String(reward, "description", required: false, "reward");
        }

        private void RequireObject(JsonElement element, string at, params string[] fields)
        {
            if (element.ValueKind != JsonValueKind.Object)
                throw Error(at, "must be an object");
            foreach (var property in element.EnumerateObject())
            {
                if (Array.IndexOf(fields, property.Name) < 0)
                    throw Error($"{at}.{property.Name}", "unknown field");
            }
        }

        private int Int(JsonElement obj, string name, bool required, int min = int.MinValue, int max = int.MaxValue, string? at = null)
        {
            var field = Path(at, name);
            if (!obj.TryGetProperty(name, out var value))
                return required ? throw Error(field, "missing") : Math.Max(0, min);
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
                throw Error(field, $"must be a whole number, is {value.GetRawText()}");
            if (number < min || number > max)
                throw Error(field, $"must be from {min} to {max}, is {number}");
            return number;
        }

        private float Float(JsonElement obj, string name, bool required, float min = float.MinValue, float max = float.MaxValue, string? at = null, float fallback = 0f)
        {
            var field = Path(at, name);
            if (!obj.TryGetProperty(name, out var value))
                return required ? throw Error(field, "missing") : fallback;
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var number) || !double.IsFinite(number))
                throw Error(field, $"must be a number, is {value.GetRawText()}");
            if (number < min || number > max)
                throw Error(field, $"must be from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}, is {number.ToString(CultureInfo.InvariantCulture)}");
            return (float)number;
        }

        private bool Bool(JsonElement obj, string name, string? at = null)
        {
            if (!obj.TryGetProperty(name, out var value))
                return false;
            return value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Error(Path(at, name), $"must be true or false, is {value.GetRawText()}"),
            };
        }

        private string String(JsonElement obj, string name, bool required, string? at = null)
        {
            var field = Path(at, name);
            if (!obj.TryGetProperty(name, out var value))
                return required ? throw Error(field, "missing") : "";
            if (value.ValueKind != JsonValueKind.String)
                throw Error(field, $"must be a text, is {value.GetRawText()}");
            var text = value.GetString()!;
            if (required && text.Length == 0)
                throw Error(field, "must not be empty");
            return text;
        }

        private string[] Strings(JsonElement obj, string name)
        {
            if (!obj.TryGetProperty(name, out var list))
                return [];
            if (list.ValueKind != JsonValueKind.Array)
                throw Error(name, "must be a list of texts");
            var result = new List<string>();
            var i = 0;
            foreach (var item in list.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.String || item.GetString() is not { Length: > 0 } text)
                    throw Error($"{name}[{i}]", "must be a template name");
                result.Add(text);
                i++;
            }
            return [.. result];
        }

        private int[] IntArray(JsonElement obj, string name, int min, int max = MaxBudget)
        {
            if (!obj.TryGetProperty(name, out var list))
                return [];
            if (list.ValueKind != JsonValueKind.Array)
                throw Error(name, "must be a list of whole numbers");
            var result = new List<int>();
            var i = 0;
            foreach (var item in list.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out var number))
                    throw Error($"{name}[{i}]", $"must be a whole number, is {item.GetRawText()}");
                if (number < min || number > max)
                    throw Error($"{name}[{i}]", $"must be from {min} to {max}, is {number}");
                result.Add(number);
                i++;
            }
            return [.. result];
        }

        private static string Path(string? at, string name) => at == null ? name : $"{at}.{name}";

        private LevelDataException Error(string field, string problem) => new(file, field, problem);
    }
}
