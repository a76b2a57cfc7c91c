namespace Blockyard.Platform;

/// <summary>
/// A face's rectangle on the texture, in texels with y down from the top row. A negative width or
/// height mirrors the face, as the left limbs of a skin do.
/// </summary>
public readonly record struct UvRect(float X, float Y, float Width, float Height)
{
    public static readonly UvRect None = new(0, 0, 0, 0);

    public bool IsNone => Width == 0 && Height == 0;

    // A method, not a property: a record prints its properties, and this one is a rectangle too.
    public UvRect MirroredX() => new(X + Width, Y, -Width, Height);
}
