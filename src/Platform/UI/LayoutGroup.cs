using System.Diagnostics.CodeAnalysis;

namespace Blockyard.Platform;

/// <summary>
/// Places the active children of its object, in order, inside its own rectangle less the padding.
/// Each laid-out child is anchored to the top-left corner and gets its position and size from here.
/// Layouts run in every interface pass (before the pointer is handled and before the host draws), and at
/// once through <see cref="UiSystem.RebuildLayout"/>.
/// </summary>
public abstract class LayoutGroup : Component
{
    private static readonly Vec2 TopLeft = new(0f, 1f);

    private protected LayoutGroup() { }

    public UiPadding Padding { get; set; }

    /// <summary>Where the children gather when they do not fill the space.</summary>
    public TextAlign ChildAlignment { get; set; }

    protected internal override void OnCreate() => RectTransform.EnsureOn(GameObject);

    /// <summary>Places the children in <paramref name="own"/>, the rectangle of this group's object.</summary>
    internal abstract void Apply(RectTransform own);

    /// <summary>The space inside the padding.</summary>
    private protected Vec2 InnerSize(RectTransform own) => own.Rect.Size - new Vec2(Padding.Horizontal, Padding.Vertical);

    private protected int CountChildren()
    {
        var count = 0;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (IsLaidOut(children[i], out _))
                count++;
        }
        return count;
    }

    /// <summary>An active child with a rectangle takes part in the layout.</summary>
    private protected static bool IsLaidOut(Transform child, [NotNullWhen(true)] out RectTransform? rect)
    {
        var obj = child.GameObject;
        rect = obj.ActiveSelf && !obj.IsDestroyed ? obj.GetComponent<RectTransform>() : null;
        return rect != null;
    }

    /// <summary>Puts a child's top-left corner at (left, top) measured from this rectangle's top-left corner, downward.</summary>
    private protected static void Place(RectTransform child, float left, float top, Vec2 size)
    {
        child.AnchorMin = TopLeft;
        child.AnchorMax = TopLeft;
        child.SizeDelta = size;
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vec2(left + pivot.X * size.X, -(top + (1f - pivot.Y) * size.Y));
    }
}
