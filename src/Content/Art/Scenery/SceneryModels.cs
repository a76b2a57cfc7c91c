namespace Blockyard.Content.Art;

/// <summary>
/// Block scenery written into a <see cref="BlockPile"/>: trees, hedges, fences, a small cottage with its chimney, and
/// the nether's crimson fungi, obsidian portal and brick wall. Each stands with its base at the given
/// foot point; trees and fungi are made of 1-unit blocks, like the player's TNT.
/// </summary>
public static class SceneryModels
{
    private static readonly Color WindowPane = new(0.36f, 0.52f, 0.7f);
    private static readonly Color WindowFrame = new(0.28f, 0.2f, 0.12f);

    /// <summary>An oak: a log trunk <paramref name="trunk"/> blocks tall under a two-layer crown of leaves.</summary>
    public static void Tree(BlockPile pile, Vec3 foot, int trunk) =>
        Crowned(pile, foot, trunk, BlockLooks.Material(BlockKind.Log), BlockLooks.Material(BlockKind.Leaves));

    /// <summary>A crimson fungus: a red stem under a crown of glowing red caps.</summary>
    public static void CrimsonFungus(BlockPile pile, Vec3 foot, int stem) =>
        Crowned(pile, foot, stem, SceneryLooks.CrimsonStem, SceneryLooks.CrimsonCap);

    /// <summary>A low bush of leaves, <paramref name="width"/> blocks along x.</summary>
    public static void Bush(BlockPile pile, Vec3 foot, int width, Material? look = null)
    {
        look ??= SceneryLooks.Hedge;
        for (var i = 0; i < width; i++)
            pile.Add(look, foot + new Vec3(i - (width - 1) * 0.5f, 0.5f, 0f), Vec3.One);
        if (width > 1)
            pile.Add(look, foot + new Vec3(0f, 1.3f, 0f), new Vec3(width - 1f, 0.6f, 0.8f));
    }

    /// <summary>A hedge one block high and one deep along x, from <paramref name="fromX"/> to <paramref name="toX"/>, with a few taller tufts.</summary>
    public static void HedgeAlongX(BlockPile pile, float fromX, float toX, float z, float ground, Material? look = null)
    {
        look ??= SceneryLooks.Hedge;
        pile.Fill(look, new Vec3(fromX, ground, z - 0.5f), new Vec3(toX, ground + 1f, z + 0.5f));
        for (var x = fromX + 2.5f; x < toX - 1f; x += 5f)
            pile.Add(look, new Vec3(x, ground + 1.5f, z), Vec3.One);
    }

    /// <summary>A fence along z from <paramref name="fromZ"/> to <paramref name="toZ"/>: posts every 2 units and two rails.</summary>
    public static void FenceAlongZ(BlockPile pile, float x, float fromZ, float toZ, float ground) =>
        Fence(pile, new Vec3(x, ground, fromZ), new Vec3(x, ground, toZ));

    /// <summary>
    /// A plank fence in a straight line from foot point <paramref name="from"/> to <paramref name="to"/> (along x or
    /// along z): evenly spaced posts at most 2 units apart, one at each end, and two rails between each pair.
    /// </summary>
    public static void Fence(BlockPile pile, Vec3 from, Vec3 to)
    {
        var planks = BlockLooks.Material(BlockKind.Planks);
        var span = to - from;
        var length = span.Length();
        var posts = Math.Max(1, (int)MathF.Ceiling(length / 2f - 0.01f));
        var step = span / posts;
        var alongX = MathF.Abs(span.X) > MathF.Abs(span.Z);
        var rail = length / posts - 0.3f;
        var railSize = alongX ? new Vec3(rail, 0.2f, 0.14f) : new Vec3(0.14f, 0.2f, rail);
        for (var i = 0; i <= posts; i++)
        {
            var foot = from + step * i;
            pile.Add(planks, foot + new Vec3(0f, 0.75f, 0f), new Vec3(0.3f, 1.5f, 0.3f));
            if (i == posts)
                break;
            // Rails post to post, so the planks keep their grain instead of one stretched board.
            var middle = foot + step * 0.5f;
            pile.Add(planks, middle + new Vec3(0f, 0.6f, 0f), railSize);
            pile.Add(planks, middle + new Vec3(0f, 1.15f, 0f), railSize);
        }
    }

