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
        SetShow(copy);
        var body = copy.GetComponent<PhysicsBody>()!;
        body.UseGravity = false;
        world.StepSeconds(1f);
        Assert.Equal(0f, body.Velocity.X);
        Assert.False(copy.GetComponent<Animator>()!.GetBool("IsWalk"));
        Assert.False(copy.IsDestroyed);

        camera.IsStart = true;
        world.Step(2);
        Assert.True(copy.IsDestroyed);
        Assert.Equal(0, level.MonsterKillCount);
    }

    private static void SetShow(GameObject monster)
    {
        switch (monster.Components.First(c => c.GetType().Name.StartsWith("Enemy_", StringComparison.Ordinal)))
        {
            case Enemy_Zombie z: z.IsShow = true; break;
            case Enemy_BloodZombie b: b.IsShow = true; break;
            case Enemy_Spider s: s.IsShow = true; break;
            case Enemy_Wither w: w.IsShow = true; break;
            case Enemy_PigLIn p: p.IsShow = true; break;
        }
    }
}
