/*
 * Checks which layers collide under the rules of a running battle, and plays out one case where
 * that matters. LayersOf gathers the layer of each named volume and target from templates and from
 * the live world. The theory then looks up both sides of each pair by name and asks the physics
 * whether they ignore one another. The last test sends a fireball back with the sword and lets it
 * fly into a monster, which the fireball's layer must allow.
 */
using Blockyard.Content;
using Blockyard.Game;
using Blockyard.Game.Tests.Player;

namespace Blockyard.Game.Tests.Creatures;

/// <summary>
/// Every hit, shot, sense and blast volume meets, under the battle's collision rules, exactly the
/// things its own hooks and the hooks on the other side react to. Both sides are taken from the real
/// templates, so a volume or a target moved to another layer shows here.
/// </summary>
public sealed class StrikeLayerTests
{
    /// <summary>
    /// Each row holds a volume, what it must meet and what it must pass through. The names are keys
    /// of LayersOf, so a new name needs an entry there or the lookup throws. A target in neither
    /// list is not checked for that row, such as the ground for the zombie bite.
    /// </summary>
    public static TheoryData<string, string[], string[]> Volumes => new()
    {
        { "zombie bite", ["plant", "player", "block"], ["monster", "pea", "cell", "arrow", "fireball", "sweep", "drop"] },
        { "skeleton arrow", ["plant", "player", "block", "cell"], ["monster", "pea", "arrow", "bolt", "fireball", "sweep", "drop", "ground"] },
        { "crossbow bolt", ["plant", "player", "block", "cell"], ["monster", "pea", "arrow", "bolt", "fireball", "sweep", "drop", "ground"] },
        { "ghast fireball", ["plant", "player", "block", "cell", "monster", "sweep"], ["pea", "arrow", "fireball", "skull", "drop", "ground", "bite"] },
        { "blaze fireball", ["plant", "player", "block", "cell", "monster", "sweep"], ["pea", "arrow", "fireball", "skull", "drop", "ground", "bite"] },
        { "blue skull", ["plant", "player", "block", "cell", "monster", "sweep"], ["pea", "arrow", "fireball", "skull", "drop", "ground", "bite"] },
        { "dark skull", ["plant", "player", "block", "cell", "monster", "sweep"], ["pea", "arrow", "fireball", "skull", "drop", "ground", "bite"] },
        { "sweep", ["monster", "fireball", "skull"], ["plant", "block", "cell", "pea", "arrow", "bolt", "drop", "ground", "bite"] },
        { "enderman sense", ["pea", "pumpkin"], ["monster", "plant", "player", "block", "cell", "arrow", "fireball", "sweep", "drop", "bite"] },
        { "creeper blast", ["cell", "plant", "player", "block", "monster"], ["pea", "arrow", "fireball", "sweep", "drop", "ground", "bite"] },
        { "fire creeper blast", ["cell", "plant", "player", "block", "monster"], ["pea", "arrow", "fireball", "sweep", "drop", "ground", "bite"] },
    };

    [Theory]
    [MemberData(nameof(Volumes))]
    public void AVolumeMeetsWhatItsHooksReactToAndNothingElse(string volume, string[] meets, string[] ignores)
    {
        using var world = new PlayerWorld();
        // The layers come from the same world whose physics is asked below, so the player, the
        // cell and the rules belong to one battle.
        var layers = LayersOf(world);
        var own = layers[volume];
        var physics = world.Engine.Physics;

        // The physics answers whether a pair is ignored, so false means that the two meet. Both
        // loops name the pair on failure, since one row covers many.
        foreach (var target in meets)
            Assert.False(physics.GetIgnoreLayerCollision(own, layers[target]), $"the {volume} no longer meets the {target}");
        foreach (var target in ignores)
            Assert.True(physics.GetIgnoreLayerCollision(own, layers[target]), $"the {volume} still meets the {target}");
    }

