/*
 * Turns a LevelFile into a LevelData, throwing a ContentDataException at the first value that
 * breaks a rule. Level runs the steps in a fixed order over one half-filled LevelData, and later
 * steps read what earlier ones set. The small helpers at the end return the value they were given
 * when it passes, so a check can sit inside an assignment. Arrays go into the result uncopied, so
 * the LevelData shares them with the LevelFile.
 */
using System.Globalization;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>Checks one level file's values (ranges, lanes, waves) and makes its <see cref="LevelData"/>; every problem names the file and the field.</summary>
internal sealed class LevelCheck(string file)
{
    /// <summary>
    /// The order matters: Lanes needs IsNether, and Waves needs both the cells, for the lane count,
    /// and IsBossFight, which Boss sets.
    /// </summary>
    public LevelData Level(LevelFile data)
    {
        var level = new LevelData
        {
            File = file,
            BuildIndex = Range(data.BuildIndex, "buildIndex", 1, 20),
            Name = Text(data.Name, "name"),
            IsNether = data.Nether,
            SunCount = Range(data.SunCount, "sunCount", 0),
            NoProduce = data.NoProduce,
            NoAppear = data.NoAppear,
            Cards = Names(data.Cards, "cards"),
            Conveyor = Names(data.Conveyor, "conveyor"),
            Cars = data.Cars,
        };
        // Indexes 1 to 10 must be overworld and 11 to 20 nether, so index 12 without the nether
        // flag is refused.
        var inNetherRange = level.BuildIndex is >= 11 and <= 20;
        if (level.IsNether != inNetherRange)
            throw Error("nether", $"build index {level.BuildIndex} is {(inNetherRange ? "a nether" : "an overworld")} level");
        level.Cells = Lanes(data.Lanes, level.IsNether);
        Boss(data.Boss, level);
        Waves(data, level);
        level.Spawners = Spawners(data.Spawners);
        Light(data.Light, level);
        Dialogue(data.Dialogue, level);
        if (data.Reward is { } reward)
            (level.Reward, level.RewardName, level.RewardDescription) = (reward.Plant, reward.Name, reward.Description);
        return level;
    }

