/*
 * Covers what happens when a monster dies and when one crosses the lawn's far edge. The death
 * tests hurt a bare monster in a CreatureWorld and step frames, since death is resolved by later
 * frames and not inside Hurt. The edge tests place a monster at a chosen X and watch LoseUI, the
 * bag button and the time scale. Managers are added to the engine before the step that is meant to
 * use them.
 */
using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

public sealed class EnemyDeathTests
{
    private static LevelManager AddLevel(CreatureWorld world)
    {
        var level = new GameObject("Level").AddComponent<LevelManager>(l => l.BigWaveLast = 99);
        world.Engine.Add(level.GameObject);
        return level;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void DeathAnimationIsChosenFromOneToN(int deaths)
    {
        var seen = new HashSet<int>();
        // A fresh seeded world per run gives repeatable draws, and 40 of them are enough for each
        // number from 1 to N to turn up.
        for (var seed = 1; seed <= 40; seed++)
        {
            using var world = new CreatureWorld(seed);
            var enemy = world.AddMonster(1, e => e.有多少死亡动画 = deaths);
            world.Step();
            enemy.Hurt(5);
            world.Step();
            var chosen = enemy.GetComponent<Animator>()!.GetInteger("IsDie");
            Assert.InRange(chosen, 1, deaths);
            seen.Add(chosen);
        }
        // Together with the range check this proves that the whole span 1 to N is used, with no
        // animation left out.
        Assert.Equal(deaths, seen.Count);
    }

    [Fact]
    public void KillingBlowIsResolvedOnceAndTheBodyGoesAfterTheDropDelay()
    {
        using var world = new CreatureWorld();
        var level = AddLevel(world);
        var strikes = world.Engine.Add(CreatureEffects.Strikes()).GetComponent<StrikeEffects>()!;
        var death = CreatureWorld.Clip("death");
        var enemy = world.AddMonster(3, e => e.DeathSounds = [death], new Vec3(12f, 5f, 10f));
        var body = enemy.GameObject.AddComponent<PhysicsBody>();
        // Starts with a different constraint, so the change to FreezePositionY can be credited to
        // the death.
        body.Constraints = BodyConstraints.FreezeRotation;
        world.Step();

        enemy.Hurt(3);
        // A second blow in the same frame, before the death is handled, must not cause a second
        // death.
        enemy.Hurt(3);
        world.Step();
        Assert.True(enemy.IsDead);
        Assert.Equal(BodyConstraints.FreezePositionY, body.Constraints);
        enemy.Hurt(3);
        world.Step();
        // Health goes on falling after death: 3, 0, -3, -6. Code that reacts to health at or below
        // zero therefore has to remember that the death was already handled.
        Assert.Equal(-6, enemy.Health);

        // At about 0.75 s the cry has played once but the body remains; by about 2 s it has gone,
        // with one kill counted.
        world.StepSeconds(0.75f);
        Assert.Equal(1, world.Effects.PlayCount(death));
        Assert.False(enemy.GameObject.IsDestroyed);

        Assert.Equal(0, strikes.Puffs!.AliveCount);
        world.StepSeconds(1.25f);
        Assert.True(enemy.GameObject.IsDestroyed);
        Assert.Equal(1, level.MonsterKillCount);
        // One puff where the body was, from the battle's pool: no object is spawned for it.
        Assert.Equal(StrikeEffects.PuffsPerDeath, strikes.Puffs.AliveCount);
        var over = new Vec3(12f, 5f + Enemy.PuffHeight, 10f);
        Assert.All(strikes.Puffs.Alive.ToArray(), p => Assert.InRange(Vec3.Distance(p.Position, over), 0f, 1f));
    }

    [Fact]
    public void MonsterAtTheLastColumnEdgeHasNotLostTheBattleButJustPastIt()
    {
        using var world = new CreatureWorld();
        var lose = new GameObject("Lose").AddComponent<LoseUI>();
        var bag = new GameObject("Bag").AddComponent<OpenBagButton>();
        world.Engine.Add(lose.GameObject);
        world.Engine.Add(bag.GameObject);
        // The edge itself is still inside: 25.6 holds and 25.61 loses, so the comparison is
        // strict.
        var enemy = world.AddMonster(10, position: new Vec3(25.6f, 5f, 8f));
        world.Step(3);
        Assert.False(lose.IsLose);
        Assert.Equal(1f, world.Engine.Time.TimeScale);

        enemy.Transform.Position = new Vec3(25.61f, 5f, 8f);
        world.Step();
        Assert.True(lose.IsLose);
        Assert.True(bag.EnemyEnter);
        Assert.Equal(0f, world.Engine.Time.TimeScale);
    }

    [Fact]
    public void AMonsterCrossingAfterTheBattleIsWonDoesNotLoseIt()
    {
        using var world = new CreatureWorld();
        var lose = new GameObject("Lose").AddComponent<LoseUI>();
        var level = new GameObject("Level").AddComponent<LevelManager>(l => l.IsBossFight = true);
        world.Engine.Add(lose.GameObject);
        world.Engine.Add(level.GameObject);
        var enemy = world.AddMonster(10, position: new Vec3(20f, 5f, 8f));
        world.Step();
        // The boss is gone (none is named): the fight is won.
        Assert.True(level.Win);
        // An X of 26 is well past the 25.6 edge and would lose a battle that was still open.
        enemy.Transform.Position = new Vec3(26f, 5f, 8f);
        world.Step(3);
        Assert.False(lose.IsLose);
        Assert.Equal(1f, world.Engine.Time.TimeScale);
    }
}
