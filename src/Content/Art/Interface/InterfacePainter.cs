namespace Blockyard.Content.Art;

/// <summary>
/// Draws the interface pieces: panels, buttons, tabs, slots, slider parts, the progress bar, banners,
/// cards and the sun counter. All share one look: a dark outline with cut corners, a lit top-left rim
/// and a shaded bottom-right rim, like a block seen from the front.
/// </summary>
public static class InterfacePainter
{
    public static readonly BevelStyle Stone = BevelStyle.Of("#101010", "#f2f2f2", "#5a5a5a", "#c6c6c6");
    public static readonly BevelStyle ButtonNormal = BevelStyle.Of("#101010", "#a9a9a9", "#474747", "#747474");
    public static readonly BevelStyle ButtonHover = BevelStyle.Of("#f4f4f4", "#c0ccf4", "#4a5790", "#7f90c8");
    public static readonly BevelStyle ButtonPressed = BevelStyle.Of("#101010", "#8a8a8a", "#303030", "#555555").Inverted;
    public static readonly BevelStyle SlotStyle = BevelStyle.Of("#8b8b8b", "#373737", "#ffffff", "#8b8b8b");
    public static readonly BevelStyle Wood = BevelStyle.Of("#1f150c", "#a27a4a", "#4a3320", "#7a5632");

    /// <summary>A bevelled box filling the canvas; corners cut when <paramref name="round"/>.</summary>
    public static void Bevel(PixelCanvas canvas, BevelStyle style, int rim, bool round = true, bool openBottom = false)
    {
        int w = canvas.Width, h = canvas.Height;
        canvas.Fill(0, 0, w, h, style.Outline);
        var bottomInset = openBottom ? 0 : 1;
        canvas.Fill(1, 1, w - 2, h - 1 - bottomInset, style.Face);
        for (var i = 0; i < rim; i++)
        {
            canvas.Fill(1 + i, 1 + i, w - 2 - 2 * i - 1, 1, style.Light);
            // Rims stop one short of the far corner, where the other rim takes over; an open bottom runs them to the edge.
            canvas.Fill(1 + i, 1 + i, 1, openBottom ? h - 1 - i : h - 3 - 2 * i, style.Light);
            canvas.Fill(w - 2 - i, 2 + i, 1, openBottom ? h - 2 - i : h - 3 - 2 * i, style.Shadow);
            if (!openBottom)
                canvas.Fill(1 + i + 1, h - 2 - i, w - 2 - 2 * i - 1, 1, style.Shadow);
        }
        if (round)
        {
            canvas.Set(0, 0, Rgb.Clear);
            canvas.Set(w - 1, 0, Rgb.Clear);
            if (!openBottom)
            {
                canvas.Set(0, h - 1, Rgb.Clear);
                canvas.Set(w - 1, h - 1, Rgb.Clear);
            }
        }
    }

    /// <summary>
    /// The big panels (settings, the loss screen, the spot and erase panels): a wooden frame with a grain
    /// along its boards round a dark inside, the same wood as the seed bank and the win panel.
    /// </summary>
    public static RgbaImage Panel() => Framed(Rgb.Hex("#3a2a1a"), Rgb.Hex("#24190f"), Rgb.Hex("#2c1f13"));

    /// <summary>The same wooden frame round a sheet of cream paper, for dark lettering (the dialogue, the almanac's page).</summary>
    public static RgbaImage Paper() => Framed(Rgb.Hex("#efe4c2"), Rgb.Hex("#c9b98c"), Rgb.Hex("#d8caa0"));

    private static RgbaImage Framed(Rgba32 inside, Rgba32 topShadow, Rgba32 leftShadow)
    {
        const int size = 24;
        var canvas = new PixelCanvas(size, size);
        Bevel(canvas, Wood, rim: 1);
        // The boards of the frame, 3 texels wide, with a grain of lighter and darker texels along them.
        for (var y = 2; y < size - 2; y++)
        {
            for (var x = 2; x < size - 2; x++)
            {
                var upright = x < 5 || x >= size - 5;
                if (!upright && y >= 5 && y < size - 5)
                    continue;
                var grain = Noise.Value((upright ? y : x) / 3, upright ? x : y, 91);
                canvas.Set(x, y, grain < 0.25f ? Wood.Shadow : grain > 0.8f ? Wood.Light : Wood.Face);
            }
        }
        canvas.Fill(5, 5, size - 10, size - 10, inside);
        canvas.Fill(5, 5, size - 10, 1, topShadow);
        canvas.Fill(5, 5, 1, size - 10, leftShadow);
        return canvas.Image;
    }

