namespace Blockyard.Platform;

/// <summary>
/// A box model whose boxes follow bone objects (the head, arms and legs that animations move). The
/// mesh can be swapped at run time, as a monster that changes its look does.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>The bone transforms, indexed by <see cref="MeshBox.Bone"/>.</summary>
    public Transform[] Bones { get; set; } = [];

    /// <summary>The world matrix a box of this renderer is drawn with (before its own box matrix).</summary>
    public Matrix4x4 BoneMatrix(int bone) =>
        (uint)bone < (uint)Bones.Length ? Bones[bone].World : Transform.World;
}
