/*
 * Turns a level's data into a scene entry whose callback assembles the whole battle when it is
 * run. Build looks up the card, monster and reward templates first, then adds the light, the lawn
 * and the screen, because later steps need what these return: the music reads the light's angle,
 * and the camera, the roster and the LevelManager take parts of the screen. The managers are
 * filled from the level data before they are added to the engine. Previews, dialogue and the
 * extras of particular levels come last.
 */
using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The battle scene every level is built from: the lawn, the camera rig, the screen, the sun, the
/// wave clock and spawner, the preview monsters, the cars and the intro dialogue (and in the nether
/// its ambience), all from the level's data file.
/// </summary>
public static class BattleScene
{
    /// <summary>
    /// Build index 3 gives "Level3"; Entry registers each scene under this name, so the index has
    /// to be unique among the levels.
    /// </summary>
    public static string SceneName(int buildIndex) => $"Level{buildIndex}";

    /// <summary>The build-list entries of every level data file.</summary>
    public static List<SceneEntry> Entries()
    {
        var entries = new List<SceneEntry>();
        foreach (var level in LevelLoader.LoadAll().Values)
            entries.Add(Entry(level));
        return entries;
    }

    /// <summary>
    /// The callback keeps hold of the level object, so each run of the scene builds from that same
    /// instance; code in Build should treat it as read-only.
    /// </summary>
    public static SceneEntry Entry(LevelData level) => new(level.BuildIndex, SceneName(level.BuildIndex), e => Build(e, level));

