/*
 * Drives both forms of the wither by hand on a bare lawn, with no card selection or waves in the
 * way. Each test builds a Fight, which spawns the template, wires the level's boss fields and
 * steps the world once so the parts have started. Tests then hurt a form or call one of its
 * attacks, step simulated time, and read the result from the components. Tests of the final form
 * first call Change, because that form takes over only when the first form's change has played
 * out.
 */
using Blockyard.Content;
using Blockyard.Game.Tests.Creatures;

namespace Blockyard.Game.Tests.Bosses;

/// <summary>The wither from its template on a six-lane lawn: the charge, the lane changes and the dash, the change of form, and the final form's attacks and death.</summary>
public sealed class WitherTests
{
    private const string Template = "Monsters/Wither";
    private static readonly Vec3 Arrival = new(-2f, 6f, 12f);

    private sealed class Fight : IDisposable
    {
        /// <summary>
        /// With charged set, the wither skips its opening charge and can be hurt at once; without
        /// it, the test has to wait the charge out.
        /// </summary>
        public Fight(bool charged = true, bool hard = false)
        {
            Lawn = new LawnWorld();
            // Ten columns (x 6 to 24) by six lanes (z 8 to 18), two units apart.
            for (var x = 6f; x <= 24f; x += 2f)
            {
                for (var z = 8f; z <= 18f; z += 2f)
                    Lawn.Cell(x, z);
            }
            var setting = Lawn.Engine.Add(new GameObject("Always")).AddComponent<Setting>();
            Lawn.Engine.Add(new GameObject("CameraMove")).AddComponent<CameraMove>(c => c.IsDebugMode = true);
            // The settings object gets a step before the difficulty is written, and the wither is
            // spawned only afterwards, so it starts with the chosen difficulty in place.
            Lawn.World.Step();
            setting.IsHardMode = hard;
            var root = Lawn.Spawn(Template, Arrival);
            First = root.GetComponent<Wither>()!;
            // Set between the spawn and the next step, so the flag is there before the wither's
            // first frame.
            First.DebugMode = charged;
            FirstBase = root.GetComponent<Enemy>()!;
            Final = First.Phase2!.GetComponent<WitherBoss>()!;
            FinalBase = Final.GetComponent<Enemy>()!;
            Bar = new GameObject("Bar").AddComponent<Image>();
            Lawn.Engine.Add(Bar.GameObject);
            Lawn.Level.Bar = Bar;
            Lawn.Level.IsBossFight = true;
            // The first form is registered as the boss here; the change of form must later replace
            // both this reference and the maximum health.
            Lawn.Level.BossEnemy = FirstBase;
            Lawn.Level.BossEnemyMaxHealth = FirstBase.Health;
            Lawn.World.Step();
        }

        public LawnWorld Lawn { get; }

        public Wither First { get; }

        public Enemy FirstBase { get; }

        public WitherBoss Final { get; }

        public Enemy FinalBase { get; }

        public Image Bar { get; }

        public void Step(float seconds) => Lawn.World.StepSeconds(seconds);

        /// <summary>Takes the first form down below 700 and plays its change to the end.</summary>
        public void Change()
        {
            // Leaves 699, the highest whole health that starts the change. The first form must be
            // past its charge, since damage is refused until then. The extra second below carries
            // the fight beyond the end of the animation.
            FirstBase.Hurt(FirstBase.Health - 699);
            Step(WitherAnimations.ChangeLength + 1f);
        }

        public GameObject Plant(float x, float z) => Lawn.Spawn("Plants/PeaShooter", new Vec3(x, 5f, z));

        public int Skulls => Lawn.Engine.FindComponents<WitherBullet>().Count;

        public void Dispose() => Lawn.Dispose();
    }

