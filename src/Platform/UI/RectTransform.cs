using System.Diagnostics.CodeAnalysis;

namespace Blockyard.Platform;

/// <summary>
/// The rectangle of an interface element, placed inside its parent's rectangle (or its canvas) by
/// anchors, a pivot, an anchored position and a size delta. <see cref="Rect"/> is in canvas units with
/// its origin at the parent rectangle's bottom-left corner, y up. The object's Transform carries the
/// element's scale (pop animations); its position and rotation are not used by the interface.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vec2 Half = new(0.5f, 0.5f);

    private Vec2 _anchorMin = Half;
    private Vec2 _anchorMax = Half;
    private Vec2 _pivot = Half;
    private Vec2 _anchoredPosition;
    private Vec2 _sizeDelta = new(100f, 100f);
    private UiRect _rect;
    private int _epoch = -1;
    private Transform? _parentSeen;
    private UiSystem? _ui;

    /// <summary>The parent's point (0..1 each way) that the rectangle's lower-left corner hangs from.</summary>
    public Vec2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    /// <summary>The parent's point (0..1 each way) that the rectangle's upper-right corner hangs from.</summary>
    public Vec2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The rectangle's own point (0..1 each way) that the anchored position places and the scale turns about.</summary>
    public Vec2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point, in canvas units.</summary>
    public Vec2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>The size beyond the span of the anchors: the whole size when both anchors meet.</summary>
    public Vec2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vec2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            SizeDelta = _sizeDelta - offset;
            AnchoredPosition = _anchoredPosition + offset * (Vec2.One - _pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vec2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vec2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            SizeDelta = _sizeDelta + offset;
            AnchoredPosition = _anchoredPosition + offset * _pivot;
        }
    }

    /// <summary>The rectangle in the parent's coordinates: canvas units, origin at the parent's bottom-left corner.</summary>
    public UiRect Rect
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    public Vec2 Size => Rect.Size;

    /// <summary>The object's local scale; the element grows and shrinks about its pivot.</summary>
    public Vec3 LocalScale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    /// <summary>Makes the rectangle this size along one axis, keeping its anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentSize();
        var delta = _sizeDelta;
        if (axis == RectAxis.Horizontal)
            delta.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else
            delta.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = delta;
    }

    /// <summary>Fills the parent's whole rectangle.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vec2.Zero;
        AnchorMax = Vec2.One;
        AnchoredPosition = Vec2.Zero;
        SizeDelta = Vec2.Zero;
    }

    /// <summary>Gives an object a rectangle if it has none yet (every interface element needs one).</summary>
    public static RectTransform EnsureOn(GameObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();

    protected internal override void OnCreate() => _ui = Engine.Ui;

    protected internal override void OnEnable() => _ui?.Invalidate();

    protected internal override void OnDisable() => _ui?.Invalidate();

    internal override void ResetAfterCopy()
    {
        _epoch = -1;
        _parentSeen = null;
        _ui = null;
    }

    /// <summary>The nearest rectangle above this one; null when the nearest is a canvas without one (or nothing).</summary>
    internal RectTransform? FindParentRect(out Canvas? canvas)
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var obj = t.GameObject;
            var rect = obj.GetComponent<RectTransform>();
            if (rect != null)
            {
                canvas = null;
                return rect;
            }
            canvas = Canvas.On(obj);
            if (canvas != null)
                return null;
        }
        canvas = null;
        return null;
    }

    /// <summary>Where this rectangle lands on its canvas, walking up to the canvas; false outside any canvas.</summary>
    internal bool TryGetPlacement(out RectPlacement placement, [NotNullWhen(true)] out Canvas? canvas)
    {
        canvas = Canvas.On(GameObject);
        if (canvas != null)
        {
            placement = canvas.RootPlacement(this);
            return true;
        }
        var parent = FindParentRect(out canvas);
        RectPlacement parentPlacement;
        if (parent != null)
        {
            if (!parent.TryGetPlacement(out parentPlacement, out canvas))
            {
                placement = default;
                return false;
            }
        }
        else if (canvas != null)
            parentPlacement = canvas.RootPlacement(null);
        else
        {
            placement = default;
            return false;
        }
        placement = PlaceIn(parentPlacement);
        return true;
    }

    /// <summary>This rectangle's placement given its parent's.</summary>
    internal RectPlacement PlaceIn(RectPlacement parent)
    {
        var scale = Transform.LocalScale;
        return parent.Child(Rect, _pivot, new Vec2(scale.X, scale.Y));
    }

    private void Refresh()
    {
        var ui = GameObject.Engine?.Ui;
        var parent = Transform.Parent;
        var epoch = ui?.Epoch ?? -1;
        if (epoch >= 0 && epoch == _epoch && parent == _parentSeen)
            return;
        if (ui != null && _epoch == epoch && parent != _parentSeen)
        {
            // Moved to a new parent since the last look: what hangs below this rectangle moved with it.
            ui.Invalidate();
            epoch = ui.Epoch;
        }
        _rect = ComputeRect();
        _epoch = epoch;
        _parentSeen = parent;
    }

    private UiRect ComputeRect()
    {
        var canvas = Canvas.On(GameObject);
        if (canvas != null)
            return canvas.RootRect(this);
        var parentSize = ParentSize();
        var anchorSpan = (_anchorMax - _anchorMin) * parentSize;
        var size = anchorSpan + _sizeDelta;
        var pivotPoint = _anchorMin * parentSize + anchorSpan * _pivot + _anchoredPosition;
        return UiRect.FromMinSize(pivotPoint - _pivot * size, size);
    }

    private Vec2 ParentSize()
    {
        var parent = FindParentRect(out var canvas);
        if (parent != null)
            return parent.Rect.Size;
        return canvas?.RootRect(null).Size ?? Vec2.Zero;
    }

    private void Set(ref Vec2 field, Vec2 value)
    {
        if (field == value)
            return;
        field = value;
        _epoch = -1;
        _ui?.Invalidate();
    }
}
