namespace Blockyard.Content;

/// <summary>
/// The usual unwrap of a box onto a texture: for a box w wide, h tall and d deep whose pattern starts at
/// (u, v), the top and bottom sit in the first row after a d-wide gap, and the right side, front, left
/// side and back run along the second row, in that order.
/// </summary>
internal static class BoxUnwrap
{
    public static MeshBox Apply(MeshBox box, int u, int v, int w, int h, int d) => box
        .WithFace(BoxFace.Top, new UvRect(u + d, v, w, d))
        .WithFace(BoxFace.Bottom, new UvRect(u + d + w, v, w, d))
        .WithFace(BoxFace.Right, new UvRect(u, v + d, d, h))
        .WithFace(BoxFace.Front, new UvRect(u + d, v + d, w, h))
        .WithFace(BoxFace.Left, new UvRect(u + d + w, v + d, d, h))
        .WithFace(BoxFace.Back, new UvRect(u + d + w + d, v + d, w, h));
}
