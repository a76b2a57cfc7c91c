/*
 * Follows one pea of a shooter through its life: fired, spent, switched off and fired again, or
 * destroyed when its shooter is gone. The target has far more health than the peas can take, so
 * the shooter keeps a reason to fire.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

/// <summary>A shooter fires its spent peas again instead of making new ones, and a fired-again pea starts plain.</summary>
public sealed class BulletPoolTests
{
    [Fact]
    public void SpentPeasAreParkedAndFiredAgainAsPlainPeas()
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        var shooter = lawn.Spawn("Plants/PeaShooter", new Vec3(24f, 5f, 8f)).GetComponent<PeaShooter_single>()!;
        var target = lawn.StillMonster(new Vec3(14f, 5f, 8f), health: 100000);
        lawn.World.StepSeconds(1.5f);
        var first = lawn.Engine.FindComponents<Bullet>();
        Assert.Single(first);
        var pea = first[0];
        // Sets the pea alight, so the checks after the second shot can tell whether firing it
        // again cleared the fire.
        pea.ChangeState();
        Assert.True(lawn.World.Host.StepUntil(() => !pea.GameObject.ActiveSelf, 64 * 3));
        Assert.False(pea.IsDestroyed);
        Assert.True(target.Health < 100000);

        Assert.True(lawn.World.Host.StepUntil(() => pea.GameObject.ActiveSelf, 64 * 3));
        Assert.False(pea.IsFire);
        Assert.False(pea.fire!.ActiveSelf);
        Assert.Equal(pea.Transform.Position.X, shooter.Firepoint!.Transform.Position.X, 1);
        // Parked peas are inactive and must be counted too, or a second pea made in the meantime
        // could go unseen.
        Assert.Single(lawn.Engine.FindComponents<Bullet>(includeInactive: true));
    }

    [Fact]
    public void PeasOfAShooterThatIsGoneAreDestroyed()
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        var shooter = lawn.Spawn("Plants/PeaShooter", new Vec3(24f, 5f, 8f));
        lawn.StillMonster(new Vec3(14f, 5f, 8f), health: 100000);
        lawn.World.StepSeconds(1.5f);
        var pea = lawn.Engine.FindComponents<Bullet>()[0];
        // The pea is out when its shooter goes, so it has no owner to be fired by again.
        lawn.Engine.Destroy(shooter);
        Assert.True(lawn.World.Host.StepUntil(() => pea.IsDestroyed, 64 * 3));
    }
}
