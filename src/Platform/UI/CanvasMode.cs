namespace Blockyard.Platform;

/// <summary>Where a canvas lives: over the whole screen, or on a plane in the world.</summary>
public enum CanvasMode
{
    /// <summary>Laid out in the 1920 x 1080 reference space and scaled to the screen.</summary>
    ScreenSpace,

    /// <summary>Lies in its object's local XY plane; canvas units become world units through the object's transform.</summary>
    WorldSpace,
}
