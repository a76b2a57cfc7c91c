/*
 * Tests the zombified pig and the hoglin on lanes of a LawnWorld, with the player and plain plants
 * supplied by CreatureActors. The pig tests call PlayerHate on the level directly to stand for a
 * strike, then follow the pigs' anger, movement and blows. The hoglin tests read its speed from
 * the physics body and its blows from the victim's health, through the charge, the gore and the
 * walk after it. Spawn positions leave enough lane for a charge or chase to be measured before
 * contact.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

/// <summary>The zombified pig's grudge and the hoglin's charge.</summary>
public sealed class NetherBeastTests
{
    /// <summary>
    /// Pigs are spawned at height 5.05 and the player at 5, so heights are dropped to compare
    /// distances and directions on the ground alone.
    /// </summary>
    private static Vec3 Flat(Vec3 v) => new(v.X, 0f, v.Z);

    // A strike on any zombified pig (the sword calls LevelManager.PlayerHate, see SwordAndStrikeTests)
    // angers every pig on the field for good; a pig that comes later, after the call has passed, stays calm.
    [Fact]
    public void OneStrikeAngersEveryZombifiedPigForGoodAndTheyChaseThePlayerAcrossLanes()
    {
        using var lawn = new LawnWorld();
        for (var z = 8f; z <= 16f; z += 2f)
            lawn.Lane(z);
        var (player, _) = CreatureActors.Player(lawn, new Vec3(18f, 5f, 14f));
        var near = lawn.Spawn("Monsters/ZombiePig", new Vec3(8f, 5.05f, 14f)).GetComponent<Enemy_Zombiepig>()!;
        var far = lawn.Spawn("Monsters/ZombiePig", new Vec3(6f, 5.05f, 8f)).GetComponent<Enemy_Zombiepig>()!;
        // Two calm seconds show that pigs keep to their lanes while the player is in sight, so the
        // later change of lane comes from the anger.
        lawn.World.StepSeconds(2f);
        Assert.False(near.IsAngry || far.IsAngry);
        Assert.Equal(8f, far.Transform.Position.Z, 1);

        lawn.Level.PlayerHate();
        lawn.World.StepSeconds(1f);
        Assert.True(near.IsAngry && far.IsAngry);
        var late = lawn.Spawn("Monsters/ZombiePig", new Vec3(4f, 5.05f, 10f)).GetComponent<Enemy_Zombiepig>()!;
        var before = Vec3.Distance(Flat(far.Transform.Position), Flat(player.Transform.Position));
        lawn.World.StepSeconds(4f);

        // Long after the strike the grudge holds: the far pig has left its lane and closed in at 1.5 units/s.
        Assert.True(near.IsAngry && far.IsAngry);
        Assert.True(far.Transform.Position.Z > 9.5f, $"the far pig is still at z {far.Transform.Position.Z:0.0}");
        var after = Vec3.Distance(Flat(far.Transform.Position), Flat(player.Transform.Position));
        // Four seconds at 1.5 units/s close at most 6 units. The range of 4.8 to 6.1 allows a
        // fifth to be lost on the way and a little rounding on top.
        Assert.InRange(before - after, 4f * 1.5f * 0.8f, 4f * 1.5f + 0.1f);
        var toPlayer = Vec3.Normalize(Flat(player.Transform.Position - far.Transform.Position));
        // The pig's front is its right axis. A dot product above 0.95 means it points within about
        // 18 degrees of the player.
        Assert.True(Vec3.Dot(far.Transform.Right, toPlayer) > 0.95f, "the far pig does not face the player");
        Assert.False(late.IsAngry);
        Assert.Equal(10f, late.Transform.Position.Z, 1);

        // The near pig reached the player and strikes it through its model's attack animation.
        lawn.World.StepSeconds(3f);
        Assert.True(player.Health < 20, "the angry pigs never struck the player");
    }

    [Fact]
    public void AnAngryPigWithAPlantInItsWayStopsAndStrikesThePlant()
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        CreatureActors.Player(lawn, new Vec3(20f, 5f, 8f));
        var plant = CreatureActors.Plant(lawn, new Vec3(14f, 5f, 8f), health: 100);
        var pig = lawn.Spawn("Monsters/ZombiePig", new Vec3(10f, 5.05f, 8f)).GetComponent<Enemy_Zombiepig>()!;
        lawn.Level.PlayerHate();
        lawn.World.StepSeconds(8f);

        Assert.True(pig.IsAngry);
        Assert.InRange(pig.Transform.Position.X, 12f, 13.5f);
        // No remainder means the plant lost health only in whole strikes of the pig. An untouched
        // plant would pass this too, which is why the next check is needed.
        Assert.Equal(0, (100 - plant.Health) % pig.Damage);
        Assert.True(plant.Health < 100);
    }

    [Fact]
    public void AHoglinChargesGoresTheFirstPlantOnceFor500AndThenWalksAndBites()
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        // With 530 health the plant outlives the gore of 500 by 30, so ordinary bites have to
        // finish it.
        var plant = CreatureActors.Plant(lawn, new Vec3(16f, 5f, 8f), health: 530);
        var hoglin = lawn.Spawn("Monsters/HogLin", new Vec3(6f, 5.05f, 8f));
        var hog = hoglin.GetComponent<Enemy_HogLIn>()!;
        var body = hoglin.GetComponent<PhysicsBody>()!;
        lawn.World.StepSeconds(1f);
        Assert.Equal(hog.RunSpeed, body.Velocity.X, 2);

        var blows = new List<int>();
        var last = plant.Health;
        // Stepping one frame at a time lets each fall in health be recorded as a separate blow, in
        // order. The frame limit ends the loop if the plant is never destroyed.
        for (var frame = 0; frame < 64 * 30 && !plant.GameObject.IsDestroyed; frame++)
        {
            lawn.World.Step();
            if (plant.Health != last)
                blows.Add(last - plant.Health);
            last = plant.Health;
        }

        Assert.True(plant.GameObject.IsDestroyed, $"the plant still has {plant.Health}");
        Assert.Equal(Enemy_HogLIn.GoreDamage, blows[0]);
        Assert.All(blows.Skip(1), b => Assert.Equal(hog.Damage, b));
        Assert.True(hog.IsWalk);
        // The hoglin stood still to bite, so it gets a moment to walk again before its speed is
        // compared.
        lawn.World.StepSeconds(1.5f);
        Assert.Equal(hog.WalkSpeed, body.Velocity.X, 2);
    }

    [Fact]
    public void AHoglinChargingIntoThePlayerHitsForItsBiteOnly()
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        var (player, _) = CreatureActors.Player(lawn, new Vec3(14f, 5f, 8f));
        var hog = lawn.Spawn("Monsters/HogLin", new Vec3(6f, 5.05f, 8f)).GetComponent<Enemy_HogLIn>()!;

        // The wait ends on the first step that costs the player health, so the loss seen is that
        // of the charge's own hit, before any later bite can add to it.
        Assert.True(lawn.World.Host.StepUntil(() => player.Health < 20, 64 * 10));
        Assert.Equal(20 - hog.Damage, player.Health);
        // Hitting the player ends the charge just as hitting a plant does.
        Assert.True(lawn.World.Host.StepUntil(() => hog.IsWalk, 64 * 2));
    }

    [Theory]
    [InlineData(false, Stuff.Type.rawPorkChop)]
    [InlineData(true, Stuff.Type.PorkChop)]
    public void AHoglinThatDiesBurningDropsCookedMeatAndOneWhoseFireWentOutRawMeat(bool burningAtDeath, Stuff.Type meat)
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        var enemy = lawn.Spawn("Monsters/HogLin", new Vec3(4f, 5.05f, 8f)).GetComponent<Enemy>()!;
        // Every drop attempt of the meat succeeds, so the kind is seen whatever the draw.
        enemy.FallPercentage[Enemy_HogLIn.MeatDrop] = 1f;
        lawn.World.Step();
        enemy.GotFireDam();
        // The fire still burns after 1 s and is out after 5.5 s. Both hoglins have been alight, so
        // the meat must depend on the fire at the moment of death.
        lawn.World.StepSeconds(burningAtDeath ? 1f : 5.5f);
        Assert.Equal(burningAtDeath, enemy.IsOnFire);
        enemy.Hurt(10000);
        lawn.World.StepSeconds(2.5f);

        // Other drops are Stuff as well, so they are filtered out. The list must then be checked
        // for content, since a check over an empty list passes.
        var meats = lawn.Engine.FindComponents<Stuff>().Select(s => (Stuff.Type)s.Iteminfo.ItemID)
            .Where(t => t is Stuff.Type.rawPorkChop or Stuff.Type.PorkChop).ToList();
        Assert.NotEmpty(meats);
        Assert.All(meats, m => Assert.Equal(meat, m));
    }

    [Fact]
    public void AHoglinChargingOverSoulSandIsSlowed()
    {
        using var lawn = new LawnWorld();
        // The whole lane is soul sand, so the hoglin is on it from its first step and its speed
        // can be read after half a second.
        for (var x = 0f; x <= 28f; x += 2f)
            lawn.Cell(x, 8f, Grid.BlockType.Soul_Sand);
        var hoglin = lawn.Spawn("Monsters/HogLin", new Vec3(6f, 5.05f, 8f));
        var hog = hoglin.GetComponent<Enemy_HogLIn>()!;
        var body = hoglin.GetComponent<PhysicsBody>()!;
        lawn.World.StepSeconds(0.5f);
        Assert.Equal(hog.RunSpeed * 0.6f, body.Velocity.X, 2);
    }
}
