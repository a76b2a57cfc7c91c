/*
 * Plays through the hub and the almanac with scripted input and compares what the pages, exhibits
 * and settings panel show with the shipped creature catalog. Each test builds its own AlmanacWorld
 * from a saved level, which decides the unlocked entries, then gets into the almanac by clicking
 * the lectern or by loading the scene. Page singletons such as AtlasPlant.instance are read only
 * after the scene has loaded and stepped. Clicks through AlmanacWorld.Click need a visible element
 * and run two steps, so results can be asserted straight afterwards.
 */
using Blockyard.Content;
using Blockyard.Game.Tests.Journey;

namespace Blockyard.Game.Tests.Almanac;

public sealed class AlmanacTests
{
    private static readonly CreatureCatalog Catalog = CreatureCatalog.Shipped;

    private static Text Text(GameObject page, string path) => page.Transform.Find(path)!.GameObject.GetComponent<Text>()!;

    [Fact]
    public void TheWalkerWalksToTheLecternClicksItAndTheAlmanacOpensOnTheFirstPlant()
    {
        using var world = new AlmanacWorld(levelNow: 1);
        world.Host.LoadScene(HubScene.SceneName);
        world.Host.Step(2);
        var walker = HubWorld.Walker;
        var book = world.Engine.FindComponents<RayHighLight>().Single().Transform;

        // Up walks toward -z and right toward -x: to stand beside the lectern, on the start's side.
        var goal = book.Position + new Vec3(1.6f, 0f, 1.2f);
        // The check steers as well as tests: each time it runs it measures the remaining offset
        // and sets the four keys from it. With 1.6 still to go on X, A is held until the offset
        // falls to 0.2, and inside that band neither A nor D is down.
        Assert.True(world.Host.StepUntil(() =>
        {
            var offset = goal - walker.Transform.Position;
            Hold(world.Input, Key.D, offset.X < -0.2f);
            Hold(world.Input, Key.A, offset.X > 0.2f);
            Hold(world.Input, Key.W, offset.Z < -0.2f);
            Hold(world.Input, Key.S, offset.Z > 0.2f);
            return MathF.Abs(offset.X) <= 0.2f && MathF.Abs(offset.Z) <= 0.2f;
        }, 50 * 20));
        world.Input.ReleaseAll();
        world.Host.Step(10);

        // Projected only after the walk, so the click uses the camera as it stands now and not a
        // view from before the walker moved.
        var onBook = world.Engine.MainCamera!.WorldToScreenPoint(book.Position);
        world.Input.ClickAt(new Vec2(onBook.X, onBook.Y));
        Assert.True(world.Host.StepUntil(() => world.Engine.Scenes.ActiveName == AlmanacScene.SceneName, 10));
        world.Host.Step(2);

        var page = AtlasPlant.instance!;
        Assert.Equal(Catalog.Plants[0].Name, page.Shown.name);
        Assert.Equal(CreatureCatalog.IdOf(page.Exhibit!), Catalog.Plants[0].Id);
        Assert.Equal(page.SummonPoint!.Position, page.Exhibit!.Transform.Position);
        var plantSound = world.Engine.Resources.Load<AudioClip>(AtlasPlant.PlantSound);
        // Counting only this clip leaves other sounds out of it; exactly one means that opening
        // the page sounds the plant once.
        Assert.Equal(1, SoundManager.Instance!.audioSource!.Played.Count(p => p.Clip == plantSound));
    }

    /// <summary>
    /// The release branch matters: called at each check, it lets a key go as soon as its condition
    /// turns false, where otherwise the walker would run past the goal.
    /// </summary>
    private static void Hold(ScriptedInput input, Key key, bool down)
    {
        if (down)
            input.Hold(key);
        else
            input.Release(key);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(20)]
    public void OnlyTheEntriesTheProgressHasUnlockedHaveButtons(int levelNow)
    {
        using var world = new AlmanacWorld(levelNow);
        world.OpenAlmanac();

        // Shown keeps the order of the list's children, so the comparison below covers the order
        // of the entries as well as which ones appear.
        var plants = AlmanacWorld.Shown(AtlasPlant.instance!.SlotParent!).Select(AlmanacWorld.Caption);
        // The limit is inclusive: at level 5 a plant with AppearLevel 5 is listed and one with 6
        // is not.
        Assert.Equal(Catalog.Plants.Where(p => p.AppearLevel <= levelNow).Select(p => Lang.T(p.Name)), plants);
        var monsters = AlmanacWorld.Shown(AtlasMonster.instance!.SlotParent!).Select(AlmanacWorld.Caption);
        Assert.Equal(Catalog.Monsters.Where(m => m.AppearWhen <= levelNow).Select(m => Lang.T(m.Name)), monsters);
        // Locked entries are hidden, not left out, so the list has a child for each catalog record
        // at any level.
        Assert.Equal(Catalog.Plants.Count, AtlasPlant.instance.SlotParent!.Children.Count);
        Assert.Equal(Catalog.Monsters.Count, AtlasMonster.instance.SlotParent!.Children.Count);
    }

