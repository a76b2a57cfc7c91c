using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>How a material asks its faces to look this frame, in the form the vertex writer takes.</summary>
internal readonly struct SurfaceLook
{
    private SurfaceLook(Texture2D texture, Vec2 texelSize, Vector4 tint, Vec3 emission, VertexFlags flags, bool transparent)
    {
        Texture = texture;
        TexelSize = texelSize;
        Tint = tint;
        Emission = emission;
        Flags = flags;
        Transparent = transparent;
    }

    public Texture2D Texture { get; }

    /// <summary>One texel in texture coordinates; zero when the material has no texture.</summary>
    public Vec2 TexelSize { get; }

    public Vector4 Tint { get; }

    public Vec3 Emission { get; }

    public VertexFlags Flags { get; }

    public bool Transparent { get; }

    public static SurfaceLook Of(Material? material, TextureCache textures)
    {
        if (material == null)
            return new SurfaceLook(textures.White, Vec2.Zero, Vector4.One, Vec3.Zero, VertexFlags.None, false);
        var source = material.MainTexture;
        var texture = textures.Get(source);
        var texelSize = source != null && texture.Id != textures.White.Id ? new Vec2(1f / source.Width, 1f / source.Height) : Vec2.Zero;
        var colour = material.Color;
        var emission = material.EmissionEnabled ? new Vec3(material.EmissionColor.R, material.EmissionColor.G, material.EmissionColor.B) : Vec3.Zero;
        emission += new Vec3(material.Flash.R, material.Flash.G, material.Flash.B);
        var flags = material.Cutout ? VertexFlags.Cutout : VertexFlags.None;
        if (material.Sways)
            flags |= VertexFlags.Sway;
        return new SurfaceLook(texture, texelSize, new Vector4(colour.R, colour.G, colour.B, colour.A), emission, flags, material.Transparent);
    }

    /// <summary>A stamp of everything here that shapes merged geometry, to tell when scenery must be rebuilt.</summary>
    public int Stamp => HashCode.Combine(Texture.Id, TexelSize, Tint, Emission, Flags);
}
