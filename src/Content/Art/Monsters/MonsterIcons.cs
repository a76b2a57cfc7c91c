namespace Blockyard.Content.Art;

/// <summary>
/// A small portrait of a monster, drawn from its own box model: the front faces of its head (the whole
/// model when it has no head bone), seen straight on, nearest face in front, fitted into a square. The
/// roster at card selection and the new-monster banner show it; each model's portrait is made once.
/// </summary>
public static class MonsterIcons
{
    public const int Side = 32;
    private const string HeadBone = "Head";

    private static readonly Dictionary<string, Sprite> Made = new(StringComparer.Ordinal);

    /// <summary>The portrait of the model named <paramref name="model"/> in <see cref="ModelCatalog"/>.</summary>
    public static Sprite Of(string model)
    {
        lock (Made)
        {
            if (!Made.TryGetValue(model, out var sprite))
            {
                var name = "MonsterIcon/" + model;
                sprite = new Sprite(name, new Texture(name, Portrait(ModelCatalog.Make(model))));
                Made[model] = sprite;
            }
            return sprite;
        }
    }

    private readonly record struct Face(float Left, float Bottom, float Right, float Top, float Depth, UvRect Uv, Color Tint, RgbaImage? Texture);

    /// <summary>The portrait of a model tree as it stands at rest.</summary>
    public static RgbaImage Portrait(GameObject model)
    {
        var faces = FrontFaces(model, headOnly: true);
        if (faces.Count == 0)
            faces = FrontFaces(model, headOnly: false);
        faces.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        var image = new RgbaImage(Side, Side);
        if (faces.Count == 0)
            return image;

        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        foreach (var f in faces)
        {
            left = MathF.Min(left, f.Left);
            bottom = MathF.Min(bottom, f.Bottom);
            right = MathF.Max(right, f.Right);
            top = MathF.Max(top, f.Top);
        }
        var span = MathF.Max(right - left, top - bottom);
        var centreX = (left + right) * 0.5f;
        var centreY = (bottom + top) * 0.5f;
        for (var py = 0; py < Side; py++)
        {
            for (var px = 0; px < Side; px++)
            {
                var x = centreX + ((px + 0.5f) / Side - 0.5f) * span;
                var y = centreY - ((py + 0.5f) / Side - 0.5f) * span;
                if (PixelAt(faces, x, y) is { } colour)
                    image.SetPixel(px, py, colour);
            }
        }
        return image;
    }

    // The nearest face under the point whose texel is not see-through.
    private static Rgba32? PixelAt(List<Face> nearestFirst, float x, float y)
    {
        foreach (var f in nearestFirst)
        {
            if (x < f.Left || x > f.Right || y < f.Bottom || y > f.Top)
                continue;
            var colour = Sample(f, (x - f.Left) / (f.Right - f.Left), (f.Top - y) / (f.Top - f.Bottom));
            if (colour.A > 0)
                return colour;
        }
        return null;
    }

    private static Rgba32 Sample(Face f, float u, float v)
    {
        var texel = Rgb.Clear with { R = 255, G = 255, B = 255, A = 255 };
        if (!f.Uv.IsNone && f.Texture != null)
        {
            var tx = Math.Clamp((int)MathF.Floor(f.Uv.X + u * f.Uv.Width), 0, f.Texture.Width - 1);
            var ty = Math.Clamp((int)MathF.Floor(f.Uv.Y + v * f.Uv.Height), 0, f.Texture.Height - 1);
            texel = f.Texture.GetPixel(tx, ty);
        }
        return new Rgba32(Tinted(texel.R, f.Tint.R), Tinted(texel.G, f.Tint.G), Tinted(texel.B, f.Tint.B), Tinted(texel.A, f.Tint.A));
    }

    private static byte Tinted(byte value, float tint) => (byte)(value * Math.Clamp(tint, 0f, 1f));

    // Every box's +z face (the side a model looking along +z shows), as the rectangle it covers seen from the front.
    private static List<Face> FrontFaces(GameObject model, bool headOnly)
    {
        var faces = new List<Face>();
        foreach (var renderer in model.GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            var material = renderer.SharedMaterial;
            foreach (var box in mesh.Boxes)
            {
                if (headOnly && !IsHead(renderer, box.Bone))
                    continue;
                var world = box.LocalMatrix * renderer.BoneMatrix(box.Bone);
                faces.Add(FaceOf(world, box, material));
            }
        }
        return faces;
    }

    private static Face FaceOf(Matrix4x4 world, MeshBox box, Material? material)
    {
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue, depth = float.MinValue;
        for (var corner = 0; corner < 4; corner++)
        {
            var local = new Vec3(corner % 2 == 0 ? -0.5f : 0.5f, corner < 2 ? -0.5f : 0.5f, 0.5f);
            var p = Vec3.Transform(local, world);
            left = MathF.Min(left, p.X);
            right = MathF.Max(right, p.X);
            bottom = MathF.Min(bottom, p.Y);
            top = MathF.Max(top, p.Y);
            depth = MathF.Max(depth, p.Z);
        }
        var tint = material == null ? box.Tint : box.Tint * material.Color;
        return new Face(left, bottom, right, top, depth, box.Face(BoxFace.Front), tint, material?.MainTexture?.Image);
    }

    private static bool IsHead(SkinnedMeshRenderer renderer, int bone)
    {
        for (var t = (uint)bone < (uint)renderer.Bones.Length ? renderer.Bones[bone] : renderer.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.Name == HeadBone)
                return true;
        }
        return false;
    }
}
