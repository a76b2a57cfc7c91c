/*
 * Drives the giant zombie, spawned from its template, through falls, attacks and its almanac
 * display. Most tests go through Fight, which builds the lawn, sets the difficulty and makes the
 * giant the level's boss. They then either lower its health and step, so that stage flags,
 * animator and eyes follow, or call an attack method directly and look at what stands around it.
 * Attacks chosen by the boss itself need a started battle, so tests that measure one blow or fall
 * leave the battle unstarted. Animation lengths come from GiantZombieAnimations, and waits are set
 * just before or after them.
 */
using Blockyard.Content;
using Blockyard.Game.Tests.Creatures;

namespace Blockyard.Game.Tests.Bosses;

/// <summary>The giant zombie from its template on a lawn: its stages and fake deaths, its rhythm, and what its blows do.</summary>
public sealed class GiantZombieTests
{
    private const string Template = "Monsters/GiantZombie";
    private static readonly Vec3 Stand = new(5.6f, 5f, 12f);

    private sealed class Fight : IDisposable
    {
        public Fight(bool hard, bool started, int seed = 1)
        {
            Lawn = new LawnWorld(seed);
            Lawn.Field();
            var setting = Lawn.Engine.Add(new GameObject("Always")).AddComponent<Setting>();
            Lawn.World.Step();
            // The difficulty must be set before the boss is spawned, because its starting health
            // depends on it.
            setting.IsHardMode = hard;
            // A camera rig in debug mode counts as a started battle without the intro; without one
            // the boss stays idle.
            if (started)
                Lawn.Engine.Add(new GameObject("CameraMove")).AddComponent<CameraMove>(c => c.IsDebugMode = true);
            var boss = Lawn.Spawn(Template, Stand);
            Enemy = boss.GetComponent<Enemy>()!;
            Boss = boss.GetComponent<Boss_GiantZombie>()!;
            Animator = boss.GetComponent<Animator>()!;
            Lawn.Level.IsBossFight = true;
            Lawn.Level.BossEnemy = Enemy;
            // The maximum is taken right after the spawn, so the boss must already have its
            // hard-mode health by then, or the bar would be scaled to the wrong value.
            Lawn.Level.BossEnemyMaxHealth = Enemy.Health;
            Lawn.World.Step();
        }

        public LawnWorld Lawn { get; }

        public Enemy Enemy { get; }

        public Boss_GiantZombie Boss { get; }

        public Animator Animator { get; }

        public bool[] Eyes => [.. Boss.eyes.Select(e => e.ActiveSelf)];

        public bool[] Stages => [Boss.IsFirstDeath, Boss.IsSecondDeath, Boss.Is3rd, Boss.Is4th];

        // Lowers the health as a hit would and plays the fall through to its end.
        public void HitTo(int health)
        {
            // Writes the health directly and runs a single frame: enough for the boss to see the
            // new level and raise its flags, while a fall has only begun. Callers step on
            // themselves to reach its end.
            Enemy.Health = health;
            Lawn.World.Step();
        }

        public void Dispose() => Lawn.Dispose();
    }

    /// <summary>
    /// The limits are strict: 2400 changes nothing and 2399 starts the first fall. In hard mode the
    /// eye shows in the same frame as the stage flag, whereas State rises only while the fall
    /// plays.
    /// </summary>
    [Fact]
    public void InHardModeItHas3000HealthForTheBarAndFallsBelow2400180012006000WithBothEyesShownAtTheFirstTwo()
    {
        using var fight = new Fight(hard: true, started: false);
        Assert.Equal(Boss_GiantZombie.HardHealth, fight.Enemy.Health);
        Assert.Equal(Boss_GiantZombie.HardHealth, fight.Lawn.Level.BossEnemyMaxHealth);

        fight.HitTo(2400);
        Assert.Equal([false, false, false, false], fight.Stages);
        Assert.False(fight.Animator.GetBool("IsFakeDeath"));

        fight.HitTo(2399);
        Assert.Equal([true, false, false, false], fight.Stages);
        Assert.Equal([true, false], fight.Eyes);
        Assert.True(fight.Animator.GetBool("IsFakeDeath"));
        fight.Lawn.World.StepSeconds(GiantZombieAnimations.FakeDeathLength + 0.5f);
        Assert.Equal(1, fight.Boss.State);
        Assert.False(fight.Animator.GetBool("IsFakeDeath"));
        Assert.Equal("Idle", fight.Animator.CurrentStateName);

        // One hit past the last three levels marks them all and plays one fall: one more stage.
        fight.HitTo(599);
        // A drop from 2399 to 599 passes 1800, 1200 and 600 in one frame, so three flags rise
        // together.
        Assert.Equal([true, true, true, true], fight.Stages);
        Assert.Equal([true, true], fight.Eyes);
        // Twice the length of a fall leaves room for a second one to show up, and State must still
        // be 2, not 3 or 4.
        fight.Lawn.World.StepSeconds(2f * GiantZombieAnimations.FakeDeathLength);
        Assert.Equal(2, fight.Boss.State);
        Assert.Equal("Idle", fight.Animator.CurrentStateName);
    }

