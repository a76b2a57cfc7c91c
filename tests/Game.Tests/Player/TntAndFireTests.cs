/*
 * TNT and fire are followed from the held item to their effects on the lawn. Placing and striking
 * go through Hold, HoldUse and stepped time, while the fuse, blast and fire patch tests spawn the
 * templates directly and light TNT with Ingnite. Most checks depend on when they are made, because
 * blocks fall, hop, burn down and vanish as frames pass. Each test owns its world, and Ahead names
 * the cell in front of the character's start.
 */
using Blockyard.Content;
using Blockyard.Game.Tests.Creatures;

namespace Blockyard.Game.Tests.Player;

public sealed class TntAndFireTests
{
    // Facing +z from the start, the cell 1.8 ahead is the one at z = 14.
    private static readonly Vec3 Ahead = new(14f, 5f, 14f);

    /// <summary>
    /// The engine is searched anew on each call, so the result reflects the blocks present at that
    /// moment.
    /// </summary>
    private static GameObject[] Tnts(PlayerWorld world) => [.. world.Engine.FindComponents<TNT>().Select(t => t.GameObject)];

    [Fact]
    public void TntGoesOnTheFreeCellAheadAndNotOnAnOccupiedOne()
    {
        using var world = new PlayerWorld();
        var stack = world.Hold(Stuff.Type.TNT, amount: 5, durable: 1, maxDurable: 1);
        world.HoldUse();
        world.StepSeconds(1.1f);

        var placed = Assert.Single(Tnts(world));
        Assert.Equal(4, stack.ItemAmount);
        Assert.Equal("Block", placed.Tag);
        // The block snaps to the cell centre: 1.8 ahead of z = 12 is 13.8, yet it stands at 14.
        Assert.Equal(Ahead.X, placed.Transform.Position.X, 3);
        Assert.Equal(Ahead.Z, placed.Transform.Position.Z, 3);
        Assert.True(world.CellAt(14f, 14f)!.HighlightTimeLeft > 0f);

        // It falls onto the cell, which then counts as occupied: holding on places nothing more.
        world.StepSeconds(2f);
        Assert.InRange(placed.Transform.Position.Y, 4.95f, 5.05f);
        Assert.True(world.CellAt(14f, 14f)!.HasPlant);
        Assert.Single(Tnts(world));
        Assert.Equal(4, stack.ItemAmount);
    }

    [Fact]
    public void TheFireStrikerLightsTheTntAheadWhichHopsOnceAndCannotBeLitTwice()
    {
        using var world = new PlayerWorld();
        var tnt = world.Engine.Spawn(world.Engine.Resources.Require<GameObject>(Player_Item.TntResource), Ahead, Quaternion.Identity);
        // The block gets time to settle on the ground at y = 5, so that a height above 5.1 later
        // can only come from the hop.
        world.StepSeconds(0.5f);
        var striker = world.Hold(Stuff.Type.ignite_stone, durable: 64, maxDurable: 64);
        world.HoldUse();
        // The wait is short enough to catch the block still in the air.
        world.StepSeconds(0.3f);

        var block = tnt.GetComponent<TNT>()!;
        Assert.True(block.IsLit);
        Assert.Equal("Untagged", tnt.Tag);
        Assert.True(tnt.GetComponent<Plants>()!.Invincible);
        Assert.Equal(63, striker.ItemDurable);
        Assert.True(tnt.Transform.Position.Y > 5.1f, "it hops");
        var fuse = world.Engine.Resources.Load<AudioClip>(PlayerSoundPaths.Fuse)!;
        // The number of fuse sounds stands for the number of lightings, so it must stay at one
        // below.
        Assert.Equal(1, world.World.Effects.PlayCount(fuse));

        // No second lighting: by the striker (the block is no longer tagged) or by a blast.
        world.StepSeconds(1f);
        // A direct call bypasses the striker's tag check and so tests the block's own refusal to
        // be lit again. About 1.3 s into the fuse, the block has not yet exploded.
        block.Ingnite();
        Assert.Equal(1, world.World.Effects.PlayCount(fuse));
        Assert.Equal(63, striker.ItemDurable);
        Assert.Empty(world.Engine.FindComponents<Fire_1>());
    }

