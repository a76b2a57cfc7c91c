/*
 * Pins down the order in which hooks run within a frame and how time drives them. The tests add
 * recorders or a time probe to a headless fixture, step it, and compare the log or the collected
 * times with exact expectations. Physics runs in fixed steps of 0.02 s taken from accumulated
 * scaled time, so the chosen frame time decides how many physics hooks a frame gets. Several tests
 * clear the log after a set-up phase, so that only the frame under test is compared.
 */
namespace Blockyard.Platform.Tests.Core;

public sealed class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_physics_then_first_run_and_update_then_schedule_animate_late()
    {
        // A 0.02 s frame is as long as one fixed step, so exactly one physics call appears.
        using var fx = new EngineFixture(frameTime: 0.02f);
        var recorder = fx.AddRecorder("A");
        Assert.Equal(["A.create", "A.enable"], fx.Log.Entries);
        fx.Log.Clear();

        // A zero delay still waits for the frame's schedule phase, after update and before
        // animate, instead of running at once.
        recorder.Schedule(nameof(Recorder.Ping), 0f);
        fx.Host.Step();

        Assert.Equal(["A.start", "A.physics", "A.update", "A.scheduled", "A.animate", "A.late"], fx.Log.Entries);
    }

    [Fact]
    public void A_copy_spawned_during_an_update_runs_first_before_its_first_physics_or_frame_hook()
    {
        using var fx = new EngineFixture(frameTime: 0.02f);
        // The template itself is not added to the engine, so the Copy entries in the log come from
        // the spawned copy, which carries the template's log reference along.
        var template = new GameObject("Copy");
        template.AddComponent<Recorder>().Log = fx.Log;
        fx.AddRecorder("A").SpawnOnUpdate = template;

        fx.Host.Step();
        var spawnedAt = fx.Log.Entries.IndexOf("Copy.create");
        Assert.True(spawnedAt > fx.Log.Entries.IndexOf("A.update"), "the copy wakes when it is spawned, inside A's update");
        Assert.DoesNotContain("Copy.update", fx.Log.Entries);
        fx.Log.Clear();

        // The copy gets its start and frame hooks from the frame after the one it was spawned in,
        // with start ahead of physics.
        fx.Host.Step();
        var copyHooks = fx.Log.Entries.Where(e => e.StartsWith("Copy.", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Copy.start", "Copy.physics", "Copy.update", "Copy.animate", "Copy.late"], copyHooks);
        Assert.All(fx.Engine.FindComponents<Recorder>(), r => Assert.True(r.StartedBeforeFirstUpdate));
    }

    [Fact]
    public void A_component_that_starts_in_a_frame_without_physics_step_still_starts_before_its_update()
    {
        // Half a fixed step, so the first frame runs no physics, and start must not depend on a
        // physics step happening.
        using var fx = new EngineFixture(frameTime: 0.01f);
        var recorder = fx.AddRecorder("A");
        fx.Log.Clear();

        fx.Host.Step();

        Assert.Equal(["A.start", "A.update", "A.animate", "A.late"], fx.Log.Entries);
        Assert.True(recorder.StartedBeforeFirstUpdate);
    }

    [Fact]
    public void Every_hook_runs_in_the_order_components_joined_after_some_left_and_others_joined()
    {
        using var fx = new EngineFixture(frameTime: 0.02f);
        fx.AddRecorder("A");
        var b = fx.AddRecorder("B");
        fx.AddRecorder("C");
        fx.Host.Step();
        fx.Engine.Destroy(b.GameObject, 0f);
        // B leaves at the end of this frame. D joins afterwards and gets a frame of its own, so
        // its start entry is cleared from the log before the comparison.
        fx.Host.Step();
        fx.AddRecorder("D");
        fx.Host.Step();
        fx.Log.Clear();

        fx.Host.Step();

        Assert.Equal(
            ["A.physics", "C.physics", "D.physics", "A.update", "C.update", "D.update",
             "A.animate", "C.animate", "D.animate", "A.late", "C.late", "D.late"],
            fx.Log.Entries);
    }

    /// <summary>
    /// Expected steps are frames × frame time × scale ÷ 0.02. For example, 60 frames of 1/60 s make
    /// 1 s and 50 steps, and 4 frames of 0.05 s make 0.2 s and 10 steps. Updates run once per frame
    /// whatever the scale.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f, 10, 10)]
    [InlineData(0.5f, 0.02f, 10, 5)]
    [InlineData(0f, 0.02f, 10, 0)]
    [InlineData(1f, 1f / 60f, 60, 50)]
    [InlineData(1f, 0.05f, 4, 10)]
    public void Physics_steps_follow_scaled_time(float timeScale, float frameTime, int frames, int expectedSteps)
    {
        using var fx = new EngineFixture(frameTime);
        fx.AddRecorder("A");
        fx.Engine.Time.TimeScale = timeScale;

        fx.Host.Step(frames);

        Assert.Equal(expectedSteps, fx.Log.Entries.Count(e => e == "A.physics"));
        Assert.Equal(frames, fx.Log.Entries.Count(e => e == "A.update"));
    }

    [Fact]
    public void Frame_time_is_the_fixed_step_inside_physics_hooks_and_scaled_elsewhere()
    {
        using var fx = new EngineFixture(frameTime: 0.04f);
        var probe = new GameObject("probe").AddComponent<TimeProbe>();
        fx.Engine.Add(probe.GameObject);
        // At half scale a 0.04 s frame counts as 0.02 s, so two frames give 0.04 s of scaled time
        // and 0.08 s unscaled.
        fx.Engine.Time.TimeScale = 0.5f;

        fx.Host.Step(2);

        Assert.All(probe.PhysicsFrameTimes, t => Assert.Equal(GameTime.FixedStep, t));
        Assert.Equal(0.02f, probe.UpdateFrameTime, 5);
        Assert.Equal(0.04f, fx.Engine.Time.TimeSinceStart, 5);
        Assert.Equal(0.08f, fx.Engine.Time.UnscaledTime, 5);
    }

    [Fact]
    public void Disabled_components_and_inactive_objects_get_no_frame_hooks()
    {
        using var fx = new EngineFixture();
        var a = fx.AddRecorder("A");
        var b = fx.AddRecorder("B");
        fx.Host.Step();
        fx.Log.Clear();

        a.Enabled = false;
        b.GameObject.SetActive(false);
        fx.Host.Step();

        // Two ways of switching off, one on the component and one on its object, give the same
        // result: a single disable entry and nothing from the frame that follows.
        Assert.Equal(["A.disable", "B.disable"], fx.Log.Entries);
    }

    private sealed class TimeProbe : Component
    {
        public List<float> PhysicsFrameTimes { get; } = [];

        public float UpdateFrameTime { get; private set; }

        /// <summary>
        /// Reads the same property as OnUpdate does; its value depends on the phase the engine is
        /// in.
        /// </summary>
        protected internal override void OnPhysicsStep() => PhysicsFrameTimes.Add(Time.FrameTime);

        protected internal override void OnUpdate() => UpdateFrameTime = Time.FrameTime;
    }
}