    [Fact]
    public void InNormalModeItFallsBelow1200And600AndItsEyesTurnWhiteOnlyAsItLiesThere()
    {
        using var fight = new Fight(hard: false, started: false);
        var record = CreatureCatalog.Shipped.Monster(Template);
        Assert.Equal(record.Health, fight.Enemy.Health);

        fight.HitTo(1200);
        Assert.Equal([false, false, false, false], fight.Stages);
        fight.HitTo(1199);
        Assert.Equal([true, false, false, false], fight.Stages);
        Assert.Equal([false, false], fight.Eyes);
        // The two waits end just before and just after the moment in the clip when the eye turns,
        // which shows that the animation and not the health changes it in normal mode.
        fight.Lawn.World.StepSeconds(GiantZombieAnimations.EyeTurns - 0.1f);
        Assert.Equal([false, false], fight.Eyes);
        fight.Lawn.World.StepSeconds(0.2f);
        Assert.Equal([true, false], fight.Eyes);
        fight.Lawn.World.StepSeconds(GiantZombieAnimations.FakeDeathLength);

        fight.HitTo(599);
        Assert.Equal([true, true, false, false], fight.Stages);
        fight.Lawn.World.StepSeconds(GiantZombieAnimations.FakeDeathLength + 0.5f);
        Assert.Equal([true, true], fight.Eyes);
        Assert.Equal(2, fight.Boss.State);

        // The real death is the monster base's: it lies down for good and the fight's bar is full.
        fight.HitTo(0);
        fight.Lawn.World.Step(2);
        Assert.True(fight.Enemy.IsDead);
        Assert.Equal("Die", fight.Animator.CurrentStateName);
    }

    /// <summary>
    /// Covers requests made in the last 0.03 s of a clip, when the animator is still in the old
    /// state. A new fall or attack set there must be played afterwards and not be lost with the
    /// ending clip.
    /// </summary>
    [Fact]
    public void AFallAskedForAsTheLastOneEndsIsPlayedAndAnAttackChosenAsTheLastOneEndsFollowsIt()
    {
        using var fight = new Fight(hard: false, started: false);
        fight.HitTo(1199);
        // Past the moment the fall lets go of its flag, before its clip has ended.
        fight.Lawn.World.StepSeconds(GiantZombieAnimations.FakeDeathLength - 0.03f);
        Assert.False(fight.Animator.GetBool("IsFakeDeath"));
        fight.HitTo(599);
        fight.Lawn.World.StepSeconds(GiantZombieAnimations.FakeDeathLength + 0.5f);
        Assert.Equal(2, fight.Boss.State);
        Assert.Equal("Idle", fight.Animator.CurrentStateName);

        fight.Animator.SetInteger("IsAttack", 1);
        fight.Lawn.World.StepSeconds(GiantZombieAnimations.SlamLength - 0.03f);
        Assert.Equal("Slam", fight.Animator.CurrentStateName);
        // Attack 1 plays Slam and attack 3 plays Roar; the change arrives while Slam is still the
        // current state.
        fight.Animator.SetInteger("IsAttack", 3);
        fight.Lawn.World.StepSeconds(0.2f);
        Assert.Equal("Roar", fight.Animator.CurrentStateName);
    }

