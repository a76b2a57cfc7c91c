/*
 * Checks the melon's leap, the box's bite and swallow, and the looks and blast resistance of the
 * two walls. Each test lays one lane, spawns a plant from its template at a fixed spot and steps
 * the world. Monsters are placed by their offset from the plant and do not walk, so timing depends
 * on the plant's animation lengths alone. The wall tests write health directly or set off a blast
 * instead of using monsters.
 */
using Blockyard.Content;
using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

/// <summary>The close-range plants from their real templates on a lane of lawn, against monsters that stand still.</summary>
public sealed class CloseRangePlantTests
{
    private const float Lane = 10f;
    private const float PlantX = 16f;

    private static GameObject Plant(LawnWorld lawn, string template)
    {
        lawn.Lane(Lane);
        return lawn.Spawn(template, new Vec3(PlantX, 5f, Lane));
    }

    /// <summary>
    /// Plants look toward minus X, so a negative offset is ahead of the plant and a positive one
    /// behind it.
    /// </summary>
    private static Enemy Monster(LawnWorld lawn, float offset, int health = 100) =>
        lawn.StillMonster(new Vec3(PlantX + offset, 5f, Lane), health);

    [Theory]
    // The reach is measured to the monster's side: a body 0.4 wide at 3.8 shows its side at 3.4.
    [InlineData(-3.8f)]
    [InlineData(3.8f)]
    public void AMelonIgnoresAMonsterBeyondItsReach(float offset)
    {
        using var lawn = new LawnWorld();
        var melon = Plant(lawn, "Plants/SmileMelon");
        var monster = Monster(lawn, offset);

        lawn.World.StepSeconds(3f);

        Assert.False(melon.GetComponent<SmileMelon>()!.FindMonster);
        Assert.False(melon.IsDestroyed);
        Assert.Equal(100, monster.Health);
    }

    [Fact]
    public void AMelonBetweenTwoMonstersCrushesTheOneBehindItAtTheLandingAndIsGone()
    {
        using var lawn = new LawnWorld();
        var melon = Plant(lawn, "Plants/SmileMelon");
        var ahead = Monster(lawn, -2f);
        var behind = Monster(lawn, 2f);

        lawn.World.Step();
        var leap = melon.GetComponent<SmileMelon>()!;
        // Both monsters are 2 units away, and the one behind is the one chosen.
        Assert.Same(behind.Transform, leap.BufferTarget);
        Assert.True(melon.GetComponent<Animator>()!.GetBool("LookLeft"));

        // It eyes its target, leaves the ground, and nothing is hurt until it comes down.
        lawn.World.StepSeconds(CloseAnimations.MelonLook + CloseAnimations.MelonLands - 0.1f);
        Assert.True(leap.OnJump);
        Assert.Equal(100, behind.Health);
        lawn.World.StepSeconds(0.2f);
        // The strike may take more than its listed damage, but not less.
        Assert.True(behind.Health <= 100 - CreatureCatalog.Shipped.Plant("Plants/SmileMelon").Strike!.Damage);
        Assert.Equal(100, ahead.Health);
        // The melon lands between x 17.5 and 18.1, close to its target at 18, and so well away
        // from the monster ahead at 14.
        Assert.InRange(melon.Transform.Position.X, PlantX + 1.5f, PlantX + 2.1f);

        lawn.World.StepSeconds(0.5f);
        Assert.True(melon.IsDestroyed);
    }

    [Fact]
    public void AMelonLeapsOnAMonsterAheadWithinReach()
    {
        using var lawn = new LawnWorld();
        var melon = Plant(lawn, "Plants/SmileMelon");
        var ahead = Monster(lawn, -3f);

        lawn.World.StepSeconds(2f);

        Assert.True(ahead.Health < 0);
        Assert.True(melon.IsDestroyed);
    }

    /// <summary>
    /// The limit lies at 200 health: at 200 the box bites for 10 and leaves 190, while at 199 it
    /// swallows the monster, whose health then reads -1.
    /// </summary>
    [Theory]
    [InlineData(200, 190, false)]
    [InlineData(199, -1, true)]
    public void ABoxBitesAStrongMonsterAndSwallowsAWeakOneWhole(int health, int left, bool swallowed)
    {
        using var lawn = new LawnWorld();
        var box = Plant(lawn, "Plants/EatingBox").GetComponent<Box>()!;
        var monster = Monster(lawn, -2f, health);

        // Nothing happens before the lid comes down on it.
        lawn.World.StepSeconds(CloseAnimations.BoxSnap - 0.1f);
        Assert.Equal(health, monster.Health);
        // Ends 0.05 seconds after the lid snaps shut, so only one bite can have landed.
        lawn.World.StepSeconds(0.15f);

        Assert.Equal(left, monster.Health);
        Assert.Equal(swallowed, monster.IsDestroyed);
        Assert.Equal(swallowed, box.IsChewing);
        Assert.Equal(swallowed ? 1 : 0, lawn.Level.MonsterKillCount);
    }

