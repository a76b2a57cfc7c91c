namespace Blockyard.Content;

/// <summary>A level data file as it is written ("data/levels/level01.json"); <see cref="LevelLoader"/> checks it and makes its <see cref="LevelData"/>.</summary>
public sealed class LevelFile
{
    public required int BuildIndex { get; init; }
    public required string Name { get; init; }
    public bool Nether { get; set; }

    /// <summary>One row of cell letters per lane (N, S, O, M, B); the nether levels need them.</summary>
    public string[]? Lanes { get; set; }
    public int[] Waves { get; set; } = [];
    public LevelMonster[]? Monsters { get; set; }
    public int? BigWave { get; set; }
    public int? BigWaveLast { get; set; }
    public float? FirstZombieAppearTime { get; set; }

    /// <summary>The lane (0 = z 8) every monster of the first wave walks in; missing: each takes a lane at random.</summary>
    public int? FirstWaveLane { get; set; }
    public float SpeedUp { get; set; }
    public required int SunCount { get; init; }
    public bool NoProduce { get; set; }
    public bool NoAppear { get; set; }
    public string[] Cards { get; set; } = [];
    public string[] Conveyor { get; set; } = [];
    public bool Cars { get; set; }
    public LevelSpawner[] Spawners { get; set; } = [];
    public LevelLight? Light { get; set; }
    public LevelDialogue? Dialogue { get; set; }
    public LevelReward? Reward { get; set; }
    public LevelBoss? Boss { get; set; }
}
