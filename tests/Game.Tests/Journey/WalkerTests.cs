/*
 * Checks the hub's walker: the saved place and facing, movement by keys and stick, climbing,
 * footsteps and the reset. A typical test sets the walker down with HubWorld.Place, holds keys,
 * steps the host and reads the transform, the rigidbody or the effects played. The fixed camera
 * sets the directions: W leads toward -Z and D toward -X. The record tests share one store key,
 * which the walker rewrites at intervals, so when they read or replace it matters.
 */
using Blockyard.Content;

namespace Blockyard.Game.Tests.Journey;

public sealed class WalkerTests
{
    /// <summary>
    /// Written out here rather than taken from the walker, so a changed key, under which old
    /// records would no longer be found, fails these tests.
    /// </summary>
    private const string StoreKey = "PlayerSelect_mainWorld";

    [Fact]
    public void PlaceAndFacingAreKeptPerHubAndRestoredOnReturn()
    {
        using var host = HubWorld.Start(levelNow: 1, null, HubWorld.Dummy(1, "Level1"));
        var start = HubWorld.Walker.Transform.Position;
        Assert.Equal(HubScene.StartPosition.X, start.X, 2);
        host.Input.Hold(Key.W);
        host.Input.Hold(Key.A);
        host.StepSeconds(1.5f);
        host.Input.Release(Key.W);
        host.Input.Release(Key.A);
        // Standing on after the walk leaves time for a save before the record is read.
        host.StepSeconds(1.2f);
        var stood = HubWorld.Walker.Transform.Position;
        var facing = HubWorld.Walker.Transform.Forward;
        Assert.True(stood.Z < start.Z - 3f && stood.X > start.X + 3f, $"walked up and left to {stood}");
        // W with A should face (0.7071, 0, -0.7071); a dot product above 0.99 allows about 8
        // degrees of error.
        Assert.True(Vec3.Dot(facing, Vec3.Normalize(new Vec3(1f, 0f, -1f))) > 0.99f, $"faces where it went: {facing}");

        var text = host.Engine.Store.GetString(StoreKey);
        // Pins the record's field names and their order. Small values such as 1E-05 match, while a
        // decimal comma would not.
        Assert.Matches("^\\{\"Pos\":\\{\"x\":[-0-9.E]+,\"y\":[-0-9.E]+,\"z\":[-0-9.E]+\\},\"Rot\":\\{\"x\":[-0-9.E]+,\"y\":[-0-9.E]+,\"z\":[-0-9.E]+\\}\\}$", text);

        host.LoadScene(1);
        // The old walker is gone with its scene, so the place found after the return can only come
        // from the record.
        Assert.Null(OverWorld_STEVE.instance);
        host.LoadScene(HubScene.SceneName);
        host.Step();
        var back = HubWorld.Walker.Transform;
        Assert.True(Vec3.Distance(stood, back.Position) < 0.05f, $"back at {back.Position}, stood at {stood}");
        Assert.True(Vec3.Dot(facing, back.Forward) > 0.999f);

        HubWorld.Walker.CleanData();
        // Read without a step in between, because a later save would write the record again.
        Assert.False(host.Engine.Store.HasKey(StoreKey));
    }

    // The record is written when the walker has moved since the last save; standing still writes nothing,
    // and a record cleared while standing is written again at the next save.
    [Fact]
    public void TheRecordFollowsTheWalkerAndComesBackAfterBeingCleared()
    {
        using var host = HubWorld.Start(levelNow: 1);
        // Time to land and settle at the scene's spot.
        host.StepSeconds(3f * OverWorld_STEVE.SaveInterval + 0.2f);
        var first = host.Engine.Store.GetString(StoreKey);
        Assert.NotEqual("", first);

        // A marker the walker would never write itself: if it outlives a whole save interval,
        // standing still wrote nothing.
        host.Engine.Store.SetString(StoreKey, "kept");
        host.StepSeconds(OverWorld_STEVE.SaveInterval + 0.2f);
        Assert.Equal("kept", host.Engine.Store.GetString(StoreKey));

        host.Input.Hold(Key.W);
        host.StepSeconds(0.5f);
        host.Input.Release(Key.W);
        // A full interval plus 0.2 seconds holds at least one save, wherever the timer stood when
        // the key was released.
        host.StepSeconds(OverWorld_STEVE.SaveInterval + 0.2f);
        var moved = host.Engine.Store.GetString(StoreKey);
        Assert.NotEqual("kept", moved);
        Assert.NotEqual(first, moved);

        // The walker has not moved since its last save, so the record that comes back is due to
        // the missing key alone.
        HubWorld.Walker.CleanData();
        host.StepSeconds(OverWorld_STEVE.SaveInterval + 0.2f);
        Assert.True(OverWorld_STEVE.PlayerData.TryFromJson(host.Engine.Store.GetString(StoreKey), out var back));
        Assert.True(Vec3.Distance(HubWorld.Walker.Transform.Position, back.Pos) < 0.01f, $"saved {back.Pos}");
    }

