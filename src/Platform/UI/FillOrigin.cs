namespace Blockyard.Platform;

/// <summary>
/// The edge a filled image grows from. Left and Right go with a horizontal fill, Bottom and Top with a
/// vertical one; Right and Top grow from the far end, Left and Bottom from the near end, whatever the method.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