    /// <summary>A chimney of <paramref name="height"/> cobblestone blocks from its foot, under a dark opening at the top.</summary>
    public static void Chimney(BlockPile pile, Vec3 foot, int height)
    {
        var stone = BlockLooks.Material(BlockKind.Cobblestone);
        pile.Fill(stone, foot - new Vec3(0.5f, 0f, 0.5f), foot + new Vec3(0.5f, height, 0.5f));
        pile.AddPlain(stone, foot + new Vec3(0f, height + 0.01f, 0f), new Vec3(0.6f, 0.02f, 0.6f), new Color(0.08f, 0.07f, 0.07f));
    }

    /// <summary>
    /// A street lamp standing on <paramref name="foot"/>: a post of planks (nether brick in the nether) under a
    /// lantern that glows warm, or a magma block in the nether.
    /// </summary>
    public static void StreetLamp(BlockPile pile, Vec3 foot, bool nether)
    {
        var post = BlockLooks.Material(nether ? BlockKind.NetherBrick : BlockKind.Planks);
        pile.Add(post, foot + new Vec3(0f, 1.25f, 0f), new Vec3(0.3f, 2.5f, 0.3f));
        pile.Add(post, foot + new Vec3(0f, 2.6f, 0f), new Vec3(0.7f, 0.2f, 0.7f));
        if (nether)
            pile.Add(BlockKind.Magma, foot + new Vec3(0f, 3f, 0f), new Vec3(0.6f));
        else
            pile.AddPlain(SceneryLooks.Lantern, foot + new Vec3(0f, 3f, 0f), new Vec3(0.55f), new Color(1f, 0.85f, 0.5f));
        pile.Add(post, foot + new Vec3(0f, 3.35f, 0f), new Vec3(0.7f, 0.1f, 0.7f));
    }

    /// <summary>A framed window in a wall facing +z, its pane a hair in front of the frame.</summary>
    public static void WindowFacingZ(BlockPile pile, Vec3 centre, float size)
    {
        var planks = BlockLooks.Material(BlockKind.Planks);
        pile.AddPlain(planks, centre, new Vec3(size + 0.3f, size + 0.3f, 0.08f), WindowFrame);
        pile.AddPlain(planks, centre + new Vec3(0f, 0f, 0.02f), new Vec3(size, size, 0.08f), WindowPane);
    }

