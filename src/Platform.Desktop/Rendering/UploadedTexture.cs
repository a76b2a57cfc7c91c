using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>A texture's copy on the graphics card: which version and pixels it holds, and when it was last drawn.</summary>
internal readonly record struct UploadedTexture(Texture2D Gpu, int Version, RgbaImage Image, int LastUsed);
