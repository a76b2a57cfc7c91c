using Blockyard.Content;
using Blockyard.Dev;

namespace Blockyard.Game.Tests.Journey;

/// <summary>
/// What stands in a hub, with everything that comes with progress shown, leaves the journey open: the
/// walk planner's map (the one the scripted player walks by) has a way from the start to every level
/// spot, the lectern and the portal, and nothing standing closes the middle of any path.
/// </summary>
public sealed class HubLayoutTests
{
    private static HeadlessHost Open(string hub)
    {
        var host = TestGame.Start([HubScene.Entry, NetherHubScene.Entry], frameTime: HubWorld.Frame, levelNow: JourneyWalk.LastLevel);
        host.Engine.Store.SetInt(HeroBrine2.SeenKey, 1);
        host.LoadScene(hub);
        host.Step(2);
        return host;
    }

    [Theory]
    [InlineData(HubScene.SceneName)]
    [InlineData(NetherHubScene.SceneName)]
    public void EverySpotTheLecternAndThePortalCanBeWalkedToFromTheStart(string hub)
    {
        using var host = Open(hub);
        var map = HubMap.Survey(host.Engine);
        var start = OverWorld_STEVE.instance!.Transform.Position;
        var goals = host.Engine.FindComponents<smallTree>(includeInactive: true)
            .Select(t => (Name: t.GameObject.Transform.Parent!.GameObject.Name, At: t.Transform.Position, Near: t.Distance * 0.5f))
            .Append(("lectern", host.Engine.FindComponents<RayHighLight>().Single(r => r.clickEffect == RayHighLight.ClickEffect.GotoAtalas).Transform.Position, 2.2f))
            .Append(("portal", host.Engine.FindComponents<Portal>().Single().Transform.Position, 1f))
            .ToList();
        Assert.Equal(12, goals.Count);
        foreach (var (name, at, near) in goals)
        {
            var route = map.Route(start, at);
            Assert.True(route.Count > 0, $"no way from the start to the {name} in {hub}");
            var end = route[^1];
            Assert.True(MathF.Sqrt((end.X - at.X) * (end.X - at.X) + (end.Z - at.Z) * (end.Z - at.Z)) <= near,
                $"the way to the {name} in {hub} ends at {end}, short of {at}");
        }
    }

    [Theory]
    [InlineData(HubScene.SceneName)]
    [InlineData(NetherHubScene.SceneName)]
    public void NothingStandsOnTheMiddleOfAPath(string hub)
    {
        using var host = Open(hub);
        var map = HubMap.Survey(host.Engine);
        var paths = host.Engine.FindComponents<BoxCollider>().Where(c => c.GameObject.Name == "Dirt_Path").ToList();
        Assert.NotEmpty(paths);
        foreach (var path in paths)
        {
            // Along the path's long middle line, short of its ends, where it meets a spot or another path.
            var b = path.Bounds;
            var alongX = b.Max.X - b.Min.X > b.Max.Z - b.Min.Z;
            var (from, to) = alongX ? (b.Min.X, b.Max.X) : (b.Min.Z, b.Max.Z);
            for (var t = from + 1f; t <= to - 1f; t += HubMap.Cell)
            {
                var point = alongX ? new Vec3(t, b.Max.Y, (b.Min.Z + b.Max.Z) * 0.5f) : new Vec3((b.Min.X + b.Max.X) * 0.5f, b.Max.Y, t);
                Assert.True(map.IsFree(point), $"something stands on the path in {hub} at {point}");
            }
        }
    }
}
