/*
 * Runs the creature showcase headlessly and checks that it stays a still display: creatures keep
 * their places, do not fight, carry their tags and fit in the camera's view. The Plants and
 * Monsters lists drive the loops. An exhibit's Name finds its game object, its Template is matched
 * with the catalog's record ids, and its Note is looked for among the texts. Each test registers
 * the game content, loads the scene and then reads the live components.
 */
using Blockyard.Content;

namespace Blockyard.Game.Tests.Showcase;

public sealed class CreatureShowcaseTests
{
    private const int Frames = 120;

    /// <summary>
    /// For true, the entry is copied with a Build that adds the persistent root before the scene's
    /// own objects. Its name stays the same, so one LoadScene call serves both cases.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryCreatureStandsOnShowAndNothingFightsFor120Frames(bool withPersistentRoot)
    {
        // As the build list runs it (with the persistent root) and bare, as a test scene would.
        var entry = withPersistentRoot
            ? CreatureShowcase.Entry with { Build = e => { e.Add(PersistentRoot.Create(e)); CreatureShowcase.Build(e); } }
            : CreatureShowcase.Entry;
        using var host = new HeadlessHost(seed: 1, buildList: [entry], setup: GameContent.Register);
        host.LoadScene(CreatureShowcase.SceneName);
        var engine = host.Engine;
        // Required in the bare run too, so the scene cannot leave these two to the persistent
        // root.
        Assert.NotNull(engine.FindComponent<InputCenter>());
        Assert.NotNull(engine.FindComponent<Light>());
        var exhibits = CreatureShowcase.Plants.Concat(CreatureShowcase.Monsters).ToList();
        // Every record is on show, the sun mushroom twice (small and grown).
        Assert.Equal(CreatureCatalog.Shipped.Plants.Count + 1 + CreatureCatalog.Shipped.Monsters.Count, exhibits.Count);
        // Taken before the first frame, so any settling afterwards counts as movement.
        // ToDictionary throws on a repeated key, so exhibit names must be unique.
        var start = exhibits.ToDictionary(e => e.Name, e => host.Require(e.Name).Transform.Position);

        host.Step(Frames);

        foreach (var exhibit in exhibits)
        {
            var creature = host.Require(exhibit.Name);
            var position = creature.Transform.Position;
            // Nobody walked off, fell through the blocks or was knocked over.
            Assert.True(MathF.Abs(position.X - start[exhibit.Name].X) < 0.02f && MathF.Abs(position.Z - start[exhibit.Name].Z) < 0.02f,
                $"{exhibit.Name} moved from {start[exhibit.Name]} to {position}");
            // Plants and monsters stand on surfaces with separate heights, so each group is
            // measured against its own.
            var expectedTop = CreatureShowcase.Monsters.Contains(exhibit) ? CreatureShowcase.MonstersTop : CreatureShowcase.PlantsTop;
            Assert.InRange(position.Y, expectedTop - 0.05f, expectedTop + 0.05f);
            Assert.True(position.X <= StraightShooter.LawnStartX, $"{exhibit.Name} stands where a shooter would fire at it");
            // Full health shows that nothing hit the plant. The record keeps health as text, and
            // the invariant culture makes the parse independent of the machine's locale.
            if (creature.GetComponent<Plants>() is { } plant)
                Assert.Equal(int.Parse(plant.Atalasdata.Health, System.Globalization.CultureInfo.InvariantCulture), plant.Health);
            if (creature.GetComponent<Enemy>() is { } monster)
            {
                Assert.False(monster.IsDead);
                Assert.False(monster._animator!.GetBool("IsWalk"), $"{exhibit.Name} walks");
                Assert.False(monster._animator.GetBool("IsAttack"), $"{exhibit.Name} attacks");
            }
            Assert.Contains(engine.FindComponents<Text>(), t => t.Value == exhibit.Note);
        }
        // These three see only what exists after the last frame; a shot that landed earlier would
        // show in the health check above.
        Assert.Empty(engine.FindComponents<Bullet>());
        Assert.Empty(engine.FindComponents<SoulSandBullet>());
        Assert.Empty(engine.FindComponents<Sun>());
        // The pattern matches only an existing LoseUI that has lost, so a scene without one passes
        // as well.
        Assert.False(LoseUI.instance is { IsLose: true });
        // A scale of 1 shows that nothing paused the game or changed its speed.
        Assert.Equal(1f, engine.Time.TimeScale);
    }

