using Blockyard.Content;

namespace Blockyard.Game.Tests.Player;

public sealed class PlayerTemplateTests
{
    public static TheoryData<string> Animated => new()
    {
        PlayerTemplates.Character,
        PlayerTemplates.SlimCharacter,
        CreeperTemplates.Normal,
        CreeperTemplates.Fire,
        Player_Item.TntResource,
        PlayerTemplates.Hud,
    };

    [Theory]
    [MemberData(nameof(Animated))]
    public void EveryAnimationEventAndPartIsThere(string path)
    {
        using var world = new PlayerWorld();
        var copy = world.Engine.Spawn(world.Engine.Resources.Require<GameObject>(path), new Vec3(2f, 20f, 2f), Quaternion.Identity);
        var animators = copy.GetComponentsInChildren<Animator>(includeInactive: true);
        Assert.NotEmpty(animators);
        foreach (var animator in animators)
        {
            Assert.Empty(animator.FindUnhandledEvents());
            Assert.Empty(animator.FindMissingPaths());
        }
    }

    [Fact]
    public void TheCharacterHasAHandModelForEveryItemIdNineArmourPartsAndItsSounds()
    {
        using var world = new PlayerWorld();
        var items = world.Items;
        var ids = Enum.GetValues<Stuff.Type>();
        Assert.Equal(ids.Length, items.items.Length);
        for (var i = 0; i < ids.Length; i++)
            Assert.Equal(((Stuff.Type)i).ToString(), items.items[i]!.Name);
        Assert.Equal(9, items.Armor.Length);
        Assert.All(items.Armor, a => Assert.False(a!.ActiveSelf));
        Assert.Equal(2, world.Steve.HurtClip.Length);
        Assert.Equal(2, world.Steve.Attack_clip.Length);
        Assert.Equal(2, world.Steve.Mat.Length);
        Assert.Equal("Player", world.Body.Tag);
        Assert.Equal(10, world.Body.Layer);

        // Only the held item's model shows.
        world.Hold(Stuff.Type.golden_axe);
        Assert.True(items.items[(int)Stuff.Type.golden_axe]!.ActiveSelf);
        Assert.Equal(1, items.items.Count(m => m!.ActiveSelf));
    }

    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(1, new[] { 1, 2, 3, 4 })]
    [InlineData(2, new[] { 5, 6 })]
    [InlineData(3, new[] { 7, 8 })]
    public void PuttingArmourOnShowsItsPartsInTheirMaterialsAndTakingItOffHidesThem(int place, int[] parts)
    {
        using var world = new PlayerWorld();
        var first = new Material("first");
        var second = new Material("second");
        world.Items.PutOnArmor(place, 3, first, second);

        Assert.Equal(3, world.Items.ArmValue[place]);
        for (var i = 0; i < 9; i++)
            Assert.Equal(parts.Contains(i), world.Items.Armor[i]!.ActiveSelf);
        foreach (var i in parts)
        {
            var expected = (place, i) is (1, 4) or (2, _) ? second : first;
            Assert.Same(expected, world.Items.Armor[i]!.GetComponent<MeshRenderer>()!.SharedMaterial);
        }

        world.Items.ClenArmor(place);
        Assert.Equal(0, world.Items.ArmValue[place]);
        Assert.All(world.Items.Armor, a => Assert.False(a!.ActiveSelf));
        world.Items.PutOnArmor(7, 3, first, second);
        Assert.All(world.Items.Armor, a => Assert.False(a!.ActiveSelf));
    }

    [Fact]
    public void ChangingTheBodyModelSwapsBothLayersOfTheCharacter()
    {
        using var world = new PlayerWorld();
        var classic = CharacterBody.Layers(slim: false);
        var slim = CharacterBody.Layers(slim: true);
        var system = world.Engine.Add(new GameObject("MainSystem")).AddComponent<MainSystem>(m =>
        {
            m.MeshData = classic;
            m.SlimMeshData = slim;
        });
        world.Step();

        system.ChangeMeshSlim();
        Assert.Same(slim[0], world.Steve.Mat[0]!.Mesh);
        Assert.Same(slim[1], world.Steve.Mat[1]!.Mesh);
        system.ChangeMesh();
        Assert.Same(classic[0], world.Steve.Mat[0]!.Mesh);
    }

    [Theory]
    [InlineData("OnGrass", Grid.BlockType.Normal, PlayerSoundPaths.StepGrass1, PlayerSoundPaths.StepGrass2)]
    [InlineData("OnStone", Grid.BlockType.Normal, PlayerSoundPaths.StepStone1, PlayerSoundPaths.StepStone2)]
    [InlineData("OnStone", Grid.BlockType.Soul_Sand, PlayerSoundPaths.StepSand1, PlayerSoundPaths.StepSand2)]
    [InlineData("Lawn", Grid.BlockType.Normal, null, null)]
    public void FootstepsFollowTheSurfaceUnderfoot(string surface, Grid.BlockType cell, string? one, string? two)
    {
        using var world = new PlayerWorld(lawn: false);
        for (var x = 6f; x <= 24f; x += 2f)
            world.Lawn.Cell(x, 12f, cell);
        var ground = new GameObject(surface) { Layer = 9 };
        ground.Transform.Position = new Vec3(15f, 5f, 12f);
        ground.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vec3(30f, 0.05f, 4f);
        });
        world.Engine.Add(ground);
        world.Keys.Hold(Key.A);
        world.StepSeconds(1f);

        var played = world.World.Effects.Played.Select(p => p.Clip.Name).ToList();
        var steps = played.Count(n => n.Contains("/step/", StringComparison.Ordinal));
        if (one == null)
        {
            Assert.Equal(0, steps);
            return;
        }
        // One step every 0.35 s or a little more while walking.
        Assert.InRange(steps, 2, 3);
        Assert.All(played.Where(n => n.Contains("/step/", StringComparison.Ordinal)), n => Assert.True(n == one || n == two, n));
    }
}
