/*
 * Melee is tested in a running battle: use is held down, frames are stepped, and the outcome is
 * read from monster health, item durability and the level's hate flags. Each test builds its own
 * PlayerWorld, places targets, calls Hold, then HoldUse, and only then steps time. Hits turns a
 * stretch of frames into a list of health drops, which the cooldown, potion and punch tests judge.
 */
using Blockyard.Game.Tests.Creatures;

namespace Blockyard.Game.Tests.Player;

public sealed class SwordAndStrikeTests
{
    /// <summary>The frames between two hits and the damage of each, while use is held for the given time.</summary>
    private static List<(int Frame, int Damage)> Hits(PlayerWorld world, Enemy target, float seconds)
    {
        var hits = new List<(int, int)>();
        // Damage is measured against the previous frame, so a fall from 100000 to 99994 is
        // recorded as 6, and two hits landing in one frame would merge into a single larger entry.
        var last = target.Health;
        var frames = (int)(seconds / CreatureWorld.Frame);
        for (var frame = 0; frame < frames; frame++)
        {
            world.Step();
            if (target.Health != last)
                hits.Add((frame, last - target.Health));
            last = target.Health;
        }
        return hits;
    }

    /// <summary>
    /// Each row gives the weapon, its damage per hit and its cooldown in seconds.
    /// </summary>
    [Theory]
    [InlineData(Stuff.Type.iron_sword, 6, 0.8f)]
    [InlineData(Stuff.Type.final_sword, 13, 0.2f)]
    [InlineData(Stuff.Type.golden_sword, 5, 0.3f)]
    [InlineData(Stuff.Type.stoneSword, 6, 1.2f)]
    [InlineData(Stuff.Type.golden_axe, 13, 1.6f)]
    public void EachWeaponHitsForItsDamageOncePerCooldown(Stuff.Type weapon, int damage, float cooldown)
    {
        using var world = new PlayerWorld();
        // The health pool far exceeds what 6 s of hits can take, so the target cannot die and cut
        // the series short.
        var monster = world.Lawn.StillMonster(PlayerWorld.Start + new Vec3(0f, 0f, 1.2f), health: 100000);
        var held = world.Hold(weapon);
        world.HoldUse();

        var hits = Hits(world, monster, 6f);

        // Three hits give at least two gaps to measure; even the 1.6 s axe fits them into 6 s.
        Assert.True(hits.Count >= 3, $"{hits.Count} hits");
        Assert.All(hits, h => Assert.Equal(damage, h.Damage));
        // Uses come on the first frame past the cooldown; the volume's hit lands with the next physics
        // step, which at this frame rate may shift it by one frame either way.
        var interval = (int)MathF.Floor(cooldown / CreatureWorld.Frame) + 1;
        for (var i = 1; i < hits.Count; i++)
            Assert.InRange(hits[i].Frame - hits[i - 1].Frame, interval - 1, interval + 1);
        // The gaps add up to last minus first, so the mean exposes a steady drift of one frame
        // that the looser check on each gap would accept.
        var mean = (hits[^1].Frame - hits[0].Frame) / (float)(hits.Count - 1);
        Assert.InRange(mean, interval - 0.5f, interval + 0.5f);
        // Hold starts the item at 100 durability, and with a single target each recorded hit costs
        // one point.
        Assert.Equal(100 - hits.Count, held.ItemDurable);
    }

    [Fact]
    public void ASwingThroughTwoMonstersWearsTheSwordByTwo()
    {
        using var world = new PlayerWorld();
        var left = world.Lawn.StillMonster(PlayerWorld.Start + new Vec3(-0.6f, 0f, 1.2f), health: 1000);
        var right = world.Lawn.StillMonster(PlayerWorld.Start + new Vec3(0.6f, 0f, 1.2f), health: 1000);
        var held = world.Hold(Stuff.Type.iron_sword);
        world.HoldUse();
        world.StepSeconds(1f);

        // The 0.8 s cooldown lets only one swing land within this second, so each monster loses 6
        // once.
        Assert.Equal(994, left.Health);
        Assert.Equal(994, right.Health);
        // Wear is charged per monster struck, not per swing: one swing, two victims, 100 to 98.
        Assert.Equal(98, held.ItemDurable);
    }

