namespace Blockyard.Content.Art;

/// <summary>
/// The creeper's own 64 x 32 layout: the head (8 x 8 x 8) at (0, 0), the body (8 x 12 x 4) at (16, 16)
/// and one foot (4 x 6 x 4) at (0, 16) that all four feet share. The normal kind wears mottled leafy
/// green, the fire kind charred red with embers glowing through and eyes like coals.
/// </summary>
public static class CreeperSkin
{
    public static readonly Vector2 Head = new(0, 0);
    public static readonly Vector2 Body = new(16, 16);
    public static readonly Vector2 Foot = new(0, 16);
    public static readonly Vec3 HeadSize = new(8, 8, 8);
    public static readonly Vec3 BodySize = new(8, 12, 4);
    public static readonly Vec3 FootSize = new(4, 6, 4);

    // The face on the head's front: 'e' the eyes, 'm' the frown, '.' the hide.
    private static readonly string[] Face =
    [
        "........",
        "........",
        ".ee..ee.",
        ".ee..ee.",
        "...mm...",
        "..mmmm..",
        "..mmmm..",
        "..m..m..",
    ];

    private static readonly ColorRamp Leaf = new("#24561b", "#347a28", "#48a136", "#62bd4c", "#8ed872");
    private static readonly ColorRamp Char = new("#2a0c06", "#44150a", "#64200e", "#843014", "#a4461c");
    private static readonly ColorRamp Ember = new("#d2461a", "#f07a22", "#ffb040", "#ffe27a");
    private static readonly Rgba32 Mouth = Rgb.Hex("#0c120b");
    private static readonly Rgba32 Soot = Rgb.Hex("#120403");

    public static RgbaImage Paint(bool fire)
    {
        var painter = new SkinPainter(new PixelCanvas(64, 32));
        painter.Box(Head, HeadSize, (face, x, y) => face == BoxFace.Front ? FacePixel(fire, x, y) : Hide(fire, x, y, 501 + (int)face));
        painter.Box(Body, BodySize, (face, x, y) => Hide(fire, x, y, 511 + (int)face));
        painter.Box(Foot, FootSize, (face, x, y) => face == BoxFace.Bottom ? Dark(fire) : Hide(fire, x, y, 521 + (int)face));
        return painter.Canvas.Image;
    }

    private static Rgba32 FacePixel(bool fire, int x, int y) => Face[y][x] switch
    {
        'e' => fire ? Ember.Pick(0.55f + Noise.Value(x, y, 531) * 0.45f) : Mouth,
        'm' => fire ? Soot : Mouth,
        _ => Hide(fire, x, y, 505),
    };

    /// <summary>Mottled patches of light and dark; the fire kind's hide is charred with glowing cracks.</summary>
    private static Rgba32 Hide(bool fire, int x, int y, int seed)
    {
        var n = Noise.Value(x, y, seed);
        if (!fire)
            return n > 0.9f ? Leaf.Lightest : Leaf.Pick(0.1f + n * 0.8f);
        return n > 0.86f ? Ember.Pick((n - 0.86f) * 7f) : Char.Pick(0.15f + n * 0.75f);
    }

    private static Rgba32 Dark(bool fire) => fire ? Char.Darkest : Leaf.Darkest;
}
