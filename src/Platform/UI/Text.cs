namespace Blockyard.Platform;

/// <summary>A label: a string drawn by the host's font on the element's rectangle.</summary>
public sealed class Text : Graphic
{
    public Text() : base(raycastTarget: false) { }

    private string _value = "";
    private string? _key;
    private int _readVersion = -1;

    /// <summary>The string drawn. With a <see cref="Key"/> set it is that key's text in the language in use.</summary>
    public string Value
    {
        get
        {
            if (_key != null && _readVersion != Lang.Version)
            {
                _value = Lang.T(_key);
                _readVersion = Lang.Version;
            }
            return _value;
        }
        set
        {
            _key = null;
            _value = value;
        }
    }

    /// <summary>A key into the language tables; the label then reads its text again whenever the language changes.</summary>
    public string? Key
    {
        get => _key;
        set
        {
            _key = value;
            _readVersion = -1;
        }
    }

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
