/*
 * Checks the seeded random generator, and how the input state turns device events into per-frame
 * answers. The random tests use a generator directly. The input tests queue events on the host's
 * scripted input, step the host, and read the engine's input state, which takes in the events at
 * the step. The order of event, step and read therefore matters: down and up answers hold for one
 * frame, and axis values depend on the 0.1 s frame time.
 */
namespace Blockyard.Platform.Tests.Core;

public sealed class RandomAndInputTests
{
    [Fact]
    public void Integer_ranges_exclude_the_upper_end_and_reach_every_other_value()
    {
        var random = new GameRandom(3);
        var seen = new HashSet<int>();
        // 2000 draws over three possible values make it practically certain that each one appears,
        // and the fixed seed makes the outcome repeatable.
        for (var i = 0; i < 2000; i++)
            seen.Add(random.Range(-1, 2));

        Assert.Equal([-1, 0, 1], seen.Order());
        // An empty or reversed range does not throw; it gives back the first argument.
        Assert.Equal(5, random.Range(5, 5));
        Assert.Equal(5, random.Range(5, 3));
    }

    [Fact]
    public void Float_ranges_include_their_bounds_in_either_order()
    {
        var random = new GameRandom(3);
        for (var i = 0; i < 2000; i++)
        {
            // The bounds are passed high to low on purpose; the result must still lie between
            // them.
            Assert.InRange(random.Range(1f, -1f), -1f, 1f);
            Assert.InRange(random.Value, 0f, 1f);
        }
        Assert.Equal(2f, random.Range(2f, 2f));
    }

