namespace Blockyard.Platform.Tests.Storage;

/// <summary>Not a flat record: a date is none of the member types the format carries.</summary>
internal sealed class UnsupportedSample
{
    public int Count = 1;
    public DateTime When = DateTime.UnixEpoch;
}
