/*
 * Builds the game's models in code and checks their geometry: boxes, bones, texture rectangles,
 * heights and joints. The theories take model names from the data lists and build them through
 * Make, while the facts call the builders for blocks, player, armour and held items directly.
 * Bounds turns a built tree into world-space extents, which the size checks compare with expected
 * numbers. Nothing is drawn or stepped; the tests read transforms and mesh data as built.
 */
using Blockyard.Content.Art;

namespace Blockyard.Game.Tests.Art;

public sealed class ModelTests
{
    /// <summary>
    /// Slack in world units on both ends of a height range: 1.8 to 1.83 accepts tops from 1.78 to
    /// 1.85.
    /// </summary>
    private const float Near = 0.02f;

    /// <summary>Every model drawn with boxes (the crack overlay is only sprites and has its own test).</summary>
    public static TheoryData<string> BoxModels()
    {
        var names = new TheoryData<string>();
        // Reads the catalog itself, so a newly added model is tested without a change here.
        foreach (var (name, _) in ModelCatalog.All)
        {
            if (name != "BlockBreak")
                names.Add(name);
        }
        return names;
    }

    /// <summary>
    /// Kept by hand, unlike BoxModels: a new plant or monster is covered only once its exact
    /// catalog name is added.
    /// </summary>
    public static TheoryData<string> PlantsAndMonsters => new()
    {
        "Zombie", "BloodZombie", "Spider", "WitherSkeleton", "Piglin",
        "PeaShooter", "SoulSandShooter", "Sunflower", "SunMushroom/Small", "SunMushroom/Grown",
    };

    [Theory]
    [MemberData(nameof(PlantsAndMonsters))]
    public void EveryDirectChildOfAPlantOrMonsterCarriesASkinnedMesh(string name)
    {
        var root = Make(name);
        Assert.NotEmpty(root.Transform.Children);
        foreach (var child in root.Transform.Children)
        {
            var renderer = child.GameObject.GetComponent<SkinnedMeshRenderer>();
            Assert.True(renderer != null, $"'{name}/{child.GameObject.Name}' has no skinned mesh");
            Assert.NotEmpty(renderer!.Mesh!.Boxes);
            Assert.NotNull(renderer.SharedMaterial!.MainTexture);
        }
    }

    [Theory]
    [MemberData(nameof(BoxModels))]
    public void BoxesUseTheirBonesAndStayOnTheirTexture(string name)
    {
        var root = Make(name);
        // Inactive parts are included, so a piece that starts hidden is checked as well.
        var renderers = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.NotEmpty(renderers);
        foreach (var renderer in renderers)
        {
            var bones = renderer is SkinnedMeshRenderer skinned ? skinned.Bones.Length : 0;
            var texture = renderer.SharedMaterial?.MainTexture;
            foreach (var box in renderer.Mesh!.Boxes)
            {
                // Bone -1 means no bone. A plain mesh has no bones, so only -1 passes; with six
                // bones the range is -1 to 5.
                Assert.InRange(box.Bone, -1, bones - 1);
                Assert.True(box.Size.X > 0 && box.Size.Y > 0 && box.Size.Z > 0, $"'{name}' has a flat box");
                for (var face = 0; face < 6; face++)
                {
                    var rect = box.Face((BoxFace)face);
                    // A face without a rectangle, or a renderer without a texture, has no texels
                    // to check.
                    if (rect.IsNone || texture == null)
                        continue;
                    // Width and height may be negative, so the edges are put in order first: X 8
                    // with width -4 spans 4 to 8.
                    var (left, right) = (Math.Min(rect.X, rect.X + rect.Width), Math.Max(rect.X, rect.X + rect.Width));
                    var (top, bottom) = (Math.Min(rect.Y, rect.Y + rect.Height), Math.Max(rect.Y, rect.Y + rect.Height));
                    // (A face rectangle is printed by hand: the engine's rectangle cannot print itself yet.)
                    Assert.True(left >= 0 && top >= 0 && right <= texture.Width && bottom <= texture.Height,
                        $"'{name}' has a face at ({rect.X}, {rect.Y}) sized ({rect.Width}, {rect.Height}) outside its {texture.Width} x {texture.Height} texture");
                }
            }
        }
    }

    public static TheoryData<string, float, float> StandingModels => new()
    {
        // Characters stand 1.8 tall; the hat layer adds half a texel.
        { "Player/Classic", 1.8f, 1.83f },
        { "Player/Slim", 1.8f, 1.83f },
        { "Zombie", 1.8f, 2f },
        { "WitherSkeleton", 2.2f, 2.6f },
        { "Piglin", 1.8f, 2f },
        { "Spider", 0.5f, 1f },
        { "PeaShooter", 1f, 1.3f },
        { "Sunflower", 1.2f, 1.6f },
        { "SunMushroom/Small", 0.4f, 0.6f },
        { "SunMushroom/Grown", 0.7f, 1f },
        { "LaneCar", 0.6f, 0.9f },
        { "TNT", 1f, 1f },
    };