    [Fact]
    public void The_same_seed_repeats_the_same_numbers()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var c = new GameRandom(43);
        var first = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();

        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
        Assert.NotEqual(first, Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)));
    }

    [Fact]
    public void A_tap_is_down_for_exactly_one_frame_and_held_keys_stay_held()
    {
        using var fx = new EngineFixture();
        var input = fx.Host.Input;
        var state = fx.Engine.Input;

        // A tap releases itself after one frame, while a hold lasts until it is released. Both
        // read as down in the first frame.
        input.Tap(Key.Escape);
        input.Hold(Key.W);
        input.TapButton(6);
        fx.Host.Step();
        Assert.True(state.GetKeyDown(Key.Escape) && state.GetKey(Key.Escape));
        Assert.True(state.GetKeyDown(Key.W));
        Assert.True(state.GetButtonDown(6));

        fx.Host.Step();
        Assert.False(state.GetKey(Key.Escape));
        Assert.True(state.GetKeyUp(Key.Escape));
        Assert.True(state.GetKey(Key.W) && !state.GetKeyDown(Key.W));
        Assert.False(state.GetButton(6));
    }

    [Fact]
    public void A_press_let_go_before_the_next_frame_is_down_for_one_frame_and_up_the_next()
    {
        using var fx = new EngineFixture();
        var input = fx.Host.Input;
        var state = fx.Engine.Input;

        // Press and release both arrive before a frame has read them. The press must still be seen
        // for one frame, so the release is put off to the next.
        input.HoldMouse(1);
        input.ReleaseMouse(1);
        input.Hold(Key.E);
        input.Release(Key.E);
        input.HoldButton(0);
        input.ReleaseButton(0);
        fx.Host.Step();
        Assert.True(state.GetMouseButtonDown(1) && state.GetMouseButton(1));
        Assert.True(state.GetKeyDown(Key.E) && state.GetKey(Key.E));
        Assert.True(state.GetButtonDown(0) && state.GetButton(0));

        fx.Host.Step();
        Assert.True(state.GetMouseButtonUp(1) && !state.GetMouseButton(1));
        Assert.True(state.GetKeyUp(Key.E) && !state.GetKey(Key.E));
        Assert.True(state.GetButtonUp(0) && !state.GetButton(0));

        // The up state also lasts a single frame.
        fx.Host.Step();
        Assert.False(state.GetMouseButtonUp(1) || state.GetKeyUp(Key.E) || state.GetButtonUp(0));
    }

    [Fact]
    public void A_tap_on_a_held_key_leaves_it_held()
    {
        using var fx = new EngineFixture();
        var input = fx.Host.Input;
        var state = fx.Engine.Input;

        input.Hold(Key.W);
        fx.Host.Step();
        // The tap's automatic release must not end the hold. The second step is the frame in which
        // a wrong release would show.
        input.Tap(Key.W);
        fx.Host.Step(2);

        Assert.True(state.GetKey(Key.W));
        Assert.False(state.GetKeyUp(Key.W));
    }

    [Fact]
    public void Key_axes_ease_in_and_out_while_raw_axes_jump_and_sticks_pass_through()
    {
        using var fx = new EngineFixture(frameTime: 0.1f);
        var input = fx.Host.Input;
        var state = fx.Engine.Input;

        input.Hold(Key.D);
        fx.Host.Step();
        Assert.Equal(1f, state.GetAxisRaw(InputAxes.Horizontal));
        // A key axis moves 3 units per second, so one 0.1 s frame gives 0.3. Five more frames
        // would pass 1, and the value stops there.
        Assert.Equal(0.3f, state.GetAxis(InputAxes.Horizontal), 4);
        fx.Host.Step(5);
        Assert.Equal(1f, state.GetAxis(InputAxes.Horizontal));

        // After the release the axis eases back by the same 0.3 per frame, from 1 to 0.7. The
        // stick value is taken as it is, without easing.
        input.Release(Key.D);
        input.SetAxis(InputAxes.Vertical, -0.5f);
        input.Scroll(0.25f);
        fx.Host.Step();
        Assert.Equal(0.7f, state.GetAxis(InputAxes.Horizontal), 4);
        Assert.Equal(-0.5f, state.GetAxis(InputAxes.Vertical));
        Assert.Equal(0.25f, state.GetAxis(InputAxes.MouseScrollWheel));
        // A scroll amount belongs to one frame and is zero again in the next. An axis name that
        // isn't known reads as zero instead of throwing.
        fx.Host.Step();
        Assert.Equal(0f, state.GetAxis(InputAxes.MouseScrollWheel));
        Assert.Equal(0f, state.GetAxis("No such axis"));
    }

    [Fact]
    public void The_stick_axis_leaves_out_the_keys_that_drive_the_same_axis_and_any_button_down_lasts_one_frame()
    {
        using var fx = new EngineFixture(frameTime: 0.1f);
        var input = fx.Host.Input;
        var state = fx.Engine.Input;

        // The key drives the raw axis to -1, yet the stick reading stays zero, and a key does not
        // count as a button.
        input.Hold(Key.A);
        fx.Host.Step();
        Assert.Equal(-1f, state.GetAxisRaw(InputAxes.Horizontal));
        Assert.Equal(0f, state.GetStickAxis(InputAxes.Horizontal));
        Assert.False(state.AnyButtonDown);

        input.Release(Key.A);
        input.SetAxis(InputAxes.Horizontal, 0.4f);
        input.TapButton(7);
        fx.Host.Step();
        Assert.Equal(0.4f, state.GetStickAxis(InputAxes.Horizontal));
        Assert.True(state.AnyButtonDown);
        fx.Host.Step();
        Assert.False(state.AnyButtonDown);
    }

    [Fact]
    public void An_axis_follows_the_keys_it_is_given()
    {
        using var fx = new EngineFixture(frameTime: 0.1f);
        var state = fx.Engine.Input;
        // The new lists replace the default keys, so A no longer moves the axis. The first list is
        // the negative side, which is why J gives -1.
        state.SetAxisKeys(InputAxes.Horizontal, [Key.J], [Key.L]);
        // The wheel axis ignores keys even when some are assigned, so holding E must leave it at
        // zero.
        state.SetAxisKeys(InputAxes.MouseScrollWheel, [Key.Q], [Key.E]);

        fx.Host.Input.Hold(Key.A);
        fx.Host.Input.Hold(Key.E);
        fx.Host.Step();
        Assert.Equal(0f, state.GetAxisRaw(InputAxes.Horizontal));
        Assert.Equal(0f, state.GetAxis(InputAxes.MouseScrollWheel));
        fx.Host.Input.Hold(Key.J);
        fx.Host.Step();
        Assert.Equal(-1f, state.GetAxisRaw(InputAxes.Horizontal));
    }
}
