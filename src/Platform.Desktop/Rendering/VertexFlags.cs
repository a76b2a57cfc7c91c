namespace Blockyard.Platform.Desktop;

/// <summary>Per-vertex switches of the lit shader, packed into the emission's w as a whole number.</summary>
[Flags]
internal enum VertexFlags
{
    None = 0,

    /// <summary>Texels with alpha below one half are dropped.</summary>
    Cutout = 1,

    /// <summary>Full brightness whatever the sun does (sprites, flames).</summary>
    Unlit = 2,

    /// <summary>The face has no texture rectangle: its tint alone colours it.</summary>
    Untextured = 4,

    /// <summary>The corner sways a little in the breeze (leaves), by where it stands, so shared corners move together.</summary>
    Sway = 8,
}