    [Fact]
    public void AChewingBoxLeavesTheNextMonsterAloneUntilItHasSwallowed()
    {
        using var lawn = new LawnWorld();
        var box = Plant(lawn, "Plants/EatingBox").GetComponent<Box>()!;
        Monster(lawn, -2f, health: 50);
        lawn.World.StepSeconds(CloseAnimations.BoxSnap + 0.1f);
        Assert.True(box.IsChewing);
        // Comes within reach while the box is busy. Its 300 health is over the swallowing limit,
        // so afterwards it is bitten and the box does not start to chew again.
        var next = Monster(lawn, -2.5f, health: 300);

        // Chewing began about 0.1 seconds ago, so this ends roughly 0.9 seconds before it is over.
        lawn.World.StepSeconds(box.ChewTime - 1f);
        Assert.Equal(300, next.Health);
        Assert.True(box.IsChewing);

        lawn.World.StepSeconds(1f + CloseAnimations.BoxBite + 0.2f);
        Assert.False(box.IsChewing);
        Assert.True(next.Health < 300);
    }

    /// <summary>
    /// Each pair of rows sits on the two sides of a limit: 180 still looks whole, 179 to 70 shows
    /// the second look, and 69 or less the last.
    /// </summary>
    [Theory]
    [InlineData(300, 0)]
    [InlineData(180, 0)]
    [InlineData(179, 1)]
    [InlineData(70, 1)]
    [InlineData(69, 2)]
    [InlineData(0, 2)]
    public void ANutWallLooksAsHurtAsItIs(int health, int look)
    {
        using var lawn = new LawnWorld();
        var wall = Plant(lawn, "Plants/NutWall");
        var nut = wall.GetComponent<Nuts>()!;
        lawn.World.Step();

        wall.GetComponent<Plants>()!.Health = health;
        lawn.World.Step();

        // Textures are compared instead of materials, so the check holds even when the renderer
        // has its own copy of the material.
        Assert.Equal(WallModels.NutMaterials[look].MainTexture, nut.skinnedMeshRenderer!.Material!.MainTexture);
    }

    /// <summary>
    /// The lower bound of a stage belongs to it: 100 health still shows stage 5 and 99 shows stage
    /// 6. An unhurt wall and one at 250 both show stage 0, and 49 already reaches stage 8.
    /// </summary>
    [Theory]
    [InlineData(300, 0)]
    [InlineData(250, 0)]
    [InlineData(249, 2)]
    [InlineData(150, 4)]
    [InlineData(100, 5)]
    [InlineData(99, 6)]
    [InlineData(50, 6)]
    [InlineData(49, 8)]
    public void AnObsidianWallCracksDeeperAsItIsHurt(int health, int stage)
    {
        using var lawn = new LawnWorld();
        var wall = Plant(lawn, "Plants/ObsidianWall");
        wall.GetComponent<Plants>()!.Health = health;

        lawn.World.Step(2);

        var cracks = wall.GetComponent<Nuts>()!.blockbreaks;
        Assert.Equal(2, cracks.Length);
        Assert.All(cracks, c =>
        {
            Assert.Equal(stage, c.Now);
            Assert.All(c.spriteRenderers, face => Assert.Same(CrackSprites.Stage(stage), face.Sprite));
        });
    }

    /// <summary>
    /// A blast that counts takes 7 from 300 and leaves 293. The nut wall loses it even with the
    /// flag off, which shows that the flag matters to obsidian only.
    /// </summary>
    [Theory]
    [InlineData("Plants/ObsidianWall", false, 300)]
    [InlineData("Plants/ObsidianWall", true, 293)]
    [InlineData("Plants/NutWall", false, 293)]
    public void OnlyAnExplosionThatBreaksObsidianHurtsTheObsidianWall(string template, bool breaksObsidian, int left)
    {
        using var lawn = new LawnWorld();
        var wall = Plant(lawn, template).GetComponent<Plants>()!;
        lawn.World.Step();
        var blast = new GameObject("Blast");
        blast.Transform.Position = wall.Transform.Position;
        // A trigger box 3 units wide, centred on the wall so that the two overlap from the start.
        // The kinematic body without gravity keeps it from falling away.
        blast.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vec3(3f, 3f, 3f);
        });
        blast.AddComponent<PhysicsBody>(b =>
        {
            b.UseGravity = false;
            b.IsKinematic = true;
        });
        blast.AddComponent<FireBallBoom>(b => b.CanAttackObisidian = breaksObsidian);
        lawn.Engine.Add(blast);

        lawn.World.Step(2);

        Assert.Equal(left, wall.Health);
    }
}
