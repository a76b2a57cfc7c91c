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
    private static HeadlessHost Open(string file, int levelNow = 5, Action<ResourceRegistry>? more = null)
    {
        var level = LevelLoader.Load(file);
        var host = new HeadlessHost(seed: 2, buildList: [BattleScene.Entry(level)], frameTime: 0.05f,
            setup: e =>
            {
                LevelContent.Register(e.Resources);
                more?.Invoke(e.Resources);
            });
        var root = new GameObject("Always") { Tag = "Always" };
        var source = root.AddComponent<AudioSource>();
        root.AddComponent<SoundManager>(s => s.audioSource = source);
        root.AddComponent<Setting>(s => s.LevelNow = levelNow);
        root.AddComponent<LoseUI>();
        root.AddComponent<InputCenter>();
        host.Engine.Add(root);
        host.Engine.KeepAcrossScenes(root);
        host.LoadScene(level.BuildIndex);
        return host;
    }

    private static Grid CellAt(HeadlessHost host, float x, float z) =>
        host.Engine.FindComponents<Grid>().Single(g => g.Transform.Position.X == x && g.Transform.Position.Z == z);

    [Fact]
    public void EveryCellIsAGrassBlockAndNeighboursAreShadedApart()
    {
        using var host = Open("data/levels/level02.json");
        host.Step(2);
        var cells = host.Engine.FindComponents<Grid>();
        Assert.Equal(45, cells.Count);
        foreach (var cell in cells)
        {
            var renderer = cell.Renderer!;
            Assert.True(renderer.IsStatic, "cells are merged with the scenery");
            Assert.Same(BlockModels.CellMesh, renderer.Mesh);
            Assert.Same(BlockLooks.Texture(BlockKind.Grass), renderer.SharedMaterial!.MainTexture);
        }
        Color Tint(float x, float z) => CellAt(host, x, z).Renderer!.SharedMaterial!.Color;
        Assert.NotEqual(Tint(8f, 8f), Tint(10f, 8f));
        Assert.NotEqual(Tint(8f, 8f), Tint(8f, 10f));
        Assert.Equal(Tint(8f, 8f), Tint(10f, 10f));
        Assert.Equal(Tint(10f, 8f), Tint(24f, 10f));
    }

    [Fact]
    public void ANetherLawnShowsEachCellsOwnBlockInTheCheckerboard()
    {
        var level = LevelLoader.Parse("level11.json", """
            { "buildIndex": 11, "name": "下界", "nether": true,
              "lanes": ["SOOOOOOOO", "OMOOOOOOO", "OOBOOOOOO", "OOOOOOOOO", "OOOOOOOOO", "OOOOOOOOO"],
              "sunCount": 100, "firstZombieAppearTime": 100, "speedUp": 0.2, "waves": [1], "bigWave": 1, "bigWaveLast": 1,
              "monsters": [{ "template": "Monsters/Zombie", "value": 1, "appearWave": 0 }], "cards": ["Plants/PeaShooter"] }
            """);
        using var host = new HeadlessHost(seed: 2, buildList: [BattleScene.Entry(level)], frameTime: 0.05f, setup: e => LevelContent.Register(e.Resources));
        host.LoadScene(11);
        host.Step(2);
        Assert.Equal(54, host.Engine.FindComponents<Grid>().Count);
        Texture? TextureAt(float x, float z) => CellAt(host, x, z).Renderer!.SharedMaterial!.MainTexture;
        Assert.Same(BlockLooks.Texture(BlockKind.SoulSand), TextureAt(8f, 8f));
        Assert.Same(BlockLooks.Texture(BlockKind.Magma), TextureAt(10f, 10f));
        Assert.Same(BlockLooks.Texture(BlockKind.NetherBrick), TextureAt(12f, 12f));
        Assert.Same(BlockLooks.Texture(BlockKind.SoulSoil), TextureAt(10f, 18f));
        Assert.True(CellAt(host, 8f, 8f).IsSoulSand);
        Assert.NotEqual(CellAt(host, 12f, 14f).Renderer!.SharedMaterial!.Color, CellAt(host, 14f, 14f).Renderer!.SharedMaterial!.Color);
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
            foreach (var height in new[] { 0f, 1.8f })
            {
                var seen = camera.WorldToScreenPoint(preview.Transform.Position + new Vec3(0f, height, 0f));
                Assert.True(seen.X > panelRect.X + panelRect.Width && seen.X < 1920f && seen.Y > 0f && seen.Y < 1080f, $"{preview.Name} at {seen}");
            }
        }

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
    }

    [Theory]
    [InlineData(false, 25)]
    [InlineData(true, 15)]
    public void AProducersSunIsCollectedByWalkingIntoIt(bool small, int value)
    {
        Sun sun = null!;
        PhysicsBody walker = null!;
        using var host = TestBattle.Start(3, e =>
        {
            TestBattle.AddLevel(e, 2, 3, firstWave: 1000f);
            var manager = new GameObject("SunManager");
            manager.AddComponent<SunManager>(s => s.SunCount = 50);
            e.Add(manager);
            var template = small ? SunTemplates.Small(e.Resources) : SunTemplates.Normal(e.Resources);
            sun = e.Spawn(template, new Vec3(20f, 6f, 12f), Quaternion.Identity).GetComponent<Sun>()!;
            var player = new GameObject("Steve") { Tag = "Player" };
            player.Transform.LocalPosition = new Vec3(17f, 6f, 12f);
            player.AddComponent<BoxCollider>(b => b.Size = new Vec3(0.6f, 1.8f, 0.6f));
            walker = player.AddComponent<PhysicsBody>(b =>
            {
                b.UseGravity = false;
                b.IsKinematic = true;
            });
            e.Add(player);
        }, frameTime: 0.05f);
        for (var i = 0; i < 40 && sun.Collectable; i++)
        {
            walker.Transform.Position += new Vec3(0.2f, 0f, 0f);
            host.Step();
        }
        Assert.False(sun.Collectable);
        Assert.Equal(50 + value, SunManager.Instance!.SunCount);
        Assert.NotEmpty(sun.GameObject.GetComponentsInChildren<SkinnedMeshRenderer>());
    }

    [Fact]
    public void TheSelectionPanelWaitsHiddenUntilSelectionOpens()
    {
        using var host = Open("data/levels/level02.json");
        host.Step();
        var group = host.Require("CardSelect").GetComponent<CanvasGroup>()!;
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
        plant.Invincible = true;
        var zombie = engine.Resources.Require<GameObject>("Monsters/Zombie");
        var queue = Enumerable.Range(0, 10)
            .Select(i => engine.Spawn(zombie, new Vec3(12f - 0.8f * i, 5f, 12f), Quaternion.Identity).GetComponent<Enemy>()!)
            .ToList();

        host.StepSeconds(40f);

        Assert.All(queue, z => Assert.True(z.Transform.Position.X < 16f, $"a zombie stands at x {z.Transform.Position.X:0.00}, past the plant"));
        Assert.Contains(queue, z => z.Transform.Position.X > 14f);
    }

    [Theory]
    [InlineData("data/levels/level01.json", SceneMusic.Day)]
    [InlineData("data/levels/level04.json", SceneMusic.Night)]
    public void TheSelectionTunePlaysUntilTheStartThenTheBattlesOwnUntilTheRewardIsCollected(string file, string battleTrack)
    {
        using var host = Open(file, more: r =>
        {
            foreach (var path in new[] { SceneMusic.Selection, SceneMusic.Day, SceneMusic.Night })
                r.Register(path, new AudioClip(path, new float[441], 44100));
        });
        var music = MusicManager.instance!;
        Assert.Equal([SceneMusic.Selection, battleTrack], music.audioSource.Select(s => s.Clip!.Name));
        Assert.True(host.StepUntil(() => CameraMove.instance is { SelectOn: true }, 400));
        Assert.Equal([true, false], music.audioSource.Select(s => s.Enabled));

        StartButton.instance!.ButtonDown();
        Assert.True(host.StepUntil(() => CameraMove.Started, 400));
        host.Step();
        Assert.Equal([false, true], music.audioSource.Select(s => s.Enabled));
        Assert.True(music.audioSource[1].IsPlaying);

        var level = LevelManager.instance!;
        level.WaveCount = level.BigWaveLast + 1;
        Assert.True(host.StepUntil(() => level.Win, 20));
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
        Assert.InRange(seen.X, 860f, 1060f);
        Assert.InRange(seen.Y, 340f, 740f);
        ClickOn(host, reward);
        Assert.True(reward.Collected);
        Assert.True(host.Require("NextLevel").ActiveInHierarchy);
        Assert.True(host.Require("WinPanel").ActiveInHierarchy);
    }

    [Theory]
    [InlineData("data/levels/level01.json", "获得新植物", "向日葵", "Card/sunflower", "50")]
    [InlineData("data/levels/level05.json", "关卡完成", "石径之上", "Card/trophy", "")]
    public void TheWinPanelNamesWhatTheLevelGave(string file, string caption, string name, string picture, string cost)
    {
        using var host = Open(file);
        var reward = Win(host);
        Assert.Equal(picture, reward.GameObject.GetComponentInChildren<SpriteRenderer>()!.Sprite!.Name);
        ClickOn(host, reward);

        var panel = host.Require("WinPanel").Transform;
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.Equal(caption, panel.Find("Unlocked")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal(picture, panel.Find("Card/Image")!.GameObject.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(cost, panel.Find("Card/Cost")!.GameObject.GetComponent<Text>()!.Value);
        var shown = new List<Text>();
        panel.Find("NextLevel")!.GameObject.GetComponentsInChildren(shown);
        Assert.Contains(name, shown.Select(t => t.Value));
    }
}
