namespace Blockyard.Content;

/// <summary>
/// What a level spot of a hub says and shows: its level, name, description, the template id of the
/// plant grown once won, and where it stands (<paramref name="At"/>: x, the ground's height, z).
/// </summary>
public sealed record HubSpotText(int Level, string Name, string Description, string Plant, HubPoint At);
