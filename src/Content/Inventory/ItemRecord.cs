namespace Blockyard.Content;

/// <summary>One item kind as the item table gives it.</summary>
public sealed record ItemRecord(int Id, string Name, string Title, string Description, int Value, int MaxAmount, int Durable, Color Colour)
{
    /// <summary>The resource name of the kind's dropped-item template, e.g. "Item/Zombie_meat".</summary>
    public string Resource => ItemTable.ResourceOf(Name);
}
