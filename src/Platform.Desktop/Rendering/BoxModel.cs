namespace Blockyard.Platform.Desktop;

/// <summary>
/// What the renderer keeps of one engine <see cref="Mesh"/> at one <see cref="Mesh.Version"/>: each box's
/// own matrix, bone, tint and face rectangles in flat arrays.
/// </summary>
internal sealed class BoxModel
{
    private BoxModel(int version, int count)
    {
        Version = version;
        Local = new Matrix4x4[count];
        Bones = new int[count];
        Tints = new Vector4[count];
        Faces = new UvRect[count * 6];
    }

    public int Version { get; }

    public int Count => Bones.Length;

    public Matrix4x4[] Local { get; }

    public int[] Bones { get; }

    public Vector4[] Tints { get; }

    /// <summary>Six rectangles per box, in <see cref="BoxFace"/> order.</summary>
    public UvRect[] Faces { get; }

    public int LastUsed { get; set; }

    public static BoxModel Build(Mesh mesh)
    {
        var boxes = mesh.Boxes;
        var model = new BoxModel(mesh.Version, boxes.Count);
        for (var i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            model.Local[i] = box.LocalMatrix;
            model.Bones[i] = box.Bone;
            model.Tints[i] = new Vector4(box.Tint.R, box.Tint.G, box.Tint.B, box.Tint.A);
            for (var f = 0; f < 6; f++)
                model.Faces[i * 6 + f] = box.Face((BoxFace)f);
        }
        return model;
    }
}
