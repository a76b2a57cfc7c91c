/*
 * Plays creeper behaviour through a headless game world, from spawn to blast, fire, early death or
 * preview. The tests spawn the creeper in the lane at z 12, facing +x, put targets around it and
 * step the simulation until the expected moment. Results are then read from health values, the
 * kill count, animator flags and the components present in the engine. Each test builds its own
 * PlayerWorld and disposes it at the end, so no state passes between them.
 */
using Blockyard.Content;

namespace Blockyard.Game.Tests.Player;

public sealed class CreeperTests
{
    // As the wave spawner does: in the template's own turn, which faces the creeper down the lane.
    private static GameObject SpawnCreeper(PlayerWorld world, string path)
    {
        var template = world.Engine.Resources.Require<GameObject>(path);
        return world.Engine.Spawn(template, new Vec3(9.5f, 5.05f, 12f), template.Transform.LocalRotation);
    }

    /// <summary>
    /// Adds a plant with a body that can be hit. The collider is 1.5 high and centred at 0.75, so
    /// it stands from the plant's position upward. AntiBoom is set in the setup callback and is off
    /// unless asked for.
    /// </summary>
    private static Plants AddPlant(PlayerWorld world, Vec3 at, int health, bool antiBoom = false)
    {
        var plant = world.World.AddPlant(health, p => p.AntiBoom = antiBoom, at);
        plant.GameObject.AddComponent<BoxCollider>(c =>
        {
            c.Center = new Vec3(0f, 0.75f, 0f);
            c.Size = new Vec3(1f, 1.5f, 1f);
        });
        return plant;
    }

    [Fact]
    public void ANormalBlastHurtsThePlayerMonstersBossesAndPlantsByItsRulesAndFlingsTnt()
    {
        using var world = new PlayerWorld();
        // Health above 20 does not regenerate, so starting at 100 makes the loss from the blast
        // readable exactly: 100 to 90.
        world.Steve.Health = 100;
        var creeper = SpawnCreeper(world, "Monsters/Creeper");
        var plant = AddPlant(world, new Vec3(12f, 5f, 14f), 400);
        var obsidian = AddPlant(world, new Vec3(10f, 5f, 14f), 400, antiBoom: true);
        var monster = world.Lawn.StillMonster(new Vec3(11f, 5f, 10f), health: 100);
        var boss = world.Lawn.StillMonster(new Vec3(12.5f, 5f, 10.5f), health: 100);
        boss.IsBoss = true;
        // The TNT lies at z 10 beside a lane at z 12, and close to the spawn x, so a blast further
        // down the lane has to push it toward -x and -z.
        var tnt = world.Engine.Spawn(world.Engine.Resources.Require<GameObject>(Player_Item.TntResource), new Vec3(9.6f, 5f, 10f), Quaternion.Identity);
        var killsBefore = world.Lawn.Level.MonsterKillCount;

        Assert.True(world.World.Host.StepUntil(() => creeper.IsDestroyed, 64 * 10));

        Assert.Equal(90, world.Steve.Health);
        // The plant loses the damage listed in the catalogue, while the player loses 10 and the
        // monsters 6, so each kind of target has its own rule.
        Assert.Equal(400 - CreatureCatalog.Shipped.Monster("Monsters/Creeper").Damage, plant.Health);
        Assert.Equal(400, obsidian.Health);
        Assert.Equal(94, monster.Health);
        Assert.Equal(94, boss.Health);
        // The two other monsters survive, so the one extra kill is the creeper itself: blowing up
        // counts as a monster kill.
        Assert.Equal(killsBefore + 1, world.Lawn.Level.MonsterKillCount);
        var block = tnt.GetComponent<TNT>()!;
        Assert.True(block.IsLit);
        // Only the horizontal part is measured, so upward or falling speed cannot satisfy the
        // check.
        var fling = tnt.GetComponent<PhysicsBody>()!.Velocity;
        Assert.True(new Vec2(fling.X, fling.Z).Length() > 10f, $"flung at {fling}");
        Assert.True(fling.X < 0f && fling.Z < 0f, $"away from the blast: {fling}");
    }

