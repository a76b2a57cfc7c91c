using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// raylib's log: warnings and errors normally, quietened around calls whose notes say nothing to a
/// player (the font loader's per-glyph remarks, the sound device probe). The font is rasterised on a
/// worker while the window opens, so the quiet spells are counted: the log is quiet while any is on.
/// </summary>
internal static class RaylibLog
{
    private static int _quietSpells;

    /// <summary>Sets the level for the start of the window: quiet if a spell is on.</summary>
    public static void Start() => Apply();

    public static void Quiet()
    {
        Interlocked.Increment(ref _quietSpells);
        Apply();
    }

    /// <summary>Ends a spell begun with <see cref="Quiet"/>.</summary>
    public static void Normal()
    {
        Interlocked.Decrement(ref _quietSpells);
        Apply();
    }

    private static void Apply() =>
        Raylib.SetTraceLogLevel(Volatile.Read(ref _quietSpells) > 0 ? TraceLogLevel.Error : TraceLogLevel.Warning);
}