    public static RgbaImage Button(BevelStyle style) => Box(40, 20, style, rim: 2);

    public static RgbaImage Tab(bool selected)
    {
        var canvas = new PixelCanvas(28, 20);
        // Wood like the panels: the chosen tab in the brown of the page it opens onto, the others darker.
        var style = selected ? BevelStyle.Of("#101010", "#8a6a48", "#3a2a1a", "#5a432e") : BevelStyle.Of("#101010", "#6e5238", "#2a1d12", "#45311f");
        Bevel(canvas, style, rim: 2, openBottom: true);
        if (!selected)
            canvas.Fill(1, 19, 26, 1, Rgb.Hex("#101010"));
        return canvas.Image;
    }

    public static RgbaImage Slot()
    {
        var canvas = new PixelCanvas(18, 18);
        canvas.Fill(SlotStyle.Face);
        canvas.Fill(0, 0, 17, 1, SlotStyle.Light);
        canvas.Fill(0, 0, 1, 17, SlotStyle.Light);
        canvas.Fill(1, 17, 17, 1, SlotStyle.Shadow);
        canvas.Fill(17, 1, 1, 17, SlotStyle.Shadow);
        return canvas.Image;
    }

    public static RgbaImage SliderTrack() => Inset(32, 8, Rgb.Hex("#101010"), Rgb.Hex("#2c2c2c"), Rgb.Hex("#1e1e1e"));

    public static RgbaImage SliderFill() => Gradient(32, 8, Rgb.Hex("#101010"), Rgb.Hex("#8ee05e"), Rgb.Hex("#3f8f2a"));

    public static RgbaImage SliderHandle() => Box(10, 16, ButtonNormal, rim: 1);

    public static RgbaImage ProgressBack()
    {
        var canvas = new PixelCanvas(100, 14);
        Bevel(canvas, Wood, rim: 1);
        canvas.Fill(4, 4, 92, 6, Rgb.Hex("#2a1d12"));
        canvas.Fill(4, 4, 92, 1, Rgb.Hex("#1a120b"));
        return canvas.Image;
    }

    /// <summary>The bar's filling, as large as the back's inside (92 x 6), cut by the fill amount.</summary>
    public static RgbaImage ProgressFill()
    {
        var canvas = new PixelCanvas(92, 6);
        var top = Rgb.Hex("#a6e86a");
        var bottom = Rgb.Hex("#3d8a26");
        canvas.Fill(0, 0, 92, 6, (x, y) => Rgb.Mix(top, bottom, y / 5f));
        for (var x = 0; x < 92; x += 6)
            canvas.Set(x, 1, Rgb.Hex("#d4ffb0"));
        return canvas.Image;
    }

    /// <summary>A ribbon with swallow-tail ends and gold trim; the ends sit in the nine-slice border.</summary>
    public static RgbaImage Banner(string face, string shade)
    {
        const int w = 96, h = 24;
        var canvas = new PixelCanvas(w, h);
        var body = Rgb.Hex(face);
        var dark = Rgb.Hex(shade);
        var trim = Rgb.Hex("#f2c94c");
        var outline = Rgb.Hex("#140808");
        canvas.Fill(0, 0, w, h, (x, y) =>
        {
            // The tails are cut in a V toward the middle of each end.
            var fromEnd = Math.Min(x, w - 1 - x);
            var cut = Math.Max(0, 6 - Math.Abs(y - h / 2) * 6 / (h / 2));
            if (fromEnd < cut)
                return Rgb.Clear;
            if (fromEnd == cut || y == 0 || y == h - 1)
                return outline;
            if (y == 2 || y == h - 3)
                return trim;
            return y > h / 2 + 3 ? dark : body;
        });
        return canvas.Image;
    }

