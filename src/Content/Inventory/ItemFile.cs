namespace Blockyard.Content;

/// <summary>The item table file as it is written: one entry per item kind.</summary>
public sealed record ItemFile(ItemRecord[] Items);
