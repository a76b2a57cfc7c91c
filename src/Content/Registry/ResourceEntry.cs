namespace Blockyard.Content.Registry;

/// <summary>One registered resource: its path, its kind, how it is made, and whether it is made at start-up or on first use.</summary>
public sealed record ResourceEntry(string Path, ResourceKind Kind, Func<object> Make, bool Eager = false);