    [Fact]
    public void ChargingFor15SecondsItGlowsSpinsAndTakesNoDamageThenBurstsIntoTheFight()
    {
        using var fight = new Fight(charged: false);
        var start = Quaternion.Identity;
        // Stops just short of the 15 second charge, so the damage that follows must be refused and
        // health stays at 1000.
        fight.Step(14.8f);
        fight.FirstBase.Hurt(300);
        Assert.Equal(1000, fight.FirstBase.Health);
        Assert.False(fight.First.AfterBoom);
        Assert.Equal(Wither.Glowing, fight.First.material!.Color);
        // The dot product of two unit rotations is the cosine of half the angle between them, so
        // under 0.999 means turned by more than about 5 degrees. The later check for over 0.9999
        // allows less than 2 degrees.
        Assert.True(Quaternion.Dot(start, fight.First.Transform.Rotation) < 0.999f, "it does not spin");

        Assert.True(fight.Lawn.World.Host.StepUntil(() => fight.First.AfterBoom, 20));
        // The clock also counts the steps taken while the fight was set up, so the burst is held
        // to a short range and not to an exact time.
        Assert.InRange(fight.Lawn.Engine.Time.TimeSinceStart, Wither.ChargeTime, Wither.ChargeTime + 0.3f);
        Assert.False(fight.FirstBase.Invincible);
        Assert.True(Quaternion.Dot(start, fight.First.Transform.Rotation) > 0.9999f, "the spin is not undone at the burst");
        fight.FirstBase.Hurt(100);
        Assert.Equal(900, fight.FirstBase.Health);
        // The hurt colour is read one step after the damage.
        fight.Lawn.World.Step();
        Assert.Equal(Wither.Hurting, fight.First.material!.Color);
    }

    [Fact]
    public void ItChangesLaneWhenMoreThan50HealthIsLostAndDashesDownTheLawnAfterTheFourthChange()
    {
        using var fight = new Fight();
        fight.Step(3f);
        Assert.Equal(14f, fight.First.Transform.Position.Z, 0.05f);

        // Exactly 50 lost is not enough to change lane. The single point dealt in the first round
        // of the loop makes it 51.
        fight.FirstBase.Hurt(50);
        fight.Step(0.5f);
        Assert.Equal(14f, fight.First.TarPos.Z);
        for (var change = 1; change <= 3; change++)
        {
            var before = fight.First.TarPos.Z;
            // Loss is counted afresh from each lane change. Health runs 1000, 950, 949, 898, 847
            // and, with the hit after the loop, 796, so it stays above 700 and the change of form
            // cannot interfere.
            fight.FirstBase.Hurt(change == 1 ? 1 : 51);
            fight.Step(2.5f);
            Assert.NotEqual(before, fight.First.TarPos.Z);
            // Only the four inner lanes are accepted as targets; the outer lanes at 8 and 18 are
            // not.
            Assert.Contains(fight.First.TarPos.Z, new[] { 10f, 12f, 14f, 16f });
            Assert.Equal(change, fight.First.DashCounter);
            Assert.False(fight.First.IsDashing);
        }

        fight.FirstBase.Hurt(51);
        fight.Step(1f);
        // The fourth change sets the counter back to zero and starts the dash.
        Assert.Equal(0, fight.First.DashCounter);
        Assert.True(fight.First.IsDashing);
        Assert.True(fight.FirstBase.Invincible);
        Assert.True(fight.First.bcollider!.Enabled);
        var health = fight.FirstBase.Health;
        // Were this hit not refused, it would take 796 down to 596 and set off the change of form.
        fight.FirstBase.Hurt(200);
        Assert.Equal(health, fight.FirstBase.Health);
        fight.Step(0.6f);
        // The distance is taken between the body and its root, because the dash carries the child
        // ahead of the object that holds it.
        Assert.True(fight.First.ChildTrans!.Position.X - fight.First.Transform.Position.X > 10f, "the dash does not run down the lane");

        fight.Step(WitherAnimations.DashLength);
        Assert.False(fight.First.IsDashing);
        Assert.False(fight.FirstBase.Invincible);
        Assert.False(fight.First.bcollider.Enabled);
    }

