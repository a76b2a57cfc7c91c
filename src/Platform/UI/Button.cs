namespace Blockyard.Platform;

/// <summary>
/// A push button: a primary click calls <see cref="OnClick"/>. Its target graphic (its own image
/// unless told otherwise) is tinted by the button's state.
/// </summary>
public sealed class Button : Selectable, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Graphic? _targetGraphic;
    private bool _targetChosen;
    private bool _pointerInside;
    private bool _pointerDown;

    /// <summary>The graphic tinted by the state; the image on the button's own object when none is set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic == value)
                return;
            if (_targetGraphic != null)
                _targetGraphic.Tint = Color.White;
            _targetGraphic = value;
            _targetChosen = true;
            RefreshLook();
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public UiEvent OnClick { get; } = new();

    public ButtonState State
    {
        get
        {
            if (!IsInteractable)
                return ButtonState.Disabled;
            if (_pointerDown)
                return ButtonState.Pressed;
            return _pointerInside ? ButtonState.Highlighted : ButtonState.Normal;
        }
    }

    public Color StateColor => State switch
    {
        ButtonState.Highlighted => HighlightedColor,
        ButtonState.Pressed => PressedColor,
        ButtonState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    /// <summary>Clicks the button as the pointer would: nothing happens while it is not interactable.</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable)
            OnClick.Invoke();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        RefreshLook();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        RefreshLook();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != 0 || !IsInteractable)
            return;
        _pointerDown = true;
        RefreshLook();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != 0)
            return;
        _pointerDown = false;
        RefreshLook();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == 0)
            Press();
    }

    protected internal override void OnCreate()
    {
        base.OnCreate();
        OnPass();
    }

    protected internal override void OnDisable()
    {
        _pointerInside = false;
        _pointerDown = false;
        RefreshLook();
    }

    internal override void ResetAfterCopy()
    {
        _pointerInside = false;
        _pointerDown = false;
    }

    private protected override void InteractableChanged()
    {
        if (!IsInteractable)
            _pointerDown = false;
        RefreshLook();
    }

    // The button's own image may be added after the button; until a target is chosen, look for it.
    private protected override void OnPass()
    {
        if (!_targetChosen)
            _targetGraphic ??= GetComponent<Image>();
        RefreshLook();
    }

    private protected override void RefreshLook()
    {
        if (_targetGraphic != null)
            _targetGraphic.Tint = StateColor;
    }
}
