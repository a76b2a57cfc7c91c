using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>One battle level as its data file describes it.</summary>
public sealed class LevelData
{
    /// <summary>The data file it came from, for messages.</summary>
    public string File = "";
    public int BuildIndex;
    public string Name = "";
    public bool IsNether;

    /// <summary>Cell kinds by lane (z = 8 + 2 × lane) and column (x = 8 + 2 × column); empty: the 9 × 5 overworld lawn.</summary>
    public Grid.BlockType[][] Cells = [];
    public int[] Waves = [];
    public LevelMonster[] Monsters = [];
    public int BigWave;
    public int BigWaveLast;
    public float FirstZombieAppearTime;

    /// <summary>The lane every monster of the first wave walks in; -1: each takes a lane at random.</summary>
    public int FirstWaveLane = -1;
    public float SpeedUp;
    public int SunCount;
    public bool NoProduce;
    public bool NoAppear;

    /// <summary>Plant templates offered in card selection.</summary>
    public string[] Cards = [];

    /// <summary>Plant templates of the conveyor belt; empty when the level has none.</summary>
    public string[] Conveyor = [];
    public bool Cars;
    public LevelSpawner[] Spawners = [];
    public float LightAngle = 50f;
    public float LightSpeed;
    public bool LightRandomTime;
    public DialogueLine[] Dialogue = [];
    public bool DialogueNotGoOn;
    public string Reward = "";
    public string RewardName = "";
    public string RewardDescription = "";
    public bool IsBossFight;
    public string Boss = "";
    public bool NoWinUI;
    public float BossBetween = 7f;
    public float BossX = LevelBoss.StandX;

    /// <summary>Its boss is the last: its fall ends the journey.</summary>
    public bool JourneyEnds;
    public bool ChainSaw;

    public bool HasConveyor => Conveyor.Length > 0;

    /// <summary>The battle opens without card selection: the level says so, or its cards come on the conveyor.</summary>
    public bool SkipsSelection => NoAppear || HasConveyor;
}
