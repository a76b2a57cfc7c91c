namespace Blockyard.Platform.Tests;

/// <summary>A pickup: whatever enters its trigger is switched off on the spot.</summary>
internal sealed class DeactivateOnTrigger : Component
{
    protected internal override void OnTriggerEnter(Collider other) => other.GameObject.SetActive(false);
}
