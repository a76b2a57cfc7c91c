/*
 * Verifies that the spawned templates are complete and fit together: animations, item models in
 * the hand, armour parts, body meshes and footstep sounds. Several of these links rest on array
 * positions, with an item's ID choosing its hand model and an armour place choosing its parts, so
 * the tests walk whole arrays instead of samples. Template checks spawn a separate copy, whereas
 * behaviour checks act on the character already in PlayerWorld. MainSystem is added where the body
 * model is switched between classic and slim.
 */
using Blockyard.Content;
using Blockyard.Content.Art;

namespace Blockyard.Game.Tests.Player;

public sealed class PlayerTemplateTests
{
    /// <summary>
    /// Resource paths of templates that carry animators. An animated template added here gets the
    /// checks for events and paths below.
    /// </summary>
    public static TheoryData<string> Animated => new()
    {
        PlayerTemplates.Character,
        PlayerTemplates.SlimCharacter,
        "Monsters/Creeper",
        "Monsters/FireCreeper",
        Player_Item.TntResource,
        PlayerTemplates.Hud,
    };

    [Theory]
    [MemberData(nameof(Animated))]
    public void EveryAnimationEventAndPartIsThere(string path)
    {
        using var world = new PlayerWorld();
        var copy = world.Engine.Spawn(world.Engine.Resources.Require<GameObject>(path), new Vec3(2f, 20f, 2f), Quaternion.Identity);
        // Inactive children are searched too, since an animator on a hidden part can be broken
        // just as well.
        var animators = copy.GetComponentsInChildren<Animator>(includeInactive: true);
        // An empty list would let the loop pass without checking anything.
        Assert.NotEmpty(animators);
        foreach (var animator in animators)
        {
            // Lists animation events that no component on the copy receives; the next line lists
            // curve paths that lead to no child.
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
        // The position in the array must equal the item's ID. An enum with gaps would fail here,
        // because an undefined value prints as a number instead of a name.
        for (var i = 0; i < ids.Length; i++)
            Assert.Equal(((Stuff.Type)i).ToString(), items.items[i]!.Name);
        Assert.Equal(9, items.Armor.Length);
        Assert.All(items.Armor, a => Assert.False(a!.ActiveSelf));
        Assert.Equal(2, world.Steve.HurtClip.Length);
        Assert.Equal(2, world.Steve.Attack_clip.Length);
        Assert.Equal(2, world.Steve.Mat.Length);
        Assert.Equal("Player", world.Body.Tag);
        Assert.Equal(Layers.Player, world.Body.Layer);

        // Only the held item's model shows.
        world.Hold(Stuff.Type.golden_axe);
        Assert.True(items.items[(int)Stuff.Type.golden_axe]!.ActiveSelf);
        // Counting the active models catches an earlier one left visible, which checking the axe
        // alone would miss.
        Assert.Equal(1, items.items.Count(m => m!.ActiveSelf));
    }

    [Theory]
    [InlineData(PlayerTemplates.Character)]
    [InlineData(PlayerTemplates.SlimCharacter)]
    public void EveryItemButTheBareHandHasAModelInTheRightHand(string path)
    {
        using var world = new PlayerWorld();
        var body = world.Engine.Spawn(world.Engine.Resources.Require<GameObject>(path), new Vec3(2f, 20f, 2f), Quaternion.Identity);
        var items = body.GetComponent<Player_Item>()!;
        // The hand is looked up by its bone path and must be the very parent of the item group, or
        // the models would not move with the hand.
        var hand = body.Transform.Find($"{Humanoid.RightArmBone}/{Humanoid.RightHandBone}");
        Assert.NotNull(hand);
        Assert.Same(hand, items.ItemGroup!.Parent);
        var group = items.ItemGroup.Children;
        // One child per item type, in ID order, is what allows the loop to use the index as the
        // ID.
        Assert.Equal(Enum.GetValues<Stuff.Type>().Length, group.Count);
        for (var id = 0; id < group.Count; id++)
        {
            var renderers = group[id].GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            // The bare hand keeps its place in the group so later IDs do not shift, but it draws
            // nothing.
            if (id == (int)Stuff.Type.empty)
            {
                Assert.Empty(renderers);
                continue;
            }
            // Single fails on none as well as on several renderers, and hands back the one it
            // found.
            var model = Assert.Single(renderers);
            Assert.True(model.Mesh!.Boxes.Count > 0, $"the hand model of {(Stuff.Type)id} has no boxes");
            Assert.NotNull(model.SharedMaterial!.MainTexture);
        }
    }

    [Fact]
    public void EveryStateOfTheCharacterPosesEveryLimb()
    {
        var controller = CharacterAnimations.Controller();
        Assert.NotEmpty(controller.States);
        foreach (var state in controller.States)
        {
            // Collects the paths the state's clip has curves for. A limb missing from this set
            // would not be posed by that state.
            var driven = state.Clip!.Curves.Select(c => c.Path).ToHashSet();
            Assert.All(CharacterAnimations.Limbs, limb => Assert.Contains(limb, driven));
        }
    }

    [Fact]
    public void TheBodyFlinchesWhileTheHitFlashLastsAndEatsRatherThanSwingsFood()
    {
        using var world = new PlayerWorld();
        world.Steve.Health = 30;
        var animator = world.Body.GetComponent<Animator>()!;
        world.Steve.Hurt(2);
        // The flinch has to show within two steps of the hit; half a second later the hit flash is
        // over and the character is back to Idle.
        world.Step(2);
        Assert.Equal("Hurt", animator.CurrentStateName);
        world.StepSeconds(0.5f);
        Assert.Equal("Idle", animator.CurrentStateName);

        world.Steve.Health = 10;
        world.Hold(Stuff.Type.PorkChop, amount: 3);
        // The same held button gives Eat with food in hand and Wave with a sword, so the item
        // decides the animation.
        world.HoldUse();
        world.Step(3);
        Assert.Equal("Eat", animator.CurrentStateName);
        world.ReleaseUse();
        world.Hold(Stuff.Type.iron_sword);
        world.HoldUse();
        world.Step(3);
        Assert.Equal("Wave", animator.CurrentStateName);
    }

    /// <summary>
    /// Each row gives an armour place and the parts it shows. Place 1 has parts 1 to 4, places 2
    /// and 3 have two each and place 0 has just part 0, nine in total.
    /// </summary>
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
            // Part 4 of place 1 and both parts of place 2 take the second material; the rest take
            // the first. Mixing up the two arguments would therefore show.
            var expected = (place, i) is (1, 4) or (2, _) ? second : first;
            Assert.Same(expected, world.Items.Armor[i]!.GetComponent<MeshRenderer>()!.SharedMaterial);
        }

