namespace Blockyard.Platform.Tests.Core;

/// <summary>A shared list that recording components write their hook calls into.</summary>
public sealed class FrameLog
{
    public List<string> Entries { get; } = [];

    public void Add(string entry) => Entries.Add(entry);

    public void Clear() => Entries.Clear();
}
