/*
 * Exercises the enderman's teleport, its fast walk, its roar and its melee blow on a lawn of real
 * templates. LawnWorld serves the tests with peas and plants, while PlayerWorld adds the character
 * who swings the sword. A teleport is provoked either by a shooter's pea or by setting IsPortl
 * directly, and is recognised by a changed Z, since Z tells the lanes apart.
 */
using Blockyard.Game.Tests.Player;

namespace Blockyard.Game.Tests.Creatures;

/// <summary>The enderman: it dodges the peas by teleporting, but not a blow of the sword.</summary>
public sealed class EndermanTests
{
    private static Enemy_Enderman Enderman(LawnWorld lawn, Vec3 at) => lawn.Spawn("Monsters/Enderman", at).GetComponent<Enemy_Enderman>()!;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void APeaFlyingAtItSendsItToAnotherLaneUnhurtAndOnToItsFastWalk(int seed)
    {
        // Five seeds vary the random choice of lane, so the result does not hang on one lucky
        // draw.
        using var lawn = new LawnWorld(seed);
        lawn.Field();
        lawn.Spawn("Plants/PeaShooter", new Vec3(22f, 5f, 12f));
        var enderman = Enderman(lawn, new Vec3(7f, 5.05f, 12f));
        var enemy = enderman.GetComponent<Enemy>()!;
        var full = enemy.Health;
        var slow = enderman.MoveSpeed;

        // The exact comparison works because the walk runs along X and leaves Z at 12 until the
        // teleport.
        var gone = lawn.World.Host.StepUntil(() => enderman.Transform.Position.Z != 12f, 64 * 10);
        lawn.World.StepSeconds(1f);

        Assert.True(gone, "it never teleported");
        // The lanes are 8, 10, 12, 14 and 16; its own lane, 12, is missing from the list because
        // landing there would dodge nothing.
        Assert.Contains(enderman.Transform.Position.Z, new[] { 8f, 10f, 14f, 16f });
        Assert.Equal(full, enemy.Health);
        Assert.True(slow < enderman.MaxMoveSpeed);
        Assert.True(enderman.GetComponent<Animator>()!.GetBool("IsWalkF"));
        // The fast walk has set in once its first step is taken.
        Assert.Equal(enderman.MaxMoveSpeed, enderman.MoveSpeed);
    }

    [Fact]
    public void TwoEndermenTeleportingWithinFiftySecondsRoarOnce()
    {
        using var lawn = new LawnWorld();
        lawn.Field();
        lawn.World.StepSeconds(31f);
        var first = Enderman(lawn, new Vec3(7f, 5.05f, 10f));
        var second = Enderman(lawn, new Vec3(7f, 5.05f, 14f));
        lawn.World.Step();
        // Setting the flag asks for a teleport without needing a pea to arrive at a chosen moment.
        first.IsPortl = true;
        lawn.World.Step(3);
        lawn.World.StepSeconds(20f);
        second.IsPortl = true;
        lawn.World.Step(3);

        // Both must have moved, otherwise a single roar could just mean that the second teleport
        // did not happen.
        Assert.NotEqual(10f, first.Transform.Position.Z);
        Assert.NotEqual(14f, second.Transform.Position.Z);
        Assert.Equal(1, lawn.World.Effects.PlayCount(first.Endermanroar!));
    }

    [Fact]
    public void TheSwordStrikesItWhereItStands()
    {
        using var world = new PlayerWorld();
        var enderman = Enderman(world.Lawn, PlayerWorld.Start + new Vec3(0f, 0.05f, 1.2f));
        var enemy = enderman.GetComponent<Enemy>()!;
        var full = enemy.Health;
        world.Hold(Stuff.Type.final_sword);
        world.HoldUse();
        world.StepSeconds(0.5f);

        Assert.True(enemy.Health < full, "the blow missed");
        Assert.False(enderman.IsPortl);
        Assert.Equal(PlayerWorld.Start.Z + 1.2f, enderman.Transform.Position.Z, 3);
    }

    [Fact]
    public void ItStrikesThePlantInFrontAndWhenDeadNoLongerStopsPeas()
    {
        using var lawn = new LawnWorld();
        lawn.Lane(12f);
        var plant = CreatureActors.Plant(lawn, new Vec3(10f, 5f, 12f), health: 100);
        var enderman = Enderman(lawn, new Vec3(8.5f, 5.05f, 12f));
        var enemy = enderman.GetComponent<Enemy>()!;

        var struck = lawn.World.Host.StepUntil(() => plant.Health < 100, 64 * 5);
        Assert.True(struck);
        // The wait ends on the first frame that shows a loss, so exactly one blow has landed.
        Assert.Equal(100 - enderman.Damage, plant.Health);
        // It starts at 8.5 and must halt short of the plant at 10 instead of walking through it.
        Assert.InRange(enderman.Transform.Position.X, 8.4f, 9.2f);

        enemy.Hurt(10000);
        lawn.World.Step(2);
        // With the collider off, peas pass over the corpse to whatever follows.
        Assert.False(enderman.GetComponent<CapsuleCollider>()!.Enabled);
    }
}
