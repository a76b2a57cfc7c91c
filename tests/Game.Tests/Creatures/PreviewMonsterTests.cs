/*
 * Checks that monsters put on show before a battle stand still, then disappear when the battle
 * starts without counting as kills. The level and camera join the world before the monster is
 * spawned, and setting the camera's IsStart is what ends the show.
 */
using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

public sealed class PreviewMonsterTests
{
    [Theory]
    [InlineData("Monsters/Zombie")]
    [InlineData("Monsters/BloodZombie")]
    [InlineData("Monsters/Spider")]
    [InlineData("Monsters/WitherSkeleton")]
    [InlineData("Monsters/PigLin")]
    [InlineData("Monsters/BrutePigLin")]
    [InlineData("Monsters/ZombiePig")]
    [InlineData("Monsters/HogLin")]
    [InlineData("Monsters/Skeleton")]
    [InlineData("Monsters/CrossbowPigLin")]
    public void PreviewMonstersStandStillAndVanishAtTheStartWithoutCountingAsKills(string name)
    {
        using var world = new CreatureWorld();
        var registry = new ResourceRegistry();
        ItemTemplates.Register(registry);
        CreatureTemplates.Register(registry);
        var level = new GameObject("Level").AddComponent<LevelManager>(l => l.BigWaveLast = 9);
        var camera = new GameObject("Camera").AddComponent<CameraMove>();
        world.Engine.Add(level.GameObject);
        world.Engine.Add(camera.GameObject);

        var template = registry.Require<GameObject>(name);
        var copy = world.Engine.Spawn(template, new Vec3(2f, 5f, 8f), Quaternion.Identity);
        // As the battle's card selection puts them on show.
        ShowFlags.SetOnShow(copy);
        var body = copy.GetComponent<PhysicsBody>()!;
        // No ground is laid in this world, so gravity would pull the copy down while it is on
        // show.
        body.UseGravity = false;
        world.StepSeconds(1f);
        Assert.Equal(0f, body.Velocity.X);
        Assert.False(copy.GetComponentInChildren<Animator>()!.GetBool("IsWalk"));
        Assert.False(copy.IsDestroyed);

        camera.IsStart = true;
        // The copy must be gone within two frames of the start.
        world.Step(2);
        Assert.True(copy.IsDestroyed);
        // The removal must not go through the path that counts a monster's death.
        Assert.Equal(0, level.MonsterKillCount);
    }
}