    /// <summary>Models stand on their root: the lowest point is at the feet, and they are as tall as a block world expects.</summary>
    [Theory]
    [MemberData(nameof(StandingModels))]
    public void ModelsStandOnTheirRoot(string name, float lowest, float highest)
    {
        // Both limits from the data apply to the top of the model; the feet have their own fixed
        // tolerance of 0.06 either side of the root.
        var (min, max) = Bounds(Make(name));
        Assert.InRange(min.Y, -0.06f, 0.06f);
        Assert.InRange(max.Y, lowest - Near, highest + Near);
    }

    [Fact]
    public void LawnCellIsATwoUnitBlockWithItsTopHalfAUnitAboveItsCentre()
    {
        // The block is two units high but its origin isn't in the middle: it reaches 1.5 down and
        // 0.5 up.
        var (min, max) = Bounds(BlockModels.LawnCell(BlockKind.Grass));
        Assert.Equal(new Vec3(-1f, -1.5f, -1f), min);
        Assert.Equal(new Vec3(1f, 0.5f, 1f), max);
        var renderer = BlockModels.LawnCell(BlockKind.SoulSand).GetComponent<MeshRenderer>()!;
        // Same, not Equal: the cell must use the one material held for its kind, not a copy of it.
        Assert.Same(BlockLooks.Material(BlockKind.SoulSand), renderer.SharedMaterial);
        Assert.True(renderer.IsStatic);
    }

    [Fact]
    public void StandingQuadrupedsPutALegUnderEachCornerOfTheBody()
    {
        // Sizes are in texels and become units at 1/16. The hip height equals the leg length, 6,
        // so the feet come out at zero.
        var shape = new QuadrupedShape
        {
            Body = new Vec3(10, 8, 16), BodyUv = new Vector2(0, 0), Head = new Vec3(8, 8, 8), HeadUv = new Vector2(0, 32),
            Leg = new Vec3(4, 6, 4), LegUv = new Vector2(48, 0), HipHeight = 6,
        };
        var model = Quadruped.Builder("Hog", new Material("Hog") { MainTexture = new Texture("Hog", new RgbaImage(64, 64)) }, 1f / 16f, shape).Build();
        var root = model.Instantiate();
        Assert.Equal(["Body", "Head", "RightLeg1", "LeftLeg1", "RightLeg2", "LeftLeg2"], model.Bones.Select(b => b.Name));
        var (min, max) = Bounds(root);
        Assert.Equal(0f, min.Y, 4);
        Assert.Equal(-5f / 16f, min.X, 4);
        // The front right leg stands at the body's front right corner.
        var leg = root.Transform.Find("RightLeg1")!.Position * 16f;
        // The body is 10 wide and 16 long and the leg 4 by 4, so a leg flush with the corner has
        // its centre at 5 - 2 = 3 and 8 - 2 = 6, with its joint at hip height 6.
        Assert.Equal(new Vec3(3, 6, 6), new Vec3(MathF.Round(leg.X), MathF.Round(leg.Y), MathF.Round(leg.Z)));
        // Body and legs both end at 8 texels, so anything beyond that is the head.
        Assert.True(max.Z > 8f / 16f, "the head stands out in front of the body");
    }

    [Fact]
    public void CrackOverlayShowsStageZeroJustOutsideEachFace()
    {
        var overlay = BlockModels.CrackOverlay(1f, new Vec3(0, 0.5f, 0));
        var faces = overlay.GetComponentsInChildren<SpriteRenderer>();
        Assert.Equal(6, faces.Count);
        foreach (var face in faces)
        {
            Assert.Same(CrackSprites.Stage(0), face.Sprite);
            // Each sprite sits half a block (and a hair) from the middle, turned to look out of its face.
            var offset = face.Transform.Position - new Vec3(0, 0.5f, 0);
            // Half of the block size 1, plus 0.01 that keeps the sprite clear of the face.
            Assert.Equal(0.51f, offset.Length(), 3);
            Assert.Equal(1f, Vec3.Dot(Vec3.Normalize(offset), face.Transform.Forward), 3);
        }
    }

    [Fact]
    public void PlayerHasTwoLayerRenderersSharingSixBones()
    {
        var player = PlayerModel.Instantiate();
        var layer1 = player.Transform.Find(PlayerModel.Layer1)!.GameObject.GetComponent<SkinnedMeshRenderer>()!;
        var layer2 = player.Transform.Find(PlayerModel.Layer2)!.GameObject.GetComponent<SkinnedMeshRenderer>()!;
        // Equal order matters as much as equal bones, because boxes refer to bones by index.
        Assert.Equal(layer1.Bones, layer2.Bones);
        foreach (var bone in new[] { "Head", "Body", "RightArm", "LeftArm", "RightLeg", "LeftLeg", "RightArm/RightHand" })
            Assert.Contains(player.Transform.Find(bone)!, layer1.Bones);
        Assert.False(layer1.SharedMaterial!.Cutout);
        // Cutout on the outer layer lets the inner one show through its empty texels.
        Assert.True(layer2.SharedMaterial!.Cutout);
        Assert.True(layer1.CastsBlobShadow);
        // Switching to slim swaps the meshes only: the same bones fit both.
        Assert.Equal(PlayerModel.Model(slim: true).Bones, PlayerModel.Model(slim: false).Bones);
    }