    [Fact]
    public void EveryPlantButtonShowsItsRecordAndItsExhibitWithEmptyStatisticsHidden()
    {
        using var world = new AlmanacWorld(levelNow: 20);
        world.OpenAlmanac();
        var page = AtlasPlant.instance!;
        var canvas = world.Page(AlmanacPages.PlantPageName);
        var entries = AlmanacWorld.Shown(page.SlotParent!);
        // Entry k is paired with catalog record k below, which holds only while no entry is
        // hidden; this count guards that.
        Assert.Equal(Catalog.Plants.Count, entries.Count);
        // Runs backwards because the page opens on the first plant: starting from the last makes
        // the first click a real change of exhibit.
        for (var k = entries.Count - 1; k >= 0; k--)
        {
            var previous = page.Exhibit;
            world.Click(entries[k]);
            var record = Catalog.Plants[k].Page();
            Assert.Equal(Catalog.Plants[k].Id, CreatureCatalog.IdOf(page.Exhibit!));
            // Keeping the same exhibit object is accepted; if it was replaced, the old one must be
            // destroyed.
            Assert.True(previous == page.Exhibit || previous!.IsDestroyed, "the last exhibit is taken away");
            // Searches the whole scene, so it also catches a leftover plant that the page no
            // longer refers to.
            Assert.Single(world.Engine.FindComponents<Plants>(), p => !p.IsDestroyed);
            Assert.Equal(Lang.T(record.name), Text(canvas, "Paper/Name").Value);
            Assert.Equal(Lang.T(record.type), Text(canvas, "Paper/Type").Value);
            Assert.Equal(Lang.T(record.function), Text(canvas, "Paper/Function").Value);
            Assert.Equal(Lang.T(record.Introduction), Text(canvas, "Paper/Introduction").Value);
            // The order here is the order of the rows on the page: index 0 is checked against
            // "Paper/Row 0", and the two times, with their unit added, against rows 6 and 7.
            string[] stats = [record.Health, record.Consume, record.CD, record.Attack, record.Range, record.anti, Seconds(record.Time), Seconds(record.GrowCD)];
            AssertRows(canvas, stats);
        }
    }

    // A row of seconds shows its unit; a plant without a timed action (a wall) has no interval row.
    private static string Seconds(string value) => value.Length > 0 ? value + "秒" : "";

    /// <summary>
    /// Expects row i to be switched off exactly when stats[i] is empty. The text is compared for
    /// hidden rows too, so a value left over from the previous creature fails even where it can't
    /// be seen.
    /// </summary>
    private static void AssertRows(GameObject canvas, string[] stats)
    {
        for (var i = 0; i < stats.Length; i++)
        {
            var row = canvas.Transform.Find($"Paper/Row {i}")!.GameObject;
            Assert.Equal(stats[i].Length > 0, row.ActiveSelf);
            Assert.Equal(Lang.T(stats[i]), Text(row, AtlasPage.DataName).Value);
        }
    }

