/*
 * Opens real level scenes headless, with a fixed seed and 20 frames a second, and compares what
 * ends up on screen or in the scene with what a player should see. Most tests pass through the
 * same stages: Open builds the scene, StartBattle waits for the card selection and presses start,
 * and Win goes on to the reward card, which ClickOn collects. World positions are turned into
 * pixels of a 1920 by 1080 screen through the main camera, with y growing upwards. The managers
 * are reached through static instances, so they are read only after a scene has been opened.
 */
using Blockyard.Content;
using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Game.Tests.Battle;

/// <summary>
/// What the battle scene shows, checked where a wrong build would show it wrongly: the lawn's cells
/// as textured blocks in a checkerboard, the ground the player can walk on round it, the scenery kept
/// static so it is merged, the camera framing the field in battle and the preview monsters beside the
/// selection panel, the sun tokens of the producers that can be walked into.
/// </summary>
public sealed class BattleLookTests
{
    /// <summary>
    /// The level content is registered before the caller's own resources, so a test can add clips
    /// of its own through more and still have them in place when the battle scene is built.
    /// </summary>
    internal static HeadlessHost Open(string file, int levelNow = 5, Action<ResourceRegistry>? more = null)
    {
        var level = LevelLoader.Load(file);
        return TestGame.Battle(level, seed: 2, frameTime: 0.05f, levelNow: levelNow, input: true, setup: e =>
        {
            LevelContent.Register(e.Resources);
            more?.Invoke(e.Resources);
        });
    }

    /// <summary>
    /// Exact float comparison works because cell centres lie on whole even numbers: x is 8 plus 2
    /// per column and z is 8 plus 2 per lane. Single also makes the lookup fail when no cell, or
    /// more than one, stands at the spot.
    /// </summary>
    private static Grid CellAt(HeadlessHost host, float x, float z) =>
        host.Engine.FindComponents<Grid>().Single(g => g.Transform.Position.X == x && g.Transform.Position.Z == z);

    [Fact]
    public void EveryCellIsAGrassBlockAndNeighboursAreShadedApart()
    {
        using var host = Open("data/levels/level02.json");
        host.Step(2);
        var cells = host.Engine.FindComponents<Grid>();
        // Nine columns by five lanes.
        Assert.Equal(45, cells.Count);
        foreach (var cell in cells)
        {
            var renderer = cell.Renderer!;
            Assert.True(renderer.IsStatic, "cells are merged with the scenery");
            Assert.Same(BlockModels.CellMesh, renderer.Mesh);
            Assert.Same(BlockLooks.Texture(BlockKind.Grass), renderer.SharedMaterial!.MainTexture);
        }
        Color Tint(float x, float z) => CellAt(host, x, z).Renderer!.SharedMaterial!.Color;
        // Shading follows whether column plus lane is even or odd. (8, 8) is 0 + 0 and (10, 10) is
        // 1 + 1, both even, while (10, 8) is 1 + 0 and (24, 10) is 8 + 1, both odd.
        Assert.NotEqual(Tint(8f, 8f), Tint(10f, 8f));
        Assert.NotEqual(Tint(8f, 8f), Tint(8f, 10f));
        Assert.Equal(Tint(8f, 8f), Tint(10f, 10f));
        Assert.Equal(Tint(10f, 8f), Tint(24f, 10f));
    }