    [Fact]
    public void ADamagedRecordLeavesTheSceneSpot()
    {
        using var host = HubWorld.Start(levelNow: 1, null, HubWorld.Dummy(1, "Level1"));
        host.LoadScene(1);
        // This record has no z and no Rot. It is written while the level scene is loaded, so no
        // hub walker can save over it before the hub reads it.
        host.Engine.Store.SetString(StoreKey, "{\"Pos\":{\"x\":1,\"y\":2}}");
        host.LoadScene(HubScene.SceneName);
        host.Step();
        Assert.Equal(HubScene.StartPosition.Z, HubWorld.Walker.Transform.Position.Z, 1);
    }

    /// <summary>
    /// Opposite keys do not cancel out: A with D goes D's way and W with S goes S's way. W with D
    /// gives 0.7071 on each axis, which keeps the length at 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.A, Key.D }, -1f, 0f)]
    [InlineData(new[] { Key.W, Key.S }, 0f, 1f)]
    [InlineData(new[] { Key.W }, 0f, -1f)]
    [InlineData(new[] { Key.W, Key.D }, -0.7071f, -0.7071f)]
    public void KeysWalkTheWayTheFixedCameraLooks(Key[] keys, float x, float z)
    {
        using var host = HubWorld.Start(levelNow: 1);
        HubWorld.Place(host, 0f, -8f, HubTerrain.TopA);
        foreach (var key in keys)
            host.Input.Hold(key);
        host.Step(10);
        var walker = HubWorld.Walker;
        Assert.Equal(x, walker.dir.X, 3);
        Assert.Equal(z, walker.dir.Z, 3);
        var velocity = walker._rigidbody!.Velocity;
        // Height is left out, so falling or settling does not count as walking speed.
        var flat = new Vec2(velocity.X, velocity.Z);
        // Straight or diagonal, the same speed.
        Assert.Equal(walker.MoveSpeed * OverWorld_STEVE.SpeedFactor, flat.Length(), 2);
    }

    [Fact]
    public void StickHalfPushedScalesByLengthAndCurveAndReleaseStopsDead()
    {
        using var host = HubWorld.Start(levelNow: 1);
        var input = InputCenter.instance!;
        input.IsPhoneControll = true;
        // A straight curve returns its input, so the expected speeds below can be worked out by
        // hand. The walker holds a curve of its own and needs the same one.
        input.curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        HubWorld.Walker.curve = input.curve;
        var stick = new GameObject("Stick").AddComponent<Handler>();
        host.Engine.Add(stick.GameObject);
        HubWorld.Place(host, 0f, -8f, HubTerrain.TopA);
        stick.InputImport = new Vec2(0f, 20f);
        host.Step(5);
        var walker = HubWorld.Walker;
        // The knob's offset is in stick units (40 is the rim): the direction is cut to length 1 and
        // the curve at half deflection sets the speed.
        Assert.Equal(-1f, walker.dir.Z, 3);
        Assert.Equal(0.5f * walker.MoveSpeed * OverWorld_STEVE.SpeedFactor, -walker._rigidbody!.Velocity.Z, 2);
        // This push has length 0.5, below 1, so the direction is not cut and stays 0.5 long. The
        // curve is read at 0.5 / 40 = 0.0125, and both factors scale the speed: 0.0125 * 0.5 =
        // 0.00625 of the full one.
        stick.InputImport = new Vec2(0.3f, 0.4f);
        host.Step(2);
        Assert.Equal(0.5f, walker.dir.Length(), 3);
        Assert.Equal(0.5f / 40f * walker.MoveSpeed * 0.5f * OverWorld_STEVE.SpeedFactor, new Vec2(walker._rigidbody.Velocity.X, walker._rigidbody.Velocity.Z).Length(), 3);
        // A velocity with a fall in it is planted to show that release clears all three axes,
        // while dir keeps its last value.
        walker._rigidbody.Velocity = new Vec3(0f, -3f, -1f);
        stick.InputImport = Vec2.Zero;
        host.Step();
        Assert.False(walker.IsMove);
        Assert.Equal(Vec3.Zero, walker._rigidbody.Velocity);
        Assert.Equal(0.5f, walker.dir.Length(), 3);
    }

