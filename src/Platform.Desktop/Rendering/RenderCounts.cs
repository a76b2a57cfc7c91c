namespace Blockyard.Platform.Desktop;

/// <summary>What one frame of the 3D pass drew, for the frame overlay and the benchmark.</summary>
internal readonly record struct RenderCounts(int DrawCalls, int MovingBoxes, int StaticChunks, int Shadows, int Blended);
