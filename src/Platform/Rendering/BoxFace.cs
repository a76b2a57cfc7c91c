namespace Blockyard.Platform;

/// <summary>The six faces of a box, in the order a box's face rectangles are stored.</summary>
public enum BoxFace
{
    /// <summary>+x</summary>
    Right,
    /// <summary>-x</summary>
    Left,
    /// <summary>+y</summary>
    Top,
    /// <summary>-y</summary>
    Bottom,
    /// <summary>+z, the front of a model that looks along +z</summary>
    Front,
    /// <summary>-z</summary>
    Back,
}
