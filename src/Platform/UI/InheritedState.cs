namespace Blockyard.Platform;

/// <summary>What the canvas groups above an element hand down to it.</summary>
internal readonly record struct InheritedState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static readonly InheritedState Root = new(1f, true, true);

    public InheritedState Through(CanvasGroup? group) => group == null
        ? this
        : new InheritedState(Alpha * group.Alpha, Interactable && group.Interactable, BlocksRaycasts && group.BlocksRaycasts);
}
