namespace Blockyard.Platform;

/// <summary>A label: a string drawn by the host's font on the element's rectangle.</summary>
public sealed class Text : Graphic
{
    public Text() : base(raycastTarget: false) { }

    private string _value = "";
    private string? _key;
    private string[] _args = [];
    private int _readVersion = -1;

    /// <summary>The string drawn. With a <see cref="Key"/> set it is that key's text in the language in use.</summary>
    public string Value
    {
        get
        {
            if (_key != null && _readVersion != Lang.Version)
            {
                _value = _args.Length == 0 ? Lang.T(_key) : Lang.F(_key, ArgTexts());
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
            _args = [];
            _readVersion = -1;
        }
    }

    /// <summary>
    /// A key whose "{0}"-style holes are filled with <paramref name="args"/>, each read through the tables
    /// as well (a number or a name that is no key shows as it stands); read again whenever the language changes.
    /// </summary>
    public void SetKey(string key, params string[] args)
    {
        _key = key;
        _args = args;
        _readVersion = -1;
    }

    private object?[] ArgTexts()
    {
        var texts = new object?[_args.Length];
        for (var i = 0; i < _args.Length; i++)
            texts[i] = Lang.T(_args[i]);
        return texts;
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