    /// <summary>
    /// A boss fight may leave out most wave fields; an ordinary level must give them, and they must
    /// agree with each other.
    /// </summary>
    private void Waves(LevelFile data, LevelData level)
    {
        // Tests for a missing value, not for 0, which is a valid time; a boss fight without one
        // gets 0.
        if (data.FirstZombieAppearTime == null && !level.IsBossFight)
            throw Error("firstZombieAppearTime", "missing");
        level.FirstZombieAppearTime = Range(data.FirstZombieAppearTime ?? 0f, "firstZombieAppearTime", 0f);
        level.SpeedUp = Range(data.SpeedUp, "speedUp", 0f);
        // Lanes count from 0, so with 5 lanes the highest is 4. A missing lane becomes -1, which
        // the range check would refuse if the file gave it.
        level.FirstWaveLane = data.FirstWaveLane is { } lane ? Range(lane, "firstWaveLane", 0, BattleLawn.Lanes(level) - 1) : -1;
        level.Monsters = Monsters(data.Monsters, level.IsBossFight);
        level.Waves = data.Waves;
        // Called only for its exception. A budget of 0 is allowed.
        for (var i = 0; i < level.Waves.Length; i++)
            Range(level.Waves[i], $"waves[{i}]", 0, LevelLoader.MaxBudget);
        // Big waves default to 0 here, and the return skips the rules below, so a boss fight may
        // have no waves and no monsters.
        if (level.IsBossFight)
        {
            level.BigWave = Range(data.BigWave ?? 0, "bigWave", 0);
            level.BigWaveLast = Range(data.BigWaveLast ?? 0, "bigWaveLast", 0);
            return;
        }
        if (level.Waves.Length == 0)
            throw Error("waves", "a level needs at least one wave budget");
        // Read before bigWave because it is that field's upper limit.
        level.BigWaveLast = Range(data.BigWaveLast ?? throw Error("bigWaveLast", "missing"), "bigWaveLast", 1);
        level.BigWave = Range(data.BigWave ?? throw Error("bigWave", "missing"), "bigWave", 1, level.BigWaveLast);
        // Waves are numbered from 1 and wave n has its budget at index n - 1, so a last big wave
        // of 10 needs at least 10 budgets.
        if (level.BigWaveLast > level.Waves.Length)
            throw Error("bigWaveLast", $"wave {level.BigWaveLast} has no budget in 'waves' ({level.Waves.Length} given)");
        if (level.Monsters.Length == 0)
            throw Error("monsters", "a level with waves needs at least one monster");
        for (var i = 0; i < level.Monsters.Length; i++)
        {
            if (level.Monsters[i].AppearWave > level.Waves.Length)
                throw Error($"monsters[{i}].appearWave", $"wave {level.Monsters[i].AppearWave} is past the level's last wave ({level.Waves.Length})");
            if (level.Monsters[i].Alone && level.Monsters[i].AppearWave < 1)
                throw Error($"monsters[{i}].alone", "a monster that comes alone needs the first wave it comes in (appearWave 1 or more)");
            // The search finds at least monster i itself, so a result below i means an earlier one
            // has the same wave. If monsters 1 and 3 both come alone in wave 4, the search at 3
            // gives 1 and monster 3 is reported.
            if (level.Monsters[i].Alone && Array.FindIndex(level.Monsters, m => m.Alone && m.AppearWave == level.Monsters[i].AppearWave) < i)
                throw Error($"monsters[{i}].alone", $"another monster already comes alone in wave {level.Monsters[i].AppearWave}");
        }
    }

    /// <summary>
    /// A null list passes only when optional; an empty one passes here and is refused in Waves for
    /// an ordinary level.
    /// </summary>
    private LevelMonster[] Monsters(LevelMonster[]? monsters, bool optional)
    {
        if (monsters == null)
            return optional ? [] : throw Error("monsters", "missing");
        for (var i = 0; i < monsters.Length; i++)
        {
            var at = $"monsters[{i}]";
            Text(monsters[i].Template, at + ".template");
            Range(monsters[i].Value, at + ".value", 1);
            Range(monsters[i].AppearWave, at + ".appearWave", 0);
        }
        return monsters;
    }

    private LevelSpawner[] Spawners(LevelSpawner[] spawners)
    {
        for (var i = 0; i < spawners.Length; i++)
        {
            var at = $"spawners[{i}]";
            Text(spawners[i].Template, at + ".template");
            // The limits are the outermost cell centres of the largest lawn: x = 8 + 2 × 8 = 24
            // for nine columns, z = 8 + 2 × 5 = 18 for six lanes.
            Range(spawners[i].X, at + ".x", 8f, 24f);
            Range(spawners[i].Z, at + ".z", 8f, 18f);
            Range(spawners[i].Delay, at + ".delay", 0f);
        }
        return spawners;
    }

