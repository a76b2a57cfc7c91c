namespace Blockyard.Platform;

/// <summary>
/// One box of a box model: its place relative to its bone (the unit cube centred on the origin,
/// scaled by <see cref="Size"/>, turned by <see cref="Rotation"/> and moved to <see cref="Center"/>),
/// the texture rectangle of each face, and a tint for faces without texture.
/// </summary>
public sealed class MeshBox
{
    private readonly UvRect[] _faces = new UvRect[6];

    public Vec3 Center { get; init; }

    public Vec3 Size { get; init; } = Vec3.One;

    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    /// <summary>Index into the renderer's bones; -1 means the renderer's own object.</summary>
    public int Bone { get; init; } = -1;

    public Color Tint { get; init; } = Color.White;

    public UvRect Face(BoxFace face) => _faces[(int)face];

    public MeshBox WithFace(BoxFace face, UvRect rect)
    {
        _faces[(int)face] = rect;
        return this;
    }

    /// <summary>The box's own matrix: unit cube to bone space.</summary>
    public Matrix4x4 LocalMatrix => Matrix4x4.CreateScale(Size) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Center);
}
