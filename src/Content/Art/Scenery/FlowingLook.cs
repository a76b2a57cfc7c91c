namespace Blockyard.Content.Art;

/// <summary>
/// A moving liquid as a block look: one block strip (top, side and bottom the same) whose ripples are
/// drawn once into a ring of frames, each the last shifted one pixel along x. <see cref="FlowingSurface"/>
/// copies the frame of the moment into the shared texture, which the desktop uploads in place, so the
/// merged chunks that show it stay as they are and the liquid flows for the cost of a small upload.
/// Water is deep blue with pale crests; lava glows orange with bright streaks.
/// </summary>
public sealed class FlowingLook
{
    public const int Size = 16;

    /// <summary>One frame for every pixel of shift: after the last the ripples are back where they began.</summary>
    public const int FrameCount = Size;

    private static readonly Lazy<FlowingLook> WaterLook = new(() => new FlowingLook("Scenery/Water",
        new ColorRamp("#1a3468", "#1f3c78", "#264788", "#2e5498", "#3a63a8", "#5280c0"), Rgb.Hex("#94b8e8"), glow: null, seed: 301));

    private static readonly Lazy<FlowingLook> LavaLook = new(() => new FlowingLook("Scenery/Lava",
        new ColorRamp("#8a2604", "#ad3606", "#cc4c0a", "#e36a10", "#f38f20", "#fdb83a"), Rgb.Hex("#ffe27a"), glow: new Color(0.55f, 0.22f, 0.04f), seed: 311));

    private readonly ColorRamp _ramp;
    private readonly Rgba32 _glint;
    private readonly int _seed;
    private readonly byte[][] _frames;

    private FlowingLook(string name, ColorRamp ramp, Rgba32 glint, Color? glow, int seed)
    {
        (_ramp, _glint, _seed) = (ramp, glint, seed);
        _frames = new byte[FrameCount][];
        for (var i = 0; i < FrameCount; i++)
            _frames[i] = Strip(i).Pixels;
        Texture = new Texture(name, new RgbaImage(Size * 3, Size, (byte[])_frames[0].Clone()));
        Material = new Material(name) { MainTexture = Texture };
        if (glow is { } colour)
        {
            Material.EmissionEnabled = true;
            Material.EmissionColor = colour;
        }
    }

    public static FlowingLook Water => WaterLook.Value;

    public static FlowingLook Lava => LavaLook.Value;

    /// <summary>The shared picture the frames are copied into.</summary>
    public Texture Texture { get; }

    public Material Material { get; }

    /// <summary>The frames' pixels, in the texture's own layout.</summary>
    public IReadOnlyList<byte[]> Frames => _frames;

    /// <summary>The strip of frame <paramref name="shift"/>: the ripple picture moved that many pixels along x.</summary>
    public RgbaImage Strip(int shift)
    {
        var canvas = new PixelCanvas(Size * 3, Size);
        for (var face = 0; face < 3; face++)
            canvas.Fill(face * Size, 0, Size, Size, (x, y) => Ripple((x + Size - shift % Size) % Size, y));
        return canvas.Image;
    }

    // The body of the liquid with short light crests across the flow, each row's crests set off a little
    // from the last, and a glint on some; it tiles every 16 pixels.
    private Rgba32 Ripple(int x, int y)
    {
        var depth = Noise.Smooth(x, y, 8, Size, _seed);
        var offset = (int)(Noise.Value(0, y / 2, _seed + 1) * 8f);
        var crest = (x + offset) % 8;
        if (crest < 2 && Noise.Value(x / 8, y, _seed + 2) < 0.7f)
            return crest == 0 && Noise.Value(x, y, _seed + 3) < 0.3f ? _glint : _ramp.Pick(0.75f + depth * 0.25f);
        return _ramp.Pick(depth * 0.6f);
    }
}
