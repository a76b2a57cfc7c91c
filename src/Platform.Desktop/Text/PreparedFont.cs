namespace Blockyard.Platform.Desktop;

/// <summary>Both sizes of the game font rasterised, waiting for the window to take their atlases.</summary>
internal sealed record PreparedFont(string Path, int Codepoints, FontAtlas Small, FontAtlas Large);
