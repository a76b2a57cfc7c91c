namespace Blockyard.Content.Art;

/// <summary>
/// One of the wither's heads, for both of its forms: a dark block of a skull with two deep sockets,
/// a pale point of light in each, and a grim slit of a mouth on its front (+z).
/// </summary>
internal static class WitherSkull
{
    public static readonly Color Socket = new(0.03f, 0.03f, 0.04f);

    /// <summary>The skull's block from <paramref name="from"/> (texels), <paramref name="size"/> on a side, on <paramref name="bone"/>.</summary>
    public static ModelBuilder Add(ModelBuilder builder, string bone, Vec3 from, float size, Color boneColour, Color eye)
    {
        var front = from.Z + size;
        var eyeSize = size / 4f;
        var eyeY = from.Y + size * 0.5f;
        builder.Tinted(bone, from, new Vec3(size), boneColour)
            .Tinted(bone, new Vec3(from.X + size * 0.15f, eyeY, front - 0.2f), new Vec3(eyeSize, eyeSize * 0.8f, 0.5f), Socket)
            .Tinted(bone, new Vec3(from.X + size * 0.85f - eyeSize, eyeY, front - 0.2f), new Vec3(eyeSize, eyeSize * 0.8f, 0.5f), Socket)
            .Tinted(bone, new Vec3(from.X + size * 0.15f + eyeSize * 0.3f, eyeY + eyeSize * 0.2f, front + 0.2f), new Vec3(eyeSize * 0.4f, eyeSize * 0.4f, 0.2f), eye)
            .Tinted(bone, new Vec3(from.X + size * 0.85f - eyeSize * 0.7f, eyeY + eyeSize * 0.2f, front + 0.2f), new Vec3(eyeSize * 0.4f, eyeSize * 0.4f, 0.2f), eye)
            .Tinted(bone, new Vec3(from.X + size * 0.25f, from.Y + size * 0.18f, front - 0.2f), new Vec3(size * 0.5f, size * 0.1f, 0.5f), Socket);
        return builder;
    }
}
