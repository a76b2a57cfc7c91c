/*
 * Runs ParticleEffect in a HeadlessHost, which steps time by hand, and checks particle size,
 * lifetime, pool limit, wind and independence from the engine's random numbers. SmokeAt builds the
 * effect and adds it to the host's engine; the tests then step the host and read Alive and
 * AliveCount. Tests that compare two runs give both hosts the same seed and frame time.
 */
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
            // Size grows in a straight line from StartSize at birth to SmokeGrowth times that at
            // the end of life.
            var expected = particle.StartSize * (1f + (ParticleEffect.SmokeGrowth - 1f) * particle.Life01);
            Assert.Equal(expected, particle.Size, 4);
            // The formula alone would also hold with a SmokeGrowth of 1; this range demands
            // visible growth.
            Assert.InRange(particle.Size / particle.StartSize, 1.2f, 1.45f);
        }
        // Without this count the loop above could pass with no particles at all.
        Assert.Equal(12, smoke.AliveCount);
    }

    [Fact]
    public void BurstsKeepTheirSizeAndDieAtTheEndOfTheirLife()
    {
        using var host = new HeadlessHost(seed: 3);
        var burst = SmokeAt(host, lifetime: 0.5f, ParticleKind.Burst);
        // One step lets the burst come out before its particles are counted.
        host.Step();
        var sizes = burst.Alive.ToArray().Select(p => p.Size).ToArray();

        host.StepSeconds(0.3f);
        Assert.All(burst.Alive.ToArray(), p => Assert.Equal(p.StartSize, p.Size));
        Assert.Equal(sizes.Length, burst.AliveCount);

        // About 0.7 seconds have now passed in all, beyond the 0.5 second lifetime; the check
        // before it fell at about 0.3.
        host.StepSeconds(0.4f);
        Assert.Equal(0, burst.AliveCount);
    }

    // Puffs come and go with what the window shows; the seeded game must draw the same numbers with or without them.
    [Fact]
    public void ParticlesNeverDrawFromTheSeededRandom()
    {
        using var plain = new HeadlessHost(seed: 11);
        using var smoky = new HeadlessHost(seed: 11);
        var smoke = SmokeAt(smoky, lifetime: 1f);
        smoke.Rate = 40f;
        smoke.Duration = 0f;
        smoky.StepSeconds(1f);
        smoke.EmitAt(new Vec3(5f, 0f, 0f), 20);
        plain.StepSeconds(1f);

        // EmitAt accounts for only 20, so more than that shows the effect's own emission ran as
        // well.
        Assert.True(smoke.AliveCount > 20);
        // A single extra draw in the smoky host would shift its sequence and make these numbers
        // differ.
        for (var i = 0; i < 8; i++)
            Assert.Equal(plain.Engine.Random.NextUInt(), smoky.Engine.Random.NextUInt());
    }

    [Fact]
    public void BurstsAnywhereFillThePoolToItsSizeAndNoFurther()
    {
        using var host = new HeadlessHost(seed: 3);
        var sparks = SmokeAt(host, lifetime: 0.5f, ParticleKind.Burst, p =>
        {
            // With no burst of its own, the effect holds only what EmitAt adds, so the counts
            // below are exact.
            p.BurstCount = 0;
            p.MaxParticles = 30;
            p.Radius = 0.1f;
        });
        host.Step();

        var far = new Vec3(40f, 2f, -7f);
        sparks.EmitAt(far, 8);
        Assert.Equal(8, sparks.AliveCount);
        Assert.All(sparks.Alive.ToArray(), p => Assert.True(Vec3.Distance(p.Position, far) <= 0.1f + 1e-4f));

        // The pool goes from 8 to 16 to 24, and then only 6 of the next 8 fit. As 30 is not a
        // multiple of 8, a burst that does not fit whole must be cut short, not dropped.
        for (var hit = 0; hit < 20; hit++)
            sparks.EmitAt(far, 8);
        Assert.Equal(30, sparks.AliveCount);

        // Once the first bursts are gone, new ones fill the freed room, never more.
        host.StepSeconds(0.7f);
        Assert.Equal(0, sparks.AliveCount);
        for (var hit = 0; hit < 20; hit++)
            sparks.EmitAt(Vec3.Zero, 8);
        Assert.Equal(30, sparks.AliveCount);
    }

    [Fact]
    public void WindPushesEveryParticleAlongItWithoutChangingItsStart()
    {
        using var calm = new HeadlessHost(seed: 5, frameTime: 0.01f);
        using var windy = new HeadlessHost(seed: 5, frameTime: 0.01f);
        var still = SmokeAt(calm, lifetime: 10f);
        var leaning = SmokeAt(windy, lifetime: 10f, setup: p => p.Wind = new Vec3(0.8f, 0f, 0f));
        calm.StepSeconds(1f);
        windy.StepSeconds(1f);

        Assert.Equal(still.AliveCount, leaning.AliveCount);
        for (var i = 0; i < still.AliveCount; i++)
        {
            // Particles are paired by index, so both effects must emit the same starts in the same
            // order. The expected drift is 0.5 * 0.8 * 1 * 1 = 0.4; adding it up in 100 steps
            // gives 0.396 or 0.404, well inside the range.
            var drift = leaning.Alive[i].Position - still.Alive[i].Position;
            // Half the push times the time squared, give or take the steps.
            Assert.InRange(drift.X, 0.36f, 0.44f);
            Assert.Equal(0f, drift.Y, 4);
            Assert.Equal(0f, drift.Z, 4);
        }
    }

    /// <summary>
    /// The setup runs last, so it can override the values set here, and all of them are in place
    /// before the object joins the engine.
    /// </summary>
    private static ParticleEffect SmokeAt(HeadlessHost host, float lifetime, ParticleKind kind = ParticleKind.Smoke, Action<ParticleEffect>? setup = null)
    {
        var obj = new GameObject("Puff");
        var effect = obj.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = kind;
            p.Lifetime = lifetime;
            p.Speed = 0.5f;
            setup?.Invoke(p);
        });
        host.Engine.Add(obj);
        return effect;
    }
}
