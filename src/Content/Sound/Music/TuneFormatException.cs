namespace Blockyard.Content.Sound;

/// <summary>A tune that cannot be read; the message names the tune, the part and the bar.</summary>
public sealed class TuneFormatException(string tune, string part, int bar, string problem)
    : FormatException($"Tune '{tune}', {part}, bar {bar}: {problem}")
{
}
