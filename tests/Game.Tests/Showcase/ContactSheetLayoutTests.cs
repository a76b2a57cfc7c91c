/*
 * Checks the contact sheets as they are laid out on a headless screen of a given size, and the
 * sizing and row-splitting functions by plain numbers. Sheet builds one page and runs one frame.
 * ExhibitsInView then finds the exhibits by their "Stand" and "Label" object names, projects the
 * space each one turns in and returns positions and radii, which NoTwoTouch compares. The flat
 * page is checked through interface rectangles instead.
 */
using Blockyard.Content;
using Blockyard.Content.Art;
using Blockyard.Dev.ContactSheet;

namespace Blockyard.Game.Tests.Showcase;

public sealed class ContactSheetLayoutTests
{
    /// <summary>
    /// Wide, nearly square and upright (ratios of about 1.78, 1.25 and 0.67), so a layout that fits
    /// only one shape of screen fails.
    /// </summary>
    public static TheoryData<int, int> Screens => new() { { 1920, 1080 }, { 1280, 1024 }, { 800, 1200 } };

    [Fact]
    public void TheSheetsComeAt101To103And105UnderTheirOwnNames()
    {
        var entries = ContactSheetScene.Entries();
        Assert.Equal([101, 102, 103, 105], entries.Select(e => e.Index));
        Assert.Equal(
            [ContactSheetScene.SceneName, ContactSheetIcons.SceneName, ContactSheetModels.SceneName, ContactSheetModels.SecondSceneName],
            entries.Select(e => e.Name));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheBlockSheetTurnsEveryBlockCrackStageAndHandItemInViewWithoutOverlap(int width, int height)
    {
        using var host = Sheet(ContactSheetScene.BuildIndex, width, height);
        // Hand items start at id 1: Range takes a start and a length, so Count - 1 entries from 1
        // end at the last id and leave out id 0.
        var names = BlockLooks.All.Select(k => k.ToString())
            .Concat(Enumerable.Range(0, CrackTextures.StageCount).Select(s => $"Cracks {s}"))
            .Concat(Enumerable.Range(1, ItemKinds.Count - 1).Select(ItemKinds.NameOf))
            .ToList();
        var stands = ExhibitsInView(host, names);
        // Looking the stands up by name only proves that the listed ones exist; the equal count
        // also rules out a turntable that is not on the list.
        Assert.Equal(names.Count, host.Engine.FindComponents<Turntable>().Count);
        NoTwoTouch(stands);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheModelSheetsStandEveryModelInViewWithoutOverlap(int width, int height)
    {
        var shown = new List<string>();
        foreach (var index in new[] { ContactSheetModels.BuildIndex, ContactSheetModels.SecondBuildIndex })
        {
            using var host = Sheet(index, width, height);
            // Names are read off the stands themselves by cutting the prefix, so "Stand Zombie"
            // gives "Zombie". A missing model does not show here, only in the comparison after the
            // loop.
            var names = host.Engine.FindComponents<Turntable>().Select(t => t.GameObject.Name["Stand ".Length..]).ToList();
            NoTwoTouch(ExhibitsInView(host, names));
            shown.AddRange(names);
        }
        // Together the two pages show every model of the catalog once.
        var expected = ModelCatalog.All.Select(m => m.Name).Where(n => n != "ItemGroup").Order().ToList();
        // Both sides are sorted because the pages need not follow the catalog's order. Repeats are
        // kept, so a model standing on both pages fails the test.
        Assert.Equal(expected, shown.Order().ToList());
    }

    [Fact]
    public void ModelsAreLargeEnoughToReadAndTurnSlowly()
    {
        using var host = Sheet(ContactSheetModels.BuildIndex, 1920, 1080);
        var camera = host.Engine.MainCamera!;
        var zombie = host.Require("Stand Zombie");
        var bounds = ExhibitBounds.Of(zombie);
        // Feet and head share the stand's X and Z, so only height separates the two points. The
        // limit of 1080 / 8 is 135 pixels.
        var feet = camera.WorldToScreenPoint(new Vec3(zombie.Transform.Position.X, bounds.Min.Y, zombie.Transform.Position.Z));
        var head = camera.WorldToScreenPoint(new Vec3(zombie.Transform.Position.X, bounds.Max.Y, zombie.Transform.Position.Z));
        Assert.True(head.Y - feet.Y > 1080f / 8f, $"the zombie is only {head.Y - feet.Y:F0} pixels tall");

        var before = zombie.Transform.EulerAngles.Y;
        host.StepSeconds(1f);
        // One second of stepping makes the angle turned equal to the speed per second; with zero
        // decimals both are compared as whole degrees.
        Assert.Equal(ContactSheetKit.TurnSpeed, Rotations.DeltaAngle(before, zombie.Transform.EulerAngles.Y), 0);
        // The crack overlay is shown at a stage that draws something, on whichever page it stands.
        var cracksPage = ContactSheetModels.Page(0).Any(m => m.Name == "BlockBreak") ? ContactSheetModels.BuildIndex : ContactSheetModels.SecondBuildIndex;
        using var cracks = Sheet(cracksPage, 1920, 1080);
        Assert.All(cracks.Require("Stand BlockBreak").GetComponentsInChildren<SpriteRenderer>(),
            s => Assert.Same(CrackSprites.Stage(ContactSheetModels.CrackStageShown), s.Sprite));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheFlatSheetShowsEveryIconAndSpriteOnItsOwnTileOnScreen(int width, int height)
    {
        using var host = Sheet(ContactSheetIcons.BuildIndex, width, height);
        var engine = host.Engine;
        var expected = Enumerable.Range(0, ItemKinds.Count).Select(id => (ItemKinds.NameOf(id), ItemIcons.For(id)))
            .Concat(InterfaceSprites.Names.Select(n => (n, InterfaceSprites.Get(n))))
            .ToList();
        var tiles = new List<(string Name, UiRect Rect)>();
        foreach (var (name, sprite) in expected)
        {
            var image = host.Require($"Sprite {name}").GetComponent<Image>()!;
            // Same rather than Equal: the image must hold the very object the lookup returned to
            // this test, so the icon and sprite lookups have to hand out one instance per name.
            Assert.Same(sprite, image.Sprite);
            Assert.True(engine.Ui.TryGetScreenRect(host.Require($"Tile {name}").GetComponent<RectTransform>()!, out var tile));
            // The near edges may not go below zero, while the far edges get half a pixel for
            // rounding.
            Assert.True(tile.X >= 0f && tile.Y >= 0f && tile.Max.X <= width + 0.5f && tile.Max.Y <= height + 0.5f, $"{name}'s tile {tile} is off the screen");
            Assert.Equal(name, host.Require($"Label {name}").GetComponent<Text>()!.Value);
            tiles.Add((name, tile));
        }
        for (var i = 0; i < tiles.Count; i++)
        {
            // Starting after i tests each pair once and never a tile against itself.
            for (var j = i + 1; j < tiles.Count; j++)
            {
                var (a, b) = (tiles[i].Rect, tiles[j].Rect);
                // Two rectangles are apart when one ends before the other begins on either axis.
                // The 0.01 lets neighbours share an edge: tiles from 0 to 50 and from 50 to 100
                // pass, since 50 <= 50.01.
                var apart = a.Max.X <= b.X + 0.01f || b.Max.X <= a.X + 0.01f || a.Max.Y <= b.Y + 0.01f || b.Max.Y <= a.Y + 0.01f;
                Assert.True(apart, $"the tiles of {tiles[i].Name} and {tiles[j].Name} overlap");
            }
        }
    }

    /// <summary>
    /// The scale is the smaller ratio of room to size, cut to a whole number when the sprite grows.
    /// For 16x16 in 60x100 it is 60 / 16 = 3.75, cut to 3, giving 48x48. For 300x20 in 150x100 it
    /// is 0.5, used as it is, giving 150x10. An empty width gives an empty size instead of a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(16f, 16f, 64f, 64f, 64f, 64f)]
    [InlineData(16f, 16f, 60f, 100f, 48f, 48f)]
    [InlineData(10f, 12f, 170f, 100f, 80f, 96f)]
    [InlineData(300f, 20f, 150f, 100f, 150f, 10f)]
    [InlineData(0f, 9f, 100f, 100f, 0f, 0f)]
    public void SpritesGrowByWholePixelsAndShrinkOnlyWhenTooBig(float w, float h, float roomW, float roomH, float fitW, float fitH)
    {
        Assert.Equal(new Vec2(fitW, fitH), ContactSheetIcons.Fit(new Vec2(w, h), new Vec2(roomW, roomH)));
    }

    /// <summary>
    /// The expected numbers are item counts per row, not widths. For 3, 1, 1, 1 in two rows, a
    /// split of 1 and 3 gives widths 3 and 3, while 2 and 2 would give 4 and 2. With fewer items
    /// than rows, the rows left over hold 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 1f, 1f, 1f }, 2, new[] { 2, 2 })]
    [InlineData(new[] { 3f, 1f, 1f, 1f }, 2, new[] { 1, 3 })]
    [InlineData(new[] { 1f, 1f, 1f, 1f, 1f, 1f }, 3, new[] { 2, 2, 2 })]
    [InlineData(new[] { 1f, 2f, 3f, 1f, 1f }, 3, new[] { 2, 1, 2 })]
    [InlineData(new[] { 2f }, 3, new[] { 1, 0, 0 })]
    [InlineData(new[] { 1f, 1f, 1f }, 1, new[] { 3 })]
    public void RowsKeepTheOrderAndMakeTheWidestRowAsNarrowAsItCanBe(float[] widths, int rows, int[] expected)
    {
        Assert.Equal(expected, ContactSheetModels.Rows(widths, rows));
    }

    /// <summary>
    /// The caller owns the host and must dispose it. Setup only sets the screen size and registers
    /// no game content, so the pages have to build without it. One frame runs before anything is
    /// measured.
    /// </summary>
    private static HeadlessHost Sheet(int index, int width, int height)
    {
        var host = new HeadlessHost(seed: 1, buildList: ContactSheetScene.Entries(), setup: e => e.Display.ScreenSize = new Vec2(width, height));
        host.LoadScene(index);
        host.Step();
        return host;
    }

    // Every named exhibit stands on a turning stand with its tag; both are wholly on the screen.
    private static List<(string Name, Vec3 At, float Radius)> ExhibitsInView(HeadlessHost host, List<string> names)
    {
        var camera = host.Engine.MainCamera!;
        var screen = host.Engine.Display.ScreenSize;
        var stands = new List<(string, Vec3, float)>();
        foreach (var name in names)
        {
            var stand = host.Require($"Stand {name}");
            Assert.NotNull(stand.GetComponent<Turntable>());
            // Single throws unless the stand has exactly one child, so nothing else may be
            // parented to a stand.
            var exhibit = stand.Transform.Children.Single().GameObject;
            var local = ExhibitBounds.Of(exhibit);
            var radius = local.TurningRadius;
            var at = stand.Transform.Position;
            // The box reaches one turning radius to each side of the stand in X and Z, so it
            // covers the exhibit at any angle, not just the present one. A radius of 0.5 at X 2
            // spans 1.5 to 2.5.
            var box = new ExhibitBounds(at + new Vec3(-radius, local.Min.Y, -radius), at + new Vec3(radius, local.Max.Y, radius));
            foreach (var corner in box.Corners(Matrix4x4.Identity))
                ShowcaseAssert.OnScreen(camera.WorldToScreenPoint(corner), screen, name);
            var tag = host.Require($"Label {name}");
            // Only the first text of the tag has to be the name; further lines may follow it.
            Assert.Equal(name, tag.GetComponentsInChildren<Text>()[0].Value);
            ShowcaseAssert.OnScreen(camera.WorldToScreenPoint(tag.Transform.Position), screen, name + "'s tag");
            stands.Add((name, at, radius));
        }
        return stands;
    }

    // Exhibits in one row (the same height and depth) stand at least their two turning radii apart.
    private static void NoTwoTouch(List<(string Name, Vec3 At, float Radius)> stands)
    {
        foreach (var a in stands)
        {
            foreach (var b in stands)
            {
                // An exhibit is told from itself by name, so names must be unique or a pair would
                // be skipped. The 0.01 absorbs rounding when deciding whether two stand in one
                // row.
                if (a.Name == b.Name || MathF.Abs(a.At.Y - b.At.Y) > 0.01f || MathF.Abs(a.At.Z - b.At.Z) > 0.01f)
                    continue;
                // Radii of 0.5 and 0.7 need centres at least 1.2 apart, which keeps them clear
                // whatever angle each has reached.
                Assert.True(MathF.Abs(a.At.X - b.At.X) >= a.Radius + b.Radius, $"{a.Name} and {b.Name} touch as they turn");
            }
        }
    }
}
