namespace Blockyard.Content;

/// <summary>A content data file that cannot be used: the message is one line naming the file, the field and the problem.</summary>
public sealed class ContentDataException(string file, string field, string problem)
    : Exception($"{file}: {field}: {problem}")
{
    public string File { get; } = file;

    public string Field { get; } = field;

    public string Problem { get; } = problem;
}
