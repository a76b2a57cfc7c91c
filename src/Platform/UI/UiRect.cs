namespace Blockyard.Platform;

/// <summary>An axis-aligned rectangle with its origin at the bottom-left corner and y up.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public Vec2 Min => new(X, Y);

    public Vec2 Max => new(X + Width, Y + Height);

    public Vec2 Size => new(Width, Height);

    public Vec2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public static UiRect FromMinSize(Vec2 min, Vec2 size) => new(min.X, min.Y, size.X, size.Y);

    /// <summary>The same area with a positive width and height (a negative scale mirrors a rectangle).</summary>
    public UiRect Normalized()
    {
        var x = Width < 0 ? X + Width : X;
        var y = Height < 0 ? Y + Height : Y;
        return new UiRect(x, y, MathF.Abs(Width), MathF.Abs(Height));
    }

    /// <summary>Whether a point lies inside; the left and bottom edges count, the right and top do not.</summary>
    public bool Contains(Vec2 point) =>
        point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public override string ToString() => $"({X}, {Y}, {Width} x {Height})";

    public UiRect Scaled(float factor) => new(X * factor, Y * factor, Width * factor, Height * factor);
}
