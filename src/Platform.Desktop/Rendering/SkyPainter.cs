using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// The sky behind the scene, made from the camera's background colour and the frame's sun: a gradient
/// from a deeper colour overhead to a paler one at the horizon, darkening toward a night blue as the sun
/// goes down. An open sky shows the sun and, across from it, the moon as square discs, flat box clouds
/// drifting high up and stars that come out at night; the nether's sky is a red haze. The horizon colour
/// is also the fog colour, so far scenery melts into the sky.
/// </summary>
internal sealed class SkyPainter
{
    private const int StarCount = 260;
    private const int CloudCount = 48;
    private const float SkyDistance = 100f;
    private const float CloudHeight = 40f;
    private const float CloudField = 1200f;
    private const float CloudDrift = 3f;
    private const float CloudThickness = 7f;

    private static readonly Vec3 Night = new(0.02f, 0.03f, 0.09f);
    private static readonly Vec3 SunWhite = new(1f, 0.97f, 0.86f);
    private static readonly Vec3 SunLow = new(1f, 0.62f, 0.32f);
    private static readonly Vec3 MoonPale = new(0.86f, 0.88f, 0.95f);

    private readonly Vec3[] _stars = new Vec3[StarCount];
    private readonly float[] _starPhase = new float[StarCount];
    private readonly Vector4[] _clouds = new Vector4[CloudCount];

    public SkyPainter()
    {
        for (var i = 0; i < StarCount; i++)
        {
            // Spread over the upper half of the sky, thinning toward the horizon.
            var y = 0.08f + 0.92f * MathF.Sqrt(Hash01(i, 1));
            var angle = Hash01(i, 2) * MathF.Tau;
            var ring = MathF.Sqrt(1f - y * y);
            _stars[i] = new Vec3(MathF.Cos(angle) * ring, y, MathF.Sin(angle) * ring);
            _starPhase[i] = Hash01(i, 3) * MathF.Tau;
        }
        for (var i = 0; i < CloudCount; i++)
            _clouds[i] = new Vector4(Hash01(i, 4) * CloudField, Hash01(i, 5) * CloudField, 50f + Hash01(i, 6) * 90f, 28f + Hash01(i, 7) * 50f);
    }

    /// <summary>The sky colour at the horizon for a background and the day's light.</summary>
    public static Vec3 Horizon(Color background, float daylight) =>
        Vec3.Lerp(Night * 1.6f, Vec3.Lerp(Colours.Rgb(background), Vec3.One, 0.3f), daylight);

    public void Paint(Camera camera, in SunLighting sun, in CameraView view, int width, int height, float time)
    {
        var nether = camera.Sky == SkyKind.Nether;
        // The nether has no day: its haze keeps its colour whatever its light does.
        var daylight = nether ? 1f : sun.Daylight;
        var zenith = Vec3.Lerp(Night, Colours.Rgb(camera.Background) * 0.85f, daylight);
        var horizon = Horizon(camera.Background, daylight);
        var below = horizon * 0.92f;
        Raylib.ClearBackground(Colours.ToRaylib(below));

        var level = view.Forward with { Y = 0f };
        if (level.LengthSquared() < 1e-6f)
            level = view.Up with { Y = 0f };
        float? horizonY = level.LengthSquared() < 1e-6f ? null : view.ScreenY(view.Position + Vec3.Normalize(level) * view.FarClip * 0.5f, height);
        var line = (int)Math.Clamp(horizonY ?? (view.Forward.Y > 0f ? height : 0f), 0f, height);
        if (line > 0)
        {
            if (nether)
            {
                // A dark vault glowing red toward the horizon, where the lava seas would be.
                var middle = line * 2 / 3;
                Raylib.DrawRectangleGradientV(0, 0, width, middle, Colours.ToRaylib(zenith * 0.55f), Colours.ToRaylib(zenith));
                Raylib.DrawRectangleGradientV(0, middle, width, line - middle, Colours.ToRaylib(zenith), Colours.ToRaylib(horizon * 1.15f));
            }
            else
                Raylib.DrawRectangleGradientV(0, 0, width, line, Colours.ToRaylib(zenith), Colours.ToRaylib(horizon));
        }
        // Below the horizon the haze darkens gently, so a scene whose ground stops short shows no seam.
        var fade = height / 4;
        if (line < height)
            Raylib.DrawRectangleGradientV(0, line, width, fade, Colours.ToRaylib(horizon), Colours.ToRaylib(below));
        if (nether || line <= 0)
            return;

        Stars(view, width, height, sun.Daylight, time);
        Discs(view, sun, width, height);
        Clouds(view, sun, width, height, time);
    }

