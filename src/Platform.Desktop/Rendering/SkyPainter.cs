using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// The sky behind the scene, made from the camera's background colour: a gradient from a deeper colour
/// overhead to a paler one at the horizon, darkening toward a night blue as the sun goes down. The
/// horizon colour is also the fog colour, so far scenery melts into the sky.
/// </summary>
internal static class SkyPainter
{
    private static readonly Vec3 Night = new(0.02f, 0.03f, 0.09f);

    /// <summary>The sky colour at the horizon for a background and the day's light.</summary>
    public static Vec3 Horizon(Color background, float daylight) =>
        Vec3.Lerp(Night * 1.6f, Vec3.Lerp(Colours.Rgb(background), Vec3.One, 0.3f), daylight);

    public static void Paint(Color background, float daylight, in CameraView view, int width, int height)
    {
        var zenith = Vec3.Lerp(Night, Colours.Rgb(background) * 0.85f, daylight);
        var horizon = Horizon(background, daylight);
        var below = horizon * 0.92f;
        Raylib.ClearBackground(Colours.ToRaylib(below));

        var level = view.Forward with { Y = 0f };
        if (level.LengthSquared() < 1e-6f)
            level = view.Up with { Y = 0f };
        float? horizonY = level.LengthSquared() < 1e-6f ? null : view.ScreenY(view.Position + Vec3.Normalize(level) * view.FarClip * 0.5f, height);
        var line = (int)Math.Clamp(horizonY ?? (view.Forward.Y > 0f ? height : 0f), 0f, height);
        if (line > 0)
            Raylib.DrawRectangleGradientV(0, 0, width, line, Colours.ToRaylib(zenith), Colours.ToRaylib(horizon));
        // Below the horizon the haze darkens gently, so a scene whose ground stops short shows no seam.
        var fade = height / 4;
        if (line < height)
            Raylib.DrawRectangleGradientV(0, line, width, fade, Colours.ToRaylib(horizon), Colours.ToRaylib(below));
    }
}
