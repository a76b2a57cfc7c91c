namespace Blockyard.Content.Art;

/// <summary>A picture while its text is being read: its rows, its own palette entries, or the base it copies.</summary>
internal sealed class PixelArtPicture(string name, int line)
{
    public string Name { get; } = name;

    public int Line { get; } = line;

    public List<string> Rows { get; } = [];

    public Dictionary<char, Rgba32> Palette { get; } = [];

    public List<string>? BaseRows { get; set; }
}