    [Fact]
    public void TheCreeperSwellsOnlyWhileSomethingIsInFrontAndWalksOnWhenItGoes()
    {
        // The player stands at z 16, out of the lane, which leaves the plant as the thing that
        // stops the creeper.
        using var world = new PlayerWorld(at: new Vec3(14f, 5f, 16f));
        var creeper = SpawnCreeper(world, "Monsters/Creeper");
        var plant = AddPlant(world, new Vec3(12.5f, 5f, 12f), 400);
        var animator = creeper.GetComponent<Animator>()!;
        Assert.True(world.World.Host.StepUntil(() => animator.GetBool("IsBoom"), 64 * 6));
        var stoppedAt = creeper.Transform.Position.X;
        Assert.True(Vec3.Dot(creeper.Transform.Forward, Vec3.UnitX) > 0.99f, "the creeper faces down its lane");

        // The fuse shows: the body swells and the white shell blinks.
        var body = creeper.Transform.Find("Body")!;
        var flash = creeper.Transform.Find("Body/Flash")!.GameObject;
        // The flash blinks and the scale changes over time, so a single sample could miss them.
        // The loop remembers whether the flash was ever on and the largest scale seen.
        var blinked = false;
        var largest = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            world.Step();
            blinked |= flash.ActiveSelf;
            largest = MathF.Max(largest, body.LocalScale.X);
        }
        Assert.True(blinked, "the flash never showed during the fuse");
        Assert.True(largest > 1.1f, $"the body only swelled to {largest}");

        // The plant must go before the fuse runs out, or the creeper would blow up and the checks
        // below would fail.
        world.Destroy(plant.GameObject);
        world.StepSeconds(1f);
        Assert.False(animator.GetBool("IsBoom"));
        Assert.False(creeper.IsDestroyed);
        Assert.True(creeper.Transform.Position.X > stoppedAt + 0.3f);
        // The count still reads 400 after the plant object is destroyed, which shows that the
        // interrupted fuse dealt no damage.
        Assert.Equal(400, plant.Health);
        Assert.Equal(Vec3.One, body.LocalScale);
        Assert.False(flash.ActiveSelf);
    }

    [Fact]
    public void AFireBlastHurtsNobodyButSetsTheCellsAroundAlight()
    {
        using var world = new PlayerWorld();
        world.Steve.Health = 100;
        var creeper = SpawnCreeper(world, "Monsters/FireCreeper");
        var monster = world.Lawn.StillMonster(new Vec3(11f, 5f, 10f), health: 100);

        // Health has to be checked on the very step the first fire appears, because the flames
        // start to hurt soon after.
        Assert.True(world.World.Host.StepUntil(() => world.Engine.FindComponents<Fire_1>().Count > 0, 64 * 10));
        Assert.Equal(100, world.Steve.Health);
        Assert.Equal(100, monster.Health);

        world.StepSeconds(0.2f);
        var patches = world.Engine.FindComponents<Fire_1>();
        // The number of patches may vary from 9 to 12, but one must lie at (14, 5, 12).
        Assert.InRange(patches.Count, 9, 12);
        Assert.Contains(patches, p => Vec3.Distance(p.Transform.Position, new Vec3(14f, 5f, 12f)) < 0.01f);
        Assert.True(creeper.IsDestroyed);

        // Then the fire does the burning.
        world.StepSeconds(1f);
        Assert.True(world.Steve.IsBurning);
        Assert.True(world.Steve.Health < 100);
        Assert.True(monster.IsOnFire);
    }

    [Fact]
    public void ACreeperKilledBeforeItsBlastDiesLikeAnyMonster()
    {
        using var world = new PlayerWorld(at: new Vec3(14f, 5f, 16f));
        var creeper = SpawnCreeper(world, "Monsters/Creeper");
        world.Step(2);
        creeper.GetComponent<Enemy>()!.Hurt(1000);
        world.StepSeconds(3f);

        Assert.True(creeper.IsDestroyed);
        Assert.Equal(1, world.Lawn.Level.MonsterKillCount);
        // Without a BoomBox in the engine, the death did not go through the blast.
        Assert.Empty(world.Engine.FindComponents<BoomBox>());
    }

    [Fact]
    public void APreviewCreeperStandsStillAndVanishesAtTheStartUncounted()
    {
        using var world = new PlayerWorld();
        world.Rig.IsStart = false;
        var template = world.Engine.Resources.Require<GameObject>("Monsters/Creeper");
        var copy = world.Engine.Spawn(template, new Vec3(2f, 5.05f, 12f), Quaternion.Identity);
        // IsShow marks the copy as a preview. It has to be set on the spawned copy, since the
        // template serves real creepers too.
        copy.GetComponent<Enemy_Creeper>()!.IsShow = true;
        world.StepSeconds(2f);

        Assert.False(copy.IsDestroyed);
        Assert.InRange(copy.Transform.Position.X, 1.95f, 2.05f);
        Assert.False(copy.GetComponent<Animator>()!.GetBool("IsRun"));
        // Starting the battle removes the preview within two steps, with no kill counted and no
        // damage to the player.
        world.Rig.IsStart = true;
        world.Step(2);
        Assert.True(copy.IsDestroyed);
        Assert.Equal(0, world.Lawn.Level.MonsterKillCount);
        Assert.Equal(20, world.Steve.Health);
    }
}
