using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

/// <summary>
/// A bare battle scene for the plant and monster tests: a headless engine stepping 1/64 s frames (exact
/// in binary, so timers land on predictable frames), a sound manager with its two sources, and small
/// builders for plants and monsters.
/// </summary>
internal sealed class CreatureWorld : IDisposable
{
    public const float Frame = 1f / 64f;

    public CreatureWorld(int seed = 1)
    {
        Host = new HeadlessHost(seed: seed, frameTime: Frame);
        var root = new GameObject("Sound");
        Effects = root.AddComponent<AudioSource>();
        var lowerObject = new GameObject("Lower", root.Transform);
        Lower = lowerObject.AddComponent<AudioSource>();
        Sounds = root.AddComponent<SoundManager>(s =>
        {
            s.audioSource = Effects;
            s.audioSource_lower = Lower;
        });
        Engine.Add(root);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public SoundManager Sounds { get; }

    public AudioSource Effects { get; }

    public AudioSource Lower { get; }

    public float Now => Engine.Time.TimeSinceStart;

    public static AudioClip Clip(string name) => new(name, new float[100]);

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.Step((int)MathF.Round(seconds / Frame));

    /// <summary>A plant of the given health with one tinted child mesh, placed in the scene.</summary>
    public Plants AddPlant(int health, Action<Plants>? setup = null, Vec3 position = default)
    {
        var root = PlantTemplate(health, setup);
        root.Transform.Position = position;
        Engine.Add(root);
        return root.GetComponent<Plants>()!;
    }

    public static GameObject PlantTemplate(int health, Action<Plants>? setup = null)
    {
        var root = new GameObject("Plant") { Tag = "Plants", Layer = Layers.Plants };
        var body = new GameObject("Body", root.Transform);
        body.AddComponent<SkinnedMeshRenderer>(r => r.SharedMaterial = new Material("plant"));
        root.AddComponent<Plants>(p =>
        {
            p.Atalasdata = new PlantsData { Health = health.ToString(System.Globalization.CultureInfo.InvariantCulture) };
            setup?.Invoke(p);
        });
        return root;
    }

    public static Color TintOf(Plants plant) => plant.skinnedMeshRenderer[0].Material!.Color;

    /// <summary>Whether a body shows a hit's white flash: a plain white tint under an even, bright glow.</summary>
    public static bool FlashesWhite(Material material) =>
        material.Color.Equals(Color.White) && material.Flash.R >= 0.5f && material.Flash.R == material.Flash.G && material.Flash.G == material.Flash.B;

    public static bool FlashesWhite(Plants plant) => FlashesWhite(plant.skinnedMeshRenderer[0].Material!);

    /// <summary>A monster with the base only (no behaviour component), one tinted child mesh and an animator.</summary>
    public Enemy AddMonster(int health, Action<Enemy>? setup = null, Vec3 position = default)
    {
        var root = MonsterTemplate(health, setup);
        root.Transform.Position = position;
        Engine.Add(root);
        return root.GetComponent<Enemy>()!;
    }

    public static GameObject MonsterTemplate(int health, Action<Enemy>? setup = null)
    {
        var root = new GameObject("Monster") { Tag = "Enemy", Layer = Layers.Monsters };
        var body = new GameObject("Body", root.Transform);
        body.AddComponent<SkinnedMeshRenderer>(r => r.SharedMaterial = new Material("monster"));
        var controller = new AnimatorController("monster").Bool("IsHurt").Int("IsDie").State("Idle", null);
        root.AddComponent<Animator>(a => a.Controller = controller);
        root.AddComponent<Enemy>(e =>
        {
            e.Health = health;
            e.IsAutoJump = false;
            setup?.Invoke(e);
        });
        return root;
    }

    public static Color TintOf(Enemy enemy) => enemy.Skinmeshrenderer[0]!.Material!.Color;

    public void Dispose() => Host.Dispose();
}
