namespace Blockyard.Platform.Tests.Rendering;

public class BlockOcclusionTests
{
    // The top face of the middle block of a 3 x 3 floor of unit blocks (tops at y = 1), corners round it:
    // (-x, -z), (+x, -z), (+x, +z), (-x, +z).
    private static readonly Vec3[] MiddleTop =
        [new(-0.5f, 1f, -0.5f), new(0.5f, 1f, -0.5f), new(0.5f, 1f, 0.5f), new(-0.5f, 1f, 0.5f)];

    public static TheoryData<int[], int[]> TopFaces => new()
    {
        // Nothing stands on the floor: every corner is open.
        { [], [3, 3, 3, 3] },
        // A block on the +x neighbour darkens the two corners along that edge by one step.
        { [1, 0], [3, 2, 2, 3] },
        // Blocks on the +x and +z neighbours close the corner between them, whatever is across it.
        { [1, 0, 0, 1], [3, 2, 0, 2] },
        // A block only across the corner darkens that corner alone.
        { [-1, -1], [2, 3, 3, 3] },
        // Walls on both sides and the one across: closed at the far corner, one step at the near ones.
        { [1, 0, 0, 1, 1, 1], [3, 2, 0, 2] },
    };

    [Theory]
    [MemberData(nameof(TopFaces))]
    public void CornersOfATopFaceDarkenWithTheBlocksAroundThem(int[] raised, int[] expected)
    {
        var solids = Floor();
        for (var i = 0; i < raised.Length; i += 2)
            AddBlock(solids, new Vec3(raised[i], 1f, raised[i + 1]));

        Assert.Equal(expected, Levels(solids, MiddleTop, Vec3.UnitY));
    }

    [Fact]
    public void AWallDarkensWhereItMeetsTheFloorAndStaysOpenAtItsTop()
    {
        var solids = Floor();
        AddBlock(solids, new Vec3(1f, 1f, 0f));
        // The raised block's face toward -x: top corners first, then the two at the floor, where the floor
        // lies both beside and across each of them.
        Vec3[] face = [new(0.5f, 2f, 0.5f), new(0.5f, 2f, -0.5f), new(0.5f, 1f, -0.5f), new(0.5f, 1f, 0.5f)];

        Assert.Equal([3, 3, 1, 1], Levels(solids, face, -Vec3.UnitX));
    }

    [Fact]
    public void ABlockTwoUnitsWideLooksHalfABlockOutLikeAUnitBlock()
    {
        var solids = new SolidBoxes();
        solids.Add(new Vec3(-1f, -2f, -1f), new Vec3(1f, 0f, 1f));
        solids.Add(new Vec3(1f, -2f, -1f), new Vec3(3f, 2f, 1f));
        Vec3[] top = [new(-1f, 0f, -1f), new(1f, 0f, -1f), new(1f, 0f, 1f), new(-1f, 0f, 1f)];

        Assert.Equal([3, 2, 2, 3], Levels(solids, top, Vec3.UnitY));
    }

    // A rebuild asks about the same places again after blocks were added or cleared: no answer may be an old one.
    [Fact]
    public void AnswersFollowTheBlocksAddedAndClearedBetweenQuestions()
    {
        var solids = new SolidBoxes();
        var inside = new Vec3(0f, 0.5f, 0f);
        Assert.False(solids.Contains(inside));
        AddBlock(solids, Vec3.Zero);
        Assert.True(solids.Contains(inside));
        Assert.False(solids.Contains(new Vec3(1f, 0.5f, 0f)));
        solids.Clear();
        Assert.False(solids.Contains(inside));
        AddBlock(solids, new Vec3(1f, 0f, 0f));
        Assert.True(solids.Contains(new Vec3(1f, 0.5f, 0f)));
        Assert.False(solids.Contains(inside));
    }

    [Fact]
    public void TheLightOfALevelRisesFromClosedToOpen()
    {
        Assert.Equal(1f, BlockOcclusion.Light(BlockOcclusion.Open));
        for (var level = 1; level <= BlockOcclusion.Open; level++)
            Assert.True(BlockOcclusion.Light(level) > BlockOcclusion.Light(level - 1));
        Assert.InRange(BlockOcclusion.Light(0), 0.4f, 0.7f);
    }

    private static SolidBoxes Floor()
    {
        var solids = new SolidBoxes();
        for (var x = -1; x <= 1; x++)
        {
            for (var z = -1; z <= 1; z++)
                AddBlock(solids, new Vec3(x, 0f, z));
        }
        return solids;
    }

    // A unit block standing on y with its middle over (x, z).
    private static void AddBlock(SolidBoxes solids, Vec3 at) =>
        solids.Add(at + new Vec3(-0.5f, 0f, -0.5f), at + new Vec3(0.5f, 1f, 0.5f));

    private static int[] Levels(SolidBoxes solids, Vec3[] corners, Vec3 normal)
    {
        var levels = new int[4];
        BlockOcclusion.Face(solids, corners, normal, levels);
        return levels;
    }
}
