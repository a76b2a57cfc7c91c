namespace Blockyard.Game;

/// <summary>
/// The one place the game reads the player's input: each frame keys, mouse buttons, gamepad axes
/// and buttons and the on-screen attack button become a set of flags. Also shows the on-screen
/// controls in phone mode and hides some objects while a card is picked or the settings are open.
/// </summary>
public sealed class InputCenter : Component
{
    public const float StickThreshold = 0.7f;
    public const float CrossThreshold = 0.1f;
    public const float GamepadMemory = 10f;
    public const string AtlasScene = "Atalas";

    public static InputCenter? instance;

    public bool IsPhoneControll;
    public GameObject? InputButtonA;
    public bool L;
    public bool R;
    public bool Up;
    public bool Down;
    public bool MouseR;
    public bool Esc;
    public bool InputE;
    public bool JoyStickA;
    public bool JoystickUp;
    public bool JoystickDown;
    public bool JoystickLeft;
    public bool JoystickRight;
    public bool InputV;
    public GameObject?[] WhenSelectF = [];
    public AnimationCurve? curve;
    public bool ConnectJoyStick;
    private float JoyStickTimer;

    private int _walkingKeysFor = -1;
    private ControlBindings? _walkingBindings;

    /// <summary>The device the player last played with: a key, the mouse or the pad's buttons and sticks.</summary>
    public InputDevice LastDevice { get; private set; }

    protected override void OnCreate()
    {
        if (instance.IsMissing())
            instance = this;
    }

    protected override void OnUpdate()
    {
        FollowWalkingKeys();
        TrackGamepad();
        ShowOnScreenControls();
        ReadFlags();
        ShowWhenSelectF();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>On-screen hotbar button: the previous cell.</summary>
    public void Left() => MoveSelection(-1);

    /// <summary>On-screen hotbar button: the next cell.</summary>
    public void Right() => MoveSelection(1);

    public void Set0() => SetSelection(0);

    public void Set1() => SetSelection(1);

    public void Set2() => SetSelection(2);

    public void Set3() => SetSelection(3);

    public void Set4() => SetSelection(4);

    public void Set5() => SetSelection(5);

    public void Set6() => SetSelection(6);

    public void Set7() => SetSelection(7);

    public void Set8() => SetSelection(8);

    // The walking axes ease in and out with the walking keys, as the player has bound them, and the arrows.
    private void FollowWalkingKeys()
    {
        var bindings = Controls.Current;
        if (bindings.Version == _walkingKeysFor && bindings == _walkingBindings)
            return;
        _walkingKeysFor = bindings.Version;
        _walkingBindings = bindings;
        Input.SetAxisKeys(InputAxes.Horizontal, [bindings.KeyOf(GameAction.MoveLeft), Key.Left], [bindings.KeyOf(GameAction.MoveRight), Key.Right]);
        Input.SetAxisKeys(InputAxes.Vertical, [bindings.KeyOf(GameAction.MoveDown), Key.Down], [bindings.KeyOf(GameAction.MoveUp), Key.Up]);
    }

    private void TrackGamepad()
    {
        if (JoyStickTimer > 0f)
            JoyStickTimer -= Time.FrameTime;
        ConnectJoyStick = JoyStickTimer > 0f;
        var input = Input;
        // The sticks alone: the walking keys drive the same axes and are no sign of a pad.
        var moved = input.GetStickAxis(InputAxes.Horizontal) != 0f
            || input.GetStickAxis(InputAxes.Vertical) != 0f
            || input.GetStickAxis(InputAxes.CrossVertical) != 0f
            || input.GetStickAxis(InputAxes.CrossHorizontal) != 0f;
        var pressed = input.AnyButtonDown;
        if (moved || pressed)
            JoyStickTimer = GamepadMemory;
        if (moved || pressed)
            LastDevice = InputDevice.Pad;
        else if (input.AnyKeyDown || input.GetMouseButtonDown(0) || input.GetMouseButtonDown(1) || input.PointerDelta != Vec2.Zero)
            LastDevice = InputDevice.Keyboard;
    }

    // Shown only in phone mode, never on the title, and in a battle only once it has started.
    private void ShowOnScreenControls()
    {
        var show = IsPhoneControll
            && Engine.Scenes.ActiveIndex != 0
            && (CameraMove.instance is not { } rig || rig.IsStart);
        InputButtonA.SetActiveIfThere(show);
    }

    private void ReadFlags()
    {
        var input = Input;
        // While the controls tab waits for a key, that key is the new binding, not a move.
        var listening = ControlsPage.Listening;
        var horizontal = input.GetAxis(InputAxes.Horizontal);
        // The engine's "Vertical" is up-positive (W, stick pushed away); these flags count it the
        // other way round, so the key and the stick agree.
        var vertical = -input.GetAxis(InputAxes.Vertical);
        L = !listening && (Controls.Held(input, GameAction.MoveLeft) || horizontal < -StickThreshold);
        R = !listening && (Controls.Held(input, GameAction.MoveRight) || horizontal > StickThreshold);
        Up = !listening && (Controls.Held(input, GameAction.MoveUp) || vertical < -StickThreshold);
        Down = !listening && (Controls.Held(input, GameAction.MoveDown) || vertical > StickThreshold);
        MouseR = !listening && (input.GetMouseButton(1) || AttackButton.instance is { Attack: true } || Controls.Held(input, GameAction.Use));
        Esc = !listening && Controls.Pressed(input, GameAction.Settings);
        InputE = !listening && Controls.Pressed(input, GameAction.Bag);
        JoyStickA = !listening && input.GetButtonDown(0);
        InputV = !listening && Controls.Pressed(input, GameAction.Camera);
        JoystickUp = input.GetAxis(InputAxes.CrossVertical) > CrossThreshold;
        JoystickDown = input.GetAxis(InputAxes.CrossVertical) < -CrossThreshold;
        JoystickRight = input.GetAxis(InputAxes.CrossHorizontal) > CrossThreshold;
        JoystickLeft = input.GetAxis(InputAxes.CrossHorizontal) < -CrossThreshold;
    }

    private void ShowWhenSelectF()
    {
        var settingsOpen = Setting.Instance is { IsSetting: true };
        bool hide;
        if (PlantCenter.Instance is { } planting)
            hide = planting.IsSelect || Shovel.Instance is { IsSelected: true } || settingsOpen;
        else
            hide = settingsOpen || Engine.Scenes.ActiveName == AtlasScene;
        foreach (var obj in WhenSelectF)
            obj.SetActiveIfThere(!hide);
    }

    private static void MoveSelection(int step)
    {
        if (SelectSquare.Instance is { } hotbar)
            hotbar.SelectCount += step;
    }

    private static void SetSelection(int cell)
    {
        if (SelectSquare.Instance is { } hotbar)
            hotbar.SelectCount = cell;
    }
}
