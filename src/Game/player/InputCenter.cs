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

    protected override void OnCreate()
    {
        if (instance.IsMissing())
            instance = this;
    }

    protected override void OnUpdate()
    {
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

    private void TrackGamepad()
    {
        if (JoyStickTimer > 0f)
            JoyStickTimer -= Time.FrameTime;
        ConnectJoyStick = JoyStickTimer > 0f;
        var input = Input;
        var moved = input.GetAxis(InputAxes.Horizontal) != 0f
            || input.GetAxis(InputAxes.Vertical) != 0f
            || input.GetAxis(InputAxes.CrossVertical) != 0f
            || input.GetAxis(InputAxes.CrossHorizontal) != 0f;
        if (moved || input.GetButtonDown(1) || input.GetButtonDown(2) || input.GetButtonDown(3) || input.GetButtonDown(0))
            JoyStickTimer = GamepadMemory;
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
        var horizontal = input.GetAxis(InputAxes.Horizontal);
        // The engine's "Vertical" is up-positive (W, stick pushed away); these flags count it the
        // other way round, so the key and the stick agree.
        var vertical = -input.GetAxis(InputAxes.Vertical);
        L = input.GetKey(Key.A) || horizontal < -StickThreshold;
        R = input.GetKey(Key.D) || horizontal > StickThreshold;
        Up = input.GetKey(Key.W) || vertical < -StickThreshold;
        Down = input.GetKey(Key.S) || vertical > StickThreshold;
        MouseR = input.GetMouseButton(1) || AttackButton.instance is { Attack: true } || input.GetButton(0);
        Esc = input.GetKeyDown(Key.Escape) || input.GetButtonDown(6);
        InputE = input.GetKeyDown(Key.E) || input.GetButtonDown(3);
        JoyStickA = input.GetButtonDown(0);
        InputV = input.GetKeyDown(Key.V) || input.GetButtonDown(1);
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
