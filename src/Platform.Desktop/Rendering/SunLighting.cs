namespace Blockyard.Platform.Desktop;

/// <summary>
/// The light of one frame, worked out from the scene's sun: its colour and strength follow its height,
/// warm and dim near the horizon, a dark blue moonlight once it has set. A scene without a sun gets a
/// plain high noon.
/// </summary>
internal readonly struct SunLighting
{
    private static readonly Vec3 Warm = new(1f, 0.55f, 0.3f);
    private static readonly Vec3 Moon = new(0.3f, 0.37f, 0.6f);
    private static readonly Vec3 NightAmbient = new(0.3f, 0.34f, 0.5f);

    private SunLighting(Vec3 toSun, Vec3 toLight, Vec3 direct, Vec3 ambient, float daylight)
    {
        ToSun = toSun;
        ToLight = toLight;
        Direct = direct;
        Ambient = ambient;
        Daylight = daylight;
    }

    /// <summary>Unit vector toward the sun, above the horizon or below it; the moon stands across the sky from it.</summary>
    public Vec3 ToSun { get; }

    /// <summary>Unit vector from a surface toward the light that shades it (the sun, or the moon at night).</summary>
    public Vec3 ToLight { get; }

    public Vec3 Direct { get; }

    public Vec3 Ambient { get; }

    /// <summary>0 deep in the night, 1 in full day; the sky darkens with it.</summary>
    public float Daylight { get; }

    public static SunLighting Noon { get; } = new(Vec3.Normalize(new Vec3(0.3f, 1f, -0.4f)), Vec3.Normalize(new Vec3(0.3f, 1f, -0.4f)), new Vec3(0.95f, 0.92f, 0.85f), new Vec3(0.45f, 0.47f, 0.55f), 1f);

    public static SunLighting Of(Light? sun)
    {
        if (sun == null)
            return Noon;
        var direction = sun.Direction;
        if (direction.LengthSquared() < 1e-8f)
            return Noon;
        direction = Vec3.Normalize(direction);
        var elevation = -direction.Y;
        var colour = new Vec3(sun.Color.R, sun.Color.G, sun.Color.B) * Math.Max(sun.Intensity, 0f);
        var ambient = new Vec3(sun.Ambient.R, sun.Ambient.G, sun.Ambient.B);

        var daylight = SmoothStep(-0.12f, 0.2f, elevation);
        var high = SmoothStep(0f, 0.45f, elevation);
        var sunlight = Vec3.Lerp(Warm * colour, colour, high) * (0.3f + 0.7f * high);

        // Once the sun is down the same faces are lit from above by the moon, across the sky from it.
        var moonDirection = Vec3.Normalize(new Vec3(-direction.X, Math.Max(Math.Abs(direction.Y), 0.35f), -direction.Z));
        var toLight = elevation > 0f ? -direction : moonDirection;
        var direct = elevation > 0f ? sunlight * SmoothStep(0f, 0.08f, elevation) : Moon * SmoothStep(0f, 0.15f, -elevation);
        return new SunLighting(-direction, toLight, direct, Vec3.Lerp(NightAmbient, ambient, daylight), daylight);
    }

    private static float SmoothStep(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