    [Fact]
    public void ANetherLawnShowsEachCellsOwnBlockInTheCheckerboard()
    {
        // Each string is a lane and each letter a cell, starting at x 8, z 8. The S in lane 0,
        // column 0 is therefore the cell (8, 8), the M in lane 1, column 1 is (10, 10), and the B
        // in lane 2, column 2 is (12, 12). The sixth lane puts the last row at z 18.
        var level = LevelLoader.Parse("level11.json", """
            { "buildIndex": 11, "name": "下界", "nether": true,
              "lanes": ["SOOOOOOOO", "OMOOOOOOO", "OOBOOOOOO", "OOOOOOOOO", "OOOOOOOOO", "OOOOOOOOO"],
              "sunCount": 100, "firstZombieAppearTime": 100, "speedUp": 0.2, "waves": [1], "bigWave": 1, "bigWaveLast": 1,
              "monsters": [{ "template": "Monsters/Zombie", "value": 1, "appearWave": 0 }], "cards": ["Plants/PeaShooter"] }
            """);
        using var host = TestGame.Battle(level, seed: 2, frameTime: 0.05f, setup: e => LevelContent.Register(e.Resources));
        host.Step(2);
        Assert.Equal(54, host.Engine.FindComponents<Grid>().Count);
        Texture? TextureAt(float x, float z) => CellAt(host, x, z).Renderer!.SharedMaterial!.MainTexture;
        Assert.Same(BlockLooks.Texture(BlockKind.SoulSand), TextureAt(8f, 8f));
        Assert.Same(BlockLooks.Texture(BlockKind.Magma), TextureAt(10f, 10f));
        Assert.Same(BlockLooks.Texture(BlockKind.NetherBrick), TextureAt(12f, 12f));
        Assert.Same(BlockLooks.Texture(BlockKind.SoulSoil), TextureAt(10f, 18f));
        Assert.True(CellAt(host, 8f, 8f).IsSoulSand);
        // Both cells are plain O cells next to each other in lane 3, so only the checkerboard tint
        // can make their colours differ.
        Assert.NotEqual(CellAt(host, 12f, 14f).Renderer!.SharedMaterial!.Color, CellAt(host, 14f, 14f).Renderer!.SharedMaterial!.Color);

        // The camera stands back far enough for all six lanes, below the seed bank.
        StartBattle(host);
        var camera = host.Engine.MainCamera!;
        Assert.True(host.Engine.Ui.TryGetScreenRect(host.Require("SeedBank").GetComponent<RectTransform>()!, out var bank));
        // The far z is 19 here, not 17 as on a five-lane lawn: the sixth lane is centred on z 18
        // and reaches one unit further. An x of 27 takes in the strip of the cars beyond the last
        // column, whose edge is at 25.
        foreach (var corner in new[] { new Vec3(7f, 5f, 7f), new Vec3(27f, 5f, 7f), new Vec3(7f, 5f, 19f), new Vec3(27f, 5f, 19f) })
        {
            var seen = camera.WorldToScreenPoint(corner);
            Assert.True(seen.X > 0f && seen.X < 1920f && seen.Y > 0f && seen.Y < bank.Y, $"{corner} at {seen}");
        }
    }

    [Fact]
    public void TheScenerysBlocksAreStaticAndTheGroundRoundTheLawnCanBeWalkedOn()
    {
        using var host = Open("data/levels/level01.json");
        host.Step(2);
        var scenery = host.Require("Scenery");
        var renderers = scenery.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.True(r.IsStatic, r.GameObject.Name));

