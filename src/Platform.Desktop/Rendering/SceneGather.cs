namespace Blockyard.Platform.Desktop;

/// <summary>
/// One walk over the scene's components per frame: static renderers go to the scenery, everything else
/// that draws into lists, and the sun and the strongest post-processing weight are picked out.
/// </summary>
internal sealed class SceneGather
{
    public List<MeshRenderer> Moving { get; } = [];

    public List<SpriteRenderer> Sprites { get; } = [];

    public List<ParticleEffect> Particles { get; } = [];

    /// <summary>The first enabled light: the scene's sun.</summary>
    public Light? Sun { get; private set; }

    public float PostWeight { get; private set; }

    public void Collect(Engine engine, StaticScenery scenery, BoxModelCache models, TextureCache textures)
    {
        Moving.Clear();
        Sprites.Clear();
        Particles.Clear();
        Sun = null;
        PostWeight = 0f;
        scenery.BeginFrame();

        var components = engine.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
                continue;
            switch (component)
            {
                case MeshRenderer { Mesh: not null } renderer:
                    if (renderer.IsStatic && !(renderer.SharedMaterial?.Transparent ?? false))
                        scenery.Add(renderer, models.Get(renderer.Mesh), SurfaceLook.Of(renderer.SharedMaterial, textures));
                    else
                        Moving.Add(renderer);
                    break;
                case SpriteRenderer { Sprite: not null } sprite:
                    Sprites.Add(sprite);
                    break;
                case ParticleEffect { AliveCount: > 0 } effect:
                    Particles.Add(effect);
                    break;
                case Light light:
                    Sun ??= light;
                    break;
                case PostProcessVolume volume:
                    PostWeight = Math.Max(PostWeight, volume.Weight);
                    break;
            }
        }
        scenery.Update(models, textures);
    }
}
