/*
 * Plays real levels with their real monsters at 20 frames a second, through the two moments when
 * monsters are removed without being fought. Previews vanish at the start of the battle and must
 * leave the kill count at zero, while a monster run over by a lane car must add to it and can win
 * the level. Open builds the scene, and the battle starts once the selection is open and the
 * button has been pressed.
 */
using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Game.Tests.Battle;

/// <summary>
/// The real level scenes with the real monster templates: the preview monsters shown while the cards
/// are chosen, and the lane cars at the house end.
/// </summary>
public sealed class BattleSceneMonsterTests
{
    private const float Frame = 0.05f;

    private static HeadlessHost Open(int levelIndex)
    {
        var level = LevelLoader.Load($"data/levels/level{levelIndex:00}.json");
        // A level already won: no dialogue, the sweep goes straight to the cards.
        return TestGame.Battle(level, seed: 5, frameTime: Frame, levelNow: levelIndex + 1, setup: e => LevelContent.Register(e.Resources));
    }

    private static void StartBattle(HeadlessHost host)
    {
        Assert.True(host.StepUntil(() => CameraMove.instance is { SelectOn: true }, 20 * 30));
        StartButton.instance!.ButtonDown();
        Assert.True(host.StepUntil(() => CameraMove.Started, 20 * 30));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void PreviewMonstersStandStillWhileCardsAreChosenAndLeaveUncountedAtTheStart(int levelIndex)
    {
        using var host = Open(levelIndex);
        Assert.True(host.StepUntil(() => CameraMove.instance is { SelectOn: true }, 20 * 30));
        var previews = host.Engine.FindComponents<Enemy>().Where(e => e.IsShow).ToList();
        // A template may be listed more than once in a level, so kinds are counted without
        // repeats; each kind stands there as two previews.
        var kinds = LevelLoader.Load($"data/levels/level{levelIndex:00}.json").Monsters.Select(m => m.Template).Distinct().Count();
        Assert.Equal(2 * kinds, previews.Count);
        var standing = previews.Select(p => p.Transform.Position).ToList();

        // Twelve seconds are long enough for a walking monster to leave the 0.1 tolerance far
        // behind.
        host.StepSeconds(12f);
        for (var i = 0; i < previews.Count; i++)
        {
            var moved = Vec3.Distance(standing[i], previews[i].Transform.Position);
            Assert.True(moved < 0.1f, $"{previews[i].Name} moved {moved:0.00} while the cards were chosen");
            Assert.False(previews[i].GameObject.GetComponent<Animator>()!.GetBool("IsWalk"));
        }

        StartButton.instance!.ButtonDown();
        Assert.True(host.StepUntil(() => CameraMove.Started, 20 * 30));
        host.Step(2);
        Assert.All(previews, p => Assert.True(p.GameObject.IsDestroyed));
        Assert.DoesNotContain(host.Engine.FindComponents<Enemy>(), e => e.IsShow);
        // The previews are destroyed by now, so a count above zero would mean that clearing them
        // away had been taken for kills.
        Assert.Equal(0, LevelManager.instance!.MonsterKillCount);
        Assert.False(LoseUI.instance!.IsLose);
    }

    [Fact]
    public void AMonsterTheCarRunsOverCountsAsKilledAndTheLastOneWinsTheLevel()
    {
        using var host = Open(1);
        StartBattle(host);
        var level = LevelManager.instance!;
        var spawner = host.Engine.FindComponents<ZombieCreateCenter>().Single();
        host.Step();
        // The waves are over but for the one zombie walking in lane 0 past an empty lawn.
        Array.Fill(spawner.A, true);
        // Set to the last wave and not past it, so the win still has to come from the kill.
        level.WaveCount = level.BigWaveLast;
        var zombie = host.Engine.Spawn(host.Engine.Resources.Require<GameObject>("Monsters/Zombie"), new Vec3(20f, 5f, 8f), Quaternion.Identity);
        // The zombie is spawned by hand, so it is entered as summoned here; one kill then matches
        // one summoned monster.
        level.MonsterSummonCount = 1;
        // Lane 0 is centred on z 8, where the zombie walks, so this is the one car that may drive.
        var car = host.Engine.FindComponents<Car>().Single(c => c.Transform.Position.Z == 8f);
        var otherCars = host.Engine.FindComponents<Car>().Where(c => c != car).ToList();

        Assert.True(host.StepUntil(() => zombie.IsDestroyed, 20 * 30));
        Assert.True(car.Driving);
        Assert.Equal(1, level.MonsterKillCount);
        Assert.False(LoseUI.instance!.IsLose);
        Assert.All(otherCars, c => Assert.False(c.Driving));
        host.Step();
        Assert.True(level.Win);
        Assert.True(host.StepUntil(() => car.IsDestroyed, 20 * 10));
    }
}
