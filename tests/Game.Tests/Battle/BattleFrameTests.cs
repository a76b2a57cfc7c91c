using Blockyard.Content;

namespace Blockyard.Game.Tests.Battle;

/// <summary>
/// The scenery round the lawn frames it and stays out of the battle: from where the battle camera rests
/// (farther back in a boss fight) every lane cell and what stands on it is in clear sight past every
/// scenery block, and the scenery's blocks have no colliders for a lane walker or the player to meet.
/// </summary>
public sealed class BattleFrameTests
{
    // What a lane holds is seen up to this height over a cell: a plant, a monster's head.
    private const float StandingHeight = 2f;

    [Theory]
    [InlineData("data/levels/level01.json")]
    [InlineData("data/levels/level04.json")]
    [InlineData("data/levels/level10.json")]
    [InlineData("data/levels/level12.json")]
    [InlineData("data/levels/level20.json")]
    public void EveryLaneCellIsInClearSightOfTheCameraAndTheSceneryHasNoColliders(string file)
    {
        var level = LevelLoader.Load(file);
        using var host = BattleLookTests.Open(file);
        host.Step(2);
        var scenery = host.Require("Scenery");
        Assert.Empty(scenery.GetComponentsInChildren<Collider>());
        var blocks = new List<(Vec3 Min, Vec3 Max, string Name)>();
        foreach (var renderer in scenery.GetComponentsInChildren<MeshRenderer>())
        {
            foreach (var box in renderer.Mesh!.Boxes)
            {
                var centre = renderer.Transform.Position + box.Center;
                blocks.Add((centre - box.Size * 0.5f, centre + box.Size * 0.5f, renderer.GameObject.Name));
            }
        }
        Assert.NotEmpty(blocks);

        var camera = BattleCamera.PlayView(BattleLawn.Lanes(level), level.IsBossFight);
        var cells = host.Engine.FindComponents<Grid>();
        Assert.NotEmpty(cells);
        foreach (var cell in cells)
        {
            var top = cell.Transform.Position + new Vec3(0f, 0.5f, 0f);
            foreach (var seen in new[] { top + new Vec3(0.9f, 0f, 0.9f), top + new Vec3(-0.9f, 0f, -0.9f), top + new Vec3(0.9f, 0f, -0.9f), top + new Vec3(-0.9f, 0f, 0.9f), top + new Vec3(0f, StandingHeight, 0f) })
            {
                foreach (var (min, max, name) in blocks)
                    Assert.False(Crosses(camera, seen, min, max), $"a block of {name} ({min} to {max}) hides {seen} in {file}");
            }
        }
    }

    // Whether the segment from a to b passes through the box (the slab test).
    private static bool Crosses(Vec3 a, Vec3 b, Vec3 min, Vec3 max)
    {
        var (enter, leave) = (0f, 1f);
        var d = b - a;
        for (var axis = 0; axis < 3; axis++)
        {
            var (from, step, low, high) = axis switch
            {
                0 => (a.X, d.X, min.X, max.X),
                1 => (a.Y, d.Y, min.Y, max.Y),
                _ => (a.Z, d.Z, min.Z, max.Z),
            };
            if (MathF.Abs(step) < 1e-6f)
            {
                if (from < low || from > high)
                    return false;
                continue;
            }
            var t1 = (low - from) / step;
            var t2 = (high - from) / step;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            leave = MathF.Min(leave, MathF.Max(t1, t2));
            if (enter > leave)
                return false;
        }
        return true;
    }
}
