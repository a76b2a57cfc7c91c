namespace Blockyard.Platform;

/// <summary>
/// One image or label for the host to draw, as <see cref="UiSystem.CollectDrawList"/> hands them out,
/// back to front. On a screen canvas every length is in screen pixels with the origin at the
/// bottom-left corner and y up (flip y for a top-left drawing origin). On a world canvas lengths are in
/// the canvas plane's units and <see cref="PlaneToWorld"/> places the plane: a plane point (x, y) is at
/// <c>Vec3.Transform(new Vec3(x, y, 0), PlaneToWorld)</c>, and the readable face looks toward the
/// plane's -z.
/// </summary>
public readonly struct UiDrawItem
{
    public UiDrawKind Kind { get; init; }

    /// <summary>The element this item draws (for the host's own caches; read nothing else from it).</summary>
    public Graphic Source { get; init; }

    /// <summary>True for a world canvas: <see cref="Rect"/> lies in the plane that <see cref="PlaneToWorld"/> places.</summary>
    public bool InWorld { get; init; }

    /// <summary>The world canvas's plane in the world, already turned to the camera when it faces it; identity on screen.</summary>
    public Matrix4x4 PlaneToWorld { get; init; }

    /// <summary>True when the world canvas turns to face the camera (its matrix already does).</summary>
    public bool FaceCamera { get; init; }

    /// <summary>The whole rectangle, after the element's scale and its image's kept proportions; before any fill cuts it.</summary>
    public UiRect Rect { get; init; }

    /// <summary>The element's colour times its button's tint, with every canvas group's alpha multiplied in.</summary>
    public Color Color { get; init; }

    /// <summary>Image: the sprite; null draws a plain rectangle of <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; init; }

    public ImageType ImageType { get; init; }

    /// <summary>Image, sliced: the border's drawn widths (left, bottom, right, top) in the units of <see cref="Rect"/>; the texels are the sprite's border.</summary>
    public Vector4 SliceBorder { get; init; }

    public FillMethod FillMethod { get; init; }

    public FillOrigin FillOrigin { get; init; }

    /// <summary>Image, filled: 0..1 of the image shows; 1 for the other kinds.</summary>
    public float FillAmount { get; init; }

    /// <summary>Text: the string (never empty in an item).</summary>
    public string? Text { get; init; }

    /// <summary>Text: the font size in the units of <see cref="Rect"/>.</summary>
    public float FontSize { get; init; }

    public TextAlign Align { get; init; }

    /// <summary>Text: the width to break lines at; 0 for no breaking.</summary>
    public float WrapWidth { get; init; }

    public bool Outline { get; init; }

    private bool FromFarEnd => FillOrigin is FillOrigin.Right or FillOrigin.Top;

    /// <summary>The part of <see cref="Rect"/> a filled image covers (all of it for the other kinds).</summary>
    public UiRect VisibleRect
    {
        get
        {
            if (ImageType != ImageType.Filled)
                return Rect;
            if (FillMethod == FillMethod.Horizontal)
            {
                var width = Rect.Width * FillAmount;
                return Rect with { X = FromFarEnd ? Rect.X + Rect.Width - width : Rect.X, Width = width };
            }
            var height = Rect.Height * FillAmount;
            return Rect with { Y = FromFarEnd ? Rect.Y + Rect.Height - height : Rect.Y, Height = height };
        }
    }

    /// <summary>
    /// The texels that go on <see cref="VisibleRect"/>: a part of the sprite's rectangle, in texture pixels
    /// with y DOWN from the texture's top row, as <see cref="Sprite.Rect"/> is. Zero without a sprite.
    /// </summary>
    public UiRect VisibleSource
    {
        get
        {
            if (Sprite == null)
                return default;
            var r = Sprite.Rect;
            var source = new UiRect(r.X, r.Y, r.Width, r.Height);
            if (ImageType != ImageType.Filled)
                return source;
            if (FillMethod == FillMethod.Horizontal)
            {
                var width = source.Width * FillAmount;
                return source with { X = FromFarEnd ? source.X + source.Width - width : source.X, Width = width };
            }
            // Texels count rows downward, so a fill from the bottom keeps the last rows.
            var height = source.Height * FillAmount;
            return source with { Y = FromFarEnd ? source.Y : source.Y + source.Height - height, Height = height };
        }
    }
}
