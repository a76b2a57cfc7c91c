using System.Runtime.InteropServices;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// One vertex as the lit shader reads it: 64 bytes, interleaved. Tint and emission are floats because a
/// material's colour may go above 1 (a hurt flash) and so may a glow.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct BoxVertex
{
    public const int Stride = 64;

    public Vec3 Position;
    public Vec2 Uv;
    public Vec3 Normal;

    /// <summary>Colour multiplied into the texel.</summary>
    public Vector4 Tint;

    /// <summary>Emission colour (xyz) and the <see cref="VertexFlags"/> (w).</summary>
    public Vector4 Emission;
}
