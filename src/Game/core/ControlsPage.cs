namespace Blockyard.Game;

/// <summary>
/// The settings' controls tab: a row per action with its key and its pad button. Clicking a key or a
/// button (or choosing a row with the arrows or the cross and pressing Enter or A) waits for the new
/// one; Esc or Back gives up waiting. A key another action holds is swapped with it, and the line
/// under the rows says so. The last row puts every binding back to the defaults. Every change is
/// stored at once.
/// </summary>
public sealed class ControlsPage : Component
{
    public const string WaitingKey = "controls.waitingKey";
    public const string WaitingPad = "controls.waitingPad";
    public const string IdleHint = "controls.idleHint";
    public const string KeyHint = "controls.keyHint";
    public const string PadHint = "controls.padHint";
    public const string ResetDone = "controls.resetDone";

    /// <summary>The band behind a row: faint, and gold while the arrows or the cross have chosen it.</summary>
    public static readonly Color SelectedRow = new(1f, 0.8f, 0.3f, 0.45f);
    public static readonly Color PlainRow = new(1f, 1f, 1f, 0.08f);

    private static readonly Color ResetLit = new(1.3f, 1.15f, 0.7f, 1f);

    public static ControlsPage? Instance;

    public Text?[] KeyTexts = [];
    public Text?[] PadTexts = [];
    public Image?[] Rows = [];
    public Image? ResetRow;
    public Text? Hint;
    public Text? Status;
    public AudioClip? ButtonSound;

    private GameAction? _action;
    private bool _pad;
    private int _listenFrom;
    private int _selected;
    private int _shownVersion = -1;
    private int _shownRow = -1;
    private int _shownIn = -1;
    private int _quietFrame = -1;
    private bool _crossReleased = true;

    /// <summary>
    /// The page is waiting for a key or a button, or has just taken one this frame: that press is the
    /// new binding (or gives up waiting) and does nothing else, whichever component reads it first.
    /// </summary>
    public static bool Listening => Instance is { IsActiveAndEnabled: true } page
        && (page._action != null || page._quietFrame == page.Time.FrameCount);

    /// <summary>The action waited for, and whether it waits for a pad button; none while not waiting.</summary>
    public GameAction? WaitingFor => _action;

    public bool WaitingForPad => _pad;

    /// <summary>The row the arrows and the cross have chosen; <see cref="ControlBindings.Count"/> is the reset row.</summary>
    public int Selected => _selected;

    protected override void OnCreate() => Instance = this;

    protected override void OnDisable() => StopListening();