    [Fact]
    public void ASentBackFireballBurstsOnTheMonsterItFliesInto()
    {
        using var world = new PlayerWorld();
        // The monster stands on the side the character faces, so a ball sent back along its path
        // comes to it.
        var monster = world.Lawn.StillMonster(new Vec3(8f, 5f, 12f), health: 100);
        world.Hold(Stuff.Type.final_sword);
        world.Face(-Vec3.UnitX);
        // Thrown level with the character's chest from just beyond the swing, and met by the sword: it flies back level.
        var from = PlayerWorld.Start + new Vec3(-2.4f, 0.4f, 0f);
        var ball = world.Engine.Spawn(FlyerTemplates.FireBall(world.Lawn.Registry, blaze: false), from, Quaternion.Identity).GetComponent<FireBall>()!;
        ball.Launch(from, PlayerWorld.Start + new Vec3(0f, 0.4f, 0f), fromBlaze: false);
        // The swing begins after the launch and is held, so that the blade is moving when the ball
        // arrives. Without it the ball would go on to the character.
        world.HoldUse();

        // Health is the sign of the burst: the ball has to touch the monster's layer to hurt it,
        // and four seconds are allowed for the way back.
        var burst = world.World.Host.StepUntil(() => monster.Health < 100, 64 * 4);

        Assert.True(burst, "the sent-back fireball flew through the monster");
        // Full health shows that the sword met the ball before it could burst on the character.
        Assert.Equal(20, world.Steve.Health);
    }

    private static Dictionary<string, int> LayersOf(PlayerWorld world)
    {
        var registry = world.Lawn.Registry;
        GameObject Template(string id) => registry.Require<GameObject>(id);
        // Looks through inactive children too, as an attack volume can be switched off in the
        // template. The part's own object is what counts, because its layer may differ from that
        // of the monster it hangs on.
        T Part<T>(string id) where T : Component => Template(id).GetComponentInChildren<T>(includeInactive: true)!;
        // Projectiles are reached through the field of the monster that fires them, so the layer
        // checked is that of the object it really launches.
        var ghast = Template("Monsters/Ghast").GetComponent<Enemy_Ghast>()!.bullet!;
        var blaze = Template("Monsters/Blaze").GetComponent<Enemy_Blaze>()!.FireBall!;
        // The wither holds several skulls. The plain skull entry takes the first, while the blue
        // and dark ones are found by type with Single, which throws unless there is exactly one of
        // each.
        var skulls = Template("Monsters/Wither").GetComponent<Wither>()!.bullets;
        // Some objects appear under two names, one as a volume and one as a target, such as the
        // zombie bite and the bite; keep both pointing at the same source. The player, the cell
        // and the sweep are read from the live world, and the ground is a layer constant.
        return new Dictionary<string, int>
        {
            ["plant"] = Template("Plants/PeaShooter").Layer,
            ["player"] = world.Body.Layer,
            ["block"] = world.Engine.Resources.Require<GameObject>(Player_Item.TntResource).Layer,
            ["cell"] = world.CellAt(14f, 12f)!.GameObject.Layer,
            ["monster"] = Template("Monsters/Zombie").Layer,
            ["pea"] = Template("Bullets/Pea").Layer,
            ["pumpkin"] = Template("Bullets/Pumpkin").Layer,
            ["drop"] = Template(ItemTemplates.ResourceOf(Stuff.Type.final_sword)).Layer,
            ["ground"] = Layers.Walkable,
            ["bite"] = Part<AttackBox>("Monsters/Zombie").GameObject.Layer,
            ["zombie bite"] = Part<AttackBox>("Monsters/Zombie").GameObject.Layer,
            ["arrow"] = Template("Monsters/Skeleton").GetComponent<Enemy_Skeleton>()!.Arrow!.Layer,
            ["skeleton arrow"] = Template("Monsters/Skeleton").GetComponent<Enemy_Skeleton>()!.Arrow!.Layer,
            ["bolt"] = Template("Monsters/CrossbowPigLin").GetComponent<Enemy_Piglin_Shoot>()!.Arrow!.Layer,
            ["crossbow bolt"] = Template("Monsters/CrossbowPigLin").GetComponent<Enemy_Piglin_Shoot>()!.Arrow!.Layer,
            ["fireball"] = ghast.Layer,
            ["ghast fireball"] = ghast.Layer,
            ["blaze fireball"] = blaze.Layer,
            ["skull"] = skulls[0].Layer,
            ["blue skull"] = skulls.Single(s => s.GetComponent<WitherBullet>()!.type == WitherBullet.Type.blue).Layer,
            ["dark skull"] = skulls.Single(s => s.GetComponent<WitherBullet>()!.type == WitherBullet.Type.dark).Layer,
            ["sweep"] = world.Body.GetComponentInChildren<Sweep>(includeInactive: true)!.GameObject.Layer,
            ["enderman sense"] = Part<Enderman_JudgeBullet>("Monsters/Enderman").GameObject.Layer,
            ["creeper blast"] = Template("Monsters/Creeper").GetComponent<Enemy_Creeper>()!.BoomBox!.Layer,
            ["fire creeper blast"] = Template("Monsters/FireCreeper").GetComponent<Enemy_Creeper>()!.BoomBox!.Layer,
        };
    }
}
