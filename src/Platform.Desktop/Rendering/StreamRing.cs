namespace Blockyard.Platform.Desktop;

/// <summary>
/// Vertex buffers refilled every frame. Each upload of a frame takes a buffer of its own, so no draw
/// still waiting on the card has its vertices overwritten; the ring grows to the busiest frame.
/// </summary>
internal sealed class StreamRing : IDisposable
{
    public const int BufferVertices = 32768;

    private readonly QuadIndices _indices;
    private readonly List<GpuQuads> _buffers = [];
    private int _next;

    public StreamRing(QuadIndices indices) => _indices = indices;

    public int DrawCalls { get; private set; }

    public void BeginFrame()
    {
        _next = 0;
        DrawCalls = 0;
    }

    /// <summary>Uploads and draws the runs of a list, texture by texture.</summary>
    public void Draw(VertexList list)
    {
        var vertices = list.Vertices;
        foreach (var run in list.Runs)
        {
            LitShader.BindTexture(run.TextureId);
            for (var start = 0; start < run.Count; start += BufferVertices)
            {
                var piece = vertices.Slice(run.Start + start, Math.Min(BufferVertices, run.Count - start));
                var buffer = NextBuffer();
                buffer.Upload(piece);
                buffer.Draw();
                DrawCalls++;
            }
        }
    }

    public void Dispose()
    {
        foreach (var buffer in _buffers)
            buffer.Dispose();
        _buffers.Clear();
    }

    private GpuQuads NextBuffer()
    {
        if (_next == _buffers.Count)
            _buffers.Add(new GpuQuads(_indices, BufferVertices, dynamic: true));
        return _buffers[_next++];
    }
}
