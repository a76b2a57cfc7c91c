/*
 * Checks what a monster's attack does to the plant and the player it reaches, both through a
 * spawned sweep volume and through direct Attack calls on walkers. Each test builds its own
 * LawnWorld, gives its targets trigger boxes by hand, steps the world so the colliders meet, and
 * then compares health and effect flags with exact numbers.
 */
using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

public sealed class WalkerAttackTests
{
    private static (GameObject Body, Player_Steve Player) AddPlayer(LawnWorld lawn, Vec3 at)
    {
        var body = new GameObject("Steve") { Tag = "Player", Layer = Layers.Player };
        body.Transform.Position = at;
        body.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vec3(0f, 1f, 0f);
            c.Size = new Vec3(0.6f, 2f, 0.6f);
        });
        var player = body.AddComponent<Player_Steve>();
        lawn.Engine.Add(body);
        return (body, player);
    }

    [Fact]
    public void WitherSweepHurtsAndWithersThePlantAndThePlayerTogether()
    {
        using var lawn = new LawnWorld();
        var plant = lawn.World.AddPlant(100, position: new Vec3(11f, 5f, 8f));
        plant.GameObject.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vec3(0f, 0.8f, 0f);
            c.Size = new Vec3(1.2f, 1.6f, 1.2f);
        });
        var (_, player) = AddPlayer(lawn, new Vec3(11f, 5f, 8.5f));
        lawn.World.Step();

        // The damage values are set after Spawn but before the next step, so they are in place
        // when the blade meets its targets. The plant goes from 100 to 70 and the player from 20
        // to 16.
        var sweep = lawn.Engine.Spawn(MonsterTemplates.WitherSweep(), new Vec3(11f, 6.5f, 8f), Quaternion.Identity);
        var blade = sweep.GetComponent<Sweep_WItherSkeleton>()!;
        blade.PlantDamage = 30;
        blade.PlayerDamage = 4;
        lawn.World.StepSeconds(0.5f);

        Assert.Equal(70, plant.Health);
        Assert.True(plant.IsWitherEffected);
        Assert.Equal(16, player.Health);
        Assert.True(player.IsWitherEffected);
        Assert.True(sweep.IsDestroyed);
    }

    [Fact]
    public void SpiderDamageIsTruncatedAndBurningBloodZombieSetsThePlantAlight()
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        var plant = lawn.World.AddPlant(200, position: new Vec3(12f, 5f, 8f));
        plant.GameObject.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vec3(0f, 0.8f, 0f);
            c.Size = new Vec3(1.2f, 1.6f, 1.2f);
        });
        var spider = lawn.Spawn("Monsters/Spider", new Vec3(10f, 5.05f, 8f)).GetComponent<Enemy_Spider>()!;
        spider.Damage = 2.9f;
        var burner = lawn.Spawn("Monsters/FireBloodZombie", new Vec3(10.2f, 5.05f, 8f)).GetComponent<Enemy_BloodZombie>()!;
        burner.Damage = 5;
        lawn.World.Step(3);

        // Health is read after the three settling steps, so the later sums count only the two
        // Attack calls.
        var before = plant.Health;
        spider.Attack();
        // A damage of 2.9 costs 2, where rounding would cost 3.
        Assert.Equal(before - 2, plant.Health);

        burner.Attack();
        Assert.True(plant.IsBurning);
        // No step runs between the calls, so the extra 1 beside the 2 and the 5 is lost inside the
        // burner's own Attack, along with setting the plant alight.
        Assert.Equal(before - 2 - 1 - 5, plant.Health);
    }
}
