namespace Blockyard.Content;

/// <summary>A problem in the item table, naming the file and the field.</summary>
public sealed class ItemDataException(string file, string field, string problem)
    : Exception($"{file}: {field}: {problem}")
{
    public string File { get; } = file;

    public string Field { get; } = field;
}