    /// <summary>A seed card: cream paper in a dark frame, a window for the plant's picture and a strip for its cost.</summary>
    public static RgbaImage Card(bool highlighted)
    {
        const int w = 40, h = 52;
        var canvas = new PixelCanvas(w, h);
        var frame = highlighted
            ? BevelStyle.Of("#3a2a00", "#fff2a0", "#c89400", "#ffd84a")
            : BevelStyle.Of("#1f2a12", "#9bbf6a", "#35501f", "#5f8a3a");
        Bevel(canvas, frame, rim: 1);
        var paper = Rgb.Hex("#efe4c2");
        canvas.Fill(3, 3, w - 6, h - 6, paper);
        // Picture window, a shade darker and inset.
        canvas.Fill(5, 5, w - 10, 30, Rgb.Hex("#d8caa0"));
        canvas.Fill(5, 5, w - 10, 1, Rgb.Hex("#b8a878"));
        canvas.Fill(5, 5, 1, 30, Rgb.Hex("#b8a878"));
        // Cost strip along the bottom.
        canvas.Fill(5, 38, w - 10, 9, Rgb.Hex("#fbf4dc"));
        canvas.Frame(5, 38, w - 10, 9, Rgb.Hex("#b8a878"));
        return canvas.Image;
    }

    public static RgbaImage SunCounter()
    {
        var canvas = new PixelCanvas(60, 22);
        Bevel(canvas, Wood, rim: 1);
        canvas.Fill(20, 5, 36, 12, Rgb.Hex("#efe4c2"));
        canvas.Fill(20, 5, 36, 1, Rgb.Hex("#b8a878"));
        canvas.Fill(20, 5, 1, 12, Rgb.Hex("#b8a878"));
        return canvas.Image;
    }

    public static RgbaImage ShovelSlot()
    {
        var canvas = new PixelCanvas(24, 24);
        Bevel(canvas, Wood, rim: 1);
        canvas.Fill(3, 3, 18, 18, Rgb.Hex("#3a2a1a"));
        canvas.Fill(3, 3, 18, 1, Rgb.Hex("#24190f"));
        return canvas.Image;
    }

    public static RgbaImage Tooltip()
    {
        var canvas = new PixelCanvas(16, 16);
        canvas.Fill(Rgb.Hex("#100010f0"));
        canvas.Frame(1, 1, 14, 14, Rgb.Hex("#5000a0c0"));
        canvas.Set(0, 0, Rgb.Clear);
        canvas.Set(15, 0, Rgb.Clear);
        canvas.Set(0, 15, Rgb.Clear);
        canvas.Set(15, 15, Rgb.Clear);
        return canvas.Image;
    }

    /// <summary>A lawn cell's overlay: a bright rim and a faint wash of one colour (green: plant here; red: aimed at).</summary>
    public static RgbaImage CellMarker(string rim, string wash)
    {
        var canvas = new PixelCanvas(16, 16);
        canvas.Fill(Rgb.Hex(wash));
        canvas.Frame(0, 0, 16, 16, Rgb.Hex(rim));
        canvas.Frame(1, 1, 14, 14, Rgb.WithAlpha(Rgb.Hex(rim), 140));
        return canvas.Image;
    }

    /// <summary>A plain dark veil (the card that cannot be afforded, the paused screen).</summary>
    public static RgbaImage Shade()
    {
        var canvas = new PixelCanvas(4, 4);
        canvas.Fill(Rgb.Hex("#000000a0"));
        return canvas.Image;
    }

    private static RgbaImage Box(int width, int height, BevelStyle style, int rim)
    {
        var canvas = new PixelCanvas(width, height);
        Bevel(canvas, style, rim);
        return canvas.Image;
    }

    private static RgbaImage Inset(int width, int height, Rgba32 outline, Rgba32 face, Rgba32 shadow)
    {
        var canvas = new PixelCanvas(width, height);
        canvas.Fill(outline);
        canvas.Fill(1, 1, width - 2, height - 2, face);
        canvas.Fill(1, 1, width - 2, 1, shadow);
        canvas.Set(0, 0, Rgb.Clear);
        canvas.Set(width - 1, 0, Rgb.Clear);
        canvas.Set(0, height - 1, Rgb.Clear);
        canvas.Set(width - 1, height - 1, Rgb.Clear);
        return canvas.Image;
    }

    private static RgbaImage Gradient(int width, int height, Rgba32 outline, Rgba32 top, Rgba32 bottom)
    {
        var canvas = new PixelCanvas(width, height);
        canvas.Fill(outline);
        canvas.Fill(1, 1, width - 2, height - 2, (x, y) => Rgb.Mix(top, bottom, y / (float)Math.Max(1, height - 3)));
        canvas.Set(0, 0, Rgb.Clear);
        canvas.Set(width - 1, 0, Rgb.Clear);
        canvas.Set(0, height - 1, Rgb.Clear);
        canvas.Set(width - 1, height - 1, Rgb.Clear);
        return canvas.Image;
    }
}
