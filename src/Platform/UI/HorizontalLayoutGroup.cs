namespace Blockyard.Platform;

/// <summary>Lines the children up from left to right (a hand of cards, a hot bar).</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    /// <summary>Canvas units between neighbours.</summary>
    public float Spacing { get; set; }

    /// <summary>Share the inner width equally among the children instead of keeping their own widths.</summary>
    public bool ControlChildWidth { get; set; }

    /// <summary>Give each child the whole inner height instead of keeping its own height.</summary>
    public bool ControlChildHeight { get; set; }

    internal override void Apply(RectTransform own)
    {
        var count = CountChildren();
        if (count == 0)
            return;
        var inner = InnerSize(own);
        var gaps = Spacing * (count - 1);
        var sharedWidth = MathF.Max(0f, (inner.X - gaps) / count);
        var rowWidth = ControlChildWidth ? sharedWidth * count + gaps : RowWidth() + gaps;
        var left = Padding.Left + (inner.X - rowWidth) * TextAlignFractions.FromLeft(ChildAlignment);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsLaidOut(children[i], out var child))
                continue;
            var current = child.Rect.Size;
            var size = new Vec2(ControlChildWidth ? sharedWidth : current.X, ControlChildHeight ? inner.Y : current.Y);
            var top = Padding.Top + (inner.Y - size.Y) * TextAlignFractions.FromTop(ChildAlignment);
            Place(child, left, top, size);
            left += size.X + Spacing;
        }
    }

    private float RowWidth()
    {
        var width = 0f;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (IsLaidOut(children[i], out var child))
                width += child.Rect.Width;
        }
        return width;
    }
}
