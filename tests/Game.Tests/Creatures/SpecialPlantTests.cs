/*
 * Checks the reach, timing and damage of three plants that do not shoot peas. Plant lays the lane
 * and sets the plant at x 16; monsters go in afterwards at offsets from it, negative in front and
 * positive behind. Moments are taken from SpecialAnimations and the components' own constants, so
 * a test steps to just before or just after an animation event and then reads health, flags or the
 * patches of fire in the engine.
 */
using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

/// <summary>The fire grass, the blaster and the dream plant from their real templates on a lane of lawn, against monsters that stand still.</summary>
public sealed class SpecialPlantTests
{
    private const float Lane = 10f;
    private const float PlantX = 16f;

    /// <summary>
    /// Also lays the lane, so it has to run before any monster is placed on it.
    /// </summary>
    private static GameObject Plant(LawnWorld lawn, string template)
    {
        lawn.Lane(Lane);
        return lawn.Spawn(template, new Vec3(PlantX, 5f, Lane));
    }

    /// <summary>A monster body only 0.2 tall whose middle is <paramref name="height"/> above the cell's top.</summary>
    private static Enemy Flat(LawnWorld lawn, float offset, float height)
    {
        var enemy = lawn.World.AddMonster(100, null, new Vec3(PlantX + offset, 5f, Lane));
        // Without gravity and kinematic, the body stays where it is put. Its box covers only 0.1
        // above and below the given height, so a sighting tells which height was looked at.
        enemy.GameObject.AddComponent<PhysicsBody>(b =>
        {
            b.UseGravity = false;
            b.IsKinematic = true;
        });
        enemy.GameObject.AddComponent<BoxCollider>(c =>
        {
            c.Center = new Vec3(0f, height, 0f);
            c.Size = new Vec3(0.4f, 0.2f, 0.4f);
        });
        return enemy;
    }

    /// <summary>
    /// The box is 0.4 wide, so at -4.2 its near face is 4.0 in front of the plant and at -5.2 it is
    /// 5.0. The first is seen at each of the three heights, the second is not.
    /// </summary>
    [Theory]
    [InlineData(-4.2f, 0, true)]
    [InlineData(-4.2f, 1, true)]
    [InlineData(-4.2f, 2, true)]
    [InlineData(-5.2f, 1, false)]
    public void AFireGrassSeesAMonsterWithinReachAtAnyOfItsHeights(float offset, int probe, bool seen)
    {
        using var lawn = new LawnWorld();
        var grass = Plant(lawn, "Plants/FireGrass");
        Flat(lawn, offset, SpecialTemplates.FireProbes[probe]);

        lawn.World.Step(2);

        Assert.Equal(seen, grass.GetComponent<Animator>()!.GetBool("Attack"));
    }

    [Fact]
    public void AFireGrassPutsFireDownInTheCellInFrontAndBurnsTheMonsterThere()
    {
        using var lawn = new LawnWorld();
        Plant(lawn, "Plants/FireGrass");
        var monster = lawn.StillMonster(new Vec3(PlantX - SpecialTemplates.FireAhead, 5f, Lane));

        // Stops 0.1 seconds before the first breath to show that no fire is there yet; the next
        // step ends 0.6 seconds after it.
        lawn.World.StepSeconds(SpecialAnimations.FireAt - 0.1f);
        Assert.Empty(lawn.Engine.FindComponents<Fire_1>());
        lawn.World.StepSeconds(0.7f);

        var fire = Assert.Single(lawn.Engine.FindComponents<Fire_1>());
        Assert.Equal(PlantX - SpecialTemplates.FireAhead, fire.Transform.Position.X, 0.01f);
        Assert.True(monster.IsOnFire);
        Assert.True(monster.Health < 100);
    }