    /// <summary>
    /// Gives one row per lane, with the first string as lane 0. Null means the default overworld
    /// lawn and returns no rows, whereas an empty list is refused.
    /// </summary>
    private Grid.BlockType[][] Lanes(string[]? lanes, bool nether)
    {
        if (lanes == null)
            return nether ? throw Error("lanes", "a nether level places its cells: give one row of cell letters per lane") : [];
        var rows = new Grid.BlockType[lanes.Length][];
        for (var i = 0; i < lanes.Length; i++)
        {
            var at = $"lanes[{i}]";
            var text = lanes[i];
            // The loop below indexes nine characters, so the length must be settled first.
            if (text.Length != 9)
                throw Error(at, $"must have 9 cells, has {text.Length}");
            rows[i] = new Grid.BlockType[9];
            for (var c = 0; c < 9; c++)
            {
                rows[i][c] = text[c] switch
                {
                    'N' => Grid.BlockType.Normal,
                    'S' => Grid.BlockType.Soul_Sand,
                    'O' => Grid.BlockType.Soul_soil,
                    'M' => Grid.BlockType.magma,
                    'B' => Grid.BlockType.nether_brick,
                    _ => throw Error(at, $"cell {c} is '{text[c]}'; use N, S, O, M or B"),
                };
            }
        }
        var most = nether ? 6 : 5;
        if (rows.Length < 1 || rows.Length > most)
            throw Error("lanes", $"needs 1 to {most} lanes, has {rows.Length}");
        // Overworld rows can therefore only change the number of lanes: three rows of N make a
        // three-lane lawn.
        if (!nether && Array.Exists(rows, r => Array.Exists(r, c => c != Grid.BlockType.Normal)))
            throw Error("lanes", "an overworld lawn has only normal cells (N)");
        return rows;
    }

    /// <summary>
    /// The presence of a boss entry alone makes the level a boss fight; without one, LevelData's
    /// defaults stay.
    /// </summary>
    private void Boss(LevelBoss? boss, LevelData level)
    {
        if (boss == null)
            return;
        level.IsBossFight = true;
        level.Boss = Text(boss.Template, "boss.template");
        level.NoWinUI = boss.NoWinUI;
        level.BossBetween = Range(boss.Between, "boss.between", 0.1f);
        level.BossX = Range(boss.X, "boss.x", -8f, 8f);
        level.JourneyEnds = boss.Ending;
        level.ChainSaw = boss.ChainSaw;
    }

    private void Light(LevelLight? light, LevelData level)
    {
        if (light == null)
            return;
        level.LightAngle = Range(light.Angle, "light.angle", 0f, 360f);
        // Negative speeds are allowed, so the light can turn either way.
        level.LightSpeed = Range(light.Speed, "light.speed", -360f, 360f);
        level.LightRandomTime = light.RandomTime;
    }

    private void Dialogue(LevelDialogue? dialogue, LevelData level)
    {
        if (dialogue == null)
            return;
        level.DialogueNotGoOn = dialogue.NotGoOn;
        if (dialogue.Lines.Length == 0)
            throw Error("dialogue.lines", "a dialogue needs at least one line");
        for (var i = 0; i < dialogue.Lines.Length; i++)
        {
            Text(dialogue.Lines[i].Text, $"dialogue.lines[{i}].text");
            Range(dialogue.Lines[i].Anim, $"dialogue.lines[{i}].anim", 0);
        }
        level.Dialogue = dialogue.Lines;
    }

    private string[] Names(string[] names, string field)
    {
        for (var i = 0; i < names.Length; i++)
        {
            if (names[i].Length == 0)
                throw Error($"{field}[{i}]", "must be a template name");
        }
        return names;
    }

    private string Text(string text, string field) => text.Length > 0 ? text : throw Error(field, "must not be empty");

    private int Range(int number, string field, int min, int max = int.MaxValue) =>
        number >= min && number <= max ? number : throw Error(field, $"must be from {min} to {max}, is {number}");

    /// <summary>
    /// The finite test comes first because NaN compares false with both limits and would otherwise
    /// pass.
    /// </summary>
    private float Range(float number, string field, float min, float max = float.MaxValue)
    {
        if (!float.IsFinite(number))
            throw Error(field, "must be a number");
        if (number < min || number > max)
            throw Error(field, $"must be from {Show(min)} to {Show(max)}, is {Show(number)}");
        return number;
    }

    /// <summary>
    /// Invariant, so messages show 0.1 the same way on a system that writes decimals with a comma.
    /// </summary>
    private static string Show(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Only creates the exception; callers throw it, which lets them do so inside ?:, ?? and switch
    /// expressions.
    /// </summary>
    private ContentDataException Error(string field, string problem) => new(file, field, problem);
}
