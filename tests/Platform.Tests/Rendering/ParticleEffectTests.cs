namespace Blockyard.Platform.Tests.Rendering;

public class ParticleEffectTests
{
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 240f)]
    public void SmokeWidensWithAgeTheSameAtAnyFrameRate(float frameTime)
    {
        using var host = new HeadlessHost(seed: 3, frameTime: frameTime);
        var smoke = SmokeAt(host, lifetime: 10f);

        host.StepSeconds(2f);

        foreach (var particle in smoke.Alive)
        {
            var expected = particle.StartSize * (1f + (ParticleEffect.SmokeGrowth - 1f) * particle.Life01);
            Assert.Equal(expected, particle.Size, 4);
            Assert.InRange(particle.Size / particle.StartSize, 1.2f, 1.45f);
        }
        Assert.Equal(12, smoke.AliveCount);
    }

    [Fact]
    public void BurstsKeepTheirSizeAndDieAtTheEndOfTheirLife()
    {
        using var host = new HeadlessHost(seed: 3);
        var burst = SmokeAt(host, lifetime: 0.5f, ParticleKind.Burst);
        host.Step();
        var sizes = burst.Alive.ToArray().Select(p => p.Size).ToArray();

        host.StepSeconds(0.3f);
        Assert.All(burst.Alive.ToArray(), p => Assert.Equal(p.StartSize, p.Size));
        Assert.Equal(sizes.Length, burst.AliveCount);

        host.StepSeconds(0.4f);
        Assert.Equal(0, burst.AliveCount);
    }

    private static ParticleEffect SmokeAt(HeadlessHost host, float lifetime, ParticleKind kind = ParticleKind.Smoke)
    {
        var obj = new GameObject("Puff");
        var effect = obj.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = kind;
            p.Lifetime = lifetime;
            p.Speed = 0.5f;
        });
        host.Engine.Add(obj);
        return effect;
    }
}