    [Fact]
    public void TheFireStrikerSetsAFreeCellAlightAndLeavesOtherOccupiedCellsAlone()
    {
        using var world = new PlayerWorld();
        var striker = world.Hold(Stuff.Type.ignite_stone, durable: 64, maxDurable: 64);
        world.HoldUse();
        world.StepSeconds(1.1f);

        var fire = Assert.Single(world.Engine.FindComponents<Fire_1>());
        Assert.Equal(new Vec3(14f, 5f, 14f), fire.Transform.Position);
        Assert.Equal(63, striker.ItemDurable);

        // A plant on the cell: nothing happens there.
        world.Destroy(fire.GameObject);
        var plant = world.World.AddPlant(300, position: Ahead);
        plant.GameObject.AddComponent<BoxCollider>(c =>
        {
            c.Center = new Vec3(0f, 0.75f, 0f);
            c.Size = new Vec3(1f, 1.5f, 1f);
        });
        world.StepSeconds(2f);
        Assert.Empty(world.Engine.FindComponents<Fire_1>());
        // A refused use costs no durability.
        Assert.Equal(63, striker.ItemDurable);
    }

    [Fact]
    public void ALitTntExplodesAtTheEndOfItsFuseHurtingEverythingNearAndLightingTheNextTnt()
    {
        using var world = new PlayerWorld();
        world.Steve.Health = 100;
        var resources = world.Engine.Resources;
        // The blast centre is x 12, z 12. The neighbour, monster, plant and character each stand 2
        // away on a different side, and the boss about 2.2 away, so all are near enough to
        // compare.
        var tnt = world.Engine.Spawn(resources.Require<GameObject>(Player_Item.TntResource), new Vec3(12f, 5f, 12f), Quaternion.Identity);
        var neighbour = world.Engine.Spawn(resources.Require<GameObject>(Player_Item.TntResource), new Vec3(10f, 5f, 12f), Quaternion.Identity);
        var monster = world.Lawn.StillMonster(new Vec3(12f, 5f, 14f), health: 500);
        var boss = world.Lawn.StillMonster(new Vec3(11f, 5f, 10f), health: 500);
        boss.IsBoss = true;
        var plant = world.World.AddPlant(300, position: new Vec3(12f, 5f, 10f));
        plant.GameObject.AddComponent<BoxCollider>(c => c.Size = new Vec3(1f, 1.5f, 1f));
        world.StepSeconds(0.3f);
        // The flame is fetched while the block still exists, so its removal can be checked after
        // the explosion.
        var flame = tnt.GetComponent<Plants>()!.targetFire!;
        tnt.GetComponent<TNT>()!.Ingnite();

        // The two waits bracket the fuse: the block is intact after 2.9 s and gone by 3.1 s.
        world.StepSeconds(2.9f);
        Assert.False(tnt.IsDestroyed);
        world.StepSeconds(0.2f);

        Assert.True(tnt.IsDestroyed);
        Assert.True(flame.IsDestroyed);
        // One blast deals different damage by target: 150 to the monster, none to the boss, 60 to
        // the plant (300 to 240) and 8 to the character (100 to 92).
        Assert.Equal(350, monster.Health);
        Assert.Equal(500, boss.Health);
        Assert.Equal(240, plant.Health);
        Assert.Equal(92, world.Steve.Health);
        Assert.True(neighbour.GetComponent<TNT>()!.IsLit);
        // The neighbour lies on the -x side, so a negative speed points away from the centre.
        Assert.True(neighbour.GetComponent<PhysicsBody>()!.Velocity.X < -5f, "pushed away from the blast");
        // Either of two clips may sound, so their counts are added and must come to exactly one.
        Assert.Equal(1, world.World.Effects.PlayCount(resources.Load<AudioClip>(PlayerSoundPaths.Explode1)!)
            + world.World.Effects.PlayCount(resources.Load<AudioClip>(PlayerSoundPaths.Explode2)!));
    }

