namespace Blockyard.Content.Art;

/// <summary>
/// The 11 crack overlays drawn over a damaged block, stage 0 (whole: nothing drawn) to 10 (about to
/// break). The cracks grow from the middle outward, each stage keeping every crack of the one before.
/// </summary>
public static class CrackTextures
{
    public const int Size = 16;
    public const int StageCount = 11;

    public static RgbaImage[] Stages()
    {
        var order = GrowthOrder();
        var stages = new RgbaImage[StageCount];
        var crack = Rgb.Hex("#1b1612d8");
        var edge = Rgb.Hex("#3a302860");
        for (var stage = 0; stage < StageCount; stage++)
        {
            var canvas = new PixelCanvas(Size, Size);
            var shown = order.Count * stage / (StageCount - 1);
            for (var i = 0; i < shown; i++)
                canvas.Set(order[i].X, order[i].Y, crack);
            // A faint dusty rim beside the later cracks, so deep damage reads from far away.
            if (stage >= 6)
                Rim(canvas, edge);
            stages[stage] = canvas.Image;
        }
        return stages;
    }

    /// <summary>Crack pixels in the order they appear: branches from the middle, grown a step at a time.</summary>
    private static List<(int X, int Y)> GrowthOrder()
    {
        var seen = new HashSet<(int, int)>();
        var order = new List<(int X, int Y)>();
        var tips = new List<(float X, float Y, float Angle, int Life)>();
        for (var i = 0; i < 5; i++)
            tips.Add((7.5f, 7.5f, i * MathF.Tau / 5f + Noise.Value(i, 0, 161) * 0.8f, 7 + (int)(Noise.Value(i, 1, 161) * 4)));
        var step = 0;
        while (tips.Count > 0 && step < 64)
        {
            var next = new List<(float X, float Y, float Angle, int Life)>();
            for (var t = 0; t < tips.Count; t++)
            {
                var (x, y, angle, life) = tips[t];
                var turn = (Noise.Value(t, step, 162) - 0.5f) * 1.1f;
                angle += turn;
                x += MathF.Cos(angle);
                y += MathF.Sin(angle);
                var px = (int)MathF.Floor(x);
                var py = (int)MathF.Floor(y);
                if (px < 0 || py < 0 || px >= Size || py >= Size || life <= 0)
                    continue;
                if (seen.Add((px, py)))
                    order.Add((px, py));
                next.Add((x, y, angle, life - 1));
                // Now and then a crack splits in two.
                if (step is > 1 and < 7 && Noise.Value(t, step, 163) < 0.22f)
                    next.Add((x, y, angle + (Noise.Value(t, step, 164) < 0.5f ? 0.9f : -0.9f), life / 2 + 1));
            }
            tips = next;
            step++;
        }
        return order;
    }

    private static void Rim(PixelCanvas canvas, Rgba32 edge)
    {
        var rim = new List<(int, int)>();
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                if (canvas.Get(x, y).A == 0 && canvas.Get(x + 1, y).A > 150 && canvas.Get(x, y - 1).A == 0)
                    rim.Add((x, y));
            }
        }
        foreach (var (x, y) in rim)
            canvas.Set(x, y, edge);
    }
}
