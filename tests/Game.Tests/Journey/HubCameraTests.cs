using Blockyard.Content;

namespace Blockyard.Game.Tests.Journey;

/// <summary>
/// The hub camera follows the walker round the neighbour's house without ever being inside it: walked
/// by the keys all round the house, behind it (where the camera's offset alone would put it in the roof)
/// and back, the camera stays out of the house's box at every frame and moves smoothly while it rises.
/// </summary>
public sealed class HubCameraTests
{
    // Far more than the camera moves in a frame following the walker, far less than a jump over the roof.
    private const float MostPerFrame = 0.25f;

    [Fact]
    public void WalkingRoundTheNeighboursHouseKeepsTheCameraOutOfItAndSmooth()
    {
        using var host = HubWorld.Start(levelNow: 1);
        var walker = new Dev.ScriptedWalker(host.Engine, host.Input, HubWorld.Frame);
        var camera = host.Engine.MainCamera!.Transform;
        var house = HubHouse.Box;
        var (lastAt, highest, farthestStep) = (camera.Position, float.NegativeInfinity, 0f);
        bool Watch()
        {
            var at = camera.Position;
            Assert.False(house.Contains(at), $"the camera is inside the house at {at}, the walker at {HubWorld.Walker.Transform.Position}");
            (highest, farthestStep, lastAt) = (MathF.Max(highest, at.Y), MathF.Max(farthestStep, Vec3.Distance(at, lastAt)), at);
            return false;
        }

        var (left, right, back, front) = (house.Min.X - 1.5f, house.Max.X + 1.5f, house.Min.Z - 1.5f, house.Max.Z + 1.5f);
        foreach (var (x, z) in new[]
        {
            (left, front), (left, back), (house.Center.X, back), (house.Center.X, back - 4f), (house.Center.X, back - 6f),
            (right, back - 5f), (right, back), (right, front), (house.Center.X, front),
        })
        {
            var goal = new Vec3(x, HubTerrain.TopA, z);
            walker.WalkTo(goal, 0.4f, 30f, Watch);
            var at = HubWorld.Walker.Transform.Position;
            Assert.True(MathF.Abs(at.X - x) + MathF.Abs(at.Z - z) < 0.8f, $"the walker did not get to {goal}, it stands at {at}");
            for (var i = 0; i < 25; i++)
            {
                host.Step();
                Watch();
            }
        }
        Assert.True(highest > house.Max.Y, $"the camera never rose over the house (highest {highest})");
        Assert.True(farthestStep < MostPerFrame, $"the camera jumped {farthestStep} in a frame");
    }
}