    [Fact]
    public void Below700ItChangesAndTheFinalFormBecomesTheLevelsBossForTheBar()
    {
        using var fight = new Fight();
        fight.Step(1f);
        // Takes health to exactly 700, which must not start the change; the next single point, to
        // 699, must.
        fight.FirstBase.Hurt(300);
        fight.Lawn.World.Step();
        Assert.False(fight.First.isPhase2);
        fight.FirstBase.Hurt(1);
        fight.Lawn.World.Step();
        Assert.True(fight.First.isPhase2);
        Assert.True(fight.First.AnimBlock!.ActiveSelf);
        // More than the health that is left, so the form would die here if it could be hurt during
        // its change.
        fight.FirstBase.Hurt(1000);
        Assert.Equal(699, fight.FirstBase.Health);
        fight.Step(2f);
        // The block follows the rising body a frame behind it.
        Assert.Equal(fight.First.ChildTrans!.Position.Y - 1f, fight.First.AnimBlock.Transform.Position.Y, 0.05f);
        Assert.True(fight.First.ChildTrans.LocalPosition.Y > 0f, "the body does not rise in the change");

        fight.Step(WitherAnimations.ChangeLength);
        Assert.False(fight.First.GameObject.ActiveSelf);
        Assert.True(fight.Final.GameObject.ActiveInHierarchy);
        Assert.True(Vec3.Distance(WitherTemplates.FinalFormPoint, fight.Final.Transform.Position) < 0.3f, $"the final form hovers at {fight.Final.Transform.Position}");
        Assert.Same(fight.FinalBase, fight.Lawn.Level.BossEnemy);
        Assert.Equal(4000, fight.Lawn.Level.BossEnemyMaxHealth);
        // The bar fills with the health lost: empty at 4000 of 4000, and half full once 2000 is
        // gone.
        Assert.Equal(0f, fight.Bar.FillAmount, 0.001f);
        fight.FinalBase.Hurt(2000);
        fight.Lawn.World.Step();
        Assert.Equal(0.5f, fight.Bar.FillAmount, 0.001f);
        Assert.False(fight.Lawn.Level.Win);
    }

    /// <summary>
    /// The lane of the plant picks the answer: in these rows z 14 and 16 bring attack 1, while z 12
    /// and 8 bring attack 2.
    /// </summary>
    [Theory]
    [InlineData(16f, 1)]
    [InlineData(14f, 1)]
    [InlineData(12f, 2)]
    [InlineData(8f, 2)]
    public void APlantStandingAllToldMoreThan8SecondsInTheColumnAtX12IsAnswered(float z, int attack)
    {
        using var fight = new Fight();
        fight.Change();
        var animator = fight.Final.GetComponent<Animator>()!;
        var plant = fight.Plant(12f, z);
        fight.Step(5f);
        // Clears the column after 5 seconds. The 2 empty seconds must add nothing, or the total
        // would reach the limit too early.
        fight.Lawn.Engine.Destroy(plant);
        fight.Step(2f);
        Assert.Equal(0, animator.GetInteger("Attack"));
        // The column's timer is not reset while nothing stands there.
        fight.Plant(12f, z);
        // 5 + 2.8 is 7.8 seconds, still under the limit of 8; the 0.3 after it makes 8.1 and sets
        // the attack.
        fight.Step(2.8f);
        Assert.Equal(0, animator.GetInteger("Attack"));
        fight.Step(0.3f);
        Assert.Equal(attack, animator.GetInteger("Attack"));
        // The integer only asks for the attack; the animator needs time to enter the state, and
        // the skulls come during it.
        fight.Step(1f);
        Assert.Equal("Attack" + attack, animator.CurrentStateName);
        if (attack == 1)
            Assert.True(fight.Skulls > 0, "the high column's answer fires no skulls");
    }

