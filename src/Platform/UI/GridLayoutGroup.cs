namespace Blockyard.Platform;

/// <summary>
/// Puts the children in cells of one size, row by row from the top-left corner, a fixed number of
/// columns to a row (inventory slots, the almanac's pages).
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _columnCount = 1;

    public Vec2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Canvas units between columns (x) and rows (y).</summary>
    public Vec2 Spacing { get; set; }

    /// <summary>Cells to a row, at least 1.</summary>
    public int ColumnCount
    {
        get => _columnCount;
        set => _columnCount = Math.Max(1, value);
    }

    internal override void Apply(RectTransform own)
    {
        var count = CountChildren();
        if (count == 0)
            return;
        var columns = Math.Min(_columnCount, count);
        var rows = (count + _columnCount - 1) / _columnCount;
        var step = CellSize + Spacing;
        var block = new Vec2(columns * step.X - Spacing.X, rows * step.Y - Spacing.Y);
        var inner = InnerSize(own);
        var left = Padding.Left + (inner.X - block.X) * TextAlignFractions.FromLeft(ChildAlignment);
        var top = Padding.Top + (inner.Y - block.Y) * TextAlignFractions.FromTop(ChildAlignment);
        var index = 0;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsLaidOut(children[i], out var child))
                continue;
            var column = index % _columnCount;
            var row = index / _columnCount;
            Place(child, left + column * step.X, top + row * step.Y, CellSize);
            index++;
        }
    }
}