        // Where the player may step off the cells: in front of and behind the lawn, by the cars, on the monsters' path.
        foreach (var (x, z) in new[] { (16f, 5.5f), (16f, 18.5f), (26f, 12f), (0f, 12f) })
        {
            // The ray falls from y 20 and may travel 30 units, so it would pass well below the
            // ground if nothing walkable were there. The mask keeps other objects from standing in
            // for the ground, and the hit height has to match the lawn's level of 5.
            Assert.True(host.Engine.Physics.Raycast(new Ray(new Vec3(x, 20f, z), -Vec3.UnitY), out var hit, 30f, Layers.WalkableMask), $"ground at ({x}, {z})");
            Assert.Equal(5f, hit.Point.Y, 3);
        }
        // Hedges and the fence close the margin: walking on from it meets a wall.
        foreach (var (from, direction) in new[] { (new Vec3(16f, 5.5f, 5f), -Vec3.UnitZ), (new Vec3(16f, 5.5f, 19f), Vec3.UnitZ), (new Vec3(26f, 5.5f, 12f), Vec3.UnitX) })
            Assert.True(host.Engine.Physics.Raycast(new Ray(from, direction), out _, 3f), $"a wall beyond {from}");
    }

    [Fact]
    public void TheCameraShowsThePreviewsBesideThePanelAndThenTheWholeField()
    {
        using var host = Open("data/levels/level04.json");
        Assert.True(host.StepUntil(() => CameraMove.instance is { SelectOn: true }, 400));
        host.StepSeconds(0.6f);
        var camera = host.Engine.MainCamera!;
        var panel = host.Require("CardSelect").GetComponent<RectTransform>()!;
        Assert.True(host.Engine.Ui.TryGetScreenRect(panel, out var panelRect));
        var previews = host.Engine.FindComponents<Enemy>().Where(e => e.IsShow).ToList();
        Assert.NotEmpty(previews);
        foreach (var preview in previews)
        {
            // Feet and head height are both tested, because a monster whose feet are in view could
            // still be cut off at the top.
            foreach (var height in new[] { 0f, 1.8f })
            {
                var seen = camera.WorldToScreenPoint(preview.Transform.Position + new Vec3(0f, height, 0f));
                // The left limit is the panel's right edge, not the screen's, so a preview hidden
                // behind the panel fails as well.
                Assert.True(seen.X > panelRect.X + panelRect.Width && seen.X < 1920f && seen.Y > 0f && seen.Y < 1080f, $"{preview.Name} at {seen}");
            }
        }

        // From here the camera is checked a second time, since it moves on from the selection view
        // to the battle view once the start is pressed.
        StartButton.instance!.ButtonDown();
        Assert.True(host.StepUntil(() => CameraMove.Started, 400));
        host.Step(2);
        var bank = host.Require("SeedBank").GetComponent<RectTransform>()!;
        Assert.True(host.Engine.Ui.TryGetScreenRect(bank, out var bankRect));
        // Every corner of the lawn and of the lane cars' strip is on screen, below the seed bank.
        foreach (var corner in new[] { new Vec3(7f, 5f, 7f), new Vec3(27f, 5f, 7f), new Vec3(7f, 5f, 17f), new Vec3(27f, 5f, 17f) })
        {
            var seen = camera.WorldToScreenPoint(corner);
            Assert.True(seen.X > 0f && seen.X < 1920f && seen.Y > 0f && seen.Y < bankRect.Y, $"{corner} at {seen}");
        }
        // The cars and the house are on the left, the monsters' path on the right; the first lane is the top one.
        var car = camera.WorldToScreenPoint(host.Engine.FindComponents<Car>()[0].Transform.Position);
        var entry = camera.WorldToScreenPoint(new Vec3(7f, 5f, 12f));
        // World x runs from right to left on the screen: the monsters' entry at x 7 must appear
        // beyond pixel 1400, and the cars at the high end of x before pixel 500.
        Assert.True(car.X < 500f && entry.X > 1400f, $"car at {car}, the monsters' entry at {entry}");
        // World z runs down the screen, so lane 0 at z 8 has to be drawn above the last lane at z
        // 16.
        Assert.True(camera.WorldToScreenPoint(new Vec3(16f, 5f, 8f)).Y > camera.WorldToScreenPoint(new Vec3(16f, 5f, 16f)).Y);
    }

    /// <summary>Each way of steering in one direction, with the screen direction the character must move in (x right, y up).</summary>
    public static TheoryData<string, float, float> Steering => new()
    {
        { "W", 0f, 1f }, { "S", 0f, -1f }, { "A", -1f, 0f }, { "D", 1f, 0f },
        { "stick up", 0f, 1f }, { "stick down", 0f, -1f }, { "stick left", -1f, 0f }, { "stick right", 1f, 0f },
    };

    /// <summary>
    /// Works entirely in screen space, so it fails if the camera is turned without the steering
    /// being turned with it, even though the character still moves correctly along the world's
    /// axes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steering))]
    public void EachDirectionMovesTheCharacterThatWayOnTheScreen(string how, float right, float up)
    {
        using var host = Open("data/levels/level01.json");
        StartBattle(host);
        var camera = host.Engine.MainCamera!;
        var player = host.Engine.FindWithTag("Player")!.Transform;
        host.StepSeconds(0.5f);
        var from = camera.WorldToScreenPoint(player.Position);
        // Holds the undoing of whichever input the branch below applies, so the steering is let go
        // the same way for keys and stick before the end position is read.
        Action release;
        if (how.StartsWith("stick", StringComparison.Ordinal))
        {
            var axis = right != 0f ? InputAxes.Horizontal : InputAxes.Vertical;
            // One of the two numbers is zero in each row of Steering, so the sum is the signed
            // deflection: "stick left" gives -1 + 0 = -1 on the horizontal axis, "stick up" gives
            // 0 + 1 = 1 on the vertical one.
            host.Input.SetAxis(axis, right + up);
            release = () => host.Input.SetAxis(axis, 0f);
        }
        else
        {
            var key = Enum.Parse<Key>(how);
            host.Input.Hold(key);
            release = () => host.Input.Release(key);
        }
        host.StepSeconds(0.4f);
        release();
        var to = camera.WorldToScreenPoint(player.Position);

        var moved = new Vec2(to.X - from.X, to.Y - from.Y);
        // The minimum of 40 pixels also protects the next step, as a zero movement has no
        // direction to normalise.
        Assert.True(moved.Length() > 40f, $"{how} moved the character only {moved} on screen");
        var along = Vec2.Dot(Vec2.Normalize(moved), new Vec2(right, up));
        // With both vectors of length one the dot product is the cosine of the angle between them,
        // so 0.9 allows about 25 degrees off the wanted direction.
        Assert.True(along > 0.9f, $"{how} moved the character {moved} on screen");
    }

    [Theory]
    [InlineData(false, 25)]
    [InlineData(true, 15)]
    public void AProducersSunIsCollectedByWalkingIntoIt(bool small, int value)
    {
        // Declared out here because the setup callback creates both while the host starts, and the
        // test drives them afterwards.
        Sun sun = null!;
        PhysicsBody walker = null!;
        using var host = TestBattle.Start(3, e =>
        {
            // The first wave is put at 1000 s, far beyond the two seconds this test can last, so
            // no monster gets in the way.
            TestBattle.AddLevel(e, 2, 3, firstWave: 1000f);
            var manager = new GameObject("SunManager");
            manager.AddComponent<SunManager>(s => s.SunCount = 50);
            e.Add(manager);
            var template = small ? SunTemplates.Small(e.Resources) : SunTemplates.Normal(e.Resources);
            sun = e.Spawn(template, new Vec3(20f, 6f, 12f), Quaternion.Identity).GetComponent<Sun>()!;
            var player = new GameObject("Steve") { Tag = "Player" };
            player.Transform.LocalPosition = new Vec3(17f, 6f, 12f);
            player.AddComponent<BoxCollider>(b => b.Size = new Vec3(0.6f, 1.8f, 0.6f));
            // A kinematic body without gravity stays exactly where the loop puts it, so contact
            // with the sun depends only on the steps taken.
            walker = player.AddComponent<PhysicsBody>(b =>
            {
                b.UseGravity = false;
                b.IsKinematic = true;
            });
            e.Add(player);
        }, frameTime: 0.05f);
        // The walker starts 3 units from the sun and moves 0.2 a frame, so its centre gets there
        // in 15 frames. The limit of 40 ends the loop if the sun is never collected, and the check
        // after it then fails.
        for (var i = 0; i < 40 && sun.Collectable; i++)
        {
            walker.Transform.Position += new Vec3(0.2f, 0f, 0f);
            host.Step();
        }
        Assert.False(sun.Collectable);
        Assert.Equal(50 + value, SunManager.Instance!.SunCount);
        Assert.NotEmpty(sun.GameObject.GetComponentsInChildren<SkinnedMeshRenderer>());
    }

    [Theory]
    [InlineData(false, 25)]
    [InlineData(true, 15)]
    public void AClickOnASunCollectsItAndItFliesIntoTheCounter(bool small, int value)
    {
        // The clip is 10 ms of silence. Registering it under the game's own sound path lets the
        // test count how often that very clip was played.
        var pick = new AudioClip(SunTemplates.PickSound, new float[441], 44100);
        using var host = Open("data/levels/level01.json", more: r => r.Register(SunTemplates.PickSound, pick));
        StartBattle(host);
        var manager = SunManager.Instance!;
        // Read from the running level instead of assumed, because the level's data decides how
        // much sun the battle starts with.
        var before = manager.SunCount;
        var sun = host.Engine.Spawn(BattleScene.SunToken(host.Engine, small), new Vec3(14f, 6f, 12f), Quaternion.Identity).GetComponent<Sun>()!;
        var camera = host.Engine.MainCamera!;
        var seen = camera.WorldToScreenPoint(sun.Transform.Position);
        host.Input.ClickAt(new Vec2(seen.X, seen.Y));
        host.Step(2);

        Assert.False(sun.Collectable);
        Assert.Equal(before + value, manager.SunCount);
        Assert.Equal(1, SoundManager.Instance!.audioSource!.PlayCount(pick));
        // It flies to the counter and is gone there.
        var counter = host.Require("SunBox").GetComponent<RectTransform>()!;
        Assert.True(host.Engine.Ui.TryGetScreenRect(counter, out var box));
        var last = seen;
        // The condition records the sun's place on every poll before it asks whether the sun is
        // gone, so last ends up holding the point where it vanished.
        Assert.True(host.StepUntil(() =>
        {
            last = camera.WorldToScreenPoint(sun.Transform.Position);
            return sun.IsDestroyed;
        }, 60));
        Assert.True(box.Contains(new Vec2(last.X, last.Y)), $"the sun ended at {last}, the counter is {box}");
    }

    [Fact]
    public void WithClickCollectionOffASunIsOnlyCollectedByWalkingIntoIt()
    {
        using var host = Open("data/levels/level01.json");
        // Switched off before the battle starts and the sun is spawned, so the click below meets
        // the setting already in force.
        Setting.Instance!.SunByClick = false;
        StartBattle(host);
        var before = SunManager.Instance!.SunCount;
        var sun = host.Engine.Spawn(BattleScene.SunToken(host.Engine, small: false), new Vec3(14f, 6f, 12f), Quaternion.Identity).GetComponent<Sun>()!;
        var seen = host.Engine.MainCamera!.WorldToScreenPoint(sun.Transform.Position);
        host.Input.ClickAt(new Vec2(seen.X, seen.Y));
        host.Step(3);
        // The same click at the same spot collects the sun in the test above, so the setting alone
        // accounts for the difference.
        Assert.True(sun.Collectable);
        Assert.Equal(before, SunManager.Instance.SunCount);
    }

    /// <summary>
    /// Takes the scene from opening to a running battle. The selection has to be open before the
    /// button is pressed, and the battle begins only after the camera has moved on, hence the two
    /// waits. The button's handler is called directly, so no pointer position or panel layout is
    /// involved.
    /// </summary>
    internal static void StartBattle(HeadlessHost host)
    {
        Assert.True(host.StepUntil(() => CameraMove.instance is { SelectOn: true }, 400));
        StartButton.instance!.ButtonDown();
        Assert.True(host.StepUntil(() => CameraMove.Started, 400));
        host.Step(2);
    }

    [Fact]
    public void AZombieTheCharacterWalksIntoStaysInItsLane()
    {
        using var host = Open("data/levels/level01.json");
        StartBattle(host);
        var player = host.Engine.FindWithTag("Player")!.Transform;
        // Off the cars' end of the lawn first, where a zombie can walk a while.
        host.Input.Hold(Key.D);
        // D moves the character right on the screen, which lowers its x. That leaves the zombie
        // room to walk towards the cars at the high end.
        host.StepSeconds(1.5f);
        host.Input.Release(Key.D);
        host.StepSeconds(0.3f);
        Assert.True(player.Position.X < 20f, $"the character stands at {player.Position}");
        // The zombie is placed 1.1 units towards lower z, which is up the screen from the
        // character, so holding W leads straight into it.
        var zombie = host.Engine.Spawn(host.Engine.Resources.Require<GameObject>("Monsters/Zombie"), player.Position - new Vec3(0f, 0f, 1.1f),
            Quaternion.Identity).GetComponent<Enemy>()!;
        var lane = zombie.Transform.Position.Z;
        host.Step();

        // Up the screen, into the zombie, for a moment.
        host.Input.Hold(Key.W);
        host.StepSeconds(0.2f);
        host.Input.Release(Key.W);
        var bumped = zombie.Transform.Position.Z;
        // Proves that the push took place. Without it the checks below would also pass for a
        // zombie that was never touched.
        Assert.True(bumped < lane - 0.05f, $"the character never reached the zombie (z {bumped:0.00} from {lane:0.00})");

        // It stops sliding within a fraction of a second and walks on down its lane.
        host.StepSeconds(0.3f);
        var stopped = zombie.Transform.Position;
        host.StepSeconds(3f);
        Assert.False(zombie.IsDestroyed, $"the zombie died: {zombie.Health}");
        var body = zombie.GetComponent<PhysicsBody>()!;
        Assert.True(MathF.Abs(body.Velocity.Z) < 0.01f, $"still sliding at {body.Velocity}");
        // Two things are compared over the same three seconds: z must hold to three decimals, so
        // the slide is over, while x must grow by more than one unit, so the push has not stopped
        // the zombie's walk.
        Assert.Equal(stopped.Z, zombie.Transform.Position.Z, 3);
        Assert.True(zombie.Transform.Position.X > stopped.X + 1f, $"it walked only from {stopped} to {zombie.Transform.Position}");
        // Lanes are 2 units apart, so one unit either way is the edge of the lane it was spawned
        // in.
        Assert.InRange(zombie.Transform.Position.Z, lane - 1f, lane + 1f);
    }

    [Fact]
    public void TheSelectionPanelWaitsHiddenUntilSelectionOpens()
    {
        using var host = Open("data/levels/level02.json");
        host.Step();
        var group = host.Require("CardSelect").GetComponent<CanvasGroup>()!;
        // Being transparent and letting the pointer through are separate properties of the group.
        // Both are checked, as a panel with an alpha of 0 could still catch clicks meant for the
        // scene.
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.BlocksRaycasts, "the hidden panel lets the pointer through");
        Assert.True(host.StepUntil(() => CameraMove.instance is { SelectOn: true }, 400));
        host.Step();
        Assert.Equal(1f, group.Alpha);
        Assert.True(group.BlocksRaycasts);
    }

    [Fact]
    public void MonstersOnTheBattleLawnCrowdInsteadOfShovingThroughAPlant()
    {
        using var host = Open("data/levels/level01.json");
        var engine = host.Engine;
        var plant = engine.Spawn(engine.Resources.Require<GameObject>("Plants/Sunflower"), new Vec3(16f, 5f, 12f), Quaternion.Identity)
            .GetComponent<Plants>()!;
        // Keeps the plant standing for the full 40 s; once it was eaten, the zombies would rightly
        // walk past x 16.
        plant.Invincible = true;
        var zombie = engine.Resources.Require<GameObject>("Monsters/Zombie");
        // Ten zombies in one lane, 0.8 apart, from x 12 back to x 4.8, so those behind press on
        // the ones held up at the plant.
        var queue = Enumerable.Range(0, 10)
            .Select(i => engine.Spawn(zombie, new Vec3(12f - 0.8f * i, 5f, 12f), Quaternion.Identity).GetComponent<Enemy>()!)
            .ToList();

        host.StepSeconds(40f);

        Assert.All(queue, z => Assert.True(z.Transform.Position.X < 16f, $"a zombie stands at x {z.Transform.Position.X:0.00}, past the plant"));
        // At least one zombie has to have come close to the plant, otherwise a queue that never
        // moved would satisfy the check above.
        Assert.Contains(queue, z => z.Transform.Position.X > 14f);
    }

    [Theory]
    [InlineData("data/levels/level01.json", SceneMusic.Day)]
    [InlineData("data/levels/level04.json", SceneMusic.Night)]
    public void TheSelectionTunePlaysUntilTheStartThenTheBattlesOwnUntilTheRewardIsCollected(string file, string battleTrack)
    {
        using var host = Open(file, more: r =>
        {
            // Each clip is named after its path, which is what lets the sources' clip names be
            // compared with the track constants below.
            foreach (var path in new[] { SceneMusic.Selection, SceneMusic.Day, SceneMusic.Night })
                r.Register(path, new AudioClip(path, new float[441], 44100));
        });
        var music = MusicManager.instance!;
        Assert.Equal([SceneMusic.Selection, battleTrack], music.audioSource.Select(s => s.Clip!.Name));
        Assert.True(host.StepUntil(() => CameraMove.instance is { SelectOn: true }, 400));
        // The first source carries the selection tune and the second the battle's track. Both
        // clips are assigned from the beginning, and the change of tune shows in which source is
        // enabled.
        Assert.Equal([true, false], music.audioSource.Select(s => s.Enabled));

        StartButton.instance!.ButtonDown();
        Assert.True(host.StepUntil(() => CameraMove.Started, 400));
        host.Step();
        Assert.Equal([false, true], music.audioSource.Select(s => s.Enabled));
        Assert.True(music.audioSource[1].IsPlaying);

        var level = LevelManager.instance!;
        // One past the last big wave is enough for the level to be won, so the waves need not be
        // fought.
        level.WaveCount = level.BigWaveLast + 1;
        Assert.True(host.StepUntil(() => level.Win, 20));
        // The reward needs AppearTime to grow in; the extra 0.2 s, four frames, covers rounding.
        host.StepSeconds(BattleEnd.AppearTime + 0.2f);
        ClickOn(host, WinItem.Instance!);
        Assert.False(music.GameObject.ActiveSelf);
    }

    /// <summary>Starts the battle, wins it by skipping to past the last wave and lets the reward card grow in.</summary>
    private static WinItem Win(HeadlessHost host)
    {
        Assert.True(host.StepUntil(() => CameraMove.instance is { SelectOn: true }, 400));
        StartButton.instance!.ButtonDown();
        Assert.True(host.StepUntil(() => CameraMove.Started, 400));
        var level = LevelManager.instance!;
        level.WaveCount = level.BigWaveLast + 1;
        Assert.True(host.StepUntil(() => level.Win, 20));
        host.StepSeconds(BattleEnd.AppearTime + 0.2f);
        return WinItem.Instance!;
    }

    /// <summary>
    /// The pointer is moved a frame before the click, so the reward has been under it for a frame
    /// when the press arrives. The closing wait outlasts PickedTime, so callers can check straight
    /// away what collecting the reward brings up.
    /// </summary>
    private static void ClickOn(HeadlessHost host, WinItem reward)
    {
        var seen = host.Engine.MainCamera!.WorldToScreenPoint(reward.Transform.Position);
        host.Input.Pointer = new Vec2(seen.X, seen.Y);
        host.Step();
        host.Input.Click();
        host.Step();
        host.StepSeconds(BattleEnd.PickedTime + 0.2f);
    }

    [Fact]
    public void TheRewardCardFloatsInViewAndAClickOnItCollectsIt()
    {
        using var host = Open("data/levels/level01.json");
        var reward = Win(host);
        var seen = host.Engine.MainCamera!.WorldToScreenPoint(reward.Transform.Position);
        // The window is centred on the middle of the screen, (960, 540), with 100 pixels of play
        // to each side and 200 up and down.
        Assert.InRange(seen.X, 860f, 1060f);
        Assert.InRange(seen.Y, 340f, 740f);
        ClickOn(host, reward);
        Assert.True(reward.Collected);
        Assert.True(host.Require("NextLevel").ActiveInHierarchy);
        Assert.True(host.Require("WinPanel").ActiveInHierarchy);
    }

    [Theory]
    [InlineData("data/levels/level01.json", "获得新植物", "向日葵", "Card/sunflower", "50")]
    [InlineData("data/levels/level05.json", "获得新植物", "土豆地雷", "Card/potato_mine", "25")]
    [InlineData("data/levels/level06.json", "获得新植物", "坚果墙", "Card/nut_wall", "50")]
    [InlineData("data/levels/level09.json", "获得新植物", "跳跳瓜", "Card/smile_melon", "50")]
    public void TheWinPanelNamesWhatTheLevelGave(string file, string caption, string name, string picture, string cost)
    {
        using var host = Open(file);
        var reward = Win(host);
        // The floating reward and the panel must show the same picture, so it is checked here on
        // the reward and again on the panel after the click.
        Assert.Equal(picture, reward.GameObject.GetComponentInChildren<SpriteRenderer>()!.Sprite!.Name);
        ClickOn(host, reward);

        var panel = host.Require("WinPanel").Transform;
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.Equal(caption, panel.Find("Unlocked")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal(picture, panel.Find("Card/Image")!.GameObject.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(cost, panel.Find("Card/Cost")!.GameObject.GetComponent<Text>()!.Value);
        var shown = new List<Text>();
        panel.Find("NextLevel")!.GameObject.GetComponentsInChildren(shown);
        // All texts below the NextLevel object are gathered and one of them has to be the plant's
        // name, so other labels there do not matter.
        Assert.Contains(name, shown.Select(t => t.Value));
    }
}
