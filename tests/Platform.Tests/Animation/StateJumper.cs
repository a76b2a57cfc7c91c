namespace Blockyard.Platform.Tests;

/// <summary>An event handler that sends its animator to another state.</summary>
internal sealed class StateJumper : Component
{
    public void Jump() => GetComponent<Animator>()!.Play("Other");
}
