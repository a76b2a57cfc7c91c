using System.Runtime.CompilerServices;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// Static renderers (lawn, hub terrain) merged into chunks by square of ground and texture. Each frame
/// every static renderer adds its stamp (what it draws and where) to its chunk; a chunk whose stamps or
/// count changed, because a block was placed or broken, is rebuilt, and the rest are drawn as they are.
/// A rebuilt chunk bakes its light from the solid blocks of all the scenery, so corners shade across chunks.
/// </summary>
internal sealed class StaticScenery : IDisposable
{
    private const float Thin = 0.1f;

    private readonly Dictionary<ChunkKey, StaticChunk> _chunks = [];
    private readonly List<StaticChunk> _emptied = [];
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<ChunkKey> _keys = [];
    private readonly VertexList _scratch = new();
    private readonly SolidBoxes _solids = new();
    private readonly QuadIndices _indices;

    public StaticScenery(QuadIndices indices) => _indices = indices;

    public GroundProbe Ground { get; } = new();

    public int ChunkCount => _chunks.Count;

    public void BeginFrame()
    {
        foreach (var chunk in _chunks.Values)
        {
            chunk.FrameStamp = 0;
            chunk.FrameCount = 0;
        }
        _renderers.Clear();
        _keys.Clear();
    }

    public void Add(MeshRenderer renderer, BoxModel model, in SurfaceLook look)
    {
        var transform = renderer.Transform;
        var key = ChunkKey.At(transform.Position, look.Texture.Id);
        if (!_chunks.TryGetValue(key, out var chunk))
        {
            chunk = new StaticChunk(key);
            _chunks[key] = chunk;
        }
        var stamp = HashCode.Combine(RuntimeHelpers.GetHashCode(renderer), RuntimeHelpers.GetHashCode(renderer.Mesh), model.Version, look.Stamp, transform.World);
        chunk.FrameStamp += Mix((uint)stamp);
        chunk.FrameCount++;
        _renderers.Add(renderer);
        _keys.Add(key);
    }

    /// <summary>Rebuilds the chunks that changed and drops the emptied ones.</summary>
    public void Update(BoxModelCache models, TextureCache textures)
    {
        var changed = false;
        foreach (var chunk in _chunks.Values)
            changed |= chunk.FrameCount == 0 || chunk.IsDirty;
        if (!changed)
            return;
        RefreshShapes(models);
        foreach (var chunk in _chunks.Values)
        {
            if (chunk.FrameCount == 0)
                _emptied.Add(chunk);
            else if (chunk.IsDirty)
                Rebuild(chunk, models, textures);
        }
        foreach (var chunk in _emptied)
        {
            chunk.Dispose();
            _chunks.Remove(chunk.Key);
        }
        _emptied.Clear();
    }

    public int Draw(in Frustum frustum)
    {
        var calls = 0;
        foreach (var chunk in _chunks.Values)
            calls += chunk.Draw(frustum);
        return calls;
    }

    public void Dispose()
    {
        foreach (var chunk in _chunks.Values)
            chunk.Dispose();
        _chunks.Clear();
    }

    private void Rebuild(StaticChunk chunk, BoxModelCache models, TextureCache textures)
    {
        _scratch.Clear();
        for (var i = 0; i < _renderers.Count; i++)
        {
            if (_keys[i] != chunk.Key)
                continue;
            var renderer = _renderers[i];
            var look = SurfaceLook.Of(renderer.SharedMaterial, textures);
            var start = _scratch.Count;
            ModelWriter.Write(_scratch, renderer, models.Get(renderer.Mesh!), look, default, cull: false, out _);
            if (renderer.SharedMaterial?.VariesByPlace == true)
                SceneryVariation.Apply(_scratch.Written[start..]);
            if (renderer.SharedMaterial?.LitAsGround == true)
            {
                foreach (ref var vertex in _scratch.Written[start..])
                    vertex.Normal = Vec3.UnitY;
            }
        }
        var kept = DropFlatQuads(_scratch.Written);
        SceneryLighting.Bake(_scratch.Written[..kept], _solids);
        chunk.Build(_scratch.Vertices[..kept], _indices);
    }

    // The ground under blob shadows and the solid blocks that shade corners, from every static box.
    private void RefreshShapes(BoxModelCache models)
    {
        Ground.Clear();
        _solids.Clear();
        foreach (var renderer in _renderers)
        {
            var model = models.Get(renderer.Mesh!);
            var skinned = renderer as SkinnedMeshRenderer;
            var own = renderer.Transform.World;
            for (var i = 0; i < model.Count; i++)
            {
                var world = model.Local[i] * (skinned != null ? skinned.BoneMatrix(model.Bones[i]) : own);
                var reach = (Vec3.Abs(new Vec3(world.M11, world.M12, world.M13)) + Vec3.Abs(new Vec3(world.M21, world.M22, world.M23))
                    + Vec3.Abs(new Vec3(world.M31, world.M32, world.M33))) * 0.5f;
                Ground.Add(world.Translation - reach, world.Translation + reach);
                // Thin things (a path laid on the grass, a pane, a tuft, turned or not) shade nothing.
                var thinnest = Math.Min(new Vec3(world.M11, world.M12, world.M13).Length(),
                    Math.Min(new Vec3(world.M21, world.M22, world.M23).Length(), new Vec3(world.M31, world.M32, world.M33).Length()));
                if (thinnest >= Thin)
                    _solids.Add(world.Translation - reach, world.Translation + reach);
            }
        }
    }

    // A card (a tuft, a pane) is a box with no depth: its edge faces have no area. Leaving them out, as
    // the merged chunk can, spares their vertices. Returns how many vertices are left at the front.
    private static int DropFlatQuads(Span<BoxVertex> vertices)
    {
        var kept = 0;
        for (var q = 0; q + 4 <= vertices.Length; q += 4)
        {
            var area = Vec3.Cross(vertices[q + 1].Position - vertices[q].Position, vertices[q + 3].Position - vertices[q].Position).LengthSquared();
            if (area < 1e-12f)
                continue;
            if (kept != q)
                vertices.Slice(q, 4).CopyTo(vertices.Slice(kept, 4));
            kept += 4;
        }
        return kept;
    }

    // Sums of stamps stay order-free; mixing each one first keeps two swapped renderers from cancelling out.
    private static ulong Mix(ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }
}
