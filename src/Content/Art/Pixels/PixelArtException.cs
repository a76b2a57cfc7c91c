namespace Blockyard.Content.Art;

/// <summary>A pixel-art text that cannot be read; the message names the text, the image and the line.</summary>
public sealed class PixelArtException : FormatException
{
    public PixelArtException(string source, string image, int line, string problem)
        : base($"Pixel art '{source}', image '{image}', line {line}: {problem}")
    {
        Source = source;
        Image = image;
        Line = line;
    }

    /// <summary>The text the image came from (a sheet or a single picture).</summary>
    public new string Source { get; }

    public string Image { get; }

    /// <summary>1-based line in the text.</summary>
    public int Line { get; }
}
