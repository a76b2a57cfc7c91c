/*
 * Runs scene loading, object lookup and activation against an engine that each test builds through
 * its own EngineFixture. Scenes go in as build-list entries from the Scene helper, whose callback
 * fills the engine with named objects when the entry is loaded. Tests either load through the host
 * or ask engine.Scenes and then step the host, because those requests complete only as frames end.
 * Recorder components write their hooks to the fixture's log, which shows what ran and in which
 * order.
 */
namespace Blockyard.Platform.Tests.Core;

public sealed class SceneTests
{
    /// <summary>
    /// An object named Player is also tagged Player, so that a test can look it up by tag; other
    /// names keep the default tag.
    /// </summary>
    private static SceneEntry Scene(int index, string name, params string[] objects) =>
        new(index, name, engine =>
        {
            foreach (var obj in objects)
                engine.Add(new GameObject(obj) { Tag = obj == "Player" ? "Player" : GameObject.DefaultTag });
        });

    [Fact]
    public void Loading_replaces_the_scene_but_keeps_objects_marked_to_survive()
    {
        using var fx = new EngineFixture(scenes: [Scene(0, "Title", "Logo", "Always"), Scene(1, "Level1", "Player")]);
        fx.Host.LoadScene(0);
        var always = fx.Engine.Find("Always")!;
        fx.Engine.KeepAcrossScenes(always);
        var logo = fx.Engine.Find("Logo")!;
        logo.AddComponent<Recorder>().Log = fx.Log;

        fx.Host.LoadScene("Level1");

        Assert.Equal((1, "Level1"), (fx.Engine.Scenes.ActiveIndex, fx.Engine.Scenes.ActiveName));
        Assert.True(logo.IsDestroyed);
        Assert.Contains("Logo.destroy", fx.Log.Entries);
        Assert.Same(always, fx.Engine.Find("Always"));
        Assert.NotNull(fx.Engine.FindWithTag("Player"));
    }

    [Fact]
    public void A_load_completes_at_the_end_of_the_frame_and_an_async_one_a_frame_later()
    {
        using var fx = new EngineFixture(scenes: [Scene(0, "Title", "Logo"), Scene(1, "Level1", "Player")]);
        fx.Host.LoadScene(0);

        Assert.True(fx.Engine.Scenes.Load(1));
        // Load has accepted the request, but the old scene stays in place until the step below
        // ends.
        Assert.NotNull(fx.Engine.Find("Logo"));
        fx.Host.Step();
        Assert.Null(fx.Engine.Find("Logo"));

        // Two steps are needed: after the first the operation is still pending and Level1 is
        // active, after the second Title is.
        var load = fx.Engine.Scenes.LoadAsync("Title")!;
        fx.Host.Step();
        Assert.False(load.IsDone);
        Assert.Equal("Level1", fx.Engine.Scenes.ActiveName);
        fx.Host.Step();
        Assert.True(load.IsDone);
        Assert.Equal("Title", fx.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void Unknown_scenes_are_refused_and_nothing_changes()
    {
        using var fx = new EngineFixture(scenes: [Scene(0, "Title", "Logo")]);
        fx.Host.LoadScene(0);

        Assert.False(fx.Engine.Scenes.Load(9));
        Assert.False(fx.Engine.Scenes.Load("Nowhere"));
        Assert.Null(fx.Engine.Scenes.LoadAsync(9));
        fx.Host.Step();
        Assert.NotNull(fx.Engine.Find("Logo"));
        // Duplicate indices are refused when the engine is constructed, even though the names A
        // and B differ.
        Assert.Throws<ArgumentException>(() => new Engine(new EngineOptions { BuildList = [Scene(0, "A"), Scene(0, "B")], DataFolder = fx.Host.DataFolder }));
    }

    [Fact]
    public void Find_by_name_and_tag_sees_only_active_objects()
    {
        using var fx = new EngineFixture();
        var a = fx.Engine.Add(new GameObject("Cell") { Tag = "Grid" });
        var b = fx.Engine.Add(new GameObject("Cell") { Tag = "Grid" });
        a.SetActive(false);

        Assert.Same(b, fx.Engine.Find("Cell"));
        Assert.Same(b, fx.Engine.FindWithTag("Grid"));
        Assert.Equal([b], fx.Engine.FindAllWithTag("Grid"));
        b.SetActive(false);
        Assert.Null(fx.Engine.Find("Cell"));
    }

    [Fact]
    public void Activation_wakes_a_component_once_and_toggles_enable_with_the_parent()
    {
        using var fx = new EngineFixture();
        var parent = fx.Engine.Add(new GameObject("P"));
        parent.SetActive(false);
        var child = new GameObject("C", parent.Transform);
        // The parent is already inactive, so the component does not wake on being added, and its
        // log is set in time to catch the first create.
        child.AddComponent<Recorder>().Log = fx.Log;
        Assert.Empty(fx.Log.Entries);

        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);

        Assert.Equal(["C.create", "C.enable", "C.disable", "C.enable"], fx.Log.Entries);
    }
}
