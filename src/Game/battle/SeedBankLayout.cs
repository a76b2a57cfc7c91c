namespace Blockyard.Game;

/// <summary>Lines up the cards of the seed bank again each frame, as cards come and go.</summary>
public sealed class SeedBankLayout : Component
{
    protected override void OnLateUpdate()
    {
        if (GetComponent<RectTransform>() is { } rect)
            Engine.Ui.RebuildLayout(rect);
    }
}
