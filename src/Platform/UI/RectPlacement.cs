namespace Blockyard.Platform;

/// <summary>
/// Where a rectangle's own coordinates (origin at its bottom-left corner, its own unscaled units) land
/// on its canvas: canvas point = Origin + Scale * own point. Scales of the objects above multiply in.
/// </summary>
internal readonly record struct RectPlacement(Vec2 Origin, Vec2 Scale)
{
    public static readonly RectPlacement Identity = new(Vec2.Zero, Vec2.One);

    public Vec2 Map(Vec2 point) => Origin + Scale * point;

    /// <summary>The placement of a child whose rectangle is given in this rectangle's coordinates, scaled about its pivot.</summary>
    public RectPlacement Child(UiRect rect, Vec2 pivot, Vec2 scale)
    {
        var pivotPoint = rect.Min + pivot * rect.Size;
        return new RectPlacement(Map(pivotPoint + scale * (rect.Min - pivotPoint)), Scale * scale);
    }

    /// <summary>A rectangle of this size, placed on the canvas.</summary>
    public UiRect OnCanvas(Vec2 size) => UiRect.FromMinSize(Origin, Scale * size).Normalized();

    /// <summary>A canvas point in the rectangle's own coordinates; false when a zero scale flattens it.</summary>
    public bool TryUnmap(Vec2 canvasPoint, out Vec2 point)
    {
        if (Scale.X == 0f || Scale.Y == 0f)
        {
            point = default;
            return false;
        }
        point = (canvasPoint - Origin) / Scale;
        return true;
    }
}
