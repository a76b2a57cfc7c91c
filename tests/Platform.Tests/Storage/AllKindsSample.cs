namespace Blockyard.Platform.Tests.Storage;

/// <summary>
/// Every member kind a flat record may hold, fields and auto-properties interleaved, plus members
/// that must be left out (static, computed, privately set).
/// </summary>
internal sealed class AllKindsSample
{
    public static int Shared = 9;

    public int Count = 3;

    public long Big { get; set; } = 5;

    public float Ratio = 1.5f;

    public double Precise = 0.25;

    public bool Enabled { get; set; } = true;

    public string? Label = "x";

    public SampleQuality Quality = SampleQuality.Medium;

    public int Twice => Count * 2;

    public int Revision { get; private set; }

    public void Bump() => Revision++;
}
