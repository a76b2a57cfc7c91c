/*
 * Small scenes check the lawn's rules: how the cells are laid out, which cell takes which plant,
 * how block cracks follow health, and how a car clears its row. CellTemplate and PlantTemplate
 * build objects that are not added to the engine themselves but serve as prefabs to be spawned.
 * The planting tests use PlantingScene for one cell under a camera, and Pick then chooses a card,
 * after which a click plants. The car test lines up MonsterAt and CarAt objects in one row and
 * steps until the car is gone.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Battle;

public sealed class LawnTests
{
    /// <summary>
    /// The collider is 2 by 2 across, the same as the spacing of the lawn's cells, so neighbouring
    /// cells meet without a gap. The two renderers are separate children, because the ordinary
    /// marker and the red one are switched independently.
    /// </summary>
    private static GameObject CellTemplate(Grid.BlockType type = Grid.BlockType.Normal)
    {
        var cell = new GameObject("Cell") { Tag = "Grid", Layer = Layers.Ground };
        cell.AddComponent<BoxCollider>(b => b.Size = new Vec3(2f, 1f, 2f));
        var marker = new GameObject("Marker", cell.Transform);
        var green = marker.AddComponent<SpriteRenderer>();
        var red = new GameObject("Red", cell.Transform).AddComponent<SpriteRenderer>();
        cell.AddComponent<Grid>(g =>
        {
            g.type = type;
            g.spriterender = green;
            g.highlight_red = red;
        });
        return cell;
    }

    /// <summary>
    /// The SoulSand_Shooter component is the only difference between the two kinds of plant here,
    /// so it alone must decide whether soul sand accepts one.
    /// </summary>
    private static GameObject PlantTemplate(string name, bool soulSandShooter = false)
    {
        var plant = new GameObject(name) { Tag = "Plants", Layer = Layers.Plants };
        plant.AddComponent<BoxCollider>(b => b.Size = new Vec3(1f, 1f, 1f));
        if (soulSandShooter)
            plant.AddComponent<SoulSand_Shooter>();
        return plant;
    }

    [Fact]
    public void TheOverworldLawnIs45CellsFromX8To24AndZ8To16()
    {
        CreateGrid grid = null!;
        using var host = TestBattle.Start(3, e =>
        {
            var obj = new GameObject("CreateGrid");
            grid = obj.AddComponent<CreateGrid>(g => g.Grid = CellTemplate());
            e.Add(obj);
        });
        host.Step();
        var cells = grid.Transform.Children.Select(c => c.Position).ToList();
        Assert.Equal(45, cells.Count);
        // The order counts too: x runs from 24 down to 8 in the outer loop and z from 8 up to 16
        // in the inner one. The first cell is (24, 4.5, 8) and the sixth (22, 4.5, 8), 9 by 5 in
        // all.
        var expected = from x in Enumerable.Range(0, 9) from z in Enumerable.Range(0, 5) select new Vec3(24 - 2 * x, 4.5f, 8 + 2 * z);
        Assert.Equal(expected, cells);
    }

    /// <summary>
    /// Even with a cell prefab supplied, IsNether must keep CreateGrid from making any cell.
    /// </summary>
    [Fact]
    public void ANetherLawnIsNotBuiltInCode()
    {
        using var host = TestBattle.Start(12, e =>
        {
            var obj = new GameObject("CreateGrid");
            obj.AddComponent<CreateGrid>(g =>
            {
                g.Grid = CellTemplate();
                g.IsNether = true;
            });
            e.Add(obj);
        });
        host.Step(2);
        Assert.Empty(host.Engine.FindComponents<Grid>());
    }

    /// <summary>
    /// One cell lies straight below the camera, so a click without moving the pointer lands on it.
    /// The first wave is set at 1000 s, far beyond the test's length, so no monsters interfere.
    /// </summary>
    private static HeadlessHost PlantingScene(Grid.BlockType type, out Grid cell)
    {
        Grid made = null!;
        var host = TestBattle.Start(3, e =>
        {
            TestBattle.AddLevel(e, 2, 3, firstWave: 1000f);
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            camera.Transform.LocalPosition = new Vec3(12f, 30f, 12f);
            // The camera looks along the Y axis, so Z has to serve as its up direction; Y would be
            // parallel to the view and leave the roll undefined.
            camera.Transform.LocalRotation = Rotations.LookRotation(-Vec3.UnitY, Vec3.UnitZ);
            e.Add(camera);
            made = e.Spawn(CellTemplate(type), new Vec3(12f, 4.5f, 12f), Quaternion.Identity).GetComponent<Grid>()!;
            var manager = new GameObject("SunManager");
            manager.AddComponent<SunManager>(s => s.SunCount = 500);
            e.Add(manager);
            var center = new GameObject("PlantCenter");
            center.AddComponent<PlantCenter>();
            e.Add(center);
        });
        cell = made;
        return host;
    }

    /// <summary>
    /// CdTimer starts equal to Cd, so the card is ready at once. The frame before OnbuttonDown lets
    /// the new card start up before it is pressed.
    /// </summary>
    private static Card Pick(HeadlessHost host, GameObject plant)
    {
        var obj = host.Engine.Add(new GameObject("Card"));
        var card = obj.AddComponent<Card>(c =>
        {
            c.PlantPrefab = plant;
            c.SunConsume = 100;
            c.Cd = 5f;
            c.CdTimer = 5f;
        });
        host.Step();
        card.OnbuttonDown();
        return card;
    }

    /// <summary>
    /// Normal ground takes either plant and soul sand only the shooter. Magma and nether brick take
    /// none, and the brick is tried with the shooter to show that its exception is for soul sand
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(Grid.BlockType.Normal, false, true)]
    [InlineData(Grid.BlockType.Normal, true, true)]
    [InlineData(Grid.BlockType.Soul_Sand, false, false)]
    [InlineData(Grid.BlockType.Soul_Sand, true, true)]
    [InlineData(Grid.BlockType.magma, false, false)]
    [InlineData(Grid.BlockType.nether_brick, true, false)]
    public void ACellTakesAPlantByItsKind(Grid.BlockType type, bool shooter, bool planted)
    {
        using var host = PlantingScene(type, out var cell);
        host.Step();
        var card = Pick(host, PlantTemplate("Plant", shooter));
        host.Step(2);
        Assert.Same(cell, PlantCenter.Instance!.grid);
        // The marker follows the kind of cell, not the plant: soul sand lights up for an ordinary
        // plant as well, although the click is then refused.
        Assert.Equal(type != Grid.BlockType.magma && type != Grid.BlockType.nether_brick, cell.spriterender!.Enabled);
        host.Input.Click();
        host.Step(2);
        var plants = host.Engine.Objects.Where(o => o.Name == "Plant" && o.Engine != null).ToList();
        Assert.Equal(planted ? 1 : 0, plants.Count);
        // The card costs 100 of the 500 sun, and a refused click costs nothing.
        Assert.Equal(planted ? 400 : 500, SunManager.Instance!.SunCount);
        if (planted)
        {
            // The plant stands 0.5 above the cell's centre at 4.5, which is the top face of its
            // collider, 1 high.
            Assert.Equal(new Vec3(12f, 5f, 12f), plants[0].Transform.Position);
            Assert.True(cell.HasPlant);
            Assert.Same(plants[0], cell.target);
            // The cooldown restarted at the planting and has run for the frames since.
            Assert.InRange(card.CdTimer, 0f, 0.5f);
            Assert.False(card.CanSelect);
            Assert.Null(PlantCenter.Instance.cardslot);
        }
        else
        {
            // A refused click keeps the choice.
            Assert.Same(card, PlantCenter.Instance.cardslot);
        }
    }

    [Fact]
    public void TheRedHighlightFadesAfterAboutAHalfOfItsTenthWhenNotRenewed()
    {
        using var host = PlantingScene(Grid.BlockType.Normal, out var cell);
        // The frame time is set so that the count is exact: 0.1 s falls to 0.08 and 0.06 with the
        // marker on, then to 0.04 with it off.
        host.FrameTime = 0.02f;
        host.Step();
        cell.OnHighlighted();
        host.Step(2); // 0.06 s left
        Assert.True(cell.highlight_red!.Enabled);
        host.Step(); // 0.04 s left
        Assert.False(cell.highlight_red.Enabled);
    }

    /// <summary>
    /// The stage is the lost share of health in tenths, rounded down: 13 of 20 has lost 7, which is
    /// 3.5 tenths and gives 3. Health below zero stays at stage 10.
    /// </summary>
    [Fact]
    public void CrackStagesFollowTheLostHealth()
    {
        Assert.Equal(0, Block.CrackStage(20, 20));
        Assert.Equal(3, Block.CrackStage(20, 13));
        Assert.Equal(5, Block.CrackStage(20, 10));
        Assert.Equal(10, Block.CrackStage(20, 0));
        Assert.Equal(10, Block.CrackStage(20, -4));
    }

    /// <summary>
    /// Moves an object at a constant speed in units per second; multiplying by the frame time keeps
    /// the pace independent of the frame rate.
    /// </summary>
    private sealed class Mover : Component
    {
        public Vec3 Speed;

        protected override void OnUpdate() => Transform.Position += Speed * Time.FrameTime;
    }

    private static GameObject MonsterAt(Engine engine, string name, Vec3 position, bool boss, Vec3 speed)
    {
        var monster = new GameObject(name) { Tag = "Enemy", Layer = Layers.Monsters };
        monster.Transform.LocalPosition = position;
        monster.AddComponent<BoxCollider>(b => b.Size = new Vec3(0.8f, 1.8f, 0.8f));
        // Kinematic and without gravity, so that the monster stays at its given height with no
        // floor in the scene and only Mover shifts it.
        monster.AddComponent<PhysicsBody>(b =>
        {
            b.UseGravity = false;
            b.IsKinematic = true;
        });
        monster.AddComponent<Enemy>(m =>
        {
            m.Health = 10;
            m.IsBoss = boss;
        });
        monster.AddComponent<Mover>(m => m.Speed = speed);
        engine.Add(monster);
        return monster;
    }

    /// <summary>
    /// The car waits at x 25, just beyond the lawn's last column at 24, in the row given by z.
    /// </summary>
    private static Car CarAt(Engine engine, float z)
    {
        var car = new GameObject("Car" + z);
        car.Transform.LocalPosition = new Vec3(25f, 5f, z);
        car.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vec3(1.6f, 1f, 1.6f);
            b.IsTrigger = true;
        });
        var sensor = new GameObject("Sensor", car.Transform);
        // The collider reaches 0.8 from the centre, so at -0.85 the ray starts just outside the
        // car's own box. Its height, 5.3, is that of the monsters' centres.
        sensor.Transform.LocalPosition = new Vec3(-0.85f, 0.3f, 0f);
        var component = car.AddComponent<Car>(c => c.RayOrigin = sensor.Transform);
        engine.Add(car);
        return component;
    }

    /// <summary>
    /// Along row z = 12 the walker comes from x 22 towards the car, with the boss at 16 and the
    /// sitter at 10 behind it. To reach the sitter the car has to pass the boss, so it must neither
    /// kill the boss nor be stopped by it.
    /// </summary>
    [Fact]
    public void ACarStartedByAMonsterKillsOrdinaryMonstersAndSparesABoss()
    {
        Car car = null!, other = null!;
        GameObject walker = null!, boss = null!, sitter = null!;
        using var host = TestBattle.Start(3, e =>
        {
            TestBattle.AddLevel(e, 2, 3, firstWave: 1000f);
            car = CarAt(e, 12f);
            other = CarAt(e, 14f);
            walker = MonsterAt(e, "Walker", new Vec3(22f, 5.3f, 12f), boss: false, speed: new Vec3(1f, 0f, 0f));
            boss = MonsterAt(e, "Boss", new Vec3(16f, 5.3f, 12f), boss: true, speed: Vec3.Zero);
            sitter = MonsterAt(e, "Sitter", new Vec3(10f, 5.3f, 12f), boss: false, speed: Vec3.Zero);
        });
        Assert.True(host.StepUntil(() => car.Driving, 400));
        Assert.False(other.Driving);
        // The car is destroyed at the end of its run, so only then is it settled who survived.
        Assert.True(host.StepUntil(() => car.IsDestroyed, 400));
        Assert.True(walker.IsDestroyed);
        Assert.True(sitter.IsDestroyed);
        Assert.False(boss.IsDestroyed);
        // The car in row z = 14 must not have been set off at any point by what happened one row
        // away.
        Assert.False(other.Driving);
        // The walker and the sitter count as kills; the spared boss does not.
        Assert.Equal(2, LevelManager.instance!.MonsterKillCount);
    }
}
