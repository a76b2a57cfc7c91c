/*
 * Checks WaterLook's ripple strips and then the water in a running hub. The hub's water is found
 * by its shared material, and the one texture behind it is compared before and after time is
 * stepped.
 */
using Blockyard.Content;
using Blockyard.Content.Art;

namespace Blockyard.Game.Tests.Journey;

public sealed class FlowingWaterTests
{
    [Fact]
    public void TheRipplesMoveOnePixelAFrameAndComeBackRoundAfterTheLast()
    {
        var first = WaterLook.Strip(0);
        var next = WaterLook.Strip(1);
        Assert.NotEqual(first.Pixels, next.Pixels);
        Assert.Equal(first.Pixels, WaterLook.Strip(WaterLook.FrameCount).Pixels);
        for (var y = 0; y < WaterLook.Size; y++)
        {
            // The pixel at x must turn up at x + 1 in the next strip, with the last column
            // wrapping to 0.
            for (var x = 0; x < WaterLook.Size; x++)
                Assert.Equal(first.GetPixel(x, y), next.GetPixel((x + 1) % WaterLook.Size, y));
        }
    }

    [Fact]
    public void TheHubsWaterFlowsAsTimeGoesBy()
    {
        using var host = HubWorld.Start(levelNow: 1);
        var texture = WaterLook.Texture;
        var water = host.Engine.FindComponents<MeshRenderer>().Where(r => r.SharedMaterial == WaterLook.Material).ToList();
        Assert.NotEmpty(water);
        Assert.All(water, r => Assert.True(r.IsStatic && !r.SharedMaterial!.Transparent, "water is merged with the scenery"));

        var frameTime = host.Engine.FindComponent<FlowingWater>()!.FrameTime;
        var shown = (byte[])texture.Image.Pixels.Clone();
        var version = texture.Version;
        // The wait is taken from the component's own FrameTime, so the test keeps pace if the
        // speed changes.
        host.StepSeconds(frameTime * 3f);
        Assert.True(texture.Version > version);
        Assert.NotEqual(shown, texture.Image.Pixels);
        Assert.Contains(WaterLook.Frames, f => f.AsSpan().SequenceEqual(texture.Image.Pixels));
    }
}
