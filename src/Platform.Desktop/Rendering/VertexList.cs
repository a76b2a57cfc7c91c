namespace Blockyard.Platform.Desktop;

/// <summary>
/// Vertices gathered on the CPU for one frame, in runs of one texture each. The opaque pass keeps one
/// list per texture (order does not matter there); the blended pass keeps one list whose runs follow
/// the back-to-front order. Arrays grow to the busiest frame and are reused after that.
/// </summary>
internal sealed class VertexList
{
    private BoxVertex[] _vertices = new BoxVertex[4096];
    private VertexRun[] _runs = new VertexRun[64];

    public int Count { get; private set; }

    public int RunCount { get; private set; }

    public ReadOnlySpan<BoxVertex> Vertices => _vertices.AsSpan(0, Count);

    /// <summary>The vertices written so far, to adjust in place.</summary>
    public Span<BoxVertex> Written => _vertices.AsSpan(0, Count);

    public ReadOnlySpan<VertexRun> Runs => _runs.AsSpan(0, RunCount);

    public void Clear()
    {
        Count = 0;
        RunCount = 0;
    }

    /// <summary>Room for <paramref name="vertexCount"/> more vertices drawn with a texture; fill all of it.</summary>
    public Span<BoxVertex> Add(uint textureId, int vertexCount)
    {
        if (Count + vertexCount > _vertices.Length)
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, Count + vertexCount));
        if (RunCount > 0 && _runs[RunCount - 1].TextureId == textureId)
            _runs[RunCount - 1].Count += vertexCount;
        else
        {
            if (RunCount == _runs.Length)
                Array.Resize(ref _runs, _runs.Length * 2);
            _runs[RunCount++] = new VertexRun(textureId, Count, vertexCount);
        }
        var span = _vertices.AsSpan(Count, vertexCount);
        Count += vertexCount;
        return span;
    }
}
