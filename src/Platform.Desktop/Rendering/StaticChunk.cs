namespace Blockyard.Platform.Desktop;

/// <summary>
/// The static renderers of one square of ground with one texture, merged into as few vertex buffers as
/// 16-bit indices allow. A stamp of what went in tells when the renderers changed and it must be rebuilt.
/// </summary>
internal sealed class StaticChunk : IDisposable
{
    private readonly List<GpuQuads> _buffers = [];

    public StaticChunk(ChunkKey key) => Key = key;

    public ChunkKey Key { get; }

    /// <summary>Stamp and count of the renderers seen this frame, summed while gathering.</summary>
    public ulong FrameStamp { get; set; }

    public int FrameCount { get; set; }

    public ulong BuiltStamp { get; private set; }

    public int BuiltCount { get; private set; }

    public bool IsDirty => FrameStamp != BuiltStamp || FrameCount != BuiltCount;

    public Vec3 Min { get; private set; }

    public Vec3 Max { get; private set; }

    public int Vertices { get; private set; }

    public void Build(ReadOnlySpan<BoxVertex> vertices, QuadIndices indices)
    {
        DisposeBuffers();
        for (var start = 0; start < vertices.Length; start += QuadIndices.MaxVertices)
        {
            var piece = vertices.Slice(start, Math.Min(QuadIndices.MaxVertices, vertices.Length - start));
            _buffers.Add(new GpuQuads(indices, piece.Length, dynamic: false, piece));
        }
        var min = new Vec3(float.MaxValue);
        var max = new Vec3(float.MinValue);
        foreach (ref readonly var v in vertices)
        {
            min = Vec3.Min(min, v.Position);
            max = Vec3.Max(max, v.Position);
        }
        Min = min;
        Max = max;
        Vertices = vertices.Length;
        BuiltStamp = FrameStamp;
        BuiltCount = FrameCount;
    }

    /// <summary>Draws the chunk if the camera sees it; returns the draw calls made.</summary>
    public int Draw(in Frustum frustum)
    {
        if (Vertices == 0 || !frustum.SeesBox(Min, Max))
            return 0;
        LitShader.BindTexture(Key.TextureId);
        foreach (var buffer in _buffers)
            buffer.Draw();
        return _buffers.Count;
    }

    public void Dispose() => DisposeBuffers();

    private void DisposeBuffers()
    {
        foreach (var buffer in _buffers)
            buffer.Dispose();
        _buffers.Clear();
        Vertices = 0;
    }
}
