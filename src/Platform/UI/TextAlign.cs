namespace Blockyard.Platform;

/// <summary>Nine places in a rectangle: where a label's text sits, or where a layout group gathers its children.</summary>
public enum TextAlign
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
