using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// The final look of the 3D picture: a gentle colour grade (a soft contrast curve, a touch more
/// saturation, a warm tint) and a vignette, faded in by the highest weight of the scene's
/// post-processing volumes. Every shader that draws the picture ends its fragments through
/// <see cref="Function"/>, so the look costs no pass of its own over the finished screen. The grade
/// works on each surface's colour before it is blended, which for the see-through ones is a close
/// match of grading the blend; the vignette is a plain factor, so it is exact.
/// </summary>
internal readonly unsafe struct ColourGrade
{
    /// <summary>GLSL: <c>graded(colour)</c> for a fragment's colour, clamped to what the screen shows.</summary>
    public const string Function =
        """
        uniform float gradeStrength;
        uniform vec2 gradeScreen;
        uniform vec2 gradeAspect;
        vec3 graded(vec3 colour)
        {
            vec3 c = clamp(colour, 0.0, 1.0);
            if (gradeStrength <= 0.0) return c;
            vec3 g = mix(c, c * c * (3.0 - 2.0 * c), 0.35);
            float grey = dot(g, vec3(0.299, 0.587, 0.114));
            g = mix(vec3(grey), g, 1.15) * vec3(1.03, 1.0, 0.95);
            vec2 d = (gl_FragCoord.xy / gradeScreen - 0.5) * gradeAspect;
            float vignette = 1.0 - 0.55 * smoothstep(0.35, 0.95, length(d));
            return mix(c, clamp(g, 0.0, 1.0) * vignette, gradeStrength);
        }
        """;

    private readonly int _strength;
    private readonly int _screen;
    private readonly int _aspect;

    public ColourGrade(Shader shader)
    {
        _strength = Raylib.GetShaderLocation(shader, "gradeStrength");
        _screen = Raylib.GetShaderLocation(shader, "gradeScreen");
        _aspect = Raylib.GetShaderLocation(shader, "gradeAspect");
    }

    /// <summary>Sets the look for a drawing area of <paramref name="width"/> by <paramref name="height"/>; the shader must be bound.</summary>
    public void Set(float strength, int width, int height)
    {
        var longest = Math.Max(Math.Max(width, height), 1);
        var screen = new Vec2(Math.Max(width, 1), Math.Max(height, 1));
        var aspect = new Vec2(width / (float)longest, height / (float)longest) * 1.6f;
        Rlgl.SetUniform(_strength, &strength, (int)ShaderUniformDataType.Float, 1);
        Rlgl.SetUniform(_screen, &screen, (int)ShaderUniformDataType.Vec2, 1);
        Rlgl.SetUniform(_aspect, &aspect, (int)ShaderUniformDataType.Vec2, 1);
    }
}
