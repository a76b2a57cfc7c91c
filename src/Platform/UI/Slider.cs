namespace Blockyard.Platform;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider from left to
/// right. The fill rectangle stretches from the left edge to the value, the handle sits at it.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            SetValue(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            SetValue(_value, notify: true);
        }
    }

    /// <summary>Round the value to whole numbers (a volume of 0..10, a page number).</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            SetValue(_value, notify: true);
        }
    }

    /// <summary>Kept between the minimum and the maximum; a change calls <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    /// <summary>The value as 0..1 from the minimum to the maximum.</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The fill's rectangle: its anchors are stretched from the left edge of its parent to the value.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            RefreshLook();
        }
    }

    /// <summary>The handle's rectangle: both its anchors sit at the value. The handle's parent is the track pressed on.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            RefreshLook();
        }
    }

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Sets the value (kept in range) without calling the listeners, for showing a stored setting.</summary>
    public void SetValueWithoutNotify(float value) => SetValue(value, notify: false);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != 0 || !IsInteractable)
            return;
        eventData.UseDragThreshold = false;
        FollowPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == 0 && IsInteractable)
            FollowPointer(eventData.Position);
    }

    protected internal override void OnCreate()
    {
        base.OnCreate();
        RefreshLook();
    }

    private protected override void RefreshLook()
    {
        var t = NormalizedValue;
        if (_fillRect != null)
        {
            _fillRect.AnchorMin = new Vec2(0f, _fillRect.AnchorMin.Y);
            _fillRect.AnchorMax = new Vec2(t, _fillRect.AnchorMax.Y);
        }
        if (_handleRect != null)
        {
            _handleRect.AnchorMin = new Vec2(t, _handleRect.AnchorMin.Y);
            _handleRect.AnchorMax = new Vec2(t, _handleRect.AnchorMax.Y);
        }
    }

    private void SetValue(float value, bool notify)
    {
        if (float.IsNaN(value))
            return;
        var low = MathF.Min(_minValue, _maxValue);
        var high = MathF.Max(_minValue, _maxValue);
        value = Math.Clamp(value, low, high);
        if (_wholeNumbers)
            value = MathF.Round(value);
        var changed = value != _value;
        _value = value;
        RefreshLook();
        if (changed && notify)
            OnValueChanged.Invoke(value);
    }

    private void FollowPointer(Vec2 screenPoint)
    {
        var track = Track();
        var width = track.Rect.Width;
        if (width > 0f && Engine.Ui.ScreenPointToRectPoint(track, screenPoint, out var point))
            NormalizedValue = point.X / width;
    }

    /// <summary>The rectangle the pointer moves along: the handle's parent, else the fill's parent, else the slider itself.</summary>
    private RectTransform Track() =>
        _handleRect?.FindParentRect(out _) ?? _fillRect?.FindParentRect(out _) ?? RectTransform;
}
