/*
 * Gathers character positions, then writes each visible one as a flat textured quad into a vertex
 * list. Write leaves the casters in place, so Clear has to run before the next frame's Add calls
 * or old shadows are drawn again. Construction uploads the disc texture, which needs raylib's
 * window open.
 */
using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// Soft dark discs on the ground under characters: as wide as the model reaches sideways, fading and
/// spreading as it rises off the ground, lying on the scenery found below it (or at its feet).
/// </summary>
internal sealed unsafe class BlobShadows : IDisposable
{
    private const float Lift = 0.02f;
    private const float FadeHeight = 4f;
    private const float Darkness = 0.45f;

    private readonly List<(Vec3 Feet, float Footprint)> _casters = [];

    public BlobShadows() => Disc = MakeDisc(64);

    public Texture2D Disc { get; private set; }

    public int Count => _casters.Count;

    public void Clear() => _casters.Clear();

    public void Add(Vec3 feet, float footprint) => _casters.Add((feet, footprint));

    public void Write(VertexList into, GroundProbe ground, in Frustum frustum)
    {
        foreach (var (feet, footprint) in _casters)
        {
            // With no ground found, height comes out 0 and the shadow has full strength.
            var floor = ground.GroundBelow(feet) ?? feet.Y;
            var height = Math.Max(0f, feet.Y - floor);
            // Fades linearly with height: 2 units up gives 0.45 * 0.5 = 0.225, and 4 or more gives
            // 0.
            var strength = Darkness * Math.Clamp(1f - height / FadeHeight, 0f, 1f);
            if (strength <= 0.01f)
                continue;
            // Half the quad's side: a footprint of 0.5 at height 2 gives 0.5 * 1.3 = 0.65.
            var r = Math.Clamp(footprint, 0.2f, 3f) * (1f + 0.15f * height);
            // Without the lift the quad would share the floor's plane and flicker against it.
            var centre = new Vec3(feet.X, floor + Lift, feet.Z);
            if (!frustum.SeesSphere(centre, r))
                continue;
            var vertices = into.Add(Disc.Id, 4);
            BoxWriter.Quad(vertices, centre + new Vec3(r, 0f, -r), centre + new Vec3(-r, 0f, -r), centre + new Vec3(-r, 0f, r),
                centre + new Vec3(r, 0f, r), new Vector4(0f, 0f, 1f, 1f), new Vector4(0f, 0f, 0f, strength), Vec3.Zero, VertexFlags.Unlit);
        }
    }

    public void Dispose()
    {
        if (Disc.Id == 0)
            return;
        Raylib.UnloadTexture(Disc);
        Disc = default;
    }

    private static Texture2D MakeDisc(int size)
    {
        var image = Raylib.GenImageColor(size, size, Raylib_cs.Color.Blank);
        var pixels = (Raylib_cs.Color*)image.Data;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                // Opaque up to d = 0.45 and clear from d = 1 outward, so the quad's corners
                // vanish; d = 0.725 gives t = 0.5 and an alpha of about 127.
                var t = Math.Clamp((1f - d) / 0.55f, 0f, 1f);
                pixels[y * size + x] = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)(t * t * (3f - 2f * t) * 255f));
            }
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Clamping stops the filter from blending in texels of the opposite edge.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
