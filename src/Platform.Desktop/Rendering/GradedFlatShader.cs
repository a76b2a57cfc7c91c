using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// Raylib's own drawing of the 3D picture's flat parts (the sky's gradients, sun, moon, stars and clouds,
/// the world canvases over the creatures) with the same colour grade and vignette as the lit surfaces,
/// so the whole picture has one look without a pass of its own.
/// </summary>
internal sealed class GradedFlatShader : IDisposable
{
    private const string FragmentCode =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        """ + ColourGrade.Function + """
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(graded(texel.rgb), texel.a);
        }
        """;

    private readonly ColourGrade _grade;

    private GradedFlatShader(Shader shader)
    {
        Shader = shader;
        _grade = new ColourGrade(shader);
    }

    public Shader Shader { get; private set; }

    public static GradedFlatShader Load()
    {
        var shader = Raylib.LoadShaderFromMemory(null, FragmentCode);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The graded flat shader did not compile; see the log above.");
        return new GradedFlatShader(shader);
    }

    /// <summary>Raylib's drawing goes through the grade from here on, at this frame's strength, until <see cref="End"/>.</summary>
    public void Begin(float strength, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(Shader.Id);
        _grade.Set(strength, width, height);
        Raylib.BeginShaderMode(Shader);
    }

    public static void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        if (Shader.Id == 0)
            return;
        Raylib.UnloadShader(Shader);
        Shader = default;
    }
}
