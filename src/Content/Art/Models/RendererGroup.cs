namespace Blockyard.Content.Art;

/// <summary>
/// The boxes one skinned renderer of a model draws: the renderer's name, the bone it sits on (-1: its
/// own child of the root), the bones it follows (indexes into the model's bones), its mesh and material.
/// </summary>
public sealed record RendererGroup(string Name, int HostBone, int[] BoneIndexes, Mesh Mesh, Material Material);
