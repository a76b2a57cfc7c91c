/*
 * Checks that the hub's night lights are off by day and, once enough hub time has been stepped for
 * the sun to set, are on with live flame and burst particles.
 */
using Blockyard.Content;

namespace Blockyard.Game.Tests.Journey;

public sealed class HubNightTests
{
    [Fact]
    public void TheTorchesAndFirefliesComeOutWhenTheHubsOwnDayTurnsToNight()
    {
        using var host = HubWorld.Start(levelNow: 1);
        var lights = host.Engine.FindComponent<NightLights>()!;
        var sun = LightManager.instance!.Sunlight;
        Assert.True(SunManager.IsDayLight(sun));
        // Assert.All passes on an empty collection, so this keeps both checks over Lit from
        // passing with no lights at all.
        Assert.NotEmpty(lights.Lit);
        Assert.All(lights.Lit, lit => Assert.False(lit!.ActiveSelf));

        // A third of the hub's day on, the sun has set.
        host.StepSeconds(HubScene.DayLength / 3f + 5f);

        Assert.False(SunManager.IsDayLight(sun));
        Assert.All(lights.Lit, lit => Assert.True(lit!.ActiveSelf));
        var effects = lights.Lit.Select(lit => lit!.GetComponent<ParticleEffect>()!).ToArray();
        Assert.Contains(effects, e => e.Kind == ParticleKind.Flames && e.AliveCount > 0);
        Assert.Contains(effects, e => e.Kind == ParticleKind.Burst && e.AliveCount > 0);
    }
}
