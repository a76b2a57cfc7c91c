namespace Blockyard.Platform;

/// <summary>A label: a string drawn by the host's font on the element's rectangle.</summary>
public sealed class Text : Graphic
{
    public Text() : base(raycastTarget: false) { }

    public string Value { get; set; } = "";

    /// <summary>The font size in canvas units (the height of a line's glyphs).</summary>
    public float FontSize { get; set; } = 32f;

    public TextAlign Align { get; set; }

    /// <summary>Break lines at the rectangle's width; otherwise lines run on past it.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>A dark outline around the glyphs, for labels over busy backgrounds.</summary>
    public bool Outline { get; set; }

    /// <summary>The width of the widest line at this font size, in canvas units, as the engine's text measurer sees it.</summary>
    public float PreferredWidth => Engine.Ui.TextMeasurer.MeasureWidth(Value, FontSize);
}
