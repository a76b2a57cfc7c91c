namespace Blockyard.Platform;

/// <summary>A sprite (or a plain colour) on a rectangle: simple, nine-sliced, or filled part of the way.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Image() : base(raycastTarget: true) { }

    /// <summary>Null draws a plain rectangle of the colour.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType ImageType { get; set; }

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keep the sprite's proportions: it is drawn as large as fits, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Canvas units per sprite pixel for a nine-slice border (pixel art panels use more than 1).</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Sizes the rectangle to the sprite's pixels, keeping its anchors.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null)
            return;
        var rect = RectTransform;
        rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, Sprite.Rect.Width);
        rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, Sprite.Rect.Height);
    }
}
