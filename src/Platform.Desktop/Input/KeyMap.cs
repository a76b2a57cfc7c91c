/*
 * Translates raylib's key codes into the engine's keys from one table built once at type
 * initialisation. DesktopInput walks the pairs at each sample to read which keys are down, then
 * looks up keys from raylib's press queue in the dictionary made from the same pairs. A key added
 * in Build therefore reaches both paths.
 */
using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>raylib's keyboard keys and the engine's <see cref="Key"/> they stand for (both Enter keys are Enter).</summary>
internal static class KeyMap
{
    /// <summary>
    /// Two device keys may share an engine key, so a reader has to OR their states; plain
    /// assignment would let an idle keypad Enter clear a held Enter.
    /// </summary>
    public static readonly (KeyboardKey Device, Key Engine)[] Pairs = Build();

    /// <summary>
    /// Has to stay below Pairs: static initialisers run in textual order, and Index would otherwise
    /// walk a null array.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> EngineKeys = Index();

    /// <summary>The engine's key for a raylib key; false for a key the game does not use.</summary>
    public static bool TryEngineKey(KeyboardKey device, out Key key) => EngineKeys.TryGetValue(device, out key);

    private static Dictionary<KeyboardKey, Key> Index()
    {
        var keys = new Dictionary<KeyboardKey, Key>();
        foreach (var (device, key) in Pairs)
            keys[device] = key;
        return keys;
    }

    private static (KeyboardKey, Key)[] Build()
    {
        var pairs = new List<(KeyboardKey, Key)>();
        // Adding i relies on both enums numbering these keys in sequence; i = 2 gives C on each
        // side.
        for (var i = 0; i < 26; i++)
            pairs.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++)
            pairs.Add((KeyboardKey.Zero + i, Key.Alpha0 + i));
        for (var i = 0; i < 12; i++)
            pairs.Add((KeyboardKey.F1 + i, Key.F1 + i));
        pairs.AddRange(
        [
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Insert, Key.Insert), (KeyboardKey.Home, Key.Home),
            (KeyboardKey.End, Key.End), (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equals), (KeyboardKey.Comma, Key.Comma),
            (KeyboardKey.Period, Key.Period), (KeyboardKey.Slash, Key.Slash), (KeyboardKey.Semicolon, Key.Semicolon),
            (KeyboardKey.Apostrophe, Key.Quote), (KeyboardKey.LeftBracket, Key.LeftBracket),
            (KeyboardKey.RightBracket, Key.RightBracket), (KeyboardKey.Backslash, Key.Backslash), (KeyboardKey.Grave, Key.BackQuote),
            (KeyboardKey.Pause, Key.Pause),
        ]);
        return [.. pairs];
    }
}
