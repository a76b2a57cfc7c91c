namespace Blockyard.Content.Art;

/// <summary>
/// The standard unwrap of a box onto a texture, as character skins lay it out. For a box w wide (x),
/// h high (y) and d deep (z) whose rectangle starts at (u, v):
/// <code>
///         u     u+d    u+d+w  u+2d+w  u+2d+2w
///   v     .     [top]  [bottom]
///   v+d   [right][front][left] [back]
///   v+d+h
/// </code>
/// "Right" is the model's own right side (+x, since models look along +z). Each face rectangle is the
/// face as seen from outside, looking at it: side faces have +y at the rectangle's top; the top face
/// has the back (-z) at the top of its rectangle and the model's right (+x) on its left; the bottom
/// face has the front (+z) at the top of its rectangle and the model's right on its left. A mirrored
/// box (a left limb drawn from a right limb's picture) swaps its right and left rectangles and flips
/// every rectangle left to right.
/// </summary>
public static class BoxUnwrap
{
    /// <summary>The six face rectangles, in <see cref="BoxFace"/> order.</summary>
    public static UvRect[] Faces(Vector2 uv, Vec3 size, bool mirror = false)
    {
        float u = uv.X, v = uv.Y, w = size.X, h = size.Y, d = size.Z;
        var right = new UvRect(u, v + d, d, h);
        var front = new UvRect(u + d, v + d, w, h);
        var left = new UvRect(u + d + w, v + d, d, h);
        var back = new UvRect(u + d + w + d, v + d, w, h);
        var top = new UvRect(u + d, v, w, d);
        var bottom = new UvRect(u + d + w, v, w, d);
        if (mirror)
        {
            (right, left) = (left.MirroredX(), right.MirroredX());
            front = front.MirroredX();
            back = back.MirroredX();
            top = top.MirroredX();
            bottom = bottom.MirroredX();
        }
        var faces = new UvRect[6];
        faces[(int)BoxFace.Right] = right;
        faces[(int)BoxFace.Left] = left;
        faces[(int)BoxFace.Top] = top;
        faces[(int)BoxFace.Bottom] = bottom;
        faces[(int)BoxFace.Front] = front;
        faces[(int)BoxFace.Back] = back;
        return faces;
    }

    /// <summary>The same rectangle on all six faces (a block strip's picture, a flat-coloured patch).</summary>
    public static UvRect[] AllFaces(UvRect rect) => [rect, rect, rect, rect, rect, rect];

    /// <summary>Block faces: top and bottom pictures of a strip on top and bottom, the side picture on the four sides.</summary>
    public static UvRect[] BlockFaces(UvRect top, UvRect side, UvRect bottom)
    {
        var faces = AllFaces(side);
        faces[(int)BoxFace.Top] = top;
        faces[(int)BoxFace.Bottom] = bottom;
        return faces;
    }
}
