namespace Blockyard.Content;

/// <summary>What a level spot of the hub says and shows: its level, name, description and the template id of the plant grown once won.</summary>
public sealed record HubSpotText(int Level, string Name, string Description, string Plant);
