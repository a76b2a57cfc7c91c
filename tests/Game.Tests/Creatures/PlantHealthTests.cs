/*
 * Tests how plants lose health, die, flash when hit and take their starting values from a record.
 * Plants come from CreatureWorld, mostly through AddPlant, whose callback sets fields before the
 * plant goes into the world. Hurt changes health at once, while death and its clean-up are looked
 * for after a further step.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

public sealed class PlantHealthTests
{
    [Fact]
    public void PlantAtExactlyZeroLivesUntilTheNextHit()
    {
        using var world = new CreatureWorld();
        var plant = world.AddPlant(10);
        world.Step();
        Assert.Equal(10, plant.Health);

        // Death needs health below zero. A hit of 10 on 10 leaves exactly 0, and the plant stands
        // for 30 frames until one more point takes it to -1.
        plant.Hurt(10);
        world.Step(30);
        Assert.Equal(0, plant.Health);
        Assert.False(plant.GameObject.IsDestroyed);

        plant.Hurt(1);
        world.Step();
        Assert.True(plant.GameObject.IsDestroyed);
    }

    [Fact]
    public void DeathPlaysTheDeathSoundAndRemovesTheFlameCopy()
    {
        using var world = new CreatureWorld();
        var death = CreatureWorld.Clip("death");
        var flame = new GameObject("Flame");
        world.Engine.Resources.Register(Plants.FireResource, flame);
        var plant = world.AddPlant(1, p => p.DeadSound = death);
        world.Step();
        // The flame copy is a separate object that starts hidden. It is kept in a local so that it
        // can still be checked after the plant is gone.
        var copy = plant.targetFire!;
        Assert.False(copy.ActiveSelf);

        // 2 and not 1, because a plant with 1 health would survive at exactly 0.
        plant.Hurt(2);
        world.Step();

        Assert.Equal(1, world.Effects.PlayCount(death));
        Assert.True(copy.IsDestroyed);
        Assert.True(plant.GameObject.IsDestroyed);
    }

    [Fact]
    public void InvinciblePlantFlashesAndSoundsButKeepsItsHealth()
    {
        using var world = new CreatureWorld();
        var crack = CreatureWorld.Clip("crack");
        var plant = world.AddPlant(5, p =>
        {
            p.Invincible = true;
            p.BreakSound = [crack];
        });
        world.Step();

        plant.Hurt(100);
        world.Step();

        Assert.Equal(5, plant.Health);
        Assert.True(CreatureWorld.FlashesWhite(plant));
        Assert.Equal(1, world.Effects.PlayCount(crack));
        Assert.False(world.Sounds.EatSoundCan);
    }

    [Fact]
    public void InvincibleRecordKeepsTheTemplateHealth()
    {
        using var world = new CreatureWorld();
        var root = CreatureWorld.PlantTemplate(0, p =>
        {
            // The record holds health as text, and this special text must leave the component's
            // own 77 in place.
            p.Atalasdata = new PlantsData { Health = Plants.InvincibleHealthText };
            p.Health = 77;
        });
        world.Engine.Add(root);
        Assert.Equal(77, root.GetComponent<Plants>()!.Health);
    }

    [Fact]
    public void HitFlashesThePlantWhiteForABlinkAndAFreshHitFlashesAgain()
    {
        using var world = new CreatureWorld();
        var plant = world.AddPlant(50);
        world.Step();
        Assert.False(CreatureWorld.FlashesWhite(plant));

        plant.Hurt(1);
        world.StepSeconds(0.1f);
        // The flash still shows at 0.1 s and is gone at 0.15 s, so its end lies between the two.
        Assert.True(CreatureWorld.FlashesWhite(plant));

        // Gone within a sixth of a second: the plant's own look, with no glow left on it.
        world.StepSeconds(0.05f);
        Assert.False(CreatureWorld.FlashesWhite(plant));
        Assert.Equal(Color.White, CreatureWorld.TintOf(plant));
        Assert.Equal(Color.Black, plant.skinnedMeshRenderer[0].Material!.Flash);

        plant.Hurt(1);
        world.Step();
        Assert.True(CreatureWorld.FlashesWhite(plant));
    }

    [Fact]
    public void TemplateCopiesDoNotShareTheirRecord()
    {
        using var world = new CreatureWorld();
        var template = CreatureWorld.PlantTemplate(10);
        var first = world.Engine.Spawn(template).GetComponent<Plants>()!;
        var second = world.Engine.Spawn(template).GetComponent<Plants>()!;

        // Only the first copy is changed. The template's name and the second copy's health must
        // stay as they were, which fails if copies share one record object.
        first.Atalasdata.name = "changed";
        first.Hurt(3);

        Assert.NotSame(first.Atalasdata, second.Atalasdata);
        Assert.Equal("", template.GetComponent<Plants>()!.Atalasdata.name);
        Assert.Equal(10, second.Health);
    }
}
