using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// The one index buffer every vertex buffer of quads shares: two triangles per four vertices. Indices
/// are 16-bit in raylib, so a buffer holds at most <see cref="MaxQuads"/> quads (65,536 vertices).
/// </summary>
internal sealed unsafe class QuadIndices : IDisposable
{
    public const int MaxQuads = 16384;
    public const int MaxVertices = MaxQuads * 4;

    private QuadIndices(uint id) => Id = id;

    public uint Id { get; private set; }

    /// <summary>Builds the buffer. Vertex arrays take it up with <c>EnableVertexBufferElement</c>.</summary>
    public static QuadIndices Create()
    {
        var indices = new ushort[MaxQuads * 6];
        for (var q = 0; q < MaxQuads; q++)
        {
            var v = (ushort)(q * 4);
            var i = q * 6;
            // Corners come top-left, top-right, bottom-right, bottom-left as seen from outside; the
            // engine's axes are left-handed, so this order is the one the rasteriser counts as front.
            indices[i] = v;
            indices[i + 1] = (ushort)(v + 2);
            indices[i + 2] = (ushort)(v + 1);
            indices[i + 3] = v;
            indices[i + 4] = (ushort)(v + 3);
            indices[i + 5] = (ushort)(v + 2);
        }
        // An index buffer is bound into whichever vertex array is current: make one of our own for the
        // upload, so raylib's batch array keeps its indices and strict core-profile drivers have an array bound.
        var scratch = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(scratch);
        uint id;
        fixed (ushort* data = indices)
            id = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        Rlgl.UnloadVertexArray(scratch);
        return new QuadIndices(id);
    }

    public void Dispose()
    {
        if (Id == 0)
            return;
        Rlgl.UnloadVertexBuffer(Id);
        Id = 0;
    }
}
