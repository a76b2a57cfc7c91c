/*
 * Checks how two wall plants show their damage and which explosions hurt them. The look tests
 * spawn a wall, bring it to an exact health through Hurt, step so that Nuts can react, and compare
 * the texture or crack sprite shown. The blast test puts one trigger volume over both walls and
 * looks only at whether each lost health.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

public sealed class WallTests
{
    /// <summary>
    /// The rows sit on both sides of each limit: 180 still has look 0 and 179 has look 1, then 70
    /// still has look 1 and 69 has look 2.
    /// </summary>
    [Theory]
    [InlineData(300, 0)]
    [InlineData(180, 0)]
    [InlineData(179, 1)]
    [InlineData(70, 1)]
    [InlineData(69, 2)]
    [InlineData(0, 2)]
    public void ANutWallWearsTheLookOfItsHealth(int health, int look)
    {
        using var lawn = new LawnWorld();
        var wall = lawn.Spawn("Plants/NutWall", new Vec3(20f, 5f, 8f));
        var plant = wall.GetComponent<Plants>()!;
        var nuts = wall.GetComponent<Nuts>()!;
        lawn.World.Step();
        // Hurting by the difference lands on the wanted health whatever the wall starts with.
        plant.Hurt(plant.Health - health);
        lawn.World.Step();
        Assert.Same(nuts.materials[look].MainTexture, nuts.skinnedMeshRenderer!.SharedMaterial!.MainTexture);
    }

    /// <summary>
    /// Stages are sprite indices and not evenly spaced: falling from 250 to 249 jumps from 0 to 2,
    /// while 100 gives 5 and 99 gives 6.
    /// </summary>
    [Theory]
    [InlineData(300, 0)]
    [InlineData(250, 0)]
    [InlineData(249, 2)]
    [InlineData(200, 2)]
    [InlineData(199, 4)]
    [InlineData(150, 4)]
    [InlineData(100, 5)]
    [InlineData(99, 6)]
    [InlineData(50, 6)]
    [InlineData(49, 8)]
    public void AnObsidianWallCracksByStagesOfItsHealth(int health, int stage)
    {
        using var lawn = new LawnWorld();
        var wall = lawn.Spawn("Plants/ObsidianWall", new Vec3(20f, 5f, 8f));
        var plant = wall.GetComponent<Plants>()!;
        var nuts = wall.GetComponent<Nuts>()!;
        lawn.World.Step();
        plant.Hurt(plant.Health - health);
        lawn.World.Step(2);
        // The count is checked first, because the loop would pass without testing anything if the
        // array were empty.
        Assert.Equal(2, nuts.blockbreaks.Length);
        foreach (var crack in nuts.blockbreaks)
        {
            Assert.Equal(stage, crack.Now);
            Assert.All(crack.spriteRenderers, r => Assert.Same(crack.sprites[stage], r.Sprite));
        }
    }

    // A creeper's blast and a fireball's over both walls: only a fireball that may breaks obsidian.
    [Theory]
    [InlineData("creeper", false, true, false)]
    [InlineData("fireball", false, true, false)]
    [InlineData("fireball", true, true, true)]
    public void TheObsidianWallStandsUpToExplosionsUnlessOneMayBreakIt(string blast, bool canBreakObsidian, bool nutHurt, bool obsidianHurt)
    {
        using var lawn = new LawnWorld();
        var nut = lawn.Spawn("Plants/NutWall", new Vec3(20f, 5f, 8f)).GetComponent<Plants>()!;
        var obsidian = lawn.Spawn("Plants/ObsidianWall", new Vec3(20f, 5f, 10f)).GetComponent<Plants>()!;
        lawn.World.Step();
        var volume = new GameObject("Blast");
        // The box is 4 deep round z = 9, so it reaches from 7 to 11 and covers the walls at 8 and
        // 10 alike.
        volume.Transform.Position = new Vec3(20f, 5.5f, 9f);
        volume.AddComponent<PhysicsBody>(b =>
        {
            b.UseGravity = false;
            b.IsKinematic = true;
        });
        volume.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vec3(3f, 2f, 4f);
        });
        if (blast == "creeper")
            volume.AddComponent<BoomBox>(b => b.Damage = 50);
        else
            volume.AddComponent<FireBallBoom>(f => f.CanAttackObisidian = canBreakObsidian);
        lawn.Engine.Add(volume);
        lawn.World.Step(2);
        // Both walls start at 300, so anything below that counts as hurt. The amount is left open.
        Assert.Equal(nutHurt, nut.Health < 300);
        Assert.Equal(obsidianHurt, obsidian.Health < 300);
    }
}