    [Fact]
    public void ALitTntBlinksAndItsBlastHurtsOnlyInItsFirstMomentWhileTheSmokeLingers()
    {
        using var world = new PlayerWorld();
        var tnt = world.Engine.Spawn(world.Engine.Resources.Require<GameObject>(Player_Item.TntResource), new Vec3(12f, 5f, 12f), Quaternion.Identity);
        world.StepSeconds(0.3f);
        var flash = tnt.Transform.Find("Model/Flash")!.GameObject;
        Assert.False(flash.ActiveSelf);
        tnt.GetComponent<TNT>()!.Ingnite();
        var blinks = 0;
        var wasOn = false;
        // The time limit ends the loop even if the fuse never runs out; the search for a blast
        // below would then fail.
        while (!tnt.IsDestroyed && world.Now < 10f)
        {
            world.Step();
            // Only a change from off to on counts, so a flash lasting several frames is one blink.
            // The block is checked again because the step may just have destroyed it.
            if (!tnt.IsDestroyed && flash.ActiveSelf && !wasOn)
                blinks++;
            wasOn = !tnt.IsDestroyed && flash.ActiveSelf;
        }
        Assert.True(blinks >= 4, $"the fuse blinked {blinks} times");

        // The parent is kept now because the damaging component disappears first, while the parent
        // carries the smoke on.
        var blast = Assert.Single(world.Engine.FindComponents<FireBallBoom>()).Transform.Parent!.GameObject;
        world.StepSeconds(0.4f);
        Assert.Empty(world.Engine.FindComponents<FireBallBoom>());
        // Half a unit from the centre, this monster would be hurt if the blast were still active.
        var late = world.Lawn.StillMonster(new Vec3(12f, 5f, 12.5f), health: 500);
        world.StepSeconds(0.3f);
        Assert.Equal(500, late.Health);
        Assert.False(blast.IsDestroyed);
        Assert.NotEmpty(blast.GetComponentsInChildren<ParticleEffect>());
        world.StepSeconds(1.5f);
        Assert.True(blast.IsDestroyed);
    }

    [Fact]
    public void AFirePatchAndABurningCharacterKeepFlamingUntilTheFireIsOut()
    {
        using var world = new PlayerWorld();
        var fire = world.Engine.Spawn(world.Engine.Resources.Require<GameObject>(Player_Item.FireResource), new Vec3(20f, 5f, 12f), Quaternion.Identity);
        world.Steve.GotFireDam();
        world.StepSeconds(3f);

        // Both conditions matter: an effect can be playing with no particle alive, which would
        // show no flame.
        Assert.All(fire.GetComponentsInChildren<ParticleEffect>(), p => Assert.True(p.IsPlaying && p.AliveCount > 0, p.GameObject.Name));
        var flames = world.Steve.fire!.GetComponent<ParticleEffect>()!;
        Assert.True(flames.IsPlaying && flames.AliveCount > 0, "the burning character's flames went out early");
    }

    [Fact]
    public void AFirePatchStrikesEveryFourTenthsAndBurnsDropsAndPeas()
    {
        using var world = new PlayerWorld();
        var fire = world.Engine.Spawn(world.Engine.Resources.Require<GameObject>(Player_Item.FireResource), new Vec3(20f, 5f, 12f), Quaternion.Identity);
        var monster = world.Lawn.StillMonster(new Vec3(20f, 5f, 12f), health: 500);
        var proof = world.Lawn.StillMonster(new Vec3(20.5f, 5f, 12.5f), health: 500, antiFire: true);
        var item = new GameObject("Drop") { Layer = Layers.DroppedItems };
        item.Transform.Position = new Vec3(19.5f, 5.2f, 11.5f);
        item.AddComponent<BoxCollider>(c => c.Size = new Vec3(0.3f, 0.3f, 0.3f));
        world.Engine.Add(item);
        var pea = world.Engine.Spawn(world.Lawn.Registry.Require<GameObject>("Bullets/Pea"), new Vec3(19.4f, 5.5f, 12.4f), Quaternion.Identity);
        // Without speed the pea stays inside the patch instead of flying out.
        pea.GetComponent<Bullet>()!.BulletSpeed = 0f;

        world.StepSeconds(2f);

        // Five pulses in 2 s: 1 each, plus the monster's own burning.
        Assert.True(monster.IsOnFire);
        // Five pulses and 2 to 4 points of burning make a loss of 7 to 9.
        Assert.InRange(500 - monster.Health, 5 + 2, 5 + 4);
        Assert.Equal(500, proof.Health);
        Assert.False(proof.IsOnFire);
        Assert.True(item.IsDestroyed);
        // Fire affects the two objects differently: the drop is destroyed, while the pea survives
        // and becomes a fire pea.
        Assert.True(pea.GetComponent<Bullet>()!.IsFire);
        Assert.False(fire.IsDestroyed);
    }
}