    [Fact]
    public void TheRainDropsSixWitherSkeletonsOneALaneCountedSoTheLevelStillEndsWithTheBoss()
    {
        using var fight = new Fight(hard: true);
        fight.Change();
        var summoned = fight.Lawn.Level.MonsterSummonCount;
        // The attack is called directly, so the test does not depend on when the boss would choose
        // it.
        fight.Final.AttackFour();
        var rain = fight.Lawn.Engine.FindComponents<Enemy_Wither>().Select(w => w.GetComponent<Enemy>()!).ToList();
        // The positions are sorted before comparing, so the order of the spawns does not matter,
        // only that each lane gets one.
        Assert.Equal([8f, 10f, 12f, 14f, 16f, 18f], rain.Select(s => s.Transform.Position.Z).Order());
        Assert.All(rain, s => Assert.Equal(20, s.Health));
        Assert.All(rain, s => Assert.InRange(s.Transform.Position.X, 8f, 10f));
        Assert.Equal(summoned + 6, fight.Lawn.Level.MonsterSummonCount);

        fight.Step(2f);
        Assert.All(rain, s => Assert.InRange(s.Transform.Position.Y, 4.9f, 5.5f));
        foreach (var skeleton in rain)
            skeleton.Hurt(20);
        fight.Step(3f);
        // Summons and kills agree while the boss still lives, so its death is the last thing the
        // win waits for.
        Assert.Equal(fight.Lawn.Level.MonsterSummonCount, fight.Lawn.Level.MonsterKillCount);
        fight.FinalBase.Hurt(4000);
        fight.Lawn.World.Step();
        Assert.True(fight.Lawn.Level.Win);
    }

    [Fact]
    public void TheBeamsDestroyThePlantsAndMonstersInTheirPathAndSpareTheRestAndTheBoss()
    {
        using var fight = new Fight();
        fight.Change();
        // This plant at z 14 and the zombie at z 10 stand in beams; the plant at z 12 stands in
        // the gap between them.
        var inPath = fight.Plant(14f, 14f).GetComponent<Plants>()!;
        var between = fight.Plant(14f, 12f).GetComponent<Plants>()!;
        var zombie = fight.Lawn.Spawn("Monsters/Zombie", new Vec3(12f, 5f, 10f)).GetComponent<Enemy>()!;
        // Lets the new plants and the zombie start before the spared plant's health is noted for
        // comparison.
        fight.Step(0.5f);
        var health = between.Health;
        fight.Final.AttackFive();
        Assert.All(fight.Final.HighEnergyLights, b => Assert.True(b.ActiveSelf));
        fight.Step(0.2f);
        Assert.True(inPath.IsDestroyed || inPath.Health <= 0, "a plant in a beam stands");
        Assert.True(zombie.Health <= 0, "a monster in a beam stands");
        Assert.Equal(health, between.Health);
        Assert.Equal(4000, fight.FinalBase.Health);
        fight.Step(1.5f);
        Assert.All(fight.Final.HighEnergyLights, b => Assert.False(b.ActiveSelf));
    }

    [Fact]
    public void TheFinalFormsDeathWinsTheFightDriftsShowsTheFigureAndSilencesTheFight()
    {
        using var fight = new Fight();
        fight.Change();
        var sound = fight.Final.EnvironmentSound!;
        Assert.True(sound.ActiveInHierarchy);
        var start = fight.Final.Transform.Position;
        fight.FinalBase.Hurt(4000);
        fight.Lawn.World.Step();
        Assert.True(fight.FinalBase.IsDead);
        Assert.True(fight.Lawn.Level.Win);
        fight.Step(2.2f);
        Assert.True(fight.Final.him!.ActiveInHierarchy);
        Assert.True(fight.Final.Transform.Position.Y > start.Y + 1f, "it does not drift up toward its last point");
        // With the 2.2 seconds already played, this ends 0.2 seconds after the death animation.
        fight.Step(WitherAnimations.DeathLength - 2f);
        Assert.False(fight.Final.GameObject.ActiveSelf);
        // Still active while the boss object is switched off, so the effect cannot hang under the
        // boss.
        Assert.True(fight.Final.DiePartical!.ActiveInHierarchy);
        Assert.False(sound.ActiveInHierarchy);
    }
}