    public static void Build(Engine engine, LevelData level)
    {
        var offered = BattleTemplates.RequireAll(engine, level, "cards", level.Cards);
        var monsters = new GameObject[level.Monsters.Length];
        // Fills the array in the order of level.Monsters, which the spawner's parallel arrays
        // further down depend on. The index in the label tells which entry of the data a lookup
        // belongs to.
        for (var i = 0; i < monsters.Length; i++)
            monsters[i] = BattleTemplates.Require(engine, level, $"monsters[{i}].template", level.Monsters[i].Template);
        // An empty reward name means the level gives no plant, and the screen is then built with
        // null.
        var reward = level.Reward.Length > 0 ? BattleTemplates.Require(engine, level, "reward.plant", level.Reward) : null;

        engine.Add(new GameObject("InputCenter")).AddComponent<InputCenter>();
        MonsterTemplates.LetMonstersCrowd(engine.Physics);
        Layers.KeepStrikesToTheirTargets(engine.Physics);
        var sunLight = Light(engine, level);
        BattleLawn.Build(engine, level);
        PlayerBattle.Add(engine);
        var screen = BattleInterface.Build(engine, level, offered, reward);
        // A boss fight's roster names its boss first.
        GameObject[] roster = level.IsBossFight ? [BattleTemplates.Require(engine, level, "boss.template", level.Boss), .. monsters] : monsters;
        // Finds the panel by the name constant BattleSelection gives it, so the screen must
        // already be built. Kinds keeps the first mention of each kind, so a boss that also comes
        // in the waves is listed once, at the top.
        BattleRoster.Build(screen.Canvas.Transform.Find(BattleSelection.PanelName)!.GameObject, BattleSelection.Position,
            BattleRoster.Kinds(engine, level, roster));
        // The selection tune until the start, then the battle's own; collecting the reward silences it.
        var music = SceneMusic.Add(engine, overWorld: false, SceneMusic.Selection, SceneMusic.BattleTrack(level, SunManager.IsDayLight(sunLight.Transform)));
        // The search includes inactive objects, so the item is found even while the win screen is
        // switched off.
        screen.WinObject.GetComponentInChildren<WinItem>(includeInactive: true)!.music = music;
        var rig = BattleCamera.Build(engine, level, screen.ReadySetPlant, screen.InGame, screen.WinObject);
        InventoryScene.Build(engine);
        engine.Add(CreatureEffects.Strikes());

        // Spawned before the LevelManager is set up, because the manager takes the boss's Enemy
        // component; without a boss fight it gets null.
        var boss = level.IsBossFight ? Boss(engine, level) : null;
        var manager = new GameObject("LevelManager");
        manager.AddComponent<LevelManager>(l =>
        {
            l.HugeWave = screen.HugeWave;
            l.LastWave = screen.LastWave;
            // Sounds leaves out clips that fail to load, so a missing siren gives an empty array,
            // not one holding null.
            l.WaveSound = BattleKit.Sounds(engine, "Sound/siren");
            l.winobj = screen.WinObject;
            l.Bar = screen.Bar;
            l.BigWave = level.BigWave;
            l.BigWaveLast = level.BigWaveLast;
            l.FirstZombieAppearTime = level.FirstZombieAppearTime;
            l.SpeedUp = level.SpeedUp;
            l.IsBossFight = level.IsBossFight;
            l.BossEnemy = boss;
            l.IsNoWinUI = level.NoWinUI;
            l.Chainsawman = level.ChainSaw ? ChainSawFigure.Build(engine) : null;
            l.Guide = level.BuildIndex == BattleGuide.Level ? BattleGuide.Build(engine) : null;
        });
        engine.Add(manager);

        var spawner = new GameObject("ZombieCreateCenter");
        spawner.AddComponent<ZombieCreateCenter>(z =>
        {
            // Spread into a new collection, so changes made to it during a battle do not reach the
            // level data that the scene entry reuses.
            z.WaveValueTotal = [.. level.Waves];
            // Monster, MonsterValue, AppearWave and Alone are parallel: index i in each describes
            // level.Monsters[i]. The roster array must not be passed here, since a boss at its
            // head would shift every monster by one against its values.
            z.Monster = monsters;
            z.MonsterValue = [.. level.Monsters.Select(m => m.Value)];
            z.AppearWave = [.. level.Monsters.Select(m => m.AppearWave)];
            z.Alone = [.. level.Monsters.Select(m => m.Alone)];
            z.BetweenTimer = level.BossBetween;
            z.IsNether = level.IsNether;
            z.FirstWaveLane = level.FirstWaveLane;
        });
        engine.Add(spawner);

        var sun = new GameObject("SunManager");
        sun.AddComponent<SunManager>(s =>
        {
            s.SunCount = level.SunCount;
            s.Sun = SunToken(engine, small: false);
            s.NoProduce = level.NoProduce;
        });
        engine.Add(sun);

        var planting = new GameObject("PlantCenter");
        planting.AddComponent<PlantCenter>(p =>
        {
            p.PlantSound = BattleKit.Sounds(engine, "Sound/Plant1", "Sound/Plant2");
            p.CardSound = BattleKit.Sound(engine, "Sound/UI/CardPut");
        });
        planting.AddComponent<PlantGhost>();
        engine.Add(planting);
        if (level.BuildIndex == 1)
            BattleHints.FirstSun(engine, screen.Canvas);

        Previews(engine, level, monsters);
        BattleDialogue.Build(engine, level, rig.GetComponent<Animator>()!);
        if (level.IsNether)
        {
            NetherAmbience(engine);
            engine.Add(SceneryEffects.NetherAsh());
        }
        if (level.JourneyEnds)
            JourneyEndScreen.Build(engine);
    }

    /// <summary>Seconds between the nether's rumbles, on average.</summary>
    public const float NetherAmbienceEvery = 14f;

    // The nether rumbles now and then, far off, from the first moment of the scene.
    internal static void NetherAmbience(Engine engine)
    {
        var ambience = new GameObject("EnvironmentSound");
        ambience.AddComponent<EnvironmentSound>(a =>
        {
            // A failed load becomes an empty array, so the component is never handed null.
            a.NetherSound = engine.Resources.Load<AudioClip[]>(Sound.SoundLibrary.NetherAmbience) ?? [];
            a.time = NetherAmbienceEvery;
        });
        engine.Add(ambience);
    }

    /// <summary>A sun token as the sky and the sun producers drop it.</summary>
    public static GameObject SunToken(Engine engine, bool small) =>
        small ? SunTemplates.Small(engine.Resources) : SunTemplates.Normal(engine.Resources);