    [Fact]
    public void AFireGrassPutsItsPatchesOutAfterTheirTimeAndLightsThemAgain()
    {
        using var lawn = new LawnWorld();
        var grass = Plant(lawn, "Plants/FireGrass").GetComponent<FireGrass>()!;
        lawn.StillMonster(new Vec3(PlantX - SpecialTemplates.FireAhead, 5f, Lane), health: 100000);

        lawn.World.StepSeconds(SpecialAnimations.FireAt + grass.FireLife + 0.2f);
        // Patches that have burnt out are only switched off, so the list with inactive ones counts
        // those made and the other those still alight.
        var made = lawn.Engine.FindComponents<Fire_1>(includeInactive: true);
        var burning = lawn.Engine.FindComponents<Fire_1>();

        // Three breaths so far; the first patch has burnt out and waits to be lit again.
        Assert.Equal(3, made.Count);
        Assert.Equal(2, burning.Count);
        lawn.World.StepSeconds(SpecialAnimations.FireCycle * 4f);
        // Four more cycles with a new patch for each breath would bring the three to about seven;
        // staying within four shows that old ones are lit again.
        Assert.True(lawn.Engine.FindComponents<Fire_1>(includeInactive: true).Count <= 4);
        Assert.NotEmpty(lawn.Engine.FindComponents<Fire_1>());
    }

    [Fact]
    public void ABlastersBeamHurtsEveryMonsterInItTenTimesASecondAndTheBlasterFliesOffTheLawn()
    {
        using var lawn = new LawnWorld();
        var blaster = Plant(lawn, "Plants/GasterBlaster");
        var near = lawn.StillMonster(new Vec3(PlantX - 3f, 5f, Lane), health: 1000);
        var far = lawn.StillMonster(new Vec3(PlantX - 12f, 5f, Lane), health: 1000);
        var otherLane = lawn.StillMonster(new Vec3(PlantX - 3f, 5f, Lane + 2f), health: 1000);

        lawn.World.StepSeconds(SpecialAnimations.BlasterShootAt);
        // Nothing may be hurt before the beam starts, so the half second stepped next holds all of
        // its pulses.
        Assert.Equal(1000, near.Health);
        lawn.World.StepSeconds(0.5f);

        // About five pulses in half a second, 7 each, whatever the distance along the beam.
        foreach (var monster in new[] { near, far })
            Assert.InRange(1000 - monster.Health, 4 * GB_Light.Damage, 6 * GB_Light.Damage);
        Assert.Equal(1000, otherLane.Health);
        // It drifts toward higher x, away from the monsters, while the beam is still hurting them.
        Assert.True(blaster.Transform.Position.X > PlantX);

        var gone = lawn.World.Host.StepUntil(() => blaster.IsDestroyed, 64 * 10);
        Assert.True(gone, $"the blaster is still at x {blaster.Transform.Position.X:0.0}");
    }

    [Fact]
    public void ADreamPlantStrikesOnlyAMonsterWithinThreeUnitsInFront()
    {
        using var lawn = new LawnWorld();
        var dream = Plant(lawn, "Plants/Dream").GetComponent<Dream>()!;
        var beyond = lawn.StillMonster(new Vec3(PlantX - 3.8f, 5f, Lane));

        lawn.World.StepSeconds(SpecialAnimations.DreamCycle * 2f);
        // The strike is called directly as well, so that the reach is tested in the blow itself
        // and not just in what starts the animation.
        dream.Attack();
        Assert.Equal(100, beyond.Health);
        Assert.False(dream.GetComponent<Animator>()!.GetBool("Attack"));

        var near = lawn.StillMonster(new Vec3(PlantX - 2.2f, 5f, Lane));
        // Long enough for one strike to land and no more, hence the exact single Damage below.
        lawn.World.StepSeconds(SpecialAnimations.DreamStrikeAt + 0.1f);
        Assert.Equal(100 - Dream.Damage, near.Health);
    }

    [Fact]
    public void TheDreamPlantsAuraStingsAMonsterStandingInItEveryCycle()
    {
        using var lawn = new LawnWorld();
        Plant(lawn, "Plants/Dream");
        // Behind the plant, out of its strike, inside its aura.
        var inside = lawn.StillMonster(new Vec3(PlantX + 0.6f, 5f, Lane));

        // About one point a cycle gives 5; the range leaves one sting either way for where the
        // cycle begins.
        lawn.World.StepSeconds(Sweat.Cycle * 5f + 0.05f);

        Assert.InRange(100 - inside.Health, 4, 6);
    }
}
