/*
 * Checks how grid and horizontal layout groups place and size the children of a panel. A test sets
 * up the group and its children, then runs the layout, either at once with RebuildLayout or as
 * part of a frame with Step. Child rectangles are compared in the panel's own space, with y
 * counted up from its lower edge, while rows fill from the top.
 */
namespace Blockyard.Platform.Tests.UI;

public sealed class LayoutGroupTests
{
    /// <summary>
    /// With the pivot at zero, the panel's local space starts at its lower-left corner, which is at
    /// (100, 100) on the canvas.
    /// </summary>
    private static RectTransform AddPanel(UiScene scene, Vec2 size)
    {
        var canvas = scene.AddCanvas();
        return UiScene.AddRect(canvas.Transform, "Slots", Vec2.Zero, new Vec2(100, 100), size, pivot: Vec2.Zero);
    }

    /// <summary>
    /// Children start anchored to the parent's middle with a size of their own, so a grid has to
    /// replace both. Their order of creation decides their cells.
    /// </summary>
    private static List<RectTransform> AddChildren(RectTransform parent, int count, Vec2 size)
    {
        var children = new List<RectTransform>();
        for (var i = 0; i < count; i++)
            children.Add(UiScene.AddRect(parent.Transform, $"Slot{i}", new Vec2(0.5f, 0.5f), Vec2.Zero, size));
        return children;
    }

    [Fact]
    public void A_grid_of_eight_cells_in_rows_of_four_fills_from_the_top_left()
    {
        using var scene = new UiScene();
        var panel = AddPanel(scene, new Vec2(500, 300));
        panel.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = new Vec2(100, 80);
            g.Spacing = new Vec2(10, 20);
            g.ColumnCount = 4;
            g.Padding = new UiPadding(5, 0, 15, 0);
        });
        var slots = AddChildren(panel, 8, new Vec2(30, 30));

        scene.Ui.RebuildLayout(panel);

        for (var i = 0; i < 8; i++)
        {
            // For i = 7, column 3 and row 1 give x = 5 + 330 = 335 and y = 300 - 15 - 100 - 80 =
            // 105. The cell's own height is taken off because a rectangle starts at its lower
            // edge.
            var column = i % 4;
            var row = i / 4;
            var expected = new UiRect(5 + column * 110, 300 - 15 - row * 100 - 80, 100, 80);
            UiAssert.Near(expected, slots[i].Rect);
        }
        // Fixed numbers for the first and last cell back up the formula in the loop.
        UiAssert.Near(new UiRect(5, 205, 100, 80), slots[0].Rect);
        UiAssert.Near(new UiRect(335, 105, 100, 80), slots[7].Rect);
        Assert.True(scene.Ui.TryGetScreenRect(slots[7], out var onScreen));
        // The screen rectangle is the local one moved by the panel's corner at (100, 100).
        UiAssert.Near(new UiRect(435, 205, 100, 80), onScreen);
    }

    [Fact]
    public void Inactive_children_leave_no_gap_and_the_layout_runs_again_in_the_next_frame()
    {
        using var scene = new UiScene();
        var panel = AddPanel(scene, new Vec2(500, 300));
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>(g => g.ColumnCount = 2);
        var slots = AddChildren(panel, 3, new Vec2(30, 30));
        scene.Step();
        UiAssert.Near(new UiRect(0, 100, 100, 100), slots[2].Rect);

        // The two children left must move up into the first two cells. No rebuild is asked for, so
        // the next step itself has to notice the hidden child and the new cell size.
        slots[0].GameObject.SetActive(false);
        grid.CellSize = new Vec2(50, 50);
        scene.Step();

        UiAssert.Near(new UiRect(0, 250, 50, 50), slots[1].Rect);
        UiAssert.Near(new UiRect(50, 250, 50, 50), slots[2].Rect);
    }

    [Fact]
    public void A_centred_grid_row_sits_in_the_middle_of_the_space()
    {
        using var scene = new UiScene();
        var panel = AddPanel(scene, new Vec2(500, 300));
        panel.GameObject.AddComponent<GridLayoutGroup>(g =>
        {
            g.ColumnCount = 4;
            g.ChildAlignment = TextAlign.MiddleCenter;
        });
        var slots = AddChildren(panel, 2, Vec2.One);

        scene.Ui.RebuildLayout(panel);

        // Just the two columns in use are centred: (500 - 200) / 2 = 150. Centring all four would
        // start at 50.
        UiAssert.Near(new UiRect(150, 100, 100, 100), slots[0].Rect);
        UiAssert.Near(new UiRect(250, 100, 100, 100), slots[1].Rect);
    }

    [Fact]
    public void A_horizontal_group_lines_children_up_keeping_or_sharing_their_sizes()
    {
        using var scene = new UiScene();
        var panel = AddPanel(scene, new Vec2(600, 100));
        var row = panel.GameObject.AddComponent<HorizontalLayoutGroup>(h =>
        {
            h.Spacing = 10;
            h.Padding = new UiPadding(20, 20, 10, 10);
            h.ChildAlignment = TextAlign.MiddleCenter;
        });
        // The second card has its pivot at the upper left, so the group must allow for the pivot
        // to place its rectangle correctly.
        var cards = new[]
        {
            UiScene.AddRect(panel.Transform, "Card0", Vec2.Zero, Vec2.Zero, new Vec2(100, 60)),
            UiScene.AddRect(panel.Transform, "Card1", Vec2.Zero, Vec2.Zero, new Vec2(200, 40), pivot: new Vec2(0, 1)),
            UiScene.AddRect(panel.Transform, "Card2", Vec2.Zero, Vec2.Zero, new Vec2(50, 80)),
        };

        scene.Ui.RebuildLayout(panel);

        // 370 wide in a 560-wide inner area: 95 spare on each side.
        UiAssert.Near(new UiRect(115, 20, 100, 60), cards[0].Rect);
        // x is 115 + 100 + 10 = 225. The inner height runs from 10 to 90, so a card 40 high is
        // centred at y 30.
        UiAssert.Near(new UiRect(225, 30, 200, 40), cards[1].Rect);
        UiAssert.Near(new UiRect(435, 10, 50, 80), cards[2].Rect);

        // The group now sets the sizes itself: (560 - 2 x 10) / 3 = 180 wide and the full inner
        // height of 80. This overwrites the cards' own sizes, so it has to follow the checks
        // above.
        row.ControlChildWidth = true;
        row.ControlChildHeight = true;
        row.ChildAlignment = TextAlign.UpperLeft;
        scene.Ui.RebuildLayout(panel);

        UiAssert.Near(new UiRect(20, 10, 180, 80), cards[0].Rect);
        UiAssert.Near(new UiRect(210, 10, 180, 80), cards[1].Rect);
        UiAssert.Near(new UiRect(400, 10, 180, 80), cards[2].Rect);
    }
}
