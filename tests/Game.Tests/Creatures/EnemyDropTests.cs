/*
 * Checks the item drops of a monster: how many fall, where they land and how worn they are.
 * DropsOf calls SummonSmokeAndStuff directly in a throwaway seeded world, so no death has to be
 * played out, and returns plain records. Tests with a random outcome repeat it over many seeds and
 * judge the range and the spread of the results.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

public sealed class EnemyDropTests
{
    private static GameObject Item(string name, int durable = 1, int maxDurable = 1)
    {
        var item = new GameObject(name);
        item.AddComponent<Stuff>(s => s.Iteminfo = new ItemInformation { ItemID = 6, ItemAmount = 1, ItemDurable = durable, ItemMaxDurable = maxDurable });
        return item;
    }

    private sealed record Drop(string Name, Vec3 Position, int Durable);

    /// <summary>
    /// The three arrays are parallel, one entry per item. The result is copied into records by
    /// ToList before the world is disposed.
    /// </summary>
    private static List<Drop> DropsOf(int seed, GameObject[] items, float[] maxCount, float[] chance)
    {
        using var world = new CreatureWorld(seed);
        var enemy = world.AddMonster(10, e =>
        {
            e.FallenStuff = items;
            e.MaxFallCount = maxCount;
            e.FallPercentage = chance;
        }, new Vec3(10f, 5f, 12f));
        world.Step();
        enemy.SummonSmokeAndStuff();
        // Drops are recognised by name, so a test item must not share a name with the scene's own
        // objects, such as Monster or Body.
        var names = new HashSet<string>(items.Select(i => i.Name));
        return world.Engine.Objects
            .Where(o => names.Contains(o.Name))
            .Select(o => new Drop(o.Name, o.Transform.Position, o.GetComponent<Stuff>()!.Iteminfo.ItemDurable))
            .ToList();
    }

    /// <summary>
    /// The first number caps the attempts and the second is the chance of each: 3 attempts at
    /// chance 1 give one to three items, while chance 0 gives none however many attempts there are.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1, 1)]
    [InlineData(1f, 0f, 0, 0)]
    [InlineData(3f, 1f, 1, 3)]
    [InlineData(5f, 0f, 0, 0)]
    public void DropAttemptsFollowTheTable(float maxCount, float chance, int fewest, int most)
    {
        var counts = new HashSet<int>();
        for (var seed = 1; seed <= 30; seed++)
        {
            var drops = DropsOf(seed, [Item("Bone")], [maxCount], [chance]);
            Assert.InRange(drops.Count, fewest, most);
            counts.Add(drops.Count);
        }
        if (most > fewest)
            Assert.True(counts.Count > 1, "the number of attempts should vary");
    }

    [Fact]
    public void DropsScatterCloseAboveTheMonster()
    {
        var drops = DropsOf(4, [Item("Bone")], [1f], [1f]);
        var at = Assert.Single(drops).Position;
        // The scatter goes one way from the monster at (10, 5, 12): up to 0.3 along X and Z and up
        // to 0.7 upwards.
        Assert.InRange(at.X, 10f, 10.3f);
        Assert.InRange(at.Y, 5f, 5.7f);
        Assert.InRange(at.Z, 12f, 12.3f);
    }

    [Fact]
    public void DroppedGearComesWornAndTheTemplateKeepsItsDurability()
    {
        var sword = Item("Sword", durable: 60, maxDurable: 60);
        var worn = new HashSet<int>();
        for (var seed = 1; seed <= 40; seed++)
        {
            var drop = Assert.Single(DropsOf(seed, [sword], [1f], [1f]));
            var durable = drop.Durable;
            // For a maximum of 60 the span runs from a third, 20, to just under half, 29.
            Assert.InRange(durable, 20, 29);
            worn.Add(durable);
        }
        Assert.True(worn.Count > 3);
        // The same template served all 40 runs, so wear written to it instead of to the copy would
        // show here.
        Assert.Equal(60, sword.GetComponent<Stuff>()!.Iteminfo.ItemDurable);
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 1)]
    [InlineData(3, 3, 1)]
    public void GearTooFragileToWearIsNeverDroppedBroken(int durable, int maxDurable, int expected)
    {
        var drop = Assert.Single(DropsOf(2, [Item("Charm", durable, maxDurable)], [1f], [1f]));
        // However small the maximum, at least one use is left; 0 would be a broken item.
        Assert.Equal(expected, drop.Durable);
    }

    [Fact]
    public void EachEntryDrawsItsOwnAttempts()
    {
        var drops = DropsOf(3, [Item("Bone"), Item("Flesh"), Item("Eye")], [1f, 1f, 1f], [1f, 0f, 1f]);
        // Sorting the names frees the test from the order in which the scene lists its objects.
        Assert.Equal(["Bone", "Eye"], drops.Select(d => d.Name).Order().ToArray());
    }
}