    [Fact]
    public void ItPicksAnAttackEverySixSecondsOfBattleAndNeitherAttacksNorGrowlsBeforeTheStart()
    {
        using (var idle = new Fight(hard: false, started: false, seed: 3))
        {
            // Twenty seconds would hold three picks if the battle had started.
            idle.Lawn.World.StepSeconds(20f);
            Assert.Equal(0, idle.Animator.GetInteger("IsAttack"));
            Assert.Equal("Idle", idle.Animator.CurrentStateName);
            Assert.Empty(idle.Lawn.World.Lower.Played);
        }

        using var fight = new Fight(hard: false, started: true, seed: 3);
        var picks = new List<(float At, int Attack)>();
        var last = 0;
        var growls = 0;
        // Two minutes of battle: twenty picks, plenty for each of the three attacks to turn up.
        while (fight.Lawn.World.Now < 121f)
        {
            fight.Lawn.World.Step();
            var attack = fight.Animator.GetInteger("IsAttack");
            // A pick is the change from 0 to an attack number, so it is counted once however long
            // the number stays set.
            if (attack != 0 && last == 0)
                picks.Add((fight.Lawn.World.Now, attack));
            last = attack;
            // Overwritten each frame until 61 s, so it ends up holding the growls of the first
            // minute.
            if (fight.Lawn.World.Now < 61f)
                growls = fight.Lawn.World.Lower.Played.Count;
        }
        // Each pick takes 6 s and up to about a frame, so the twentieth falls shortly after 120 s
        // and the next only after 126 s.
        Assert.Equal(20, picks.Count);
        // The clock starts over at each pick, so each pick comes in the first frame past 6 s of battle after the last.
        Assert.InRange(picks[0].At, 6f, 6f + 3f * CreatureWorld.Frame);
        for (var i = 1; i < picks.Count; i++)
            Assert.InRange(picks[i].At - picks[i - 1].At, 6f, 6f + 1.5f * CreatureWorld.Frame);
        Assert.All(picks, p => Assert.InRange(p.Attack, 1, 3));
        Assert.Equal(3, picks.Select(p => p.Attack).Distinct().Count());
        // Its growls come on the quieter source, one every 10 to 15 s: 4 to 9 in the first minute.
        Assert.InRange(growls, 4, 9);
    }

    [Fact]
    public void ItsSlamCrushesThePlantInFrontPastItsInvincibilityHurtsThePlayerAndOtherMonstersAndSparesTheBoss()
    {
        using var fight = new Fight(hard: false, started: false);
        var lawn = fight.Lawn;
        var crack = CreatureWorld.Clip("crack");
        var plant = CreatureActors.Plant(lawn, new Vec3(8f, 5f, 12f), health: 300);
        plant.Invincible = true;
        plant.BreakSound = [crack];
        var other = lawn.StillMonster(new Vec3(7.5f, 5f, 12.6f), health: 100);
        var (player, _) = CreatureActors.Player(lawn, new Vec3(8.5f, 5f, 11.4f));
        var far = CreatureActors.Plant(lawn, new Vec3(12f, 5f, 12f), health: 300);
        lawn.World.Step();

        // Called directly in place of the animation, so the blow lands without waiting for a pick.
        fight.Boss.Attack_Normal();
        lawn.World.StepSeconds(0.2f);

        // The plant goes despite being invincible, and without its break sound, so it is crushed
        // by a way other than ordinary damage.
        Assert.True(plant.IsDestroyed);
        Assert.Equal(0, lawn.World.Effects.PlayCount(crack));
        Assert.Equal(20 - AtKnORM.PlayerDamage, player.Health);
        Assert.Equal(100 - AtKnORM.MonsterDamage, other.Health);
        Assert.Equal(300, far.Health);
        Assert.Equal(fight.Lawn.Level.BossEnemyMaxHealth, fight.Enemy.Health);
        // The slam lasts a tenth of a second.
        Assert.False(fight.Boss.AtkNormol!.ActiveSelf);
    }

