namespace Blockyard.Content;

/// <summary>The hub's spot file as it is written: one spot per level, in level order.</summary>
public sealed record HubSpotFile(HubSpotText[] Spots);
