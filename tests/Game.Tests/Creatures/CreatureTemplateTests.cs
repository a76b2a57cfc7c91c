/*
 * Checks the shipped plant, monster and bullet templates as data: tags, layers, sounds, parseable
 * records, animation clips and drop tables. RegistryWithSounds builds a fresh registry per call,
 * and the tests look templates up in it by resource name. Most tests read the template itself
 * without an engine; the animation check spawns a copy into a CreatureWorld, because it inspects a
 * live animator. The theory names come from the shipped catalog, so a creature added there is
 * tested without touching this class.
 */
using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

public sealed class CreatureTemplateTests
{
    /// <summary>A registry holding a tiny clip under every creature sound path, plus the item and creature templates.</summary>
    private static ResourceRegistry RegistryWithSounds()
    {
        // Sounds and items are registered ahead of the creature templates, so they can already be
        // found by anything looked up while the creatures are being built.
        var registry = new ResourceRegistry();
        foreach (var path in CreatureSoundPaths.All())
            registry.Register(path, CreatureWorld.Clip(path));
        ItemTemplates.Register(registry);
        CreatureTemplates.Register(registry);
        return registry;
    }

    public static TheoryData<string> PlantNames => [.. CreatureCatalog.Shipped.Plants.Select(p => p.Id)];

    // The walkers: the creepers swell instead of dying twice and have their own tests (CreeperTests).
    public static TheoryData<string> MonsterNames => [.. CreatureCatalog.Shipped.Monsters.Where(m => m.Behaviour != "creeper").Select(m => m.Id)];

    [Theory]
    [MemberData(nameof(PlantNames))]
    public void PlantTemplatesAreTaggedOnThePlantsLayerWithAWholeRecord(string name)
    {
        // Require hands back the template and not a spawned copy, which is why its Engine is still
        // null.
        var plant = RegistryWithSounds().Require<GameObject>(name);
        Assert.Null(plant.Engine);
        Assert.Equal("Plants", plant.Tag);
        Assert.Equal(Layers.Plants, plant.Layer);
        var body = plant.GetComponent<Plants>()!;
        // The record keeps its numbers as strings, so a typing slip would show up only when they
        // are parsed. Health must also be above zero.
        Assert.True(int.TryParse(body.Atalasdata.Health, out var health) && health > 0);
        Assert.True(int.TryParse(body.Atalasdata.Consume, out _));
        // The invariant culture makes a value such as 7.5 parse the same on a machine whose
        // decimal separator is a comma.
        Assert.True(float.TryParse(body.Atalasdata.CD, System.Globalization.CultureInfo.InvariantCulture, out _));
        Assert.NotEmpty(body.Atalasdata.name);
        Assert.NotEmpty(body.BreakSound);
        Assert.NotNull(body.DeadSound);
        Assert.Contains(plant.Transform.Children, c => c.GameObject.GetComponent<SkinnedMeshRenderer>() != null);
    }

    [Theory]
    [MemberData(nameof(MonsterNames))]
    public void MonsterTemplatesAreTaggedOnTheMonstersLayerWithVoiceAndDeaths(string name)
    {
        var monster = RegistryWithSounds().Require<GameObject>(name);
        Assert.Equal("Enemy", monster.Tag);
        Assert.Equal(Layers.Monsters, monster.Layer);
        var enemy = monster.GetComponent<Enemy>()!;
        Assert.True(enemy.Health > 0);
        Assert.NotEmpty(enemy.IdleSounds);
        Assert.NotEmpty(enemy.HurtsSounds);
        Assert.NotEmpty(enemy.DeathSounds);
        Assert.NotEmpty(enemy._data.name);
        Assert.NotNull(monster.GetComponent<PhysicsBody>());
        var controller = monster.GetComponentInChildren<Animator>()!.Controller!;
        var deaths = controller.States.Count(s => s.Name.StartsWith("Die", StringComparison.Ordinal));
        // The death number is drawn from 1 up to this count, so a count of 3 needs at least three
        // states whose names start with Die. Spare states are allowed.
        Assert.True(deaths >= enemy.有多少死亡动画);
        // The three drop arrays are read side by side: entry i of each describes the same item, so
        // their lengths must agree.
        Assert.Equal(enemy.FallenStuff.Length, enemy.MaxFallCount.Length);
        Assert.Equal(enemy.FallenStuff.Length, enemy.FallPercentage.Length);
    }

