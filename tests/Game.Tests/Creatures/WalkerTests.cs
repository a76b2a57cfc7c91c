/*
 * Runs walking monsters down a lane at z = 8 and checks how they move and when they attack:
 * stopping at plants, hopping steps, slowing on soul sand, burning on magma and sparing a player
 * in gold. Each test lays its own ground in a fresh LawnWorld, spawns a monster just above y = 5
 * and steps frame by frame or by seconds. Movement is judged by position and velocity, so the
 * numbers depend on where the monster and its obstacle are placed.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

public sealed class WalkerTests
{
    /// <summary>A plant with the trigger volume plant templates carry, standing in lane z = 8.</summary>
    private static Plants Wall(LawnWorld lawn, float x, int health = 1000)
    {
        var plant = lawn.World.AddPlant(health, position: new Vec3(x, 5f, 8f));
        plant.GameObject.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vec3(0f, 0.8f, 0f);
            c.Size = new Vec3(1.2f, 1.6f, 1.2f);
        });
        return plant;
    }

    [Fact]
    public void ZombieStopsAtThePlantAndBitesEveryEightTenths()
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        var plant = Wall(lawn, 12f);
        var zombie = lawn.Spawn("Monsters/Zombie", new Vec3(8f, 5.05f, 8f));
        var bites = new List<float>();
        var last = plant.Health;
        // The frame cap makes a zombie that never bites fail on the count below instead of looping
        // for ever.
        for (var frame = 0; frame < 64 * 20 && bites.Count < 4; frame++)
        {
            lawn.World.Step();
            if (plant.Health != last)
            {
                // A change must equal one bite exactly, so two bites in one frame or damage from
                // elsewhere would fail here.
                Assert.Equal(last - zombie.GetComponent<Enemy_Zombie>()!.Damage, plant.Health);
                bites.Add(lawn.World.Now);
                last = plant.Health;
            }
        }
        Assert.Equal(4, bites.Count);
        // Starts at 1 because a gap needs two bites. A bite may come up to two frames late, as it
        // lands on a whole frame, but not early.
        for (var i = 1; i < bites.Count; i++)
            Assert.InRange(bites[i] - bites[i - 1], 0.8f, 0.8f + 2 * CreatureWorld.Frame);
        // The plant's box is 1.2 wide round x = 12, so its near face is at 11.4 and the zombie has
        // to stop short of it.
        Assert.InRange(zombie.Transform.Position.X, 9.5f, 11.4f);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void AMonsterHopsOntoAOneBlockStepButNotUpATwoBlockWall(int blocks, bool climbs)
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        for (var i = 0; i < blocks; i++)
        {
            var block = new GameObject("Block") { Layer = Layers.Ground };
            // With a height of 1, the first block's top is at y = 6 and the second's at 7. The
            // near face stands at x = 11.
            block.Transform.Position = new Vec3(12f, 5.5f + i, 8f);
            block.AddComponent<BoxCollider>(c => c.Size = new Vec3(2f, 1f, 2f));
            lawn.Engine.Add(block);
        }
        var zombie = lawn.Spawn("Monsters/BloodZombie", new Vec3(8f, 5.05f, 8f));
        var highest = float.MinValue;
        for (var frame = 0; frame < 64 * 12; frame++)
        {
            lawn.World.Step();
            // The peak is kept because the zombie may already have come down on the far side by
            // the last frame. Reaching 5.95 means the top at 6 was gained, and x beyond 11.5 means
            // it got past the near face at 11.
            highest = MathF.Max(highest, zombie.Transform.Position.Y);
        }

        Assert.Equal(climbs, highest > 5.95f);
        Assert.Equal(climbs, zombie.Transform.Position.X > 11.5f);
    }

    [Fact]
    public void ZombieWalksOnWhenThePlantIsGone()
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        var plant = Wall(lawn, 12f, health: 30);
        var zombie = lawn.Spawn("Monsters/Zombie", new Vec3(8f, 5.05f, 8f));
        Assert.True(lawn.World.Host.StepUntil(() => plant.GameObject.IsDestroyed, 64 * 20));
        // The position is taken at the moment the plant is destroyed, so the distance below covers
        // only the two seconds of walking after it.
        var x = zombie.Transform.Position.X;
        lawn.World.StepSeconds(2f);
        Assert.InRange(zombie.Transform.Position.X - x, 0.8f, 1.05f);
    }

    [Fact]
    public void BloodZombieOnSoulSandIsSlowedAndSlowerStillWhenSoulHit()
    {
        using var lawn = new LawnWorld();
        for (var x = 0f; x <= 28f; x += 2f)
            lawn.Cell(x, 8f, Grid.BlockType.Soul_Sand);
        var zombie = lawn.Spawn("Monsters/BloodZombie", new Vec3(6f, 5.05f, 8f));
        lawn.World.StepSeconds(1f);
        var body = zombie.GetComponent<PhysicsBody>()!;
        // Both expected speeds share the first 0.6. Only the second factor changes, from 0.6 on
        // the sand to 0.3 after the soul hit, which takes the speed from 0.36 to 0.18.
        Assert.Equal(0.6f * 0.6f, body.Velocity.X, 3);

        zombie.GetComponent<Enemy>()!.GotSoulDam();
        lawn.World.StepSeconds(0.25f);
        Assert.Equal(0.6f * 0.3f, body.Velocity.X, 3);
    }

    [Fact]
    public void MagmaBurnsOnEntryAgainAfterSteppingOffAndOn()
    {
        using var lawn = new LawnWorld();
        lawn.Cell(10f, 8f, Grid.BlockType.magma);
        lawn.Cell(14f, 8f);
        var enemy = lawn.StillMonster(new Vec3(10f, 5f, 8f));
        lawn.World.Step();
        Assert.Equal(99, enemy.Health);
        // Half a second of standing still costs nothing more, which shows that the burn belongs to
        // stepping on and not to time spent there.
        lawn.World.StepSeconds(0.5f);
        Assert.Equal(99, enemy.Health);

        enemy.Transform.Position = new Vec3(14f, 5f, 8f);
        // Steps are needed between the two moves. Without them the enemy would be back on the
        // magma before its leaving was noticed, and no second entry would count.
        lawn.World.Step(2);
        enemy.Transform.Position = new Vec3(10f, 5f, 8f);
        lawn.World.Step(2);
        Assert.Equal(98, enemy.Health);
    }

    [Fact]
    public void PiglinWalksPastAPlayerInGoldButAttacksOnceTheTruceEnds()
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        var playerObject = new GameObject("Steve") { Tag = "Player", Layer = Layers.Player };
        playerObject.Transform.Position = new Vec3(11f, 5f, 8f);
        playerObject.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vec3(0f, 1f, 0f);
            c.Size = new Vec3(0.6f, 2f, 0.6f);
        });
        var player = playerObject.AddComponent<Player_Steve>();
        var items = playerObject.AddComponent<Player_Item>();
        lawn.Engine.Add(playerObject);
        // The gold mark follows the armour worn: one gold piece on.
        items.GoldCount[0] = 1;
        var piglin = lawn.Spawn("Monsters/PigLin", new Vec3(8f, 5.05f, 8f));
        var animator = piglin.GetComponent<Animator>()!;

        lawn.World.StepSeconds(4f);
        Assert.Equal(20, player.Health);
        Assert.False(animator.GetBool("IsAttack"));
        // Shows that the piglin really advanced, so the unhurt player is not just the result of a
        // monster that stood still.
        Assert.True(piglin.Transform.Position.X > 9.5f);

        items.GoldCount[0] = 0;
        // Puts the piglin back in front of the player at x = 11, so that it meets the player
        // again, this time with no gold worn.
        piglin.Transform.Position = new Vec3(9.5f, 5.05f, 8f);
        lawn.World.StepSeconds(2.5f);
        Assert.True(animator.GetBool("IsAttack"));
        Assert.True(player.Health < 20);
    }
}
