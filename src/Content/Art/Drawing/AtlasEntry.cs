namespace Blockyard.Content.Art;

/// <summary>A picture waiting to be packed into an atlas, with the sprite settings it will get.</summary>
internal sealed record AtlasEntry(string Name, RgbaImage Image, Vector4 Border, Vec2 Pivot, float PixelsPerUnit);
