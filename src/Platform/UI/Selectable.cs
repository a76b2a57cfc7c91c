namespace Blockyard.Platform;

/// <summary>A control the player works with the pointer: a <see cref="Button"/> or a <see cref="Slider"/>.</summary>
public abstract class Selectable : Component
{
    private bool _interactable = true;
    private bool _groupAllows = true;

    private protected Selectable() { }

    /// <summary>False: the control shows as disabled and ignores the pointer.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            InteractableChanged();
        }
    }

    /// <summary>Interactable, and no canvas group above it locks it (as of the last interface pass).</summary>
    public bool IsInteractable => _interactable && _groupAllows;

    public RectTransform RectTransform => RectTransform.EnsureOn(GameObject);

    protected internal override void OnCreate() => RectTransform.EnsureOn(GameObject);

    /// <summary>Each interface pass tells the control whether its canvas groups let it work, then lets it bring its look up to date.</summary>
    internal void Refresh(bool groupAllows)
    {
        if (_groupAllows != groupAllows)
        {
            _groupAllows = groupAllows;
            InteractableChanged();
        }
        OnPass();
    }

    private protected virtual void InteractableChanged() { }

    /// <summary>Runs in each interface pass, on a control of the running scene.</summary>
    private protected virtual void OnPass() => RefreshLook();

    private protected abstract void RefreshLook();
}