        world.Items.ClenArmor(place);
        Assert.Equal(0, world.Items.ArmValue[place]);
        Assert.All(world.Items.Armor, a => Assert.False(a!.ActiveSelf));
        // 7 is outside the four places, and the call must leave the parts hidden without throwing.
        world.Items.PutOnArmor(7, 3, first, second);
        Assert.All(world.Items.Armor, a => Assert.False(a!.ActiveSelf));
    }

    [Fact]
    public void AWornChestplateShowsOnTheBodyBonesUntilItWearsOut()
    {
        using var world = new PlayerWorld();
        world.Steve.Health = 100;
        var slot = world.Armour[(int)ArmorSlot.ArmorType.Armor];
        // One point of durability means that the next hit wears the piece out.
        var piece = new ItemInformation { ItemID = (int)Stuff.Type.gold_armour, ItemAmount = 1, ItemDurable = 1, ItemMaxDurable = 80 };
        slot.PutOnArmorOnStart(1, 5, PlayerArmor.Material, PlayerArmor.LeggingsMaterial, piece);

        // Bones for parts 1 to 4 in order, hence the part - 1 below. The body bone appears twice
        // because part 4 hangs on it as well, in the leggings material.
        string[] bones = [Humanoid.BodyBone, Humanoid.RightArmBone, Humanoid.LeftArmBone, Humanoid.BodyBone];
        for (var part = 1; part <= 4; part++)
        {
            var shown = world.Items.Armor[part]!;
            Assert.True(shown.ActiveSelf);
            Assert.Equal(bones[part - 1], shown.Transform.Parent!.GameObject.Name);
            Assert.NotEmpty(shown.GetComponent<MeshRenderer>()!.Mesh!.Boxes);
        }
        Assert.Same(PlayerArmor.LeggingsMaterial, world.Items.Armor[4]!.GetComponent<MeshRenderer>()!.SharedMaterial);

        // The hit takes durability from 1 to 0. The steps after it let the slot drop the piece,
        // which hides its parts and clears its value.
        world.Steve.Hurt(2);
        world.Step(2);
        Assert.All(world.Items.Armor, part => Assert.False(part!.ActiveSelf));
        Assert.Equal(0, world.Items.ArmValue[1]);
    }

    [Fact]
    public void ChangingTheBodyModelSwapsBothLayersOfTheCharacter()
    {
        using var world = new PlayerWorld();
        var classic = PlayerModel.MeshData;
        var slim = PlayerModel.SlimMeshData;
        var system = world.Engine.Add(new GameObject("MainSystem")).AddComponent<MainSystem>(m =>
        {
            m.MeshData = classic;
            m.SlimMeshData = slim;
        });
        // Lets the new MainSystem start up before its methods are called.
        world.Step();

        system.ChangeMeshSlim();
        // Index 0 and 1 are the two layers of the body, and both must switch together. Same
        // compares references, so an equal copy of the mesh would not pass.
        Assert.Same(slim[0], world.Steve.Mat[0]!.Mesh);
        Assert.Same(slim[1], world.Steve.Mat[1]!.Mesh);
        AssertSleeves(world, PlayerArmor.SleeveMeshes(slim: true));
        // Switching back matters too: the sleeves must return to the classic meshes along with the
        // body.
        system.ChangeMesh();
        Assert.Same(classic[0], world.Steve.Mat[0]!.Mesh);
        AssertSleeves(world, PlayerArmor.SleeveMeshes(slim: false));
    }

    // The armour's sleeves are the parts the two bodies do not share.
    private static void AssertSleeves(PlayerWorld world, Mesh[] expected)
    {
        // Reads the meshes in the order of SleeveParts, so the expected array must follow the same
        // order.
        var sleeves = PlayerArmor.SleeveParts.Select(i => world.Items.Armor[i]!.GetComponent<MeshRenderer>()!.Mesh).ToArray();
        Assert.Equal(expected, sleeves);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheBattleCharacterAndTheHubWalkerStayWholeInEitherBodyModel(bool hubWalker, bool slim)
    {
        using var world = new PlayerWorld();
        // The battle character and the hub walker have the same two layers, so a single set of
        // checks serves both.
        var renderers = hubWalker ? HubLayers(world) : world.Steve.Mat;
        var system = world.Engine.Add(new GameObject("MainSystem")).AddComponent<MainSystem>(m =>
        {
            m.MeshData = PlayerModel.MeshData;
            m.SlimMeshData = PlayerModel.SlimMeshData;
            // The flag is set before the start, and ChangePlayerSlim then gives the passed
            // renderers the matching meshes.
            m.IsSlimerPlayer = slim;
        });
        world.Step();
        system.ChangePlayerSlim(renderers);

        Assert.Equal(2, renderers.Length);
        var meshes = slim ? PlayerModel.SlimMeshData : PlayerModel.MeshData;
        for (var layer = 0; layer < 2; layer++)
        {
            var renderer = renderers[layer]!;
            Assert.Same(meshes[layer], renderer.Mesh);
            // Every box follows a real bone; one that does not is drawn at the feet.
            Assert.All(renderer.Mesh!.Boxes, box => Assert.InRange(box.Bone, 0, renderer.Bones.Length - 1));
            // Valid indexes are not enough, since a bone that was destroyed could still sit in the
            // array.
            Assert.All(renderer.Bones, bone => Assert.False(bone.GameObject.IsDestroyed));
        }
    }

    /// <summary>
    /// Builds a hub walker away from the battle character and returns its two layers in order. A
    /// path that leads nowhere gives null, which makes the test fail when the layer is used.
    /// </summary>
    private static SkinnedMeshRenderer?[] HubLayers(PlayerWorld world)
    {
        var walker = world.Engine.Add(HubWalker.Build(world.Engine, new Vec3(2f, 20f, 2f), 0f));
        return
        [
            walker.Transform.Find(OverWorld_STEVE.Layer1Path)?.GameObject.GetComponent<SkinnedMeshRenderer>(),
            walker.Transform.Find(OverWorld_STEVE.Layer2Path)?.GameObject.GetComponent<SkinnedMeshRenderer>(),
        ];
    }

    /// <summary>
    /// The name of the surface object chooses the sounds, but a Soul_Sand cell overrides it:
    /// OnStone over such a cell plays sand. The last row expects silence, shown by the null clips.
    /// </summary>
    [Theory]
    [InlineData("OnGrass", Grid.BlockType.Normal, PlayerSoundPaths.StepGrass1, PlayerSoundPaths.StepGrass2)]
    [InlineData("OnStone", Grid.BlockType.Normal, PlayerSoundPaths.StepStone1, PlayerSoundPaths.StepStone2)]
    [InlineData("OnStone", Grid.BlockType.Soul_Sand, PlayerSoundPaths.StepSand1, PlayerSoundPaths.StepSand2)]
    [InlineData("Lawn", Grid.BlockType.Normal, null, null)]
    public void FootstepsFollowTheSurfaceUnderfoot(string surface, Grid.BlockType cell, string? one, string? two)
    {
        using var world = new PlayerWorld(lawn: false);
        // Lays ten cells from x 6 to 24 along the lane, enough for the whole walk toward +x to
        // stay on the chosen type.
        for (var x = 6f; x <= 24f; x += 2f)
            world.Lawn.Cell(x, 12f, cell);
        var ground = new GameObject(surface) { Layer = Layers.Walkable };
        ground.Transform.Position = new Vec3(15f, 5f, 12f);
        ground.AddComponent<BoxCollider>(c =>
        {
            // A trigger does not block movement, so the surface marks the ground without lifting
            // the character.
            c.IsTrigger = true;
            c.Size = new Vec3(30f, 0.05f, 4f);
        });
        world.Engine.Add(ground);
        world.Keys.Hold(Key.A);
        world.StepSeconds(1f);

        var played = world.World.Effects.Played.Select(p => p.Clip.Name).ToList();
        // The effects log holds other sounds as well, so footsteps are picked out by the step
        // folder in the clip name.
        var steps = played.Count(n => n.Contains("/step/", StringComparison.Ordinal));
        if (one == null)
        {
            Assert.Equal(0, steps);
            return;
        }
        // One step every 0.35 s or a little more while walking.
        Assert.InRange(steps, 2, 3);
        // Either of the two clips may play for a step, so the check accepts both in any order.
        Assert.All(played.Where(n => n.Contains("/step/", StringComparison.Ordinal)), n => Assert.True(n == one || n == two, n));
    }
}
