namespace Blockyard.Dev;

/// <summary>How far a journey came and why it stopped, with every level won on the way.</summary>
public sealed record JourneyReport(IReadOnlyList<JourneyStep> Levels, IReadOnlyList<string> AlmanacFrom, bool SawCutScene, string Hub, Vec3 Stood, string Stop)
{
    public override string ToString() =>
        string.Join(Environment.NewLine, Levels) + Environment.NewLine
        + $"almanac opened from {string.Join(", ", AlmanacFrom)}; cut-scene {(SawCutScene ? "seen" : "not seen")}; ends in {Hub} at {Stood}: {Stop}";
}
