namespace Blockyard.Platform;

/// <summary>The clocks. Scaled time stops while <see cref="TimeScale"/> is 0; unscaled time never stops.</summary>
public sealed class GameTime
{
    /// <summary>The physics step, in seconds of scaled time.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Longest frame the clocks accept, so one stall does not become a burst of physics steps.</summary>
    public const float MaxFrameTime = 1f / 3f;

    private float _timeScale = 1f;
    private double _time;
    private double _unscaledTime;

    /// <summary>Scaled seconds of this frame; inside physics-step hooks it is the fixed step.</summary>
    public float FrameTime { get; private set; }

    public float UnscaledFrameTime { get; private set; }

    public float TimeSinceStart => (float)_time;

    public double TimeSinceStartExact => _time;

    public float UnscaledTime => (float)_unscaledTime;

    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    internal float ScaledFrameTime { get; private set; }

    internal void BeginFrame(float unscaledFrameTime)
    {
        var dt = float.IsFinite(unscaledFrameTime) ? Math.Clamp(unscaledFrameTime, 0f, MaxFrameTime) : 0f;
        UnscaledFrameTime = dt;
        _unscaledTime += dt;
        ScaledFrameTime = dt * _timeScale;
        _time += ScaledFrameTime;
        FrameTime = ScaledFrameTime;
        FrameCount++;
    }

    internal void EnterPhysicsStep() => FrameTime = FixedStep;

    internal void LeavePhysicsStep() => FrameTime = ScaledFrameTime;
}
