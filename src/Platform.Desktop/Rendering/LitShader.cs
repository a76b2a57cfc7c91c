/*
 * Compiles the lit shader, keeps its uniform locations and feeds it each frame's camera, sun, fog
 * and grade. Load checks the program and its attribute locations before an instance exists. In a
 * frame, Begin binds the program and sets the shared values; SetGrade, SetOpaque and BindTexture
 * follow while it is bound, and End unbinds it. Begin leaves the grade and the opaque switch
 * alone, so these keep their last values until set again.
 */
using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// The one shader every box, sprite and particle is drawn with: a directional sun, ambient light that is
/// a little stronger on top faces (sky light), the vertex tint (may exceed 1), emission, cutout, a
/// soft fog toward the sky near the far clip plane, and last the scene's colour grade and vignette.
/// Corners flagged to sway (leaves) are moved a few hundredths of a block in the vertex stage.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// The flags travel as a float in the tangent's w, so 0.5 is added before the cast to land on
    /// the right integer. They are passed on flat, because blending bit patterns between corners
    /// would make no sense. Bit 8 marks sway, and the distance for the fog is measured after the
    /// corner has moved.
    /// </summary>
    private const string VertexCode =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        uniform mat4 viewProjection;
        uniform vec3 cameraPosition;
        uniform float swayTime;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragTint;
        out vec3 fragEmission;
        flat out int fragFlags;
        out float fragDistance;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = vertexNormal;
            fragTint = vertexColor;
            fragEmission = vertexTangent.xyz;
            fragFlags = int(vertexTangent.w + 0.5);
            vec3 position = vertexPosition;
            if ((fragFlags & 8) != 0)
            {
                // The phase follows the corner's place: neighbouring blocks share corners and move as one.
                float phase = dot(position, vec3(0.9, 0.4, 0.7));
                position += vec3(0.045 * sin(swayTime * 1.5 + phase),
                    0.012 * sin(swayTime * 2.1 + phase * 0.7),
                    0.035 * sin(swayTime * 1.1 + phase * 1.3));
            }
            fragDistance = distance(position, cameraPosition);
            gl_Position = viewProjection * vec4(position, 1.0);
        }
        """;

    /// <summary>
    /// Bit 4 replaces the texture with white, bit 1 discards texels with alpha under 0.5, and bit 2
    /// skips the lighting. Ambient light scales with the normal's y: 1.0 on a top face, 0.8 on a
    /// side, 0.6 underneath. Fog is squared to start softly: with a range of 60 to 100, a distance
    /// of 80 gives 0.5 and mixes in 0.25. Grading comes last, so it covers the fog too.
    /// </summary>
    private const string FragmentCode =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragTint;
        in vec3 fragEmission;
        flat in int fragFlags;
        in float fragDistance;
        uniform sampler2D texture0;
        uniform vec3 toSun;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float opaquePass;
        out vec4 finalColor;
        """ + ColourGrade.Function + """
        void main()
        {
            vec4 texel = (fragFlags & 4) != 0 ? vec4(1.0) : texture(texture0, fragTexCoord);
            if ((fragFlags & 1) != 0 && texel.a < 0.5) discard;
            vec4 base = texel * fragTint;
            vec3 light = vec3(1.0);
            if ((fragFlags & 2) == 0)
            {
                vec3 n = normalize(fragNormal);
                float sky = 0.8 + 0.2 * n.y;
                light = ambient * sky + sunColor * max(dot(n, toSun), 0.0);
            }
            vec3 rgb = base.rgb * light + fragEmission;
            float fog = clamp((fragDistance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            rgb = mix(rgb, fogColor, fog * fog);
            finalColor = vec4(graded(rgb), mix(base.a, 1.0, opaquePass));
        }
        """;

    private readonly int _viewProjection;
    private readonly int _cameraPosition;
    private readonly int _swayTime;
    private readonly int _toSun;
    private readonly int _sunColor;
    private readonly int _ambient;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _opaquePass;
    private readonly ColourGrade _grade;

    /// <summary>
    /// Looks the locations up once here, so setting a uniform each frame needs no search by name.
    /// </summary>
    private LitShader(Shader shader)
    {
        Shader = shader;
        _viewProjection = Raylib.GetShaderLocation(shader, "viewProjection");
        _cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        _swayTime = Raylib.GetShaderLocation(shader, "swayTime");
        _toSun = Raylib.GetShaderLocation(shader, "toSun");
        _sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(shader, "ambient");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        _opaquePass = Raylib.GetShaderLocation(shader, "opaquePass");
        _grade = new ColourGrade(shader);
    }

    public Shader Shader { get; private set; }

    public static LitShader Load()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
        // Raylib can hand back its default shader when compiling fails, so a valid shader is not
        // proof enough; the id is compared as well.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The lit shader did not compile; see the log above.");
        // GpuQuads wires its vertex data to fixed locations 0 to 4, so a name bound elsewhere
        // would read the wrong data. Failing at load makes that visible at once.
        CheckAttribute(shader, "vertexPosition", 0);
        CheckAttribute(shader, "vertexTexCoord", 1);
        CheckAttribute(shader, "vertexNormal", 2);
        CheckAttribute(shader, "vertexColor", 3);
        CheckAttribute(shader, "vertexTangent", 4);
        return new LitShader(shader);
    }

    /// <summary>Binds the shader and sets what stays the same for the whole 3D pass; <paramref name="time"/> drives the sway.</summary>
    public void Begin(in CameraView view, in SunLighting sun, float time)
    {
        // Flushes what raylib has queued so far, so it is drawn with its own shader and before the
        // 3D pass.
        Rlgl.DrawRenderBatchActive();
        // Must come before the uniforms below, which go to the program bound at that moment.
        Rlgl.EnableShader(Shader.Id);
        // The shader reads matrices column by column; System.Numerics keeps them row by row.
        Rlgl.SetUniformMatrix(_viewProjection, Matrix4x4.Transpose(view.ViewProjection));
        SetVec3(_cameraPosition, view.Position);
        Rlgl.SetUniform(_swayTime, &time, (int)ShaderUniformDataType.Float, 1);
        SetVec3(_toSun, sun.ToLight);
        SetVec3(_sunColor, sun.Direct);
        SetVec3(_ambient, sun.Ambient);
        SetVec3(_fogColor, view.FogColor);
        // Fog starts at 60% of the far clip distance and is complete at the clip plane, hiding
        // where geometry is cut off.
        var fog = new Vec2(view.FarClip * 0.6f, view.FarClip);
        Rlgl.SetUniform(_fogRange, &fog, (int)ShaderUniformDataType.Vec2, 1);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>The final look's strength for this frame (0 leaves the colours as they are) and the drawing area's size.</summary>
    public void SetGrade(float strength, int width, int height) => _grade.Set(strength, width, height);

    /// <summary>
    /// At 1 the shader writes alpha 1 whatever the texel and tint hold; at 0 their product is kept
    /// for blending. The shader must be bound.
    /// </summary>
    public void SetOpaque(bool opaque)
    {
        var value = opaque ? 1f : 0f;
        Rlgl.SetUniform(_opaquePass, &value, (int)ShaderUniformDataType.Float, 1);
    }

    /// <summary>
    /// Binds to the active slot, which Begin set to 0, where the sampler texture0 reads.
    /// </summary>
    public static void BindTexture(uint textureId) => Rlgl.EnableTexture(textureId);

    public static void End()
    {
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    /// <summary>
    /// A zero id marks the shader as released, so a second call does nothing.
    /// </summary>
    public void Dispose()
    {
        if (Shader.Id == 0)
            return;
        Raylib.UnloadShader(Shader);
        Shader = default;
    }

    private static void SetVec3(int location, Vec3 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    /// <summary>
    /// An attribute the shader lacks, or that the driver dropped as unused, reports -1 and fails
    /// here too.
    /// </summary>
    private static void CheckAttribute(Shader shader, string name, int expected)
    {
        var location = Raylib.GetShaderLocationAttrib(shader, name);
        if (location != expected)
            throw new InvalidOperationException($"The lit shader's {name} sits at location {location}, not {expected}.");
    }
}
