using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

/// <summary>The creatures' textured models: turned the way they look, and every renderer flashing when hit.</summary>
public sealed class CreatureModelTests
{
    public static TheoryData<string> PlantNames => [.. Blockyard.Content.CreatureCatalog.Shipped.Plants.Select(p => p.Id)];

    // The walkers: the creepers stand on their own model layout and have their own tests (CreeperTests).
    public static TheoryData<string> MonsterNames => [.. Blockyard.Content.CreatureCatalog.Shipped.Monsters.Where(m => m.Behaviour != "creeper").Select(m => m.Id)];

    // The wither comes in charging and cannot be hurt then; its own colour shows its hits (WitherTests).
    public static TheoryData<string> HurtableMonsterNames => [.. Blockyard.Content.CreatureCatalog.Shipped.Monsters.Where(m => m.Behaviour is not ("creeper" or "wither")).Select(m => m.Id)];

    [Theory]
    [MemberData(nameof(HurtableMonsterNames))]
    public void AMonsterHitFlashesEveryRendererOfItsModelAndLooksTowardPlusX(string name)
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        var monster = lawn.Spawn(name, new Vec3(2f, 5f, 8f));
        var model = monster.Transform.Find("Model")!;
        Assert.True(Vec3.Dot(model.Forward, Vec3.UnitX) > 0.99f, $"{name} looks along {model.Forward}");
        lawn.World.Step();
        monster.GetComponent<Enemy>()!.Hurt(1);
        var renderers = monster.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.Equal(new Color(2f, 0f, 0f, 1f), r.Material!.Color));
    }

    [Theory]
    [MemberData(nameof(PlantNames))]
    public void APlantHitFlashesEveryRendererOfItsModelAndLooksTowardMinusX(string name)
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        var plant = lawn.Spawn(name, new Vec3(24f, 5f, 8f));
        var body = plant.GetComponent<Plants>()!;
        var part = plant.Transform.Children.First(c => c.GameObject.GetComponent<SkinnedMeshRenderer>() != null);
        Assert.True(Vec3.Dot(part.Forward, -Vec3.UnitX) > 0.99f, $"{name} looks along {part.Forward}");
        lawn.World.Step();
        body.Hurt(1);
        lawn.World.Step();
        var renderers = plant.GetComponentsInChildren<SkinnedMeshRenderer>();
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.True(CreatureWorld.FlashesWhite(r.Material!), $"{r.Name} shows {r.Material!.Color} under {r.Material.Flash}"));
    }

    // The mushroom swaps its awake and asleep looks; swapping every frame threw away the flash.
    [Fact]
    public void AnAwakeSunMushroomKeepsItsHurtFlashAndItsMaterialCopy()
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        var shroom = lawn.Spawn("Plants/SunShroom", new Vec3(24f, 5f, 8f));
        lawn.World.Step(2);
        var renderer = shroom.GetComponent<SunShroom>()!._meshRenderer!;
        var own = renderer.Material;
        shroom.GetComponent<Plants>()!.Hurt(1);
        lawn.World.Step();
        Assert.Same(own, renderer.Material);
        Assert.True(CreatureWorld.FlashesWhite(renderer.Material!));
    }

    // A flame effect stops emitting after its duration unless told to burn on: a burning body must keep burning.
    [Theory]
    [MemberData(nameof(MonsterNames))]
    public void ABurningMonsterKeepsItsFlamesWhileItBurns(string name)
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        var monster = lawn.Spawn(name, new Vec3(2f, 5f, 8f)).GetComponent<Enemy>()!;
        lawn.World.Step();
        monster.GotFireDam();
        lawn.World.StepSeconds(2f);
        if (monster.AntiFire)
        {
            // A fire-proof monster is never set alight, so it shows no flames either.
            Assert.False(monster.IsOnFire);
            Assert.False(monster.Fire is { ActiveInHierarchy: true }, $"{name} shows flames though fire cannot touch it");
            return;
        }
        var flames = monster.Fire!.GetComponent<ParticleEffect>()!;
        Assert.True(monster.IsOnFire);
        Assert.True(flames.IsPlaying && flames.AliveCount > 0, $"{name}'s flames went out while it burns");
    }

    [Fact]
    public void APlantsFlameBurnsOnUntilItIsPutOut()
    {
        using var host = new HeadlessHost(seed: 1);
        var flame = host.Engine.Add(Blockyard.Content.CreatureEffects.Flame()).GetComponent<ParticleEffect>()!;
        host.StepSeconds(2f);
        Assert.True(flame.IsPlaying && flame.AliveCount > 0, "the plant's flame went out on its own");
    }
}
