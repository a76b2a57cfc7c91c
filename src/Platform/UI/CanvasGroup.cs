namespace Blockyard.Platform;

/// <summary>Fades, locks or lets the pointer through a whole branch of an interface at once; nested groups multiply.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>0..1, multiplied into the colour of every element below.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False: buttons and sliders below show as disabled and ignore the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False: the elements below are not hit by the pointer (it reaches what lies behind).</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