    [Theory]
    [MemberData(nameof(PlantNames))]
    [MemberData(nameof(MonsterNames))]
    public void EveryAnimationEventAndPartIsThere(string name)
    {
        var registry = RegistryWithSounds();
        using var world = new CreatureWorld();
        var copy = world.Engine.Spawn(registry.Require<GameObject>(name));
        var animator = copy.GetComponentInChildren<Animator>()!;
        // Both lists name what the clips ask for and the spawned object lacks: events without a
        // handler, and paths without a matching part.
        Assert.Empty(animator.FindUnhandledEvents());
        Assert.Empty(animator.FindMissingPaths());
    }

    [Theory]
    [InlineData("Plants/PeaShooter", 1)]
    [InlineData("Plants/DoubleShooter", 2)]
    [InlineData("Plants/SoulSandShooter", 1)]
    public void ShootingCycleLetsItsPeasGo(string name, int shots)
    {
        var shooter = RegistryWithSounds().Require<GameObject>(name);
        var controller = shooter.GetComponent<Animator>()!.Controller!;
        var cycle = controller.States.Single(s => s.Name == "Shoot").Clip!;
        // One Shoot event in the clip releases one pea, so the double shooter's single cycle must
        // carry two.
        Assert.Equal(shots, cycle.Events.Count(e => e.Operation == nameof(StraightShooter.Shoot)));
        Assert.NotNull(shooter.GetComponent<StraightShooter>()!.Bullet);
    }

    [Fact]
    public void BulletsAreTaggedAndBulletMIsAShortLivedPea()
    {
        var registry = RegistryWithSounds();
        Assert.Equal("Bullet", registry.Require<GameObject>("Bullets/Pea").Tag);
        Assert.Equal("Bullet", registry.Require<GameObject>("Bullets/SoulPea").Tag);
        var shortPea = PlantTemplates.ShortPea(registry, 0.5f, 10);
        Assert.Equal("Bullet", shortPea.Tag);
        Assert.Equal(0.5f, shortPea.GetComponent<BulletM>()!.DisTime);
    }

    [Fact]
    public void FirstLevelsBringOneNewPlantEach()
    {
        var registry = RegistryWithSounds();
        var unlock = CreatureCatalog.Shipped.Plants.Select(p => p.Id)
            .ToDictionary(k => k, k => registry.Require<GameObject>(k).GetComponent<Plants>()!.Atalasdata.AppearLevel);
        // Exactly one plant may be open at level 1 or below; a second one would make the array
        // longer and fail here.
        Assert.Equal(["Plants/PeaShooter"], unlock.Where(p => p.Value <= 1).Select(p => p.Key).ToArray());
        Assert.Equal(2, unlock["Plants/Sunflower"]);
        var overworld = unlock.Values.Where(l => l <= 10).ToList();
        // Equal counts mean no two plants share an unlock level up to 10. Levels 1, 2, 2 would
        // give 3 against 2.
        Assert.Equal(overworld.Count, overworld.Distinct().Count());
        Assert.Equal(1, registry.Require<GameObject>("Monsters/Zombie").GetComponent<Enemy>()!._data.AppearWhen);
    }

    [Fact]
    public void MonsterTemplatesDropTheItemsTheirRecordsList()
    {
        var stocked = RegistryWithSounds();
        var record = CreatureCatalog.Shipped.Monster("Monsters/Zombie");
        var zombie = stocked.Require<GameObject>("Monsters/Zombie").GetComponent<Enemy>()!;
        // Both sequences are compared in order, so the drops must keep the order of the record as
        // well as its items.
        Assert.Equal(record.Drops.Select(d => d.Item), zombie.FallenStuff.Select(f => ItemTable.ResourceOf(f.Name)));
        Assert.Equal(record.Drops.Select(d => d.Chance), zombie.FallPercentage);
        Assert.All(zombie.FallPercentage, p => Assert.InRange(p, 0f, 1f));
        Assert.All(zombie.MaxFallCount, c => Assert.True(c >= 1f));
    }
}
