namespace Blockyard.Platform.Desktop;

/// <summary>Writes the live particles of an effect as small cubes, coloured from start to end colour over their life.</summary>
internal static class ParticleWriter
{
    public static void Write(VertexList into, ParticleEffect effect, uint whiteTexture, in Frustum frustum)
    {
        var alive = effect.Alive;
        var flames = effect.Kind == ParticleKind.Flames;
        // Particles are drawn unlit: a translucent puff with a shaded side shows its dark faces through its lit ones.
        var flags = VertexFlags.Unlit;
        foreach (ref readonly var particle in alive)
        {
            var size = Math.Max(particle.Size, 0.001f);
            if (!frustum.SeesSphere(particle.Position, size))
                continue;
            var colour = Platform.Color.Lerp(effect.StartColor, effect.EndColor, particle.Life01);
            var tint = new Vector4(colour.R, colour.G, colour.B, colour.A);
            // Flames glow: their colour lights them whatever the sun does.
            var emission = flames ? new Vec3(colour.R, colour.G, colour.B) * 0.4f : Vec3.Zero;
            var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(particle.Position);
            var vertices = into.Add(whiteTexture, BoxWriter.VerticesPerBox);
            BoxWriter.Box(vertices, world, default, Vec2.Zero, tint, Vector4.One, emission, flags);
        }
    }
}
