/*
 * Checks the life of a sun: when the sky drops one, how the light's angle decides between day and
 * night, what a pick is worth and when an uncollected sun vanishes. SkyScene sets up a light and a
 * SunManager for the sky tests, while the others spawn a token themselves. Times are counted in
 * frames of a quarter second, so limits are tested one frame or half a second to either side.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Battle;

public sealed class SunTests
{
    private static GameObject SunTemplate(bool small = false, AudioClip? pick = null)
    {
        var sun = new GameObject("Sun");
        sun.AddComponent<Sun>(s =>
        {
            s.IsSmall = small;
            s.PickSound = pick;
        });
        return sun;
    }

    private static HeadlessHost SkyScene(float lightAngle, out Transform light, bool noProduce = false)
    {
        // A lambda cannot assign an out parameter, so the light is caught in a local and passed on
        // after the start. Tests turn it later to change the time of day.
        Transform sunLight = null!;
        var host = TestBattle.Start(3, e =>
        {
            TestBattle.AddLevel(e, 2, 3, firstWave: 1000f);
            var lights = new GameObject("Lights");
            var child = new GameObject("SunLight", lights.Transform);
            child.AddComponent<Light>();
            child.Transform.LocalRotation = Rotations.AngleAxis(lightAngle, Vec3.UnitX);
            lights.AddComponent<LightManager>();
            e.Add(lights);
            sunLight = child.Transform;
            var manager = new GameObject("SunManager");
            manager.AddComponent<SunManager>(s =>
            {
                s.Sun = SunTemplate();
                s.NoProduce = noProduce;
            });
            e.Add(manager);
        });
        light = sunLight;
        return host;
    }

    private static int Suns(HeadlessHost host) => host.Engine.FindComponents<Sun>().Count;

    [Fact]
    public void SkySunFallsEveryFifteenSecondsByDay()
    {
        using var host = SkyScene(50f, out _);
        // The clock starts as if a sun had fallen 10 s before the battle scene began.
        host.Step(21);
        Assert.Equal(0, Suns(host));
        host.Step();
        Assert.Equal(1, Suns(host));
        Assert.True(SunManager.Instance!.IsDay);
        // After 15 seconds to the frame there is still one sun; the interval must be exceeded, so
        // the second comes a frame later.
        host.StepSeconds(15f);
        Assert.Equal(1, Suns(host));
        host.Step();
        Assert.Equal(2, Suns(host));
        // Suns land on whole X positions from 16 to 23. The first is about 15 seconds old here and
        // has not yet expired, so both are checked.
        var placed = host.Engine.FindComponents<Sun>().Select(s => s.Transform.Position).ToList();
        Assert.All(placed, p => Assert.InRange(p.X, 16f, 23f));
        Assert.All(placed, p => Assert.InRange(p.Z, 8f, 16f));
        Assert.All(placed, p => Assert.Equal(p.X, MathF.Round(p.X)));
    }

    [Theory]
    [InlineData(4.5f, false)]
    [InlineData(5.5f, true)]
    [InlineData(90f, true)]
    [InlineData(120f, true)]
    [InlineData(174.5f, true)]
    [InlineData(175.5f, false)]
    [InlineData(200f, false)]
    [InlineData(359f, false)]
    public void DayIsALightTurnedStrictlyBetweenFiveAnd175Degrees(float angle, bool day)
    {
        // The cases sit half a degree to either side of 5 and 175, and 359 shows that an angle
        // just short of a full turn counts as night.
        using var host = SkyScene(angle, out _);
        host.Step(2);
        Assert.Equal(day, SunManager.Instance!.IsDay);
    }

    [Fact]
    public void NoSkySunAtNightAndTheFirstComesAsSoonAsItIsDayAgain()
    {
        using var host = SkyScene(200f, out var light);
        // The night is four intervals long, yet dawn brings a single sun at once: the wait runs on
        // in the dark, but missed suns do not add up.
        host.StepSeconds(60f);
        Assert.Equal(0, Suns(host));
        light.LocalRotation = Rotations.AngleAxis(60f, Vec3.UnitX);
        host.Step();
        Assert.Equal(1, Suns(host));
    }

    [Fact]
    public void NoSkySunWithNoProduceOrAfterTheWin()
    {
        using (var host = SkyScene(50f, out _, noProduce: true))
        {
            host.StepSeconds(40f);
            Assert.Equal(0, Suns(host));
        }
        using (var host = SkyScene(50f, out _))
        {
            // The win is set after one frame, before the first sun is due at about 5.5 seconds, so
            // a count of 0 shows that none came at all.
            host.Step();
            LevelManager.instance!.Win = true;
            host.StepSeconds(40f);
            Assert.Equal(0, Suns(host));
        }
    }

    [Theory]
    [InlineData(false, 25)]
    [InlineData(true, 15)]
    public void APickedSunIsWorthItsValueOnceAndFliesToTheCounter(bool small, int value)
    {
        var pick = TestBattle.Clip("pick");
        Sun sun = null!;
        using var host = TestBattle.Start(3, e =>
        {
            TestBattle.AddLevel(e, 2, 3, firstWave: 1000f);
            var manager = new GameObject("SunManager");
            manager.AddComponent<SunManager>(s => s.SunCount = 50);
            e.Add(manager);
            var token = e.Spawn(SunTemplate(small, pick), new Vec3(20f, 20f, 12f), Quaternion.Identity);
            sun = token.GetComponent<Sun>()!;
        });
        // Falling at 3 per second from 20, it rests at 6 after about 4.7 s.
        host.StepSeconds(4.5f);
        // After 4.5 seconds the sun has fallen 13.5 units to about 6.5. Half a second more would
        // take it to 5, so the exact 6 shows that it stops at its resting height.
        Assert.True(sun.Transform.Position.Y > 6f);
        host.StepSeconds(0.5f);
        Assert.Equal(6f, sun.Transform.Position.Y);

        // Pick is a request the sun handles in its next update. Asking again while it flies must
        // neither pay nor play the sound twice: a large sun takes 50 to 75, and it stays there.
        sun.Pick = true;
        host.Step();
        Assert.Equal(50 + value, SunManager.Instance!.SunCount);
        Assert.False(sun.Collectable);
        sun.Pick = true;
        host.Step();
        Assert.Equal(50 + value, SunManager.Instance.SunCount);
        Assert.Equal(1, TestGame.Effects.PlayCount(pick));
        Assert.True(host.StepUntil(() => sun.IsDestroyed, 40));
    }

    [Fact]
    public void AnUncollectedSunIsGoneThirtySecondsAfterItCame()
    {
        Sun sun = null!;
        using var host = TestBattle.Start(3, e =>
        {
            // Spawned at its resting height, so no fall is mixed into the lifetime. The checks at
            // 29.5 and 30.5 seconds enclose the limit of 30.
            var token = e.Spawn(SunTemplate(), new Vec3(20f, 6f, 12f), Quaternion.Identity);
            sun = token.GetComponent<Sun>()!;
        });
        host.StepSeconds(29.5f);
        Assert.False(sun.IsDestroyed);
        host.StepSeconds(1f);
        Assert.True(sun.IsDestroyed);
    }
}
