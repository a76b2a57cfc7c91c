/*
 * Checks the moving water and lava pictures, first as bare strips and then in a running hub. Tests
 * take a look by name and turn it into a FlowingLook through Named. The hub test finds surfaces by
 * the look's shared material and watches its one texture change as time is stepped.
 */
using Blockyard.Content;
using Blockyard.Content.Art;

namespace Blockyard.Game.Tests.Journey;

public sealed class FlowingSurfaceTests
{
    public static TheoryData<string> Looks => new() { "water", "lava" };

    private static FlowingLook Named(string look) => look == "water" ? FlowingLook.Water : FlowingLook.Lava;

    [Theory]
    [MemberData(nameof(Looks))]
    public void TheRipplesMoveOnePixelAFrameAndComeBackRoundAfterTheLast(string name)
    {
        var look = Named(name);
        var first = look.Strip(0);
        var next = look.Strip(1);
        // Without this a plain, single-coloured picture would pass the shift check below.
        Assert.NotEqual(first.Pixels, next.Pixels);
        Assert.Equal(first.Pixels, look.Strip(FlowingLook.FrameCount).Pixels);
        for (var y = 0; y < FlowingLook.Size; y++)
        {
            // Each pixel moves one column to the right; the remainder brings the last column back
            // to column 0.
            for (var x = 0; x < FlowingLook.Size; x++)
                Assert.Equal(first.GetPixel(x, y), next.GetPixel((x + 1) % FlowingLook.Size, y));
        }
    }

    [Theory]
    [InlineData(HubScene.SceneName, "water")]
    [InlineData(NetherHubScene.SceneName, "lava")]
    public void AHubsWaterOrLavaIsMergedWithTheSceneryAndFlowsAsTimeGoesBy(string hub, string name)
    {
        var look = Named(name);
        using var host = TestGame.Start([HubScene.Entry, NetherHubScene.Entry], frameTime: HubWorld.Frame, levelNow: 11);
        host.Engine.Store.SetInt(HeroBrine2.SeenKey, 1);
        host.LoadScene(hub);
        host.Step();
        var surfaces = host.Engine.FindComponents<MeshRenderer>().Where(r => r.SharedMaterial == look.Material).ToList();
        Assert.NotEmpty(surfaces);
        Assert.All(surfaces, r => Assert.True(r.IsStatic && !r.SharedMaterial!.Transparent, "merged with the scenery"));

        var flow = host.Engine.FindComponents<FlowingSurface>().Single(f => f.Look == look);
        // A copy is needed, because the same array may be rewritten as the surface flows and would
        // then equal itself.
        var shown = (byte[])look.Texture.Image.Pixels.Clone();
        var version = look.Texture.Version;
        host.StepSeconds(flow.FrameTime * 3f);
        Assert.True(look.Texture.Version > version);
        Assert.NotEqual(shown, look.Texture.Image.Pixels);
        // The picture shown must be exactly one of the prepared frames.
        Assert.Contains(look.Frames, f => f.AsSpan().SequenceEqual(look.Texture.Image.Pixels));
    }
}
