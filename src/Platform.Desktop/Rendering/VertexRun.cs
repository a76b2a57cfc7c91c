namespace Blockyard.Platform.Desktop;

/// <summary>A stretch of vertices that share one texture, drawn in one go.</summary>
internal record struct VertexRun(uint TextureId, int Start, int Count);
