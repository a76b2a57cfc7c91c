namespace Blockyard.Content.Art;

/// <summary>
/// One box of a box model as written: its corner and size in model texels (as it stands at rest,
/// before any bone turns), the bone it moves with, its face rectangles, how far it is inflated on every
/// side (the outer skin layer), which renderer layer draws it, an optional turn about a point, and a
/// tint for faces without texture.
/// </summary>
public sealed record ModelBox(
    string Bone,
    Vec3 From,
    Vec3 Size,
    UvRect[] Faces,
    float Inflate,
    int Layer,
    Quaternion Rotation,
    Vec3 RotateAbout,
    Color Tint)
{
    public Vec3 Center => From + Size * 0.5f;
}
