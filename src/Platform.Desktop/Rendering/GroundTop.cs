namespace Blockyard.Platform.Desktop;

/// <summary>The top face of a box of scenery: its footprint on the ground plane (x, z) and its height.</summary>
internal readonly record struct GroundTop(Vec2 Min, Vec2 Max, float Height);