    /// <summary>
    /// The strong wave is Dash and the weak one HitGround. The strong one must destroy even the
    /// invincible first plant, while the weak one meets only vulnerable plants and takes each from
    /// 300 to 290.
    /// </summary>
    [Theory]
    [InlineData(false, 300, 9, 400)]
    [InlineData(true, 10, 4, 5)]
    public void AShockWaveRunsTheWholeLaneHurtingEachThingInItOnceAndSparesTheBoss(bool weak, int plantLoss, int playerLoss, int monsterLoss)
    {
        using var fight = new Fight(hard: false, started: false);
        var lawn = fight.Lawn;
        var plants = new[] { 8f, 16f, 24f }.Select(x => CreatureActors.Plant(lawn, new Vec3(x, 5f, 12f), health: 300)).ToList();
        plants[0].Invincible = !weak;
        // Stands one lane over, 2 units to the side, to show that the wave keeps to its own lane.
        var side = CreatureActors.Plant(lawn, new Vec3(16f, 5f, 14f), health: 300);
        // With 500 health the monster survives a single strong hit of 400, so a second hit would
        // show in the final value.
        var walker = lawn.StillMonster(new Vec3(14f, 5f, 12f), health: 500);
        var (player, _) = CreatureActors.Player(lawn, new Vec3(20f, 5f, 12f));
        var wave = weak ? fight.Boss.HitGround! : fight.Boss.Dash!;
        lawn.World.Step();

        // The wave starts at the boss's own position, so the boss is certainly within its reach
        // and its unchanged health shows that it is spared.
        lawn.Engine.Spawn(wave, fight.Enemy.Transform.Position, Quaternion.Identity);
        // The character heals a point every 3 s: its lowest health shows the wave's one hit.
        var lowest = player.Health;
        for (var frame = 0; frame < 64 * 4; frame++)
        {
            lawn.World.Step();
            lowest = Math.Min(lowest, player.Health);
        }

        Assert.All(plants, p => Assert.True(weak ? p.Health == 300 - plantLoss : p.IsDestroyed));
        Assert.Equal(300, side.Health);
        Assert.Equal(20 - playerLoss, lowest);
        Assert.Equal(500 - monsterLoss, walker.Health);
        Assert.Equal(fight.Lawn.Level.BossEnemyMaxHealth, fight.Enemy.Health);
        Assert.Empty(lawn.Engine.FindComponents<Attack_Dash>());
    }

    [Fact]
    public void ARoarBringsNoFireballsBeforeTheFirstStageAndStagePlusOneAfterThatEachBurstingOnTheLawn()
    {
        using var fight = new Fight(hard: false, started: false, seed: 5);
        var lawn = fight.Lawn;
        fight.Boss.PlaySound_Roar();
        lawn.World.Step();
        Assert.Empty(lawn.Engine.FindComponents<Meteorite>());

        // EyeWhite is what raises State. Two calls bring it to 2, so the next roar drops 2 + 1 = 3
        // fireballs without any fall being played.
        fight.Boss.EyeWhite();
        fight.Boss.EyeWhite();
        fight.Boss.PlaySound_Roar();
        lawn.World.Step();
        var meteors = lawn.Engine.FindComponents<Meteorite>();
        Assert.Equal(3, meteors.Count);
        Assert.All(meteors, m =>
        {
            Assert.InRange(m.TargetPos.X, 13f, 25f);
            Assert.InRange(m.TargetPos.Z, 7.5f, 16.5f);
            Assert.Equal(5f, m.TargetPos.Y);
        });

        var blasts = new List<Vec3>();
        var seen = new HashSet<GameObject>();
        for (var frame = 0; frame < 64 * 8 && blasts.Count < 3; frame++)
        {
            lawn.World.Step();
            // A blast can last several frames; the set records each one once, at the position
            // where it was first seen.
            foreach (var blast in lawn.Engine.FindComponents<FireBallBoom>().Where(b => seen.Add(b.GameObject)))
                blasts.Add(blast.Transform.Position);
        }
        Assert.Equal(3, blasts.Count);
        Assert.Empty(lawn.Engine.FindComponents<Meteorite>());
        // Each bursts where it meets the lawn's cells, near its landing point.
        Assert.All(blasts, b =>
        {
            Assert.InRange(b.X, 12f, 26f);
            Assert.InRange(b.Z, 7f, 17f);
            Assert.InRange(b.Y, 4.5f, 6f);
        });
    }

    [Fact]
    public void OnTheAlmanacsStandTheGiantIsShownScaledDownToTheStandsHeightAndAZombieAsItIs()
    {
        using var lawn = new LawnWorld();
        var stand = new GameObject("Stand").Transform;
        var giant = AtlasPage.Replace(lawn.Level, null, lawn.Registry.Require<GameObject>(Template), stand, 0f);
        // The giant is passed as the exhibit to replace, as null was for the empty stand.
        var zombie = AtlasPage.Replace(lawn.Level, giant, lawn.Registry.Require<GameObject>("Monsters/Zombie"), stand, 0f);

        // The scale is the tallest height allowed divided by the giant's body height; the ordinary
        // zombie keeps a scale of one.
        Assert.Equal(AtlasPage.TallestExhibit / CreatureCatalog.Shipped.Monster(Template).BodyHeight, giant.Transform.LocalScale.Y, 3);
        Assert.Equal(Vec3.One, zombie.Transform.LocalScale);
    }
}
