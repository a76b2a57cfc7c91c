/*
 * Blasts are set off among monsters, plants and the player, and a projectile is put before the
 * sword. Explode builds the blast object, lets the test set its FireBallBoom flags and spawns it;
 * the test then steps the world and reads the health left. Those hurt start at 100, so the missing
 * points are the damage: 20 for a ghast, 6 for another monster, 7 for a plant, 5 for the player.
 */
using Blockyard.Content;

namespace Blockyard.Game.Tests.Player;

public sealed class BlastVolumeTests
{
    /// <summary>Stands in for a ghast's fireball: the sword finds such projectiles by their component's name.</summary>
    private sealed class FireBall : Component
    {
        public int SentBack;

        public void GotPlayerAttack() => SentBack++;
    }

    /// <summary>
    /// The setup is handed over before the blast is spawned, so its flags are already set when it
    /// enters the world. An empty setup keeps the defaults.
    /// </summary>
    private static GameObject Explode(PlayerWorld world, Vec3 at, Action<FireBallBoom> setup)
    {
        var blast = PlayerEffects.Blast("Boom", new Vec3(3f, 3f, 3f), Color.White);
        blast.AddComponent(setup);
        return world.Engine.Spawn(blast, at, Quaternion.Identity);
    }

    [Fact]
    public void AFireballBlastHurtsGhastsHarderOtherMonstersLessAndNeverABoss()
    {
        using var world = new PlayerWorld();
        world.Steve.Health = 100;
        var ghast = world.Lawn.StillMonster(new Vec3(20f, 5f, 12f), health: 100);
        ghast.IsGhast = true;
        var zombie = world.Lawn.StillMonster(new Vec3(21f, 5f, 12f), health: 100);
        var boss = world.Lawn.StillMonster(new Vec3(20f, 5f, 11f), health: 100);
        boss.IsBoss = true;
        // The ghast and the zombie both stand half a unit from the centre, so their different
        // losses come from their kind and not from distance.
        Explode(world, new Vec3(20.5f, 5f, 12f), _ => { });
        world.StepSeconds(0.5f);

        Assert.Equal(80, ghast.Health);
        Assert.Equal(94, zombie.Health);
        Assert.Equal(100, boss.Health);
        Assert.Equal(100, world.Steve.Health);
    }

    /// <summary>
    /// The ordinary plant loses 7 in every row. WitherAttack alone decides whether the player
    /// withers, and CanAttackObisidian alone whether the explosion-proof plant loses its 7 too.
    /// </summary>
    [Theory]
    [InlineData(false, false, 100, 93, false)]
    [InlineData(true, false, 100, 93, true)]
    [InlineData(false, true, 93, 93, false)]
    public void AFireballBlastSparesExplosionProofPlantsUnlessItMayAndCanWither(bool wither, bool obsidian, int proofHealth, int plantHealth, bool withered)
    {
        using var world = new PlayerWorld();
        world.Steve.Health = 100;
        var plant = world.World.AddPlant(100, position: new Vec3(13f, 5f, 12f));
        plant.GameObject.AddComponent<BoxCollider>(c => c.Size = new Vec3(1f, 1f, 1f));
        var proof = world.World.AddPlant(100, p => p.AntiBoom = true, new Vec3(15f, 5f, 12f));
        proof.GameObject.AddComponent<BoxCollider>(c => c.Size = new Vec3(1f, 1f, 1f));
        Explode(world, PlayerWorld.Start, b =>
        {
            b.WitherAttack = wither;
            b.CanAttackObisidian = obsidian;
            b.WitherDashSound = true;
        });
        world.StepSeconds(0.2f);

        Assert.Equal(95, world.Steve.Health);
        Assert.Equal(withered, world.Steve.IsWitherEffected);
        Assert.Equal(plantHealth, plant.Health);
        Assert.Equal(proofHealth, proof.Health);
        // The dash sound sounds for each plant in the blast, the spared one too.
        Assert.Equal(2, world.World.Effects.PlayCount(world.Engine.Resources.Load<AudioClip>(FireBallBoom.StrongSound)!));
    }

    [Fact]
    public void TheSwordSendsFireballsBack()
    {
        using var world = new PlayerWorld();
        // On the layer the fireball and skull templates use, the one the sword swing meets.
        var ball = new GameObject("Fireball") { Tag = "FireBall", Layer = Layers.SendableShots };
        // One unit up and 1.2 ahead of the player. Being kinematic and without gravity, the ball
        // stays there, so the swing has to reach it.
        ball.Transform.Position = PlayerWorld.Start + new Vec3(0f, 1f, 1.2f);
        ball.AddComponent<PhysicsBody>(b =>
        {
            b.IsKinematic = true;
            b.UseGravity = false;
        });
        ball.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 0.3f;
        });
        var fireball = ball.AddComponent<FireBall>();
        world.Engine.Add(ball);
        world.Hold(Stuff.Type.final_sword);
        world.HoldUse();
        world.StepSeconds(0.35f);

        // Exactly one: a swing that told the ball again on each frame of contact would fail here
        // as well as one that missed.
        Assert.Equal(1, fireball.SentBack);
    }
}