    /// <summary>A limb turns about its joint: an arm swung forward keeps its shoulder end at the shoulder.</summary>
    [Theory]
    [InlineData("Player/Classic", "RightArm")]
    [InlineData("Player/Slim", "LeftArm")]
    [InlineData("Zombie", "RightLeg")]
    [InlineData("Spider", "RightLeg1")]
    public void LimbsTurnAboutTheirJoint(string name, string bone)
    {
        var root = Make(name);
        var joint = root.Transform.Find(bone)!;
        var renderer = root.GetComponentsInChildren<SkinnedMeshRenderer>().First(r => r.Bones.Contains(joint));
        var index = Array.IndexOf(renderer.Bones, joint);
        // A box names its bone by position in the renderer's array, so the joint's index finds the
        // box that hangs on it.
        var box = renderer.Mesh!.Boxes.First(b => b.Bone == index);
        var before = Vec3.Distance(Vec3.Transform(box.Center, renderer.BoneMatrix(index)), joint.Position);
        joint.LocalRotation *= Rotations.FromEuler(-70f, 0f, 0f);
        // The bone matrix is read again after the turn. A rotation about the joint keeps the box's
        // distance from it; a pivot elsewhere would change it.
        var after = Vec3.Distance(Vec3.Transform(box.Center, renderer.BoneMatrix(index)), joint.Position);
        // A box centred on its joint would keep distance zero under any turn, and the comparison
        // below would prove nothing.
        Assert.True(before > 0.05f, "the box should hang away from its joint");
        Assert.Equal(before, after, 4);
    }

    [Fact]
    public void ArmourPartsHangHiddenOnTheirBones()
    {
        var player = PlayerModel.Instantiate();
        var parts = PlayerArmor.Attach(player);
        Assert.Equal(9, parts.Length);
        // Follows the order in which Attach returns the parts; Body and the legs appear twice
        // because two pieces hang on each.
        string[] bones = ["Head", "Body", "RightArm", "LeftArm", "Body", "RightLeg", "LeftLeg", "RightLeg", "LeftLeg"];
        for (var i = 0; i < parts.Length; i++)
        {
            Assert.Equal(bones[i], parts[i].Transform.Parent!.GameObject.Name);
            Assert.False(parts[i].ActiveSelf);
            var material = parts[i].GetComponent<MeshRenderer>()!.SharedMaterial;
            // Parts 4 to 6, on the body and both legs, wear the leggings material; the other six
            // share the general one.
            Assert.Same(i is >= 4 and <= 6 ? PlayerArmor.LeggingsMaterial : PlayerArmor.Material, material);
        }
    }

    [Fact]
    public void HeldItemsStandTipForwardFromTheGrip()
    {
        var sword = HeldItem.Build(ItemKinds.IdOf("iron_sword"));
        var (min, max) = Bounds(sword);
        // The blade runs forward and up from the hand; the grip is at the origin.
        Assert.True(max.Z > 0.5f && max.Y > 0.4f, $"tip at {max}");
        Assert.True(min.Z > -0.25f && min.Y > -0.25f, $"pommel at {min}");
        Assert.True(max.X - min.X < 0.1f, "a held item is thin");
        var group = HeldItem.Group();
        Assert.Equal(ItemKinds.Count, group.Transform.ChildCount);
        // Pins the order of the group's children, not just their number: apple has to be child 5.
        Assert.Equal("apple", group.Transform.GetChild(5).GameObject.Name);
        Assert.All(group.Transform.Children, c => Assert.False(c.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Single throws when a name is missing from the catalog or is there twice, so a misspelt name
    /// fails the test at once.
    /// </summary>
    private static GameObject Make(string name) => ModelCatalog.All.Single(m => m.Name == name).Make();

    /// <summary>The world-space bounds of every box the tree draws.</summary>
    private static (Vec3 Min, Vec3 Max) Bounds(GameObject root)
    {
        // The limits start inside out so that the first corner replaces both. A tree without boxes
        // returns them unchanged, with min above max.
        var min = new Vec3(float.MaxValue);
        var max = new Vec3(float.MinValue);
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            foreach (var box in renderer.Mesh!.Boxes)
            {
                // The box is first placed in its mesh, then in the world. A skinned box follows
                // its bone and not the renderer's own transform, so posed limbs are measured where
                // they are.
                var world = box.LocalMatrix * (renderer is SkinnedMeshRenderer s ? s.BoneMatrix(box.Bone) : renderer.Transform.World);
                for (var corner = 0; corner < 8; corner++)
                {
                    // Each bit of the counter picks a side on one axis of a unit cube: corner 5,
                    // binary 101, gives (0.5, -0.5, 0.5).
                    var local = new Vec3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                    var p = Vec3.Transform(local, world);
                    min = Vec3.Min(min, p);
                    max = Vec3.Max(max, p);
                }
            }
        }
        return (min, max);
    }
}
