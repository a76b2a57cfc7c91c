/*
 * Checks when destroyed objects and components really leave the engine, and when operations
 * scheduled by name run. Each test builds its own headless fixture, requests a destroy or a
 * schedule, then steps frames and reads the hook log or the objects' state. Immediate destroys are
 * carried out at the end of a frame, so the tests step before they expect the object to be gone.
 * Delays count scaled time, so the expected frame is the first whose summed frame time passes the
 * delay.
 */
namespace Blockyard.Platform.Tests.Core;

public sealed class DestroyAndScheduleTests
{
    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_children_included()
    {
        using var fx = new EngineFixture();
        var parent = fx.AddRecorder("Parent");
        var child = fx.AddRecorder("Child", parent.Transform);
        var killer = new GameObject("Killer").AddComponent<DestroyOnUpdate>();
        // The target is set before the killer joins the engine, so its first update already asks
        // for the destroy, in the same frame in which parent and child run once.
        killer.Target = parent.GameObject;
        fx.Engine.Add(killer.GameObject);
        fx.Host.Step();

        Assert.True(parent.Updates == 1 && child.Updates == 1, "objects destroyed this frame still ran this frame");
        Assert.True(parent.GameObject.IsDestroyed && child.GameObject.IsDestroyed);
        Assert.Null(fx.Engine.Find("Parent"));
        Assert.Null(fx.Engine.Find("Child"));
        Assert.DoesNotContain(parent.GameObject, fx.Engine.Roots);
        // The child goes with its parent, and each must get its destroy hook once, not once for
        // itself and again for the tree.
        Assert.Equal(1, fx.Log.Entries.Count(e => e == "Parent.destroy"));
        Assert.Equal(1, fx.Log.Entries.Count(e => e == "Child.destroy"));
        Assert.True(fx.Log.Entries.IndexOf("Child.disable") < fx.Log.Entries.IndexOf("Child.destroy"));

        fx.Host.Step();
        Assert.Equal(1, parent.Updates);
    }

    [Fact]
    public void Delayed_destroy_counts_scaled_time_and_waits_while_paused()
    {
        using var fx = new EngineFixture(frameTime: 0.1f);
        var target = fx.AddRecorder("Target");
        // With 0.1 s frames, three frames reach 0.3 s and the target stays. The 20 frames at time
        // scale zero add nothing, and the next normal frame reaches 0.4 s, past 0.35.
        fx.Engine.Destroy(target.GameObject, 0.35f);

        fx.Host.Step(3);
        Assert.False(target.GameObject.IsDestroyed);

        fx.Engine.Time.TimeScale = 0f;
        fx.Host.Step(20);
        Assert.False(target.GameObject.IsDestroyed);

        fx.Engine.Time.TimeScale = 1f;
        fx.Host.Step();
        Assert.True(target.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_scheduled_operation_waits_while_the_time_scale_is_zero_then_runs_once()
    {
        using var fx = new EngineFixture(frameTime: 0.1f);
        var recorder = fx.AddRecorder("A");
        fx.Host.Step();
        // Due after 0.25 s of scaled time: the 100 frozen frames count for nothing, two frames
        // reach 0.2 s and the third, at 0.3 s, runs it.
        recorder.Schedule(nameof(Recorder.Ping), 0.25f);

        fx.Engine.Time.TimeScale = 0f;
        fx.Host.Step(100);
        Assert.DoesNotContain("A.scheduled", fx.Log.Entries);
        Assert.True(recorder.IsScheduled(nameof(Recorder.Ping)));

        fx.Engine.Time.TimeScale = 1f;
        fx.Host.Step(2);
        Assert.DoesNotContain("A.scheduled", fx.Log.Entries);
        fx.Host.Step();
        Assert.Single(fx.Log.Entries, "A.scheduled");
        // Ten more frames show that the operation does not repeat after it has run.
        fx.Host.Step(10);
        Assert.Single(fx.Log.Entries, "A.scheduled");
        Assert.False(recorder.IsScheduled(nameof(Recorder.Ping)));
    }

    [Fact]
    public void Scheduled_operations_run_in_due_order_can_be_cancelled_and_die_with_their_component()
    {
        using var fx = new EngineFixture(frameTime: 1f / 60f);
        var order = new GameObject("O").AddComponent<OrderProbe>();
        fx.Engine.Add(order.GameObject);
        // Second is scheduled ahead of First but is due later, so due time decides the order.
        // Second and Third share 0.2 s, and that tie is settled by the order in which they were
        // scheduled.
        order.Schedule(nameof(OrderProbe.Second), 0.2f);
        order.Schedule(nameof(OrderProbe.First), 0.1f);
        order.Schedule(nameof(OrderProbe.Third), 0.2f);
        order.Schedule(nameof(OrderProbe.Cancelled), 0.15f);
        order.CancelSchedule(nameof(OrderProbe.Cancelled));

        var doomed = fx.AddRecorder("Doomed");
        doomed.Schedule(nameof(Recorder.Ping), 0.1f);
        // The object goes at the end of the first frame, long before the operation is due at 0.1
        // s, so the pending call must be dropped with it.
        fx.Engine.Destroy(doomed.GameObject);

        fx.Host.StepSeconds(0.5f);

        Assert.Equal(["First", "Second", "Third"], order.Calls);
        Assert.DoesNotContain("Doomed.scheduled", fx.Log.Entries);
    }

    [Fact]
    public void Scheduling_an_unknown_operation_is_refused_with_its_name()
    {
        using var fx = new EngineFixture();
        var recorder = fx.AddRecorder("A");

        // The name is checked when Schedule is called, not when the delay runs out, so a mistyped
        // name fails at its caller.
        var error = Assert.Throws<ArgumentException>(() => recorder.Schedule("NoSuchThing", 1f));
        Assert.Contains("NoSuchThing", error.Message);
    }

    [Fact]
    public void Removing_one_component_at_run_time_keeps_the_object()
    {
        using var fx = new EngineFixture();
        var recorder = fx.AddRecorder("A");
        var extra = recorder.GameObject.AddComponent<OrderProbe>();
        fx.Host.Step();

        fx.Engine.Destroy(extra);
        // The component can still be found until the next frame ends; only after that step is it
        // gone, while the recorder beside it has updated in both frames.
        Assert.NotNull(recorder.GetComponent<OrderProbe>());
        fx.Host.Step();

        Assert.Null(recorder.GetComponent<OrderProbe>());
        Assert.False(recorder.GameObject.IsDestroyed);
        Assert.Equal(2, recorder.Updates);
    }

    private sealed class DestroyOnUpdate : Component
    {
        public GameObject? Target;

        /// <summary>
        /// The request is made from inside an update, which is the case that deferred destruction
        /// has to handle.
        /// </summary>
        protected internal override void OnUpdate()
        {
            if (Target != null)
                Destroy(Target);
        }
    }

    private sealed class OrderProbe : Component
    {
        public List<string> Calls { get; } = [];

        public void First() => Calls.Add(nameof(First));

        public void Second() => Calls.Add(nameof(Second));

        public void Third() => Calls.Add(nameof(Third));

        /// <summary>
        /// Would show up in Calls if cancelling failed, which breaks the exact list the test
        /// expects.
        /// </summary>
        public void Cancelled() => Calls.Add(nameof(Cancelled));
    }
}
