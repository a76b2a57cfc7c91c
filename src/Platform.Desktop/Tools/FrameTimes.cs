namespace Blockyard.Platform.Desktop;

/// <summary>The parts of one frame's time, in milliseconds.</summary>
internal readonly record struct FrameTimes(double EngineMs, double WorldMs, double UiMs, double PresentMs, double FrameMs);
