namespace Blockyard.Game;

/// <summary>
/// Which key and which pad button do each <see cref="GameAction"/>. A key or button does one action at
/// most: binding one that another action holds swaps the two. Some inputs never move, so nobody can
/// lock themselves out: Esc and the pad's Back open the settings (and cancel a binding), the number
/// keys pick the hotbar cell, the arrow keys and the left stick walk, Shift sells, Pause pauses, and
/// F2, F3 and F11 belong to the window. Kept as JSON under "Controls"; a damaged record reads as the defaults.
/// </summary>
public sealed class ControlBindings
{
    public const string StoreKey = "Controls";

    /// <summary>No pad button: the walking actions (the stick walks) and an action left unbound.</summary>
    public const int NoPad = -1;

    public const int PadButtonCount = 8;

    private static readonly GameAction[] Actions = Enum.GetValues<GameAction>();

    private static readonly Key[] DefaultKeys =
    [
        Key.W, Key.S, Key.A, Key.D, Key.None, Key.E, Key.V, Key.F, Key.P, Key.Tab, Key.None, Key.None, Key.Escape,
    ];

    private static readonly int[] DefaultPads = [NoPad, NoPad, NoPad, NoPad, 0, 3, 1, 2, 7, NoPad, 4, 5, 6];

    private static readonly Key[] FixedKeys =
    [
        Key.Escape, Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8, Key.Alpha9,
        Key.Left, Key.Right, Key.Up, Key.Down, Key.LeftShift, Key.Pause, Key.F2, Key.F3, Key.F11,
    ];

    /// <summary>The pad's Back: the settings, and giving up a binding.</summary>
    public const int SettingsPad = 6;

    private readonly Key[] _keys = (Key[])DefaultKeys.Clone();
    private readonly int[] _pads = (int[])DefaultPads.Clone();

    public static int Count => Actions.Length;

    /// <summary>Grows at every change, so a prompt rebuilds its text only when there is something new to say.</summary>
    public int Version { get; private set; }

    public Key KeyOf(GameAction action) => _keys[(int)action];

    public int PadOf(GameAction action) => _pads[(int)action];

    /// <summary>Settings cannot move; the others take a key.</summary>
    public static bool KeyRebindable(GameAction action) => action != GameAction.Settings;

    /// <summary>The stick walks and Back opens the settings: those rows take no pad button.</summary>
    public static bool PadRebindable(GameAction action) => action is not (GameAction.Settings or GameAction.MoveUp or GameAction.MoveDown
        or GameAction.MoveLeft or GameAction.MoveRight);

    /// <summary>A key that always does its own thing and cannot be given to an action.</summary>
    public static bool IsFixed(Key key) => Array.IndexOf(FixedKeys, key) >= 0;

    public static bool IsFixedPad(int button) => button == SettingsPad;

    /// <summary>
    /// Gives <paramref name="key"/> to <paramref name="action"/>. An action that held the key takes the
    /// action's old key in exchange and is returned; none when nothing was swapped or the key was refused.
    /// </summary>
    public GameAction? BindKey(GameAction action, Key key)
    {
        if (!KeyRebindable(action) || key is Key.None or Key.Count || IsFixed(key) || !Enum.IsDefined(key))
            return null;
        var old = _keys[(int)action];
        var holder = Array.IndexOf(_keys, key);
        _keys[(int)action] = key;
        Version++;
        if (holder < 0 || holder == (int)action)
            return null;
        _keys[holder] = old;
        return (GameAction)holder;
    }

    /// <summary>The same as <see cref="BindKey"/> for a pad button (0 A … 7 Start).</summary>
    public GameAction? BindPad(GameAction action, int button)
    {
        if (!PadRebindable(action) || button < 0 || button >= PadButtonCount || IsFixedPad(button))
            return null;
        var old = _pads[(int)action];
        var holder = Array.IndexOf(_pads, button);
        _pads[(int)action] = button;
        Version++;
        if (holder < 0 || holder == (int)action)
            return null;
        _pads[holder] = old;
        return (GameAction)holder;
    }

    public void ResetToDefaults()
    {
        DefaultKeys.CopyTo(_keys, 0);
        DefaultPads.CopyTo(_pads, 0);
        Version++;
    }

    public bool IsDefault => _keys.AsSpan().SequenceEqual(DefaultKeys) && _pads.AsSpan().SequenceEqual(DefaultPads);

    public void Save(KeyValueStore store) => SaveSystem.SaveByPref(store, StoreKey, ToRecord(), StoreJsonContext.Default.BindingsRecord);

    /// <summary>
    /// The stored bindings, or false with the defaults kept when the record is absent or damaged: text
    /// that is no JSON, an action or key we do not know, a fixed key or button, a pad button out of range,
    /// or one key or button given twice. An action the record leaves out keeps its default.
    /// </summary>
    public bool Load(KeyValueStore store)
    {
        ResetToDefaults();
        if (!SaveSystem.TryLoadByPref(store, StoreKey, StoreJsonContext.Default.BindingsRecord, out var record) || record.Bindings == null)
            return false;
        var keys = (Key[])DefaultKeys.Clone();
        var pads = (int[])DefaultPads.Clone();
        var given = new bool[Count];
        foreach (var entry in record.Bindings)
        {
            if (entry == null || !TryName(entry.Action, out GameAction action) || given[(int)action] || !TryName(entry.Key, out Key key))
                return false;
            given[(int)action] = true;
            if (!Allowed(action, key, entry.Pad))
                return false;
            keys[(int)action] = key;
            pads[(int)action] = entry.Pad;
        }
        if (!AllDifferent(Array.ConvertAll(keys, k => (int)k), (int)Key.None) || !AllDifferent(pads, NoPad))
            return false;
        keys.CopyTo(_keys, 0);
        pads.CopyTo(_pads, 0);
        Version++;
        return true;
    }

    private static bool Allowed(GameAction action, Key key, int pad)
    {
        var keyOk = KeyRebindable(action) ? key == Key.None || (key != Key.Count && !IsFixed(key)) : key == DefaultKeys[(int)action];
        var padOk = PadRebindable(action) ? pad == NoPad || (pad >= 0 && pad < PadButtonCount && !IsFixedPad(pad)) : pad == DefaultPads[(int)action];
        return keyOk && padOk;
    }

    private static bool AllDifferent<T>(T[] values, T free) where T : IEquatable<T>
    {
        for (var i = 0; i < values.Length; i++)
        {
            for (var j = i + 1; j < values.Length; j++)
            {
                if (!values[i].Equals(free) && values[i].Equals(values[j]))
                    return false;
            }
        }
        return true;
    }

    // Only a name exactly as the game writes it: no numbers, no other spelling.
    private static bool TryName<T>(string? text, out T value) where T : struct, Enum
    {
        value = default;
        return text != null && Enum.TryParse(text, out value) && Enum.IsDefined(value) && value.ToString() == text;
    }

    private BindingsRecord ToRecord()
    {
        var record = new BindingsRecord();
        foreach (var action in Actions)
            record.Bindings.Add(new BindingEntry { Action = action.ToString(), Key = KeyOf(action).ToString(), Pad = PadOf(action) });
        return record;
    }
}
