namespace Blockyard.Platform.Desktop;

/// <summary>Writes a mesh renderer's boxes, each through its bone's matrix, skipping boxes the camera cannot see.</summary>
internal static class ModelWriter
{
    /// <summary>
    /// Writes every box in view; returns how many were written. <paramref name="footprint"/> is how far
    /// the boxes reach sideways from the renderer's position, seen or not (the size of its blob shadow).
    /// </summary>
    public static int Write(VertexList into, MeshRenderer renderer, BoxModel model, in SurfaceLook look, in Frustum frustum, bool cull,
        out float footprint)
    {
        var skinned = renderer as SkinnedMeshRenderer;
        var own = renderer.Transform.World;
        var origin = new Vec2(own.M41, own.M43);
        var written = 0;
        footprint = 0f;
        for (var i = 0; i < model.Count; i++)
        {
            var bone = skinned != null ? skinned.BoneMatrix(model.Bones[i]) : own;
            var world = model.Local[i] * bone;
            var radius = Radius(world);
            footprint = Math.Max(footprint, Vec2.Distance(new Vec2(world.M41, world.M43), origin) + radius * 0.6f);
            if (cull && !frustum.SeesSphere(world.Translation, radius))
                continue;
            var vertices = into.Add(look.Texture.Id, BoxWriter.VerticesPerBox);
            BoxWriter.Box(vertices, world, model.Faces.AsSpan(i * 6, 6), look.TexelSize, look.Tint, model.Tints[i], look.Emission, look.Flags);
            written++;
        }
        return written;
    }

    /// <summary>
    /// The middle of the renderer's boxes as they stand now: where a see-through model is sorted among the
    /// others, so the parts of one model (a head high on its stem, the leaves at its foot) blend in order.
    /// </summary>
    public static Vec3 Centre(MeshRenderer renderer, BoxModel model)
    {
        if (model.Count == 0)
            return renderer.Transform.Position;
        var skinned = renderer as SkinnedMeshRenderer;
        var own = renderer.Transform.World;
        var sum = Vec3.Zero;
        for (var i = 0; i < model.Count; i++)
        {
            var bone = skinned != null ? skinned.BoneMatrix(model.Bones[i]) : own;
            sum += (model.Local[i] * bone).Translation;
        }
        return sum / model.Count;
    }

    /// <summary>A sphere round the unit cube after <paramref name="world"/>: half the sum of its edge vectors.</summary>
    public static float Radius(in Matrix4x4 world) =>
        0.5f * (new Vec3(world.M11, world.M12, world.M13).Length() + new Vec3(world.M21, world.M22, world.M23).Length()
            + new Vec3(world.M31, world.M32, world.M33).Length());
}
