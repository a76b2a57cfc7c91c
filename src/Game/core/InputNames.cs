namespace Blockyard.Game;

/// <summary>
/// How the controls tab, the help and the prompts name an action, a key and a pad button, in the
/// language in use. Letters, digits, signs and the pad's buttons read the same in every language.
/// </summary>
public static class InputNames
{
    public const string Nothing = "input.none";
    public const string Stick = "input.stick";
    public const string RightMouse = "input.rightMouse";
    public const string Wheel = "input.wheel";

    /// <summary>How the help and the prompts name the pad before one of its buttons ("手柄 Y").</summary>
    public const string PadWord = "input.pad";

    private static readonly string[] ActionNames =
    [
        "input.action.moveUp", "input.action.moveDown", "input.action.moveLeft", "input.action.moveRight", "input.action.use",
        "input.action.bag", "input.action.camera", "input.action.speed", "input.action.pause", "input.action.almanac",
        "input.action.hotbarPrevious", "input.action.hotbarNext", "input.action.settings",
    ];

    private static readonly string[] PadNames = ["A", "B", "X", "Y", "LB", "RB", "Back", "Start"];

    // Per key: the key of its name in the language tables, or its name itself when that reads the same everywhere.
    private static readonly (string Name, bool Keyed)[] KeyNames = MakeKeyNames();

    public static string Action(GameAction action) => Lang.T(ActionKey(action));

    /// <summary>The key of an action's name in the language tables, for a label that follows the language.</summary>
    public static string ActionKey(GameAction action) => ActionNames[(int)action];

    /// <summary>A key's name; an action without a key says what still does it (the right button, the wheel) or "无".</summary>
    public static string Key(Key key, GameAction action) => key != Platform.Key.None ? NameOf(KeyNames[(int)key]) : action switch
    {
        GameAction.Use => Lang.T(RightMouse),
        GameAction.HotbarPrevious or GameAction.HotbarNext => Lang.T(Wheel),
        _ => Lang.T(Nothing),
    };

    /// <summary>A pad button's name; the walking actions answer to the stick.</summary>
    public static string Pad(int button, GameAction action) => (uint)button < PadNames.Length ? PadNames[button] : action switch
    {
        GameAction.MoveUp or GameAction.MoveDown or GameAction.MoveLeft or GameAction.MoveRight => Lang.T(Stick),
        _ => Lang.T(Nothing),
    };

    private static string NameOf((string Name, bool Keyed) name) => name.Keyed ? Lang.T(name.Name) : name.Name;

    private static (string, bool)[] MakeKeyNames()
    {
        var names = new (string, bool)[(int)Platform.Key.Count + 1];
        foreach (var key in Enum.GetValues<Key>())
            names[(int)key] = Worded(key) is { } word ? (word, true) : (Named(key), false);
        return names;
    }

    private static string? Worded(Key key) => key switch
    {
        Platform.Key.Space => "input.key.space",
        Platform.Key.Enter => "input.key.enter",
        Platform.Key.Backspace => "input.key.backspace",
        Platform.Key.Left => "input.key.left",
        Platform.Key.Right => "input.key.right",
        Platform.Key.Up => "input.key.up",
        Platform.Key.Down => "input.key.down",
        Platform.Key.LeftShift => "input.key.leftShift",
        Platform.Key.RightShift => "input.key.rightShift",
        Platform.Key.LeftControl => "input.key.leftControl",
        Platform.Key.RightControl => "input.key.rightControl",
        Platform.Key.LeftAlt => "input.key.leftAlt",
        Platform.Key.RightAlt => "input.key.rightAlt",
        _ => null,
    };

    private static string Named(Key key) => key switch
    {
        >= Platform.Key.Alpha0 and <= Platform.Key.Alpha9 => ((int)(key - Platform.Key.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Platform.Key.Escape => "Esc",
        Platform.Key.PageUp => "PgUp",
        Platform.Key.PageDown => "PgDn",
        Platform.Key.Minus => "-",
        Platform.Key.Equals => "=",
        Platform.Key.Comma => ",",
        Platform.Key.Period => ".",
        Platform.Key.Slash => "/",
        Platform.Key.Semicolon => ";",
        Platform.Key.Quote => "'",
        Platform.Key.LeftBracket => "[",
        Platform.Key.RightBracket => "]",
        Platform.Key.Backslash => "\\",
        Platform.Key.BackQuote => "`",
        _ => key.ToString(),
    };
}
