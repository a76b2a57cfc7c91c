/*
 * Tests the potato mine's life: open to damage until it arms at about 14 s, then invincible,
 * blinking, and ready to blow up under a monster that comes near. Tests of the armed mine first
 * let 14 s or more pass and only then place monsters, so nothing touches the mine while it is
 * unarmed. The blast takes 600 health, so monsters with 1000 survive it and show exactly how often
 * they were hit.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

public sealed class PotatoMineTests
{
    private const string Mine = "Plants/PotatoMine";

    [Fact]
    public void AMineCanBeHurtUntilItIsArmedAndNotAfter()
    {
        using var lawn = new LawnWorld();
        var mine = lawn.Spawn(Mine, new Vec3(20f, 5f, 8f)).GetComponent<Plants>()!;
        // The checks fall at 13.9 s and 14.1 s, either side of arming. The mine starts with 30
        // health: the first hit leaves 25 and the second, after arming, changes nothing.
        lawn.World.StepSeconds(13.9f);
        mine.Hurt(5);
        Assert.Equal(25, mine.Health);
        Assert.False(mine.Invincible);
        lawn.World.StepSeconds(0.2f);
        Assert.True(mine.Invincible);
        mine.Hurt(5);
        Assert.Equal(25, mine.Health);
        Assert.True(mine.GetComponent<Animator>()!.GetBool("CanUP"));
    }

    [Fact]
    public void AZombieBitingAnUnarmedMineIsNotBlownUpUntilTheMineIsArmed()
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        var mine = lawn.Spawn(Mine, new Vec3(20f, 5f, 8f));
        var zombie = lawn.Spawn("Monsters/Zombie", new Vec3(14f, 5f, 8f)).GetComponent<Enemy>()!;
        var plant = mine.GetComponent<Plants>()!;
        var blast = lawn.Registry.Require<AudioClip>("Sound/Explosion/1");

        // The zombie reaches the mine in about 10 s and bites it; nothing goes off before 14 s.
        Assert.True(lawn.World.Host.StepUntil(() => plant.Health < 30, 64 * 14));
        // The bite has to come before arming, or the checks that nothing went off would prove
        // nothing.
        Assert.True(lawn.World.Now < 14f);
        Assert.False(mine.GetComponent<Animator>()!.GetBool("CanBoom"));
        Assert.Equal(0, lawn.World.Effects.PlayCount(blast));

        Assert.True(lawn.World.Host.StepUntil(() => mine.IsDestroyed, 64 * 8), $"the armed mine never went off; the zombie stands at {zombie.Transform.Position}");
        Assert.Equal(1, lawn.World.Effects.PlayCount(blast));
        // A zombie of 200 health ends at -400 or lower. Its death flag may come later, so the next
        // line gives it up to a second.
        Assert.True(zombie.Health <= 200 - 600);
        Assert.True(lawn.World.Host.StepUntil(() => zombie.IsDead, 64));
    }

    // An armed mine feels a monster biting it (its body about 1.3 in front) or standing on it; not one
    // a step farther off, nor one that has walked past. It feels across its own width, so a monster
    // knocked half a unit off the middle of the lane and biting it is felt too. The blast reaches 1.8
    // either side.
    [Theory]
    [InlineData(-1.5f, 0f, true)]
    [InlineData(-1.2f, 0f, true)]
    [InlineData(-0.2f, 0f, true)]
    [InlineData(0.4f, 0f, true)]
    [InlineData(-1.2f, 0.5f, true)]
    [InlineData(0.4f, -0.5f, true)]
    [InlineData(-2.2f, 0f, false)]
    [InlineData(-3.2f, 0f, false)]
    [InlineData(1.5f, 0f, false)]
    public void AnArmedMineGoesOffForAMonsterWithinReachOfEitherProbe(float offset, float offLane, bool goesOff)
    {
        using var lawn = new LawnWorld();
        var mine = lawn.Spawn(Mine, new Vec3(20f, 5f, 8f));
        lawn.World.StepSeconds(15f);
        var monster = lawn.StillMonster(new Vec3(20f + offset, 5f, 8f + offLane), health: 1000);
        // This one stands level with the mine but one lane over, 2 units away in z, and must stay
        // unhurt whether or not the mine goes off.
        var neighbourLane = lawn.StillMonster(new Vec3(20f, 5f, 10f), health: 1000);
        // Long enough for a mine that feels the monster to go off and be removed.
        lawn.World.StepSeconds(1.5f);
        Assert.Equal(goesOff, mine.IsDestroyed);
        Assert.Equal(goesOff ? 400 : 1000, monster.Health);
        Assert.Equal(1000, neighbourLane.Health);
    }

    [Fact]
    public void TheBlastHurtsEveryMonsterInItsVolumeOnce()
    {
        using var lawn = new LawnWorld();
        var mine = lawn.Spawn(Mine, new Vec3(20f, 5f, 8f));
        lawn.World.StepSeconds(15f);
        // The offsets run from -1.5 to 1.2, within the blast's 1.8, while the one outside is 2.5
        // away. A monster struck twice would end at -200 and not 400.
        var crowd = new[] { -1.5f, -1f, 0f, 1.2f }.Select(dx => lawn.StillMonster(new Vec3(20f + dx, 5f, 8f), health: 1000)).ToList();
        var outside = lawn.StillMonster(new Vec3(17.5f, 5f, 8f), health: 1000);
        lawn.World.StepSeconds(1.5f);
        Assert.True(mine.IsDestroyed);
        Assert.All(crowd, m => Assert.Equal(400, m.Health));
        Assert.Equal(1000, outside.Health);
    }

    [Fact]
    public void TheArmedMineBlinksItsLightByItsAnimation()
    {
        using var lawn = new LawnWorld();
        var mine = lawn.Spawn(Mine, new Vec3(20f, 5f, 8f)).GetComponent<Potato>()!;
        lawn.World.StepSeconds(14.2f);
        var rise = lawn.Registry.Require<AudioClip>("Sound/Potato/Rise");
        Assert.Equal(1, lawn.World.Effects.PlayCount(rise));
        // The set collects the light's distinct states over two seconds. A light that stays on or
        // stays off gives one entry, and only one that switches gives two.
        var seen = new HashSet<bool>();
        for (var frame = 0; frame < 64 * 2; frame++)
        {
            lawn.World.Step();
            seen.Add(mine.rlight!.ActiveSelf);
        }
        Assert.Equal(2, seen.Count);
    }
}
