/*
 * Tests how keys, the on-screen stick, the ground and obstacles shape the character's walk. Input
 * is held while the world steps, then the direction in Steve.dir, the velocity of the physics body
 * or the position reached is compared with the expected value. Speeds are expressed as
 * Player_Steve.StartSpeed times a factor, so a change to that constant does not break them. The
 * obstacle tests build their own blocks and track the height reached while walking.
 */
using Blockyard.Game.Tests.Creatures;

namespace Blockyard.Game.Tests.Player;

public sealed class PlayerMovementTests
{
    /// <summary>
    /// Each row holds the keys and the expected x and z. Diagonals use 0.7071, since 0.7071 squared
    /// twice adds up to 1 and the direction keeps unit length. With opposite keys held, D wins over
    /// A and S over W.
    /// </summary>
    public static TheoryData<Key[], float, float> Moves => new()
    {
        // Right (D) walks toward -x and up (W) toward -z, the way the battle camera looks at the lawn.
        { [Key.D], -1f, 0f },
        { [Key.A], 1f, 0f },
        { [Key.A, Key.D], -1f, 0f },
        { [Key.W], 0f, -1f },
        { [Key.S], 0f, 1f },
        { [Key.W, Key.S], 0f, 1f },
        { [Key.D, Key.W], -0.70710677f, -0.70710677f },
        { [Key.A, Key.D, Key.W, Key.S], -0.70710677f, 0.70710677f },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void KeysSetTheDirectionRightBeatsLeftDownBeatsUpAndDiagonalsAreNoFaster(Key[] keys, float x, float z)
    {
        using var world = new PlayerWorld();
        foreach (var key in keys)
            world.Keys.Hold(key);
        world.StepSeconds(0.5f);

        Assert.True(world.Steve.IsMove);
        Assert.Equal(x, world.Steve.dir.X, 4);
        Assert.Equal(z, world.Steve.dir.Z, 4);
        var body = world.Body.GetComponent<PhysicsBody>()!;
        var horizontal = new Vec2(body.Velocity.X, body.Velocity.Z);
        // The length is compared with the plain walking speed for the diagonals too, which fails
        // if the two axes are simply added.
        Assert.Equal(Player_Steve.StartSpeed, horizontal.Length(), 3);
        Assert.Equal(x, horizontal.X / horizontal.Length(), 3);
    }

    [Fact]
    public void WalkingCarriesTheCharacterAndTurnsItTowardWhereItGoes()
    {
        using var world = new PlayerWorld();
        var from = world.Body.Transform.Position;
        world.Keys.Hold(Key.A);
        world.StepSeconds(1f);
        world.Keys.Release(Key.A);
        // A short pause after the release lets the character stop before position, facing and
        // velocity are read.
        world.StepSeconds(0.2f);

        var moved = world.Body.Transform.Position - from;
        Assert.InRange(moved.X, 4.5f, 6.5f);
        Assert.InRange(MathF.Abs(moved.Z), 0f, 0.05f);
        Assert.True(Vector3.Dot(world.Body.Transform.Forward, Vec3.UnitX) > 0.99f);
        Assert.False(world.Steve.IsMove);
        Assert.Equal(0f, world.Body.GetComponent<PhysicsBody>()!.Velocity.X, 3);
    }

    [Fact]
    public void NoWalkingBeforeTheBattleStarts()
    {
        using var world = new PlayerWorld();
        // Walking is tied to the battle's start flag, so a held key leaves x unchanged to two
        // decimals.
        world.Rig.IsStart = false;
        var from = world.Body.Transform.Position;
        world.Keys.Hold(Key.A);
        world.StepSeconds(0.5f);

        Assert.Equal(from.X, world.Body.Transform.Position.X, 2);
    }

    /// <summary>
    /// Soul_Sand cuts the speed to 0.4 of normal, while Soul_soil, despite the similar name, leaves
    /// it alone.
    /// </summary>
    [Theory]
    [InlineData(Grid.BlockType.Soul_Sand, 0.4f)]
    [InlineData(Grid.BlockType.Soul_soil, 1f)]
    [InlineData(Grid.BlockType.Normal, 1f)]
    public void SoulSandSlowsTheWalk(Grid.BlockType type, float factor)
    {
        using var world = new PlayerWorld(lawn: false);
        world.Lawn.Cell(14f, 12f, type);
        world.Step(2);
        world.Keys.Hold(Key.W);
        world.StepSeconds(0.2f);

        Assert.Equal(factor, world.Steve.BlockLimitSpeed);
        // W walks toward -z, so the velocity is negative and its size is compared.
        Assert.Equal(Player_Steve.StartSpeed * factor, MathF.Abs(world.Body.GetComponent<PhysicsBody>()!.Velocity.Z), 3);
    }

    [Fact]
    public void AttackingHalvesTheSpeed()
    {
        using var world = new PlayerWorld();
        world.Keys.Hold(Key.A);
        world.StepSeconds(0.2f);
        // Setting the timer directly puts the character in the attacking state without needing a
        // weapon or a mouse click.
        world.Steve.AttackTimer = 0.3f;
        world.Step(2);

        Assert.True(world.Steve.IsAttack);
        Assert.Equal(Player_Steve.StartSpeed * 0.5f, world.Body.GetComponent<PhysicsBody>()!.Velocity.X, 3);
    }

    [Fact]
    public void OnScreenStickWalksByTheKnobAndTheResponseCurve()
    {
        using var world = new PlayerWorld();
        world.Input.IsPhoneControll = true;
        // A linear curve returns its input unchanged, so the speed factor equals the stick's
        // deflection.
        world.Steve.curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        var stick = world.Engine.Add(new GameObject("Stick")).AddComponent<Handler>();
        stick.PressAt(Vec2.Zero);
        // A drag of 20 to the right is half of the full deflection.
        stick.DragTo(new Vec2(20f, 0f));
        world.StepSeconds(0.2f);

        // Half deflection on a linear curve: half speed, walking toward -x.
        Assert.Equal(-1f, world.Steve.dir.X, 4);
        Assert.Equal(-Player_Steve.StartSpeed * 0.5f, world.Body.GetComponent<PhysicsBody>()!.Velocity.X, 3);
        stick.Release();
        world.Step(2);
        Assert.False(world.Steve.IsMove);
        Assert.Equal(0f, world.Body.GetComponent<PhysicsBody>()!.Velocity.X, 3);
    }

    [Fact]
    public void WalkingIntoAOneBlockStepHopsUpOntoIt()
    {
        using var world = new PlayerWorld();
        // The block spans x 11 to 13 with its top at y 6, one above the ground at 5.
        Block(world, new Vec3(12f, 5.5f, 12f));
        world.Keys.Hold(Key.D);
        var highest = HighestWhileWalking(world, 0.5f);
        world.Keys.Release(Key.D);

        Assert.True(highest > 5.95f, $"highest {highest}");
        // An x below 12.5 is past the block's edge at 13, so the character got onto it and did not
        // just jump in front of it.
        Assert.True(world.Body.Transform.Position.X < 12.5f, $"x {world.Body.Transform.Position.X}");
    }

    [Fact]
    public void AWallTwoBlocksHighIsNotClimbed()
    {
        using var world = new PlayerWorld();
        Block(world, new Vec3(14f, 5.5f, 10f));
        // Stacked on the first block, this raises the wall to y 7, with its near face at z 11.
        Block(world, new Vec3(14f, 6.5f, 10f));
        world.Keys.Hold(Key.W);
        var highest = HighestWhileWalking(world, 1.5f);
        Assert.True(world.Body.Transform.Position.Z > 10.9f, $"z {world.Body.Transform.Position.Z}");
        Assert.True(highest < 5.1f, $"highest {highest}");
    }

    /// <summary>
    /// Steps frame by frame and keeps the greatest height, because the peak of a hop may be over
    /// when the walk ends. The caller must already hold the walking key.
    /// </summary>
    private static float HighestWhileWalking(PlayerWorld world, float seconds)
    {
        var highest = float.MinValue;
        for (var t = 0f; t < seconds; t += CreatureWorld.Frame)
        {
            world.Step();
            highest = MathF.Max(highest, world.Body.Transform.Position.Y);
        }
        return highest;
    }

    /// <summary>
    /// Adds a solid box, 2 wide, 1 high and 2 deep, centred on the given point. It is on the Ground
    /// layer.
    /// </summary>
    private static void Block(PlayerWorld world, Vec3 at)
    {
        var block = new GameObject("Block") { Layer = Layers.Ground };
        block.Transform.Position = at;
        block.AddComponent<BoxCollider>(c => c.Size = new Vec3(2f, 1f, 2f));
        world.Engine.Add(block);
    }
}
