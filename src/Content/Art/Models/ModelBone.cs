namespace Blockyard.Content.Art;

/// <summary>
/// A bone of a box model: the joint a limb turns about. <see cref="Pivot"/> is in model texels at rest
/// (feet at y = 0, facing +z); <see cref="Rest"/> is the bone's own turn at rest, relative to its parent
/// (a zombie's arms held out in front).
/// </summary>
public sealed record ModelBone(string Name, string? Parent, Vec3 Pivot, Quaternion Rest);
