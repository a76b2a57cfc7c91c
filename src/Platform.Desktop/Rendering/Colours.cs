/*
 * Scales float channels to bytes for raylib, both overloads ending in one rounding helper.
 */
namespace Blockyard.Platform.Desktop;

/// <summary>Turns the engine's float colours into raylib's bytes, clamped.</summary>
internal static class Colours
{
    public static Raylib_cs.Color ToRaylib(Color c) => ToRaylib(new Vec3(c.R, c.G, c.B), c.A);

    public static Raylib_cs.Color ToRaylib(Vec3 rgb, float alpha = 1f) =>
        new(Byte(rgb.X), Byte(rgb.Y), Byte(rgb.Z), Byte(alpha));

    public static Vec3 Rgb(Color c) => new(c.R, c.G, c.B);

    /// <summary>
    /// Rounds before clamping: 0.5 gives 127.5 and so 128, while 1.2 gives 306, held at 255.
    /// </summary>
    private static byte Byte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
