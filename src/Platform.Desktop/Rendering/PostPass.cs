using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// The final look: the 3D picture is drawn into a texture, then onto the screen through a gentle colour
/// grade (a soft contrast curve, a touch more saturation, a warm tint) and a vignette. Its strength is
/// the highest weight of the scene's post-processing volumes; at 0 the pass is skipped.
/// </summary>
internal sealed unsafe class PostPass : IDisposable
{
    private const string FragmentCode =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float strength;
        uniform vec2 aspect;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            vec3 graded = mix(c, c * c * (3.0 - 2.0 * c), 0.35);
            float grey = dot(graded, vec3(0.299, 0.587, 0.114));
            graded = mix(vec3(grey), graded, 1.15) * vec3(1.03, 1.0, 0.95);
            vec2 d = (fragTexCoord - 0.5) * aspect;
            float vignette = 1.0 - 0.55 * smoothstep(0.35, 0.95, length(d));
            finalColor = vec4(mix(c, clamp(graded, 0.0, 1.0) * vignette, strength), 1.0);
        }
        """;

    private readonly int _strength;
    private readonly int _aspect;
    private RenderTexture2D _target;

    private PostPass(Shader shader)
    {
        Shader = shader;
        _strength = Raylib.GetShaderLocation(shader, "strength");
        _aspect = Raylib.GetShaderLocation(shader, "aspect");
    }

    public Shader Shader { get; private set; }

    public static PostPass Load()
    {
        var shader = Raylib.LoadShaderFromMemory(null, FragmentCode);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The post-processing shader did not compile; see the log above.");
        return new PostPass(shader);
    }

    /// <summary>Starts drawing into the picture texture, made or remade at the screen's size.</summary>
    public void Begin(int width, int height)
    {
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0)
                Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Point);
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Ends the picture and draws it onto the screen through the grade.</summary>
    public void End(float strength)
    {
        Raylib.EndTextureMode();
        var width = _target.Texture.Width;
        var height = _target.Texture.Height;
        var longest = Math.Max(width, height);
        var aspect = new Vec2(width / (float)longest, height / (float)longest) * 1.6f;
        Raylib.BeginShaderMode(Shader);
        Raylib.SetShaderValue(Shader, _strength, strength, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _aspect, aspect, ShaderUniformDataType.Vec2);
        // Render textures are stored bottom row first: read them upside down.
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vec2.Zero, 0f,
            Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0)
            Raylib.UnloadRenderTexture(_target);
        _target = default;
        if (Shader.Id != 0)
            Raylib.UnloadShader(Shader);
        Shader = default;
    }
}
