/*
 * Turns one sprite renderer into one or two unlit quads, appended to the vertex list under the
 * sprite's texture id. Size comes from the sprite's pixel rectangle and the plane from the camera
 * or the transform; BoxWriter then fills the vertices reserved in the list.
 */
namespace Blockyard.Platform.Desktop;

/// <summary>Writes sprite renderers as flat textured quads, turned to the camera when they are billboards.</summary>
internal static class SpriteWriter
{
    public static void Write(VertexList into, SpriteRenderer renderer, in CameraView view, TextureCache textures)
    {
        var sprite = renderer.Sprite;
        // Leaving before anything is reserved adds no vertices, and the divisions below never meet
        // a zero.
        if (sprite == null || sprite.Texture.Width == 0 || sprite.Texture.Height == 0 || sprite.PixelsPerUnit <= 0f)
            return;
        var transform = renderer.Transform;
        var scale = Vec3.Abs(transform.LossyScale);
        var rect = sprite.Rect;
        var width = rect.Width / sprite.PixelsPerUnit * scale.X;
        var height = rect.Height / sprite.PixelsPerUnit * scale.Y;
        // Puts the pivot on the transform's position: 16 pixels at 16 per unit, scale 2 and pivot
        // 0.5 give width 2, from -1 to 1.
        var left = -sprite.Pivot.X * width;
        var right = left + width;
        var bottom = -sprite.Pivot.Y * height;
        var top = bottom + height;

        var across = renderer.Billboard ? view.Right : transform.Right;
        var up = renderer.Billboard ? view.Up : transform.Up;
        var origin = transform.Position;
        var topLeft = origin + across * left + up * top;
        var topRight = origin + across * right + up * top;
        var bottomRight = origin + across * right + up * bottom;
        var bottomLeft = origin + across * left + up * bottom;

        var texture = textures.Get(sprite.Texture);
        var u0 = rect.X / (float)sprite.Texture.Width;
        var u1 = (rect.X + rect.Width) / (float)sprite.Texture.Width;
        var v0 = rect.Y / (float)sprite.Texture.Height;
        var v1 = (rect.Y + rect.Height) / (float)sprite.Texture.Height;
        // Swapping the u ends mirrors the picture while the corners, and so the winding, stay put.
        var uv = renderer.FlipX ? new Vector4(u1, v0, u0, v1) : new Vector4(u0, v0, u1, v1);
        var c = renderer.Color;
        var tint = new Vector4(c.R, c.G, c.B, c.A);

        // A sprite that keeps its object's facing can be seen from behind too: give it a back.
        var quads = renderer.Billboard ? 1 : 2;
        // Reused arrays still hold old vertices, so all 4 or 8 must be written.
        var vertices = into.Add(texture.Id, quads * 4);
        BoxWriter.Quad(vertices, topLeft, topRight, bottomRight, bottomLeft, uv, tint, Vec3.Zero, VertexFlags.Unlit);
        if (quads == 2)
        {
            // The back's corners swap left and right to reverse the winding; swapping u too keeps
            // each corner's texel.
            var back = new Vector4(uv.Z, uv.Y, uv.X, uv.W);
            BoxWriter.Quad(vertices[4..], topRight, topLeft, bottomLeft, bottomRight, back, tint, Vec3.Zero, VertexFlags.Unlit);
        }
    }
}
