namespace Blockyard.Game;

/// <summary>How the controls tab, the help and the prompts name an action, a key and a pad button.</summary>
public static class InputNames
{
    public const string Nothing = "无";
    public const string Stick = "左摇杆";
    public const string RightMouse = "鼠标右键";
    public const string Wheel = "滚轮";

    private static readonly string[] ActionNames =
    [
        "向上走", "向下走", "向左走", "向右走", "使用物品", "背包", "切换视角", "战斗速度", "暂停战斗", "查看图鉴", "上一格", "下一格", "设置",
    ];

    private static readonly string[] PadNames = ["A", "B", "X", "Y", "LB", "RB", "Back", "Start"];

    private static readonly string[] KeyNames = MakeKeyNames();

    public static string Action(GameAction action) => ActionNames[(int)action];

    /// <summary>A key's name; an action without a key says what still does it (the right button, the wheel) or "无".</summary>
    public static string Key(Key key, GameAction action) => key != Platform.Key.None ? KeyNames[(int)key] : action switch
    {
        GameAction.Use => RightMouse,
        GameAction.HotbarPrevious or GameAction.HotbarNext => Wheel,
        _ => Nothing,
    };

    /// <summary>A pad button's name; the walking actions answer to the stick.</summary>
    public static string Pad(int button, GameAction action) => (uint)button < PadNames.Length ? PadNames[button] : action switch
    {
        GameAction.MoveUp or GameAction.MoveDown or GameAction.MoveLeft or GameAction.MoveRight => Stick,
        _ => Nothing,
    };

    private static string[] MakeKeyNames()
    {
        var names = new string[(int)Platform.Key.Count + 1];
        foreach (var key in Enum.GetValues<Key>())
            names[(int)key] = Named(key);
        return names;
    }

    private static string Named(Key key) => key switch
    {
        >= Platform.Key.Alpha0 and <= Platform.Key.Alpha9 => ((int)(key - Platform.Key.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Platform.Key.Space => "空格",
        Platform.Key.Enter => "回车",
        Platform.Key.Escape => "Esc",
        Platform.Key.Backspace => "退格",
        Platform.Key.Left => "左方向键",
        Platform.Key.Right => "右方向键",
        Platform.Key.Up => "上方向键",
        Platform.Key.Down => "下方向键",
        Platform.Key.LeftShift => "左 Shift",
        Platform.Key.RightShift => "右 Shift",
        Platform.Key.LeftControl => "左 Ctrl",
        Platform.Key.RightControl => "右 Ctrl",
        Platform.Key.LeftAlt => "左 Alt",
        Platform.Key.RightAlt => "右 Alt",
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
