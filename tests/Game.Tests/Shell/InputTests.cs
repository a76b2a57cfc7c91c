/*
 * Tests how raw keys, mouse, gamepad axes and on-screen controls become the flags of InputCenter,
 * and how the components around it react. Most tests set a device state on the headless host, step
 * it, and only then read the flags, since a change to the input shows after the next frame. Simple
 * cases take their host from NewInput; others build their own scene, or start a ShellWorld when
 * they need the store or the settings panel. Elapsed time is simulated by stepping frames, not by
 * waiting.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Shell;

public sealed class InputTests
{
    /// <summary>
    /// Starts a host in an empty scene with build index 1 and one InputCenter, and steps it once so
    /// that the component is running before a test sends input. The setup callback runs before that
    /// first frame. The caller owns the host and must dispose of it, which is what the "using var _
    /// = host" lines do.
    /// </summary>
    private static (HeadlessHost Host, InputCenter Input) NewInput(Action<InputCenter>? setup = null)
    {
        var host = new HeadlessHost(buildList: [new SceneEntry(1, "Level1", _ => { })]);
        host.LoadScene(1);
        var input = host.Engine.Add(new GameObject("InputCenter")).AddComponent<InputCenter>();
        setup?.Invoke(input);
        host.Step();
        return (host, input);
    }

    [Fact]
    public void KeysGiveTheMovementFlags()
    {
        var (host, input) = NewInput();
        using var _ = host;

        // A and D are held together on purpose: opposite keys do not cancel out, and both flags
        // are set.
        host.Input.Hold(Key.A);
        host.Input.Hold(Key.D);
        host.Input.Hold(Key.W);
        host.Step();
        Assert.Equal((true, true, true, false), (input.L, input.R, input.Up, input.Down));

        // Held for a while, the keys' eased axis must not turn W into "down" as well.
        host.Step(60);
        Assert.Equal((true, false), (input.Up, input.Down));

        host.Input.ReleaseAll();
        host.Input.Hold(Key.S);
        host.Step(60);
        Assert.Equal((false, false, false, true), (input.L, input.R, input.Up, input.Down));
    }

    /// <summary>
    /// The limit is strict: 0.7 sets no flag and 0.71 sets one. A positive vertical value means up.
    /// </summary>
    [Theory]
    [InlineData(InputAxes.Horizontal, 0.7f, false, false, false, false)]
    [InlineData(InputAxes.Horizontal, 0.71f, false, true, false, false)]
    [InlineData(InputAxes.Horizontal, -0.71f, true, false, false, false)]
    [InlineData(InputAxes.Vertical, 0.7f, false, false, false, false)]
    [InlineData(InputAxes.Vertical, 0.71f, false, false, true, false)]
    [InlineData(InputAxes.Vertical, -0.71f, false, false, false, true)]
    public void TheStickCountsOnlyPastSevenTenths(string axis, float value, bool left, bool right, bool up, bool down)
    {
        var (host, input) = NewInput();
        using var _ = host;

        host.Input.SetAxis(axis, value);
        host.Step();

        Assert.Equal((left, right, up, down), (input.L, input.R, input.Up, input.Down));
    }

    [Fact]
    public void TheThreeUseInputsAreInterchangeable()
    {
        var (host, input) = NewInput();
        using var _ = host;
        var attack = host.Engine.Add(new GameObject("Attack")).AddComponent<AttackButton>();
        host.Step();
        Assert.False(input.MouseR);

        host.Input.HoldMouse(1);
        host.Step();
        Assert.True(input.MouseR);
        // The next input goes down without a frame in between, so the flag has to come from that
        // input alone: by the next frame the mouse button is already up.
        host.Input.ReleaseMouse(1);

        host.Input.HoldButton(0);
        host.Step();
        Assert.True(input.MouseR);
        host.Input.ReleaseButton(0);

        // The button is driven without event data, so these two handlers must not read their
        // argument.
        attack.OnPointerDown(null!);
        host.Step();
        Assert.True(input.MouseR);
        attack.OnPointerUp(null!);
        host.Step();
        // With the last source released the flag drops, so none of the three keeps it set.
        Assert.False(input.MouseR);
    }

    [Fact]
    public void PressedFlagsLastOneFrame()
    {
        var (host, input) = NewInput();
        using var _ = host;

        host.Input.Tap(Key.Escape);
        host.Input.Tap(Key.E);
        host.Input.Tap(Key.V);
        host.Input.TapButton(0);
        host.Step();
        Assert.Equal((true, true, true, true), (input.Esc, input.InputE, input.InputV, input.JoyStickA));
        // Stepping again without new input must clear all four flags, otherwise one press would
        // act twice.
        host.Step();
        Assert.Equal((false, false, false, false), (input.Esc, input.InputE, input.InputV, input.JoyStickA));

        // Buttons 6, 3 and 1 feed the same flags as Esc, E and V. The flags are wrapped in
        // functions because they must be read after the step; plain values in the array would be
        // fixed before the button is tapped.
        foreach (var (button, read) in new (int, Func<bool>)[] { (6, () => input.Esc), (3, () => input.InputE), (1, () => input.InputV) })
        {
            host.Input.TapButton(button);
            host.Step();
            Assert.True(read(), $"gamepad button {button}");
        }
    }

    /// <summary>
    /// The cross reacts somewhere above 0.1 and at 0.2 already, far earlier than the 0.7 of the
    /// stick.
    /// </summary>
    [Theory]
    [InlineData(InputAxes.CrossVertical, 0.1f, false, false, false, false)]
    [InlineData(InputAxes.CrossVertical, 0.2f, true, false, false, false)]
    [InlineData(InputAxes.CrossVertical, -0.2f, false, true, false, false)]
    [InlineData(InputAxes.CrossHorizontal, -0.2f, false, false, true, false)]
    [InlineData(InputAxes.CrossHorizontal, 0.2f, false, false, false, true)]
    public void TheCrossGivesItsFourFlags(string axis, float value, bool up, bool down, bool left, bool right)
    {
        var (host, input) = NewInput();
        using var _ = host;

        host.Input.SetAxis(axis, value);
        host.Step();

        Assert.Equal((up, down, left, right), (input.JoystickUp, input.JoystickDown, input.JoystickLeft, input.JoystickRight));
    }

    [Fact]
    public void AGamepadCountsAsConnectedForTenSecondsAfterItsLastUse()
    {
        var (host, input) = NewInput();
        using var _ = host;
        Assert.False(input.ConnectJoyStick);

        host.Input.TapButton(2);
        host.Step(2);
        Assert.True(input.ConnectJoyStick);

        // The two times bracket the limit: 9.8 seconds is still inside it, and 9.8 + 0.3 = 10.1 is
        // past it. The few frames stepped since the tap are too short to matter.
        host.StepSeconds(9.8f);
        Assert.True(input.ConnectJoyStick);
        host.StepSeconds(0.3f);
        Assert.False(input.ConnectJoyStick);
    }

    [Fact]
    public void WalkingKeysAreNoSignOfAPadAndTheLastDeviceFollowsThePlayer()
    {
        var (host, input) = NewInput();
        using var _ = host;

        // The walking keys drive the same axes as the stick; they used to count as a pad.
        // (The arrows ease in like a stick would, so they take a moment.)
        host.Input.Hold(Key.A);
        host.Input.Hold(Key.Up);
        host.Step(30);
        Assert.False(input.ConnectJoyStick);
        Assert.Equal(InputDevice.Keyboard, input.LastDevice);
        Assert.Equal((true, true), (input.L, input.Up));
        host.Input.ReleaseAll();
        host.Step();

        host.Input.SetAxis(InputAxes.Vertical, 1f);
        host.Step(2);
        Assert.Equal(InputDevice.Pad, input.LastDevice);
        Assert.True(input.ConnectJoyStick);
        host.Input.SetAxis(InputAxes.Vertical, 0f);
        // Moving the mouse counts as the keyboard side. The axis is zeroed in the same frame, so
        // the stick no longer competes for the last device.
        host.Input.Pointer += new Vec2(30f, 0f);
        host.Step();
        Assert.Equal(InputDevice.Keyboard, input.LastDevice);
        host.Input.TapButton(5);
        host.Step();
        Assert.Equal(InputDevice.Pad, input.LastDevice);
    }

    [Fact]
    public void AReboundWalkKeyWalksAndTheOldOneNoLongerDoesHeldForLong()
    {
        // The player's stored choice: J walks left.
        var bindings = new ControlBindings();
        bindings.BindKey(GameAction.MoveLeft, Key.J);
        // Save is passed as the callback that fills the store, so the world starts with J already
        // stored as the player's choice.
        using var world = new ShellWorld(storeBefore: bindings.Save);
        world.Load(ShellWorld.BattleIndex);
        world.Step();
        var input = InputCenter.instance!;
        world.Input.Hold(Key.A);
        // Held for a full second, because a flag taken from a slowly easing axis would appear only
        // after some frames and a short check would miss it.
        world.Step(60);
        Assert.False(input.L);
        world.Input.ReleaseAll();
        world.Input.Hold(Key.J);
        world.Step(2);
        Assert.True(input.L);
        world.Step(60);
        Assert.True(input.L);
    }

    /// <summary>
    /// Walks through the conditions one at a time: on the title, in a level that has not started,
    /// started, and with phone mode off. Only the third shows the controls.
    /// </summary>
    [Fact]
    public void OnScreenControlsShowOnlyInPhoneModeOutsideTheTitleOnceTheBattleStarted()
    {
        using var host = new HeadlessHost(buildList: [new SceneEntry(0, "Title", _ => { }), new SceneEntry(1, "Level1", _ => { })]);
        host.LoadScene(0);
        var controls = new GameObject("Controls");
        // Both objects are kept across scenes, so the same controls and InputCenter live on when
        // Level1 replaces the title.
        host.Engine.KeepAcrossScenes(host.Engine.Add(controls));
        var input = new GameObject("InputCenter").AddComponent<InputCenter>();
        input.InputButtonA = controls;
        input.IsPhoneControll = true;
        host.Engine.KeepAcrossScenes(host.Engine.Add(input.GameObject));
        host.Step();
        Assert.False(controls.ActiveSelf);

        host.LoadScene(1);
        var rig = host.Engine.Add(new GameObject("Rig")).AddComponent<CameraMove>();
        host.Step();
        Assert.False(controls.ActiveSelf);

        // The start of the battle is read from the CameraMove in the scene, so the controls stay
        // hidden until its IsStart is set.
        rig.IsStart = true;
        host.Step();
        Assert.True(controls.ActiveSelf);

        input.IsPhoneControll = false;
        host.Step();
        Assert.False(controls.ActiveSelf);
    }

    [Fact]
    public void HiddenWhileSelectingHidesItsObjectsWhileTheSettingsAreOpen()
    {
        using var world = new ShellWorld();
        var hidden = world.Engine.Add(new GameObject("Hint"));
        // The list can be replaced while the world runs; the objects in it are switched at the
        // next frame, hence the step after each change of IsSetting.
        InputCenter.instance!.WhenSelectF = [hidden];
        world.Step();
        Assert.True(hidden.ActiveSelf);

        world.Setting.IsSetting = true;
        world.Step();
        Assert.False(hidden.ActiveSelf);

        world.Setting.IsSetting = false;
        world.Step();
        Assert.True(hidden.ActiveSelf);
    }

    [Fact]
    public void TheStickIsHeldAtItsRimAndRecentresOnRelease()
    {
        using var host = new HeadlessHost();
        var knob = new GameObject("Knob");
        var stick = new GameObject("Stick").AddComponent<Handler>();
        stick.HandleTransform = knob.Transform;
        // raduim scales the drag and radium2 caps the result. The drag from (100, 100) to (130,
        // 140) is (30, 40), halved to (15, 20). Its raw length of 50 is over 40 but the scaled 25
        // is not, so the cap applies after scaling.
        stick.raduim = 0.5f;
        stick.radium2 = 40f;
        knob.Transform.SetParent(stick.Transform, worldPositionStays: false);
        host.Engine.Add(stick.GameObject);

        stick.PressAt(new Vec2(100f, 100f));
        stick.DragTo(new Vec2(130f, 140f));
        Assert.Equal(new Vec2(15f, 20f), stick.InputImport);
        Assert.Equal(new Vec3(15f, 20f, 0f), knob.Transform.LocalPosition);

        // Two drags in the same direction, 3000 and 160 long, scale to 1500 and 80. Both are
        // beyond 40 and must give the same point on the rim, so only the direction counts there.
        stick.DragTo(new Vec2(100f + 3000f * 0.6f, 100f + 3000f * 0.8f));
        var atRim = stick.InputImport;
        stick.DragTo(new Vec2(100f + 160f * 0.6f, 100f + 160f * 0.8f));
        Assert.Equal(atRim.X, stick.InputImport.X, 3);
        Assert.Equal(atRim.Y, stick.InputImport.Y, 3);
        Assert.Equal(40f, atRim.Length(), 3);

        stick.Release();
        Assert.Equal(Vec2.Zero, stick.InputImport);
        Assert.Equal(Vec3.Zero, knob.Transform.LocalPosition);
    }

    [Fact]
    public void TheRightStickMovesTheOnScreenPointer()
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var pointer = new GameObject("Pointer", canvas.Transform).AddComponent<JoyStickMouse>();
        host.Engine.Add(canvas);
        host.Step();
        var start = pointer.transf!.AnchoredPosition;

        host.Input.SetAxis(InputAxes.RHori, 1f);
        host.Input.SetAxis(InputAxes.RVer, 0.5f);
        host.Step(2);

        // Over two frames a full horizontal tilt gives 30 units and a half vertical one gives 15,
        // with the sign turned: pushing the axis positive lowers the anchored position.
        Assert.Equal(start + new Vec2(30f, -15f), pointer.transf.AnchoredPosition);
    }

    [Fact]
    public void TheFixedViewHoldsTheCameraAndTheFreeViewRestoresItsBounds()
    {
        using var host = new HeadlessHost();
        var camera = host.Engine.Add(new GameObject("Main Camera") { Tag = Camera.MainCameraTag });
        var lens = camera.AddComponent<Camera>();
        // The offset and the bounds are set in the callback as the component is added, before any
        // frame moves the camera.
        var adjust = camera.AddComponent<CameraAdjust>(a =>
        {
            a.X = 1f;
            a.Y = -2f;
            (a.xmin, a.xmax, a.ymin, a.ymax) = (0f, 10f, 0f, 10f);
        });
        var player = host.Engine.Add(new GameObject("Player") { Tag = "Player" });
        player.Transform.Position = new Vec3(5f, 0f, 6f);
        var rig = host.Engine.Add(new GameObject("Rig")).AddComponent<CameraMove>();
        host.Engine.Add(new GameObject("InputCenter")).AddComponent<InputCenter>();
        var button = host.Engine.Add(new GameObject("Shift")).AddComponent<CameraShiftButton>();
        var label = new GameObject("Label", button.Transform).AddComponent<Text>();
        button.text = label;
        rig.IsStart = true;
        host.Step();

        host.Input.Tap(Key.V);
        host.Step(2);
        Assert.True(button.IsFixedCameraView);
        Assert.Equal(CameraShiftButton.FixedFieldOfView, lens.FieldOfView);
        Assert.Equal("固定视角", label.Value);
        // Four seconds let the camera settle. The player then moves, and two seconds later the
        // camera must still stand at the fixed spot.
        host.StepSeconds(4f);
        player.Transform.Position = new Vec3(9f, 0f, 1f);
        host.StepSeconds(2f);
        Assert.Equal(-0.4f, camera.Transform.Position.X, 2);
        Assert.Equal(2.4f, camera.Transform.Position.Z, 2);
        Assert.Equal(2f, camera.Transform.Position.Y, 2);

        host.Input.Tap(Key.V);
        host.Step(2);
        Assert.False(button.IsFixedCameraView);
        Assert.Equal((0f, 10f, 0f, 10f), (adjust.xmin, adjust.xmax, adjust.ymin, adjust.ymax));
        Assert.Equal(CameraShiftButton.FreeFieldOfView, lens.FieldOfView);
        Assert.Equal("自由视角", label.Value);
        host.StepSeconds(4f);
        // The free view follows the player again, now at (9, 0, 1). With the offset (1, -2) the
        // target is x = 10 and z = -1, and the lower bound of 0 holds z, which gives the 10 and 0
        // expected here.
        Assert.Equal(10f, camera.Transform.Position.X, 2);
        Assert.Equal(0f, camera.Transform.Position.Z, 2);
    }

    [Fact]
    public void OnScreenHotbarButtonsMoveTheSelectionAndWrapAround()
    {
        var (host, input) = NewInput();
        using var _ = host;
        var hotbar = host.Engine.Add(new GameObject("Hotbar")).AddComponent<SelectSquare>();
        host.Step();

        input.Left();
        host.Step();
        // One step left of slot 0 lands on 8, so the slots run from 0 to 8. Set5 picks the index
        // 5, counted from zero.
        Assert.Equal(8, hotbar.SelectCount);
        input.Right();
        host.Step();
        Assert.Equal(0, hotbar.SelectCount);
        input.Set5();
        host.Step();
        Assert.Equal(5, hotbar.SelectCount);
    }
}