    private void Stars(in CameraView view, int width, int height, float daylight, float time)
    {
        var night = 1f - daylight;
        if (night < 0.05f)
            return;
        for (var i = 0; i < StarCount; i++)
        {
            if (!Project(view, view.Position + _stars[i] * SkyDistance, width, height, out var at))
                continue;
            var twinkle = 0.6f + 0.4f * MathF.Sin(time * (1.3f + (i & 3) * 0.4f) + _starPhase[i]);
            var size = (i & 7) == 0 ? 3 : 2;
            Raylib.DrawRectangle((int)at.X, (int)at.Y, size, size, Colours.ToRaylib(Vec3.One, night * night * twinkle));
        }
    }

    // The sun's square with a soft glow round it, and the moon across the sky with a few darker patches.
    private static void Discs(in CameraView view, in SunLighting sun, int width, int height)
    {
        var toSun = sun.ToSun;
        var sunUp = SmoothStep(-0.08f, 0.06f, toSun.Y);
        if (sunUp > 0f)
        {
            var colour = Vec3.Lerp(SunLow, SunWhite, SmoothStep(0.02f, 0.35f, toSun.Y));
            Square(view, toSun, 0.2f, 0f, 0f, width, height, colour, 0.12f * sunUp);
            Square(view, toSun, 0.12f, 0f, 0f, width, height, colour, 0.3f * sunUp);
            Square(view, toSun, 0.065f, 0f, 0f, width, height, colour, sunUp);
        }
        var toMoon = -toSun;
        var moonUp = SmoothStep(-0.08f, 0.06f, toMoon.Y) * (1f - 0.6f * sun.Daylight);
        if (moonUp > 0f)
        {
            Square(view, toMoon, 0.11f, 0f, 0f, width, height, MoonPale, 0.12f * moonUp);
            Square(view, toMoon, 0.05f, 0f, 0f, width, height, MoonPale, moonUp);
            var patch = MoonPale * 0.72f;
            Square(view, toMoon, 0.014f, -0.018f, 0.015f, width, height, patch, moonUp);
            Square(view, toMoon, 0.01f, 0.02f, -0.012f, width, height, patch, moonUp);
            Square(view, toMoon, 0.008f, 0.004f, 0.026f, width, height, patch, moonUp);
        }
    }

    // Flat slabs high over the scene on a field that wraps round the camera, drifting with the wind and
    // thinning into the haze toward the horizon; lit by the day, grey-blue at night.
    private void Clouds(in CameraView view, in SunLighting sun, int width, int height, float time)
    {
        var lit = Vec3.Lerp(new Vec3(0.2f, 0.23f, 0.32f), Vec3.Lerp(SunLow, Vec3.One, SmoothStep(0.05f, 0.4f, sun.ToSun.Y)), sun.Daylight);
        var opacity = 0.5f + 0.35f * sun.Daylight;
        var y = view.Position.Y + CloudHeight;
        var half = CloudField * 0.5f;
        for (var i = 0; i < CloudCount; i++)
        {
            var cloud = _clouds[i];
            var x = view.Position.X + Wrap(cloud.X + time * CloudDrift - view.Position.X, CloudField) - half;
            var z = view.Position.Z + Wrap(cloud.Y - view.Position.Z, CloudField) - half;
            var reach = MathF.Max(MathF.Abs(x - view.Position.X), MathF.Abs(z - view.Position.Z)) / half;
            var alpha = opacity * (1f - SmoothStep(0.6f, 1f, reach));
            if (alpha <= 0.01f)
                continue;
            var centre = new Vec3(x, y, z);
            Slab(view, centre, new Vec2(cloud.Z, cloud.W), width, height, lit, alpha);
        }
    }

