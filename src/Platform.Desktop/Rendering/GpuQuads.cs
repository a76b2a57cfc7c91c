using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// A vertex array of <see cref="BoxVertex"/> quads on the graphics card: a stream buffer refilled every
/// frame, or a static chunk built once. Drawn with the lit shader already bound.
/// </summary>
internal sealed unsafe class GpuQuads : IDisposable
{
    private const int GlFloat = 0x1406;

    private uint _vao;
    private uint _vbo;

    public GpuQuads(QuadIndices indices, int capacityVertices, bool dynamic, ReadOnlySpan<BoxVertex> initial = default)
    {
        if (capacityVertices > QuadIndices.MaxVertices)
            throw new ArgumentOutOfRangeException(nameof(capacityVertices), capacityVertices, "16-bit indices reach 65,536 vertices.");
        Capacity = capacityVertices;
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        fixed (BoxVertex* data = initial)
            _vbo = Rlgl.LoadVertexBuffer(initial.IsEmpty ? null : data, capacityVertices * BoxVertex.Stride, dynamic);
        Attribute(0, 3, 0);
        Attribute(1, 2, 12);
        Attribute(2, 3, 20);
        Attribute(3, 4, 32);
        Attribute(4, 4, 48);
        Rlgl.EnableVertexBufferElement(indices.Id);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Count = initial.Length;
    }

    public int Capacity { get; }

    /// <summary>Vertices in the buffer now.</summary>
    public int Count { get; private set; }

    public void Upload(ReadOnlySpan<BoxVertex> vertices)
    {
        if (vertices.Length > Capacity)
            throw new ArgumentOutOfRangeException(nameof(vertices), vertices.Length, "More vertices than the buffer holds.");
        fixed (BoxVertex* data = vertices)
            Rlgl.UpdateVertexBuffer(_vbo, data, vertices.Length * BoxVertex.Stride, 0);
        Count = vertices.Length;
    }

    public void Draw()
    {
        if (Count == 0)
            return;
        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArrayElements(0, Count / 4 * 6, null);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        if (_vao == 0)
            return;
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vbo);
        _vao = 0;
        _vbo = 0;
    }

    // Locations 0..4 are the names raylib binds at link time: vertexPosition, vertexTexCoord,
    // vertexNormal, vertexColor and vertexTangent; the lit shader reads tint and emission from the last two.
    private static void Attribute(uint location, int components, int offset)
    {
        Rlgl.SetVertexAttribute(location, components, GlFloat, false, BoxVertex.Stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }
}
