namespace Blockyard.Platform.Desktop;

/// <summary>
/// The parts of one frame's time, in milliseconds, and the managed bytes the frame allocated on its
/// thread, of which <see cref="StepBytes"/> in the engine's step (the game's logic).
/// </summary>
internal readonly record struct FrameTimes(double EngineMs, double WorldMs, double UiMs, double PresentMs, double FrameMs, double ManagedBytes = 0, double StepBytes = 0);