    /// <summary>
    /// Returns the child that carries the light, not the root with the LightManager, because the
    /// caller reads the sun's angle from that transform to choose the battle music.
    /// </summary>
    private static GameObject Light(Engine engine, LevelData level)
    {
        var root = new GameObject("LightManager");
        var light = BattleKit.Child(root, "SunLight");
        light.Transform.LocalRotation = Rotations.AngleAxis(level.LightAngle, Vec3.UnitX) ;
        light.AddComponent<Light>();
        root.AddComponent<LightManager>(l =>
        {
            l.RotateSpeed = level.LightSpeed;
            l.IsRandomTime = level.LightRandomTime;
        });
        engine.Add(root);
        return light;
    }

    private static Enemy? Boss(Engine engine, LevelData level)
    {
        var template = BattleTemplates.Require(engine, level, "boss.template", level.Boss);
        // z = 12 is the middle lane of five (8 + 2 * 2). The template's own rotation is passed on,
        // so the boss keeps the facing it was built with.
        var boss = engine.Spawn(template, new Vec3(level.BossX, level.IsNether ? 6f : 5f, 12f), template.Transform.LocalRotation);
        var holder = new GameObject("BossManager");
        holder.AddComponent<BossManager>(b => b.Boss = boss);
        engine.Add(holder);
        return boss.GetComponent<Enemy>();
    }

    // Standing on the monsters' side while the cards are chosen; they leave, uncounted, at the start.
    private static void Previews(Engine engine, LevelData level, GameObject[] monsters)
    {
        // Levels flagged this way show no preview monsters, though the roster strip is still built
        // for them.
        if (level.NoAppear)
            return;
        var shown = new HashSet<GameObject>();
        var lanes = BattleLawn.Lanes(level);
        var camera = BattleCamera.PreviewView(lanes);
        var k = 0;
        foreach (var template in monsters)
        {
            // A template that several wave entries share is shown only once. Skipping leaves k
            // alone, so the spots fill without gaps: three different templates take spots 0 to 5,
            // two each.
            if (!shown.Add(template))
                continue;
            for (var copy = 0; copy < 2; copy++, k++)
            {
                var position = BattleCamera.PreviewSpot(k, level.IsNether ? 6f : 5f, lanes);
                // The template's own rotation applies first and the turn toward the camera on top
                // of it.
                var preview = engine.Spawn(PreviewOf(template), position, TowardTheCamera(position, camera) * template.Transform.LocalRotation);
                preview.Name = template.Name + "Preview";
            }
        }
    }

    // Monsters look down their lane (+x); on show they turn most of the way toward the selection camera.
    private static Quaternion TowardTheCamera(Vec3 position, Vec3 camera)
    {
        var toCamera = camera - position;
        // Dropping the height keeps the turn about the upright axis, so a monster does not tilt up
        // toward the camera.
        toCamera.Y = 0f;
        // With the camera straight above or below there is no direction to normalise, and dividing
        // by a zero length would give NaN.
        if (toCamera.LengthSquared() < 1e-6f)
            return Quaternion.Identity;
        // With the camera due +z, the blend is (0.3, 0, 0.7), about 67 of the 90 degrees away from
        // +x. A weight of 0.5 would cancel to zero for a camera due -x; 0.3 leaves a usable
        // direction.
        var facing = Vec3.Normalize(Vec3.Lerp(Vec3.Normalize(toCamera), Vec3.UnitX, 0.3f));
        // The conjugate undoes the look along +x, so the product is the turn that carries +x onto
        // the new facing, and identity when the two agree.
        return Rotations.LookRotation(facing) * Quaternion.Conjugate(Rotations.LookRotation(Vec3.UnitX));
    }

    /// <summary>A display copy of a monster: it stands still until the battle starts, then goes.</summary>
    private static GameObject PreviewOf(GameObject template)
    {
        // The show flags go on a copy because the template itself is also what the wave spawner
        // holds; set there, they would mark the real monsters as well.
        var preview = TemplateCopier.Copy(template);
        ShowFlags.SetOnShow(preview);
        return preview;
    }
}