    [Fact]
    public void StairsAreClimbedOneBlockAtATimeButTheTwoBlockCliffIsNot()
    {
        using var host = HubWorld.Start(levelNow: 1);
        // Beside the stairs the terrace edge is two blocks high: no way up.
        HubWorld.Place(host, 6f, HubTerrain.EdgeAB + 3f, HubTerrain.TopA);
        // W stays held through both halves; only the place changes, so the ground alone decides
        // whether the walker gets up.
        host.Input.Hold(Key.W);
        host.StepSeconds(2f);
        Assert.True(HubWorld.Walker.Transform.Position.Y < HubTerrain.TopA + 0.1f);
        Assert.True(HubWorld.Walker.Transform.Position.Z > HubTerrain.EdgeAB - 0.1f);

        // On the path the stone stairs lead up.
        HubWorld.Place(host, 0f, HubTerrain.EdgeAB + 4f, HubTerrain.TopA);
        host.StepSeconds(3f);
        var at = HubWorld.Walker.Transform.Position;
        Assert.True(at.Z < HubTerrain.EdgeAB - 1f && at.Y > HubTerrain.TopB - 0.1f, $"climbed onto the second terrace: {at}");
    }

    [Fact]
    public void NothingIsClimbedInTheAir()
    {
        using var host = HubWorld.Start(levelNow: 1);
        var walker = HubWorld.Walker;
        // Half a block above the terrace and 0.6 from the edge, facing it: a wall ahead but no
        // ground underfoot.
        walker.Transform.Position = new Vec3(0f, HubTerrain.TopA + 0.5f, HubTerrain.EdgeAB + 0.6f);
        walker.dir = new Vec3(0f, 0f, -1f);
        walker._rigidbody!.Velocity = Vec3.Zero;
        // The two methods are called by hand, RayTest first and with no frame in between, so
        // gravity cannot disturb the vertical speed, which must stay exactly 0.
        walker.RayTest();
        Assert.True(walker.CantJump);
        walker.AutoJump();
        Assert.Equal(0f, walker._rigidbody.Velocity.Y);
    }

    [Fact]
    public void FootstepsFollowTheGround()
    {
        using var host = HubWorld.Start(levelNow: 1);
        var walker = HubWorld.Walker;
        var effects = TestGame.Effects;

        // Sums over the whole set, since a step may play any of its clips.
        int Steps(AudioClip[] clips) => clips.Sum(effects.PlayCount);

        // Along the path: grass and path sound the same.
        HubWorld.Place(host, 0f, -4f, HubTerrain.TopA);
        host.Input.Hold(Key.W);
        host.StepSeconds(1f);
        host.Input.Release(Key.W);
        var grass = Steps(walker.walksound_grass);
        // A range, because the number of steps in one second depends on where in the stride the
        // walk begins and ends.
        Assert.InRange(grass, 2, 4);
        Assert.Equal(0, Steps(walker.walksound_stone));

        // On the stone stairs.
        HubWorld.Place(host, 0f, HubTerrain.EdgeAB + 1f, HubTerrain.TopA + 1f);
        host.Input.Hold(Key.D);
        host.StepSeconds(0.7f);
        host.Input.Release(Key.D);
        Assert.True(Steps(walker.walksound_stone) >= 1);

        // Standing still is silent, and so is a ground of another name.
        var before = effects.Played.Count;
        host.StepSeconds(1f);
        Assert.Equal(before, effects.Played.Count);
        var odd = new GameObject("Wool") { Layer = Layers.Walkable };
        // Centred at height 5 and one block thick, its top is at 5.5, where the walker is set
        // down. The layer makes it ground to walk on; only its name differs.
        odd.Transform.Position = new Vec3(10f, 5f, 0f);
        odd.AddComponent<BoxCollider>(b => b.Size = new Vec3(6f, 1f, 6f));
        host.Engine.Add(odd);
        HubWorld.Place(host, 10f, 0f, 5.5f);
        host.Input.Hold(Key.S);
        host.StepSeconds(0.5f);
        Assert.Equal(before, effects.Played.Count);
    }

    [Fact]
    public void ResetPutsTheWalkerBackAtTheStart()
    {
        using var host = HubWorld.Start(levelNow: 1);
        HubWorld.Place(host, 4f, -20f, HubTerrain.TopA);
        host.Engine.FindComponent<ResetPlace>()!.ResetP();
        // Compared exactly and before any step, so physics has no chance to move the walker off
        // the start.
        Assert.Equal(HubScene.StartPosition, HubWorld.Walker.Transform.Position);
    }
}