    [Fact]
    public void TheCameraGlidesToTheMonstersWhereEachButtonShowsAMonsterThatCriesButNeverFights()
    {
        using var world = new AlmanacWorld(levelNow: 20);
        world.OpenAlmanac();
        var rig = world.Engine.Find("CameraRig")!.Transform;
        var monsterPage = world.Page(AlmanacPages.MonsterPageName);
        Assert.False(monsterPage.ActiveSelf);

        world.Click(world.Button("OtherPage"));
        // The extra 0.3 seconds let the glide finish before the camera's place and the switched
        // pages are checked.
        world.Host.StepSeconds(AlmanacScene.Glide + 0.3f);
        Assert.True(Vec3.Distance(AlmanacScene.ViewOf(AlmanacScene.MonsterStand), rig.Position) < 0.01f);
        Assert.True(monsterPage.ActiveSelf);
        Assert.False(world.Page(AlmanacPages.PlantPageName).ActiveSelf);

        var page = AtlasMonster.instance!;
        var entries = AlmanacWorld.Shown(page.SlotParent!);
        Assert.Equal(Catalog.Monsters.Count, entries.Count);
        for (var k = entries.Count - 1; k >= 0; k--)
        {
            // Read before the click, so that a higher count afterwards shows that choosing the
            // monster played something.
            var cries = Played(world);
            world.Click(entries[k]);
            var record = Catalog.Monsters[k].Page();
            var exhibit = page.Exhibit!;
            Assert.Equal(Catalog.Monsters[k].Name, exhibit.GetComponent<Enemy>()!._data.name);
            Assert.Equal(Lang.T(record.name), Text(monsterPage, "Paper/Name").Value);
            Assert.Equal(Lang.T(record.description), Text(monsterPage, "Paper/Function").Value);
            AssertRows(monsterPage, [record.health, record.ATK, record.ATKattribute, record.MoveSpeedType, record.Anti]);
            var idle = exhibit.GetComponent<Enemy>()!.IdleSounds;
            // A monster without idle sounds has nothing to cry with and passes without a new
            // sound.
            Assert.True(idle.Length == 0 || Played(world) > cries, $"{record.name} cries as it is chosen");

            // On show it stays on its stand and the level is never lost.
            var stand = exhibit.Transform.Position;
            // Gives the monster time to walk or attack if its fighting behaviour were still
            // running.
            world.Host.StepSeconds(1.5f);
            Assert.False(exhibit.IsDestroyed);
            Assert.True(MathF.Abs(exhibit.Transform.Position.X - stand.X) < 0.3f, $"{record.name} walked off its stand");
            // The pattern is also false when there is no LoseUI at all, so only an existing one
            // that reports a loss fails.
            Assert.False(LoseUI.instance is { IsLose: true });
        }

        // Looked up again, since Button accepts only a button that is active at this moment.
        world.Click(world.Button("OtherPage"));
        world.Host.StepSeconds(AlmanacScene.Glide + 0.3f);
        Assert.True(Vec3.Distance(AlmanacScene.ViewOf(AlmanacScene.PlantStand), rig.Position) < 0.01f);
        Assert.True(world.Page(AlmanacPages.PlantPageName).ActiveSelf);
    }

    private static int Played(AlmanacWorld world) => SoundManager.Instance!.audioSource!.Played.Count;

    /// <summary>
    /// The first monster's exhibit already stands there while the plant page is the one in view, so
    /// its cry must wait for a click.
    /// </summary>
    [Fact]
    public void TheFirstMonsterIsShownSilentlyWhenThePageOpens()
    {
        using var world = new AlmanacWorld(levelNow: 20);
        world.OpenAlmanac();
        var first = AtlasMonster.instance!.Exhibit!.GetComponent<Enemy>()!;
        Assert.Equal(Catalog.Monsters[0].Name, first._data.name);
        Assert.DoesNotContain(SoundManager.Instance!.audioSource!.Played, p => first.IdleSounds.Contains(p.Clip));
    }

    [Fact]
    public void TheSettingsPanelLeadsOutWithRestartAndBackToTitleShown()
    {
        using var world = new AlmanacWorld(levelNow: 3);
        world.OpenAlmanac();
        world.Input.Tap(Key.Escape);
        world.Host.Step(2);
        var setting = Setting.Instance!;
        Assert.True(setting.setting!.ActiveInHierarchy);
        // Game time stands still while the panel is open, yet the host's steps still deliver the
        // clicks that follow.
        Assert.Equal(0f, world.Engine.Time.TimeScale);
        world.Click(setting.GameSetImage!.GameObject);
        Assert.True(setting.ReStartButton!.ActiveInHierarchy);
        Assert.True(setting.BackToMenuButton!.ActiveInHierarchy);

        // Restart opens the almanac afresh; the settings button opens the panel again; then back to the title.
        world.Click(setting.ReStartButton);
        // Tolerates a missing page or exhibit during the reload and waits until the page has an
        // exhibit.
        Assert.True(world.Host.StepUntil(() => AtlasPlant.instance is { Exhibit: not null }, 10));
        Assert.Equal(AlmanacScene.SceneName, world.Engine.Scenes.ActiveName);
        // This is the Setting object fetched before the restart, so it has to outlive the scene
        // change.
        Assert.False(setting.setting.ActiveInHierarchy);
        world.Click(world.Button("Settings"));
        Assert.True(setting.setting.ActiveInHierarchy);
        world.Click(setting.BackToMenuButton);
        Assert.True(world.Host.StepUntil(() => world.Engine.Scenes.ActiveIndex == 0, 10));
    }
}