    protected override void OnUpdate()
    {
        if (Setting.Instance is not { } setting)
            return;
        if (_action is { } action)
            Listen(setting, action);
        else
            Navigate();
        Show(setting.Bindings);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>A key cell was clicked: wait for a key for that action (a second click gives up).</summary>
    public void ListenForKey(int action) => Begin((GameAction)action, pad: false);

    /// <summary>A pad cell was clicked: wait for a pad button for that action.</summary>
    public void ListenForPad(int action) => Begin((GameAction)action, pad: true);

    /// <summary>The reset row: every action back to its first key and button.</summary>
    public void ResetToDefaults()
    {
        if (Setting.Instance is not { } setting)
            return;
        OneShots.Play(ButtonSound);
        StopListening();
        setting.Bindings.ResetToDefaults();
        setting.Bindings.Save(Engine.Store);
        SetStatus(Lang.T(ResetDone));
    }

    private void Begin(GameAction action, bool pad)
    {
        OneShots.Play(ButtonSound);
        if (_action == action && _pad == pad)
        {
            StopListening();
            return;
        }
        if (pad ? !ControlBindings.PadRebindable(action) : !ControlBindings.KeyRebindable(action))
        {
            SetStatus(Lang.F(pad ? "controls.padFixed" : "controls.keyFixed", InputNames.Action(action)));
            return;
        }
        _action = action;
        _pad = pad;
        _selected = (int)action;
        // The press that started waiting is not the new binding.
        _listenFrom = Time.FrameCount + 1;
        SetStatus("");
    }

    private void StopListening()
    {
        if (_action != null)
            _quietFrame = Time.FrameCount;
        _action = null;
        _shownVersion = -1;
    }

    private void Listen(Setting setting, GameAction action)
    {
        var input = Input;
        if (input.GetKeyDown(Key.Escape) || input.GetButtonDown(ControlBindings.SettingsPad))
        {
            StopListening();
            return;
        }
        if (Time.FrameCount < _listenFrom)
            return;
        if (_pad)
        {
            for (var button = 0; button < ControlBindings.PadButtonCount; button++)
            {
                if (input.GetButtonDown(button))
                {
                    Bound(setting, action, setting.Bindings.BindPad(action, button), () => InputNames.Pad(button, action));
                    return;
                }
            }
            return;
        }
        for (var key = Key.None + 1; key < Key.Count; key++)
        {
            if (!input.GetKeyDown(key))
                continue;
            if (ControlBindings.IsFixed(key))
            {
                SetStatus(Lang.F("controls.keyReserved", InputNames.Key(key, action)));
                return;
            }
            var pressed = key;
            Bound(setting, action, setting.Bindings.BindKey(action, key), () => InputNames.Key(pressed, action));
            return;
        }
    }

    private void Bound(Setting setting, GameAction action, GameAction? swapped, Func<string> name)
    {
        OneShots.Play(ButtonSound);
        StopListening();
        setting.Bindings.Save(Engine.Store);
        var bindings = setting.Bindings;
        if (swapped is { } other)
        {
            var now = _pad ? InputNames.Pad(bindings.PadOf(other), other) : InputNames.Key(bindings.KeyOf(other), other);
            SetStatus(Lang.F("controls.swapped", InputNames.Action(action), name(), InputNames.Action(other), now));
        }
        else
        {
            SetStatus(Lang.F("controls.bound", InputNames.Action(action), name()));
        }
    }

    private void Navigate()
    {
        var input = Input;
        var cross = input.GetStickAxis(InputAxes.CrossVertical);
        var up = input.GetKeyDown(Key.Up) || (cross > 0.5f && _crossReleased);
        var down = input.GetKeyDown(Key.Down) || (cross < -0.5f && _crossReleased);
        _crossReleased = MathF.Abs(cross) < 0.5f;
        var rows = ControlBindings.Count + 1;
        if (up)
            _selected = (_selected + rows - 1) % rows;
        if (down)
            _selected = (_selected + 1) % rows;
        var enter = input.GetKeyDown(Key.Enter);
        var a = input.GetButtonDown(0);
        if (!enter && !a)
            return;
        if (_selected == ControlBindings.Count)
            ResetToDefaults();
        else
            Begin((GameAction)_selected, pad: a);
    }

    private void Show(ControlBindings bindings)
    {
        var version = bindings.Version * 64 + (_action is { } a ? 1 + (int)a * 2 + (_pad ? 1 : 0) : 0);
        if (version == _shownVersion && _shownIn == Lang.Version && !RowsMoved())
            return;
        if (_shownIn != Lang.Version && _shownIn >= 0)
            SetStatus("");
        _shownVersion = version;
        _shownIn = Lang.Version;
        _shownRow = _selected;
        for (var i = 0; i < ControlBindings.Count; i++)
        {
            var action = (GameAction)i;
            var waiting = _action == action;
            Fill(KeyTexts, i, waiting && !_pad ? Lang.T(WaitingKey) : InputNames.Key(bindings.KeyOf(action), action));
            Fill(PadTexts, i, waiting && _pad ? Lang.T(WaitingPad) : InputNames.Pad(bindings.PadOf(action), action));
            if (i < Rows.Length && !Rows[i].IsMissing())
                Rows[i]!.Color = i == _selected ? SelectedRow : PlainRow;
        }
        if (!ResetRow.IsMissing())
            ResetRow.Color = _selected == ControlBindings.Count ? ResetLit : Color.White;
        if (!Hint.IsMissing())
            Hint.Value = Lang.T(_action == null ? IdleHint : _pad ? PadHint : KeyHint);
    }

    private bool RowsMoved() => _shownRow != _selected;

    private void SetStatus(string text)
    {
        if (!Status.IsMissing())
            Status.Value = text;
    }

    private static void Fill(Text?[] texts, int i, string value)
    {
        if (i < texts.Length && !texts[i].IsMissing())
            texts[i]!.Value = value;
    }
}