    // A flat box seen from below: its underside and the two sides that face the camera, a little lighter.
    private static void Slab(in CameraView view, Vec3 centre, Vec2 size, int width, int height, Vec3 colour, float alpha)
    {
        var dx = new Vec3(size.X * 0.5f, 0f, 0f);
        var dz = new Vec3(0f, 0f, size.Y * 0.5f);
        var up = new Vec3(0f, CloudThickness, 0f);
        var towardX = view.Position.X < centre.X ? -dx : dx;
        var towardZ = view.Position.Z < centre.Z ? -dz : dz;
        var under = colour * 0.88f;
        Face(view, centre - dx - dz, centre + dx - dz, centre + dx + dz, centre - dx + dz, width, height, under, alpha);
        Face(view, centre + towardX - dz, centre + towardX + dz, centre + towardX + dz + up, centre + towardX - dz + up, width, height, colour, alpha);
        Face(view, centre + towardZ - dx, centre + towardZ + dx, centre + towardZ + dx + up, centre + towardZ - dx + up, width, height, colour * 0.95f, alpha);
    }

    private static void Face(in CameraView view, Vec3 p0, Vec3 p1, Vec3 p2, Vec3 p3, int width, int height, Vec3 colour, float alpha)
    {
        if (Project(view, p0, width, height, out var a) && Project(view, p1, width, height, out var b)
            && Project(view, p2, width, height, out var c) && Project(view, p3, width, height, out var d))
            Quad(a, b, c, d, Colours.ToRaylib(colour, alpha));
    }

    // A square on the sky round a direction, its half-size and offset given as angles (radians, roughly).
    private static void Square(in CameraView view, Vec3 direction, float half, float right, float up, int width, int height, Vec3 colour, float alpha)
    {
        var side = Vec3.Cross(Vec3.UnitY, direction);
        side = side.LengthSquared() < 1e-6f ? Vec3.UnitX : Vec3.Normalize(side);
        var top = Vec3.Cross(direction, side);
        var centre = view.Position + (direction + side * right + top * up) * SkyDistance;
        var s = side * half * SkyDistance;
        var t = top * half * SkyDistance;
        Face(view, centre - s + t, centre + s + t, centre + s - t, centre - s - t, width, height, colour, alpha);
    }

    // Raylib fills a triangle only when its corners run counter-clockwise on the screen.
    private static void Quad(Vec2 a, Vec2 b, Vec2 c, Vec2 d, Raylib_cs.Color colour)
    {
        var turn = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (turn > 0f)
        {
            (b, d) = (d, b);
        }
        Raylib.DrawTriangle(a, b, c, colour);
        Raylib.DrawTriangle(a, c, d, colour);
    }

    private static bool Project(in CameraView view, Vec3 world, int width, int height, out Vec2 point)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), view.ViewProjection);
        if (clip.W <= 1e-4f)
        {
            point = default;
            return false;
        }
        point = new Vec2((clip.X / clip.W * 0.5f + 0.5f) * width, (1f - clip.Y / clip.W) * 0.5f * height);
        return true;
    }

    private static float Wrap(float value, float period) => value - MathF.Floor(value / period) * period;

    private static float SmoothStep(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float Hash01(int i, int salt)
    {
        var h = (uint)(i * 374761393 + salt * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xffffff) / 16777216f;
    }
}
