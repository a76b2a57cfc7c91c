using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// raylib's log: warnings and errors normally, quietened around calls whose notes say nothing to a
/// player (the font loader's per-glyph remarks, the sound device probe).
/// </summary>
internal static class RaylibLog
{
    public static void Normal() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    public static void Quiet() => Raylib.SetTraceLogLevel(TraceLogLevel.Error);
}
