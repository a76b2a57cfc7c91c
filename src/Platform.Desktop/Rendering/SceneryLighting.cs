namespace Blockyard.Platform.Desktop;

/// <summary>
/// Light baked into merged scenery when a chunk is built: each face is shaded by which way it looks
/// (tops brightest, then the faces along z, then along x, bottoms darkest), and each corner darkens
/// where blocks close round it. Both go into the vertex tint, so drawing the chunk costs nothing more.
/// </summary>
internal static class SceneryLighting
{
    private const float Top = 1f;
    private const float AlongZ = 0.93f;
    private const float AlongX = 0.85f;
    private const float Bottom = 0.62f;

    /// <summary>Bakes the light into quads of four vertices each, as the box writer lays them.</summary>
    public static void Bake(Span<BoxVertex> vertices, SolidBoxes solids)
    {
        Span<Vec3> corners = stackalloc Vec3[4];
        Span<int> levels = stackalloc int[4];
        for (var q = 0; q + 4 <= vertices.Length; q += 4)
        {
            var quad = vertices.Slice(q, 4);
            for (var i = 0; i < 4; i++)
                corners[i] = quad[i].Position;
            var normal = quad[0].Normal;
            BlockOcclusion.Face(solids, corners, normal, levels);
            var shade = Shade(normal);
            for (var i = 0; i < 4; i++)
            {
                var light = shade * BlockOcclusion.Light(levels[i]);
                quad[i].Tint *= new Vector4(light, light, light, 1f);
            }
            // A quad is split along one diagonal; splitting it along its brighter pair of corners keeps a dark
            // corner's shade in that corner instead of drawing a dark streak across the face.
            if (levels[0] + levels[2] < levels[1] + levels[3])
            {
                var first = quad[0];
                quad[0] = quad[1];
                quad[1] = quad[2];
                quad[2] = quad[3];
                quad[3] = first;
            }
        }
    }

    private static float Shade(Vec3 normal)
    {
        var side = AlongZ + (AlongX - AlongZ) * normal.X * normal.X / Math.Max(normal.X * normal.X + normal.Z * normal.Z, 1e-6f);
        return normal.Y >= 0f ? side + (Top - side) * normal.Y : side + (Bottom - side) * -normal.Y;
    }
}
