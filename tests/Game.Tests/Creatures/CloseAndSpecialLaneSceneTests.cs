using Blockyard.Content;
using Blockyard.Game;
using Blockyard.Game.Tests.Battle;

namespace Blockyard.Game.Tests.Creatures;

/// <summary>
/// A battle built from a level record and played through the pointer as a person would: the cards
/// chosen, the battle started, each plant placed through its card on a cell of the real lawn, and then
/// the waves of zombies come. Lane cars are off, so only the plants stand between the zombies and the house.
/// </summary>
public sealed class CloseAndSpecialLaneSceneTests
{
    private const float Frame = 0.05f;
    private static readonly float[] Lanes = [8f, 10f, 12f, 14f, 16f];

    private static LevelData Level(string cards, float firstWave) => LevelLoader.Parse("lane-scene.json", $$"""
        {
          "buildIndex": 6, "name": "试验田", "nether": false, "sunCount": 2000,
          "firstZombieAppearTime": {{firstWave}}, "speedUp": 0.2,
          "waves": [1, 2, 2, 3], "bigWave": 3, "bigWaveLast": 4,
          "monsters": [{ "template": "Monsters/Zombie", "value": 1, "appearWave": 0 }],
          "cards": [{{cards}}], "cars": false,
          "light": { "angle": 50, "speed": 0, "randomTime": false }
        }
        """);

    // The box bites every zombie that reaches it and swallows the ones the peas have worn down.
    [Fact]
    public void EatingBoxesInFrontOfPeaShootersHoldEveryLane()
    {
        using var host = TestGame.Battle(Level("\"Plants/PeaShooter\", \"Plants/EatingBox\"", firstWave: 90f), seed: 5, frameTime: Frame,
            levelNow: 20, input: true, setup: e => LevelContent.Register(e.Resources));
        BattlePointer.ChooseAndStart(host, "PeaShooter", "EatingBox");
        foreach (var z in Lanes)
        {
            BattlePointer.PlantThroughCard(host, "EatingBox", 12f, z);
            BattlePointer.PlantThroughCard(host, "PeaShooter", 22f, z);
        }

        AssertHeld(host);
    }

    // Each zombie walks into the fire in front of the grass and burns; the peas flying through it burn too.
    [Fact]
    public void FireGrassInFrontOfPeaShootersHoldsEveryLane()
    {
        using var host = TestGame.Battle(Level("\"Plants/PeaShooter\", \"Plants/FireGrass\"", firstWave: 100f), seed: 5, frameTime: Frame,
            levelNow: 20, input: true, setup: e => LevelContent.Register(e.Resources));
        BattlePointer.ChooseAndStart(host, "PeaShooter", "FireGrass");
        foreach (var z in Lanes)
        {
            BattlePointer.PlantThroughCard(host, "FireGrass", 12f, z);
            BattlePointer.PlantThroughCard(host, "PeaShooter", 22f, z);
        }

        AssertHeld(host);
    }

    private static void AssertHeld(HeadlessHost host)
    {
        var over = host.StepUntil(() => LevelManager.instance is { Win: true } || LoseUI.instance is { IsLose: true }, (int)(500 / Frame));
        Assert.True(over, "the waves never ended");
        Assert.False(LoseUI.instance!.IsLose, "a zombie crossed the lawn");
        // Every zombie of the four waves (1 + 2 + 2 + 3) came and was killed.
        Assert.Equal(8, LevelManager.instance!.MonsterKillCount);
    }
}