    [Theory]
    [InlineData(Stuff.Type.final_sword, 26)]
    [InlineData(Stuff.Type.golden_axe, 26)]
    public void TheStrengthPotionDoublesWeaponDamage(Stuff.Type weapon, int damage)
    {
        using var world = new PlayerWorld();
        var monster = world.Lawn.StillMonster(PlayerWorld.Start + new Vec3(0f, 0f, 1.2f), health: 10000);
        world.Steve.PowerPotion();
        world.Hold(weapon);
        Assert.Equal(2, world.Steve.ATKMultiplier);
        world.HoldUse();

        var hits = Hits(world, monster, 2f);

        // Assert.All passes on an empty list, so this guards against a run without hits.
        Assert.NotEmpty(hits);
        Assert.All(hits, h => Assert.Equal(damage, h.Damage));
    }

    [Theory]
    [InlineData(false, 1, 2)]
    [InlineData(true, 2, 4)]
    public void ThePunchHitsForOneOrTwoTimesTheMultiplierAndWearsNothing(bool strength, int low, int high)
    {
        // Both damages have to turn up among the hits, so changing the seed or the duration can
        // upset the last checks.
        using var world = new PlayerWorld(seed: 3);
        var monster = world.Lawn.StillMonster(PlayerWorld.Start + new Vec3(0f, 0f, 1.2f), health: 10000);
        if (strength)
            world.Steve.PowerPotion();
        // A stack of five shows that a punch uses up neither durability nor the held items.
        var held = world.Hold(Stuff.Type.bone, amount: 5);
        world.HoldUse();

        var hits = Hits(world, monster, 6f);

        Assert.True(hits.Count >= 6);
        Assert.All(hits, h => Assert.True(h.Damage == low || h.Damage == high, $"damage {h.Damage}"));
        Assert.Contains(hits, h => h.Damage == low);
        Assert.Contains(hits, h => h.Damage == high);
        Assert.Equal(100, held.ItemDurable);
        Assert.Equal(5, held.ItemAmount);
    }

    [Fact]
    public void TheBareHandBreaksTheBlockAheadBeforeItPunches()
    {
        using var world = new PlayerWorld();
        var block = world.World.AddPlant(50, position: PlayerWorld.Start + new Vec3(0f, 0f, 1.3f));
        block.GameObject.Tag = "Block";
        block.GameObject.AddComponent<BoxCollider>(c =>
        {
            // Centred half a unit up, the box reaches from the ground to height 1, and from 0.8 to
            // 1.8 ahead of the character.
            c.Center = new Vec3(0f, 0.5f, 0f);
            c.Size = new Vec3(1f, 1f, 1f);
        });
        world.Hold(Stuff.Type.empty, amount: 0);
        world.HoldUse();
        world.StepSeconds(1f);

        // Every 0.3 s (20 frames at this rate), 2 damage.
        Assert.Equal(50 - 2 * 3, block.Health);
    }

    [Fact]
    public void HittingAPiglinOrAZombifiedPigAngersItsKindOthersDoNot()
    {
        using var world = new PlayerWorld();
        var pig = world.Lawn.StillMonster(PlayerWorld.Start + new Vec3(0f, 0f, 1.2f), health: 1000);
        world.Hold(Stuff.Type.final_sword);
        world.HoldUse();
        world.StepSeconds(0.5f);
        Assert.False(world.Lawn.Level.PlayerHated);
        Assert.False(world.Lawn.Level.IsPigLinHated);

        // The same monster changes kind between phases; the sword's 0.2 s cooldown ensures fresh
        // hits in each half second.
        pig.IsZombiePig = true;
        world.StepSeconds(0.5f);
        Assert.True(world.Lawn.Level.PlayerHated);
        Assert.False(world.Lawn.Level.IsPigLinHated);

        pig.IsZombiePig = false;
        pig.IsPigLin = true;
        world.StepSeconds(0.5f);
        // PlayerHated is already set by the previous phase, so only the piglin flag can tell
        // anything here.
        Assert.True(world.Lawn.Level.IsPigLinHated);
    }

    [Fact]
    public void TheSwordTurnsTheCharacterTowardTheNearestMonsterWithinReach()
    {
        using var world = new PlayerWorld();
        world.Lawn.StillMonster(PlayerWorld.Start + new Vec3(2f, 0f, 0f), health: 1000);
        world.Lawn.StillMonster(PlayerWorld.Start + new Vec3(-6f, 0f, 0f), health: 1000);
        world.Hold(Stuff.Type.iron_sword);
        world.HoldUse();
        world.StepSeconds(0.6f);

        Assert.True(world.Items.HasNearMonster);
        // A dot product above 0.98 allows about 11 degrees of error around +x, where the monster 2
        // away stands; the one 6 away lies in the opposite direction.
        Assert.True(Vector3.Dot(world.Body.Transform.Forward, Vec3.UnitX) > 0.98f, $"{world.Body.Transform.Forward}");
    }
}
