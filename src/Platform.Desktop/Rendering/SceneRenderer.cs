using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// Draws the engine's rendering data through the main camera: the sky, static scenery merged into
/// chunks, moving box models written box by box through their bones into a few streamed buffers (one
/// per texture), blob shadows, then transparent surfaces, sprites and particles far to near. Every part
/// of the picture ends in the scene's colour grade and vignette, in its own shader. Without a camera the
/// screen is cleared to the background colour.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly QuadIndices _indices;
    private readonly StreamRing _stream;
    private readonly StaticScenery _scenery;
    private readonly BlobShadows _shadows = new();
    private readonly BlendedQueue _blended = new();
    private readonly Dictionary<uint, VertexList> _opaqueByTexture = [];
    private readonly List<VertexList> _opaqueInUse = [];
    private readonly VertexList _shadowVertices = new();
    private readonly VertexList _blendedVertices = new();
    private readonly SceneGather _gather = new();
    private readonly SkyPainter _sky = new();
    private readonly LitShader _lit;
    private readonly GradedFlatShader _flat;
    private readonly Color _defaultBackground = new Camera().Background;

    public SceneRenderer()
    {
        _lit = LitShader.Load();
        _flat = GradedFlatShader.Load();
        _indices = QuadIndices.Create();
        _stream = new StreamRing(_indices);
        _scenery = new StaticScenery(_indices);
    }

    public TextureCache Textures { get; } = new();

    public BoxModelCache Models { get; } = new();

    /// <summary>What the last frame drew.</summary>
    public RenderCounts Counts { get; private set; }

    /// <summary>
    /// Draws the scene onto the current target, which is <paramref name="width"/> by <paramref name="height"/>
    /// pixels, with the interface's world-canvas items inside the 3D pass.
    /// </summary>
    public void Draw(Engine engine, int width, int height, UiRenderer? ui)
    {
        var gather = _gather;
        gather.Collect(engine, _scenery, Models, Textures);
        var camera = engine.MainCamera;
        // A minimised window has no drawing area: there is nothing to draw into.
        if (camera == null || width <= 0 || height <= 0)
        {
            Raylib.ClearBackground(Colours.ToRaylib(_defaultBackground));
            Counts = default;
            EndFrame();
            return;
        }

        var sun = SunLighting.Of(gather.Sun);
        var view = CameraView.Of(camera, new Vec2(width, height), SkyPainter.Horizon(camera.Background, sun.Daylight));
        var grade = gather.PostWeight;
        _flat.Begin(grade, width, height);
        _sky.Paint(camera, sun, view, width, height, engine.Time.UnscaledTime);
        GradedFlatShader.End();
        var boxes = WriteMoving(view);
        WriteBlended(view);
        var calls = DrawWorld(view, sun, grade, width, height, engine.Time.UnscaledTime);
        if (ui != null)
        {
            _flat.Begin(grade, width, height);
            ui.DrawWorldItems(view);
            GradedFlatShader.End();
        }
        Counts = new RenderCounts(calls, boxes, _scenery.ChunkCount, _shadows.Count, _blended.Count);
        EndFrame();
    }

    public void Dispose()
    {
        _scenery.Dispose();
        _stream.Dispose();
        _indices.Dispose();
        _shadows.Dispose();
        _flat.Dispose();
        _lit.Dispose();
        Textures.Dispose();
    }

    private int WriteMoving(in CameraView view)
    {
        foreach (var list in _opaqueInUse)
            list.Clear();
        _opaqueInUse.Clear();
        _shadows.Clear();
        _blended.Clear();
        var boxes = 0;
        foreach (var renderer in _gather.Moving)
        {
            var look = SurfaceLook.Of(renderer.SharedMaterial, Textures);
            if (look.Transparent)
            {
                _blended.Add(renderer, ModelWriter.Centre(renderer, Models.Get(renderer.Mesh!)), view.Position);
                continue;
            }
            boxes += ModelWriter.Write(OpaqueList(look.Texture.Id), renderer, Models.Get(renderer.Mesh!), look, view.Frustum, cull: true, out var footprint);
            if (renderer.CastsBlobShadow)
                _shadows.Add(renderer.Transform.Position, footprint);
        }
        return boxes;
    }

    private void WriteBlended(in CameraView view)
    {
        foreach (var sprite in _gather.Sprites)
            _blended.Add(sprite, sprite.Transform.Position, view.Position);
        foreach (var effect in _gather.Particles)
            _blended.Add(effect, effect.Transform.Position, view.Position);
        _blended.Sort();

        _blendedVertices.Clear();
        foreach (var item in _blended.Items)
        {
            switch (item)
            {
                case MeshRenderer renderer:
                    var look = SurfaceLook.Of(renderer.SharedMaterial, Textures);
                    ModelWriter.Write(_blendedVertices, renderer, Models.Get(renderer.Mesh!), look, view.Frustum, cull: true, out var footprint);
                    if (renderer.CastsBlobShadow)
                        _shadows.Add(renderer.Transform.Position, footprint);
                    break;
                case SpriteRenderer sprite:
                    SpriteWriter.Write(_blendedVertices, sprite, view, Textures);
                    break;
                case ParticleEffect effect:
                    ParticleWriter.Write(_blendedVertices, effect, Textures.White.Id, view.Frustum);
                    break;
            }
        }

        _shadowVertices.Clear();
        _shadows.Write(_shadowVertices, _scenery.Ground, view.Frustum);
    }

    private int DrawWorld(in CameraView view, in SunLighting sun, float grade, int width, int height, float time)
    {
        _stream.BeginFrame();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        _lit.Begin(view, sun, time);
        _lit.SetGrade(grade, width, height);

        _lit.SetOpaque(true);
        var calls = _scenery.Draw(view.Frustum);
        foreach (var list in _opaqueInUse)
            _stream.Draw(list);

        // Blended surfaces test against the depth of what is solid but leave it as it is.
        _lit.SetOpaque(false);
        Rlgl.DisableDepthMask();
        _stream.Draw(_shadowVertices);
        _stream.Draw(_blendedVertices);
        Rlgl.EnableDepthMask();

        LitShader.End();
        Rlgl.DisableDepthTest();
        return calls + _stream.DrawCalls;
    }

    private VertexList OpaqueList(uint textureId)
    {
        if (!_opaqueByTexture.TryGetValue(textureId, out var list))
        {
            list = new VertexList();
            _opaqueByTexture[textureId] = list;
        }
        if (list.Count == 0 && !_opaqueInUse.Contains(list))
            _opaqueInUse.Add(list);
        return list;
    }

    private void EndFrame()
    {
        Textures.EndFrame();
        Models.EndFrame();
    }
}
