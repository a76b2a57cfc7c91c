namespace Blockyard.Content.Art;

/// <summary>
/// Repeatable noise for generated textures: the same seed always draws the same block, so a texture
/// never changes between runs and the tests can look at exact pixels.
/// </summary>
public static class Noise
{
    /// <summary>A well-mixed 32-bit hash of a grid point.</summary>
    public static uint Hash(int x, int y, int seed)
    {
        var h = (uint)seed * 0x9E3779B1u;
        h ^= (uint)x * 0x85EBCA77u;
        h = (h << 13) | (h >> 19);
        h ^= (uint)y * 0xC2B2AE3Du;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h;
    }

    /// <summary>White noise in [0, 1).</summary>
    public static float Value(int x, int y, int seed) => (Hash(x, y, seed) >> 8) / 16777216f;

    /// <summary>
    /// Smooth value noise in [0, 1) with cells of <paramref name="cell"/> pixels that wraps every
    /// <paramref name="period"/> pixels, so a 16-pixel block tiles without a seam.
    /// </summary>
    public static float Smooth(float x, float y, int cell, int period, int seed)
    {
        var cells = Math.Max(1, period / cell);
        var fx = x / cell;
        var fy = y / cell;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = SmoothStep(fx - x0);
        var ty = SmoothStep(fy - y0);
        var a = Corner(x0, y0, cells, seed);
        var b = Corner(x0 + 1, y0, cells, seed);
        var c = Corner(x0, y0 + 1, cells, seed);
        var d = Corner(x0 + 1, y0 + 1, cells, seed);
        var top = a + (b - a) * tx;
        var bottom = c + (d - c) * tx;
        return top + (bottom - top) * ty;
    }

    /// <summary>Two octaves of <see cref="Smooth"/> plus a little white noise: the grain of most blocks.</summary>
    public static float Grain(int x, int y, int period, int seed, float white = 0.35f)
    {
        var broad = Smooth(x, y, 8, period, seed);
        var fine = Smooth(x, y, 4, period, seed + 101);
        var speck = Value(x, y, seed + 977);
        return Math.Clamp(broad * (1f - white) * 0.55f + fine * (1f - white) * 0.45f + speck * white, 0f, 0.9999f);
    }

    private static float Corner(int x, int y, int cells, int seed) =>
        Value(((x % cells) + cells) % cells, ((y % cells) + cells) % cells, seed);

    private static float SmoothStep(float t) => t * t * (3f - 2f * t);
}
