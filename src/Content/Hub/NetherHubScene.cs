using Blockyard.Content.Art;
using Blockyard.Content.Sound;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The nether hub "Select_Nether": a netherrack field by the portal home and a nether-brick fortress
/// floor above it, soul-sand paths to the ten spots of levels 11-20, lava lakes, a lectern for the
/// almanac, a still red light, its own tune and the nether's far rumbles. On the first arrival the
/// cut-scene with the neighbour and the stranger plays.
/// </summary>
public static class NetherHubScene
{
    public const string SceneName = Setting.NetherHub;

    /// <summary>After the overworld hub (21).</summary>
    public const int BuildIndex = 22;

    public const float StartFacing = 180f;

    public static readonly Color Sky = new(0.32f, 0.07f, 0.05f);

    /// <summary>Where the walker stands on a first visit: the hub's data file says.</summary>
    public static Vec3 StartPosition => HubSpotTexts.LoadNether().Start.Position;

    public static SceneEntry Entry => new(BuildIndex, SceneName, Build);

    public static void Build(Engine engine)
    {
        if (Setting.Instance.IsMissing())
            engine.Add(PersistentRoot.Create(engine));
        var layout = HubSpotTexts.LoadNether();
        Light(engine);
        engine.Add(new GameObject("InputCenter")).AddComponent<InputCenter>(i => i.curve = AnimationCurve.Linear(0f, 0f, 1f, 1f));
        engine.Add(NetherTerrain.Build(layout.Spots));
        NetherScenery.Build(engine);
        engine.Add(HubSpots.Build(engine, layout.Spots, HubTrees.Nether));
        engine.Add(HubLectern.Build(layout.Lectern.Position));
        engine.Add(HubPortal.Build(engine, "OverworldPortal", layout.Portal.Position, Portal.ToWhere.MainWorld));
        var walker = engine.Add(HubWalker.Build(engine, layout.Start.Position, StartFacing));
        HubScene.Camera(engine, walker.Transform.Position, Sky, SkyKind.Nether);
        var reset = new GameObject("ResetPlace");
        var resetPlace = reset.AddComponent<ResetPlace>(r => r.StartPos = layout.Start.Position);
        engine.Add(reset);
        engine.Add(HubScene.Hud(resetPlace));
        SceneMusic.Add(engine, overWorld: true, MusicLibrary.NetherHubTune);
        BattleScene.NetherAmbience(engine);
        engine.Add(SceneryEffects.NetherAsh());
        if (!HeroBrine2.WasSeen(engine.Store))
            NetherCutScene.Build(engine);
    }

    // No day or night down here: a still, low, red-orange light and a warm glow on every face.
    private static void Light(Engine engine)
    {
        var root = new GameObject("LightManager");
        var sun = HubKit.Child(root, "SunLight");
        sun.Transform.LocalRotation = Rotations.FromEuler(55f, -20f, 0f);
        sun.AddComponent<Light>(l =>
        {
            l.Color = new Color(1f, 0.66f, 0.5f);
            l.Intensity = 0.7f;
            l.Ambient = new Color(0.34f, 0.24f, 0.24f);
        });
        root.AddComponent<LightManager>(l => l.RotateSpeed = 0f);
        engine.Add(root);
    }
}