    [Fact]
    public void TheTemplatesAreTheRegisteredOnesAndTheirRecordsNameTheTags()
    {
        using var host = new HeadlessHost(seed: 1, buildList: [CreatureShowcase.Entry], setup: GameContent.Register);
        host.LoadScene(CreatureShowcase.SceneName);
        // Read straight after loading with no frame run, so the tags must have their text by the
        // time the scene is built.
        var texts = host.Engine.FindComponents<Text>().Select(t => t.Value).ToHashSet();
        foreach (var exhibit in CreatureShowcase.Plants)
        {
            Assert.Contains(exhibit.Template, CreatureCatalog.Shipped.Plants.Select(p => p.Id));
            // The record's name goes through Lang.T first, so the tag must show the translated
            // words and not the raw key.
            Assert.Contains(Lang.T(host.Require(exhibit.Name).GetComponent<Plants>()!.Atalasdata.name), texts);
        }
        string[] monsters = [.. CreatureCatalog.Shipped.Monsters.Select(m => m.Id)];
        foreach (var exhibit in CreatureShowcase.Monsters)
        {
            Assert.Contains(exhibit.Template, monsters);
            Assert.Contains(Lang.T(host.Require(exhibit.Name).GetComponent<Enemy>()!._data.name), texts);
        }
        // Every plant and monster record is on show, the sun mushroom twice.
        Assert.Equal(CreatureCatalog.Shipped.Plants.Count + 1, CreatureShowcase.Plants.Count);
        Assert.Equal(monsters.Length, CreatureShowcase.Monsters.Count);
    }

    /// <summary>
    /// The long wait uses the GrowTime of a fresh SunShroom, so it follows the class's default if
    /// that changes. Together with the first second, the small mushroom is watched for GrowTime +
    /// 16 seconds.
    /// </summary>
    [Fact]
    public void OneSunMushroomGrowsAtOnceAndTheOtherStaysSmallLongAfterItsGrowTime()
    {
        using var host = new HeadlessHost(seed: 1, buildList: [CreatureShowcase.Entry], setup: GameContent.Register);
        host.LoadScene(CreatureShowcase.SceneName);
        var small = host.Require("Exhibit SunShroom small").GetComponent<SunShroom>()!;
        var grown = host.Require("Exhibit SunShroom grown").GetComponent<SunShroom>()!;
        host.StepSeconds(1f);
        Assert.True(grown.IsGrow);
        // The flag and the animator hold separate state; checking both catches a mushroom that
        // counts as grown but still plays its small picture.
        Assert.Equal("Grown", grown.animator!.CurrentStateName);
        Assert.False(small.IsGrow);

        // Well past a sun mushroom's usual grow time and two sun periods: the small one is still small and no sun came.
        host.StepSeconds(new SunShroom().GrowTime + 15f);
        Assert.False(small.IsGrow);
        Assert.Equal("Small", small.animator!.CurrentStateName);
        Assert.Empty(host.Engine.FindComponents<Sun>());
    }

    [Fact]
    public void TheCameraFramesEveryCreatureAndItsTag()
    {
        using var host = new HeadlessHost(seed: 1, buildList: [CreatureShowcase.Entry], setup: GameContent.Register);
        host.LoadScene(CreatureShowcase.SceneName);
        host.Step();
        var camera = host.Engine.MainCamera!;
        var screen = host.Engine.Display.ScreenSize;
        foreach (var exhibit in CreatureShowcase.Plants.Concat(CreatureShowcase.Monsters))
        {
            var creature = host.Require(exhibit.Name);
            // The camera's view is convex, so a box whose corners all land on the screen is on it
            // as a whole.
            foreach (var corner in ExhibitBounds.Of(creature).Corners(Matrix4x4.Identity))
                ShowcaseAssert.OnScreen(camera.WorldToScreenPoint(corner), screen, exhibit.Name);
            // The tag is checked by its position alone, not by the extent of its text.
            ShowcaseAssert.OnScreen(camera.WorldToScreenPoint(host.Require($"Label {exhibit.Name}").Transform.Position), screen, exhibit.Name + " tag");
        }
    }
}