    /// <summary>
    /// A cottage with its front wall facing −x: a cobblestone footing, plank walls between log corners,
    /// a door and two windows at the front, and a stepped plank roof. <paramref name="depth"/> runs along z.
    /// </summary>
    public static void Cottage(BlockPile pile, Vec3 foot, float width, float depth, float wallHeight)
    {
        var planks = BlockLooks.Material(BlockKind.Planks);
        var log = BlockLooks.Material(BlockKind.Log);
        var half = new Vec3(width * 0.5f, 0f, depth * 0.5f);
        Ring(pile, BlockLooks.Material(BlockKind.Cobblestone), foot - half - new Vec3(0.25f, 0f, 0.25f), foot + half + new Vec3(0.25f, 1f, 0.25f));
        Ring(pile, planks, foot - half + Vec3.UnitY, foot + half + new Vec3(0f, 1f + wallHeight, 0f));
        foreach (var (sx, sz) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
        {
            var corner = foot + new Vec3(sx * (width * 0.5f - 0.5f), 1f, sz * (depth * 0.5f - 0.5f));
            pile.Fill(log, corner - new Vec3(0.55f, 0f, 0.55f), corner + new Vec3(0.55f, wallHeight, 0.55f));
        }

        var front = foot.X - width * 0.5f - 0.04f;
        pile.AddPlain(planks, new Vec3(front, foot.Y + 2f, foot.Z), new Vec3(0.08f, 2f, 1.2f), WindowFrame);
        foreach (var side in new[] { -1f, 1f })
        {
            var z = foot.Z + side * depth * 0.28f;
            pile.AddPlain(planks, new Vec3(front, foot.Y + 2.7f, z), new Vec3(0.08f, 1.3f, 1.3f), WindowFrame);
            pile.AddPlain(planks, new Vec3(front - 0.02f, foot.Y + 2.7f, z), new Vec3(0.08f, 1f, 1f), WindowPane);
        }

        // The roof steps in from both long sides, one plank course at a time, under a log ridge.
        var top = foot.Y + 1f + wallHeight;
        for (var course = 0; course < 4; course++)
        {
            var halfSpan = width * 0.5f + 0.6f - course;
            pile.Fill(planks, new Vec3(foot.X - halfSpan, top + course, foot.Z - half.Z - 0.5f),
                new Vec3(foot.X + halfSpan, top + course + 1f, foot.Z + half.Z + 0.5f));
        }
        pile.Fill(log, new Vec3(foot.X - 0.5f, top + 4f, foot.Z - half.Z - 0.6f), new Vec3(foot.X + 0.5f, top + 4.6f, foot.Z + half.Z + 0.6f));
    }

    /// <summary>
    /// A cobblestone chimney through the front slope (−x) of a <see cref="Cottage"/> of the same foot, depth
    /// and walls, toward its −z gable, standing a block above the ridge. Returns the middle of its open top.
    /// </summary>
    public static Vec3 CottageChimney(BlockPile pile, Vec3 foot, float depth, float wallHeight)
    {
        var chimneyFoot = new Vec3(foot.X - 1.5f, CottageChimneyTop(foot.Y, wallHeight) - CottageChimneyHeight, foot.Z - depth * 0.3f);
        Chimney(pile, chimneyFoot, CottageChimneyHeight);
        return chimneyFoot + new Vec3(0f, CottageChimneyHeight + 0.2f, 0f);
    }

    private const int CottageChimneyHeight = 4;

    /// <summary>The height of the top of a <see cref="CottageChimney"/>'s stones, the highest block of its cottage.</summary>
    public static float CottageChimneyTop(float footY, float wallHeight) => footY + 3f + wallHeight + CottageChimneyHeight;

    /// <summary>An obsidian portal frame 4 wide and 5 tall in the x-y plane, its inside glowing violet.</summary>
    public static void Portal(BlockPile pile, Vec3 foot)
    {
        for (var i = 0; i < 4; i++)
        {
            pile.Add(BlockKind.Obsidian, foot + new Vec3(i - 1.5f, 0.5f, 0f), Vec3.One);
            pile.Add(BlockKind.Obsidian, foot + new Vec3(i - 1.5f, 4.5f, 0f), Vec3.One);
        }
        for (var j = 1; j < 4; j++)
        {
            pile.Add(BlockKind.Obsidian, foot + new Vec3(-1.5f, j + 0.5f, 0f), Vec3.One);
            pile.Add(BlockKind.Obsidian, foot + new Vec3(1.5f, j + 0.5f, 0f), Vec3.One);
        }
        pile.AddPlain(SceneryLooks.Portal, foot + new Vec3(0f, 2.5f, 0f), new Vec3(2f, 3f, 0.25f), new Color(0.55f, 0.2f, 0.9f));
    }

    /// <summary>A nether-brick wall along z with battlements, <paramref name="height"/> blocks tall.</summary>
    public static void BrickWallAlongZ(BlockPile pile, float x, float fromZ, float toZ, float ground, int height)
    {
        pile.Fill(BlockKind.NetherBrick, new Vec3(x - 0.5f, ground, fromZ), new Vec3(x + 0.5f, ground + height, toZ));
        for (var z = fromZ + 0.5f; z < toZ; z += 2f)
            pile.Add(BlockKind.NetherBrick, new Vec3(x, ground + height + 0.5f, z), Vec3.One);
    }

    /// <summary>A nether-brick keep: walls one block thick with battlements, a dark doorway at the front (−x).</summary>
    public static void BrickKeep(BlockPile pile, Vec3 foot, float width, float depth, float height)
    {
        var brick = BlockLooks.Material(BlockKind.NetherBrick);
        var half = new Vec3(width * 0.5f, 0f, depth * 0.5f);
        Ring(pile, brick, foot - half, foot + half + new Vec3(0f, height, 0f));
        for (var x = -half.X + 0.5f; x < half.X; x += 2f)
        {
            pile.Add(brick, foot + new Vec3(x, height + 0.5f, -half.Z + 0.5f), Vec3.One);
            pile.Add(brick, foot + new Vec3(x, height + 0.5f, half.Z - 0.5f), Vec3.One);
        }
        for (var z = -half.Z + 2.5f; z < half.Z - 1f; z += 2f)
        {
            pile.Add(brick, foot + new Vec3(-half.X + 0.5f, height + 0.5f, z), Vec3.One);
            pile.Add(brick, foot + new Vec3(half.X - 0.5f, height + 0.5f, z), Vec3.One);
        }
        var front = foot.X - half.X - 0.04f;
        pile.AddPlain(brick, new Vec3(front, foot.Y + 1.25f, foot.Z), new Vec3(0.08f, 2.5f, 1.6f), new Color(0.08f, 0.03f, 0.03f));
        foreach (var side in new[] { -1f, 1f })
            pile.AddPlain(brick, new Vec3(front, foot.Y + height - 1.6f, foot.Z + side * depth * 0.28f), new Vec3(0.08f, 1f, 0.8f), new Color(1.4f, 0.6f, 0.2f));
    }

    /// <summary>The four walls, one block thick, of the box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    private static void Ring(BlockPile pile, Material look, Vec3 min, Vec3 max)
    {
        pile.Fill(look, min, new Vec3(min.X + 1f, max.Y, max.Z));
        pile.Fill(look, new Vec3(max.X - 1f, min.Y, min.Z), max);
        pile.Fill(look, new Vec3(min.X + 1f, min.Y, min.Z), new Vec3(max.X - 1f, max.Y, min.Z + 1f));
        pile.Fill(look, new Vec3(min.X + 1f, min.Y, max.Z - 1f), new Vec3(max.X - 1f, max.Y, max.Z));
    }

    private static void Crowned(BlockPile pile, Vec3 foot, int trunk, Material stem, Material crown)
    {
        for (var i = 0; i < trunk; i++)
            pile.Add(stem, foot + new Vec3(0f, i + 0.5f, 0f), Vec3.One);
        var crownBase = foot.Y + trunk - 1f;
        for (var x = -1; x <= 1; x++)
        {
            for (var z = -1; z <= 1; z++)
            {
                if (x == 0 && z == 0)
                    continue;
                pile.Add(crown, new Vec3(foot.X + x, crownBase + 0.5f, foot.Z + z), Vec3.One);
                // The upper layer leaves its corners off, so the crown rounds.
                if (x == 0 || z == 0)
                    pile.Add(crown, new Vec3(foot.X + x, crownBase + 1.5f, foot.Z + z), Vec3.One);
            }
        }
        pile.Add(crown, new Vec3(foot.X, crownBase + 1.5f, foot.Z), Vec3.One);
        pile.Add(crown, new Vec3(foot.X, crownBase + 2.5f, foot.Z), Vec3.One);
    }
}
