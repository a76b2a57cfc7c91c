namespace Blockyard.Content;

/// <summary>
/// A hub's data file as it is written: where the walker starts, where the portal and the almanac
/// lectern stand, and one spot per level in level order.
/// </summary>
public sealed record HubSpotFile(HubPoint Start, HubPoint Portal, HubPoint Lectern, HubSpotText[] Spots);
