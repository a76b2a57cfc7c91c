/*
 * Checks which monsters a shooter plant aims at and what its peas do in flight. Apart from one
 * plain arithmetic check, a test builds its own lawn, spawns plants, peas or monsters, steps the
 * world, and then reads animator flags, health, destroyed state or played sounds. Shooters and
 * peas work toward lower x, so a target has to stand at a smaller x than whatever fires at it.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

public sealed class ShooterAndBulletTests
{
    /// <summary>
    /// The shooter stands at x 24 in lane z 8. A monster at x 4 is not yet on the lawn while one at
    /// x 6 is, and z 10 is the lane beside.
    /// </summary>
    [Theory]
    [InlineData(4f, 8f, false)]
    [InlineData(6f, 8f, true)]
    [InlineData(6f, 10f, false)]
    [InlineData(20f, 8f, true)]
    public void ShooterAimsOnlyAtMonstersOnTheLawnInItsLane(float monsterX, float monsterZ, bool shoots)
    {
        using var lawn = new LawnWorld();
        var shooter = lawn.Spawn("Plants/PeaShooter", new Vec3(24f, 5f, 8f));
        lawn.StillMonster(new Vec3(monsterX, 5f, monsterZ));
        lawn.World.Step(3);
        Assert.Equal(shoots, shooter.GetComponent<Animator>()!.GetBool("Shoot"));
    }

    /// <summary>
    /// From x 70, a monster at 20 is 50 units away and one at 12 is 58, so the two rows fall on
    /// either side of 55.
    /// </summary>
    [Theory]
    [InlineData(20f, true)]
    [InlineData(12f, false)]
    public void ShooterSeesFiftyFiveUnitsDownItsLane(float monsterX, bool shoots)
    {
        using var lawn = new LawnWorld();
        var shooter = lawn.Spawn("Plants/PeaShooter", new Vec3(70f, 5f, 8f));
        lawn.StillMonster(new Vec3(monsterX, 5f, 8f));
        lawn.World.Step(3);
        Assert.Equal(shoots, shooter.GetComponent<Animator>()!.GetBool("Shoot"));
    }

    [Fact]
    public void ShooterFiresPeasThatKillAZombieInItsLane()
    {
        using var lawn = new LawnWorld();
        lawn.Spawn("Plants/PeaShooter", new Vec3(24f, 5f, 8f));
        var target = lawn.StillMonster(new Vec3(14f, 5f, 8f), health: 60);
        Assert.True(lawn.World.Host.StepUntil(() => target.IsDead, 64 * 10));
        // At 20 damage a pea, 60 health takes three hits, so at least three shots must have
        // sounded by the time the target dies.
        Assert.True(lawn.World.Effects.PlayCount(lawn.Registry.Require<AudioClip>("Sound/Plants/Peashooter/shoot")) >= 3);
    }

    [Theory]
    [InlineData(false, false, 20)]
    [InlineData(true, false, 30)]
    [InlineData(true, true, 20)]
    public void PeaHurtsTheFirstMonsterOnly(bool fire, bool antiFire, int damage)
    {
        using var lawn = new LawnWorld();
        // The pea starts at x 20 and reaches x 15 before x 12, so the second monster keeps its 100
        // only if the first hit uses the pea up.
        var first = lawn.StillMonster(new Vec3(15f, 5f, 8f), antiFire: antiFire);
        var second = lawn.StillMonster(new Vec3(12f, 5f, 8f));
        var pea = lawn.Spawn("Bullets/Pea", new Vec3(20f, 6.1f, 8f));
        if (fire)
            pea.GetComponent<Bullet>()!.ChangeState();
        lawn.World.StepSeconds(2f);

        Assert.True(pea.IsDestroyed);
        Assert.Equal(100 - damage, first.Health);
        Assert.Equal(100, second.Health);
        var fireHit = lawn.Registry.Require<AudioClip>("Sound/Plants/Peashooter/firehit");
        // The burning sound goes with the extra damage: a burning pea on an antiFire monster does
        // the plain 20 and must stay silent.
        Assert.Equal(fire && !antiFire ? 1 : 0, lawn.World.Effects.PlayCount(fireHit));
    }

    /// <summary>
    /// The fraction is dropped: 3 gives 4.5 and so 4, 5 gives 7.5 and so 7, and 1 gains nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(5, 7)]
    public void FirePeaDamageIsHalfAgainTruncated(int damage, int fireDamage) =>
        Assert.Equal(fireDamage, Bullet.FireDamage(damage));

    [Fact]
    public void PeaBreaksOnTheGround()
    {
        using var lawn = new LawnWorld();
        var block = new GameObject("Block") { Layer = Layers.Ground };
        // The block fills x 15.5 to 16.5 and y 5.5 to 6.5, across the path of a pea at y 6.1 and
        // ahead of the monster.
        block.Transform.Position = new Vec3(16f, 6f, 8f);
        block.AddComponent<BoxCollider>(c => c.Size = new Vec3(1f, 1f, 1f));
        lawn.Engine.Add(block);
        var behind = lawn.StillMonster(new Vec3(12f, 5f, 8f));
        var pea = lawn.Spawn("Bullets/Pea", new Vec3(20f, 6.1f, 8f));
        lawn.World.StepSeconds(2f);
        Assert.True(pea.IsDestroyed);
        Assert.Equal(100, behind.Health);
        Assert.True(lawn.World.Effects.Played.Count > 0);
    }

    [Fact]
    public void PeaLeavingTheLawnIsRemoved()
    {
        using var lawn = new LawnWorld();
        var pea = lawn.Spawn("Bullets/Pea", new Vec3(8f, 6.1f, 8f));
        lawn.World.StepSeconds(0.25f);
        Assert.False(pea.IsDestroyed);
        lawn.World.StepSeconds(0.5f);
        Assert.True(pea.IsDestroyed);
    }

    [Fact]
    public void ShortPeaVanishesAfterItsLifeTimeEvenWithoutAHit()
    {
        using var lawn = new LawnWorld();
        var pea = lawn.Engine.Spawn(Blockyard.Content.PlantTemplates.ShortPea(lawn.Registry, 0.5f, 10), new Vec3(24f, 6.1f, 8f), Quaternion.Identity);
        // 31/64 of a second is just short of the 0.5 second life; the 3/64 added below makes
        // 34/64, just past it.
        lawn.World.StepSeconds(0.484375f);
        Assert.False(pea.IsDestroyed);
        lawn.World.StepSeconds(0.046875f);
        Assert.True(pea.IsDestroyed);
    }

    [Fact]
    public void SoulPeaSlowsThenHurts()
    {
        using var lawn = new LawnWorld();
        var target = lawn.StillMonster(new Vec3(15f, 5f, 8f));
        lawn.Spawn("Bullets/SoulPea", new Vec3(20f, 6.1f, 8f));
        lawn.World.StepSeconds(1.5f);
        Assert.True(target.IsSoulDamaged);
        Assert.Equal(0.5f, target.SoulLimit);
        Assert.Equal(80, target.Health);
    }
}
