namespace Blockyard.Platform.Tests;

/// <summary>An event handler that switches its own object off, as a banner does at the end of its animation.</summary>
internal sealed class SelfHider : Component
{
    public int Hidden { get; private set; }

    public void Hide()
    {
        Hidden++;
        GameObject.SetActive(false);
    }
}
